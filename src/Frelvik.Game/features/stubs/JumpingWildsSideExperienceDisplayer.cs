namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the jumping-wilds display comes with its feature
/// <summary>The jumping-wilds displayer, neutral until its feature is built.</summary>
public sealed class JumpingWildsSideExperienceDisplayer : NeutralSideExperienceDisplayer;
