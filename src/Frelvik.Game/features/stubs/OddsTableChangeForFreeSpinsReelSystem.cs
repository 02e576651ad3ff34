using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the free-spin odds table change feature's reel-system part comes with the in-spin rewards and outcome control features
/// <summary>The reel-system part of the free-spin odds table change feature, neutral until the feature is built.</summary>
public sealed class OddsTableChangeForFreeSpinsReelSystem(MachineSettings settings) : NeutralReelSystemSideExperience(settings: settings);
