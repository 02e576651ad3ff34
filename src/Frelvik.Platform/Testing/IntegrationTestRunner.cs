using System.Collections.Concurrent;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Testing;

/// <summary>The kind of a log entry as the integration-test runner hands it on.</summary>
public enum TestLogType
{
    /// <summary>A plain line (info or debug).</summary>
    Log,
    Warning,
    Error,
    Assert,

    /// <summary>The error line of a caught exception.</summary>
    Exception,
}

/// <summary>What the runner holds for one test object: the passes and fails it reported.</summary>
public sealed record IntegrationTestResult(int Passes, int Fails)
{
    public bool Passed => Passes > 0 && Fails == 0;
}

/// <summary>
/// The integration-test runner of a test scene: a component on a scene object of its own. Test
/// components in the scene find it, report their scene object passed or failed, and subscribe to
/// <see cref="LogReceived"/>, which hands on every line of the engine's log (text, stack, kind) while
/// the runner lives. Log lines may come from any thread, and so does the callback: a handler only
/// records what it saw and acts on it in its own frame. Passes and fails are kept per test object,
/// every report counted (a test may report failed in every frame).
/// </summary>
public sealed class IntegrationTestRunner : Component
{
    private readonly ConcurrentDictionary<SceneObject, IntegrationTestResult> results = new();
    private EngineLog? log;

    /// <summary>A log line's text, stack text and kind.</summary>
    public delegate void LogCallback(string text, string stack, TestLogType type);

    /// <summary>Raised for every log line, on the thread that logged it.</summary>
    public event LogCallback? LogReceived;

    /// <summary>The runner of <paramref name="engine"/>'s scene, if it has one.</summary>
    public static IntegrationTestRunner? Find(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.FindAll<IntegrationTestRunner>().FirstOrDefault(r => r.IsAlive);
    }

    /// <summary>The kind a log entry is handed on as.</summary>
    public static TestLogType TypeOf(LogEntry entry) => entry switch
    {
        { IsException: true } => TestLogType.Exception,
        { Level: LogLevel.Error } => TestLogType.Error,
        { Level: LogLevel.Warning } => TestLogType.Warning,
        _ => TestLogType.Log,
    };

    /// <summary>Records a pass of <paramref name="test"/>.</summary>
    public void Pass(SceneObject test) => Record(test, pass: true);

    /// <summary>Records a fail of <paramref name="test"/>.</summary>
    public void Fail(SceneObject test) => Record(test, pass: false);

    /// <summary>What <paramref name="test"/> reported so far; no reports: none.</summary>
    public IntegrationTestResult ResultOf(SceneObject test) =>
        results.TryGetValue(test, out var result) ? result : new IntegrationTestResult(0, 0);

    /// <summary>Hands on an entry that reached the runner by another road (an assertion, a test's own report).</summary>
    public void Deliver(string text, string stack, TestLogType type) => LogReceived?.Invoke(text, stack, type);

    protected override void OnCreated()
    {
        log = Engine.Log;
        log.LineLogged += OnLine;
    }

    protected override void OnDestroyed()
    {
        if (log is not null)
        {
            log.LineLogged -= OnLine;
            log = null;
        }
    }

    private void OnLine(LogEntry entry) => Deliver(entry.Text, entry.StackText, TypeOf(entry));

    private void Record(SceneObject test, bool pass)
    {
        ArgumentNullException.ThrowIfNull(test);
        results.AddOrUpdate(
            test,
            _ => pass ? new IntegrationTestResult(1, 0) : new IntegrationTestResult(0, 1),
            (_, was) => pass ? was with { Passes = was.Passes + 1 } : was with { Fails = was.Fails + 1 });
    }
}
