/*
 * Checks which URLs an HttpTransport agrees to send, for first requests and for redirects. The
 * first two tests give the transport a RecordingHandler in place of the network, so its call count
 * tells whether a URL got past the policy. The redirect test uses a LoopbackServer and the
 * transport's own handler, because there the policy has to act on an address that arrives in a
 * reply.
 */
using System.Net;
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Tests.Net;

/// <summary>HTTPS anywhere, plain HTTP to loopback only; a refused URL never reaches the network stack.</summary>
public sealed class UrlPolicyTests : IDisposable
{
    private readonly LoopThread loop = new();
    private readonly RecordingHandler handler = new();

    public void Dispose() => handler.Dispose();

    [Theory]
    [InlineData("http://example.com/login.php")]
    [InlineData("http://10.0.0.5/")]
    [InlineData("http://127.0.0.1.example.com/")]
    [InlineData("http://localhost.example.com/")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("login.php")]
    public void A_plain_http_url_to_another_host_is_refused_before_any_connection(string url)
    {
        using var transport = new HttpTransport(loop.Queue, new HttpTransportSettings(), handler);

        var result = loop.Exchange(transport, NetRequest.PostForm(url, [new("a", "1")]));

        Assert.Equal(NetEndState.Error, result.State);
        Assert.Contains(url, result.Error);
        Assert.Equal(0, handler.Calls);
    }

    [Theory]
    [InlineData("https://example.com/login.php")]
    [InlineData("http://127.0.0.1:8080/")]
    [InlineData("http://127.45.6.7/")]
    [InlineData("http://[::1]/")]
    [InlineData("http://LOCALHOST/")]
    public void Https_anywhere_and_plain_http_to_loopback_are_sent_unchanged(string url)
    {
        using var transport = new HttpTransport(loop.Queue, new HttpTransportSettings(), handler);

        var result = loop.Exchange(transport, NetRequest.Get(url));

        Assert.Equal(NetEndState.Finished, result.State);
        Assert.Equal(1, handler.Calls);
        // Comparing parsed Uri values ignores differences in the case of the host, as with
        // LOCALHOST.
        Assert.Equal(new Uri(url), handler.LastUri);
    }

    [Fact]
    public void A_redirect_is_followed_on_loopback_but_never_to_plain_http_off_loopback()
    {
        // ".invalid" never resolves; the transport must refuse it before even asking.
        using var server = new LoopbackServer(request => request.Target switch
        {
            "/old" => new ServerReply(302, "Found", [], Location: "/new"),
            "/new" => ServerReply.Text(200, "OK", "moved"),
            _ => new ServerReply(302, "Found", [], Location: "http://example.invalid/steal"),
        });
        using var transport = new HttpTransport(loop.Queue);

        var followed = loop.Exchange(transport, NetRequest.Get(server.Url("/old")));
        // The path /away matches neither named case, so the server redirects this post to a plain
        // HTTP address off loopback.
        var refused = loop.Exchange(transport, NetRequest.PostForm(server.Url("/away"), [new("token", "secret")]));

        Assert.Equal("moved", followed.Text);
        Assert.Equal(NetEndState.Error, refused.State);
        Assert.Contains("plain HTTP is allowed only to loopback", refused.Error);
    }

    /// <summary>Stands in for the socket handler and answers every request with 204.</summary>
    private sealed class RecordingHandler : HttpMessageHandler
    {
        public int Calls { get; private set; }

        public Uri? LastUri { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Calls++;
            LastUri = request.RequestUri;
            // The reply names its request because no real handler is there to set it. Status 204
            // carries no body.
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.NoContent) { RequestMessage = request });
        }
    }
}
