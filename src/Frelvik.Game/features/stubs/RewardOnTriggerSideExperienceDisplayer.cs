namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the reward-on-trigger display comes with its feature
/// <summary>The reward-on-trigger displayer, neutral until its feature is built.</summary>
public sealed class RewardOnTriggerSideExperienceDisplayer : NeutralSideExperienceDisplayer;
