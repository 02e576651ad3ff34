namespace Frelvik.Platform.Net;

/// <summary>
/// What to send: a GET, or a POST of form fields (<c>application/x-www-form-urlencoded</c>,
/// UTF-8, in the order given, a name may repeat), with optional extra headers such as
/// <c>Authorization</c>. Every reply body is capped: at the transport's default unless
/// <see cref="WithBodyCap"/> sets another; <see cref="WithBodyTo"/> streams the body to a
/// stream (a file) instead of memory. Immutable once made.
/// </summary>
public sealed class NetRequest
{
    private NetRequest(
        HttpMethod method,
        string url,
        IReadOnlyList<KeyValuePair<string, string>> fields,
        IEnumerable<KeyValuePair<string, string>>? headers)
    {
        ArgumentNullException.ThrowIfNull(url);
        Method = method;
        Url = url;
        Fields = fields;
        Headers = Checked(headers ?? []);
    }

    public HttpMethod Method { get; }

    public string Url { get; }

    /// <summary>The form fields in wire order; empty for a GET.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields { get; }

    /// <summary>Extra request headers in the order given.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; }

    /// <summary>The largest reply body this request accepts; null for the transport's default.</summary>
    public long? MaxBodyBytes { get; private init; }

    /// <summary>Where the body goes instead of <see cref="NetResult.Body"/> (written on a pool thread); null to keep it in memory.</summary>
    public Stream? BodyDestination { get; private init; }

    /// <summary>This request with its own body cap: a reply declaring or sending more bytes ends in <see cref="NetEndState.Error"/>.</summary>
    public NetRequest WithBodyCap(long maxBodyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBodyBytes);
        return new(Method, Url, Fields, Headers) { MaxBodyBytes = maxBodyBytes, BodyDestination = BodyDestination };
    }

    /// <summary>
    /// This request with the reply body written to <paramref name="destination"/> as it arrives, up
    /// to <paramref name="maxBodyBytes"/>; the result's body is then empty. On a failure the stream
    /// may hold part of the body: the caller drops it.
    /// </summary>
    public NetRequest WithBodyTo(Stream destination, long maxBodyBytes)
    {
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBodyBytes);
        return new(Method, Url, Fields, Headers) { MaxBodyBytes = maxBodyBytes, BodyDestination = destination };
    }

    public static NetRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null) =>
        new(HttpMethod.Get, url, [], headers);

    public static NetRequest PostForm(
        string url,
        IEnumerable<KeyValuePair<string, string>> fields,
        IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return new(HttpMethod.Post, url, Checked(fields), headers);
    }

    /// <summary>The message for <see cref="HttpClient"/>; the caller disposes it.</summary>
    internal HttpRequestMessage ToMessage(Uri uri)
    {
        var message = new HttpRequestMessage(Method, uri);
        if (Method == HttpMethod.Post)
        {
            message.Content = new FormUrlEncodedContent(Fields);
        }

        foreach (var (name, value) in Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value)
                && message.Content?.Headers.TryAddWithoutValidation(name, value) != true)
            {
                message.Dispose();
                throw new ArgumentException($"the header '{name}' cannot be sent with this request");
            }
        }

        return message;
    }

    private static KeyValuePair<string, string>[] Checked(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        var list = pairs.ToArray();
        foreach (var (name, value) in list)
        {
            if (name == null || value == null)
            {
                throw new ArgumentException($"a request field or header has a null name or value: '{name}'", nameof(pairs));
            }
        }

        return list;
    }
}
