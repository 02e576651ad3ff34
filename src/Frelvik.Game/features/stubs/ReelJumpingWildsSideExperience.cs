using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the jumping wilds feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the jumping wilds feature, neutral until the feature is built.</summary>
public sealed class ReelJumpingWildsSideExperience(MachineSettings settings, string machineTag, Reel reel) : NeutralReelSideExperience(settings: settings, machineTag: machineTag, reel: reel);
