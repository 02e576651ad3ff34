using System.Diagnostics;
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Http;

/// <summary>
/// Logs each request: method, path (without the query string, which may carry a session id),
/// status and duration (queued; see <see cref="Logging.ServerLog.Request"/>). Nothing else of
/// the request is logged: no form value, no header, no token.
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
            runtime.Log.Request(context.Request.Method, context.Request.Path.ToString(), context.Response.StatusCode, elapsed);
        }
    }
}
