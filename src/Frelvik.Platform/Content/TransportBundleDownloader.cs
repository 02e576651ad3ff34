using Frelvik.Platform.Net;

namespace Frelvik.Platform.Content;

/// <summary>
/// Fetches bundle archives through the engine's HTTP transport, so downloads follow its rules
/// (HTTPS except to loopback, time-outs). The transport answers on the loop thread, so the loop
/// must keep running while a fetch is awaited; the body is written out on a pool thread.
/// </summary>
public sealed class TransportBundleDownloader : IBundleDownloader
{
    private readonly IHttpTransport transport;

    public TransportBundleDownloader(IHttpTransport transport)
    {
        this.transport = transport;
    }

    public async Task DownloadAsync(Uri url, Stream destination, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        var reply = new TaskCompletionSource<NetResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        var call = transport.Send(
            NetRequest.Get(url.ToString()),
            reply.SetResult,
            p => progress?.Report(p.Fraction ?? 0f));
        using (cancellationToken.Register(call.Abort))
        {
            var result = await reply.Task.ConfigureAwait(false);
            if (!result.IsSuccessStatus)
            {
                throw new IOException(result.State == NetEndState.Finished ? $"HTTP {result.StatusCode} {result.ReasonPhrase}" : $"{result.State}: {result.Error}");
            }

            await destination.WriteAsync(result.Body, cancellationToken).ConfigureAwait(false);
            progress?.Report(1f);
        }
    }
}
