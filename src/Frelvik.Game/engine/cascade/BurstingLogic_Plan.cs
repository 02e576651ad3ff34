using System.Numerics;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Cascade;

public sealed partial class BurstingLogic
{
    /// <summary>Neighbour offsets of a BURSTING main explosion, in the order they are taken.</summary>
    private static readonly Vector2[] NeighbourOffsets = [new(0, 0), new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    /// <summary>
    /// Draws the number of main explosions, then for each a reel and a row of that reel until the
    /// cell is ordinary and not yet taken, at most <see cref="MaxDrawsPerExplosion"/> draws. Once no
    /// untaken ordinary cell is left, the remaining explosions are dropped without drawing.
    /// </summary>
    public List<Vector2> getMainCollapses(ResultSymbolData?[][] resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var explosions = new List<Vector2>();
        var count = getNumerOfExplostions();
        var untaken = CountEligible(resultSet);
        for (var explosion = 0; explosion < count && untaken > 0; explosion++)
        {
            for (var draw = 0; draw < MaxDrawsPerExplosion; draw++)
            {
                var reel = random.Next(0, resultSet.Length);
                var row = random.Next(0, resultSet[reel]?.Length ?? 0);
                var position = new Vector2(reel, row);
                if (!explosions.Contains(position) && canExplode(CellAt(resultSet, reel, row)))
                {
                    explosions.Add(position);
                    untaken--;
                    break;
                }
            }
        }

        return explosions;
    }

    /// <summary>Every ordinary cell the main explosions take, each once, in the order taken.</summary>
    public List<Vector2> getAllCollapsesByMainCollapses(ResultSymbolData?[][] resultSet, List<Vector2> mainCollapses)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        ArgumentNullException.ThrowIfNull(mainCollapses);
        var cells = new List<Vector2>();
        foreach (var main in mainCollapses)
        {
            if (m_cascadeType == CascadeType.SUPER_BURSTING)
            {
                AddReelAndRow(resultSet, main, cells);
            }
            else
            {
                foreach (var offset in NeighbourOffsets)
                {
                    var position = main + offset;
                    if (isInRange(resultSet, position) && canExplode(CellAt(resultSet, (int)position.X, (int)position.Y)))
                    {
                        CascadeCollapse.AddOnce(cells, position);
                    }
                }
            }
        }

        return cells;
    }

    /// <summary>The ordinary cells of the main explosion's reel and row, reel by reel, top to bottom.</summary>
    private static void AddReelAndRow(ResultSymbolData?[][] grid, Vector2 main, List<Vector2> cells)
    {
        for (var reel = 0; reel < grid.Length; reel++)
        {
            var length = grid[reel]?.Length ?? 0;
            for (var row = 0; row < length; row++)
            {
                if ((reel == main.X || row == main.Y) && canExplode(grid[reel][row]))
                {
                    CascadeCollapse.AddOnce(cells, new Vector2(reel, row));
                }
            }
        }
    }

    private static ResultSymbolData? CellAt(ResultSymbolData?[][] grid, int reel, int row) =>
        reel >= 0 && reel < grid.Length && row >= 0 && row < (grid[reel]?.Length ?? 0) ? grid[reel][row] : null;

    private static int CountEligible(ResultSymbolData?[][] grid)
    {
        var count = 0;
        foreach (var reel in grid)
        {
            foreach (var cell in reel ?? [])
            {
                count += canExplode(cell) ? 1 : 0;
            }
        }

        return count;
    }
}
