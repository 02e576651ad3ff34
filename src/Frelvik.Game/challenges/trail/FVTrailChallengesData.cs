using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>One challenge of the product's trail. Only its first milestone is used: its target completes the challenge.</summary>
public sealed class FVTrailChallengesData : TrailChallengeRecord
{
    public FVChallengeRewardToTarget[] rewardPerTarget { get; set; } = [];

    public FVChallengeDataPack dataPack { get; set; } = new();

    /// <summary>The score that completes the challenge; 0 without milestones.</summary>
    public int target => rewardPerTarget.Length == 0 ? 0 : rewardPerTarget[0].target;

    /// <summary>The score test: the stored score reaches the target.</summary>
    public bool IsScoreComplete => dataPack.accumulated >= target;

    /// <summary>Complete by its kind: the score for an accumulation, the collected flag for a collect challenge.</summary>
    public bool IsComplete => dataPack.challengeType == eFVTrailChallengeType.COLLECT ? dataPack.wasCollected : IsScoreComplete;
}
