using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>A gift tile's box: a lid ("Up" + name) over a box ("Bottom" + name), which the gift's animation opens.</summary>
public sealed class BundledGiftIcon : BundledConfigurableIconBase
{
    public const string ICON_UP_TAG = "Up";
    public const string ICON_BOTTOM_TAG = "Bottom";

    public SpriteView? m_IconUp { get; set; }

    public SpriteView? m_IconBottom { get; set; }

    public SpriteView? IconUp => m_IconUp;

    public SpriteView? IconBottom => m_IconBottom;

    /// <summary>A non-empty icon name gives the lid and the box their sprites; then the background and effect.</summary>
    public void Configurate(string? iconName, string? backgroundName, string? effectName)
    {
        if (!string.IsNullOrEmpty(iconName))
        {
            m_IconUp?.Sprite = ICON_UP_TAG + iconName;
            m_IconBottom?.Sprite = ICON_BOTTOM_TAG + iconName;
        }

        Configurate(backgroundName, effectName);
    }

    protected override void OnDestroyed()
    {
        m_IconUp = null;
        m_IconBottom = null;
        base.OnDestroyed();
    }
}
