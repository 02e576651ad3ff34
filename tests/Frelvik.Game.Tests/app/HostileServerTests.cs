/*
 * Plays a game server that answers badly and checks that a player's download fails without leaving
 * a trace. Each case pairs a handshake reply with a download reply, which a loopback server hands
 * out by request path. The test installs its own server address, connection and syncer over those
 * of the rig, but still uses the rig's transport and frame loop. It records the player's store,
 * starts the download, runs frames until one of the two callbacks fires, and then compares store,
 * balance and token.
 */
using System.Text;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The client against a hostile game server: garbage, wrong types, huge numbers, huge and endless
/// bodies, bad handshake tokens and replies that never come. The player's download ends in its
/// failure path every time: no crash, nothing stored, no token kept that is not the server's form.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HostileServerTests : IDisposable
{
    /// <summary>
    /// Must have a form the client accepts. Otherwise the cases with a good handshake would already
    /// fail there and still pass, without ever testing their download reply.
    /// </summary>
    private const string GoodToken = "tok-hostile-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx";
    private static readonly ServerReply GoodHandshake = ServerReply.Text(200, "OK", $"{{\"success\":true,\"token\":\"{GoodToken}\"}}");

    // A short processing limit, so the reply that never comes ends the exchange soon.
    private readonly GameRig rig = new(new HttpTransportSettings { ProcessingTimeout = TimeSpan.FromSeconds(1) });
    /// <summary>
    /// Opened after the rig has installed its own instances, so this test's ones are laid over
    /// them.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly FakePlayer fake = new();

    public void Dispose()
    {
        // The scope is closed before the rig, since the connection installed through it uses the
        // transport that the rig disposes.
        services.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Each row spoils one side only. With a bad handshake the download reply is well formed, so
    /// the failure must come from the handshake. Likewise the 500 reply has a usable body, leaving
    /// the status as the only ground for refusal, and the body over the cap is valid JSON: its
    /// padding alone equals the cap and the 11 bytes around it go past. Replies are given as
    /// functions, so large bodies are built only when a request asks for them.
    /// </summary>
    public static TheoryData<string, Func<ServerReply>, Func<ServerReply>> Replies => new()
    {
        // case, handshake reply, download reply
        { "binary garbage", () => GoodHandshake, () => new ServerReply(200, "OK", Enumerable.Range(0, 4096).Select(i => (byte)(i * 131 % 251)).ToArray()) },
        { "an html error page", () => GoodHandshake, () => ServerReply.Text(200, "OK", "<html><body>502 Bad Gateway</body></html>") },
        { "cut-off json", () => GoodHandshake, () => ServerReply.Text(200, "OK", "{\"data\":[{\"key\":\"balance\",\"val") },
        { "data of the wrong type", () => GoodHandshake, () => ServerReply.Text(200, "OK", "{\"data\":\"balance=5\"}") },
        { "an entry of the wrong type", () => GoodHandshake, () => ServerReply.Text(200, "OK", "{\"data\":[[\"balance\",\"5\",\"2\"]]}") },
        { "a type code not known", () => GoodHandshake, () => ServerReply.Text(200, "OK", "{\"data\":[{\"key\":\"balance\",\"value\":\"5\",\"type\":\"9\"}]}") },
        { "a number past 64 bits", () => GoodHandshake, () => ServerReply.Text(200, "OK", "{\"data\":[{\"key\":\"balance\",\"value\":\"99999999999999999999999\",\"type\":\"2\"}]}") },
        { "a number as a json number", () => GoodHandshake, () => ServerReply.Text(200, "OK", "{\"data\":[{\"key\":\"balance\",\"value\":1e400,\"type\":\"2\"}]}") },
        { "a deep nest", () => GoodHandshake, () => ServerReply.Text(200, "OK", new string('[', 100_000)) },
        { "a refusal with an error object", () => GoodHandshake, () => ServerReply.Text(401, "Unauthorized", "{\"success\":false,\"error\":\"identity_mismatch\"}") },
        { "a server error", () => GoodHandshake, () => ServerReply.Text(500, "Internal Server Error", "{\"data\":[{\"key\":\"balance\",\"value\":\"5\",\"type\":\"2\"}]}") },
        { "a body over the cap", () => GoodHandshake, () => new ServerReply(200, "OK", Encoding.UTF8.GetBytes("{\"data\":[" + new string(' ', (int)HttpTransportSettings.DefaultMaxBodyBytes) + "]}")) },
        { "an endless body", () => GoodHandshake, () => ServerReply.EndlessBody() },
        { "a declared 1.5 GB body", () => GoodHandshake, () => ServerReply.EndlessBody(1_500_000_000L) },
        { "a reply that never comes", () => GoodHandshake, ServerReply.Never },
        { "a short token", () => ServerReply.Text(200, "OK", "{\"token\":\"abc\"}"), () => ServerReply.Text(200, "OK", "{\"data\":[]}") },
        { "a token with a line break", () => ServerReply.Text(200, "OK", "{\"token\":\"tok-hostile-xxxxxxxxxxxxxx\\r\\nSet-Cookie: xxxxxx\"}"), () => ServerReply.Text(200, "OK", "{\"data\":[]}") },
        { "a token of the wrong type", () => ServerReply.Text(200, "OK", "{\"token\":[\"tok\"]}"), () => ServerReply.Text(200, "OK", "{\"data\":[]}") },
        { "a megabyte token", () => ServerReply.Text(200, "OK", "{\"token\":\"" + new string('a', 1 << 20) + "\"}"), () => ServerReply.Text(200, "OK", "{\"data\":[]}") },
        { "an endless handshake", () => ServerReply.EndlessBody(), () => ServerReply.Text(200, "OK", "{\"data\":[]}") },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_hostile_reply_ends_the_download_in_its_failure_path_with_nothing_stored(string name, Func<ServerReply> handshake, Func<ServerReply> download)
    {
        using var server = new LoopbackServer(request => request.Target == "/" + ServerIdentity.HANDSHAKE_PATH ? handshake() : download());
        // A new, empty store for the identity: no token from elsewhere can stand in for the
        // handshake under test.
        var identity = new MemorySettingsStore();
        // Building the player needs a configuration in force, which the rig created in its
        // constructor.
        var player = fake.Build();
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(server.Url("")))
            .Install(ServerConnection.Slot, new ServerConnection(rig.Transport, new ServerIdentity(identity, rig.Transport)))
            .Install(PlayerPreferencesSyncer.Slot, new PlayerPreferencesSyncer());
        player.load();
        // Taken after load, so anything that loading itself writes is not mistaken for a change
        // made by the download.
        var before = fake.Store.Snapshot();

        // Null means that neither callback has run, so a download that ends silently is told apart
        // from one that fails.
        bool? succeeded = null;
        PlayerPreferencesSyncer.loadPlayerPrefsFromDB(player, () => succeeded = true, () => succeeded = false);
        // The rig stops waiting after 15 seconds, well past the one-second processing limit that
        // has to end the reply that never comes.
        rig.RunUntil(() => succeeded != null);

        Assert.False(succeeded, name);
        Assert.Equal(before, fake.Store.Snapshot());
        // The store could be untouched while the player in memory was changed, so the balance is
        // checked separately; several of the replies try to set it to 5.
        Assert.Equal(123456789012, player.getBalance());
        var kept = identity.GetString(ServerIdentity.TOKEN_KEY);
        // Either no token or the good one passes, since a failed download may follow a handshake
        // that succeeded. A refused token must not be stored, not even in part.
        Assert.True(kept.Length == 0 || kept == GoodToken, name);
    }
}
