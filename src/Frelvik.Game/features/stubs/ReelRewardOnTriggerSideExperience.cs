using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the reward on trigger feature's per-reel part comes with the respin, sticky, reel-set and free-spin features
/// <summary>The per-reel part of the reward on trigger feature, neutral until the feature is built.</summary>
public sealed class ReelRewardOnTriggerSideExperience(Reel reel) : NeutralReelSideExperience(reel: reel);
