using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the challenge feature's per-reel part comes with the challenges and the trail map
/// <summary>The per-reel part of the challenge feature, neutral until the feature is built.</summary>
public sealed class ReelChallengeExperience : NeutralReelSideExperience;
