using System.Net;
using System.Net.Sockets;
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Tests.Net;

/// <summary>Exchanges that end without a reply, each in its own end state.</summary>
public sealed class HttpEndStateTests
{
    private static readonly HttpTransportSettings Short = new()
    {
        ConnectTimeout = TimeSpan.FromMilliseconds(300),
        ProcessingTimeout = TimeSpan.FromMilliseconds(400),
    };

    private readonly LoopThread loop = new();

    [Fact]
    public void A_server_that_never_answers_ends_in_the_processing_time_out()
    {
        using var server = new LoopbackServer(request => request.Target == "/warm" ? ServerReply.Text(200, "OK", "ok") : ServerReply.Never());
        // The processing time-out is long enough for a loaded machine to write the request before it ends.
        using var transport = new HttpTransport(loop.Queue, Short with { ProcessingTimeout = TimeSpan.FromSeconds(2) });
        // One answered exchange first: on a loaded machine the transport's first request can spend the
        // whole short time-out being prepared and end before it is written, so the server never sees it.
        // Under a heavy load even that warm-up can run out of time, so it is tried again a few times.
        var warm = loop.Exchange(transport, NetRequest.Get(server.Url("/warm")));
        for (var attempt = 1; warm.StatusCode != 200 && attempt < 10; attempt++)
        {
            warm = loop.Exchange(transport, NetRequest.Get(server.Url("/warm")));
        }

        Assert.Equal(200, warm.StatusCode);

        var result = loop.Exchange(transport, NetRequest.PostForm(server.Url("/slow.php"), [new("a", "1")]));

        AssertNoReply(result, NetEndState.ProcessingTimedOut);
        // The server reads the request on its own thread, which a loaded machine may keep waiting past the time-out.
        SpinWait.SpinUntil(() => server.Received.Any(request => request.Target == "/slow.php"), TimeSpan.FromSeconds(10));
        Assert.Single(server.Received, request => request.Target == "/slow.php");
    }

    [Fact]
    public void A_connection_that_cannot_open_in_time_ends_in_the_connection_time_out()
    {
        using var listener = new FullListener();
        using var transport = new HttpTransport(loop.Queue, Short with { ProcessingTimeout = TimeSpan.FromSeconds(10) });

        var result = loop.Exchange(transport, NetRequest.Get($"http://127.0.0.1:{listener.Port}/"));

        AssertNoReply(result, NetEndState.ConnectionTimedOut);
    }

    [Fact]
    public void A_refused_connection_is_an_error()
    {
        // A socket bound but never listening holds the port, so nothing else
        // can take it while the connection is refused.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)closed.LocalEndPoint!).Port;
        // A refusal comes at once: time-outs far beyond it keep a loaded machine from turning it into one.
        using var transport = new HttpTransport(loop.Queue, new HttpTransportSettings
        {
            ConnectTimeout = TimeSpan.FromSeconds(5),
            ProcessingTimeout = TimeSpan.FromSeconds(8),
        });

        var result = loop.Exchange(transport, NetRequest.Get($"http://127.0.0.1:{port}/"));

        AssertNoReply(result, NetEndState.Error);
    }

    [Fact]
    public void Abort_ends_a_waiting_exchange_as_aborted()
    {
        using var server = new LoopbackServer(_ => ServerReply.Never());
        using var transport = new HttpTransport(loop.Queue);

        var result = loop.Exchange(transport, NetRequest.Get(server.Url("/")), whileWaiting: call =>
        {
            loop.PumpUntil(() => !server.Received.IsEmpty);
            call.Abort();
        });

        AssertNoReply(result, NetEndState.Aborted);
    }

    private static void AssertNoReply(NetResult result, NetEndState expected)
    {
        Assert.Equal(expected, result.State);
        Assert.False(string.IsNullOrEmpty(result.Error));
        Assert.Equal(0, result.StatusCode);
        Assert.Null(result.Text);
        Assert.Empty(result.Body);
    }
}
