using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Small grids written one string per reel, top row first, one character per cell: "1" to "9" are
/// NORMAL_1 to NORMAL_9, "W" WILD, "S" SCATTER, "B" BONUS, "J" JACKPOT, "M" MYSTERY_BOX, "." empty.
/// </summary>
internal static class CascadeGrids
{
    private const string Codes = "12345678SBWJ9";

    public static ResultSymbolData?[][] Grid(params string[] reels) =>
        Array.ConvertAll(reels, reel => reel.Select(Cell).ToArray());

    public static string[] Describe(ResultSymbolData?[][] grid) =>
        Array.ConvertAll(grid, reel => new string(Array.ConvertAll(reel, Code)));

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

    private static ResultSymbolData? Cell(char code)
    {
        if (code == '.')
        {
            return null;
        }

        var kind = code == 'M' ? OddsData.SYMBOLS.MYSTERY_BOX : (OddsData.SYMBOLS)Codes.IndexOf(code, StringComparison.Ordinal);
        return new ResultSymbolData(OddsData.KindName(kind), (int)kind, null);
    }

    private static char Code(ResultSymbolData? cell) =>
        cell == null ? '.' : cell.symbolEnum == OddsData.SYMBOLS.MYSTERY_BOX ? 'M' : Codes[(int)cell.symbolEnum];
}
