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
        // Nothing a grid's draw does edits an odds entry: one read serves every reel.
        var edits = OddsEdits.Current;
        for (var reel = 0; reel < columns; reel++)
        {
            var odds = oddsList[reel];
            if (!DrawPlainReel(cells, reel, rows, odds, edits))
            {
                BeginReel(reel, odds);
                DrawReelInto(cells, reel, 0, rows, -1);
            }
        }

        // The grid now holds just the drawn cells: the calculation may take the kinds written with them.
        cells.EndCellRefill();
        return true;
    }

    // A reel drawn as DrawReelInto draws it, without its setup while nothing needs it: the reel's
    // kept draw stands (the same entries and weights, the same lookups, its ids given in this
    // grid), it draws from its direct table and no limited kind is at its limit. A cell is then
    // the random number, the table read and the id and kind written, as DrawReelInto writes it.
    // The first cell of a limited kind sets the reel up as BeginReel sets it (nothing before it
    // read or changed what BeginReel sets) and is counted; the cells after it go on the same way
    // from the table in force, while there is one and no limited kind waits to be blocked. A cell
    // whose entry has no id here, or a cell after the reel left those conditions, and the rest of
    // the reel are DrawReelInto's. False, with nothing drawn, when the reel needs its setup from
    // the start.
    private bool DrawPlainReel(SymbolsArray cells, int reel, int rows, OddsData? odds, long edits)
    {
        if (seeded is not { } source || walkDraw || atLimit != 0 || odds is null || (uint)reel >= (uint)reelDraws.Length
            || reelDraws[reel] is not { } draw || draw.LookupEpoch != lookupEpoch || !draw.Unchanged(odds.odds, edits)
            || draw.Table is not { } table || draw.IdsReadyIn(cells) is not { } ids)
        {
            return false;
        }

        var kinds = draw.EntryKinds;
        var slots = draw.Slots;
        var set = false;
        var at = reel * rows;
        for (var row = 0; row < rows; row++, at++)
        {
            if (set)
            {
                if (directTable is not { } now || (atLimit & ~blockedOnReel) != 0)
                {
                    DrawReelInto(cells, reel, row, rows, -1);
                    return true;
                }

                table = now;
            }

            var drawn = table[Below(source, (uint)table.Length)];
            var id = ids[drawn];
            if (id == ReelDraw.NoId)
            {
                if (!set)
                {
                    BeginReel(reel, odds);
                }

                DrawReelInto(cells, reel, row, rows, drawn);
                return true;
            }

            cells.DrawCell(at, id, kinds[drawn]);
            if (slots[drawn] is var slot and >= 0)
            {
                if (!set)
                {
                    BeginReel(reel, odds);
                    set = true;
                }

                CountVisible(slot);
            }
        }

        if (!set)
        {
            // The state a reel without a limited kind leaves is the one its setup would have left:
            // nothing blocked, the reel's own table.
            blockedOnReel = 0;
            workingIsCopy = false;
        }

        return true;
    }

    // DrawReelStraight's draws from row fromRow on, each cell refilled in the grid as it is drawn;
    // drawnFirst (not -1) is the entry already drawn from the reel's direct table for fromRow. A
    // drawn entry whose definition is known and has no secondary kinds gives the grid its name's
    // id and its kind only; the grid makes the cell from them when it is read.
    private void DrawReelInto(SymbolsArray cells, int reel, int fromRow, int rows, int drawnFirst)
    {
        var draw = walkDraw || workingIsCopy ? null : reelDraw;
        var ids = draw?.IdsIn(cells);
        var at = (reel * rows) + fromRow;
        for (var row = fromRow; row < rows; row++, at++)
        {
            if (draw != null && directTable is { } table && (atLimit & ~blockedOnReel) == 0)
            {
                var drawn = drawnFirst >= 0 ? drawnFirst : table[DrawWeight(table.Length)];
                drawnFirst = -1;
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
