namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the graph-driven display comes with its feature
/// <summary>The graph-driven displayer, neutral until its feature is built.</summary>
public sealed class SideExperienceDisplayGraph : NeutralSideExperienceDisplayer;
