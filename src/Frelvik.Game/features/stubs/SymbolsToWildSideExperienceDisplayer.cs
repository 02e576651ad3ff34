namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the symbols-to-wild display comes with its feature
/// <summary>The symbols-to-wild displayer, neutral until its feature is built.</summary>
public sealed class SymbolsToWildSideExperienceDisplayer : NeutralSideExperienceDisplayer;
