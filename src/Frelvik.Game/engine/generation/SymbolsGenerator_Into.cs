using System.Runtime.CompilerServices;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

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
        var stamp = StandingStamp(cells, edits);
        for (var reel = 0; reel < columns; reel++)
        {
            // Whole reels in one go while each needs no setup; the reel it stopped at goes on below.
            reel = DrawPlainReels(cells, reel, columns, rows, oddsList, edits, stamp, out var row, out var drawn);
            if (reel == columns)
            {
                break;
            }

            var odds = oddsList[reel];
            if (row < 0)
            {
                BeginReel(reel, odds);
                DrawReelInto(cells, reel, 0, rows, -1);
            }
            else
            {
                GoOnPlainReel(cells, reel, rows, odds, row, drawn);
            }
        }

        // The grid now holds just the drawn cells: the calculation may take the kinds written with them.
        cells.EndCellRefill();
        return true;
    }

    // The id's bits in a plain cell's number (see ReelDraw.CellsReadyIn), below its limited-kind bit.
    private const int IdBits = (1 << 30) - 1;

    // A plain cell marked rare (a limited kind or one outside 0..63) written as the usual one is;
    // true for a kind outside 0..63 (which has no mask).
    private static bool WriteRareCell(long cell, int at, int[] names, int[] kinds, ulong[] masks, ref ulong seen)
    {
        var kind = (int)cell;
        names[at] = (int)(cell >> 32) & IdBits;
        kinds[at] = kind;
        if ((uint)kind >= 64)
        {
            return true;
        }

        seen |= 1UL << kind;
        masks[kind] |= 1UL << at;
        return false;
    }

    // Where a grid keeps no masks (more than 64 cells), the plain draw's mask bits go here and
    // nobody reads them: the cell loops write a mask for every cell without asking.
    private readonly ulong[] unkeptMasks = new ulong[64];

    // Reels drawn as DrawReelInto draws them, without their setup while nothing needs it: the
    // reel's kept draw stands (the same entries and weights, the same lookups, its ids given in
    // this grid), it draws from its direct table and no limited kind is at its limit. A cell is
    // then the random number, the table read and the id and kind written, as DrawReelInto writes
    // it, with the source's state held in registers across the reels (the same numbers as
    // Below). From reel first on, reel after reel, until a reel needs its setup from the start
    // (row -1), a cell of a limited kind was written (row: its row, drawn: its entry) or the
    // entry drawn for a cell has no id here (row: that cell, not written; drawn: ~entry). Gives
    // the reel it stopped at, columns when every reel was drawn.
    // Its own method, so that the state and the arrays stay in registers over the cells.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int DrawPlainReels(SymbolsArray cells, int first, int columns, int rows, List<OddsData> oddsList, long edits, long stamp, out int row, out int drawn)
    {
        row = -1;
        drawn = -1;
        if (seeded is not { } source || walkDraw || atLimit != 0)
        {
            return first;
        }

        var names = cells.DrawnNameIds;
        var grid = cells.CellKinds;
        var gridKinds = grid.Kinds;
        var masks = grid.MasksKept ? grid.Masks : unkeptMasks;
        var seen = 0UL;
        var outside = false;
        var run = source.Pause();
        var reel = first;
        for (; reel < columns; reel++)
        {
            var odds = oddsList[reel];
            if (odds is null || (uint)reel >= (uint)reelDraws.Length || reelDraws[reel] is not { } draw
                || !(draw.StandsIn(stamp, odds.odds) || FindStanding(draw, odds.odds, cells, edits, stamp)))
            {
                break;
            }

            var (table, plain) = (draw.Table!, draw.StandingCells);

            var start = reel * rows;
            var end = start + rows;
            var range = (ulong)table.Length;
            for (var at = start; at < end; at++)
            {
                var x = run.NextULong();
                var (high, low) = (HighHalf(x, range), x * range);
                if (low < range)
                {
                    // Rare: the source's own redraw, with its state handed back and taken again.
                    source.Resume(run);
                    high = Redraw(source, high, low, range);
                    run = source.Pause();
                }

                int entry = table[(int)high];
                var cell = plain[entry];
                if (cell >= 0)
                {
                    // The usual cell: a kind in 0..63, not limited (see ReelDraw.RareBit).
                    var kind = (int)cell;
                    names[at] = (int)(cell >> 32);
                    gridKinds[at] = kind;
                    seen |= 1UL << kind;
                    masks[kind] |= 1UL << at;
                    continue;
                }

                if (cell == ReelDraw.NoCell)
                {
                    (row, drawn) = (at - start, ~entry);
                    break;
                }

                outside |= WriteRareCell(cell, at, names, gridKinds, masks, ref seen);
                if ((cell & ReelDraw.LimitedBit) != 0)
                {
                    (row, drawn) = (at - start, entry);
                    break;
                }
            }

            if (row >= 0)
            {
                break;
            }
        }

        source.Resume(run);
        grid.AddPlain(seen, outside);
        if (reel > first)
        {
            // The state a reel without a limited kind leaves is the one its setup would have left:
            // nothing blocked, the reel's own table.
            blockedOnReel = 0;
            workingIsCopy = false;
        }

        return reel;
    }

    // What the grid-wide half of a kept draw's standing depends on, as at the last grid: the
    // lookups' epoch, the grid array and its ids' epoch, and the odds edit count. While all four
    // stay, so does the stamp, and a draw found standing under it (FindStanding) stands again
    // while its own list holds the same entries (ReelDraw.StandsIn): anything else a standing
    // rests on is the draw's own, and each change of it clears its standing.
    private long standingStamp = 1;
    private int stampLookupEpoch = -1;
    private SymbolsArray? stampCells;
    private int stampNameIdEpoch = -1;
    private long stampEdits = -1;

    private long StandingStamp(SymbolsArray cells, long edits)
    {
        if (lookupEpoch != stampLookupEpoch || !ReferenceEquals(cells, stampCells) || cells.NameIdEpoch != stampNameIdEpoch || edits != stampEdits)
        {
            standingStamp++;
            stampLookupEpoch = lookupEpoch;
            stampCells = cells;
            stampNameIdEpoch = cells.NameIdEpoch;
            stampEdits = edits;
        }

        return standingStamp;
    }

    // The full check that a reel's kept draw stands for DrawPlainReels (its definitions of these
    // lookups, its entries unchanged, a direct table, its ids given in this grid array), kept
    // with the draw under the stamp when it does.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool FindStanding(ReelDraw draw, OddsEntries odds, SymbolsArray cells, long edits, long stamp)
    {
        if (draw.LookupEpoch != lookupEpoch || !draw.Unchanged(odds, edits) || draw.Table is null || draw.CellsReadyIn(cells) is null)
        {
            return false;
        }

        draw.StandIn(stamp);
        return true;
    }

    // The rest of a reel DrawPlainReels stopped in at row (see there): a limited kind sets the
    // reel up as BeginReel sets it (nothing before it read or changed what BeginReel sets) and is
    // counted; the cells after it go on the same way from the table then in force, while there is
    // one and no limited kind waits to be blocked. A cell whose entry has no id here, or a cell
    // after the reel left those conditions, and the rest of the reel are DrawReelInto's.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void GoOnPlainReel(SymbolsArray cells, int reel, int rows, OddsData odds, int row, int drawn)
    {
        var draw = reelDraws[reel]!;
        var (plain, slots) = (draw.CellsReadyIn(cells)!, draw.Slots);
        var set = false;
        var at = reel * rows;
        while (true)
        {
            if (drawn < 0)
            {
                // The entry drawn at row has no id here: the rest is the general draw's.
                if (!set)
                {
                    BeginStandingReel(odds, draw);
                }

                DrawReelInto(cells, reel, row, rows, ~drawn);
                return;
            }

            // A limited kind, written at row: the reel is set up (once) and counts it.
            if (set)
            {
                CountVisible(slots[drawn]);
            }
            else
            {
                BeginStandingReelAt(odds, draw, slots[drawn]);
                set = true;
            }
            if (++row == rows)
            {
                return;
            }

            if (directTable is not { } table || (atLimit & ~blockedOnReel) != 0)
            {
                DrawReelInto(cells, reel, row, rows, -1);
                return;
            }

            row += DrawPlainRun(seeded!, table, plain, cells, at + row, rows - row, out drawn);
            if (row == rows)
            {
                return;
            }
        }
    }

    // BeginStandingReel then CountVisible(slot) for the reel's first cell of a limited kind. A kind
    // blocked on its reel at its first cell leaves the reel as the draw kept for that kind says
    // (the entries it zeroes and the table they leave), while the kind's symbols were not
    // gathered again; the first such block on a draw is made in full and kept with it.
    private void BeginStandingReelAt(OddsData odds, ReelDraw draw, int slot)
    {
        if (slot < 0 || !onePerReel[slot] || odds.odds.Count > 64)
        {
            BeginStandingReel(odds, draw);
            CountVisible(slot);
            return;
        }

        // Gathered first (as Block gathers them), so the gathering compared is the one a block would use.
        SymbolsOfKind(slot);
        var gathering = kindSymbolsGathering;
        if (!draw.FirstBlock(slot, gathering, out var entries, out var blocked))
        {
            BeginStandingReel(odds, draw);
            CountVisible(slot);
            draw.KeepFirstBlock(slot, gathering, zeroedBits);
            return;
        }

        counters[slot]++;
        UpdateAtLimit(slot);
        blockedOnReel = 1 << slot;
        reelOdds = odds;
        workingIsCopy = false;
        ForgetZeroed();
        reelDraw = draw;
        if (blocked is null)
        {
            // The kind has no entry of weight above 0 on this reel: nothing zeroed.
            (runningSums, workingTotal, sumsAscend, directTable) = (draw.Sums, draw.Total, draw.Ascend, draw.Table);
            return;
        }

        zeroedBits = entries;
        anyZeroed = true;
        (runningSums, workingTotal, sumsAscend, directTable) = (blocked.Sums, blocked.Total, blocked.Ascend, blocked.Table);
    }

    // BeginReel for a reel whose kept draw DrawPlainReels found standing, with nothing run since:
    // its checks would find the same and keep everything, so the reel takes its kept draw as is.
    private void BeginStandingReel(OddsData odds, ReelDraw draw)
    {
        blockedOnReel = 0;
        reelOdds = odds;
        workingIsCopy = false;
        ForgetZeroed();

        reelDraw = draw;
        runningSums = draw.Sums;
        workingTotal = draw.Total;
        sumsAscend = draw.Ascend;
        directTable = draw.Table;
    }

    // Up to count cells from flat position at on, each drawn from the direct table and written
    // as SymbolsArray.DrawCell writes it, with the source's state held in registers (the same
    // numbers as Below). Stops after a cell of a limited kind (drawn: its entry) or before a cell
    // whose entry has no id (drawn: ~entry, that cell not written); drawn is -1 when all count
    // cells were written. Gives the number of cells written before the one it stopped at.
    private int DrawPlainRun(SeededRandom source, ushort[] table, long[] plain, SymbolsArray cells, int from, int count, out int drawn)
    {
        var names = cells.DrawnNameIds;
        var grid = cells.CellKinds;
        var gridKinds = grid.Kinds;
        var masks = grid.MasksKept ? grid.Masks : unkeptMasks;
        var seen = 0UL;
        var outside = false;
        var run = source.Pause();
        var at = from;
        var end = from + count;
        var range = (ulong)table.Length;
        drawn = -1;
        for (; at < end; at++)
        {
            var x = run.NextULong();
            var (high, low) = (HighHalf(x, range), x * range);
            if (low < range)
            {
                source.Resume(run);
                high = Redraw(source, high, low, range);
                run = source.Pause();
            }

            int entry = table[(int)high];
            var cell = plain[entry];
            if (cell >= 0)
            {
                var kind = (int)cell;
                names[at] = (int)(cell >> 32);
                gridKinds[at] = kind;
                seen |= 1UL << kind;
                masks[kind] |= 1UL << at;
                continue;
            }

            if (cell == ReelDraw.NoCell)
            {
                drawn = ~entry;
                break;
            }

            outside |= WriteRareCell(cell, at, names, gridKinds, masks, ref seen);
            if ((cell & ReelDraw.LimitedBit) != 0)
            {
                drawn = entry;
                break;
            }
        }

        source.Resume(run);
        grid.AddPlain(seen, outside);
        return at - from;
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
