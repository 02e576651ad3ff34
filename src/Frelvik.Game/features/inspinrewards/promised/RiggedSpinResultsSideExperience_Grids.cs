using Frelvik.Game.Kernel.Config;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.InSpinRewards.Promised;

public sealed partial class RiggedSpinResultsSideExperience
{
    /// <summary>Rows of the written grids; row 0 is the top one.</summary>
    public const int SCRIPTED_GRID_ROWS = 7;

    /// <summary>Columns of the written grids; column c is reel c.</summary>
    public const int SCRIPTED_GRID_COLUMNS = 8;

    // Value v of a cell stands for NORMAL_(v + 1); three grids per result kind.
    private static readonly int[][][] BigWinGrids =
    [
        [[0, 1, 0, 1, 0, 2, 1, 2], [1, 0, 0, 1, 0, 1, 0, 1], [2, 2, 2, 2, 2, 2, 2, 2], [0, 1, 0, 1, 0, 2, 1, 0], [0, 1, 0, 1, 0, 2, 0, 2], [3, 2, 2, 1, 0, 0, 1, 1], [0, 1, 0, 1, 0, 2, 1, 2]],
        [[2, 2, 2, 2, 2, 2, 2, 2], [1, 1, 0, 2, 0, 1, 0, 2], [1, 3, 3, 0, 0, 1, 3, 3], [0, 1, 0, 1, 0, 2, 1, 2], [0, 1, 0, 1, 0, 2, 1, 2], [3, 2, 2, 1, 0, 0, 2, 1], [0, 1, 0, 1, 0, 2, 1, 2]],
        [[0, 1, 0, 1, 0, 3, 1, 2], [2, 2, 2, 2, 2, 2, 2, 2], [1, 0, 0, 1, 0, 2, 1, 2], [0, 1, 0, 1, 0, 1, 1, 2], [0, 1, 0, 1, 0, 2, 1, 2], [3, 1, 0, 0, 1, 3, 1, 2], [0, 1, 0, 1, 0, 1, 1, 2]],
    ];

    private static readonly int[][][] MegaWinGrids =
    [
        [[0, 1, 0, 1, 0, 2, 1, 2], [1, 2, 0, 2, 0, 1, 0, 1], [2, 2, 2, 2, 2, 2, 2, 2], [0, 1, 0, 1, 0, 2, 1, 0], [0, 1, 0, 1, 0, 2, 0, 2], [3, 2, 2, 1, 0, 0, 1, 1], [0, 1, 0, 1, 0, 2, 1, 2]],
        [[2, 2, 2, 2, 2, 2, 2, 2], [1, 2, 0, 2, 0, 1, 0, 2], [1, 3, 1, 0, 0, 1, 3, 3], [0, 1, 0, 1, 0, 2, 1, 2], [0, 1, 0, 1, 0, 2, 1, 2], [3, 2, 2, 1, 0, 0, 2, 1], [0, 1, 0, 1, 0, 2, 1, 2]],
        [[0, 2, 2, 1, 0, 3, 1, 2], [2, 2, 2, 2, 2, 2, 2, 2], [1, 0, 0, 1, 0, 2, 1, 2], [0, 1, 0, 1, 0, 1, 1, 2], [0, 1, 0, 1, 0, 2, 1, 2], [3, 1, 0, 0, 1, 3, 1, 2], [0, 1, 0, 1, 0, 1, 1, 2]],
    ];

    /// <summary>The written grids of a result kind (rows from the top, a value per reel); none for a kind that has no grid.</summary>
    public static IReadOnlyList<int[][]> getResultSet(eSpinResultType type) => type switch
    {
        eSpinResultType.BIG_WIN => BigWinGrids,
        eSpinResultType.MEGA_WIN => MegaWinGrids,
        _ => [],
    };

    /// <summary>
    /// Writes one of the kind's grids, picked uniformly, into the machine's cells (the rows of reel
    /// 0 on every reel); cells beyond the grids' 7 rows and 8 reels keep their symbols. A kind
    /// without a grid leaves the result set alone.
    /// </summary>
    public void forceResultSet(eSpinResultType type, ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var grids = getResultSet(type);
        if (grids.Count == 0)
        {
            return;
        }

        var grid = grids[random.Next(0, grids.Count)];
        var reels = resultSet.actualSymbols;
        var rows = reels.Length > 0 ? reels[0]?.Length ?? 0 : 0;
        var names = new string?[reels.Length][];
        for (var reel = 0; reel < reels.Length; reel++)
        {
            var cells = reels[reel] ?? [];
            names[reel] = new string?[Math.Max(rows, cells.Length)];
            for (var row = 0; row < names[reel].Length; row++)
            {
                names[reel][row] = row < rows && row < SCRIPTED_GRID_ROWS && reel < SCRIPTED_GRID_COLUMNS
                    ? "NORMAL_" + (grid[row][reel] + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : row < cells.Length ? cells[row]?.itemIdentifier : null;
            }
        }

        resultSet.setActualSymbols(names);
    }
}
