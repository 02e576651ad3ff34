using System.Text.Json.Nodes;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The respin machine end to end against the in-process server, whose odds make every eligible
/// paid spin start a run of three respins: a scripted first paid spin without scatter, bonus or
/// jackpot starts the run, the respins follow on their own without a stake, each holding the
/// first reel, and the machine stands idle again afterwards with every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RespinEndToEndTests
{
    private const string Tag = "fv_emberrespins";
    private const string OddsId = "EMBER_ALWAYS";

    // The server's own odds for the machine, made to start a run of three respins on every spin it may.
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
    public void A_paid_spin_starts_a_run_whose_respins_follow_without_a_stake_and_the_machine_returns_to_idle()
    {
        using var server = new InProcessServer(oddsFile: AlwaysRespinOdds());
        using var game = new DriverGame(server);
        string[] plain = ["234", "567", "234", "567", "234"];
        var script = game.Scripted.ScriptNextMachine([plain]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Scripted.Ledger.Spins.Count == 4, "the starting spin and its three respins", tapScreens: true);
        game.Driver.Settle();

        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        Assert.Equal(4, spins.Count);
        Assert.All(spins, s => Assert.Equal("111", s.Grid.Split(' ')[0]));
        Assert.Equal([false, true, true, true], spins.Select(s => s.FreeSpin));
        Assert.Equal(start - spins[0].Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
        Assert.False(((AbstractSpinService)machine.spinService!).sideExperiences.OfType<RespinSideExperience>().Single().isExperienceRunning);
    }
}
