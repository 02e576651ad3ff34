using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>A question row of the loyalty questions page; setting <see cref="Data"/> writes its title.</summary>
public sealed class LoyaltyFAQItem : Component
{
    private LoyaltyFAQItemData? m_data;

    public UiButton? Button { get; set; }

    public TextLabel? m_titleText { get; set; }

    public SpriteView? Background { get; set; }

    public LoyaltyFAQItemData? Data
    {
        get => m_data;
        set
        {
            m_data = value;
            m_titleText?.Text = value?.Title ?? string.Empty;
        }
    }
}
