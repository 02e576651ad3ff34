
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the dragon chili feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the dragon chili feature, neutral until the feature is built.</summary>
public sealed class DragonChiliReelSideExperience(int reelIndex) : NeutralReelSideExperience(reelIndex: reelIndex);
