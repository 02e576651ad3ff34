using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the wild multiplier feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the wild multiplier feature, neutral until the feature is built.</summary>
public sealed class ReelWildMultiplierSideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel);
