/*
 * Keeps a tier badge, a name label and a popup message in step with the loyalty manager. Creation
 * hooks the button and the manager's tier event, stores the current tier and calls SetUp; a later
 * tier change stores the new tier and calls SetUp again. A tap computes nothing: it shows the
 * message and tier name left by the last refresh. Destruction takes both handlers off again.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// A small widget with the current loyalty tier's badge and name; a tap shows a popup with the
/// tier's benefit for <see cref="m_benefitType"/> ("BENEFITS: +25% ON ALL COIN PACKS") and reports
/// "LOYALTY_INFO_PRESSED". It follows the manager's tier changes.
/// </summary>
public sealed class LoyaltyTierInfo : Component
{
    /// <summary>
    /// The manager whose event was joined, kept so that OnDestroyed leaves that same one even if
    /// LoyaltyManager.Instance has changed since. It stays null when there is no manager at
    /// creation.
    /// </summary>
    private LoyaltyManager? subscribedTo;

    public UiButton? m_tierInfoButton { get; set; }

    public SpriteView? m_tierSymbol { get; set; }

    public PopupItemAbstract? m_popUp { get; set; }

    public TextLabel? m_buttonText { get; set; }

    public string m_noMultiplierMessage { get; set; } = "REACH A NEW TIER FOR INCREASED COIN PACKS";

    /// <summary>
    /// MessageFor puts the rounded percent between this and the last part: a multiplier of 1.25
    /// gives 125 - 100 = 25.
    /// </summary>
    public string m_hasMultiplierFirstPartOfTheMessage { get; set; } = "BENEFITS: +";

    public string m_hasMultiplierLastPartOfTheMessage { get; set; } = " ON ALL COIN PACKS";

    public eLoyaltyBenefitType m_benefitType { get; set; } = eLoyaltyBenefitType.COIN_STORE_OFFER_PURCHASE;

    public LoyaltyTierData? m_tierData { get; private set; }

    public string m_message { get; private set; } = string.Empty;

    /// <summary>The popup's message for a multiplier: the bonus in whole percent, or the no-multiplier text for 1.</summary>
    public string MessageFor(float multiplier) =>
        multiplier != 1f
            ? m_hasMultiplierFirstPartOfTheMessage + Math.Round((multiplier * 100f) - 100f, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture) + "%" + m_hasMultiplierLastPartOfTheMessage
            : m_noMultiplierMessage;

    protected override void OnCreated()
    {
        if (m_tierInfoButton != null)
        {
            m_tierInfoButton.Clicked += OnInfoClicked;
        }

        if (LoyaltyManager.Instance is { } loyalty)
        {
            subscribedTo = loyalty;
            loyalty.OnTierChanged += OnTierChanged;
            m_tierData = loyalty.GetCurrentTier();
        }

        // Runs with or without a manager: without one the label is empty and the multiplier falls
        // back to 1, which selects the no-multiplier text.
        SetUp();
    }

    protected override void OnDestroyed()
    {
        if (m_tierInfoButton != null)
        {
            m_tierInfoButton.Clicked -= OnInfoClicked;
        }

        if (subscribedTo != null)
        {
            subscribedTo.OnTierChanged -= OnTierChanged;
            subscribedTo = null;
        }
    }

    private void OnTierChanged(LoyaltyTierData tier)
    {
        // Stored before SetUp, which takes the label's name from m_tierData and not from the
        // manager.
        m_tierData = tier;
        SetUp();
    }

    private void SetUp()
    {
        var loyalty = LoyaltyManager.Instance;
        loyalty?.SetLoyaltyTierIndicationSprite(m_tierSymbol);
        m_buttonText?.Text = m_tierData?.Name ?? string.Empty;
        m_message = MessageFor(loyalty?.GetRewardMultiplier(m_benefitType) ?? 1f);
    }

    private void OnInfoClicked(UiButton button)
    {
        m_popUp?.Show(Object, m_message, m_tierData?.Name);
        GameAnalytics.Reporter?.reportEventWithStandardParameters(
            Reporter.LOYALTY_INFO_PRESSED, [new KeyValuePair<string, string?>("source", m_benefitType.ToString())]);
    }
}
