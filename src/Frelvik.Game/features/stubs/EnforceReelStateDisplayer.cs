namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the enforce-reel-state display comes with its feature
/// <summary>The enforce-reel-state displayer, neutral until its feature is built.</summary>
public sealed class EnforceReelStateDisplayer : NeutralSideExperienceDisplayer;
