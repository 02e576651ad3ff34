using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Machines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.Themes.SpecialPaths;
using Frelvik.Platform.Core;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_streakfever played end to end against the in-process server with only the player's taps: two
/// hundred auto-spins draw each spin the streak names from the tables the server sent, and a scripted
/// streak of five wins reaches the target, whose next spin's compasses fire their paths of wilds; the
/// machine stands idle again with every feature win ended once and every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StreakEndToEndTests
{
    private const string Tag = "fv_streakfever";
    private const string ServedOdds = "STREAK_1";

    // Three tens from the left on the top row; no bell, seven or compass anywhere.
    private static readonly string[] Winning = ["146", "167", "164", "479", "962"];

    // The target's next spin: a compass on the first reel's middle row among cells that pay nothing by themselves.
    private static readonly string[] Compass = ["487", "697", "469", "749", "962"];

    // By table, the symbol whose first-reel weight the served odds set apart from the definition's, and that weight.
    private static readonly Dictionary<string, (OddsData.SYMBOLS Symbol, int Weight)> Marked = new()
    {
        ["NORMAL_3_odds_table"] = (OddsData.SYMBOLS.NORMAL_1, 33),
        ["NORMAL_5_odds_table"] = (OddsData.SYMBOLS.NORMAL_2, 31),
        ["feature_odds_table"] = (OddsData.SYMBOLS.NORMAL_8, 7),
    };

    // The built-in server odds of the machine with each additional table's marked weight changed.
    private static string MarkedOdds()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![Tag]!;
        machine["odds_id"] = "STREAK_MARKED";
        foreach (var set in machine["additional"]!.AsArray())
        {
            var (symbol, weight) = Marked[set!["oddsIdentifier"]!.GetValue<string>()];
            set["probabilitiesArray"]![0]![(int)symbol] = weight;
        }

        return odds.ToJsonString();
    }

    private static (Machine Machine, ConsecutiveWinsSideExperience Streak, OddService Odds) Open(DriverGame game, string oddsId = ServedOdds)
    {
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, oddsId);
        var service = (AbstractSpinService)machine.spinService!;
        return (machine, service.sideExperiences.OfType<ConsecutiveWinsSideExperience>().Single(), (OddService)service.oddService!);
    }

    [Fact]
    public void Two_hundred_auto_spins_draw_each_named_table_from_the_served_odds_and_keep_the_balance()
    {
        using var server = new InProcessServer(oddsFile: MarkedOdds());
        using var game = new DriverGame(server);
        var lines = new List<LogEntry>();
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        var start = game.Player.getBalance();
        var (machine, streak, odds) = Open(game, "STREAK_MARKED");
        var view = Assert.IsType<MachineView>(machine.machineView);
        var drawn = new List<(OddsTypeData Set, string? Named)>();
        view.onSpinStart += _ => drawn.Add((odds.currentOddsData, streak.odds.OddsIdentifier));
        var ledger = game.Scripted.Ledger;
        game.Driver.CountSpinsWith(() => ledger.Spins.Count);

        game.Driver.PlayAutoSpins(200);
        game.Driver.Settle();

        Assert.True(ledger.Spins.Count >= 200, ledger.Spins.Count + " spins ended");
        Assert.Equal(["NORMAL_3_odds_table", "NORMAL_5_odds_table", "feature_odds_table"], odds.AdditionalIdentifiers.Order(StringComparer.Ordinal));
        var named = drawn.Zip(drawn.Skip(1), (before, spin) => (before.Named, spin.Set)).Where(p => p.Named is not null).ToList();
        Assert.NotEmpty(named);
        Assert.All(named, p => Assert.Equal((OddsType.AdditionalOdds, Marked[p.Named!].Weight), (p.Set.Type, p.Set.Odds[0].odds.Single(o => o.symbolType == Marked[p.Named!].Symbol).probability)));
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error && (l.Text.Contains("twice", StringComparison.Ordinal) || l.Text.Contains("not found", StringComparison.Ordinal)));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }

    [Fact]
    public void A_scripted_streak_reaches_the_target_and_the_next_spins_compass_fires_its_path_of_wilds()
    {
        using var game = new DriverGame();
        var lines = new List<LogEntry>();
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        var script = game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Winning, 5), Compass]);
        var start = game.Player.getBalance();
        var (machine, streak, _) = Open(game);
        var reels = machine.Object.GetInChildren<ReelSystem>()!;
        var compasses = 0;
        var ledger = game.Scripted.Ledger;

        for (var spin = 1; spin <= 6; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    compasses = Math.Max(compasses, reels.reelsList.Sum(r => r.reelObjects.Count(o => o.IsAlive && o.Get<CompassSymbolAnimationScript>() is not null)));
                    return ledger.Spins.Count == spin && game.Driver.IsIdle();
                },
                "spin " + spin + " to end",
                tapScreens: true);
        }

        game.Driver.Settle();
        Assert.Equal(0, script.Left);
        Assert.Equal(6, streak.m_currentWinningStreak);
        Assert.Equal("feature_odds_table", streak.odds.OddsIdentifier);
        Assert.Equal(1, compasses);
        // The compass stays; the path from it turns every cell of its line to the grid's edge.
        var path = ledger.Spins[5].Grid.Split(' ');
        Assert.Equal('8', path[0][1]);
        Assert.Contains(path.Skip(1), reel => reel.Contains('W', StringComparison.Ordinal));
        var bar = Assert.Single(game.Driver.Engine.FindAll<ConsecutiveWinsProgressBar>());
        game.Driver.RunUntil(() => bar.m_ProgressText!.Text == "6/5", () => "the bar to show 6/5, not " + bar.m_ProgressText!.Text);
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }
}
