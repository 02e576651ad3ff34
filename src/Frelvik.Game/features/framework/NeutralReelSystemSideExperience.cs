using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// A feature's reel-system part whose hooks change nothing: candidates and strips stay as they are,
/// no reel has a build-up and none adds symbols. It keeps what it was made with.
/// </summary>
public abstract class NeutralReelSystemSideExperience(string? machineTag = null, MachineSettings? settings = null) : ISideExperienceReelSystem
{
    public string? MachineTag { get; } = machineTag;

    public MachineSettings? Settings { get; } = settings;

    public virtual void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex)
    {
    }

    public virtual void ModifyPopulationBeforeResultPopulation(int reelIndex, List<Symbol> reelSymbolList, MachineSettings machineSettings)
    {
    }

    public virtual bool HasReelBuildUp(int reelIndex) => false;

    public virtual int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => 0;
}
