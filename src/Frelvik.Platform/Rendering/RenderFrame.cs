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

    public IReadOnlyList<DrawCommand> Commands { get; }

    public ScreenInfo Screen { get; }

    public long FrameCount { get; }

    public IReadOnlyList<CameraView> Cameras { get; }
}
