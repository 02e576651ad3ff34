/*
 * Supplies the position lists, win records and bounds-checked cell reads that the other
 * calculation steps share. While recycling is on, lists and records come from the pool; otherwise
 * they are newly allocated.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    private readonly CellWeights weights = new();

    // New objects for a calculation into a new result; pooled ones when the caller reuses its result.
    private List<Vector2> NewPositions() => recycling ? pool.RentPositions() : [];

    /// <summary>
    /// Only for a list that no win record has taken over; without recycling there is nothing to
    /// hand back.
    /// </summary>
    private void DropPositions(List<Vector2> list)
    {
        if (recycling)
        {
            pool.ReturnLastPositions(list);
        }
    }

    private WinningSymbolsCombination NewWin(int winningLine, List<Vector2> winningSymbols, long winAmount, OddsData.SYMBOLS symbolType) =>
        recycling
            ? pool.RentRecord(winningLine, winningSymbols, winAmount, symbolType)
            : new WinningSymbolsCombination(winningLine, winningSymbols, winAmount, symbolType);

    private static ResultSymbolData? CellAt(ResultSet resultSet, int reel, int row) => CellAt(resultSet.actualSymbolsArray.ReadCells, reel, row);

    private static ResultSymbolData? CellAt(ResultSymbolData?[][] reels, int reel, int row)
    {
        // As an unsigned number, -1 becomes 4294967295, so one comparison rejects both negative
        // and too large indexes.
        if ((uint)reel >= (uint)reels.Length)
        {
            return null;
        }

        var cells = reels[reel];
        return cells != null && (uint)row < (uint)cells.Length ? cells[row] : null;
    }
}
