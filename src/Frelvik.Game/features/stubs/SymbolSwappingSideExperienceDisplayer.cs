namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the symbol-swapping display comes with its feature
/// <summary>The symbol-swapping displayer, neutral until its feature is built.</summary>
public sealed class SymbolSwappingSideExperienceDisplayer : NeutralSideExperienceDisplayer;
