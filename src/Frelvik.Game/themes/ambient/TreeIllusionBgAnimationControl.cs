using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// A backdrop of trees that seems to move past for ever: each frame its material's "_ScrollY" is
/// the remainder of −(time × <see cref="speedMult"/>) by <see cref="animationTime"/>, plus 4, so with
/// the defaults it falls from 4 towards −2 over 6 s and jumps back. Its renderer should draw with
/// <see cref="Shaders.Scroll"/>, which repeats the texture without a seam.
/// </summary>
public sealed class TreeIllusionBgAnimationControl : Component
{
    public const float TOP = 4f;

    /// <summary>The renderer whose material scrolls, found on this object (or under it) when the component starts.</summary>
    public Renderable? m_Renderer { get; set; }

    public float speedMult { get; set; } = 1f;

    public float animationTime { get; set; } = 6f;

    /// <summary>The value set for <paramref name="time"/> seconds of play.</summary>
    public float ScrollAt(double time) => animationTime == 0f ? TOP : (float)(-(time * speedMult) % animationTime) + TOP;

    protected override void OnStart()
    {
        m_Renderer ??= Object.Get<Renderable>() ?? Object.GetInChildren<Renderable>();
        if (m_Renderer is null)
        {
            Engine.Log.Error($"TreeIllusionBgAnimationControl on '{Object.Name}' has no renderer to scroll; it does nothing.");
            return;
        }

        // A plain material would ignore the value: it is given the shader that repeats and slides.
        if (m_Renderer.Material.Shader == Shaders.Default)
        {
            m_Renderer.Material.Shader = Shaders.Scroll;
        }

        Scroll();
    }

    protected override void OnUpdate() => Scroll();

    private void Scroll()
    {
        if (m_Renderer is { IsAlive: true } renderer)
        {
            renderer.Material.SetFloat(Shaders.ScrollY, ScrollAt(Engine.Time.Time));
        }
    }
}
