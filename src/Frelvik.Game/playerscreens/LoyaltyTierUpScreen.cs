using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The screen that celebrates a new loyalty tier: its background shows the tier's picture. The
/// benefits button (in a social build it opens the player's card on its loyalty tab) and the close
/// button close the screen; when the screen goes it calls the close callback once.
/// </summary>
public sealed class LoyaltyTierUpScreen : Component, ILoyaltyTierUpScreen
{
    public const float OPEN_CARD_DELAY_SECONDS = 0.45f;

    public UiButton? m_closeButton { get; set; }

    public UiButton? m_benefitsButton { get; set; }

    public SpriteView? m_background { get; set; }

    /// <summary>The tier's name, when the template shows it.</summary>
    public TextLabel? m_tierName { get; set; }

    public LoyaltyTierData? tier { get; private set; }

    public Action? m_onClose { get; private set; }

    public bool shouldInvokeOnClose { get; private set; } = true;

    public void Init(LoyaltyTierData newTier, Action? onCloseCallback)
    {
        ArgumentNullException.ThrowIfNull(newTier);
        tier = newTier;
        m_onClose = onCloseCallback;
        m_tierName?.Text = newTier.Name;
        if (m_background != null)
        {
            var name = "tier_" + newTier.Index.ToString(CultureInfo.InvariantCulture);
            if (m_background.Collection is null)
            {
                m_background.Sprite = name;
            }
            else
            {
                m_background.SetSprite(name);
            }
        }
    }

    protected override void OnStart()
    {
        if (m_closeButton != null)
        {
            m_closeButton.Clicked += OnCloseClicked;
        }

        if (m_benefitsButton != null)
        {
            m_benefitsButton.Clicked += OnBenefitsClicked;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_closeButton != null)
        {
            m_closeButton.Clicked -= OnCloseClicked;
        }

        if (m_benefitsButton != null)
        {
            m_benefitsButton.Clicked -= OnBenefitsClicked;
        }

        if (shouldInvokeOnClose)
        {
            shouldInvokeOnClose = false;
            var callback = m_onClose;
            m_onClose = null;
            callback?.Invoke();
        }
    }

    private void OnBenefitsClicked(UiButton button)
    {
        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            // The player card comes with the social hub; until then its opening is recorded.
            StubCalls.Record("SocialHub.OpenMyProfileCard(LOYALTY_BENEFITS, " + OPEN_CARD_DELAY_SECONDS.ToString(CultureInfo.InvariantCulture) + " s)");
            StubCalls.Record("Social.OPEN_PROFILE_CARD(my_profile, loyalty_tier_up)");
        }

        Close();
    }

    private void OnCloseClicked(UiButton button) => Close();

    private void Close()
    {
        m_closeButton?.Enabled = false;
        m_benefitsButton?.Enabled = false;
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
