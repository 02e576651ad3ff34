using System.Runtime.CompilerServices;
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
            else if (plainReelSetUp)
            {
                // Set up for a limited kind part-way: the rest of the reel is the general draw's.
                DrawReelInto(cells, reel, row, rows, drawn);
            }
            else
            {
                // The entry drawn at row has no id here: the rest of the reel is the general draw's.
                BeginStandingReel(odds, reelDraws[reel]!);
                DrawReelInto(cells, reel, row, rows, drawn);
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
    // Below). A cell of a limited kind sets its reel up there and then (TakeLimitedCell) and the
    // reel goes on from the table then in force. From reel first on, reel after reel, until a
    // reel needs its setup from the start (row -1: its kept draw does not stand, or a kind
    // reached its limit on the reel before), the rest of a reel set up for a limited kind is the
    // general draw's (row: the next cell, drawn -1, plainReelSetUp) or the entry drawn for a cell
    // has no id here (row: that cell, not written; drawn: its entry; plainReelSetUp: whether a
    // limited kind set the reel up before it). Gives the reel it stopped at, columns when every
    // reel was drawn.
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
            var set = false;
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
                    (row, drawn, plainReelSetUp) = (at - start, entry, set);
                    break;
                }

                outside |= WriteRareCell(cell, at, names, gridKinds, masks, ref seen);
                if ((cell & ReelDraw.LimitedBit) != 0)
                {
                    // The reel set up for the kind (once) and counting it, with the source's state
                    // handed back over it; the cells after it go on from the table then in force,
                    // while there is one and no limited kind waits to be blocked.
                    source.Resume(run);
                    var next = TakeLimitedCell(odds, draw, entry, set);
                    run = source.Pause();
                    set = true;
                    if (next is null)
                    {
                        if (at + 1 < end)
                        {
                            (row, drawn, plainReelSetUp) = (at + 1 - start, -1, true);
                        }

                        break;
                    }

                    (table, range) = (next, (ulong)next.Length);
                }
            }

            if (row >= 0)
            {
                break;
            }

            if (atLimit != 0)
            {
                // A kind at its limit: the next reel is set up from its start.
                reel++;
                break;
            }
        }

        source.Resume(run);
        grid.AddPlain(seen, outside);
        if (reel > first && row < 0)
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

    // Whether the reel DrawPlainReels stopped in part-way (row 0 or more) was set up for a
    // limited kind before the row it stopped at; else it still needs its setup.
    private bool plainReelSetUp;

    // A cell of a limited kind written on a reel DrawPlainReels draws: the reel set up for the kind
    // as BeginReel sets it (at the reel's first such cell; nothing before it read or changed what
    // BeginReel sets) or the kind counted. Gives the direct table the reel's next cells draw from,
    // null when they are DrawReelInto's (no direct table, or a limited kind waits to be blocked).
    [MethodImpl(MethodImplOptions.NoInlining)]
    private ushort[]? TakeLimitedCell(OddsData odds, ReelDraw draw, int entry, bool set)
    {
        var slot = draw.Slots[entry];
        if (set)
        {
            CountVisible(slot);
        }
        else
        {
            BeginStandingReelAt(odds, draw, slot);
        }

        return directTable is { } table && (atLimit & ~blockedOnReel) == 0 ? table : null;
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
