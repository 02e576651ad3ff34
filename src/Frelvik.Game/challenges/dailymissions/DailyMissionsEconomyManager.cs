using System.Globalization;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// Milestone rewards: fixed (multiplier × constant) or bet-based (multiplier × (summed bets ×
/// share + constant)); the last milestone is also multiplied by every reward multiplier of the
/// mission. Rounded to the nearest whole coin, a tie to the even one.
/// </summary>
public sealed class DailyMissionsEconomyManager
{
    public const string TOTAL_BET_SUM = "TotalBetSum";

    private static readonly Lazy<DailyMissionsEconomyManager> instance = new(() => new DailyMissionsEconomyManager());

    private DailyMissionsEconomyManager()
    {
    }

    public static DailyMissionsEconomyManager Instance => instance.Value;

    /// <summary>The reward of one milestone; 0 for no mission, an index out of range, a foreign milestone or an unknown calculation.</summary>
    public long GetReward(BundledPackDailyMissionData? dailyMission, int milestoneIndex, eRewardCalculationType rewardCalculationType)
    {
        if (dailyMission == null || milestoneIndex < 0 || milestoneIndex >= dailyMission.ItemsStructs.Count
            || dailyMission.ItemsStructs[milestoneIndex] is not BundledDailyMissionMilestoneItemStruct milestone)
        {
            return 0;
        }

        double value;
        switch (rewardCalculationType)
        {
            case eRewardCalculationType.Fixed:
                value = milestone.MilestoneMultiplier * milestone.DefaultReward;
                break;
            case eRewardCalculationType.BetBased:
                var betSum = long.TryParse(dailyMission.GetProgressData(TOTAL_BET_SUM), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var sum) ? sum : 0;
                value = milestone.MilestoneMultiplier * ((betSum * milestone.PercentageRewardValue) + milestone.DefaultReward);
                break;
            default:
                return 0;
        }

        if (milestoneIndex == dailyMission.ItemsStructs.Count - 1)
        {
            foreach (var multiplier in dailyMission.RewardMultipliers.Values)
            {
                value *= multiplier;
            }
        }

        return Round(value);
    }

    /// <summary>The nearest 64-bit count, a tie to the even one; out-of-range and undefined values give the nearest bound or 0.</summary>
    public static long Round(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        var rounded = Math.Round(value, MidpointRounding.ToEven);
        return rounded >= long.MaxValue ? long.MaxValue : rounded <= long.MinValue ? long.MinValue : (long)rounded;
    }
}
