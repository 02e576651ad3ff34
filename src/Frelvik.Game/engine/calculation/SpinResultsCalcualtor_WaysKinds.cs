using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    // The kind at a reel and row of the grid read last; NoCell outside it.
    private int KindAt(int reel, int row) =>
        (uint)reel < (uint)kindReels && (uint)row < (uint)kindStride ? cellKinds[(reel * kindStride) + row] : NoCell;

    // spinWaysCalculation over the kinds read for the grid, where no cell has a secondary kind and
    // every symbol weighs 1: the same starts, positions in the same order and the same ways.
    private void WaysOverKinds(SymbolsArray grid, ISpinResult spinResult, long bet, int startColumn)
    {
        startedSymbols.Clear();
        // The pay values a start's ways are priced by, kept from spin to spin as the lines' are.
        BeginLineAmounts(bet);
        var rowsOfFirstReel = grid.ReelCount > 0 ? grid.ReelLength(0) : 0;
        if (kindMasksValid)
        {
            spinResult.winAmount += WaysFromFirstCells(spinResult, bet, startColumn, rowsOfFirstReel);
            return;
        }

        // The kinds started, as bits for kinds below 64 (the list holds the others).
        var started = 0UL;
        long total = 0;
        for (var c = startColumn; c < machineDimensions.numOfColumns; c++)
        {
            for (var r = 0; r < machineDimensions.numOfRows; r++)
            {
                var kind = KindAt(c, r);
                if (kind == NoCell || isSpecialSymbol((OddsData.SYMBOLS)kind))
                {
                    continue;
                }

                if ((uint)kind < 64)
                {
                    if ((started & (1UL << kind)) != 0)
                    {
                        continue;
                    }

                    started |= 1UL << kind;
                }
                else if (startedSymbols.Contains(kind))
                {
                    continue;
                }
                else
                {
                    startedSymbols.Add(kind);
                }

                // Most starts pay nothing: their ways are counted first, and only a start that
                // pays gathers its positions.
                if (!WaysOfKindPay((OddsData.SYMBOLS)kind, c, rowsOfFirstReel, bet))
                {
                    continue;
                }

                var positions = NewPositions();
                for (var row = 0; row < machineDimensions.numOfRows; row++)
                {
                    var other = KindAt(c, row);
                    if (other != NoCell && (other == kind || other == (int)OddsData.SYMBOLS.WILD))
                    {
                        positions.Add(new Vector2(c, row));
                    }
                }

                var won = WaysOfKind((OddsData.SYMBOLS)kind, c, rowsOfFirstReel, spinResult, bet, positions);
                if (won == 0)
                {
                    DropPositions(positions);
                }

                total += won;
            }
        }

        spinResult.winAmount += total;
    }

    private const ulong SpecialKindBits =
        (1UL << (int)OddsData.SYMBOLS.SCATTER) | (1UL << (int)OddsData.SYMBOLS.BONUS)
        | (1UL << (int)OddsData.SYMBOLS.JACKPOT) | (1UL << (int)OddsData.SYMBOLS.MYSTERY_BOX);

    // The scan above over the kind masks (every kind below 64, at most 64 cells, no secondary
    // kinds): the cells the scan visits, reel by reel from the start column and row by row, are
    // bits rising in that order, so each kind starts at the lowest bit of its mask among them,
    // and those first cells, lowest first, are the starts in the scan's order. A start past a reel
    // holding no wild, with every reel before it scanned, has no ways (the reels before it hold
    // none of its kind) and is given up without counting.
    private long WaysFromFirstCells(ISpinResult spinResult, long bet, int startColumn, int rowsOfFirstReel)
    {
        var columns = machineDimensions.numOfColumns;
        var rows = machineDimensions.numOfRows;
        if (columns <= 0)
        {
            return 0;
        }

        var scan = IndexWaysReels(columns, rows, rowsOfFirstReel, startColumn);
        var reelRows = waysReelRows;
        var wildGap = int.MaxValue;
        var wilds = kindMasks[(int)OddsData.SYMBOLS.WILD];
        for (var c = 0; c < columns; c++)
        {
            if ((wilds & reelRows[2 * c]) == 0)
            {
                wildGap = c;
                break;
            }
        }

        var firsts = 0UL;
        for (var present = kindsPresent & ~SpecialKindBits; present != 0; present &= present - 1)
        {
            var cells = kindMasks[BitOperations.TrailingZeroCount(present)] & scan;
            firsts |= cells & (0UL - cells);
        }

        var reelOf = kindStride == reelsOfCellsStride ? reelsOfCells : ReelsOfCells(kindStride);
        var giveUpPast = startColumn <= 0 ? wildGap : int.MaxValue;
        long total = 0;
        for (; firsts != 0; firsts &= firsts - 1)
        {
            var cell = BitOperations.TrailingZeroCount(firsts);
            int c = reelOf[cell];
            var kind = cellKinds[cell];
            var run = kindMasks[kind] | wilds;
            if (c > giveUpPast || !WaysPayByMasks((OddsData.SYMBOLS)kind, run, c, columns - 1, bet))
            {
                continue;
            }

            var positions = NewPositions();
            var listed = run & reelRows[2 * c];
            ListCells(listed, c, positions);
            var won = WaysOfKindByMasks((OddsData.SYMBOLS)kind, run, c, columns - 1, listed, spinResult, bet, positions);
            if (won == 0)
            {
                DropPositions(positions);
            }

            total += won;
        }

        return total;
    }

    // Per reel the cells CountOfKind counts: the first rows of the machine's row count (reels
    // before a start), then of the first reel's length (the start's reel and those after it); and
    // the cells the scan visits. Kept while the shapes and the start column stay.
    private ulong[] waysReelRows = [];
    private ulong waysScan;
    private (int Columns, int Rows, int FirstRows, int Start, int Stride, int Reels) waysReelsFor = (-1, 0, 0, 0, 0, 0);

    private ulong IndexWaysReels(int columns, int rows, int rowsOfFirstReel, int startColumn)
    {
        var key = (columns, rows, rowsOfFirstReel, startColumn, kindStride, kindReels);
        if (key == waysReelsFor)
        {
            return waysScan;
        }

        if (waysReelRows.Length < 2 * columns)
        {
            waysReelRows = new ulong[2 * columns];
        }

        var scan = 0UL;
        for (var c = 0; c < columns; c++)
        {
            var before = ReelRows(c, rows);
            waysReelRows[2 * c] = before;
            waysReelRows[(2 * c) + 1] = ReelRows(c, rowsOfFirstReel);
            scan |= c >= startColumn ? before : 0;
        }

        (waysReelsFor, waysScan) = (key, scan);
        return scan;
    }

    // The cell bits of a reel's first rows (none for a reel past the grid), as CountOfKind counts them.
    private ulong ReelRows(int reel, int rows)
    {
        var shown = Math.Min(rows, kindStride);
        if ((uint)reel >= (uint)kindReels || shown <= 0)
        {
            return 0;
        }

        return (shown >= 64 ? ulong.MaxValue : (1UL << shown) - 1) << (reel * kindStride);
    }

    // Appends the cells of one reel's bits, row by row.
    private void ListCells(ulong cells, int reel, List<Vector2> positions)
    {
        var first = reel * kindStride;
        for (; cells != 0; cells &= cells - 1)
        {
            positions.Add(new Vector2(reel, BitOperations.TrailingZeroCount(cells) - first));
        }
    }

    // WaysOfKindPay over the reels' cells of the pass (run: the cells of the kind or a wild).
    private bool WaysPayByMasks(OddsData.SYMBOLS symbol, ulong run, int startColumn, int lastReel, long bet)
    {
        var reelRows = waysReelRows;
        long ways = 1;
        for (var k = 0; k < startColumn; k++)
        {
            ways *= BitOperations.PopCount(run & reelRows[2 * k]);
        }

        if (ways == 0)
        {
            return false;
        }

        for (var k = startColumn; k <= lastReel; k++)
        {
            var n = BitOperations.PopCount(run & reelRows[(2 * k) + 1]);
            if (n < 1)
            {
                return k != startColumn && ways >= 1 && LineAmount(symbol, bet, k - 1) * ways >= 1;
            }

            ways *= n;
            if (ways >= 1 && k == lastReel)
            {
                return LineAmount(symbol, bet, k) * ways >= 1;
            }
        }

        return false;
    }

    // WaysOfKind over the reels' cells of the pass: listed holds the start reel's cells the start
    // listed already (the walk's search of the list finds just those).
    private long WaysOfKindByMasks(OddsData.SYMBOLS symbol, ulong run, int startColumn, int lastReel, ulong listed, ISpinResult spinResult, long bet, List<Vector2> positions)
    {
        var reelRows = waysReelRows;
        long ways = 1;
        for (var k = 0; k < startColumn; k++)
        {
            var cells = run & reelRows[2 * k];
            ways *= BitOperations.PopCount(cells);
            ListCells(cells, k, positions);
        }

        for (var k = startColumn; k <= lastReel; k++)
        {
            var cells = run & reelRows[(2 * k) + 1];
            var n = BitOperations.PopCount(cells);
            ListCells(k == startColumn ? cells & ~listed : cells, k, positions);
            if (n < 1)
            {
                return k == startColumn || ways < 1 ? 0 : RecordWays(symbol, bet, k - 1, ways, spinResult, positions);
            }

            ways *= n;
            if (ways >= 1 && k == lastReel)
            {
                return RecordWays(symbol, bet, k, ways, spinResult, positions);
            }
        }

        return 0;
    }

    // WaysOfCandidate over the kinds (the symbol is never special here).
    private long WaysOfKind(OddsData.SYMBOLS symbol, int startColumn, int rowsOfFirstReel, ISpinResult spinResult, long bet, List<Vector2> positions)
    {
        long ways = 1;
        for (var k = 0; k < startColumn; k++)
        {
            ways *= MatchesOfKind(symbol, k, machineDimensions.numOfRows, positions, false);
        }

        var lastReel = machineDimensions.numOfColumns - 1;
        for (var k = startColumn; k <= lastReel; k++)
        {
            // Only the start's own reel can hold a listed cell (the start gathered its cells there):
            // later reels list theirs without searching the list.
            var n = MatchesOfKind(symbol, k, rowsOfFirstReel, positions, k == startColumn);
            if (n < 1)
            {
                return k == startColumn || ways < 1 ? 0 : RecordWays(symbol, bet, k - 1, ways, spinResult, positions);
            }

            ways *= n;
            if (ways >= 1 && k == lastReel)
            {
                return RecordWays(symbol, bet, k, ways, spinResult, positions);
            }
        }

        return 0;
    }

    // Whether WaysOfKind records a win: the same ways and amount, counted without positions.
    private bool WaysOfKindPay(OddsData.SYMBOLS symbol, int startColumn, int rowsOfFirstReel, long bet)
    {
        long ways = 1;
        for (var k = 0; k < startColumn; k++)
        {
            ways *= CountOfKind(symbol, k, machineDimensions.numOfRows);
        }

        // A kind first met after a reel holding neither it nor a wild has no ways (the loop below
        // would find none): most starts past the first reel end here.
        if (ways == 0)
        {
            return false;
        }

        var lastReel = machineDimensions.numOfColumns - 1;
        for (var k = startColumn; k <= lastReel; k++)
        {
            var n = CountOfKind(symbol, k, rowsOfFirstReel);
            if (n < 1)
            {
                return k != startColumn && ways >= 1 && LineAmount(symbol, bet, k - 1) * ways >= 1;
            }

            ways *= n;
            if (ways >= 1 && k == lastReel)
            {
                return LineAmount(symbol, bet, k) * ways >= 1;
            }
        }

        return false;
    }

    // The number of cells MatchesOfKind counts.
    private int CountOfKind(OddsData.SYMBOLS symbol, int reel, int rows)
    {
        if (kindMasksValid && (uint)symbol < 64)
        {
            // The reel's cells of the kind or wild among its first rows (KindAt reads none past the grid).
            var shown = Math.Min(rows, kindStride);
            if ((uint)reel >= (uint)kindReels || shown <= 0)
            {
                return 0;
            }

            var cells = (shown >= 64 ? ulong.MaxValue : (1UL << shown) - 1) << (reel * kindStride);
            return BitOperations.PopCount((kindMasks[(int)symbol] | kindMasks[(int)OddsData.SYMBOLS.WILD]) & cells);
        }

        var matches = 0;
        for (var row = 0; row < rows; row++)
        {
            var kind = KindAt(reel, row);
            matches += kind != NoCell && (kind == (int)symbol || kind == (int)OddsData.SYMBOLS.WILD) ? 1 : 0;
        }

        return matches;
    }

    // The cells of a reel that are the symbol or wild (each weighing 1), appended to the positions
    // (once each where asked, as getNumOfSymbolMatch does).
    private int MatchesOfKind(OddsData.SYMBOLS symbol, int reel, int rows, List<Vector2> positions, bool once)
    {
        var matches = 0;
        for (var row = 0; row < rows; row++)
        {
            var kind = KindAt(reel, row);
            if (kind != NoCell && (kind == (int)symbol || kind == (int)OddsData.SYMBOLS.WILD))
            {
                matches++;
                var position = new Vector2(reel, row);
                if (!once || !positions.Contains(position))
                {
                    positions.Add(position);
                }
            }
        }

        return matches;
    }
}
