
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the timed challenge feature's per-reel part comes with the collect-bar and progress features
/// <summary>The per-reel part of the timed challenge feature, neutral until the feature is built.</summary>
public sealed class ReelTimedChallengeSideExperience : NeutralReelSideExperience;
