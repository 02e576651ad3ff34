using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The wild dragon on the dragon match-any machine end to end against the in-process server, with
/// only the player's taps: the dragon's odds come from the server, a spin it fires on plays the two
/// burning passes (and never the build-up), a spin with only the build-up due plays the build-up
/// over a wild the match-any rain left, and either way the machine stands idle again with every
/// coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DragonMatchEndToEndTests
{
    private const string Tag = MatchAnyTemplates.DRAGON_TAG;

    // The server's own odds for the machine with the dragon's chances replaced; no lose is forced and
    // regular wilds land on every spin, so a build-up always finds a wild to pass over.
    private static string DragonOdds(string oddsId, double fire, double buildup)
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![Tag]!;
        machine["odds_id"] = oddsId;
        var features = machine["sideExperiences"]!.AsArray();
        var matchAny = features.Single(f => f!["type"]!.GetValue<string>() == "MATCH_ANY_EXPERIENCE")!;
        matchAny["forceLoseOdds"] = 0;
        matchAny["wildExperienceOdds"] = 1;
        var dragon = features.Single(f => f!["type"]!.GetValue<string>() == "WILD_DRAGON_EXPERIENCE")!;
        dragon["ExperienceDisplayOdds"] = fire;
        dragon["FreeSpinExperienceDisplayOdds"] = fire;
        dragon["BuildupDisplayOdds"] = buildup;
        return odds.ToJsonString();
    }

    [Theory]
    [InlineData("DRAGON_FIRES", 1, 1, true)]
    [InlineData("DRAGON_BUILDUP", 0, 1, false)]
    public void A_served_dragon_plays_its_burn_or_its_build_up_and_the_machine_returns_to_idle(string oddsId, double fire, double buildup, bool fires)
    {
        using var server = new InProcessServer(oddsFile: DragonOdds(oddsId, fire, buildup));
        using var game = new DriverGame(server);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, oddsId);
        var ledger = game.Scripted.Ledger;
        bool burnSeen = false, buildupSeen = false;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                foreach (var dragon in game.Driver.Engine.FindAll<WildDragonAnimationController>())
                {
                    burnSeen |= dragon._wildDragonBurnAnimation?.IsPlaying == true;
                    buildupSeen |= dragon._wildDragonBuildupAnimation?.IsPlaying == true;
                }

                return ledger.Spins.Count == 1 && game.Driver.IsIdle();
            },
            "the spin to end",
            tapScreens: true);
        game.Driver.Settle();

        Assert.Equal(fires, burnSeen);
        Assert.Equal(!fires, buildupSeen);
        Assert.Contains('W', ledger.Spins[0].Grid);
        Assert.True(game.Driver.IsIdle());
        Assert.DoesNotContain(game.Driver.Engine.FindAll<WildDragonAnimationController>(), d => d._wildDragonBurnAnimation?.IsPlaying == true || d._wildDragonBuildupAnimation?.IsPlaying == true);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }
}
