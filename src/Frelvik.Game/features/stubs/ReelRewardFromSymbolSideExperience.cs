using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the reward from a symbol feature's per-reel part comes with the respin, sticky, reel-set and free-spin features
/// <summary>The per-reel part of the reward from a symbol feature, neutral until the feature is built.</summary>
public sealed class ReelRewardFromSymbolSideExperience(Reel reel) : NeutralReelSideExperience(reel: reel);
