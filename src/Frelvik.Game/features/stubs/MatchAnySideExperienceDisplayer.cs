namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the match-any display comes with its feature
/// <summary>The match-any displayer, neutral until its feature is built.</summary>
public sealed class MatchAnySideExperienceDisplayer : NeutralSideExperienceDisplayer;
