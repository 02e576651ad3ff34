/*
 * Prices a symbol's ways win by multiplying its matches reel by reel and paying the product.
 * WaysOfCandidate appends matching cells to the caller's position list as it counts, then hands
 * the run's last reel to RecordWays, which the walks over kinds also end in. The coins returned
 * are summed by the calling pass.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    // The ways of one candidate symbol: reels before the start multiply by their weighted matches,
    // the start reel and later ones by their plain matches, until a reel without one ends the run.
    private long WaysOfCandidate(OddsData.SYMBOLS symbol, int startColumn, ResultSet resultSet, ISpinResult spinResult, long bet, List<Vector2> positions)
    {
        if (isSpecialSymbol(symbol))
        {
            return 0;
        }

        long ways = 1;
        for (var k = 0; k < startColumn; k++)
        {
            ways *= WeightedMatchesBefore(symbol, k, resultSet, positions);
        }

        var lastReel = machineDimensions.numOfColumns - 1;
        for (var k = startColumn; k <= lastReel; k++)
        {
            var n = getNumOfSymbolMatch(symbol, resultSet, k, positions);
            if (n < 1)
            {
                // Matches of 2, 3 and 0 from reel 0 record 6 ways at index 1; a zero product from
                // the earlier reels pays nothing.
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

    /// <summary>
    /// Sums weights, not cells: matches weighing 1 and 2 give 3. A reel without a match gives 0,
    /// which zeroes the whole product.
    /// </summary>
    private int WeightedMatchesBefore(OddsData.SYMBOLS symbol, int reel, ResultSet resultSet, List<Vector2> positions)
    {
        var matches = 0;
        for (var row = 0; row < machineDimensions.numOfRows; row++)
        {
            var cell = CellAt(resultSet, reel, row);
            if (cell != null && (cell.IsOfType(OddsData.SYMBOLS.WILD) || cell.symbolEnum == symbol))
            {
                matches += weights.Weight(cell);
                positions.Add(new Vector2(reel, row));
            }
        }

        return matches;
    }

    /// <summary>
    /// Raises lineWinAmount only; winAmount is left to the pass, which adds the returned coins. A
    /// return of 0 means nothing was recorded.
    /// </summary>
    private long RecordWays(OddsData.SYMBOLS symbol, long bet, int matchIndex, long ways, ISpinResult spinResult, List<Vector2> positions)
    {
        var amount = payTable.getBetMultiplierWin(symbol, bet, matchIndex) * ways;
        if (amount < 1)
        {
            return 0;
        }

        spinResult.addLineWin(NewWin(0, positions, amount, symbol));
        spinResult.lineWinAmount += amount;
        return amount;
    }
}
