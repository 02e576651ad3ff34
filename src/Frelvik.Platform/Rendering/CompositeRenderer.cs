namespace Frelvik.Platform.Rendering;

/// <summary>Hands each frame to several renderers in turn (the window's, plus a recorder that lets a test scene look at what was drawn).</summary>
public sealed class CompositeRenderer : IRenderer
{
    private readonly IRenderer[] renderers;

    public CompositeRenderer(params IRenderer[] renderers)
    {
        this.renderers = renderers ?? throw new ArgumentNullException(nameof(renderers));
    }

    public IReadOnlyList<IRenderer> Renderers => renderers;

    public void Render(RenderFrame frame)
    {
        foreach (var renderer in renderers)
        {
            renderer.Render(frame);
        }
    }
}
