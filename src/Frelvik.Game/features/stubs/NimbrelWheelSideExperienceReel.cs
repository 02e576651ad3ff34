using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Nimbrel wheel feature's per-reel part comes with the board, wheel and reward games on the machine
/// <summary>The per-reel part of the Nimbrel wheel feature, neutral until the feature is built.</summary>
public sealed class NimbrelWheelSideExperienceReel(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel);
