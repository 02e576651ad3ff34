using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Varizor Uzi feature's per-reel part comes with the respin, sticky, reel-set and free-spin features
/// <summary>The per-reel part of the Varizor Uzi feature, neutral until the feature is built.</summary>
public sealed class ReelVarizorUziSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel);
