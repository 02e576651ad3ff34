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
    public CascadeGenerateResultContainer generate(ResultSymbolData?[][] existingResult, List<OddsData> oddsList)
    {
        ArgumentNullException.ThrowIfNull(existingResult);
        ArgumentNullException.ThrowIfNull(oddsList);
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

        var cascaded = new List<ResultSymbolData>();
        for (var column = 0; column < existingResult.Length; column++)
        {
            var cells = existingResult[column] ?? [];
            BeginReel(column, oddsList[column]);
            foreach (var cell in cells)
            {
                if (cell != null && SlotOfKind(cell.symbolEnum) is var slot and >= 0 && onePerReel[slot])
                {
                    Block(slot);
                }
            }

            for (var row = 0; row < cells.Length; row++)
            {
                if (cells[row] != null)
                {
                    continue;
                }

                BlockKindsAtTheirLimit();
                var drawn = DrawCellIndex();
                var entry = WorkingOdds[drawn];
                var dimensions = ResolveEntry(drawn, out var drawnSlot);
                CountVisible(drawnSlot);

                var symbol = new ResultSymbolData(OddsData.KindName(entry.symbolType), (int)entry.symbolType, dimensions?.secondaryIdentifiers);
                cells[row] = symbol;
                cascaded.Add(symbol);
            }
        }

        return new CascadeGenerateResultContainer(existingResult, cascaded);
    }
}
