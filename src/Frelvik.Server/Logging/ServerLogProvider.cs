namespace Frelvik.Server.Logging;

/// <summary>Routes the framework's own log messages (warnings and errors) into the <see cref="ServerLog"/>.</summary>
internal sealed class ServerLogProvider : ILoggerProvider
{
    private readonly ServerLog log;

    public ServerLogProvider(ServerLog log)
    {
        this.log = log;
    }

    public ILogger CreateLogger(string categoryName) => new ServerLogger(log, categoryName);

    public void Dispose()
    {
    }
}
