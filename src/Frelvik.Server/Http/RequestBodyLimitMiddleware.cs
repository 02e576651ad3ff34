using Microsoft.AspNetCore.Http.Features;

namespace Frelvik.Server.Http;

/// <summary>
/// Reads every request body in full before any endpoint runs, so that the body cap holds for
/// every path and every content type, also for bodies a handler would not read: a body over
/// the cap, declared or streamed, fails the read with 413, which <see cref="ErrorShieldMiddleware"/>
/// answers. Handlers then read the buffered copy, so a body cut short by the client is a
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

    public async Task InvokeAsync(HttpContext context)
    {
        var request = context.Request;
        var canHaveBody = context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody ?? true;
        if (canHaveBody)
        {
            // Kestrel enforces the cap while the body is read (MaxRequestBodySize).
            var capacity = (int)Math.Clamp(request.ContentLength ?? 0, 0, Math.Min(maxBodyBytes, int.MaxValue));
            var buffer = new MemoryStream(capacity);
            context.Response.RegisterForDispose(buffer);
            await request.Body.CopyToAsync(buffer, context.RequestAborted);
            buffer.Position = 0;
            request.Body = buffer;
        }

        await next(context);
    }
}
