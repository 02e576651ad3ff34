using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    /// <summary>
    /// Draws a grid as <see cref="generate(int, int, List{OddsData})"/> does (the same draws from
    /// the random source) and refills <paramref name="grid"/> with it as <see cref="ResultSet.Refill(string[][], Presentation.SymbolDimensions[][])"/>
    /// would, each cell written into the grid's own cells as it is drawn. Only for machines whose
    /// cells are drawn straight into the grid (no footprints, no tall wilds, no mirroring) and a
    /// grid whose own array has this shape; false, with nothing drawn and nothing changed,
    /// otherwise. The names <see cref="generate(int, int, List{OddsData})"/> returned before are
    /// not overwritten.
    /// </summary>
    public bool generateInto(ResultSet grid, int columns, int rows, List<OddsData> oddsList)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(oddsList);
        var heights = m_Settings.HEIGHT_CONFIGURATION;
        if (columns <= 0 || rows < 0 || heights.useTallWilds || m_Settings.data.enableResultSetMirroring)
        {
            return false;
        }

        var (tallest, widest) = LargestFootprint(heights);
        if (tallest > 1 || widest > 1)
        {
            return false;
        }

        GrowOddsList(oddsList, columns);
        if (grid.BeginCellRefill(columns, rows) is not { } cells)
        {
            return false;
        }

        BeginGrid(heights);
        definitionsKnown = false;
        for (var reel = 0; reel < columns; reel++)
        {
            BeginReel(reel, oddsList[reel]);
            DrawReelInto(cells, reel, rows);
        }

        // The grid now holds just the drawn cells: the calculation may take the kinds written with them.
        cells.EndCellRefill();
        return true;
    }

    // DrawReelStraight's draws, each cell refilled in the grid as it is drawn. A drawn entry whose
    // definition is known and has no secondary kinds gives the grid its name's id and its kind
    // only; the grid makes the cell from them when it is read.
    private void DrawReelInto(SymbolsArray cells, int reel, int rows)
    {
        var draw = walkDraw || workingIsCopy ? null : reelDraw;
        var ids = draw?.IdsIn(cells);
        var at = reel * rows;
        for (var row = 0; row < rows; row++, at++)
        {
            if (draw != null && directTable is { } table && (atLimit & ~blockedOnReel) == 0)
            {
                var drawn = table[DrawWeight(table.Length)];
                var id = ids![drawn];
                if (id != ReelDraw.NoId)
                {
                    cells.DrawCell(at, id, draw.EntryKinds[drawn]);
                    CountVisible(draw.Slots[drawn]);
                    continue;
                }

                if (draw.Definitions[drawn] is { } known)
                {
                    if (draw.KeepId(drawn, known) is var kept and not ReelDraw.NoId)
                    {
                        cells.DrawCell(at, kept, draw.EntryKinds[drawn]);
                    }
                    else
                    {
                        cells.RefillCell(reel, row, draw.Names[drawn]!, known, log);
                    }

                    CountVisible(draw.Slots[drawn]);
                    continue;
                }

                var resolved = DrawnEntry(drawn, out var name, out var first);
                cells.RefillCell(reel, row, name, resolved, log);
                CountVisible(first);
                continue;
            }

            BlockKindsAtTheirLimit();
            var dimensions = DrawnEntry(DrawCellIndex(), out var drawnName, out var slot);
            cells.RefillCell(reel, row, drawnName, dimensions, log);
            CountVisible(slot);
        }
    }
}
