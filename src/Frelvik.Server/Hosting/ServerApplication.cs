using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using Frelvik.Server.Http;
using Frelvik.Server.Logging;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Options;

namespace Frelvik.Server.Hosting;

/// <summary>
/// The web server of one run: Kestrel on loopback running the shared middleware and the routes of
/// every module. It is put together from the framework's parts (a service collection with logging
/// and Kestrel's services, Kestrel over its socket transport) around our own middleware chain and
/// route table (<see cref="ServerRoutes"/>), not through the web host builder, the framework's
/// middleware activation or its map extensions: each of those asks a delegate for its method, and a
/// program compiled to native code answers that by building, once, a map of every method reflection
/// can reach (about 4 MB more resident memory at every start).
/// Ctrl+C, SIGQUIT and SIGTERM stop it only when <see cref="GameServerOptions.StopOnConsoleSignals"/>
/// is set (the stand-alone server); inside another program those signals stay with that program.
/// </summary>
internal sealed class ServerApplication : IAsyncDisposable
{
    /// <summary>How long a stop waits for the requests in flight before it closes their connections.</summary>
    public static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(30);

    private readonly ServiceProvider services;
    private readonly IServer server;
    private readonly RequestPipeline pipeline;
    private readonly bool stopOnConsoleSignals;
    private readonly TaskCompletionSource stopRequested = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<PosixSignalRegistration> signals = [];
    private readonly Lock gate = new();
    private Task? stopping;

    private ServerApplication(ServiceProvider services, IServer server, RequestPipeline pipeline, bool stopOnConsoleSignals)
    {
        this.services = services;
        this.server = server;
        this.pipeline = pipeline;
        this.stopOnConsoleSignals = stopOnConsoleSignals;
    }

    public static ServerApplication Build(GameServerOptions options, ServerRuntime runtime)
    {
        var collection = new ServiceCollection();
        collection.AddLogging(logging =>
        {
            logging.AddProvider(new ServerLogProvider(runtime.Log));
            // Framework chatter stays out of the log; its warnings and errors still reach it.
            logging.AddFilter("Microsoft", LogLevel.Warning);
        });
        collection.AddMetrics();
        // Kestrel reports to the framework's diagnostic listener (nobody listens here).
        var diagnostics = new DiagnosticListener("Microsoft.AspNetCore");
        collection.AddSingleton(diagnostics);
        collection.AddSingleton<DiagnosticSource>(diagnostics);
        new ServiceRegistrar(collection).UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = RequestBodyLimitMiddleware.HardLimit(options.MaxRequestBodyBytes);
            kestrel.Listen(IPAddress.Loopback, options.Port);
        });
        var services = collection.BuildServiceProvider();
        try
        {
            var server = services.GetRequiredService<IServer>();
            var routes = new ServerRoutes();
            foreach (var module in runtime.Modules)
            {
                module.MapEndpoints(routes, runtime);
            }

            routes.MapFallback("{*path}", context => JsonReplies.Error(context, StatusCodes.Status404NotFound, "not_found").ExecuteAsync(context));
            // Each request: logged, shielded (every failure a JSON reply), its body read within the cap, then routed.
            var bodyLimit = new RequestBodyLimitMiddleware(routes.Dispatch, options.MaxRequestBodyBytes);
            var shield = new ErrorShieldMiddleware(bodyLimit.InvokeAsync, runtime);
            var requestLog = new RequestLogMiddleware(shield.InvokeAsync, runtime);
            var pipeline = new RequestPipeline(requestLog.InvokeAsync, services.GetRequiredService<IServiceScopeFactory>(), services.GetRequiredService<IOptions<FormOptions>>().Value);
            return new ServerApplication(services, server, pipeline, options.StopOnConsoleSignals);
        }
        catch
        {
            services.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Starts listening. Throws when the address cannot be bound (an <see cref="IOException"/>
    /// when the port is taken).
    /// </summary>
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        if (stopOnConsoleSignals)
        {
            foreach (var signal in (PosixSignal[])[PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM])
            {
                signals.Add(PosixSignalRegistration.Create(signal, OnConsoleSignal));
            }
        }

        await server.StartAsync(pipeline, cancellationToken);
    }

    /// <summary>The address the server listens on, "http://127.0.0.1:PORT" (the port chosen when the options asked for 0).</summary>
    public string? BoundAddress => server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();

    /// <summary>
    /// Completes once the server has been asked to stop (a console signal, <see cref="StopAsync"/>,
    /// or <paramref name="cancellationToken"/>, which asks for a stop) and has stopped.
    /// </summary>
    public async Task WaitForShutdownAsync(CancellationToken cancellationToken)
    {
        using (cancellationToken.Register(() => stopRequested.TrySetResult()))
        {
            await stopRequested.Task;
        }

        // Not the caller's token: cancelled, it would cut the requests in flight short.
        await StopAsync(CancellationToken.None);
    }

    /// <summary>
    /// Stops listening and lets the requests in flight finish, for at most
    /// <see cref="ShutdownTimeout"/> or until <paramref name="cancellationToken"/> is cancelled,
    /// then closes their connections. Later calls get the first call's stop.
    /// </summary>
    public Task StopAsync(CancellationToken cancellationToken)
    {
        lock (gate)
        {
            return stopping ??= StopOnceAsync(cancellationToken);
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var signal in signals)
        {
            signal.Dispose();
        }

        // The container owns the server: disposing it closes what a stop left open.
        await services.DisposeAsync();
    }

    private async Task StopOnceAsync(CancellationToken cancellationToken)
    {
        stopRequested.TrySetResult();
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(ShutdownTimeout);
        await server.StopAsync(timeout.Token);
    }

    private void OnConsoleSignal(PosixSignalContext context)
    {
        // The process ends when the stand-alone server has stopped, not at the signal.
        context.Cancel = true;
        stopRequested.TrySetResult();
    }
}
