using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>One challenge of the sibling skin's trail: up to three milestones, the node's stars.</summary>
public sealed class TrailChallengesData : TrailChallengeRecord
{
    public TrailChallengesData()
    {
    }

    /// <summary>A running challenge copied for the screens: every milestone {target, reward} becomes {target, reward factor}.</summary>
    public TrailChallengesData(ChallengeConstructorData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        id = data.id;
        title = data.title;
        info = data.info;
        type = data.ChallengeType;
        lobbyTag = data.lobbyTag;
        symbolToCollect = data.symbolToCollect;
        dataPack.accumulated = data.accumulated;
        rewardPerTarget = [.. data.targetMilestones.Select(m => new ChallengeRewardToTarget(m.target, m.reward))];
    }

    public ChallengeRewardToTarget[] rewardPerTarget { get; set; } = [];

    public ChallengeDataPack dataPack { get; set; } = new();
}
