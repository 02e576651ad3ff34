using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A shine band scrolled across a sprite: sets "_ScrollX", "_ScrollY" or both to
/// (time × <see cref="m_ScrollSpeed"/>) mod <see cref="m_ScrollRange"/> − 1, once when it starts and
/// every frame with <see cref="Loop"/>.
/// </summary>
public sealed class SpriteShineAnimator : Component
{
    /// <summary>Which shader floats the shine moves.</summary>
    public enum Scroll
    {
        SCROLL_X = 0,
        SCROLL_Y = 1,
        SCROLL_BOTH = 2,
    }

    public float m_ScrollSpeed { get; set; } = 1f;

    public float m_ScrollRange { get; set; } = 4f;

    public Scroll type { get; set; }

    /// <summary>Keep animating every frame.</summary>
    public bool Loop { get; set; }

    /// <summary>The renderer's own material, taken when the animator starts.</summary>
    public Material? m_Material { get; private set; }

    public string ScrollX { get; set; } = Shaders.ScrollX;

    public string ScrollY { get; set; } = Shaders.ScrollY;

    protected override void OnStart()
    {
        if (Object.Get<Renderable>() is not { } renderer)
        {
            Engine.Log.Error($"'{Name}' has no renderer to shine; it does nothing.");
            return;
        }

        m_Material = renderer.Material;
        Animate();
    }

    protected override void OnUpdate()
    {
        if (Loop)
        {
            Animate();
        }
    }

    private void Animate()
    {
        if (m_Material is null)
        {
            return;
        }

        var value = (float)(Engine.Time.Time * m_ScrollSpeed % m_ScrollRange) - 1f;
        switch (type)
        {
            case Scroll.SCROLL_X:
                m_Material.SetFloat(ScrollX, value);
                break;
            case Scroll.SCROLL_Y:
                m_Material.SetFloat(ScrollY, value);
                break;
            case Scroll.SCROLL_BOTH:
                m_Material.SetFloat(ScrollX, value);
                m_Material.SetFloat(ScrollY, value);
                break;
            default:
                break;
        }
    }
}
