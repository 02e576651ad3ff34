using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Calculation;

/// <summary>
/// Win records and position lists a calculator hands out again and again, so that a service
/// reusing one spin result allocates nothing per spin once the pool has grown to its largest spin.
/// <see cref="ReleaseAll"/> takes every handed-out object back at once.
/// </summary>
internal sealed class WinRecordPool
{
    private readonly List<List<Vector2>> positions = [];
    private readonly List<WinningSymbolsCombination> records = [];
    private readonly List<List<Vector2>> ignoreLists = [];
    private int positionsUsed;
    private int recordsUsed;

    public void ReleaseAll()
    {
        positionsUsed = 0;
        recordsUsed = 0;
    }

    /// <summary>An empty list.</summary>
    public List<Vector2> RentPositions()
    {
        if (positionsUsed == positions.Count)
        {
            positions.Add([]);
        }

        var list = positions[positionsUsed++];
        list.Clear();
        return list;
    }

    /// <summary>Takes back the list handed out last, when the caller did not keep it.</summary>
    public void ReturnLastPositions(List<Vector2> list)
    {
        if (positionsUsed > 0 && ReferenceEquals(positions[positionsUsed - 1], list))
        {
            positionsUsed--;
        }
    }

    /// <summary>
    /// A record in the state of a new one for these values. Its ignore list is the pool's own list
    /// for the record, emptied, even when a feature had put a list of its own there.
    /// </summary>
    public WinningSymbolsCombination RentRecord(int winningLine, List<Vector2> winningSymbols, long winAmount, OddsData.SYMBOLS symbolType)
    {
        if (recordsUsed == records.Count)
        {
            var created = new WinningSymbolsCombination(winningLine, winningSymbols, winAmount, symbolType);
            records.Add(created);
            ignoreLists.Add(created.winningSymbolsToIgnoreOnLineDrawing);
            recordsUsed++;
            return created;
        }

        var ignore = ignoreLists[recordsUsed];
        var record = records[recordsUsed++];
        ignore.Clear();
        record.Reuse(winningLine, winningSymbols, winAmount, symbolType, ignore);
        return record;
    }
}
