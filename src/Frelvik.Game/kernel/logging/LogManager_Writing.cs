using System.Globalization;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Logging;

public sealed partial class LogManager
{
    /// <summary>An information entry.</summary>
    public void Log(object? message) => Write(LogType.Log, TextOf(message), null);

    /// <summary>A debug entry: kept with the others, not echoed on the console (whole request and reply bodies go here).</summary>
    public void LogDebug(object? message) => Write(LogType.Log, TextOf(message), null, debug: true);

    /// <summary>A warning entry.</summary>
    public void LogWarnning(object? message) => Write(LogType.Warning, TextOf(message), null);

    /// <summary>A warning entry that names, in the engine console, the scene object it concerns.</summary>
    public void LogWarnning(object? message, SceneObject? context) => Write(LogType.Warning, TextOf(message), context);

    /// <summary>An error entry.</summary>
    public void LogError(object? message) => Write(LogType.Error, TextOf(message), null);

    public void RegisterForLogs(MessageLogged listener) => onMessageLogged += listener;

    public void deregisterForLogs(MessageLogged listener) => onMessageLogged -= listener;

    /// <summary>A new list with a copy of every recent entry, oldest first.</summary>
    public List<LogData> getRecentLogs()
    {
        lock (gate)
        {
            return recentLogs.Select(entry => new LogData(entry)).ToList();
        }
    }

    /// <summary>
    /// All recent entries as one text: errors, warnings and exceptions as
    /// "{type}:  {message}\nstack trace:\n{stack}\n\n", plain and assert entries as "{type}:  {message}\n\n".
    /// </summary>
    public string getLogsAsString() => string.Concat(getLogEntries());

    /// <summary>Each recent entry in the text form of <see cref="getLogsAsString"/>, oldest first.</summary>
    public List<string> getLogEntries() => getRecentLogs().Select(entry => entry.type is LogType.Error or LogType.Warning or LogType.Exception
        ? string.Create(CultureInfo.InvariantCulture, $"{entry.type}:  {entry.message}\nstack trace:\n{entry.stack}\n\n")
        : string.Create(CultureInfo.InvariantCulture, $"{entry.type}:  {entry.message}\n\n")).ToList();

    private void Write(LogType type, string message, SceneObject? context, bool debug = false)
    {
        if (!shouldLog || engineLog == null)
        {
            onMessageLogged?.Invoke(message, "N/A", type);
            return;
        }

        var line = localNow().ToString(EnUs) + ": " + message;
        if (context != null)
        {
            line += $" (object '{context.Name}')";
        }

        switch (type)
        {
            case LogType.Warning:
                engineLog.Warning(line);
                break;
            case LogType.Error:
                engineLog.Error(line);
                break;
            default:
                if (debug)
                {
                    engineLog.Debug(line);
                }
                else
                {
                    engineLog.Info(line);
                }

                break;
        }
    }

    // Every engine line, the manager's own included, becomes one entry; a caught exception's line is of type Exception.
    private void OnEngineLine(LogEntry entry)
    {
        var type = entry.IsException ? LogType.Exception : entry.Level switch
        {
            LogLevel.Error => LogType.Error,
            LogLevel.Warning => LogType.Warning,
            _ => LogType.Log,
        };
        var stack = entry.Stack ?? CapturedStack.Here();

        // While the manager's own list is the only listener, the entry keeps the stack as taken and
        // writes it out when it is read; any other listener is handed the text at once.
        if (onMessageLogged == storeListener)
        {
            Store(new LogData(entry.Text, stack, type));
            return;
        }

        onMessageLogged?.Invoke(entry.Text, stack.Text, type);
    }
}
