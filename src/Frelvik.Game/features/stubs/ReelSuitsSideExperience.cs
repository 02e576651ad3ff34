using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the suits feature's per-reel part comes with the collect-bar and progress features
/// <summary>The per-reel part of the suits feature, neutral until the feature is built.</summary>
public sealed class ReelSuitsSideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel);
