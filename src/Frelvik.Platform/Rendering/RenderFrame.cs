using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A frame ready to draw: its sorted commands, the screen they are drawn on and the cameras that
/// draw them (depth order; each draws the commands of its layers, in command order).
/// </summary>
public sealed class RenderFrame
{
    internal RenderFrame(DrawList list, ScreenInfo screen, long frameCount, IReadOnlyList<CameraView> cameras)
    {
        Commands = list.Commands;
        Screen = screen;
        FrameCount = frameCount;
        Cameras = cameras;
    }

    private ShaderGlobals? globals;

    public IReadOnlyList<DrawCommand> Commands { get; }

    public ScreenInfo Screen { get; }

    public long FrameCount { get; }

    public IReadOnlyList<CameraView> Cameras { get; }

    /// <summary>The engine's named sprites with the pixels still to put on their pages; null when none was ever made.</summary>
    public Atlas.SpriteAtlas? Atlas { get; init; }

    /// <summary>The 3D cameras, in depth order; each draws the solids and camera-facing quads of its layers into its picture before the 2D cameras draw.</summary>
    public IReadOnlyList<PerspectiveView> Perspectives { get; init; } = [];

    /// <summary>The shader globals the frame draws with (the engine's, as set by the cameras' before-render handlers).</summary>
    public ShaderGlobals Globals
    {
        get => globals ??= new ShaderGlobals();
        init => globals = value;
    }

    /// <summary>The picture reflective solids mirror (<see cref="SceneReflection.CustomMap"/>); empty while the scene uses the default environment, which mirrors nothing.</summary>
    public string ReflectionMap { get; init; } = string.Empty;

    /// <summary>Pictures of 3D cameras that went since the last frame: the renderer frees them.</summary>
    public IReadOnlyList<string> ReleasedTargets { get; init; } = [];
}
