namespace Frelvik.Server.Tests;

/// <summary>The analytics table stays bounded: the oldest events go first, and an oversized event is refused.</summary>
public sealed class EventCapTests
{
    [Fact]
    public async Task Past_the_cap_each_new_event_drops_the_oldest_and_the_log_says_so_once()
    {
        await using var server = await TestServer.StartAsync(limits: new ServerLimits(MaxStoredEvents: 3));
        var alice = await server.HandshakeAsync();
        var bob = await server.HandshakeAsync();

        foreach (var (token, tag) in new[] { (alice, "E1"), (bob, "E2"), (alice, "E3"), (alice, "E4"), (bob, "E5") })
        {
            var (_, reply) = await server.PostAsync("reportevent.php", token, ("event_tag", tag));
            Assert.True(reply["success"]!.GetValue<bool>());
        }

        await server.RestartAsync();
        await server.PostAsync("reportevent.php", alice, ("event_tag", "E6"));

        Assert.Equal(["E4", "E5", "E6"], server.Query("SELECT event_tag FROM events ORDER BY event_id;"));
        Assert.Equal(2, server.ReadLog().Split("at its cap of 3").Length - 1);
    }

    [Theory]
    [InlineData(16 * 1024 - 200, true)]
    [InlineData(16 * 1024, false)]
    [InlineData(900 * 1024, false)]
    public async Task An_event_over_16_KiB_is_refused_and_not_stored(int blobLength, bool stored)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("reportevent.php", token, ("event_tag", "BIG"), ("blob", new string('x', blobLength)));

        Assert.Equal(stored, reply["success"]!.GetValue<bool>());
        Assert.Equal(stored ? ["BIG"] : [], server.Query("SELECT event_tag FROM events;"));
        if (!stored)
        {
            Assert.Equal("event_too_large", reply["error"]!.GetValue<string>());
        }
    }
}
