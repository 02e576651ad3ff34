using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the golden 3D reels feature's per-reel part comes with the board, wheel and reward games on the machine
/// <summary>The per-reel part of the golden 3D reels feature, neutral until the feature is built.</summary>
public sealed class ReelGoldenReels(Reel reel) : NeutralReelSideExperience(reel: reel);
