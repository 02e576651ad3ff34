namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the puzzle display comes with its feature
/// <summary>The puzzle displayer, neutral until its feature is built.</summary>
public sealed class PuzzleSideExperienceDisplayer : NeutralSideExperienceDisplayer;
