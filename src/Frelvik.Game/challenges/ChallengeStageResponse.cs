using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Challenges;

/// <summary>
/// What a challenge machine hands back to the trail when the player leaves it: which milestones
/// were reached during this visit (and not before it) and the challenge's id.
/// </summary>
public sealed class ChallengeStageResponse(bool didCompleteFirstMilestone, bool didCompleteSecondMilestone, bool didCompleteThirdMilestone, string challengeID) : IStageData
{
    public bool didCompleteFirstMilestone { get; } = didCompleteFirstMilestone;

    public bool didCompleteSecondMilestone { get; } = didCompleteSecondMilestone;

    public bool didCompleteThirdMilestone { get; } = didCompleteThirdMilestone;

    public string challengeID { get; } = challengeID;

    public eStageDataType getStageDataType() => eStageDataType.CHALLENGE_RESPONSE;
}
