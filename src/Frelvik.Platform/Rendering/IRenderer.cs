using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>A frame ready to draw: its sorted commands and the screen they are drawn on.</summary>
public sealed class RenderFrame
{
    internal RenderFrame(DrawList list, ScreenInfo screen, long frameCount)
    {
        Commands = list.Commands;
        Screen = screen;
        FrameCount = frameCount;
    }

    public IReadOnlyList<DrawCommand> Commands { get; }

    public ScreenInfo Screen { get; }

    public long FrameCount { get; }
}

/// <summary>
/// Draws a frame. The window backend draws for real; <see cref="RecordingRenderer"/> keeps what was
/// asked so headless tests can look. Called once per frame in the draw phase on the loop thread.
/// </summary>
public interface IRenderer
{
    void Render(RenderFrame frame);
}
