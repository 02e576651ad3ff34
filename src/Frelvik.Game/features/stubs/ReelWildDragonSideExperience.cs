using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the wild dragon feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the wild dragon feature, neutral until the feature is built.</summary>
public sealed class ReelWildDragonSideExperience(string machineTag, MachineSettings settings) : NeutralReelSideExperience(machineTag: machineTag, settings: settings);
