namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the suits display comes with its feature
/// <summary>The suits displayer, neutral until its feature is built.</summary>
public sealed class SuitsSideExperienceDisplayer : NeutralSideExperienceDisplayer;
