/*
 * Builds the inputs of the cascade tests and turns grids back into text for comparison. Grids are
 * indexed by reel, then by row from the top, and positions follow suit with X as reel and Y as
 * row.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Small grids written as <see cref="GridCodes"/> reads them, and cascade steps over them.</summary>
internal static class CascadeGrids
{
    public static ResultSymbolData?[][] Grid(params string[] reels) => GridCodes.Grid(reels);

    public static string[] Describe(ResultSymbolData?[][] grid) => GridCodes.Describe(grid);

    /// <summary>
    /// Reel lengths come from the grid itself, so uneven grids work. Each cell array becomes one
    /// line win, and its positions go in unchecked, which lets tests pass cells outside the grid.
    /// </summary>
    public static CascadingSpinResult Step(ResultSymbolData?[][] grid, params Vector2[][] lineWins)
    {
        var dimensions = TestMachines.Dimensions(Array.ConvertAll(grid, reel => reel.Length));
        var resultSet = new ResultSet(new HeightConfiguration(), dimensions, new LogRecorder().Log);
        resultSet.setResultSymbols(grid);
        var step = new CascadingSpinResult(resultSet);
        foreach (var cells in lineWins)
        {
            step.addLineWin(new WinningSymbolsCombination(0, [.. cells], 10, OddsData.SYMBOLS.NORMAL_1));
        }

        return step;
    }

    public static Vector2[] Cells(params (int reel, int row)[] cells) => Array.ConvertAll(cells, c => new Vector2(c.reel, c.row));
}
