namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the dancing-wild display comes with its feature
/// <summary>The dancing-wild displayer, neutral until its feature is built.</summary>
public sealed class DancingWildSideExperienceDisplayer : NeutralSideExperienceDisplayer;
