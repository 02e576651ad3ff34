namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the symbol side-bar (collect bar) display comes with its feature
/// <summary>The symbol side-bar (collect bar) displayer, neutral until its feature is built.</summary>
public sealed class SymbolSideBarSideExperienceDisplayer : NeutralSideExperienceDisplayer;
