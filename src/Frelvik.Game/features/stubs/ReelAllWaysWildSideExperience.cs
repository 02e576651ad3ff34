using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the all-ways wild feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the all-ways wild feature, neutral until the feature is built.</summary>
public sealed class ReelAllWaysWildSideExperience(MachineSettings settings) : NeutralReelSideExperience(settings: settings);
