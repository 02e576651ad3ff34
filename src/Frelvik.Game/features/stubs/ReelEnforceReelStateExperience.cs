using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the enforced reel state feature's per-reel part comes with the in-spin rewards and outcome control features
/// <summary>The per-reel part of the enforced reel state feature, neutral until the feature is built.</summary>
public sealed class ReelEnforceReelStateExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel);
