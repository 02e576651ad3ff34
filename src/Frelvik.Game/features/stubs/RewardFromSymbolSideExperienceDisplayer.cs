namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the reward-from-symbol display comes with its feature
/// <summary>The reward-from-symbol displayer, neutral until its feature is built.</summary>
public sealed class RewardFromSymbolSideExperienceDisplayer : NeutralSideExperienceDisplayer;
