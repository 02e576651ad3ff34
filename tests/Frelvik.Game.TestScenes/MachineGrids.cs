using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Scripted grids (as <see cref="GridCodes"/> writes them) for a machine of any size, line or ways:
/// no two neighbouring reels share a symbol except where a win is meant, so only that win pays.
/// </summary>
public static class MachineGrids
{
    // Below the win's cells on the first three reels: the first two share none, so nothing else starts a win.
    private static readonly string[] Under = ["234", "567", "234"];

    // Whole reels from the fourth on: none carries the line symbol, neighbours share none.
    private static readonly string[] Rest = ["5672", "2345", "5672", "2345", "5672"];

    /// <summary>Three of the lowest symbol from the left on the top row, the rest paying nothing.</summary>
    public static string[] LineWin(int columns, int rows) =>
        [.. Enumerable.Range(0, columns).Select(c => c < 3 ? "8" + Under[c][..(rows - 1)] : Rest[c - 3][..rows])];

    /// <summary>Every cell the top symbol: every line (and way) pays five of a kind.</summary>
    public static string[] AllAlike(int columns, int rows) => [.. Enumerable.Repeat(new string('1', rows), columns)];

    /// <summary>A scatter on each of the first three reels, each on another row, the rest paying nothing.</summary>
    public static string[] Scatters(int columns, int rows) =>
        [.. Enumerable.Range(0, columns).Select(c => c < 3 ? Under[c][..(rows - 1)].Insert(c % rows, "S") : Rest[c - 3][..rows])];

    /// <summary>Whether the machine draws scatters at all.</summary>
    public static bool HasScatter(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.data.symbolSpritesDefinitions.symbolsList.Exists(s => s.symbol == OddsData.SYMBOLS.SCATTER);
    }
}
