using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the genie feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the genie feature, neutral until the feature is built.</summary>
public sealed class ReelGenieSideExperience(string machineTag, MachineSettings settings) : NeutralReelSideExperience(machineTag: machineTag, settings: settings);
