namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the scatter-to-sticky-wild display comes with its feature
/// <summary>The scatter-to-sticky-wild displayer, neutral until its feature is built.</summary>
public sealed class ScatterToStickyWildSideExperienceDisplayer : NeutralSideExperienceDisplayer;
