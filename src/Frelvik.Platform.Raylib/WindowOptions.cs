namespace Frelvik.Platform.Raylib;

/// <summary>How the window host opens its window and runs its loop.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Frelvik";

    public int TargetFps { get; init; } = 60;

    /// <summary>Seed of the engine's random source.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>Run on a clock that steps 1/60 s a frame (for repeatable runs such as screenshots) instead of the real clock.</summary>
    public bool SteppedClock { get; init; }

    /// <summary>Font faces rasterised on worker threads while the window opens, so their first text only makes a texture.</summary>
    public IReadOnlyList<string> FontFaces { get; init; } = [];

    /// <summary>Where relative texture names are looked up.</summary>
    public string ContentRoot { get; init; } = AppContext.BaseDirectory;
}
