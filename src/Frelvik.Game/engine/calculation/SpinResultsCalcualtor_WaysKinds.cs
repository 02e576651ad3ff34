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
        // The kinds started, as bits for kinds below 64 (the list holds the others).
        var started = 0UL;
        long total = 0;
        var rowsOfFirstReel = grid.ReelCount > 0 ? grid.ReelLength(0) : 0;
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
