using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>An icon of a tile whose effect and background sprites a package's type chooses (by sprite name).</summary>
public abstract class BundledConfigurableIconBase : Component
{
    public SpriteView? m_Effect { get; set; }

    public SpriteView? m_Background { get; set; }

    public SpriteView? Effect => m_Effect;

    public SpriteView? Background => m_Background;

    /// <summary>A non-empty name becomes that sprite; an empty one leaves it.</summary>
    public void Configurate(string? backgroundName, string? effectName)
    {
        if (!string.IsNullOrEmpty(backgroundName) && m_Background != null)
        {
            m_Background.Sprite = backgroundName;
        }

        if (!string.IsNullOrEmpty(effectName) && m_Effect != null)
        {
            m_Effect.Sprite = effectName;
        }
    }

    protected override void OnDestroyed()
    {
        m_Effect = null;
        m_Background = null;
    }
}
