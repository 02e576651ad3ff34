namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the additional free spins from symbols display comes with its feature
/// <summary>The additional free spins from symbols displayer, neutral until its feature is built.</summary>
public sealed class AdditionalFreeSpinsFromSymbolDisplayer : NeutralSideExperienceDisplayer;
