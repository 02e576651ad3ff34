
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the mirror reels feature's reel-system part comes with the wild and symbol-transformation features
/// <summary>The reel-system part of the mirror reels feature, neutral until the feature is built.</summary>
public sealed class MirrorReelsReelSystemSideExperience : NeutralReelSystemSideExperience;
