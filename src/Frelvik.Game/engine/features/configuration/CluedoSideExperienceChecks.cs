using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// What a machine with the detective game must hold for a game to start and to end: at least one
/// round count to draw, at least two characters (one to pick and one victim), and among its
/// identified odds tables the game's own, able to show enough character symbols on the visible
/// grid to play a round (else a game would wait for its rounds for ever). Used at load by the
/// machine checks and by the feature, which refuses such a machine.
/// </summary>
public static class CluedoSideExperienceChecks
{
    /// <summary>Each fault of <paramref name="settings"/>' detective game, worded for the log; none when it has no such game.</summary>
    public static List<string> Faults(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var faults = new List<string>();
        var block = settings.data.sideExperiencesConfiguration.CluedoSideExperienceConfiguration;
        if (!block.hasCluedoSideExperience)
        {
            return faults;
        }

        if (block.roundOdds is not { Length: > 0 })
        {
            faults.Add("the detective game has no round counts (roundOdds)");
        }

        if (block.characters is not { Count: >= 2 })
        {
            faults.Add($"the detective game has {block.characters?.Count ?? 0} characters; it needs at least 2 (one to pick, one victim)");
        }

        var table = settings.symbolOddsTables?.FirstOrDefault(t => string.Equals(t.symbolOddsIdentifier, block.specialOddsIdentifier, StringComparison.Ordinal));
        if (table is null)
        {
            faults.Add($"the detective game draws from odds table '{block.specialOddsIdentifier}', which the machine does not hold");
            return faults;
        }

        var cells = VisibleCellsThatCanShow(table, block.symbolIdentifier, settings.MACHINE_TABLE_DIMENSIONS);
        if (cells < block.minNumOfSymbolAppearances)
        {
            faults.Add($"the detective game's odds table '{block.specialOddsIdentifier}' can show {cells} {block.symbolIdentifier} cells, fewer than the {block.minNumOfSymbolAppearances} a round needs");
        }

        return faults;
    }

    /// <summary>The visible cells on which <paramref name="table"/> can land <paramref name="symbol"/> (its row or an added item of that kind weighs above 0 on the reel).</summary>
    public static int VisibleCellsThatCanShow(SymbolOddsTableData table, OddsData.SYMBOLS symbol, MachineTableDimensions dimensions)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(dimensions);
        var row = (int)symbol < table.table.Length ? table.table[(int)symbol] : null;
        var cells = 0;
        for (var reel = 0; reel < dimensions.numOfColumns; reel++)
        {
            var weighs = Weight(row?.odds, reel) > 0 || table.tableAddedOdds.Exists(a => a.symbol == symbol && Weight(a.odds, reel) > 0);
            if (weighs)
            {
                cells += reel < dimensions.reelLengths.Count ? dimensions.reelLengths[reel] : dimensions.numOfRows;
            }
        }

        return cells;
    }

    private static int Weight(int[]? odds, int reel) => odds is not null && reel < odds.Length ? odds[reel] : 0;
}
