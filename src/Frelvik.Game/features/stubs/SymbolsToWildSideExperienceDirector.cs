namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the wild and symbol-transformation features
/// <summary>The feature director of SymbolsToWild, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class SymbolsToWildSideExperienceDirector : NeutralSideExperienceDirector;
