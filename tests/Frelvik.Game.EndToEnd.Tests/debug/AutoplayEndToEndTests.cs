/*
 * Lets the automatic player drive the whole game against the local server, and checks both what it
 * gets done and how it gives up when it is blocked. The player acts as frames run, so a test sets
 * the scene, creates the player or a runner around it, and pumps frames until the effect shows.
 * Obstacles are made from outside: a pane that swallows taps, or an empty balance. The player has
 * its own time scale, so game seconds become frames by dividing them by that scale times the
 * length of a frame.
 */
using System.Numerics;
using Frelvik.Game.Debug.Autoplay;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Machines;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Testing;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.Debug;

/// <summary>
/// The automatic player on the whole game against the real local server, headless, with the
/// ordinary spin services: the machine test passes on a machine, and a short soak plays lobby →
/// machine → lobby → machine with no error, exception or stall.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AutoplayEndToEndTests
{
    [Fact]
    public void The_machine_test_passes_on_golden_lines()
    {
        using var game = new DriverGame();
        game.OpenMachine("fv_goldenlines");
        var runner = new SceneObject("IntegrationTestRunner").Add<IntegrationTestRunner>();
        var test = new SceneObject("MachineTest").Add<MachineAutomaticTest>();
        var errors = new List<string>();
        runner.LogReceived += (text, _, type) =>
        {
            // Whatever is neither a plain log line nor a warning counts as an error. The texts are
            // collected rather than asserted here, so a failure shows them all together.
            if (type is not (TestLogType.Log or TestLogType.Warning))
            {
                errors.Add(type + ": " + text);
            }
        };

        var balance = game.Player.getBalance();
        // A failure ends the wait as well as a pass, so a failed test is reported by the asserts
        // below and not as a wait that ran out.
        game.Driver.RunUntil(() => runner.ResultOf(test.Object) is { Passes: > 0 } or { Fails: > 0 }, "the machine test's result");

        Assert.Empty(errors);
        Assert.Equal(new IntegrationTestResult(1, 0), runner.ResultOf(test.Object));
        Assert.Equal(MachineAutomaticTest.NumOfSpinsInTest, test.spinCount);
        Assert.IsType<Machine>(game.Rig.Root.currentStage);
        Assert.NotEqual(balance, game.Player.getBalance());
        // The test and its player are destroyed separately, and one frame is run before the time
        // scale is read. It must be back at 1, not left at the player's own scale.
        test.Object.Destroy();
        test._aiPlayer!.Object.Destroy();
        game.Driver.RunFrames(1);
        Assert.Equal(1f, game.Rig.Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_short_soak_plays_lobby_machine_lobby_machine_and_holds()
    {
        using var game = new DriverGame();
        var machines = new List<string>();
        using var soak = new AutoplaySoak(game.Rig.Host);
        // Subscribed before the run, so the first machine is in the list too.
        soak.Player.machineEntered += machines.Add;

        var report = soak.Run(5000);

        Assert.True(report.Passed, report.ToString());
        // At least one machine's full share of spins, which shows that a visit ran its course and
        // was not cut short.
        Assert.True(report.Spins >= AIPlayer.SpinsPerMachine, report.ToString());
        Assert.True(machines.Count >= 2, report + "; machines visited: " + string.Join(", ", machines) + "; " + AutoplaySoak.DescribeScene());
        // The report's count and the entries heard through the event must agree, repeat visits
        // included.
        Assert.Equal(report.Machines, machines.Count);
        Assert.Equal(game.Player.getBalance(), report.Balance);
        // The run can end at any point of the round, so either kind of stage is right.
        Assert.True(game.Rig.Root.currentStage is LobbyStage or Machine);
    }

    [Fact]
    public void A_machine_with_no_spin_ending_for_two_minutes_fails_the_soak_naming_what_is_open()
    {
        using var game = new DriverGame();
        game.OpenMachine("fv_goldenlines");
        // A pane over the whole machine that answers no tap: the spin button is never one a player could press.
        var pane = new SceneObject("Pane") { LocalPosition = new Vector3(0f, 0f, -500f) };
        pane.Add<BoxCollider>().Size = new Vector2(100_000f, 100_000f);
        using var soak = new AutoplaySoak(game.Rig.Host);

        var report = soak.Run(5000);

        // Each frame advances the game by the time scale times the frame length. If that came to
        // 0.5 game seconds, a limit of 120 would take 240 frames, and 240 to 242 would be accepted
        // below.
        var stalled = (int)Math.Ceiling(AutoplaySoak.StallSeconds / (AIPlayer.TimeScale * game.Rig.Host.FrameSeconds));
        Assert.False(report.Passed);
        Assert.InRange(report.Frames, stalled, stalled + 2);
        // Only the beginning is compared; the list of open screens that follows depends on the
        // scene.
        Assert.StartsWith("no spin ended on fv_goldenlines for 120 game seconds; stage: fv_goldenlines(Clone); open screens: ", report.Failure, StringComparison.Ordinal);
        Assert.Equal(0, report.Spins);
        // The machine was already open when the soak began, and it still counts as visited.
        Assert.Equal(1, report.Machines);
    }

    // Every entry of the automatic player's run, by its level.
    private static List<LogEntry> Listen(DriverGame game)
    {
        // The returned list goes on filling as frames run. Lines logged before the call are not in
        // it, so call this before creating the player.
        var entries = new List<LogEntry>();
        game.Rig.Host.Engine.Log.LineLogged += entries.Add;
        return entries;
    }

    [Fact]
    public void A_spin_press_that_starts_no_spin_ends_the_visit_after_ten_seconds_with_a_warning()
    {
        using var game = new DriverGame();
        game.OpenMachine("fv_goldenlines");
        var entries = Listen(game);
        // Emptied once the machine is open and before the player exists, so its very first press
        // already has nothing to stake.
        game.Player.setBalance(0);
        var player = AIPlayer.Create();

        game.Driver.RunUntil(() => game.Rig.Root.currentStage is LobbyStage, "the player to give up on the machine and go back to the lobby");

        // Exactly one such line: a player that kept pressing and warning would fail here.
        var warned = Assert.Single(entries, e => e.Text.Contains("Automatic player: the spin press started no spin", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warned.Level);
        Assert.DoesNotContain(entries, e => e.Level == LogLevel.Error);
        // The press without a spin is not counted as one, while the machine it found open does
        // count as a visit.
        Assert.Equal(0, player.totalSpins);
        Assert.Equal(1, player.machinesVisited);
        player.Object.Destroy();
    }

    [Fact]
    public void A_lobby_with_no_tile_a_player_could_press_is_looked_at_again_until_one_is()
    {
        using var game = new DriverGame();
        var entries = Listen(game);
        // A pane over the whole lobby that answers no tap: no tile is one a player could press.
        var pane = new SceneObject("Pane") { LocalPosition = new Vector3(0f, 0f, -500f) };
        pane.Add<BoxCollider>().Size = new Vector2(100_000f, 100_000f);
        var player = AIPlayer.Create();

        // The stage routine's five seconds and ten more: no tile, nothing pressed, nothing broken.
        game.Driver.RunFrames((int)(15 / (AIPlayer.TimeScale * game.Rig.Host.FrameSeconds)));
        Assert.IsType<LobbyStage>(game.Rig.Root.currentStage);
        // Shows that the pane really kept the player out, without which the second half would
        // prove nothing.
        Assert.Equal(0, player.machinesVisited);

        // The same player has to find the tiles by itself now; it is neither restarted nor told of
        // the change.
        pane.Destroy();
        game.Driver.RunUntil(() => player.machinesVisited == 1, "the player to open a machine once the tiles show");
        // Covers the blocked time as well as the opening, since the list was started before the
        // player.
        Assert.DoesNotContain(entries, e => e.Level == LogLevel.Error);
        player.Object.Destroy();
    }

    [Fact]
    public void The_promotion_watcher_closes_a_second_sale_promotion_too()
    {
        using var game = new DriverGame();
        var engine = game.Rig.Host.Engine;
        var player = AIPlayer.Create();
        // The second sale appears only after the first has closed, so a watcher that stopped after
        // one would leave it open and the wait would fail.
        for (var sale = 1; sale <= 2; sale++)
        {
            var screen = engine.Instantiate(engine.Templates.Get(SalePromoScreen.TEMPLATE)!).GetInChildren<SalePromoScreen>()!;
            // Destroyed or merely hidden both count as closed. IsAlive is asked first, so the
            // object of a destroyed screen is not looked at.
            game.Driver.RunUntil(() => !screen.IsAlive || !screen.Object.ActiveInHierarchy, "sale promotion " + sale + " to be closed");
        }

        player.Object.Destroy();
    }
}
