using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the free-spin number generator feature's per-reel part comes with the respin, sticky, reel-set and free-spin features
/// <summary>The per-reel part of the free-spin number generator feature, neutral until the feature is built.</summary>
public sealed class ReelFreeSpinNumberGeneratorSideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel);
