using Frelvik.Server.Hosting;

namespace Frelvik.Server.Http;

/// <summary>
/// Turns every failure below it into a JSON error reply, so the game always gets a JSON
/// object it can parse: an oversized or malformed body keeps its status (413, 400), a refusal
/// of a handler (<see cref="RequestRefusedException"/>) its own status and code, anything
/// unexpected becomes 500 and is logged with its type and message only.
/// </summary>
internal sealed class ErrorShieldMiddleware
{
    private readonly RequestDelegate next;
    private readonly ServerRuntime runtime;

    public ErrorShieldMiddleware(RequestDelegate next, ServerRuntime runtime)
    {
        this.next = next;
        this.runtime = runtime;
    }

    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (RequestRefusedException ex) when (!context.Response.HasStarted)
        {
            runtime.Log.Warn("server", $"{context.Request.Path} refused with {ex.Status}: {ex.Message}");
            await JsonReplies.Error(context, ex.Status, ex.Error).ExecuteAsync(context);
        }
        catch (BadHttpRequestException ex) when (!context.Response.HasStarted)
        {
            runtime.Log.Warn("server", $"{context.Request.Path} refused: status {ex.StatusCode} ({ex.GetType().Name})");
            var code = ex.StatusCode == StatusCodes.Status413PayloadTooLarge ? "request_too_large" : "bad_request";
            await JsonReplies.Error(context, ex.StatusCode, code).ExecuteAsync(context);
        }
        catch (InvalidDataException ex) when (!context.Response.HasStarted)
        {
            // The type only: the message of a form-reading error may quote what was sent.
            runtime.Log.Warn("server", $"{context.Request.Path} refused a malformed body ({ex.GetType().Name})");
            await JsonReplies.Error(context, StatusCodes.Status400BadRequest, "bad_request").ExecuteAsync(context);
        }
        catch (Exception ex) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            runtime.Log.Error("server", $"{context.Request.Path} failed: {ex.GetType().Name}: {ex.Message}");
            await JsonReplies.Error(context, StatusCodes.Status500InternalServerError, "internal_error").ExecuteAsync(context);
        }
    }
}
