/*
 * Sends requests through an HttpTransport to a LoopbackServer and checks both ends: the request as
 * the server recorded it and the result as the caller gets it. Most tests use loop.Exchange, which
 * sends, pumps the queue on the test thread and notes the thread of each callback. One test calls
 * Send itself, because it needs a different synchronization context during the call than during
 * the pumping. The transport and the loop are shared within a test only, as xUnit makes a new
 * instance of the class for each one.
 */
using System.Text;
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Tests.Net;

/// <summary>Finished exchanges against the loopback server: what goes on the wire and what comes back.</summary>
public sealed class HttpTransportTests : IDisposable
{
    /// <summary>
    /// Multiplying by 31 and keeping the low byte gives 0, 31, 62 and so on, passing through all
    /// 256 values before it repeats, so a lost or misplaced block is likely to show in the
    /// comparison.
    /// </summary>
    private static readonly byte[] Payload = Enumerable.Range(0, 100_000).Select(i => (byte)(i * 31)).ToArray();
    private readonly LoopThread loop = new();
    private readonly HttpTransport transport;

    public HttpTransportTests()
    {
        transport = new HttpTransport(loop.Queue);
    }

    public void Dispose() => transport.Dispose();

    [Fact]
    public void A_form_post_sends_utf8_fields_in_call_order_with_duplicates_and_the_headers_given()
    {
        using var server = new LoopbackServer(_ => ServerReply.Text(200, "OK", "{\"isvalid\":true}"));
        KeyValuePair<string, string>[] fields =
        [
            new("b", "2"), new("a", "1"), new("b", "Åse & co = 100% +"), new("empty", ""), new("emoji", "🎰"),
        ];

        var result = loop.Exchange(transport, NetRequest.PostForm(
            server.Url("/login.php"), fields, [new("Authorization", "Bearer t0k3n")]));

        Assert.Equal(NetEndState.Finished, result.State);
        Assert.True(result.IsSuccessStatus);
        Assert.Equal("{\"isvalid\":true}", result.Text);
        // The set holds one id, that of the thread now running, so no completion or progress
        // callback ran on a pool thread.
        Assert.Equal([Environment.CurrentManagedThreadId], loop.CallbackThreads);
        var received = Assert.Single(server.Received);
        Assert.Equal("POST", received.Method);
        Assert.Equal("/login.php", received.Target);
        Assert.Equal("application/x-www-form-urlencoded", received.Headers["Content-Type"]);
        Assert.Equal("Bearer t0k3n", received.Headers["Authorization"]);
        // The comparison goes element by element, so it fails if the two "b" fields are merged,
        // the fields are sorted or the empty value is dropped.
        Assert.Equal(fields, received.FormFields());
    }

