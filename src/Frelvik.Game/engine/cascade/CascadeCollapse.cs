using System.Numerics;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>The removal and fall shared by the cascade logics.</summary>
public static class CascadeCollapse
{
    /// <summary>
    /// Empties the cells at <paramref name="positions"/> (x = reel, y = row, truncated to indices)
    /// in <paramref name="grid"/> and returns a new grid of the same shape whose reels hold their
    /// empty cells on top and their remaining cells below, in their old top-to-bottom order.
    /// Positions outside the grid remove nothing, and a cell named twice is removed once, so a
    /// reel never receives more new cells than it lost.
    /// </summary>
    public static ResultSymbolData?[][] Collapse(ResultSymbolData?[][] grid, List<Vector2>? positions)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var collapsed = new ResultSymbolData?[grid.Length][];
        for (var reel = 0; reel < grid.Length; reel++)
        {
            collapsed[reel] = new ResultSymbolData?[grid[reel]?.Length ?? 0];
        }

        return Collapse(grid, positions, collapsed);
    }

    /// <summary>
    /// <see cref="Collapse(ResultSymbolData[][], List{Vector2})"/> into <paramref name="into"/>, a
    /// grid of the same shape that is not <paramref name="grid"/>, every cell of which is written;
    /// returns it.
    /// </summary>
    public static ResultSymbolData?[][] Collapse(ResultSymbolData?[][] grid, List<Vector2>? positions, ResultSymbolData?[][] into)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(into);
        if (positions != null)
        {
            foreach (var position in positions)
            {
                var reel = (int)position.X;
                var row = (int)position.Y;
                if (position.X >= 0 && position.Y >= 0 && reel < grid.Length && row < (grid[reel]?.Length ?? 0))
                {
                    grid[reel][row] = null;
                }
            }
        }

        for (var reel = 0; reel < grid.Length; reel++)
        {
            var cells = grid[reel] ?? [];
            var fallen = into[reel];
            var target = cells.Length - 1;
            for (var row = cells.Length - 1; row >= 0; row--)
            {
                if (cells[row] != null)
                {
                    fallen[target--] = cells[row];
                }
            }

            Array.Clear(fallen, 0, target + 1);
        }

        return into;
    }

    /// <summary>Appends <paramref name="position"/> unless the list already holds an equal one.</summary>
    public static void AddOnce(List<Vector2> positions, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(positions);
        if (!positions.Contains(position))
        {
            positions.Add(position);
        }
    }
}
