
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the second strike feature's per-reel part comes with the respin, sticky, reel-set and free-spin features
/// <summary>The per-reel part of the second strike feature, neutral until the feature is built.</summary>
public sealed class ReelSecondStrike : NeutralReelSideExperience;
