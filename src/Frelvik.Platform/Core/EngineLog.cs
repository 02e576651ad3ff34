using Frelvik.Platform.Text;

namespace Frelvik.Platform.Core;

public enum LogLevel
{
    /// <summary>Detail for whoever reads the log closely (whole request and reply bodies): kept, not echoed on the console by default.</summary>
    Debug = -1,
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>
/// One engine log line: its level, text and the stack it was logged from (none for info lines);
/// <see cref="IsException"/> marks the error line of a caught exception (<see cref="EngineLog.Exception"/>).
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Text, CapturedStack? Stack, bool IsException = false)
{
    /// <summary>The text of <see cref="Stack"/>, written out when first read; empty without one.</summary>
    public string StackText => Stack?.Text ?? string.Empty;
}

/// <summary>
/// The engine console. Every line reaches <see cref="LineLogged"/> (the game's log manager keeps
/// the recent ones) as logged and, when set, <see cref="Console"/> as plain text: the style tags
/// labels understand (<c>&lt;color=..&gt;</c>, <c>&lt;b&gt;</c>, … as <see cref="RichText"/> reads them)
/// are taken out there. Safe to call from any thread; listeners run on the logging thread and must
/// not touch the scene.
/// </summary>
public sealed class EngineLog
{
    private readonly Lock gate = new();

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogEntry>? LineLogged;

    /// <summary>Where lines are echoed as plain text, without style tags (stderr in the window host, nothing headless).</summary>
    public TextWriter? Console { get; set; }

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Lines below this level reach <see cref="LineLogged"/> but are not echoed on <see cref="Console"/> (debug lines by default).</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public void Debug(string text) => Write(LogLevel.Debug, text, null);

    public void Info(string text) => Write(LogLevel.Info, text, null);

    public void Warning(string text) => Write(LogLevel.Warning, text, CapturedStack.Here(1));

    public void Error(string text) => Write(LogLevel.Error, text, CapturedStack.Here(1));

    /// <summary>Logs an exception as an error line with its own stack.</summary>
    public void Exception(Exception exception, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = context is null
            ? $"{exception.GetType().Name}: {exception.Message}"
            : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Error, text, CapturedStack.Written(exception.StackTrace ?? string.Empty), isException: true);
    }

    private void Write(LogLevel level, string text, CapturedStack? stack, bool isException = false)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(level, text, stack, isException);
        if (level >= ConsoleLevel && Console is { } console)
        {
            var plain = text.Contains('<', StringComparison.Ordinal) ? RichText.StripTags(text) : text;
            lock (gate)
            {
                console.WriteLine($"[{level}] {plain}");
            }
        }

        LineLogged?.Invoke(entry);
    }
}
