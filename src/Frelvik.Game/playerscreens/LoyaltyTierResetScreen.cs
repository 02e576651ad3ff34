using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The screen that tells the player a loyalty tier reset happened: its background shows the
/// reset's picture. Its close button clears the manager's pending reset and closes the screen.
/// </summary>
public sealed class LoyaltyTierResetScreen : Component, ILoyaltyTierResetScreen
{
    public const string SPECIAL_TIER_DOWN_SCREEN = "special_tier_down";
    public const string SPECIAL_TIER_STAY_SCREEN = "special_tier_stay";
    public const string NORMAL_TIER_RESET_SCREEN = "normal_tier_reset";

    public SpriteView? m_background { get; set; }

    public UiButton? m_closeButton { get; set; }

    public Action? onScreenClose { get; set; }

    public eLoyaltyTierResetType resetType { get; private set; }

    /// <summary>The picture name of a reset type; empty for <see cref="eLoyaltyTierResetType.NONE"/> and any other value.</summary>
    public static string PictureOf(eLoyaltyTierResetType type) => type switch
    {
        eLoyaltyTierResetType.SPECIAL_TIER_DOWN => SPECIAL_TIER_DOWN_SCREEN,
        eLoyaltyTierResetType.SPECIAL_TIER_STAY => SPECIAL_TIER_STAY_SCREEN,
        eLoyaltyTierResetType.NORMAL_TIER_RESET => NORMAL_TIER_RESET_SCREEN,
        _ => string.Empty,
    };

    public void Init(eLoyaltyTierResetType type)
    {
        resetType = type;
        if (m_background == null)
        {
            return;
        }

        var name = PictureOf(type);
        if (name.Length > 0 && m_background.Collection is { } collection && collection.Find(name) != null)
        {
            m_background.SetSprite(name);
        }
        else
        {
            m_background.Sprite = name;
        }
    }

    protected override void OnStart()
    {
        if (m_closeButton != null)
        {
            m_closeButton.Clicked += OnCloseClicked;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_closeButton != null)
        {
            m_closeButton.Clicked -= OnCloseClicked;
        }
    }

    private void OnCloseClicked(UiButton button)
    {
        button.Enabled = false;
        LoyaltyManager.Instance?.ClearSavedTierResetType();
        onScreenClose?.Invoke();
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
