namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the wild-multiplier display comes with its feature
/// <summary>The wild-multiplier displayer, neutral until its feature is built.</summary>
public sealed class WildMultiplierSideExperienceDisplayer : NeutralSideExperienceDisplayer;
