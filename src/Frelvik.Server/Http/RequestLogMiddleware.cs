using System.Diagnostics;
using System.Globalization;
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Http;

/// <summary>
/// Writes one line per request: method, path (without the query string, which may carry a
/// session id), status and duration. Nothing else of the request is logged: no form value,
/// no header, no token.
/// </summary>
internal sealed class RequestLogMiddleware
{
    private readonly RequestDelegate next;
    private readonly ServerRuntime runtime;

    public RequestLogMiddleware(RequestDelegate next, ServerRuntime runtime)
    {
        this.next = next;
        this.runtime = runtime;
    }

    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var line = string.Create(
                CultureInfo.InvariantCulture,
                $"{context.Request.Method} {context.Request.Path} {context.Response.StatusCode} {elapsed:0.0}ms");
            runtime.Log.Info("request", line);
        }
    }
}
