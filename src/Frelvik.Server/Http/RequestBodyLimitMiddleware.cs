using System.Buffers;
using Microsoft.AspNetCore.Http.Features;

namespace Frelvik.Server.Http;

/// <summary>
/// Reads every request body in full before any endpoint runs, so that the body cap holds for
/// every path and every content type, also for bodies a handler would not read: a body over
/// the cap, declared or streamed, fails with 413, which <see cref="ErrorShieldMiddleware"/>
/// answers. The rest of an oversized body is read and dropped up to <see cref="HardLimit"/> first,
/// so the client, still sending, gets the refusal instead of a closed connection; past that
/// Kestrel refuses at once. Handlers then read the buffered copy, so a body cut short by the client is a
/// format fault there, never a half-read stream.
/// </summary>
internal sealed class RequestBodyLimitMiddleware
{
    private readonly RequestDelegate next;
    private readonly long maxBodyBytes;

    public RequestBodyLimitMiddleware(RequestDelegate next, long maxBodyBytes)
    {
        this.next = next;
        this.maxBodyBytes = maxBodyBytes;
    }

    /// <summary>Kestrel's own limit: how much of an oversized body is drained before the refusal (16 times the cap, at least 16 MiB).</summary>
    public static long HardLimit(long maxBodyBytes) => Math.Max(16L * 1024 * 1024, maxBodyBytes * 16);

    public async Task InvokeAsync(HttpContext context)
    {
        var request = context.Request;
        var canHaveBody = context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody ?? true;
        if (canHaveBody)
        {
            if (request.ContentLength > HardLimit(maxBodyBytes))
            {
                throw new BadHttpRequestException("request body too large", StatusCodes.Status413PayloadTooLarge);
            }

            var capacity = (int)Math.Clamp(request.ContentLength ?? 0, 0, Math.Min(maxBodyBytes, int.MaxValue));
            var buffer = new MemoryStream(capacity);
            context.Response.RegisterForDispose(buffer);
            if (!await CopyWithinCap(request.Body, buffer, context.RequestAborted))
            {
                throw new BadHttpRequestException("request body too large", StatusCodes.Status413PayloadTooLarge);
            }

            buffer.Position = 0;
            request.Body = buffer;
        }

        await next(context);
    }

    // Copies the body while it fits the cap; past it, reads the rest and drops it (Kestrel stops
    // a body past the hard limit). False when the body was over the cap.
    private async Task<bool> CopyWithinCap(Stream body, MemoryStream buffer, CancellationToken cancel)
    {
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            var fits = true;
            int read;
            while ((read = await body.ReadAsync(chunk, cancel)) > 0)
            {
                if (fits && buffer.Length + read <= maxBodyBytes)
                {
                    buffer.Write(chunk, 0, read);
                }
                else
                {
                    fits = false;
                }
            }

            return fits;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }
}
