using Frelvik.Platform.Core;

namespace Frelvik.Platform.Net;

/// <summary>
/// The real transport: one <see cref="HttpClient"/> over one <see cref="SocketsHttpHandler"/> for
/// every request of the run (the host makes one and keeps it), so connections are reused.
/// Exchanges run on pool threads; completions and progress are posted to the
/// <see cref="MainThreadQueue"/>. URLs go through <see cref="UrlPolicy"/> before anything is
/// opened, and again for every connection the handler opens, so a redirect cannot lead to plain
/// HTTP off loopback either (the handler itself never follows HTTPS to HTTP). Every reply body
/// is capped (the request's cap, else the settings' default): a reply that declares or sends
/// more ends as an error once the cap is passed, so a huge or endless body never fills memory.
/// </summary>
public sealed partial class HttpTransport : IHttpTransport, IDisposable
{
    private const int ReadChunkSize = 16 * 1024;
    private readonly MainThreadQueue queue;
    private readonly HttpClient client;
    private readonly TimeSpan processingTimeout;
    private readonly long maxBodyBytes;

    public HttpTransport(MainThreadQueue queue, HttpTransportSettings? settings = null)
        : this(queue, settings ?? new HttpTransportSettings(), null)
    {
    }

    /// <summary>Tests pass their own handler to see what would reach the network.</summary>
    internal HttpTransport(MainThreadQueue queue, HttpTransportSettings settings, HttpMessageHandler? handler)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(settings.ConnectTimeout, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(settings.ProcessingTimeout, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.MaxBodyBytes);
        ArgumentOutOfRangeException.ThrowIfLessThan(settings.MaxConnectionsPerServer, 1);
        this.queue = queue;
        processingTimeout = settings.ProcessingTimeout;
        maxBodyBytes = settings.MaxBodyBytes;
        handler ??= CreateHandler(settings);
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Starts the exchange. Loop thread; returns at once.</summary>
    public HttpCall Send(NetRequest request, Action<NetResult> onCompleted, Action<NetProgress>? onProgress = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onCompleted);
        var abort = new CancellationTokenSource();
        var call = new HttpCall(abort.Cancel);
        var refusal = UrlPolicy.Refusal(request.Url, out var uri);
        if (refusal != null)
        {
            Deliver(call, NetResult.Failed(NetEndState.Error, refusal), onCompleted);
            return call;
        }

        var progress = onProgress == null ? null : new ProgressRelay(queue, onProgress);

        // Started on this transport's own loop, the exchange goes on there between its awaits, as
        // game code's awaits do. Started under any other context (a test thread's, a host's) it runs
        // on pool threads: that context may never run what is posted to it, and every exchange would
        // then wait on it for good.
        var caller = SynchronizationContext.Current;
        if (caller is null || (caller is LoopSynchronizationContext loop && loop.Posts(queue)))
        {
            _ = ExchangeAsync(call, request, uri!, progress, onCompleted, abort.Token);
            return call;
        }

        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            _ = ExchangeAsync(call, request, uri!, progress, onCompleted, abort.Token);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(caller);
        }

        return call;
    }

    public void Dispose() => client.Dispose();

    private async Task ExchangeAsync(
        HttpCall call, NetRequest request, Uri uri, ProgressRelay? progress, Action<NetResult> onCompleted, CancellationToken abort) =>
        Deliver(call, await RunAsync(request, uri, progress, abort), onCompleted);

    private void Deliver(HttpCall call, NetResult result, Action<NetResult> onCompleted) =>
        queue.Post(() =>
        {
            call.MarkCompleted();
            onCompleted(result);
        });
}
