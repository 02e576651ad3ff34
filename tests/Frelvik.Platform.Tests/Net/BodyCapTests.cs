/*
 * Runs real HTTP exchanges against a LoopbackServer made for each test and checks which body
 * lengths finish and which end as an error. The transport delivers its results through the loop's
 * queue, so each test sends with loop.Exchange, which pumps that queue on the test thread until
 * the result is in. The limit comes from the transport settings, from WithBodyCap on one request,
 * or from the number given to WithBodyTo when the body goes to a stream.
 */
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Tests.Net;

/// <summary>Every reply body is capped: a body over the cap, declared or sent, ends as an error without being kept.</summary>
public sealed class BodyCapTests : IDisposable
{
    /// <summary>
    /// 64 * 1024 is 65536, the number the error text is searched for below, so the two must change
    /// together.
    /// </summary>
    private const long Cap = 64 * 1024;
    private readonly LoopThread loop = new();
    private readonly HttpTransport transport;

    public BodyCapTests()
    {
        transport = new HttpTransport(loop.Queue, new HttpTransportSettings { MaxBodyBytes = Cap });
    }

    public void Dispose() => transport.Dispose();

    [Theory]
    [InlineData(Cap, false, true)]
    [InlineData(Cap, true, true)]
    [InlineData(Cap + 1, false, false)]
    [InlineData(Cap + 1, true, false)]
    public void A_body_up_to_the_transport_cap_is_received_and_one_byte_more_is_an_error(long length, bool chunked, bool accepted)
    {
        using var server = new LoopbackServer(_ => new ServerReply(200, "OK", new byte[length], Chunked: chunked));

        var result = loop.Exchange(transport, NetRequest.Get(server.Url("/settings")));

        Assert.Equal(accepted ? NetEndState.Finished : NetEndState.Error, result.State);
        Assert.Equal(accepted ? length : 0, result.Body.Length);
        if (!accepted)
        {
            Assert.Contains("limit of 65536", result.Error);
        }
    }

    [Theory]
    [InlineData(1_500_000_000L)]
    [InlineData(null)]
    public void A_huge_or_endless_body_ends_as_an_error_and_the_connection_is_dropped(long? declared)
    {
        using var server = new LoopbackServer(_ => ServerReply.EndlessBody(declared));

        var result = loop.Exchange(transport, NetRequest.Get(server.Url("/huge")));

        Assert.Equal(NetEndState.Error, result.State);
        Assert.Contains("limit", result.Error);
        Assert.Empty(result.Body);
        // The client let go: what the server could write is bounded by the cap and the socket buffers.
        Assert.True(server.EndlessBytesSent < 256 * Cap, $"the server wrote {server.EndlessBytesSent} bytes");
    }

    [Fact]
    public void A_request_cap_overrides_the_transport_default()
    {
        using var server = new LoopbackServer(_ => new ServerReply(200, "OK", new byte[Cap * 2]));

        // The body is 131072 bytes, twice the transport's cap, so finishing shows that the
        // request's own cap took over. A body exactly as long as the cap is still accepted.
        Assert.Equal(NetEndState.Finished, loop.Exchange(transport, NetRequest.Get(server.Url("/big")).WithBodyCap(Cap * 2)).State);
        Assert.Equal(NetEndState.Error, loop.Exchange(transport, NetRequest.Get(server.Url("/big")).WithBodyCap(Cap - 1)).State);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(Cap * 4 + 1, false)]
    public void A_body_sent_to_a_stream_is_written_there_under_its_own_cap(long length, bool accepted)
    {
        // The cast keeps the low eight bits, so the values run from 0 to 255 and start again.
        var payload = Enumerable.Range(0, (int)length).Select(i => (byte)i).ToArray();
        using var server = new LoopbackServer(_ => new ServerReply(200, "OK", payload, Chunked: true));
        using var file = new MemoryStream();

        var result = loop.Exchange(transport, NetRequest.Get(server.Url("/bundle")).WithBodyTo(file, Cap * 4));

        Assert.Equal(accepted ? NetEndState.Finished : NetEndState.Error, result.State);
        // Bytes sent to a stream are not kept in the result as well, whether the exchange finishes
        // or fails.
        Assert.Empty(result.Body);
        if (accepted)
        {
            Assert.Equal(payload, file.ToArray());
        }
        else
        {
            // A failed exchange may leave part of the body in the stream, but no more than the
            // 262144 bytes allowed.
            Assert.True(file.Length <= Cap * 4);
        }
    }
}
