using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// The phoenix's shine: once started, the material float named by <see cref="ScrollX"/> swings from
/// <see cref="m_ScrollRange"/> to its negative and back, one way every 4 s, until the object goes.
/// </summary>
public sealed class PhoenixShineSpriteAnimator : Component
{
    public const float SWING_SECONDS = 4f;

    private float shine;

    public float m_ScrollRange { get; set; } = 4f;

    /// <summary>The material property the shine drives.</summary>
    public string ScrollX { get; set; } = Shaders.ScrollX;

    /// <summary>The renderer's own material, taken when the shine starts.</summary>
    public Material? m_Material { get; private set; }

    /// <summary>The shine's place; writing it moves the material's float with it.</summary>
    public float shineValue
    {
        get => shine;
        set
        {
            shine = value;
            m_Material?.SetFloat(ScrollX, value);
        }
    }

    /// <summary>Starts the endless swing; a second call starts a second swing on the same value.</summary>
    public void startShineAnimation()
    {
        m_Material = Object.Get<Renderable>()?.Material;
        if (m_Material is null)
        {
            Engine.Log.Error($"PhoenixShineSpriteAnimator on '{Object.Name}' has no renderer to shine.");
            return;
        }

        if (m_Material.Shader == Shaders.Default)
        {
            // A plain material would ignore the float: it is given the shine band it moves.
            m_Material.Shader = Shaders.Shine;
        }

        shineValue = m_ScrollRange;
        new Tween(this, SWING_SECONDS) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
            .Add(new FloatProperty(nameof(shineValue), -m_ScrollRange))
            .Play();
    }
}
