using System.Text.Json.Nodes;
using Frelvik.Game.Themes.Genie;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The genie and mystery machine end to end against the in-process server, with only the player's
/// taps: two hundred auto-spins keep every coin accounted for, and with the server's genie odds
/// raised to 0.8 and a cool-down of 1 a losing spin gets the genie, whose wilds land on the grid,
/// and the machine stands idle again afterwards.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DesertLampEndToEndTests
{
    private const string Tag = "fv_desertlamp";
    private const string OddsId = "DESERT_GENIE";

    // No two neighbouring reels share a symbol, so the grid pays nothing and shows no wild.
    private static readonly string[] NoWin = ["123", "456", "781", "234", "567"];

    // The server's own odds for the machine with the genie made likely on every spin.
    private static string FrequentGenieOdds()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![Tag]!;
        machine["odds_id"] = OddsId;
        var genie = machine["sideExperiences"]!.AsArray().Single(f => f!["type"]!.GetValue<string>() == "GENIE_SIDE_EXPERIENCE")!;
        genie["ExperienceDisplayOdds"] = 0.8;
        genie["spinsCoolDown"] = 1;
        return odds.ToJsonString();
    }

    [Fact]
    public void Two_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
    }

    [Fact]
    public void With_the_served_genie_odds_a_losing_spin_gets_the_genie_whose_wilds_land_and_the_machine_returns_to_idle()
    {
        using var server = new InProcessServer(oddsFile: FrequentGenieOdds());
        using var game = new DriverGame(server);
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(NoWin, 20)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);
        var ledger = game.Scripted.Ledger;
        var genieSeen = false;

        for (var spin = 0; spin < 12 && !ledger.Spins.Any(s => s.Grid.Contains('W', StringComparison.Ordinal)); spin++)
        {
            var ended = ledger.Spins.Count;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    genieSeen |= game.Driver.Engine.FindAll<GenieAnimationController>().Any(g => g.IsRunning);
                    return ledger.Spins.Count == ended + 1 && game.Driver.IsIdle();
                },
                "the spin to end",
                tapScreens: true);
        }

        game.Driver.Settle();
        var genieSpin = Assert.Single(ledger.Spins, s => s.Grid.Contains('W', StringComparison.Ordinal));
        Assert.InRange(genieSpin.Grid.Count(c => c == 'W'), 4, 5);
        Assert.True(genieSeen, "the genie sequence played");
        Assert.True(game.Driver.IsIdle());
        Assert.DoesNotContain(game.Driver.Engine.FindAll<GenieAnimationController>(), g => g.IsRunning);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }
}
