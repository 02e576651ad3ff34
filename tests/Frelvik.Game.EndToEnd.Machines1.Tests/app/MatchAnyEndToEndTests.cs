using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Themes.EntryPoints;
using Frelvik.Platform.Animation;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The dragon and volcano match-any machines end to end against the in-process server, with only
/// the player's taps: two hundred auto-spins keep every coin accounted for, and with the server's
/// odds forcing a lose with special wilds on every spin the theme's rain of wilds plays, its wilds
/// land on the grid and the machine stands idle again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MatchAnyEndToEndTests
{
    // Every spin forced to lose, and the special wilds due on each one.
    private static string SpecialWildOdds(string tag, string oddsId)
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![tag]!;
        machine["odds_id"] = oddsId;
        var item = machine["sideExperiences"]!.AsArray().Single(f => f!["type"]!.GetValue<string>() == "MATCH_ANY_EXPERIENCE")!;
        item["forceLoseOdds"] = 1;
        item["genieExperienceOdds"] = 1;
        item["genieExperienceSpinCooldown"] = 1;
        return odds.ToJsonString();
    }

    [Theory]
    [InlineData(MatchAnyTemplates.DRAGON_TAG)]
    [InlineData(MatchAnyTemplates.VOLCANO_TAG)]
    public void Two_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit(string tag)
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        game.OpenMachine(tag);
        var ledger = game.PlayAccountedAutoSpins(start);
    }

    [Theory]
    [InlineData(MatchAnyTemplates.DRAGON_TAG)]
    [InlineData(MatchAnyTemplates.VOLCANO_TAG)]
    public void With_served_special_wild_odds_the_theme_rains_wilds_onto_a_forced_lose_and_the_machine_returns_to_idle(string tag)
    {
        const string OddsId = "MATCH_ANY_RAIN";
        using var server = new InProcessServer(oddsFile: SpecialWildOdds(tag, OddsId));
        using var game = new DriverGame(server);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(tag);
        game.Driver.WaitForOdds(machine, OddsId);
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "the spin to end", tapScreens: true);
        game.Driver.Settle();

        Assert.InRange(ledger.Spins[0].Grid.Count(c => c == 'W'), 1, 12);
        var played = tag == MatchAnyTemplates.DRAGON_TAG
            ? game.Driver.Engine.FindAll<DragonMatchSideExperienceAnimationRunner>().Any(r => r.dragonAnimationScript?.Calls.Any(c => c.Kind == SkeletonCallKind.Set && c.Name == DragonMatchSideExperienceAnimationRunner.FIRE_BALL_BUILD_UP) == true)
            : game.Driver.Engine.FindAll<VolcanoAnimationController>().Any(v => v.Played.Contains(VolcanoAnimationType.METEORS));
        Assert.True(played, "the theme's special wilds played");
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }
}
