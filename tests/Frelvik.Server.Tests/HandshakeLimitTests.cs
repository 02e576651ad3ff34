using System.Net;
using System.Net.Sockets;
using Frelvik.Server.Identity;

namespace Frelvik.Server.Tests;

/// <summary>Each client address may take new install tokens only as fast as its token bucket refills.</summary>
public sealed class HandshakeLimitTests
{
    private static readonly TimeSpan Refill = TimeSpan.FromSeconds(10);

    /// <summary>Steps of "wait this many seconds, then hand shake": '+' allowed, '-' refused.</summary>
    public static TheoryData<int, string> Sequences => new()
    {
        { 3, "0+ 0+ 0+ 0- 0-" },          // a burst of three, then empty
        { 3, "0+ 0+ 0+ 9- 1+ 0-" },       // one regained per refill, not earlier
        { 3, "0+ 0+ 0+ 25+ 0+ 0-" },      // two and a half refills regain two
        { 3, "0+ 0+ 0+ 600+ 0+ 0+ 0-" },  // a long pause refills only up to the burst
        { 1, "0+ 0- 10+ 5- 5+" },         // a burst of one
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_bucket_refills_one_handshake_per_interval_up_to_the_burst(int burst, string steps)
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 14, 0, 0, 0, TimeSpan.Zero));
        var limiter = new HandshakeLimiter(clock, burst, Refill);

        var outcomes = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            clock.Advance(TimeSpan.FromSeconds(int.Parse(step[..^1], System.Globalization.CultureInfo.InvariantCulture)));
            outcomes.Add(step[..^1] + (limiter.TryTake("127.0.0.1") is null ? "+" : "-"));
        }

        Assert.Equal(steps, string.Join(' ', outcomes));
    }

    [Fact]
    public async Task Past_the_burst_a_handshake_is_429_with_retry_after_and_makes_no_player()
    {
        await using var server = await TestServer.StartAsync(limits: new ServerLimits(HandshakeBurst: 2, HandshakeRefill: TimeSpan.FromMinutes(1)));
        await server.HandshakeAsync();
        await server.HandshakeAsync();

        using var refused = await server.Client.PostAsync("auth/handshake.php", new FormUrlEncodedContent([]));
        server.Clock.Advance(TimeSpan.FromSeconds(59));
        using var stillRefused = await server.Client.PostAsync("auth/handshake.php", new FormUrlEncodedContent([]));
        using var otherAddress = NewClientFrom(IPAddress.Parse("127.0.0.2"), server.BaseUrl);
        using var fromOther = await otherAddress.PostAsync("auth/handshake.php", new FormUrlEncodedContent([]));
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        var again = await server.HandshakeAsync();

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(60), refused.Headers.RetryAfter?.Delta);
        Assert.Contains("\"error\":\"too_many_requests\"", await refused.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.TooManyRequests, stillRefused.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(1), stillRefused.Headers.RetryAfter?.Delta);
        Assert.Equal(HttpStatusCode.OK, fromOther.StatusCode);
        Assert.NotEmpty(again);
        Assert.Equal(["4"], server.Query("SELECT COUNT(*) FROM players;"));
    }

    /// <summary>A client whose connections leave from another loopback address (all traffic stays on 127.0.0.0/8).</summary>
    private static HttpClient NewClientFrom(IPAddress source, Uri baseUrl) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancellationToken) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, context.DnsEndPoint.Port), cancellationToken);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    { BaseAddress = baseUrl };
}
