using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.InSpinRewards.FreeSpinOdds;

/// <summary>
/// The reel-system part of the free-spin award tables: on a reel whose top result cell carries the
/// series's record, the symbol the entry names gets <see cref="ADDED_STRIP_WEIGHT"/> more strip
/// weight in the filler that scrolls past. The grid itself comes from the odds table.
/// </summary>
public sealed class OddsTableChangeForFreeSpinsReelSystem : ISideExperienceReelSystem
{
    public const int ADDED_STRIP_WEIGHT = 3;

    public void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex)
    {
        if (symbolDimensions is null || results is not { Length: > 0 } || results[0] is not { } top)
        {
            return;
        }

        var record = top.sideExperiences.FirstOrDefault(d => d.type == SideExperienceDataType.ODDS_TABLE_CHANGE_DATA);
        if (record is not OddsTableChangeForFreeSpinsSymbolData { pickedTable.reelSymbol: { Length: > 0 } symbol })
        {
            return;
        }

        foreach (var dimensions in symbolDimensions)
        {
            if (dimensions is not null && string.Equals(dimensions.itemIdentifier, symbol, StringComparison.Ordinal))
            {
                dimensions.odds += ADDED_STRIP_WEIGHT;
            }
        }
    }

    public void ModifyPopulationBeforeResultPopulation(int reelIndex, List<Symbol> reelSymbolList, MachineSettings machineSettings)
    {
    }

    public bool HasReelBuildUp(int reelIndex) => false;

    public int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => -1;
}
