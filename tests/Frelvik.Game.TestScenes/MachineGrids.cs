using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Scripted grids (as <see cref="GridCodes"/> writes them) for a machine of any size, line or ways:
/// the first two reels share no symbol except where a win is meant, so only that win pays.
/// </summary>
public sealed class MachineGrids
{
    private const string Normals = "12345678";
    private readonly char line;
    private readonly char top;
    private readonly string[] under;
    private readonly string[] rest;

    /// <param name="line">The code of the symbol of the small line win.</param>
    /// <param name="top">The code of the symbol every cell of the big win shows.</param>
    public MachineGrids(char line, char top)
    {
        this.line = line;
        this.top = top;
        var others = Normals.Replace(line.ToString(), string.Empty, StringComparison.Ordinal);
        // Under the win's cells on the first three reels (the first two share none), then whole reels without the line symbol.
        under = [others[..3], others[3..6], others[..3]];
        rest = [others[3..7], others[..4], others[3..7], others[..4], others[3..7]];
    }

    /// <summary>The grids for a machine by its pay table: its cheapest three of a kind for the line win, its dearest symbol for the big win.</summary>
    public static MachineGrids For(MachineSettings settings, EngineLog log)
    {
        var pays = new PayTable(settings, false, log);
        var normals = Normals.Select(c => (Code: c, Kind: (OddsData.SYMBOLS)(c - '1'))).ToList();
        // A machine that pays no three of a kind along a line (match any) gets the last symbol.
        var line = normals.Where(n => pays.getBetMultiplierWin(n.Kind, 1, 2) > 0).DefaultIfEmpty().MinBy(n => pays.getBetMultiplierWin(n.Kind, 1, 2));
        var top = normals.MaxBy(n => pays.getBetMultiplierWin(n.Kind, 1, settings.MACHINE_TABLE_DIMENSIONS.numOfColumns - 1));
        return new MachineGrids(line.Code == default ? '8' : line.Code, top.Code);
    }

    /// <summary>Three of the line symbol from the left on the top row, the rest paying nothing.</summary>
    public string[] LineWin(int columns, int rows) =>
        [.. Enumerable.Range(0, columns).Select(c => c < 3 ? line + Cycle(under[c], rows - 1) : Rest(c, rows))];

    /// <summary>A grid that pays nothing: the first two reels share no symbol (a cascade's chain ends on it).</summary>
    public string[] Lose(int columns, int rows) =>
        [.. Enumerable.Range(0, columns).Select(c => c < 3 ? Cycle(under[c], rows) : Rest(c, rows))];

    /// <summary>Every cell the dearest symbol: every line (and way) pays its most.</summary>
    public string[] AllAlike(int columns, int rows) => [.. Enumerable.Repeat(new string(top, rows), columns)];

    /// <summary>A scatter on each of the first three reels, each on another row, the rest paying nothing.</summary>
    public string[] Scatters(int columns, int rows) =>
        [.. Enumerable.Range(0, columns).Select(c => c < 3 ? Cycle(under[c], rows - 1).Insert(c % rows, "S") : Rest(c, rows))];

    // A reel from the fourth on: its set of symbols, repeated down a reel taller than the set.
    private string Rest(int column, int rows) => Cycle(rest[(column - 3) % rest.Length], rows);

    // The first cells of the set repeated to the reel's height, so a tall reel still shows only the set's symbols.
    private static string Cycle(string set, int cells) => new([.. Enumerable.Range(0, cells).Select(i => set[i % set.Length])]);

    /// <summary>Whether the machine draws scatters at all.</summary>
    public static bool HasScatter(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.data.symbolSpritesDefinitions.symbolsList.Exists(s => s.symbol == OddsData.SYMBOLS.SCATTER);
    }
}
