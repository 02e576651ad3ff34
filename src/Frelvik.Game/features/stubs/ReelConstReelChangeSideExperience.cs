using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the free-spin reel-set change feature's per-reel part comes with the respin, sticky, reel-set and free-spin features
/// <summary>The per-reel part of the free-spin reel-set change feature, neutral until the feature is built.</summary>
public sealed class ReelConstReelChangeSideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel);
