using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Players.Loyalty;

public sealed partial class LoyaltyManager
{
    /// <summary>
    /// Adds or sets the points, stores them, and reports them to the server (twice on a tier-up,
    /// the first update flagged "is_during_tier_up"), to analytics and to the push service's
    /// "loyalty_tier" tag. True when the tier rose; a lower count lowers the tier silently.
    /// </summary>
    public bool UpdateLoyaltyPoints(long loyaltyPoints, eUpdateLoyaltyPointsType type)
    {
        if (!m_isFeatureEnabled || m_player == null)
        {
            return false;
        }

        switch (type)
        {
            case eUpdateLoyaltyPointsType.Override:
                m_currentLoyaltyPoints = loyaltyPoints;
                break;
            case eUpdateLoyaltyPointsType.Add:
                m_currentLoyaltyPoints = AddSaturating(m_currentLoyaltyPoints, loyaltyPoints);
                break;
            default:
                Engine.Log.Error(string.Format(CultureInfo.InvariantCulture, "LOYALTY: UpdateLoyaltyPointsType = {0} not supported", type));
                return false;
        }

        LogManager.sharedManager.Log("LOYALTY - check if should display tier up - Loyalty Points:  = " + m_currentLoyaltyPoints);
        // The record keeps the points inside their bounds; the tier follows what it keeps.
        m_player.setLoyaltyPointsAmount(m_currentLoyaltyPoints);
        m_currentLoyaltyPoints = m_player.getLoyaltyPointsAmount();
        var before = m_currentTierIndex;
        updateCurrentTier();
        var tierUp = m_currentTierIndex > before;
        if (tierUp)
        {
            SetCurrentTierIndex(m_currentTierIndex);
            OnTierChanged?.Invoke(m_tiers[m_currentTierIndex]);
            updateServerLoyaltyData(false, true);
        }

        updateServerLoyaltyData(false, false);
        var tierNumber = Text(m_currentTierIndex + 1);
        GameAnalytics.Reporter?.setUserProperty("loyalty_points", Text(m_currentLoyaltyPoints));
        GameAnalytics.Reporter?.setUserProperty("loyalty_tier_index", tierNumber);
        PushTags.Sender?.SendTag("loyalty_tier", tierNumber);
        return tierUp;
    }

    /// <summary>Posts the points and tier number (+ 1) with the given flags; the reply is ignored and nothing is retried.</summary>
    private void updateServerLoyaltyData(bool didResetLoyatyTier, bool isDuringTierUp)
    {
        if (m_player == null)
        {
            return;
        }

        var fields = new List<KeyValuePair<string, string?>>
        {
            new("loyalty_pts", Text(m_currentLoyaltyPoints)),
            new("loyalty_tier_index", Text(m_currentTierIndex + 1)),
        };
        if (isDuringTierUp)
        {
            fields.Add(new("is_during_tier_up", "1"));
        }

        if (didResetLoyatyTier)
        {
            fields.Add(new("did_reset_loyalty_tier", "1"));
        }

        Reporter.getStandardServerRequestWithParameters(m_player, fields).sendRequest(UPDATE_LOYALTY_DATA_URL, _ => { });
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static long AddSaturating(long value, long change)
    {
        var sum = unchecked(value + change);
        return ((value ^ sum) & (change ^ sum)) < 0 ? (change > 0 ? long.MaxValue : long.MinValue) : sum;
    }
}
