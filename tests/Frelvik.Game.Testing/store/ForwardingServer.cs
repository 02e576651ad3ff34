namespace Frelvik.Game.Tests.Store;

/// <summary>
/// A loopback server in front of the real one: requests <see cref="Intercept"/> answers get its
/// scripted reply, every other request goes on to the real server unchanged, headers included, and
/// its reply comes back through <see cref="Rewrite"/>.
/// </summary>
internal sealed class ForwardingServer : IDisposable
{
    private static readonly HashSet<string> HopHeaders = new(StringComparer.OrdinalIgnoreCase) { "Host", "Content-Type", "Content-Length", "Connection", "Transfer-Encoding" };
    private readonly HttpClient client = new();
    private readonly string target;

    public ForwardingServer(string target)
    {
        this.target = target;
        Server = new LoopbackServer(request => Intercept(request) ?? Rewrite(request, Forward(request)));
    }

    public LoopbackServer Server { get; }

    /// <summary>Called on the server's thread; null sends the request on.</summary>
    public Func<ReceivedRequest, ServerReply?> Intercept { get; set; } = _ => null;

    /// <summary>Called on the server's thread with a forwarded request and the real server's reply; the reply unchanged by default.</summary>
    public Func<ReceivedRequest, ServerReply, ServerReply> Rewrite { get; set; } = (_, reply) => reply;

    public string Address => Server.Url(string.Empty);

    public void Dispose()
    {
        Server.Dispose();
        client.Dispose();
    }

    private ServerReply Forward(ReceivedRequest request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), target + request.Target);
        if (request.Method != "GET")
        {
            message.Content = new ByteArrayContent(request.Body);
            if (request.Headers.TryGetValue("Content-Type", out var type))
            {
                message.Content.Headers.TryAddWithoutValidation("Content-Type", type);
            }
        }

        foreach (var (name, value) in request.Headers.Where(h => !HopHeaders.Contains(h.Key)))
        {
            message.Headers.TryAddWithoutValidation(name, value);
        }

        using var reply = client.Send(message);
        using var body = new MemoryStream();
        reply.Content.ReadAsStream().CopyTo(body);
        return new ServerReply((int)reply.StatusCode, reply.ReasonPhrase ?? string.Empty, body.ToArray(),
            ContentType: reply.Content.Headers.ContentType?.ToString() ?? "application/octet-stream");
    }
}
