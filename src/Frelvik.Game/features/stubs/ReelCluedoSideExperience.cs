using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Cluedo board feature's per-reel part comes with the board, wheel and reward games on the machine
/// <summary>The per-reel part of the Cluedo board feature, neutral until the feature is built.</summary>
public sealed class ReelCluedoSideExperience(Reel reel) : NeutralReelSideExperience(reel: reel);
