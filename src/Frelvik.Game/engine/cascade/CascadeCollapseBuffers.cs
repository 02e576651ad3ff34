using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// The grids a cascade logic collapses into, two of them taken in turn: the collapsed grid of one
/// step stays as it was through the next step (which reads it and collapses into the other) and
/// is written again one step later. Each keeps its own reel arrays and puts them back where a
/// holder replaced one. Main thread only; one per cascade logic.
/// </summary>
public sealed class CascadeCollapseBuffers
{
    private readonly ResultSymbolData?[][]?[] outers = new ResultSymbolData?[2][][];
    private readonly ResultSymbolData?[][]?[] ownReels = new ResultSymbolData?[2][][];
    private int turn;

    /// <summary>The next grid in turn, shaped like <paramref name="grid"/> (made anew when the shape changed); its cells are left as they were.</summary>
    public ResultSymbolData?[][] Next(ResultSymbolData?[][] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        turn ^= 1;
        var outer = outers[turn];
        var reels = ownReels[turn];
        if (outer is null || reels is null || !SameShape(reels, grid))
        {
            reels = new ResultSymbolData?[grid.Length][];
            for (var reel = 0; reel < grid.Length; reel++)
            {
                reels[reel] = new ResultSymbolData?[grid[reel]?.Length ?? 0];
            }

            outer = (ResultSymbolData?[][])reels.Clone();
            (outers[turn], ownReels[turn]) = (outer, reels);
            return outer;
        }

        for (var reel = 0; reel < reels.Length; reel++)
        {
            if (!ReferenceEquals(outer[reel], reels[reel]))
            {
                outer[reel] = reels[reel];
            }
        }

        return outer;
    }

    private static bool SameShape(ResultSymbolData?[][] reels, ResultSymbolData?[][] grid)
    {
        if (reels.Length != grid.Length)
        {
            return false;
        }

        for (var reel = 0; reel < reels.Length; reel++)
        {
            if (reels[reel].Length != (grid[reel]?.Length ?? 0))
            {
                return false;
            }
        }

        return true;
    }
}
