namespace Frelvik.Game.Challenges.InMachine;

/// <summary>The sibling skin's challenge dial: the trail challenge dial's behaviour under a class of its own, which that skin's side-bar template carries.</summary>
public sealed class YaltorChallengeProgressBarAnimator : TrailChallengeProgressBarAnimator;
