using System.Globalization;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Logging;

/// <summary>
/// The game's logging front. Writes time-stamped lines to the engine console and keeps the last
/// <see cref="MAX_NUMBER_OF_LOGS"/> entries of everything the engine logs (its own lines and any
/// other code's), for listeners and for the contact form. Thread-safe: engine lines arrive on
/// whichever thread logged them, and <see cref="onMessageLogged"/> listeners run on that thread,
/// so they must not touch the scene. Nothing secret (the player's server token, service keys) is
/// ever handed to it.
/// </summary>
public sealed partial class LogManager : IDisposable
{
    /// <summary>Capacity of the recent-entries list.</summary>
    public static int MAX_NUMBER_OF_LOGS = 200;

    /// <summary>The manager in use; the host installs one bound to its engine (<see cref="Install"/>).</summary>
    public static LogManager? instance;

    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");
    private static readonly EngineLog DetachedLog = new();
    private readonly Lock gate = new();
    private readonly List<LogData> recentLogs = [];
    private readonly EngineLog? engineLog;
    private readonly Func<DateTime> localNow;

    /// <summary>
    /// A manager over <paramref name="engineLog"/> (every line it logs is kept), stamping its own
    /// lines with <paramref name="localNow"/>. Without an engine log, entries go straight to the listeners.
    /// </summary>
    public LogManager(EngineLog? engineLog, Func<DateTime> localNow)
    {
        ArgumentNullException.ThrowIfNull(localNow);
        this.engineLog = engineLog;
        this.localNow = localNow;
        onMessageLogged += Store;
        if (engineLog != null)
        {
            engineLog.LineLogged += OnEngineLine;
        }
    }

    /// <summary>The delegate of <see cref="onMessageLogged"/>.</summary>
    public delegate void MessageLogged(string message, string stack, LogType type);

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public event MessageLogged? onMessageLogged;

    /// <summary>The single instance; created on first use over the calling thread's engine when none was installed.</summary>
    public static LogManager sharedManager
    {
        get
        {
            if (instance != null)
            {
                return instance;
            }

            var engine = Engine.CurrentOrNull;
            var created = engine == null
                ? new LogManager(null, () => DateTime.MinValue)
                : new LogManager(engine.Log, () => engine.WallClock.Now);
            if (Interlocked.CompareExchange(ref instance, created, null) != null)
            {
                created.Dispose();
            }

            return instance;
        }
    }

    /// <summary>The engine log this manager keeps lines of (a private one when it has none), for code that takes a log.</summary>
    public EngineLog EngineLog => engineLog ?? DetachedLog;

    /// <summary>When true, calls write to the engine console; when false they go straight to the listeners.</summary>
    public bool shouldLog { get; set; } = true;

    /// <summary>Makes a manager over <paramref name="engine"/>'s log and clock the shared one (the host calls this once at start).</summary>
    public static LogManager Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var manager = new LogManager(engine.Log, () => engine.WallClock.Now);
        instance = manager;
        return manager;
    }

    /// <summary>Stops listening to the engine log.</summary>
    public void Dispose()
    {
        if (engineLog != null)
        {
            engineLog.LineLogged -= OnEngineLine;
        }
    }

    private static string TextOf(object? message) => message is IFormattable formattable
        ? formattable.ToString(null, EnUs)
        : message?.ToString() ?? string.Empty;

    private void Store(string message, string stack, LogType type)
    {
        lock (gate)
        {
            recentLogs.Add(new LogData(message, stack, type));
            if (recentLogs.Count > MAX_NUMBER_OF_LOGS)
            {
                recentLogs.RemoveAt(0);
            }
        }
    }
}
