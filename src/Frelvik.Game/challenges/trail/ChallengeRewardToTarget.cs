namespace Frelvik.Game.Challenges.Trail;

/// <summary>One milestone of a trail challenge: the score that reaches it and the reward factor handed to the machine for it.</summary>
public readonly record struct ChallengeRewardToTarget(int target, int rewardFactor);

/// <summary>The product trail's form of <see cref="ChallengeRewardToTarget"/>.</summary>
public readonly record struct FVChallengeRewardToTarget(int target, int rewardFactor);
