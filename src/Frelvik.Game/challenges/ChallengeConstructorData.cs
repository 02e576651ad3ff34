using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges;

/// <summary>
/// The stage data a machine is opened with to play a challenge on it: the challenge's id, kind,
/// texts and count, its milestones in rising order, the reward rule and the trail it belongs to.
/// A trail builds it, hands it to the machine's stage, and the machine's challenge feature runs it.
/// </summary>
public class ChallengeConstructorData : IChallengeStageData
{
    /// <summary>How the coins of a crossed milestone are priced.</summary>
    public enum eChallengeRewardCalculationType
    {
        BET_PERCENTAGE = 0,
        EQUATION = 1,
    }

    /// <summary>A record with no challenge in it (type 0, no milestone): the machine opens without the challenge.</summary>
    public ChallengeConstructorData()
    {
    }

    /// <summary>One milestone {target, reward 0}, the equation rule, the machine's tag as the templates' request tag.</summary>
    public ChallengeConstructorData(string id, eChallengeType challengeType, string title, string info, string challengeMachineTag, int target)
    {
        this.id = id;
        m_challengeType = challengeType;
        this.title = title;
        this.info = info;
        this.challengeMachineTag = challengeMachineTag;
        prefabRequestTag = challengeMachineTag;
        targetMilestones = [new ChallengeTargetMilestone(target, 0)];
    }

    public eChallengeType m_challengeType { get; set; }

    public eChallengeRewardType m_challengeRewardType { get; set; } = eChallengeRewardType.BRONZE_CHALLENGE;

    public string title { get; set; } = string.Empty;

    /// <summary>The instruction text; its placeholder {0} receives the amount to collect.</summary>
    public string info { get; set; } = string.Empty;

    public string id { get; set; } = string.Empty;

    /// <summary>The challenge's count when the machine opens.</summary>
    public int accumulated { get; set; }

    /// <summary>The tag the challenge's screen templates are loaded under (the product's trail: machine + "_trail").</summary>
    public string prefabRequestTag { get; set; } = string.Empty;

    /// <summary>The trail lobby's tag: progress keys and the server's "trail_id".</summary>
    public string lobbyTag { get; set; } = string.Empty;

    public OddsData.SYMBOLS symbolToCollect { get; set; }

    public string challengeMachineTag { get; set; } = string.Empty;

    /// <summary>The trail's reward factor; the equation rule multiplies by it.</summary>
    public float regularStageRewardFactor { get; set; }

    /// <summary>A first-time screen template of the lobby; empty: none.</summary>
    public string firstTimeExperienceScreenName { get; set; } = string.Empty;

    public eChallengeRewardCalculationType calculationType { get; set; } = eChallengeRewardCalculationType.EQUATION;

    /// <summary>The milestones in rising target order.</summary>
    public ChallengeTargetMilestone[] targetMilestones { get; set; } = [];

    /// <summary>A fixed challenge reward; no trail sets it.</summary>
    public long m_challengeReward { get; set; }

    /// <summary>The challenge overrides the machine's minimum bet with <see cref="minimumBet"/>.</summary>
    public bool hasMinimumBet { get; set; }

    public int minimumBet { get; set; }

    public BIG_WIN_TYPE m_bigWinType { get; set; } = BIG_WIN_TYPE.NONE;

    public SackWinType m_sackWinType { get; set; } = SackWinType.NONE;

    public int Accumulated => accumulated;

    public eChallengeRewardType ChallengeRewardType => m_challengeRewardType;

    public eChallengeType ChallengeType => m_challengeType;

    public long ChallengeReward => m_challengeReward;

    public OddsData.SYMBOLS SymbolToCollect => symbolToCollect;

    public BIG_WIN_TYPE BigWinType => m_bigWinType;

    public SackWinType SackWinType => m_sackWinType;

    /// <summary>The last milestone's target; 0 without milestones.</summary>
    public int target => targetMilestones.Length == 0 ? 0 : targetMilestones[^1].target;

    public eStageDataType getStageDataType() => eStageDataType.CHALLENGE_DATA;

    string IChallengeStageData.ChallengeId => id;

    string IChallengeStageData.TrailTag => lobbyTag;

    int IChallengeStageData.AccumulatedAtEntry => accumulated;

    IReadOnlyList<int> IChallengeStageData.MilestoneTargets => [.. targetMilestones.Select(m => m.target)];

    bool IChallengeStageData.HasMinimumBet => hasMinimumBet;

    int IChallengeStageData.MinimumBet => minimumBet;

    IStageData IChallengeStageData.CreateResponse(bool first, bool second, bool third) => new ChallengeStageResponse(first, second, third, id);

    /// <summary>The first milestone whose target exceeds the count; the last one when all are reached; none without milestones.</summary>
    public ChallengeTargetMilestone? getCurrentMilestone()
    {
        foreach (var milestone in targetMilestones)
        {
            if (milestone.target > accumulated)
            {
                return milestone;
            }
        }

        return targetMilestones.Length == 0 ? null : targetMilestones[^1];
    }

    /// <summary>
    /// Why the machine cannot run this challenge (no milestone, a kind outside 0 to 12, targets
    /// not rising), or null when it can.
    /// </summary>
    public string? Fault()
    {
        if (!Enum.IsDefined(m_challengeType))
        {
            return $"challenge '{id}' has the unknown type {(int)m_challengeType}";
        }

        if (targetMilestones.Length == 0)
        {
            return $"challenge '{id}' has no milestone";
        }

        for (var i = 1; i < targetMilestones.Length; i++)
        {
            if (targetMilestones[i].target <= targetMilestones[i - 1].target)
            {
                return $"challenge '{id}': milestone targets do not rise ({targetMilestones[i - 1].target}, then {targetMilestones[i].target})";
            }
        }

        return null;
    }
}
