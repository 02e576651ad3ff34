using Frelvik.Platform.Core;
using Frelvik.Platform.Testing;

namespace Frelvik.Game.Debug.Autoplay;

/// <summary>
/// An integration test of a machine scene: it puts an automatic player into the scene and reports
/// its scene object passed to the scene's test runner once <see cref="NumOfSpinsInTest"/> spins
/// have ended, and failed in every frame from the first unhandled exception (of any type) or
/// error, assertion or exception log entry on. A failure is never cleared; a pass does not stop
/// the fails, and the player plays on after the pass. Log lines may come from any thread: the
/// handlers only set the flag, which the frame reads.
/// </summary>
public sealed class MachineAutomaticTest : Component
{
    /// <summary>Spins that pass the test.</summary>
    public const int NumOfSpinsInTest = 3;

    private volatile bool failed;
    private IntegrationTestRunner? runner;

    /// <summary>Set by the failure handlers, never cleared.</summary>
    public bool testFailed => failed;

    /// <summary>The automatic player the test made.</summary>
    public AIPlayer? _aiPlayer { get; private set; }

    /// <summary>Spins ended so far.</summary>
    public int spinCount { get; private set; }

    /// <summary>An unhandled exception of the process fails the test, whatever its type.</summary>
    public void HandleUnhandledException(object? sender, UnhandledExceptionEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.ExceptionObject is Exception)
        {
            failed = true;
        }
    }

    /// <summary>An error, assertion or exception entry fails the test; a warning or a plain entry does not.</summary>
    public void LogCallbackHandler(string name, string stack, TestLogType logType)
    {
        if (logType is not (TestLogType.Warning or TestLogType.Log))
        {
            failed = true;
        }
    }

    /// <summary>Counts a spin; the third passes the test.</summary>
    public void OnSpinEnded()
    {
        spinCount++;
        if (spinCount == NumOfSpinsInTest)
        {
            ReportTestResult(true);
        }
    }

    /// <summary>Reports the test's scene object passed or failed to the runner (without one, nothing).</summary>
    public void ReportTestResult(bool testSucceeded)
    {
        if (runner is not { IsAlive: true })
        {
            return;
        }

        if (testSucceeded)
        {
            runner.Pass(Object);
        }
        else
        {
            runner.Fail(Object);
        }
    }

    protected override void OnStart()
    {
        AppDomain.CurrentDomain.UnhandledException += HandleUnhandledException;
        runner = IntegrationTestRunner.Find(Engine);
        runner?.LogReceived += LogCallbackHandler;
        _aiPlayer = AIPlayer.Create();
        _aiPlayer.spinEnded += OnSpinEnded;
    }

    protected override void OnUpdate()
    {
        if (failed)
        {
            ReportTestResult(false);
        }
    }

    protected override void OnDestroyed()
    {
        AppDomain.CurrentDomain.UnhandledException -= HandleUnhandledException;
        runner?.LogReceived -= LogCallbackHandler;
        _aiPlayer?.spinEnded -= OnSpinEnded;
    }
}
