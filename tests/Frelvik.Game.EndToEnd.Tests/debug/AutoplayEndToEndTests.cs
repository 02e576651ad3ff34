using Frelvik.Game.Debug.Autoplay;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Machines;
using Frelvik.Platform.Core;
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
            if (type is not (TestLogType.Log or TestLogType.Warning))
            {
                errors.Add(type + ": " + text);
            }
        };

        var balance = game.Player.getBalance();
        game.Driver.RunUntil(() => runner.ResultOf(test.Object) is { Passes: > 0 } or { Fails: > 0 }, "the machine test's result");

        Assert.Empty(errors);
        Assert.Equal(new IntegrationTestResult(1, 0), runner.ResultOf(test.Object));
        Assert.Equal(MachineAutomaticTest.NumOfSpinsInTest, test.spinCount);
        Assert.IsType<Machine>(game.Rig.Root.currentStage);
        Assert.NotEqual(balance, game.Player.getBalance());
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
        soak.Player.machineEntered += machines.Add;

        var report = soak.Run(5000);

        Assert.True(report.Passed, report.ToString());
        Assert.True(report.Spins >= AIPlayer.SpinsPerMachine, report.ToString());
        Assert.True(machines.Count >= 2, report + "; machines visited: " + string.Join(", ", machines) + "; " + AutoplaySoak.DescribeScene());
        Assert.Equal(report.Machines, machines.Count);
        Assert.Equal(game.Player.getBalance(), report.Balance);
        Assert.True(game.Rig.Root.currentStage is LobbyStage or Machine);
    }
}
