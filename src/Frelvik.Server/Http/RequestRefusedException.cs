namespace Frelvik.Server.Http;

/// <summary>
/// Refuses the request with a status and an error code: thrown by a handler or the rules it
/// calls, answered by <see cref="ErrorShieldMiddleware"/> as {"success":false,"error":code} and
/// logged with <see cref="Exception.Message"/>. The message is written by this server and never
/// quotes what the caller sent.
/// </summary>
internal sealed class RequestRefusedException : Exception
{
    public RequestRefusedException(int status, string error, string reason)
        : base(reason)
    {
        Status = status;
        Error = error;
    }

    /// <summary>The reply's HTTP status.</summary>
    public int Status { get; }

    /// <summary>The reply's "error" code.</summary>
    public string Error { get; }

    /// <summary>A 400 "bad_request": the body or a field cannot be read one sure way.</summary>
    public static RequestRefusedException BadRequest(string reason) => new(StatusCodes.Status400BadRequest, "bad_request", reason);
}
