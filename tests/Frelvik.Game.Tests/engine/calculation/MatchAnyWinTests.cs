using System.Numerics;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

public class MatchAnyWinTests
{
    // N1 and N2 need runs of three; N3 pays but has no minimum match; N5 to N8 never match.
    private static readonly SymbolPayData[] Rows =
    [
        new(NORMAL_1, [1, 0, 0], BET_MULTIPLIER), new(NORMAL_1, [3, 0, 0], MIN_MATCH),
        new(NORMAL_2, [2, 0, 0], BET_MULTIPLIER), new(NORMAL_2, [3, 0, 0], MIN_MATCH),
        new(NORMAL_3, [4, 0, 0], BET_MULTIPLIER),
        new(WILD, [5, 0, 0], BET_MULTIPLIER), new(WILD, [3, 0, 0], MIN_MATCH),
    ];

    private const string Middle = "N5 N6 N7 N8 N5";
    private const string Bottom = "N6 N7 N8 N5 N6";

    public static TheoryData<string[], string, long> Grids() => new()
    {
        // Wilds between two runs belong to both and pay once.
        { ["N1 N1 W N2 N2", Middle, Bottom], "NORMAL_1:0,0-2,0 NORMAL_2:2,0-4,0", 11 },
        { ["N1 N1 S N1 N1", Middle, Bottom], "", 0 },
        { ["N5 N6 N1 N1 N1", Middle, Bottom], "NORMAL_1:2,0-4,0", 3 },
        { ["W N1 N1 N5 N6", Middle, Bottom], "NORMAL_1:0,0-2,0", 7 },
        { ["N3 N3 N3 N3 N3", Middle, Bottom], "", 0 },
        // Leading wilds join the symbol after them; only a run of wilds alone matches as WILD.
        { ["W W W N5 N6", Middle, Bottom], "", 0 },
        { ["W W W S N6", Middle, Bottom], "WILD:0,0-2,0", 15 },
        { ["W W N2 N5 N6", Middle, Bottom], "NORMAL_2:0,0-2,0", 12 },
        // A reel run crossing a row run: the shared cell pays once.
        { ["N1 N1 N1 N5 N6", "N1 N6 N7 N8 N5", "N1 N7 N8 N5 N6"], "NORMAL_1:0,0-0,2 NORMAL_1:0,0-2,0", 5 },
        { ["N2 N5 N6 N7 N8", "W N6 N7 N8 N5", "N2 N7 N8 N5 N6"], "NORMAL_2:0,0-0,2", 9 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Match_any_pays_every_cell_of_its_runs_once(string[] rows, string expected, long perBet)
    {
        var rig = new CalcRig(rows: Rows, configure: settings => settings.data.calculationType = CalculationType.MATCH_ANY);

        var result = rig.Calculate(rig.Grid(rows), bet: 10, lines: 25);

        Assert.Equal(expected, string.Join(' ', result.lineWinsList.Select(Describe)));
        Assert.All(result.lineWinsList, win => Assert.Equal(0, win.winAmount));
        Assert.Equal((perBet * 10, perBet * 10), (result.winAmount, result.lineWinAmount));
    }

    private static string Describe(WinningSymbolsCombination win)
    {
        var cells = win.winningSymbols;
        var first = cells[0];
        var last = cells[^1];
        Assert.Equal(cells.Count, (int)(Math.Abs(last.X - first.X) + Math.Abs(last.Y - first.Y)) + 1);
        return win.symbolType + ":" + Text(first) + "-" + Text(last);
    }

    private static string Text(Vector2 cell) => (int)cell.X + "," + (int)cell.Y;
}
