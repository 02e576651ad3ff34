namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the symbol collect-and-reveal display comes with its feature
/// <summary>The symbol collect-and-reveal displayer, neutral until its feature is built.</summary>
public sealed class SymbolCollectAndRevealSideExperienceDisplayer : NeutralSideExperienceDisplayer;
