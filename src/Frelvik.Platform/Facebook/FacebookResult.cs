namespace Frelvik.Platform.Facebook;

/// <summary>
/// What one SDK call ended with: cancelled by the player, failed with an error text, or done; the
/// raw result text (JSON, never holding the access token) and, for requests, the recipients reached.
/// </summary>
public sealed record FacebookResult(bool Cancelled, string? Error, string RawResult, IReadOnlyList<string> Recipients)
{
    public static FacebookResult Done(string rawResult, IReadOnlyList<string>? recipients = null) => new(false, null, rawResult ?? string.Empty, recipients ?? []);

    public static FacebookResult Failed(string error) => new(false, string.IsNullOrEmpty(error) ? "failed" : error, "{\"error\":\"" + (error ?? string.Empty).Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"}", []);

    public static FacebookResult WasCancelled() => new(true, null, "{\"cancelled\":true}", []);

    /// <summary>True when the call failed (not cancelled).</summary>
    public bool HasError => !string.IsNullOrEmpty(Error);
}
