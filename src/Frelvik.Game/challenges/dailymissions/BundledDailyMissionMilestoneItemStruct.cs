using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// One milestone of a daily mission: the share of the mission's score it holds, the score it needs
/// (the configured target scaled by the milestone multiplier, truncated) and what its reward is made
/// of. <see cref="RewardedItemStruct.Value"/> is the reward shown and paid.
/// </summary>
public sealed class BundledDailyMissionMilestoneItemStruct : RewardedItemStruct
{
    public BundledDailyMissionMilestoneItemStruct(long target, double milestoneMultiplier, double percentageRewardValue, eRewardedItemType type, long defaultReward)
        : base(type, 0)
    {
        Target = (long)(target * milestoneMultiplier);
        MilestoneMultiplier = milestoneMultiplier;
        PercentageRewardValue = percentageRewardValue;
        DefaultReward = defaultReward;
    }

    public long Accumulated { get; set; }

    public long Target { get; set; }

    public double PercentageRewardValue { get; set; }

    public double MilestoneMultiplier { get; set; }

    public long DefaultReward { get; set; }

    public bool IsVisibleReward { get; set; } = true;

    public bool IsCompleted => Accumulated >= Target;
}
