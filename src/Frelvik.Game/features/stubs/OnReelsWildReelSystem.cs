using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the on-reels wild feature's reel-system part comes with the wild and symbol-transformation features
/// <summary>The reel-system part of the on-reels wild feature, neutral until the feature is built.</summary>
public sealed class OnReelsWildReelSystem(string machineTag, MachineSettings settings, ReelSystem reelSystem) : NeutralReelSystemSideExperience(machineTag: machineTag, settings: settings)
{
    public ReelSystem ReelSystem { get; } = reelSystem;
}
