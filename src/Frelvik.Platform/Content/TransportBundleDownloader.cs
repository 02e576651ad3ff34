using Frelvik.Platform.Net;

namespace Frelvik.Platform.Content;

/// <summary>
/// Fetches bundle archives through the engine's HTTP transport, so downloads follow its rules
/// (HTTPS except to loopback, time-outs). The transport answers on the loop thread, so the loop
/// must keep running while a fetch is awaited. The body streams to the destination (the cache's
/// part file) as it arrives, up to <see cref="MaxBundleBytes"/>; a larger archive fails the fetch.
/// </summary>
public sealed class TransportBundleDownloader : IBundleDownloader
{
    /// <summary>The largest bundle archive accepted: 256 MiB.</summary>
    public const long MaxBundleBytes = 256L * 1024 * 1024;

    private readonly IHttpTransport transport;

    public TransportBundleDownloader(IHttpTransport transport)
    {
        this.transport = transport;
    }

    public async Task DownloadAsync(Uri url, Stream destination, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        var reply = new TaskCompletionSource<NetResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        var call = transport.Send(
            NetRequest.Get(url.ToString()).WithBodyTo(destination, MaxBundleBytes),
            reply.SetResult,
            p => progress?.Report(p.Fraction ?? 0f));
        using (cancellationToken.Register(call.Abort))
        {
            var result = await reply.Task.ConfigureAwait(false);
            if (!result.IsSuccessStatus)
            {
                throw new IOException(result.State == NetEndState.Finished ? $"HTTP {result.StatusCode} {result.ReasonPhrase}" : $"{result.State}: {result.Error}");
            }

            progress?.Report(1f);
        }
    }
}
