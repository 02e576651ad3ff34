using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the blank padding feature's per-reel part comes with the in-spin rewards and outcome control features
/// <summary>The per-reel part of the blank padding feature, neutral until the feature is built.</summary>
public sealed class ReelBlankSymbolsPadding(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel);
