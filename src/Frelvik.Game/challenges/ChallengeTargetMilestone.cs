namespace Frelvik.Game.Challenges;

/// <summary>
/// One milestone of a challenge: the count at which it is reached and the trail's reward factor
/// for it, which the engine's reward rule takes as the stage index.
/// </summary>
public readonly record struct ChallengeTargetMilestone(int target, int reward);
