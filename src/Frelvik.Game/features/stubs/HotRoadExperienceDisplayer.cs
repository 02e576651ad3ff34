namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the hot-road display comes with its feature
/// <summary>The hot-road displayer, neutral until its feature is built.</summary>
public sealed class HotRoadExperienceDisplayer : NeutralSideExperienceDisplayer;
