using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the symbols-to-wild feature's per-reel part comes with the wild and symbol-transformation features
/// <summary>The per-reel part of the symbols-to-wild feature, neutral until the feature is built.</summary>
public sealed class ReelSymbolsToWildSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel);
