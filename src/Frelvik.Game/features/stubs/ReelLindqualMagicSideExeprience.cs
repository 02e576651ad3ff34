
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Lindqual magic feature's per-reel part comes with the collect-bar and progress features
/// <summary>The per-reel part of the Lindqual magic feature, neutral until the feature is built.</summary>
public sealed class ReelLindqualMagicSideExeprience(int reelIndex) : NeutralReelSideExperience(reelIndex: reelIndex);
