using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Voltrane coil feature's per-reel part comes with the collect-bar and progress features
/// <summary>The per-reel part of the Voltrane coil feature, neutral until the feature is built.</summary>
public sealed class ReelVoltraneSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel);
