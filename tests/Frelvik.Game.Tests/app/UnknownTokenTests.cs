/*
 * Runs real requests against a loopback server that refuses the stored token, and checks how the
 * client renews its identity and sends again. Install puts the forgotten token in the store and
 * wires the settings, connection and identity to the server; Server and Handshake play the other
 * side, and the handshakes field counts the renewals. Tests start requests, run the rig until the
 * callbacks have come, then read what the server received and what the store holds.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A token the server no longer knows: one new handshake moves the player to a new token and fresh
/// ids, the refused request goes again once, with them.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class UnknownTokenTests : IDisposable
{
    private const string Forgotten = "tok-forgotten-xxxxxxxxxxxxxxxxxxxxxxxxxxxxx";
    private const string Fresh = "tok-fresh-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx";
    private readonly GameRig rig = new();
    private readonly TempFolder folder = new();
    private int handshakes;

    /// <summary>
    /// The server and services are using locals, so they are disposed at the end of a test,
    /// services first, while the rig they were built on is still alive.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// With false the server refuses the fresh token too, again as unknown_token. That second
    /// refusal must reach the caller as an error rather than start another handshake, or the client
    /// would loop.
    /// </summary>
    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 401)]
    public void A_request_refused_for_an_unknown_token_renews_the_identity_once_and_goes_again(bool freshTokenKnown, int finalStatus)
    {
        var identityFile = new InstallIdentityFile(InstallIdentityFile.In(folder.Path), [ServerIdentity.TOKEN_KEY], rig.Log.LogError);
        using var server = Server(freshTokenKnown);
        using var services = Install(server, identityFile);
        var statuses = new List<int>();
        ServerRequest.createRequest().sendRequest("a.php", r => statuses.Add(r.error == null ? 200 : 401));
        rig.RunUntil(() => statuses.Count == 1);

        Assert.Equal(finalStatus, statuses.Single());
        Assert.Equal(1, handshakes);
        var sent = server.Received.Where(r => r.Target == "/a.php").Select(r => r.Headers["Authorization"]).ToList();
        // Exactly two sends are allowed, the old token first and the new one second, whichever way
        // the second is answered.
        Assert.Equal(["Bearer " + Forgotten, "Bearer " + Fresh], sent);
        Assert.Equal(Fresh, rig.Store.GetString(ServerIdentity.TOKEN_KEY));
        // The new token must be in the file as well as the store, so the two copies agree after a
        // renewal.
        Assert.Equal(Fresh, identityFile.Read()![ServerIdentity.TOKEN_KEY]);
    }

    [Fact]
    public void The_new_player_takes_fresh_ids_and_requests_built_before_go_with_them()
    {
        var claims = new FreshClaims();
        using var server = Server(freshTokenKnown: true);
        using var services = Install(server, null, installId: "install-1").Install(ServerIdentity.Claims, claims);
        var done = 0;
        foreach (var path in new[] { "a.php", "b.php" })
        {
            var request = ServerRequest.createRequest();
            // Both fields hold the old device id, but only deviceId may change on the second send.
            // Replacing by value alone would also rewrite the note.
            request.addField("deviceId", "d-old");
            request.addField("note", "d-old");
            // A failure adds 100, so one success and one failure give 101: the wait still ends,
            // and the check for exactly 2 fails at once instead of timing out.
            request.sendRequest(path, r => done += r.error == null ? 1 : 100);
        }

        rig.RunUntil(() => done >= 2);

        Assert.Equal(2, done);
        Assert.Equal(1, claims.Calls);
        // Single also proves that one handshake served both requests; its form holds the install
        // id and nothing else.
        Assert.Equal([new("install_id", "install-1")], server.Received.Single(r => r.Target == "/" + ServerIdentity.HANDSHAKE_PATH).FormFields());
        var resent = server.Received.Where(r => r.Headers.GetValueOrDefault("Authorization") == "Bearer " + Fresh).Select(r => r.FormFields()).ToList();
        Assert.Equal(2, resent.Count);
        Assert.All(resent, fields => Assert.Equal([new("deviceId", "d-new"), new("note", "d-old")], fields));
    }

    [Fact]
    public void Requests_refused_together_share_one_new_handshake()
    {
        using var server = Server(freshTokenKnown: true);
        using var services = Install(server, null);
        var done = 0;
        foreach (var path in new[] { "a.php", "b.php", "c.php" })
        {
            ServerRequest.createRequest().sendRequest(path, r => done += r.error == null ? 1 : 100);
        }

        // All three requests are started before any frame runs here, so their refusals can overlap
        // and must be served by one renewal.
        rig.RunUntil(() => done >= 3);

        Assert.Equal(3, done);
        Assert.Equal(1, handshakes);
    }

    [Theory]
    [InlineData("{\"success\":false,\"error\":\"identity_mismatch\"}")]
    [InlineData("{\"success\":false,\"error\":\"missing_token\"}")]
    [InlineData("not json")]
    public void Another_refusal_keeps_the_token_and_makes_no_handshake(string body)
    {
        // The handshake is still answered here, so a wrongly started one would show up in the
        // counter and in the list of received requests. Neither another error code nor a body that
        // is not JSON may count as an unknown token.
        using var server = new LoopbackServer(request => request.Target == "/" + ServerIdentity.HANDSHAKE_PATH
            ? Handshake()
            : ServerReply.Text(401, "Unauthorized", body));
        using var services = Install(server, null);
        string? error = null;
        ServerRequest.createRequest().sendRequest("a.php", r => error = r.error);
        rig.RunUntil(() => error != null);

        Assert.Equal(0, handshakes);
        Assert.Single(server.Received);
        Assert.Equal(Forgotten, rig.Store.GetString(ServerIdentity.TOKEN_KEY));
    }

    private LoopbackServer Server(bool freshTokenKnown) => new(request =>
    {
        if (request.Target == "/" + ServerIdentity.HANDSHAKE_PATH)
        {
            return Handshake();
        }

        // The forgotten token is refused in both modes; the flag only decides whether the fresh
        // one is accepted.
        var known = freshTokenKnown && request.Headers["Authorization"] == "Bearer " + Fresh;
        return known
            ? ServerReply.Text(200, "OK", "{\"success\":true}")
            : ServerReply.Text(401, "Unauthorized", "{\"success\":false,\"error\":\"unknown_token\"}");
    });

    private ServerReply Handshake()
    {
        // Incremented atomically, so handshakes handled at the same time could not lose a count.
        Interlocked.Increment(ref handshakes);
        return ServerReply.Text(200, "OK", $"{{\"success\":true,\"token\":\"{Fresh}\"}}");
    }

    private GameServicesScope Install(LoopbackServer server, InstallIdentityFile? identityFile, string? installId = null)
    {
        // Stored before the identity is built, so the old token is there whenever the identity
        // reads it. The caller must dispose the returned scope.
        rig.Store.SetString(ServerIdentity.TOKEN_KEY, Forgotten);
        return GameServices.Scope()
            .Install(AppSettingsManager.Slot, new AppSettingsManager(server.Url("")))
            .Install(ServerConnection.Slot, new ServerConnection(rig.Transport, new ServerIdentity(rig.Store, rig.Transport, identityFile, installId)));
    }

    // The player floor's part: one device id, replaced by the next.
    private sealed class FreshClaims : IInstallClaims
    {
        public int Calls { get; private set; }

        public IReadOnlyList<KeyValuePair<string, string>> ForNewPlayer()
        {
            Calls++;
            // The pair reads old value, then new value: d-old is to be replaced by d-new.
            return [new("d-old", "d-new")];
        }
    }
}
