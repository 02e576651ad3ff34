using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>The crate drop's rules: the weighted choice of a crate kind and the search for the cells that turn into crates.</summary>
public static class CrateDrops
{
    /// <summary>Draws that hit a cell already taken or a reel that already has a crate, after which the search gives up.</summary>
    public const int MAX_RETRIES = 100;

    /// <summary>Cells found unfit, in all, at which the search gives up.</summary>
    public const int MAX_FAILED_TESTS = 101;

    /// <summary>
    /// One kind by weight: u uniform in [0, total weight), the first kind whose running total
    /// exceeds u; the first kind when every weight is 0 or below.
    /// </summary>
    public static Crate ChooseCrate(IReadOnlyList<Crate> crates, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(crates);
        ArgumentNullException.ThrowIfNull(random);
        var total = 0L;
        for (var i = 0; i < crates.Count; i++)
        {
            total += Math.Max(0, crates[i].Weight);
        }

        if (total <= 0)
        {
            return crates[0];
        }

        var u = random.Next(0, (int)Math.Min(total, int.MaxValue));
        var running = 0L;
        for (var i = 0; i < crates.Count; i++)
        {
            running += Math.Max(0, crates[i].Weight);
            if (running > u)
            {
                return crates[i];
            }
        }

        return crates[^1];
    }

    /// <summary>A cell a crate may take: a one-cell symbol that is not stacked and carries no feature record.</summary>
    public static bool CanHoldCrate(ResultSymbolData? cell, HeightConfiguration heights, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (cell is null || cell.sideExperiences.Count > 0)
        {
            return false;
        }

        return heights.getSymbolDimensionByItemId(cell.itemIdentifier, log) is { isStack: false, height: <= 1 };
    }

    /// <summary>
    /// <paramref name="count"/> cells of <paramref name="grid"/> (reels of cells), each on a reel of
    /// its own and each passing <paramref name="canHold"/>, picked at random; null when the search
    /// gives up: more than <see cref="MAX_RETRIES"/> draws landed on a cell or reel already taken, or
    /// <see cref="MAX_FAILED_TESTS"/> cells were unfit. A request for more cells than there are reels
    /// always gives up.
    /// </summary>
    public static List<ResultSymbolData>? PickCells(ResultSymbolData?[][] grid, int count, Func<ResultSymbolData?, bool> canHold, IRandomSource random)
    {
        var cells = new List<ResultSymbolData>(Math.Max(0, count));
        return TryPickCells(grid, count, canHold, random, cells) ? cells : null;
    }

    /// <summary>
    /// The search of <see cref="PickCells"/> into <paramref name="cells"/> (emptied first), making
    /// nothing: true with the picked cells in it, false when the search gave up (the list then
    /// holds what was picked before it did).
    /// </summary>
    public static bool TryPickCells(ResultSymbolData?[][] grid, int count, Func<ResultSymbolData?, bool> canHold, IRandomSource random, List<ResultSymbolData> cells)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(canHold);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(cells);
        cells.Clear();
        if (count <= 0)
        {
            return true;
        }

        if (grid.Length == 0)
        {
            return false;
        }

        Span<bool> reels = grid.Length <= 64 ? stackalloc bool[grid.Length] : new bool[grid.Length];
        var retries = 0;
        var failedTests = 0;
        for (var i = 0; i < count; i++)
        {
            var (reel, cell) = Draw(grid, random);
            while (Taken(cells, reels, reel, cell))
            {
                if (++retries > MAX_RETRIES)
                {
                    return false;
                }

                (reel, cell) = Draw(grid, random);
            }

            while (cell is null || Taken(cells, reels, reel, cell) || !canHold(cell))
            {
                if (++failedTests >= MAX_FAILED_TESTS)
                {
                    return false;
                }

                (reel, cell) = Draw(grid, random);
            }

            cells.Add(cell);
            reels[reel] = true;
        }

        return true;
    }

    private static (int Reel, ResultSymbolData? Cell) Draw(ResultSymbolData?[][] grid, IRandomSource random)
    {
        var reel = random.Next(0, grid.Length);
        var column = grid[reel];
        return (reel, column is { Length: > 0 } ? column[random.Next(0, column.Length)] : null);
    }

    private static bool Taken(List<ResultSymbolData> cells, Span<bool> reels, int reel, ResultSymbolData? cell) =>
        reels[reel] || (cell is not null && cells.Contains(cell));
}
