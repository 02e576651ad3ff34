using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the progressive jackpot symbol swap feature's per-reel part comes with the in-spin rewards and outcome control features
/// <summary>The per-reel part of the progressive jackpot symbol swap feature, neutral until the feature is built.</summary>
public sealed class ReelProgressiveJackpotSideExperience(string machineTag, MachineSettings settings) : NeutralReelSideExperience(machineTag: machineTag, settings: settings);
