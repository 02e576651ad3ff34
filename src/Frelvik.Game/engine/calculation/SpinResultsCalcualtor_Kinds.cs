using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    private const int NoCell = GridKinds.NoCell;

    // The grid's cell kinds for one calculation (GridKinds): the ones its own draw wrote while the
    // grid holds just those, else read from its cells into readKinds. cellKinds and kindMasks are
    // the arrays of the kinds in use.
    private readonly GridKinds readKinds = new();
    private int[] cellKinds = [];
    private int kindStride;
    private int kindReels;
    private bool kindsHaveSecondaries;
    private ulong kindsPresent;
    private ulong[] kindMasks = new ulong[64];
    private bool kindMasksValid;

    // The flat cell index of every position of every line (NoCell outside the grid), built for one
    // line table, its change count and the grid's shape, and kept while they stay (the line table
    // counts every line stored anew).
    private Vector2[][]? indexedLines;
    private int indexedLineChanges;
    private int indexedReels;
    private int indexedStride;
    private int[] lineCells = [];
    private int[] lineStarts = [];
    private int lineIndexVersion;

    // Line amounts by kind and match index, remembered for one pay table and one bet: lines mostly
    // pay or miss with the same few runs. A stamp marks the ones known. For a PayTable, which
    // counts its changes, they are kept from pass to pass while the table, its change count and
    // the bet stay; for any other table, for one pass. Two tables are kept side by side (the
    // machine's and its free-spins table, which a round of free spins switches to and back), each
    // in a slot of its own; a third takes the slot used less recently.
    private const int AmountKinds = 32;
    private const int AmountMatches = 8;
    private const int AmountSlot = AmountKinds * AmountMatches;
    private readonly long[] lineAmounts = new long[2 * AmountSlot];
    private readonly int[] lineAmountStamps = new int[2 * AmountSlot];
    private int lineAmountStamp;
    private AmountsKey amountsInUse;
    private AmountsKey amountsAside = new() { Base = AmountSlot };

    // What the amounts of one slot were found for, the stamp marking them and where the slot starts.
    private struct AmountsKey
    {
        public PayTable? Table;
        public int Changes;
        public long Bet;
        public int Stamp;
        public int Base;

        // The kinds whose pay bits the line lanes found for the slot (see FindLanePays).
        public ulong PaysKnown;

        public readonly bool Holds(PayTable table, long bet) => ReferenceEquals(Table, table) && Changes == table.Changes && Bet == bet;
    }

    private void BeginLineAmounts(long bet)
    {
        var table = payTable as PayTable;
        if (table is not null)
        {
            if (amountsInUse.Holds(table, bet))
            {
                return;
            }

            if (amountsAside.Holds(table, bet))
            {
                (amountsInUse, amountsAside) = (amountsAside, amountsInUse);
                return;
            }
        }

        // Another table, change count or bet: the slot used less recently starts afresh.
        (amountsInUse, amountsAside) = (amountsAside, amountsInUse);
        if (++lineAmountStamp == int.MaxValue)
        {
            Array.Clear(lineAmountStamps);
            amountsAside.Table = null;
            amountsAside.Stamp = 0;
            lineAmountStamp = 1;
        }

        amountsInUse.Table = table;
        amountsInUse.Changes = table?.Changes ?? 0;
        amountsInUse.Bet = bet;
        amountsInUse.Stamp = lineAmountStamp;
        amountsInUse.PaysKnown = 0;
    }

    private long LineAmount(OddsData.SYMBOLS symbol, long bet, int matchIndex)
    {
        if ((uint)symbol >= AmountKinds || (uint)matchIndex >= AmountMatches)
        {
            return payTable.getBetMultiplierWin(symbol, bet, matchIndex);
        }

        var at = amountsInUse.Base + ((int)symbol * AmountMatches) + matchIndex;
        var stamp = amountsInUse.Stamp;
        if (lineAmountStamps[at] != stamp)
        {
            lineAmounts[at] = payTable.getBetMultiplierWin(symbol, bet, matchIndex);
            lineAmountStamps[at] = stamp;
        }

        return lineAmounts[at];
    }

    private void ReadKinds(ResultSet resultSet)
    {
        if (resultSet.actualSymbolsArray.DrawnKinds() is { } drawn)
        {
            UseKinds(drawn);
            return;
        }

        var grid = resultSet.actualSymbolsArray.ReadCells;
        var stride = 0;
        foreach (var cells in grid)
        {
            stride = Math.Max(stride, cells?.Length ?? 0);
        }

        var kinds = readKinds;
        kinds.Begin(grid.Length, stride);
        var i = 0;
        for (var reel = 0; reel < grid.Length; reel++)
        {
            var cells = grid[reel] ?? [];
            for (var row = 0; row < stride; row++, i++)
            {
                var cell = row < cells.Length ? cells[row] : null;
                if (cell == null)
                {
                    kinds.SetEmpty(i);
                }
                else
                {
                    kinds.Set(i, cell.symbolIdentifier, cell._secondarySymbols);
                }
            }
        }

        kinds.End();
        UseKinds(kinds);
    }

    private void UseKinds(GridKinds kinds)
    {
        // The same arrays from spin to spin: a reference is stored (a write-barrier call) only when it changed.
        if (!ReferenceEquals(cellKinds, kinds.Kinds))
        {
            cellKinds = kinds.Kinds;
        }

        if (!ReferenceEquals(kindMasks, kinds.Masks))
        {
            kindMasks = kinds.Masks;
        }

        kindStride = kinds.Stride;
        kindReels = kinds.Reels;
        kindsHaveSecondaries = kinds.HasSecondaries;
        kindMasksValid = kinds.MasksValid;
        kindsPresent = kinds.Present;
    }

    private static ulong KindBit(OddsData.SYMBOLS kind) => GridKinds.KindBit(kind);

    // Indexes every line of the table; kept while the table, its change count and the grid's shape
    // stay. The check is asked at every pass and is small enough to be inlined; the index is built
    // apart.
    private void IndexLines(Vector2[][] lines, int changes)
    {
        if (!ReferenceEquals(indexedLines, lines) || indexedLineChanges != changes || indexedReels != kindReels || indexedStride != kindStride)
        {
            BuildLineIndex(lines, changes);
        }
    }

    private void BuildLineIndex(Vector2[][] lines, int changes)
    {
        var total = 0;
        foreach (var line in lines)
        {
            total += line?.Length ?? 0;
        }

        lineCells = new int[total];
        lineStarts = new int[lines.Length + 1];
        var at = 0;
        for (var e = 0; e < lines.Length; e++)
        {
            lineStarts[e] = at;
            foreach (var position in lines[e] ?? [])
            {
                int reel = (int)position.X, row = (int)position.Y;
                lineCells[at++] = (uint)reel < (uint)kindReels && (uint)row < (uint)kindStride ? (reel * kindStride) + row : NoCell;
            }
        }

        lineStarts[lines.Length] = at;
        (indexedLines, indexedLineChanges, indexedReels, indexedStride) = (lines, changes, kindReels, kindStride);
        lineIndexVersion++;
    }

    // EvaluateCandidate for a line's first cell where no cell has secondary kinds, every symbol
    // weighs 1 and no symbol combinations are in use: the same walk over the kinds read.
    private LineCandidate FastLineCandidate(int lineIndex, int columns, long bet)
    {
        var start = lineStarts[lineIndex];
        var length = lineStarts[lineIndex + 1] - start;
        var kinds = cellKinds;
        var symbol = (OddsData.SYMBOLS)kinds[lineCells[start]];
        if (isSpecialSymbol(symbol))
        {
            return default;
        }

        var allWild = symbol == OddsData.SYMBOLS.WILD;
        var matchIndex = 0;
        var reels = Math.Min(columns, length);
        if (!allWild && kindMasksValid)
        {
            // The cells that continue the run: the first cell's kind or a wild, neither special.
            var run = kindMasks[(int)symbol] | kindMasks[(int)OddsData.SYMBOLS.WILD];
            for (var k = 1; k < reels; k++)
            {
                var cell = lineCells[start + k];
                if (cell == NoCell || ((run >> cell) & 1) == 0)
                {
                    break;
                }

                matchIndex++;
            }

            var won = LineAmount(symbol, bet, matchIndex);
            return won != 0 ? new LineCandidate(won, symbol, matchIndex + 1) : default;
        }

        for (var k = 1; k < reels; k++)
        {
            var at = lineCells[start + k];
            if (at == NoCell || kinds[at] == NoCell)
            {
                break;
            }

            var kind = (OddsData.SYMBOLS)kinds[at];
            if (isSpecialSymbol(kind) || !(allWild || kind == symbol || kind == OddsData.SYMBOLS.WILD))
            {
                break;
            }

            matchIndex++;
            if (allWild && kind != OddsData.SYMBOLS.WILD)
            {
                symbol = kind;
                allWild = false;
            }
        }

        var amount = LineAmount(symbol, bet, matchIndex);
        return amount != 0 ? new LineCandidate(amount, symbol, matchIndex + 1) : default;
    }
}
