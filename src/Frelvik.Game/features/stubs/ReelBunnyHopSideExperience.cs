
namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the bunny hop feature's per-reel part comes with the board, wheel and reward games on the machine
/// <summary>The per-reel part of the bunny hop feature, neutral until the feature is built.</summary>
public sealed class ReelBunnyHopSideExperience : NeutralReelSideExperience;
