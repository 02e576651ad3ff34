namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the wild-path display comes with its feature
/// <summary>The wild-path displayer, neutral until its feature is built.</summary>
public sealed class WildPathSideExperienceDisplayer : NeutralSideExperienceDisplayer;
