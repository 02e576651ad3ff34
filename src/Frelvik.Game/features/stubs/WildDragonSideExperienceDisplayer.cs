namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the wild-dragon display comes with its feature
/// <summary>The wild-dragon displayer, neutral until its feature is built.</summary>
public sealed class WildDragonSideExperienceDisplayer : NeutralSideExperienceDisplayer;
