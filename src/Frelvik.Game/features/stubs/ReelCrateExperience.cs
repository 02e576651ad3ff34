using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the crate feature's per-reel part comes with the casino builder meta game
/// <summary>The per-reel part of the crate feature, neutral until the feature is built.</summary>
public sealed class ReelCrateExperience(string machineTag, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, reel: reel);
