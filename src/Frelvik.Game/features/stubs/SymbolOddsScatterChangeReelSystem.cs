using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the scatter odds change feature's reel-system part comes with the in-spin rewards and outcome control features
/// <summary>The reel-system part of the scatter odds change feature, neutral until the feature is built.</summary>
public sealed class SymbolOddsScatterChangeReelSystem(string machineTag, MachineSettings settings, ReelSystem reelSystem) : NeutralReelSystemSideExperience(machineTag: machineTag, settings: settings)
{
    public ReelSystem ReelSystem { get; } = reelSystem;
}
