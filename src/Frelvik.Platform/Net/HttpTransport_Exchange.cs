/*
 * Runs one HTTP exchange off the loop thread and turns its outcome into a NetResult. RunAsync
 * builds the message, sends it and hands the reply's content to ReadBodyAsync, which copies it in
 * chunks to memory or the request's destination, counting bytes against the cap and reporting
 * progress. Both work under one linked token, so a caller's abort or the processing limit stops
 * either step, and the catch filters then tell from the source tokens which it was.
 */
namespace Frelvik.Platform.Net;

public sealed partial class HttpTransport
{
    /// <summary>One exchange, on pool threads. Never throws: every way it can end is a result.</summary>
    private async Task<NetResult> RunAsync(NetRequest request, Uri uri, ProgressRelay? progress, CancellationToken abort)
    {
        // The clock starts before the send, so waiting in the handler for a free connection counts
        // too.
        using var timeout = new CancellationTokenSource(processingTimeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abort, timeout.Token);
        try
        {
            using var message = request.ToMessage(uri);
            // Returns once the headers are in; by default HttpClient would buffer the whole body
            // first, before the cap or progress could act.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token);
            var cap = request.MaxBodyBytes ?? maxBodyBytes;
            var body = await ReadBodyAsync(response.Content, cap, request.BodyDestination, progress, linked.Token);
            return NetResult.Finished(
                (int)response.StatusCode, response.ReasonPhrase ?? "", body, response.Content.Headers.ContentType?.CharSet);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            // Tested before the timeout, so an exchange where both tokens have fired ends as
            // Aborted.
            return NetResult.Failed(NetEndState.Aborted, $"aborted: {uri}");
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return NetResult.Failed(NetEndState.ProcessingTimedOut, $"no complete reply within {processingTimeout.TotalSeconds:0.###} s: {uri}");
        }
        catch (OperationCanceledException ex) when (ex.InnerException is TimeoutException)
        {
            // Neither token fired: the handler reports its own ConnectTimeout as a cancellation
            // wrapping a TimeoutException.
            return NetResult.Failed(NetEndState.ConnectionTimedOut, $"{ex.InnerException.Message} {uri}");
        }
        catch (ReplyTooLargeException ex)
        {
            return NetResult.Failed(NetEndState.Error, $"{ex.Message}: {uri}");
        }
        catch (Exception ex)
        {
            // Connection refused, DNS, TLS, a broken stream, a header the message refused: all are errors of this exchange.
            return NetResult.Failed(NetEndState.Error, ex.InnerException == null ? ex.Message : $"{ex.Message} ({ex.InnerException.Message})");
        }
    }

    private static async Task<byte[]> ReadBodyAsync(HttpContent content, long cap, Stream? destination, ProgressRelay? progress, CancellationToken token)
    {
        var total = content.Headers.ContentLength;
        // Without a declared length this comparison with null is false, and only the count in the
        // loop enforces the cap.
        if (total > cap)
        {
            throw new ReplyTooLargeException($"the reply declares {total} bytes, over the limit of {cap}");
        }

        await using var stream = await content.ReadAsStreamAsync(token);
        using var memory = destination == null ? new MemoryStream(total is > 0 and <= int.MaxValue ? (int)total.Value : 0) : null;
        var body = destination ?? memory!;
        var chunk = new byte[ReadChunkSize];
        long received = 0;
        int read;
        while ((read = await stream.ReadAsync(chunk, token)) > 0)
        {
            received += read;
            // Checked before the write, so the destination never gets more than the cap: with cap
            // 10 and two reads of 8, the first 8 bytes are written, then 16 throws.
            if (received > cap)
            {
                throw new ReplyTooLargeException($"the reply is larger than the limit of {cap} bytes");
            }

            await body.WriteAsync(chunk.AsMemory(0, read), token);
            progress?.Report(received, total);
        }

        return memory?.ToArray() ?? [];
    }
}
