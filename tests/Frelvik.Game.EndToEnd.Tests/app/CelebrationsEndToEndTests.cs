using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.TestScenes;
using Xunit.Abstractions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The machine's celebrations played end to end on fv_goldenlines against the in-process server,
/// with scripted grids and only the player's taps: a big win, ten free spins with a retrigger of
/// five and the summary of the fifteen, the standard jackpot, the bonus game and a gamble
/// of the last win, left at once. Every screen that
/// waits is closed by a tap, the reports carry the free spins and the bonus win, and the balance is
/// the start less the stakes plus everything the engine credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CelebrationsEndToEndTests(ITestOutputHelper output)
{
    private const string Tag = "fv_goldenlines";

    // The templates the celebrations of fv_goldenlines open, by name (its all-alike grid is an ultra win).
    private const string BigWin = FVWinUltraScreen.TEMPLATE;
    private const string FreeSpins = "WinScatterScreen";
    private const string Jackpot = "JackpotWinScreen";
    private const string BonusWin = "WinBonusScreen";

    private static readonly MachineGrids Grids = new('1', '8');

    [Fact]
    public void Every_celebration_opens_is_closed_by_a_tap_and_the_balance_holds_the_stakes_and_credits()
    {
        using var game = new DriverGame(balanceTiers: false);
        var line = Grids.LineWin(5, 3);
        string[][] run = [Grids.Scatters(5, 3), line, line, line, Grids.Scatters(5, 3), .. Enumerable.Repeat(line, 11)];
        var script = game.Scripted.ScriptNextMachine([Grids.AllAlike(5, 3), .. run, JackpotGrid(), BonusGrid(), line]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);

        for (var paid = 0; paid < 5; paid++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.Settle();
        }

        // The last spin won: its win may be gambled. The gamble screen comes through the pause
        // queue (at once, the machine standing idle) and COLLECT closes it, staking nothing.
        game.Driver.Press("GambleButton");
        game.Driver.RunUntil(() => Gamble(game) is not null, "the gamble screen");
        game.Driver.Press("CollectButton");
        game.Driver.Settle();
        Assert.Null(Gamble(game));

        var ledger = game.Scripted.Ledger;
        var spins = ledger.Spins;
        output.WriteLine(string.Join(", ", game.Driver.TappedScreens.Select(t => t.Screen).Distinct()));
        Assert.Equal(0, script.Left);
        Assert.Equal(1 + run.Length + 3, spins.Count);
        Assert.Equal(15, spins.Count(s => s.FreeSpin));
        Assert.Equal(["10", "5"], Reported(game, "SCATTER", "free_spins"));

        var jackpotSpin = spins[1 + run.Length];
        var bonusSpin = spins[2 + run.Length];
        Assert.Equal([Text(jackpotSpin.Win)], Reported(game, "JACKPOT", "win"));
        Assert.Equal([Text(bonusSpin.Win)], Reported(game, "BONUS", "win_amount"));
        Assert.True(bonusSpin.Win > 0, "the bonus game paid nothing");

        var tapped = game.Driver.TappedScreens.Select(t => t.Screen).ToList();
        string[] order = [BigWin, FreeSpins, FreeSpinsSummaryDisplayer.TEMPLATE, Jackpot, BonusWin];
        Assert.True(InOrder(tapped, order), "tapped " + string.Join(", ", tapped.Distinct()));
        var runCoins = spins.Skip(1).Take(run.Length).Sum(s => s.Win);
        Assert.True(runCoins > 0, "the free spins won nothing");
        Assert.Contains(game.Driver.TappedScreens, t => t.Screen == FreeSpinsSummaryDisplayer.TEMPLATE && t.Texts.Contains(Tools.getNumericFormatString(runCoins)) && t.Texts.Contains("15"));

        var balance = start - spins.Sum(s => s.Stake) + ledger.Credited;
        Assert.Equal(balance, game.Player.getBalance());
    }

    private static GambleScreen? Gamble(DriverGame game) => game.Driver.Engine.FindAll<GambleScreen>().FirstOrDefault(g => g.IsAlive && !g.IsClosed);

    // Five jackpot symbols on the top row, nothing else paying.
    private static string[] JackpotGrid() => [.. Grids.LineWin(5, 3).Select(reel => "J" + reel[1..])];

    // A bonus symbol on each of the first three reels.
    private static string[] BonusGrid() => [.. Grids.Scatters(5, 3).Select(reel => reel.Replace('S', 'B'))];

    private static string Text(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static List<string?> Reported(DriverGame game, string eventTag, string parameter) =>
        [.. game.Rig.Analytics.Reported.Where(r => r.EventTag == eventTag).Select(r => r.Parameters.GetValueOrDefault(parameter))];

    // Whether every expected name was tapped, each after the one before it.
    private static bool InOrder(List<string> tapped, string[] expected)
    {
        var at = 0;
        foreach (var name in expected)
        {
            at = tapped.IndexOf(name, at);
            if (at < 0)
            {
                return false;
            }
        }

        return true;
    }
}
