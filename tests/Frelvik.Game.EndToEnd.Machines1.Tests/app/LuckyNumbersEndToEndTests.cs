using System.Text.Json.Nodes;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The lucky-numbers hall end to end against the in-process server, with only the player's taps:
/// three scatters roll their lucky balls and the free round counts the sum of their numbers, and two
/// hundred auto-spins through free rounds keep every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LuckyNumbersEndToEndTests
{
    private const string Tag = "fv_luckynumbers";
    private const string OddsId = "LUCKY_SIXES";

    // Three scatters on the first three reels open a free round; no two neighbouring reels share a symbol.
    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "123", "456"];
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    // The server's own odds for the machine with a number table that always draws 6.
    private static string SixesOdds()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![Tag]!;
        machine["odds_id"] = OddsId;
        var numbers = machine["sideExperiences"]!.AsArray().Single(f => f!["type"]!.GetValue<string>() == "FREE_SPIN_NUMBER_GENERATOR")!;
        numbers["Numbers"] = new JsonArray(6);
        numbers["oddsPerNumber"] = new JsonArray(0);
        return odds.ToJsonString();
    }

    [Fact]
    public void Three_scatters_roll_their_balls_and_the_free_round_counts_the_sum_of_their_numbers()
    {
        using var server = new InProcessServer(oddsFile: SixesOdds());
        using var game = new DriverGame(server);
        game.Scripted.ScriptNextMachine([ThreeScatters, .. Enumerable.Repeat(Plain, 30)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);
        var ledger = game.Scripted.Ledger;
        var landedSix = -6 * FreeSpinNumberGeneratorTemplates.NUMBER_SPACING;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () => game.Driver.Engine.FindAll<StampItSymbolReelController>().Count(b => b.numberReel is { ActiveSelf: true } strip && Math.Abs(strip.LocalPosition.Y - landedSix) < 0.5f) == 3,
            "the three scatters' balls to land on 6",
            tapScreens: true);

        Assert.Equal(18, ledger.Spins[0].FreeSpinsAwarded);
        game.Driver.PlayAutoSpins(20);
        game.Driver.Settle();

        Assert.True(ledger.Spins.Count(s => s.FreeSpin) >= 18, ledger.Spins.Count(s => s.FreeSpin) + " free spins played");
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void Two_hundred_auto_spins_through_free_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, Plain, Plain);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
        Assert.True(ledger.Spins[0].FreeSpinsAwarded >= 3);
    }
}
