using System.Text.Json.Nodes;
using Frelvik.Game.Themes.Genie;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_fairywishes played end to end against the in-process server with only the player's taps:
/// two hundred auto-spins keep every coin accounted for, and with the server's genie odds raised so
/// the fairy comes on the first losing spin after the cool-down, she flies in once, the wilds she
/// grants stand on the grid, the machine waits for her to go and the spin pays once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FairyWishesEndToEndTests
{
    private const string Tag = GenieThemeTemplates.FAIRY_WISHES_TAG;
    private const string OddsId = "FAIRY_GENIE";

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
        genie["ExperienceDisplayOdds"] = 0.9;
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

        Assert.True(ledger.Spins.Count >= 200);
        Assert.True(game.Driver.IsIdle());
    }

    [Fact]
    public void With_the_served_genie_odds_the_fairy_grants_her_wilds_once_and_the_spin_ends_once_after_her()
    {
        using var server = new InProcessServer(oddsFile: FrequentGenieOdds());
        using var game = new DriverGame(server);
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(NoWin, 20)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);
        var fairy = Assert.Single(game.Driver.Engine.FindAll<FairyAnimationController>(includeInactive: true));
        var ledger = game.Scripted.Ledger;
        var flights = 0;
        var wasRunning = false;
        var endedWhileFlying = false;

        for (var spin = 0; spin < 12 && !ledger.Spins.Any(s => s.Grid.Contains('W', StringComparison.Ordinal)); spin++)
        {
            var ended = ledger.Spins.Count;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    flights += fairy.IsRunning && !wasRunning ? 1 : 0;
                    wasRunning = fairy.IsRunning;
                    var idle = game.Driver.IsIdle();
                    endedWhileFlying |= fairy.IsRunning && idle;
                    return ledger.Spins.Count == ended + 1 && idle;
                },
                "the spin to end",
                tapScreens: true);
        }

        game.Driver.Settle();
        var genieSpin = Assert.Single(ledger.Spins, s => s.Grid.Contains('W', StringComparison.Ordinal));
        Assert.InRange(genieSpin.Grid.Count(c => c == 'W'), 3, 4);
        Assert.Equal(1, flights);
        Assert.False(endedWhileFlying, "the machine stood idle while the fairy still flew");
        Assert.False(fairy.IsRunning);
        Assert.False(fairy.m_FairyObject!.ActiveSelf);
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }
}
