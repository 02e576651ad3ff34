using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Players.Loyalty;

public sealed partial class LoyaltyManager
{
    /// <summary>The reset to show; <see cref="eLoyaltyTierResetType.NONE"/> when none is pending.</summary>
    internal eLoyaltyTierResetType PendingResetType => m_tierResetType;

    /// <summary>
    /// Cuts the points back to the current tier's threshold (plus the shortfall of the last
    /// session's points below it). A special tier that tiers down drops to the highest ordinary
    /// tier the points reach and announces it; a special tier without that keeps the player.
    /// Stores the points and reports them flagged "did_reset_loyalty_tier".
    /// </summary>
    private void onTierReset()
    {
        m_tierResetType = eLoyaltyTierResetType.NORMAL_TIER_RESET;
        updateCurrentTier();
        var changed = false;
        if (GetCurrentTier() is { SpecialTierData: { } special })
        {
            if (special.ShouldTierDown)
            {
                changed = TierDown();
            }
            else
            {
                m_tierResetType = eLoyaltyTierResetType.SPECIAL_TIER_STAY;
            }
        }

        LogManager.sharedManager.Log("LoyaltyManager - onTierReset - m_tierResetType = " + m_tierResetType);
        if (GetCurrentTier() is not { } tier)
        {
            return;
        }

        m_currentLoyaltyPoints = tier.LoyaltyPointsRequired;
        var shortfall = tier.LoyaltyPointsRequired - m_lastSessionLoyaltyPointsAmount;
        if (m_lastSessionLoyaltyPointsAmount > 0 && shortfall > 0)
        {
            m_currentLoyaltyPoints += shortfall;
            LogManager.sharedManager.Log("LoyaltyManager - onTierReset - adding additional: " + shortfall + " loyalty points");
        }

        m_player?.setLoyaltyPointsAmount(m_currentLoyaltyPoints);
        updateServerLoyaltyData(true, false);
        if (changed)
        {
            OnTierChanged?.Invoke(tier);
        }

        OnTierResetPending?.Invoke(m_tierResetType);
    }

    private bool TierDown()
    {
        for (var i = m_tiers.Count - 1; i >= 0; i--)
        {
            var candidate = m_tiers[i];
            if (candidate.SpecialTierData == null && candidate.LoyaltyPointsRequired <= m_currentLoyaltyPoints)
            {
                SetCurrentTierIndex(i);
                m_currentLoyaltyPoints = candidate.LoyaltyPointsRequired;
                LogManager.sharedManager.Log("LOYALTY - handleTiersReset - current tier = " + i + " Loyalty Points = " + m_currentLoyaltyPoints);
                m_tierResetType = eLoyaltyTierResetType.SPECIAL_TIER_DOWN;
                return true;
            }
        }

        return false;
    }
}
