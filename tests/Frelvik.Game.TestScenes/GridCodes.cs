using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Small grids written one string per reel, top row first, one character per cell: "1" to "9" are
/// NORMAL_1 to NORMAL_9, "T" NORMAL_10, "L" NORMAL_11 (a moon), "W" WILD, "S" SCATTER, "B" BONUS, "J" JACKPOT, "M" MYSTERY_BOX, "F" a
/// scatter named "FIRST_SCATTER" (written back as "S"), "D" the collected diamond "WILD_DIAMOND"
/// (a wild, written back as "W"), "." empty.
/// </summary>
public static class GridCodes
{
    private const string Codes = "12345678SBWJ9TL";
    private const string FIRST_SCATTER = "FIRST_SCATTER";

    /// <summary>The collected diamond of the wild-lion machine, written "D" (a wild to the calculation; written back as "W").</summary>
    public const string COLLECTED_DIAMOND = "WILD_DIAMOND";

    /// <summary>The cells of a written grid, reel by reel; a character outside the codes is refused.</summary>
    public static ResultSymbolData?[][] Grid(params string[] reels)
    {
        ArgumentNullException.ThrowIfNull(reels);
        return Array.ConvertAll(reels, reel => reel.Select(Cell).ToArray());
    }

    /// <summary>A grid written back, one string per reel; a kind without a code is written "?".</summary>
    public static string[] Describe(ResultSymbolData?[][] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return Array.ConvertAll(grid, reel => new string(Array.ConvertAll(reel, Code)));
    }

    private static ResultSymbolData? Cell(char code)
    {
        if (code == '.')
        {
            return null;
        }

        if (code == 'F')
        {
            return new ResultSymbolData(FIRST_SCATTER, (int)OddsData.SYMBOLS.SCATTER, null);
        }

        if (code == 'D')
        {
            return new ResultSymbolData(COLLECTED_DIAMOND, (int)OddsData.SYMBOLS.WILD, null);
        }

        var index = Codes.IndexOf(code, StringComparison.Ordinal);
        if (code != 'M' && index < 0)
        {
            throw new ArgumentException($"'{code}' is no symbol code (codes: {Codes}, D, F, M and .)", nameof(code));
        }

        var kind = code == 'M' ? OddsData.SYMBOLS.MYSTERY_BOX : (OddsData.SYMBOLS)index;
        return new ResultSymbolData(OddsData.KindName(kind), (int)kind, null);
    }

    // A kind without a code of its own (NORMAL_10 and beyond) is written "?".
    private static char Code(ResultSymbolData? cell) =>
        cell == null ? '.' : cell.symbolEnum == OddsData.SYMBOLS.MYSTERY_BOX ? 'M' : (int)cell.symbolEnum is >= 0 and var kind && kind < Codes.Length ? Codes[kind] : '?';
}
