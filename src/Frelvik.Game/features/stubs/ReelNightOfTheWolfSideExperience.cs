using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the night of the wolf feature's per-reel part comes with the collect-bar and progress features
/// <summary>The per-reel part of the night of the wolf feature, neutral until the feature is built.</summary>
public sealed class ReelNightOfTheWolfSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel);
