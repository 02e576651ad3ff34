using System.Text.Json.Nodes;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Game.Themes.Sticky;
using Frelvik.Platform.Core;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The fiery phoenix end to end against the in-process server, whose odds make a paid spin start a
/// run of five respins: the first reel's three numbers add up to the respins won, the phoenix rises
/// over it, the held pearls and wilds hand the run's end to the respin show, which closes it once,
/// and the machine stands idle again with the stake taken once, every win credited once and every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FieryPhoenixEndToEndTests
{
    private const string Tag = "fv_fieryphoenix";
    private const string OddsId = "PHOENIX_ALWAYS";
    private const int Respins = 5;

    private static string AlwaysRespinOdds()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![Tag]!;
        machine["odds_id"] = OddsId;
        var respin = machine["sideExperiences"]!.AsArray().Single(f => f!["type"]!.GetValue<string>() == "RESPIN_EXPERIENCE")!;
        respin["respinOdds"] = 1;
        respin["secondarySymbolOdds"] = 0;
        respin["configurations"]![0]!["respins_weights"] = new JsonArray(Respins, Respins, Respins, Respins, Respins, Respins, Respins);
        return odds.ToJsonString();
    }

    [Fact]
    public void A_scripted_run_splits_its_respins_over_the_first_reel_ends_once_and_leaves_the_machine_idle()
    {
        using var server = new InProcessServer(oddsFile: AlwaysRespinOdds());
        using var game = new DriverGame(server);
        var lines = new List<LogEntry>();
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        string[] plain = ["234", "567", "234", "567", "234"];
        game.Scripted.ScriptNextMachine(
            plain,
            ["234", "5W7", "234", "567", "234"],
            ["234", "567", "284", "567", "234"],
            plain,
            plain,
            plain);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);
        var balances = new List<long>();

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                if (balances.Count == 0 || balances[^1] != game.Player.getBalance())
                {
                    balances.Add(game.Player.getBalance());
                }

                return game.Scripted.Ledger.Spins.Count == Respins + 1 && game.Driver.IsIdle();
            },
            "the starting spin, its five respins and the run's end",
            tapScreens: true);
        game.Driver.Settle();

        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal([false, true, true, true, true, true], spins.Select(s => s.FreeSpin));
        Assert.All(spins, s => Assert.Equal("888", s.Grid.Split(' ')[0]));

        // The first reel's three numbers, each 1 to 3, add up to the respins won.
        var show = Assert.Single(game.Rig.Host.Engine.FindAll<FieryPhoenixRespinAnimationController>());
        Assert.Equal(FieryPhoenixRespinAnimationController.SPLIT_CELLS, show.LastSplit.Count);
        Assert.All(show.LastSplit, n => Assert.InRange(n, 1, FieryPhoenixRespinAnimationController.MOST_PER_CELL));
        Assert.Equal(Respins, show.LastSplit.Sum());

        // The held wild and pearl went to the respin show, which closed the run once: the phoenix
        // is gone, the first reel carries its three finishing symbols and no glow is left.
        var sticky = Assert.Single(game.Rig.Host.Engine.FindAll<FieryPhoenixStickyAnimationController>());
        Assert.Empty(sticky.stickyAnimationsForRespin);
        Assert.Empty(sticky.additionalStickyPrefabs);
        Assert.False(show.phoenix?.IsAlive ?? false);
        Assert.Equal(FieryPhoenixRespinAnimationController.SPLIT_CELLS, show.reelSystem!.reelsList[0].reelObjects.Count(o => o.IsAlive && o.Name.StartsWith(PhoenixTemplates.FINISH_SYMBOL_TEMPLATE, StringComparison.Ordinal)));
        Assert.Empty(game.Rig.Host.Engine.FindAll<FieryPhoenixPurpleShineScript>());
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error && (l.Text.Contains(Tag, StringComparison.Ordinal) || l.Text.Contains("twice", StringComparison.Ordinal)));

        // The stake leaves once, the respins cost nothing, and every coin won is credited once.
        Assert.Equal(start - spins[0].Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.True(game.Scripted.Ledger.Credited > 0);
        Assert.Equal(start - spins[0].Stake, balances[0]);
        Assert.Equal(balances.Order(), balances);
        Assert.True(game.Driver.IsIdle());
        var features = ((AbstractSpinService)machine.spinService!).sideExperiences;
        Assert.False(features.OfType<RespinSideExperience>().Single().isExperienceRunning);
    }
}
