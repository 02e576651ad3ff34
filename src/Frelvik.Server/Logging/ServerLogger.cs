namespace Frelvik.Server.Logging;

/// <summary>One framework log category written into the <see cref="ServerLog"/>.</summary>
internal sealed class ServerLogger(ServerLog log, string category) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        ArgumentNullException.ThrowIfNull(formatter);
        var level = logLevel switch
        {
            LogLevel.Critical or LogLevel.Error => "ERROR",
            LogLevel.Warning => "WARN",
            _ => "INFO",
        };
        // The exception's type and message only: stack traces and inner data stay out of the file.
        var text = formatter(state, exception);
        var message = exception is null ? text : $"{text} ({exception.GetType().Name}: {exception.Message})";
        log.Write(level, category, message);
    }
}
