namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the wild-tunes display comes with its feature
/// <summary>The wild-tunes displayer, neutral until its feature is built.</summary>
public sealed class WildTunesSideExperienceDisplayer : NeutralSideExperienceDisplayer;
