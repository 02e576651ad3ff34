namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the in-spin reward and outcome control features
/// <summary>The feature director of SymbolOddsScatterChange, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class SymbolOddsScatterChangeSideExperienceDirector : NeutralSideExperienceDirector;