    [Theory]
    [InlineData(500, "Internal Server Error")]
    [InlineData(404, "Not Found")]
    [InlineData(503, "Down For Maintenance")]
    public void An_error_status_still_finishes_with_its_code_reason_phrase_and_body(int status, string reason)
    {
        using var server = new LoopbackServer(_ => ServerReply.Text(status, reason, "sorry"));

        var result = loop.Exchange(transport, NetRequest.PostForm(server.Url("/x.php"), [new("action", "spin")]));

        Assert.Equal(NetEndState.Finished, result.State);
        Assert.False(result.IsSuccessStatus);
        Assert.Equal(status, result.StatusCode);
        Assert.Equal(reason, result.ReasonPhrase);
        Assert.Equal("sorry", result.Text);
        // Error stays null because the exchange itself worked; a status such as 500 shows only in
        // StatusCode and IsSuccessStatus.
        Assert.Null(result.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_get_delivers_the_body_bytes_and_progress_on_the_loop_thread(bool chunked)
    {
        using var server = new LoopbackServer(_ => new ServerReply(200, "OK", Payload, Chunked: chunked));

        var result = loop.Exchange(transport, NetRequest.Get(server.Url("/picture.png")));

        Assert.Equal("GET", Assert.Single(server.Received).Method);
        Assert.Equal(Payload, result.Body);
        Assert.Equal([Environment.CurrentManagedThreadId], loop.CallbackThreads);
        Assert.NotEmpty(loop.Progress);
        Assert.Equal(Payload.Length, loop.Progress[^1].BytesReceived);
        // Comparing the counts with their sorted copy proves that progress never goes backwards,
        // while equal neighbours are allowed.
        Assert.Equal(loop.Progress.Select(p => p.BytesReceived).Order(), loop.Progress.Select(p => p.BytesReceived));
        if (chunked)
        {
            // A chunked reply declares no total length, so there is nothing to divide by and
            // Fraction is null.
            Assert.All(loop.Progress, p => Assert.Null(p.Fraction));
        }
        else
        {
            Assert.All(loop.Progress, p => Assert.InRange(p.Fraction!.Value, 0f, 1f));
            Assert.Equal(1f, loop.Progress[^1].Fraction);
        }
    }

    // Sent from code running under a context that runs nothing (a frame loop that stopped, a test
    // thread's own context), the exchange still reads its whole reply on pool threads and delivers
    // it through the queue: none of its steps waits on that context.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_exchange_sent_under_a_context_that_runs_nothing_still_completes_through_the_queue(bool chunked)
    {
        using var server = new LoopbackServer(_ => new ServerReply(200, "OK", Payload, Chunked: chunked));
        var held = new HoldingContext();
        var before = SynchronizationContext.Current;
        NetResult? result = null;
        // The context is in place only while Send runs, since an await captures the context
        // current at that moment. The finally block puts the old one back even if Send throws, so
        // that the pumping and later code don't run under it.
        SynchronizationContext.SetSynchronizationContext(held);
        try
        {
            transport.Send(NetRequest.Get(server.Url("/bundle.bin")), r => result = r);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }

        loop.PumpUntil(() => result != null);

        Assert.Equal(NetEndState.Finished, result!.State);
        Assert.Equal(Payload, result.Body);
        // A single post would mean that some step tried to continue on the held context, where it
        // would have been stuck.
        Assert.Equal(0, held.Posts);
    }

    [Theory]
    [InlineData("text/plain; charset=iso-8859-1", "latin1", false)]
    [InlineData("text/plain", "utf-8", false)]
    [InlineData("text/plain; charset=no-such-charset", "utf-8", false)]
    [InlineData("application/json", "utf-8", true)]
    public void The_text_is_decoded_with_the_reply_charset_and_utf8_otherwise(string contentType, string encodingName, bool byteOrderMark)
    {
        const string Sent = "Åse ø";
        var encoding = Encoding.GetEncoding(encodingName);
        // The preamble of UTF-8 is the bytes EF BB BF. The expected text has no such mark, so the
        // transport has to strip it while decoding.
        var bytes = (byteOrderMark ? encoding.GetPreamble() : []).Concat(encoding.GetBytes(Sent)).ToArray();
        using var server = new LoopbackServer(_ => new ServerReply(200, "OK", bytes, ContentType: contentType));

        var result = loop.Exchange(transport, NetRequest.Get(server.Url("/")));

        Assert.Equal(Sent, result.Text);
    }

    // Keeps what is posted to it and never runs it.
    private sealed class HoldingContext : SynchronizationContext
    {
        private int posts;

        public int Posts => Volatile.Read(ref posts);

        /// <summary>
        /// The callback is counted and dropped. The count is atomic because posts can come from
        /// pool threads while the test thread reads it.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state) => Interlocked.Increment(ref posts);

        /// <summary>
        /// Send does not run the callback either, although callers of a normal context could rely
        /// on it having run on return.
        /// </summary>
        public override void Send(SendOrPostCallback d, object? state) => Interlocked.Increment(ref posts);
    }
}
