using System.Text;

namespace Frelvik.Platform.Net;

/// <summary>
/// How one exchange ended. A <see cref="NetEndState.Finished"/> result has the status code, the
/// reason phrase and the body, whatever the status; every other state has an
/// <see cref="Error"/> text, status 0 and no body (<see cref="Text"/> is null).
/// </summary>
public sealed class NetResult
{
    private readonly string? charset;
    private string? text;

    private NetResult(NetEndState state, int statusCode, string? reasonPhrase, byte[] body, string? charset, string? error)
    {
        State = state;
        StatusCode = statusCode;
        ReasonPhrase = reasonPhrase;
        Body = body;
        this.charset = charset;
        Error = error;
    }

    public NetEndState State { get; }

    /// <summary>The HTTP status code of the reply; 0 when there was no reply.</summary>
    public int StatusCode { get; }

    /// <summary>The reply's status message, such as "Internal Server Error"; null when there was no reply.</summary>
    public string? ReasonPhrase { get; }

    /// <summary>The reply body as received; empty when there was none. Callers must not change it.</summary>
    public byte[] Body { get; }

    /// <summary>Why there is no reply; null for a finished exchange.</summary>
    public string? Error { get; }

    public bool IsSuccessStatus => State == NetEndState.Finished && StatusCode is >= 200 and <= 299;

    /// <summary>
    /// The body decoded with the reply's charset (UTF-8 when none or unknown), without a leading
    /// byte-order mark; null when there was no reply.
    /// </summary>
    public string? Text => State == NetEndState.Finished ? text ??= Decode() : null;

    public static NetResult Finished(int statusCode, string reasonPhrase, byte[] body, string? charset = null) =>
        new(NetEndState.Finished, statusCode, reasonPhrase, body, charset, null);

    public static NetResult Finished(int statusCode, string reasonPhrase, string body) =>
        Finished(statusCode, reasonPhrase, Encoding.UTF8.GetBytes(body));

    public static NetResult Failed(NetEndState state, string error)
    {
        if (state == NetEndState.Finished)
        {
            throw new ArgumentException("a failed exchange cannot be in the finished state", nameof(state));
        }

        return new(state, 0, null, [], null, error);
    }

    public override string ToString() =>
        State == NetEndState.Finished ? $"{StatusCode} {ReasonPhrase} ({Body.Length} bytes)" : $"{State}: {Error}";

    private string Decode()
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset name: the server's replies are UTF-8 in practice.
            }
        }

        // Like a text reader, drop a byte-order mark: some servers put one before their JSON.
        var decoded = encoding.GetString(Body);
        return decoded.StartsWith('\uFEFF') ? decoded[1..] : decoded;
    }
}
