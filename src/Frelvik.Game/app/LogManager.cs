using Frelvik.Platform.Core;

namespace Frelvik.Game.App;

// least form: the buffer of recent entries, the time stamp of error entries and the listeners are missing.

/// <summary>
/// The game's log: information, warning and error entries, written to an engine log. The shared
/// manager writes to the running engine's log; <see cref="Use"/> installs another one for the
/// current flow of execution (a test, a tool run) until the returned scope is disposed.
/// </summary>
public sealed class LogManager
{
    private static readonly AsyncLocal<LogManager?> Scoped = new();
    private static readonly EngineLog Fallback = new();

    private readonly EngineLog? target;

    public LogManager(EngineLog target)
    {
        this.target = target;
    }

    private LogManager()
    {
    }

    /// <summary>The log manager of the current flow: the one installed by <see cref="Use"/>, else one over the engine's log.</summary>
    public static LogManager sharedManager => Scoped.Value ?? new LogManager();

    /// <summary>The engine log the entries go to.</summary>
    public EngineLog EngineLog => target ?? Frelvik.Platform.Core.Engine.CurrentOrNull?.Log ?? Fallback;

    /// <summary>Sends the shared manager's entries to <paramref name="log"/> until the scope is disposed.</summary>
    public static IDisposable Use(EngineLog log)
    {
        var previous = Scoped.Value;
        Scoped.Value = new LogManager(log);
        return new Scope(previous);
    }

    public void Log(string message) => EngineLog.Info(message);

    public void LogWarnning(string message) => EngineLog.Warning(message);

    public void LogError(string message) => EngineLog.Error(message);

    private sealed class Scope(LogManager? previous) : IDisposable
    {
        public void Dispose() => Scoped.Value = previous;
    }
}
