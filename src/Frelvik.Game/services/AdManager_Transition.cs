using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services;

/// <summary>
/// The stage-transition gate: closed while a stage is being replaced; what becomes ready meanwhile is
/// held, the daily sale picture and one promotion (the latest replaces an earlier one), and released
/// when the new stage opens the gate, the sale picture first. While promotions are disabled, opening
/// does nothing: the gate stays closed and keeps holding until promotions are enabled and a stage opens
/// it again. Interstitials, videos, the sliding ad and the more-games page do not look at the gate.
/// </summary>
public sealed partial class AdManager
{
    /// <summary>A promotion held back by the gate.</summary>
    public sealed record PendingPromotion(IPromotionData promotionData, string placement);

    /// <summary>A stage change is under way (the gate is closed).</summary>
    public bool isInTransition { get; private set; }

    /// <summary>The promotion the gate holds; null when none.</summary>
    public PendingPromotion? pendingPromotion { get; private set; }

    /// <summary>A daily sale picture is held by the gate (<see cref="m_PromoTexture"/>).</summary>
    public bool m_ShouldDisplayPromo { get; private set; }

    public Picture? m_PromoTexture { get; private set; }

    public void SetEnablePromos(bool shouldEnable) => m_shouldEnablePromos = shouldEnable;

    /// <summary>A stage is about to be replaced: the gate closes.</summary>
    public void startTransition()
    {
        LogManager.sharedManager.Log("Start transition");
        isInTransition = true;
    }

    /// <summary>
    /// The new stage is up and listening: unless promotions are disabled, the held sale picture is raised
    /// (and the day's hand-out stamped), then the held promotion when it is still ready, and the gate opens.
    /// </summary>
    public void endTransition()
    {
        if (!m_shouldEnablePromos)
        {
            return;
        }

        if (m_ShouldDisplayPromo)
        {
            m_ShouldDisplayPromo = false;
            var texture = m_PromoTexture;
            m_PromoTexture = null;
            onSalePromoDisplay?.Invoke(texture);
            lastSalePromoDisplayTime = Now();
        }

        if (pendingPromotion is { } held)
        {
            pendingPromotion = null;
            if (held.promotionData.isReadyToDisplay)
            {
                onShowPromotion?.Invoke(held.promotionData, held.placement);
            }
        }

        LogManager.sharedManager.Log("End transition");
        isInTransition = false;
    }

    /// <summary>While the gate is closed, <paramref name="data"/> becomes the held promotion (replacing any) and true is answered; false when open.</summary>
    public bool HoldPromotionInTransition(IPromotionData data, string placement)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!isInTransition)
        {
            return false;
        }

        pendingPromotion = new PendingPromotion(data, placement);
        return true;
    }

    /// <summary>While the gate is closed, the sale picture is held (the gate stamps the hand-out when it releases it) and true is answered; false when open.</summary>
    public bool HoldSalePromoInTransition(Picture? texture)
    {
        if (!isInTransition)
        {
            return false;
        }

        m_PromoTexture = texture;
        m_ShouldDisplayPromo = true;
        return true;
    }
}
