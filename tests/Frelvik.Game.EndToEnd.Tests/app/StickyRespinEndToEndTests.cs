using System.Text.Json.Nodes;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Core;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The respin machine with held wilds end to end against the in-process server, whose odds make
/// every eligible paid spin start a run of three respins: wilds scripted into the respins stay where
/// they land, the run closes in its end screen counting the run's win, the driver's taps close it,
/// and the machine stands idle again with every feature win ended once and every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StickyRespinEndToEndTests
{
    private const string Tag = "fv_lockedtreasure";
    private const string OddsId = "LOCKED_ALWAYS";

    private static string AlwaysRespinOdds()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![Tag]!;
        machine["odds_id"] = OddsId;
        var respin = machine["sideExperiences"]!.AsArray().Single(f => f!["type"]!.GetValue<string>() == "RESPIN_EXPERIENCE")!;
        respin["respinOdds"] = 1;
        respin["configurations"]![0]!["respins_weights"] = new JsonArray(3, 3, 3);
        return odds.ToJsonString();
    }

    [Fact]
    public void A_run_holds_its_wilds_ends_in_its_end_screen_closed_by_taps_and_every_win_ends_once()
    {
        using var server = new InProcessServer(oddsFile: AlwaysRespinOdds());
        using var game = new DriverGame(server);
        var lines = new List<LogEntry>();
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        string[] plain = ["234", "567", "234", "567", "234"];
        var script = game.Scripted.ScriptNextMachine(
            plain,
            ["234", "5W7", "234", "567", "234"],
            ["234", "567", "2W4", "567", "234"],
            ["234", "567", "234", "567", "234"]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Scripted.Ledger.Spins.Count == 4, "the starting spin and its three respins", tapScreens: true);
        game.Driver.Settle();

        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        Assert.Equal([false, true, true, true], spins.Select(s => s.FreeSpin));
        Assert.All(spins, s => Assert.Equal("888", s.Grid.Split(' ')[0]));
        // The first wild stays in its cell on the next respin beside the second; on the run's last
        // spin both held cells turn into the run's key.
        Assert.Equal(("5W7", "2W4"), (spins[2].Grid.Split(' ')[1], spins[2].Grid.Split(' ')[2]));
        Assert.Equal(('8', '8'), (spins[3].Grid.Split(' ')[1][1], spins[3].Grid.Split(' ')[2][1]));
        Assert.Contains(game.Driver.TappedScreens, s => s.Screen.StartsWith(RespinTemplates.END_SCREEN_TEMPLATE, StringComparison.Ordinal));
        Assert.Empty(game.Rig.Host.Engine.FindAll<RespinEndScreen>());
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error && l.Text.Contains("twice", StringComparison.Ordinal));
        Assert.Equal(start - spins[0].Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
        var features = ((AbstractSpinService)machine.spinService!).sideExperiences;
        Assert.False(features.OfType<RespinSideExperience>().Single().isExperienceRunning);
    }
}
