/*
 * Drives the automatic machine test and its automatic player on a headless host, without a real
 * machine. Each test case builds its scene objects, steps frames by hand and reads what the runner
 * recorded. EndSpin moves the spin count on, while Happen injects one incident through the engine
 * log, the runner or the exception handler. The host is new for each case, and Dispose puts the
 * time scale back before it goes.
 */
using Frelvik.Game.Debug.Autoplay;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Testing;

namespace Frelvik.Game.Tests.Debug;

/// <summary>
/// The machine test on the integration-test runner stand-in, headless: its automatic player's spins
/// are ended by hand (the scene's stage is a bare object the player waits on), and an incident comes
/// before the second spin. The runner counts every pass and fail the test reports.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineAutomaticTestTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // A live player speeds up the engine's time, and the theory ends with its player still
        // there, so the scale is reset by hand while the host is still up.
        Engine.Current.Time.TimeScale = 1f;
        host.Dispose();
    }

    /// <summary>
    /// Only errors, exceptions and assertions count as failures; plain entries and warnings must
    /// leave the test passing.
    /// </summary>
    public static TheoryData<string, bool> Incidents => new()
    {
        { "none", false },
        { "plain entry", false },
        { "warning", false },
        { "error entry", true },
        { "exception entry", true },
        { "assertion", true },
        { "unhandled exception", true },
        { "unhandled derived exception", true },
    };

    [Theory]
    [MemberData(nameof(Incidents))]
    public void The_test_passes_at_the_third_spin_and_fails_from_the_first_error_on(string incident, bool fails)
    {
        _ = new SceneObject("stage");
        var runner = new SceneObject("IntegrationTestRunner").Add<IntegrationTestRunner>();
        var test = new SceneObject("MachineTest").Add<MachineAutomaticTest>();
        // The frames let the test start up and create its player, which the next line needs.
        host.RunFrames(2);
        var player = Assert.IsType<AIPlayer>(test._aiPlayer);
        Assert.Equal(AIPlayer.TimeScale, host.Engine.Time.TimeScale);

        EndSpin(player);
        Happen(incident, test, runner);
        host.RunFrames(1);
        // One frame after the incident gives exactly one failure, the start of the count checked
        // at the end.
        Assert.Equal(fails ? 1 : 0, runner.ResultOf(test.Object).Fails);

        EndSpin(player);
        Assert.Equal(0, runner.ResultOf(test.Object).Passes);
        EndSpin(player);
        // The pass arrives at the third spin even after a failure; Passed below is what tells the
        // two outcomes apart.
        Assert.Equal(1, runner.ResultOf(test.Object).Passes);

        // The player plays on; a pass is reported once, a failure in every frame.
        EndSpin(player);
        host.RunFrames(5);
        var result = runner.ResultOf(test.Object);
        Assert.Equal(1, result.Passes);
        // One frame after the incident, three from the later EndSpin calls and five here make 9
        // failures.
        Assert.Equal(fails ? 9 : 0, result.Fails);
        Assert.Equal(!fails, result.Passed);
        Assert.Equal(fails, test.testFailed);
        Assert.Equal(4, test.spinCount);
    }

    [Fact]
    public void The_player_going_puts_the_time_scale_back_and_the_runner_hears_no_more_after_it_goes()
    {
        var runner = new SceneObject("IntegrationTestRunner").Add<IntegrationTestRunner>();
        var heard = new List<(string Text, TestLogType Type)>();
        runner.LogReceived += (text, _, type) => heard.Add((text, type));
        var player = AIPlayer.Create();
        host.RunFrames(1);
        Assert.Equal(AIPlayer.TimeScale, host.Engine.Time.TimeScale);
        host.Engine.Log.Warning("first");
        player.Object.Destroy();
        runner.Object.Destroy();
        host.RunFrames(1);
        // Logged once the runner is gone, so it must not reach the list.
        host.Engine.Log.Error("second");

        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal([("first", TestLogType.Warning)], heard);
    }

    private void EndSpin(AIPlayer player)
    {
        // The handler gets null for its argument, as no real spin stands behind the call.
        player.OnSpinEnd(null!);
        host.RunFrames(1);
    }

    private void Happen(string incident, MachineAutomaticTest test, IntegrationTestRunner runner)
    {
        var log = host.Engine.Log;
        switch (incident)
        {
            case "plain entry":
                log.Info("a plain line");
                break;
            case "warning":
                log.Warning("a warning");
                break;
            case "error entry":
                log.Error("an error");
                break;
            case "exception entry":
                log.Exception(new InvalidOperationException("caught in a frame"));
                break;
            case "assertion":
                runner.Deliver("an assertion failed", string.Empty, TestLogType.Assert);
                break;
            case "unhandled exception":
                // The handler is called directly, since really leaving an exception unhandled
                // would end the test process.
                test.HandleUnhandledException(this, new UnhandledExceptionEventArgs(new Exception("unhandled"), false));
                break;
            case "unhandled derived exception":
                test.HandleUnhandledException(this, new UnhandledExceptionEventArgs(new ArgumentOutOfRangeException("spins"), false));
                break;
        }
    }
}
