namespace Frelvik.Platform.Rendering;

/// <summary>
/// Draws a frame. The window backend draws for real; <see cref="RecordingRenderer"/> keeps what was
/// asked so headless tests can look. Called once per frame in the draw phase on the loop thread.
/// </summary>
public interface IRenderer
{
    void Render(RenderFrame frame);
}
