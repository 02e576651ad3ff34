using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the wild tunes feature's per-reel part comes with the collect-bar and progress features
/// <summary>The per-reel part of the wild tunes feature, neutral until the feature is built.</summary>
public sealed class ReelWildTunesSideExperience(MachineSettings settings) : NeutralReelSideExperience(settings: settings);
