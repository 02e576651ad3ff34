/*
 * Tests how the player's token is obtained, kept and sent. A request without a token waits for a
 * handshake, whose result is written to the store and then sent as the Authorization header of the
 * waiting requests and of later ones. A failed handshake fails the requests waiting on it and
 * stores nothing, so the next request starts a new one. The tests read this from what the loopback
 * servers received, from the rig's store and from its log.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Tests.App;

/// <summary>The player's token: one handshake per install, the bearer header on every request, never in fields or logs.</summary>
[Collection(GameStatics.Name)]
public sealed class ServerIdentityTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own rig, and Dispose ends it.
    /// </summary>
    private readonly GameRig rig = new();

    [Fact]
    public void Requests_of_the_first_frame_share_one_handshake_and_all_carry_its_token()
    {
        var paths = new[] { "login.php", "getAppSettings.php", "GetRemoteOdds.php", "playerprefssync.php" };
        var done = 0;
        // The requests are sent in a row with no frame run between them, so they are all waiting
        // when the first handshake is made and have to share it.
        foreach (var path in paths)
        {
            ServerRequest.createRequest().sendRequest(path, _ => done++);
        }

        rig.RunUntil(() => done == paths.Length);

        Assert.Single(rig.ReceivedAt(ServerIdentity.HANDSHAKE_PATH));
        Assert.All(paths, path => Assert.Equal("Bearer " + GameRig.Token, Assert.Single(rig.ReceivedAt(path)).Headers["Authorization"]));
        Assert.Equal(GameRig.Token, rig.Store.GetString(ServerIdentity.TOKEN_KEY));

        // A request sent after the token has arrived must reuse it, so the handshake count stays
        // at one.
        ServerRequest.createRequest().sendRequest("later.php", _ => done++);
        rig.RunUntil(() => done == paths.Length + 1);
        Assert.Single(rig.ReceivedAt(ServerIdentity.HANDSHAKE_PATH));
    }

    [Fact]
    public void A_stored_token_is_used_without_a_handshake()
    {
        // The token goes into the store before the new ServerIdentity is built over that store, as
        // it would be found after a restart.
        rig.Store.SetString(ServerIdentity.TOKEN_KEY, "kept-from-last-run");
        using var services = GameServices.Scope().Install(ServerConnection.Slot, new ServerConnection(rig.Transport, new ServerIdentity(rig.Store, rig.Transport)));
        var done = false;
        ServerRequest.createRequest().sendRequest("login.php", _ => done = true);
        rig.RunUntil(() => done);

        Assert.Empty(rig.ReceivedAt(ServerIdentity.HANDSHAKE_PATH));
        Assert.Equal("Bearer kept-from-last-run", Assert.Single(rig.ReceivedAt("login.php")).Headers["Authorization"]);
    }

    /// <summary>
    /// The refused replies are an error status even with a token in the body, a missing, empty or
    /// numeric token, a body that is not JSON, a wrong length, and characters outside the accepted
    /// set: spaces, plus and slash, a line break, accented letters. A line break matters most,
    /// since the token is placed in a header line.
    /// </summary>
    [Theory]
    [InlineData(500, "{\"token\":\"x\"}")]
    [InlineData(200, "{\"success\":true}")]
    [InlineData(200, "{\"token\":\"\"}")]
    [InlineData(200, "not json")]
    [InlineData(200, "{\"token\":\"tok-short\"}")]
    [InlineData(200, "{\"token\":\"tok-one-too-long-xxxxxxxxxxxxxxxxxxxxxxxxxxx\"}")]
    [InlineData(200, "{\"token\":\"tok with spaces xxxxxxxxxxxxxxxxxxxxxxxxxxx\"}")]
    [InlineData(200, "{\"token\":\"tok+plain/base64xxxxxxxxxxxxxxxxxxxxxxxxxxx\"}")]
    [InlineData(200, "{\"token\":\"tok\\r\\nX-Injected: 1xxxxxxxxxxxxxxxxxxxxxxxxx\"}")]
    [InlineData(200, "{\"token\":\"ééééééééééééééééééééééééééééééééééééééééééé\"}")]
    [InlineData(200, "{\"token\":12345}")]
    public void A_failed_handshake_fails_its_waiting_requests_and_the_next_request_asks_again(int status, string body)
    {
        var handshakes = 0;
        using var server = new LoopbackServer(request =>
        {
            if (request.Target != "/" + ServerIdentity.HANDSHAKE_PATH)
            {
                return ServerReply.Text(200, "OK", "{}");
            }

            // Only the first handshake gets the bad reply; later ones get a valid token. The count
            // is raised atomically because the server may handle requests away from the test's
            // thread.
            return Interlocked.Increment(ref handshakes) == 1
                ? ServerReply.Text(status, "Status", body)
                : ServerReply.Text(200, "OK", "{\"token\":\"second-try-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}");
        });
        using var services = GameServices.Scope().Install(AppSettingsManager.Slot, new AppSettingsManager(server.Url("")));
        var failures = new List<ServerResponse>();
        ServerRequest.createRequest().sendRequest("a.php", _ => { }, failures.Add);
        ServerRequest.createRequest().sendRequest("b.php", _ => { }, failures.Add);
        // Both failures must come from one shared handshake. If b.php had made its own, it would
        // have received the good token and the count would have stopped at one.
        rig.RunUntil(() => failures.Count == 2);

        Assert.All(failures, f => Assert.StartsWith("no player identity", f.error));
        Assert.False(rig.Store.HasKey(ServerIdentity.TOKEN_KEY));
        var done = false;
        ServerRequest.createRequest().sendRequest("c.php", _ => done = true);
        rig.RunUntil(() => done);
        // Two handshakes in all: the failed one shared by a.php and b.php, and the one c.php
        // started.
        Assert.Equal(2, handshakes);
        Assert.Equal("Bearer second-try-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx", server.Received.Single(r => r.Target == "/c.php").Headers["Authorization"]);
    }

    [Fact]
    public void The_token_is_never_a_form_field_nor_in_the_logs()
    {
        // One path answers 401 so that the handling of an error reply is also searched for the
        // token. A 401 is still a reply and goes to the completion callback, which is why done
        // reaches 2.
        rig.Respond = request => request.Target == "/fail.php"
            ? ServerReply.Text(401, "Unauthorized", "{\"error\":\"unknown_token\"}")
            : ServerReply.Text(200, "OK", "{}");
        var done = 0;
        var request = Reporter.getStandardServerRequest(new FakePlayer().Build());
        request.addField("action", "getPlayerPrefs");
        request.sendRequest("playerprefssync.php", _ => done++);
        ServerRequest.createRequest().sendRequest("fail.php", _ => done++);
        rig.RunUntil(() => done == 2);
        // Logging the identity object itself puts its text form in the log, so that text must not
        // contain the token either.
        rig.Log.LogError(rig.Identity);

        // Only the bodies are searched, because the Authorization header is where the token is
        // meant to be.
        Assert.All(rig.Server.Received, r => Assert.DoesNotContain(GameRig.Token, r.BodyText));
        Assert.DoesNotContain(GameRig.Token, rig.Log.getLogsAsString());
        Assert.DoesNotContain(rig.Log.getRecentLogs(), e => e.message.Contains(GameRig.Token) || e.stack.Contains(GameRig.Token));
    }

    public void Dispose() => rig.Dispose();
}
