
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the symbol population odds feature's reel-system part comes with the in-spin rewards and outcome control features
/// <summary>The reel-system part of the symbol population odds feature, neutral until the feature is built.</summary>
public sealed class SymbolPopulationOddsReelSystem : NeutralReelSystemSideExperience;
