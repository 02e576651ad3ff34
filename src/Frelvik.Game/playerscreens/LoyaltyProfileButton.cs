/*
 * Keeps a tier badge in step with LoyaltyManager and opens the loyalty profile on a tap. On
 * creation it reads the current tier, has the manager draw the badge and subscribes to tier
 * changes, which redraw it until the button is destroyed.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>A tier badge button that opens the loyalty profile on its profile page; the badge follows the manager's tier changes.</summary>
public sealed class LoyaltyProfileButton : Component
{
    /// <summary>
    /// The manager that was subscribed to, kept so that OnDestroyed unsubscribes from that same
    /// object even if LoyaltyManager.Instance has changed since.
    /// </summary>
    private LoyaltyManager? subscribedTo;

    public UiButton? m_button { get; set; }

    public SpriteView? m_tierIndicationSprite { get; set; }

    public LoyaltyTierData? m_loyaltyTierData { get; private set; }

    public void SetButtonEnable(bool enable) => m_button?.Enabled = enable;

    protected override void OnCreated()
    {
        var loyalty = LoyaltyManager.Instance;
        m_loyaltyTierData = loyalty?.GetCurrentTier();
        if (m_button != null)
        {
            m_button.Clicked += OnClicked;
            // Without a current tier the badge keeps its template look until the first tier
            // change.
            if (m_loyaltyTierData != null)
            {
                loyalty?.SetLoyaltyTierIndicationSprite(m_tierIndicationSprite);
            }
        }

        if (loyalty != null)
        {
            subscribedTo = loyalty;
            loyalty.OnTierChanged += OnTierChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_button != null)
        {
            m_button.Clicked -= OnClicked;
        }

        if (subscribedTo != null)
        {
            subscribedTo.OnTierChanged -= OnTierChanged;
            subscribedTo = null;
        }
    }

    private void OnTierChanged(LoyaltyTierData tier)
    {
        // Without a button, tier changes are ignored altogether: neither the stored tier nor the
        // badge is updated.
        if (m_button == null)
        {
            return;
        }

        m_loyaltyTierData = tier;
        LoyaltyManager.Instance?.SetLoyaltyTierIndicationSprite(m_tierIndicationSprite);
    }

    private void OnClicked(UiButton button) => LoyaltyManager.Instance?.DisplayProfileScreen(null, eLoyaltyProfilePage.PROFILE, null);
}
