using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Registry;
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

    /// <summary>Where the manager in use is kept; the host installs one bound to its engine (<see cref="Over"/>).</summary>
    public static readonly ServiceSlot<LogManager> Slot = new("LogManager.sharedManager");

    private static readonly CultureInfo EnUs = GameCulture.EnUs;
    private static readonly EngineLog DetachedLog = new();
    private readonly Lock gate = new();
    private readonly List<LogData> recentLogs = [];
    private readonly EngineLog? engineLog;
    private readonly Func<DateTime> localNow;
    private readonly MessageLogged storeListener;

    /// <summary>
    /// A manager over <paramref name="engineLog"/> (every line it logs is kept), stamping its own
    /// lines with <paramref name="localNow"/>. Without an engine log, entries go straight to the listeners.
    /// </summary>
    public LogManager(EngineLog? engineLog, Func<DateTime> localNow)
    {
        ArgumentNullException.ThrowIfNull(localNow);
        this.engineLog = engineLog;
        this.localNow = localNow;
        storeListener = Store;
        onMessageLogged += storeListener;
        if (engineLog != null)
        {
            engineLog.LineLogged += OnEngineLine;
        }
    }

    /// <summary>The delegate of <see cref="onMessageLogged"/>.</summary>
    public delegate void MessageLogged(string message, string stack, LogType type);

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public event MessageLogged? onMessageLogged;

    /// <summary>The single instance; installed by the host (a manager over its engine, <see cref="Over"/>).</summary>
    public static LogManager sharedManager => Slot.Value;

    /// <summary>The engine log this manager keeps lines of (a private one when it has none), for code that takes a log.</summary>
    public EngineLog EngineLog => engineLog ?? DetachedLog;

    /// <summary>When true, calls write to the engine console; when false they go straight to the listeners.</summary>
    public bool shouldLog { get; set; } = true;

    /// <summary>The manager in use, or null before one is installed.</summary>
    public static LogManager? instance => Slot.ValueOrNull;

    /// <summary>A manager over <paramref name="engine"/>'s log and clock (the host installs it at start).</summary>
    public static LogManager Over(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return new LogManager(engine.Log, () => engine.WallClock.Now);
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

    private void Store(string message, string stack, LogType type) => Store(new LogData(message, stack, type));

    private void Store(LogData entry)
    {
        lock (gate)
        {
            recentLogs.Add(entry);
            if (recentLogs.Count > MAX_NUMBER_OF_LOGS)
            {
                recentLogs.RemoveAt(0);
            }
        }
    }
}
