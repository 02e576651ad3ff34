namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the second-strike display comes with its feature
/// <summary>The second-strike displayer, neutral until its feature is built.</summary>
public sealed class SecondStrikeDisplayer : NeutralSideExperienceDisplayer;
