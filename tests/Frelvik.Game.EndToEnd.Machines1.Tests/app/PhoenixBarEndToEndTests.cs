using System.Text.Json.Nodes;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Themes.PhoenixBar;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_rizazevadivuvi's phoenix symbol bar end to end against the in-process server, which serves
/// the bar a goal of 5: a wild and two scatters a spin fill the first bar of 20 on the seventh spin,
/// the phoenix pick screen is played with the player's taps, the full bar pays once and the next
/// bar shows 0 of the served 5.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PhoenixBarEndToEndTests
{
    private const string Tag = PhoenixBarTemplates.TAG;

    // One wild and two scatters (no third, so no free spins); no two neighbouring reels share a symbol.
    private static readonly string[] Collecting = ["1W2", "345", "S67", "812", "S34"];

    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    // The server's odds for the machine, taken from another bar machine's entry, with a goal of 5.
    private static string GoalOfFiveOdds()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var entry = odds["machines"]!["fv_wonderbar"]!.DeepClone();
        entry["odds_id"] = "RIZAZEVADIVUVI_5";
        entry["sideExperiences"]!.AsArray().Single(f => f!["type"]!.GetValue<string>() == "SYMBOL_SIDE_BAR_EXPERIENCE")!["goal"] = 5;
        return new JsonObject { ["machines"] = new JsonObject { [Tag] = entry } }.ToJsonString();
    }

    [Fact]
    public void A_full_bar_plays_its_pick_screen_pays_once_and_the_next_bar_shows_zero_of_the_served_five()
    {
        using var server = new InProcessServer(oddsFile: GoalOfFiveOdds());
        using var game = new DriverGame(server);
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Collecting, 7), Plain]);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var bar = Assert.Single(game.Driver.Engine.FindAll<RizazevAdivuviSideBarDisplayer>());
        var ledger = game.Scripted.Ledger;
        var opened = bar.m_CollectText!.Text;
        var counts = new List<string>();
        var pickScreens = new HashSet<PhoenixSymbolSideBarWinScreen>();

        for (var spin = 1; spin <= 8; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    if (bar.OpenEndScreen is { } open)
                    {
                        pickScreens.Add(open);
                    }

                    return ledger.Spins.Count == spin && bar.OpenEndScreen is null && game.Driver.IsIdle();
                },
                "spin " + spin + " and its bar to end",
                tapScreens: true);
            game.Driver.RunFrames(150);
            counts.Add(bar.m_CollectText.Text);
        }

        // Three cells a spin: the first bar of 20 fills on the seventh, the next takes the served 5.
        Assert.Equal("0/20", opened);
        Assert.Equal(["3/20", "6/20", "9/20", "12/20", "15/20", "18/20", "0/5", "0/5"], counts);
        var picks = Assert.Single(pickScreens);
        Assert.True(picks.m_BonusEnded);
        Assert.Equal((0f, 0L), (bar.m_BarFill!.progress, bar.displayedReward));
        var paid = ledger.Spins.Select(s => s.Win - s.Sack).ToList();
        // The collecting grid pays the same on every spin (its two scatters); only the seventh adds the bar.
        Assert.All(paid.Take(6), p => Assert.Equal(paid[0], p));
        Assert.True(paid[6] > paid[0], "the full bar paid nothing");
        Assert.Equal(0, paid[7]);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }
}
