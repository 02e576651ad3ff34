using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>The reel-system part of a machine feature: it may change the filler candidates and the finished strips.</summary>
public interface ISideExperienceReelSystem
{
    /// <summary>May change the candidate list in place; the draws use the changed list.</summary>
    void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex);

    void ModifyPopulationBeforeResultPopulation(int reelIndex, List<Symbol> reelSymbolList, MachineSettings machineSettings);

    bool HasReelBuildUp(int reelIndex);

    int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex);
}
