namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the sticky-symbols display comes with its feature
/// <summary>The sticky-symbols displayer, neutral until its feature is built.</summary>
public sealed class StickySymbolsSideExperienceDisplayer : NeutralSideExperienceDisplayer;
