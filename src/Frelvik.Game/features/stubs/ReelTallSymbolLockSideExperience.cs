using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the tall symbol lock feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the tall symbol lock feature, neutral until the feature is built.</summary>
public sealed class ReelTallSymbolLockSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel);
