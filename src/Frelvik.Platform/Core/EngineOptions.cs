using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

/// <summary>What a host plugs into a new <see cref="Engine"/>; anything left null gets the headless default.</summary>
public sealed class EngineOptions
{
    public IFrameClock? Clock { get; init; }

    public IInputSource? Input { get; init; }

    public IRenderer? Renderer { get; init; }

    public IRandomSource? Random { get; init; }

    /// <summary>Seed of the default random source.</summary>
    public ulong Seed { get; init; } = 1;

    public IWallClock? WallClock { get; init; }

    public EngineLog? Log { get; init; }

    public int ScreenWidth { get; init; } = 1920;

    public int ScreenHeight { get; init; } = 1080;
}
