namespace Frelvik.Game.SpinEngine.Stages;

/// <summary>
/// What a machine reads of the challenge it was opened with (stage data of type
/// <see cref="eStageDataType.CHALLENGE_DATA"/>): the challenge and its trail, the count it
/// opened at, its milestones' targets, a minimum bet it imposes, and the response the machine
/// hands back to the trail on leaving.
/// </summary>
public interface IChallengeStageData : IStageData
{
    string ChallengeId { get; }

    /// <summary>The trail's lobby tag, under which the count is stored.</summary>
    string TrailTag { get; }

    int AccumulatedAtEntry { get; }

    IReadOnlyList<int> MilestoneTargets { get; }

    bool HasMinimumBet { get; }

    int MinimumBet { get; }

    /// <summary>The response to the trail: which milestones this visit reached.</summary>
    IStageData CreateResponse(bool first, bool second, bool third);
}
