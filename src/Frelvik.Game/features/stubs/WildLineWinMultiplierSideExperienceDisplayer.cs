namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the wild line-win multiplier display comes with its feature
/// <summary>The wild line-win multiplier displayer, neutral until its feature is built.</summary>
public sealed class WildLineWinMultiplierSideExperienceDisplayer : NeutralSideExperienceDisplayer;
