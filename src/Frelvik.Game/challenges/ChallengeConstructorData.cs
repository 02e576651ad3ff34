using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Challenges;

// least form: the challenge's milestones, kind, target, reward settings and trail ids come with challenges
/// <summary>The stage data a machine is opened with to play a challenge on it.</summary>
public class ChallengeConstructorData : IStageData
{
    public eStageDataType getStageDataType() => eStageDataType.CHALLENGE_DATA;
}
