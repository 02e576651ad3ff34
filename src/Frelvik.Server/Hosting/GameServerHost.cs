namespace Frelvik.Server.Hosting;

/// <summary>
/// A running game server on a loopback port. Start it with <see cref="StartAsync"/>, read
/// <see cref="BaseUrl"/> for the address the game posts to, and dispose it to stop it.
/// Safe to start several at once (each with its own database).
/// </summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private readonly ServerApplication app;
    private readonly ServerRuntime runtime;
    private bool stopped;

    private GameServerHost(ServerApplication app, ServerRuntime runtime, Uri baseUrl)
    {
        this.app = app;
        this.runtime = runtime;
        BaseUrl = baseUrl;
    }

    /// <summary>The server's root, "http://127.0.0.1:PORT/" (endpoint paths are relative to it).</summary>
    public Uri BaseUrl { get; }

    /// <summary>The server's address without a trailing slash, "http://127.0.0.1:PORT": the game's host setting.</summary>
    public string HostAddress => BaseUrl.GetLeftPart(UriPartial.Authority);

    /// <summary>
    /// Opens (and migrates) the database, then starts listening on 127.0.0.1. Throws when the
    /// database cannot be opened or migrated, or the port is taken; nothing is left running then.
    /// </summary>
    public static async Task<GameServerHost> StartAsync(GameServerOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var runtime = ServerRuntime.Open(options);
        ServerApplication? app = null;
        try
        {
            app = ServerApplication.Build(options, runtime);
            await app.StartAsync(cancellationToken);
            var host = new GameServerHost(app, runtime, ReadBoundAddress(app));
            runtime.Log.Info("server", $"listening on {host.BaseUrl}");
            return host;
        }
        catch (Exception ex)
        {
            runtime.Log.Error("server", $"start-up failed: {ex.Message}");
            if (app is not null)
            {
                await app.DisposeAsync();
            }

            runtime.Dispose();
            throw;
        }
    }

    /// <summary>Writes the queued log lines to the log file now (the log writes them on its own thread within a moment).</summary>
    internal void FlushLog() => runtime.Log.Flush();

    /// <summary>Completes when the server is asked to stop (Ctrl+C for the stand-alone server).</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellationToken = default) => app.WaitForShutdownAsync(cancellationToken);

    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        await app.StopAsync(cancellationToken);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        await app.DisposeAsync();
        runtime.Dispose();
    }

    private static Uri ReadBoundAddress(ServerApplication app)
    {
        var address = app.BoundAddress ?? throw new InvalidOperationException("the server did not report its listening address");
        return new Uri(address.TrimEnd('/') + "/");
    }
}
