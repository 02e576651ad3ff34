using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    /// <summary>
    /// Fills the empty cells of <paramref name="existingResult"/> in place, under the same limits
    /// as a new grid: the existing cells count by their own kind, and on each reel a kind limited
    /// to one per reel that is already there is blocked. Each new cell is named after its drawn
    /// kind ("SCATTER", "NORMAL_4"), whatever the drawn entry's own item name, and carries a copy
    /// of its definition's secondary kinds. No hidden rows, footprints, mirroring or stretching.
    /// </summary>
    public CascadeGenerateResultContainer generate(ResultSymbolData?[][] existingResult, List<OddsData> oddsList) =>
        generate(existingResult, oddsList, null, new CascadeGenerateResultContainer(existingResult, []));

    /// <summary>
    /// <see cref="generate(ResultSymbolData[][], List{OddsData})"/> with the same draws, for a
    /// service that reuses what a refill hands back: the new cells are taken from
    /// <paramref name="cells"/> (made new without it) and the refill is written into
    /// <paramref name="into"/>, whose list of new cells is emptied first.
    /// </summary>
    public CascadeGenerateResultContainer generate(ResultSymbolData?[][] existingResult, List<OddsData> oddsList, CascadeRefillCells? cells, CascadeGenerateResultContainer into)
    {
        ArgumentNullException.ThrowIfNull(existingResult);
        ArgumentNullException.ThrowIfNull(oddsList);
        ArgumentNullException.ThrowIfNull(into);
        var heights = m_Settings.HEIGHT_CONFIGURATION;
        GrowOddsList(oddsList, existingResult.Length);
        BeginGrid(heights);
        foreach (var reel in existingResult)
        {
            foreach (var cell in reel ?? [])
            {
                if (cell != null && SlotOfKind(cell.symbolEnum) is var slot and >= 0)
                {
                    counters[slot]++;
                    UpdateAtLimit(slot);
                }
            }
        }

        var cascaded = into.cascadedSymbols;
        cascaded.Clear();
        for (var column = 0; column < existingResult.Length; column++)
        {
            var reelCells = existingResult[column] ?? [];
            BeginReel(column, oddsList[column]);
            foreach (var cell in reelCells)
            {
                if (cell != null && SlotOfKind(cell.symbolEnum) is var slot and >= 0 && onePerReel[slot])
                {
                    Block(slot);
                }
            }

            for (var row = 0; row < reelCells.Length; row++)
            {
                if (reelCells[row] != null)
                {
                    continue;
                }

                BlockKindsAtTheirLimit();
                var drawn = DrawCellIndex();
                var entry = WorkingOdds[drawn];
                var dimensions = ResolveEntry(drawn, out var drawnSlot);
                CountVisible(drawnSlot);

                var name = OddsData.KindName(entry.symbolType);
                var symbol = cells is null
                    ? new ResultSymbolData(name, (int)entry.symbolType, dimensions?.secondaryIdentifiers)
                    : cells.Take(name, (int)entry.symbolType, dimensions?.secondaryIdentifiers);
                reelCells[row] = symbol;
                cascaded.Add(symbol);
            }
        }

        if (!ReferenceEquals(into.resultSymbols, existingResult))
        {
            into.resultSymbols = existingResult;
        }

        return into;
    }
}
