namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the raccoon-hood display comes with its feature
/// <summary>The raccoon-hood displayer, neutral until its feature is built.</summary>
public sealed class RaccoonHoodSideExperienceDisplayer : NeutralSideExperienceDisplayer;
