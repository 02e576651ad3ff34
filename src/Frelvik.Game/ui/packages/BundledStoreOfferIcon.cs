using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// The picture of one of an offer's items ("CoinsIcon2": the item's kind and rank); a main icon is
/// one the timed offers' animations swap with the timer.
/// </summary>
public class BundledStoreOfferIcon : BundledConfigurableIconBase
{
    public SpriteView? m_Icon { get; set; }

    public bool m_IsMain { get; set; } = true;

    public SpriteView? Icon => m_Icon;

    public bool IsMain => m_IsMain;

    /// <summary>A non-empty icon name becomes the icon's sprite; then the background and effect.</summary>
    public void Configurate(string? iconName, string? backgroundName, string? effectName)
    {
        if (!string.IsNullOrEmpty(iconName) && m_Icon != null)
        {
            m_Icon.Sprite = iconName;
        }

        Configurate(backgroundName, effectName);
    }

    protected override void OnDestroyed()
    {
        m_Icon = null;
        base.OnDestroyed();
    }
}
