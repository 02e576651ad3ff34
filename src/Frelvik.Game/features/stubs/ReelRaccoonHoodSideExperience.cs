using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the raccoon hood feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the raccoon hood feature, neutral until the feature is built.</summary>
public sealed class ReelRaccoonHoodSideExperience(Reel reel) : NeutralReelSideExperience(reel: reel);
