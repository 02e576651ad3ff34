/*
 * Checks how the server ties a request to a player, through its HTTP replies and the rows it
 * leaves in the database. A test takes one or more tokens with HandshakeAsync, posts with them,
 * and compares the status, the "error" value and the stored rows. Each test starts its own server,
 * where players are numbered from 1 in the order of their handshakes, so rows sorted by player_id
 * line up with the tokens. The stored side of a token is its SHA-256 hash, which the Sha256 helper
 * recomputes for comparison.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Frelvik.Server.Tests;

/// <summary>The install token decides who calls; the self-asserted device and Facebook ids never do.</summary>
public sealed class IdentityTests
{
    [Fact]
    public async Task Handshake_issues_distinct_random_tokens_and_stores_only_their_hash()
    {
        await using var server = await TestServer.StartAsync();

        var first = await server.HandshakeAsync();
        var second = await server.HandshakeAsync();

        Assert.NotEqual(first, second);
        // Sixteen bytes are 128 bits. Decoding also proves the alphabet, since FromBase64String
        // throws on characters outside it.
        Assert.True(Convert.FromBase64String(ToBase64(first)).Length >= 16);
        using var db = server.OpenDatabase();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT token_hash FROM players ORDER BY player_id;";
        using var reader = command.ExecuteReader();
        var hashes = new List<string>();
        while (reader.Read())
        {
            hashes.Add(reader.GetString(0));
        }

        // Comparing whole lists also proves that two handshakes made exactly two rows.
        Assert.Equal([Sha256(first), Sha256(second)], hashes);
        db.Close();
        // Fresh rows may still sit in the write-ahead log and not in the main file, so both are
        // searched. Latin1 turns each byte into one character, so the token's ASCII text would be
        // found wherever it lay among binary data.
        var fileText = Encoding.Latin1.GetString(File.ReadAllBytes(server.DatabasePath)) + ReadWal(server);
        Assert.DoesNotContain(first, fileText, StringComparison.Ordinal);
    }

    /// <summary>
    /// The reason depends on whether a bearer token was given at all: no header, another scheme or
    /// nothing after "Bearer" is missing_token, while any other text after "Bearer" is looked up
    /// and is unknown_token. The SQL and escape rows must end as plain failed lookups.
    /// </summary>
    [Theory]
    [InlineData(null, "missing_token")]
    [InlineData("", "missing_token")]
    [InlineData("Basic dXNlcjpwYXNz", "missing_token")]
    [InlineData("Bearer ", "missing_token")]
    [InlineData("Bearer not-a-token-this-server-issued", "unknown_token")]
    [InlineData("Bearer ' OR 1=1; DROP TABLE players; --", "unknown_token")]
    [InlineData("Bearer %00%ff\\u0000", "unknown_token")]
    [InlineData("Token AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", "missing_token")]
    public async Task Player_endpoint_refuses_a_request_without_a_valid_token(string? authorization, string reason)
    {
        await using var server = await TestServer.StartAsync();
        // Puts a player in the table, so that a lookup that matched too much would have a row to
        // find.
        await server.HandshakeAsync();
        using var request = new HttpRequestMessage(HttpMethod.Post, "playerprefssync.php")
        {
            Content = new FormUrlEncodedContent([new("deviceId", "d-1"), new("action", "getPlayerPrefs")]),
        };
        if (authorization is not null)
        {
            // Skips HttpClient's own header parsing, which could reject the malformed values
            // before they reach the server.
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }

        using var response = await server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        Assert.Contains($"\"error\":\"{reason}\"", await response.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Equal("Bearer", response.Headers.WwwAuthenticate.Single().Scheme);
    }

    /// <summary>
    /// The second row binds the value as "deviceId" and presents it as "device_id": both names
    /// share one set of bindings, so changing the field name does not get round the owner.
    /// </summary>
    [Theory]
    [InlineData("deviceId", "deviceId", "5b0c8a3e-0000-4000-8000-00000000beef")]
    [InlineData("deviceId", "device_id", "5b0c8a3e-0000-4000-8000-00000000beef")]
    [InlineData("fbid", "fbid", "10158000000000001")]
    public async Task An_id_bound_to_one_player_is_refused_with_another_token(string field, string otherField, string value)
    {
        await using var server = await TestServer.StartAsync();
        var owner = await server.HandshakeAsync();
        var other = await server.HandshakeAsync();

        var (ownerStatus, _) = await server.PostAsync("login.php", owner, (field, value));
        // Goes to another endpoint than the login that made the binding, so the refusal is not
        // special to login.php.
        var (otherStatus, body) = await server.PostAsync("reportevent.php", other, ("event_tag", "SPIN"), (otherField, value));
        // The refused request must leave the owner's binding as it was.
        var (ownerAgain, _) = await server.PostAsync("login.php", owner, (field, value));

        Assert.Equal(HttpStatusCode.OK, ownerStatus);
        Assert.Equal(HttpStatusCode.Unauthorized, otherStatus);
        Assert.Equal("identity_mismatch", body["error"]!.GetValue<string>());
        Assert.Equal(HttpStatusCode.OK, ownerAgain);
    }

    [Fact]
    public async Task A_huge_token_is_unknown()
    {
        await using var server = await TestServer.StartAsync();

        // 16 * 1024 is 16,384 characters, which must get the ordinary 401 and not an error about
        // size.
        var (status, body) = await server.PostAsync("login.php", new string('A', 16 * 1024));

        Assert.Equal(HttpStatusCode.Unauthorized, status);
        Assert.Equal("unknown_token", body["error"]!.GetValue<string>());
    }

    /// <summary>
    /// Ids in one request are bound all together or not at all. With "fbid" taken by player 1,
    /// player 2 sends two fresh device ids plus that fbid and is refused; player 3 can then bind
    /// the same two device ids, which would fail with identity_mismatch had player 2 kept either of
    /// them.
    /// </summary>
    [Theory]
    [InlineData("fbid")]
    [InlineData("deviceId")]
    public async Task A_request_refused_for_one_id_binds_none_of_its_other_ids(string takenField)
    {
        await using var server = await TestServer.StartAsync();
        var owner = await server.HandshakeAsync();
        var other = await server.HandshakeAsync();
        var third = await server.HandshakeAsync();
        const string TakenValue = "10158000000000001";
        await server.PostAsync("login.php", owner, (takenField, TakenValue));
        (string, string)[] fresh = takenField == "fbid"
            ? [("deviceId", "d-fresh"), ("device_id", "d-fresh-2")]
            : [("fbid", "fb-fresh"), ("device_id", "d-fresh-2")];

        // The taken id goes last, so a server that bound ids one by one in posted order would
        // already have bound the fresh ones.
        var (refused, body) = await server.PostAsync("login.php", other, [.. fresh, (takenField, TakenValue)]);
        var (thirdStatus, _) = await server.PostAsync("login.php", third, fresh);

        Assert.Equal(HttpStatusCode.Unauthorized, refused);
        Assert.Equal("identity_mismatch", body["error"]!.GetValue<string>());
        Assert.Equal(HttpStatusCode.OK, thirdStatus);
        // One claim for player 1, two for player 3 and none for the refused player 2.
        Assert.Equal(["1", "3", "3"], server.Query("SELECT player_id FROM identity_claims ORDER BY player_id;"));
    }

    [Fact]
    public async Task The_no_facebook_placeholder_binds_nobody()
    {
        await using var server = await TestServer.StartAsync();
        var first = await server.HandshakeAsync();
        var second = await server.HandshakeAsync();

        var (a, _) = await server.PostAsync("login.php", first, ("fbid", "not_connected"));
        // Had the first login claimed the placeholder like a real id, this one would get 401.
        var (b, _) = await server.PostAsync("login.php", second, ("fbid", "not_connected"));

        Assert.Equal(HttpStatusCode.OK, a);
        Assert.Equal(HttpStatusCode.OK, b);
    }

    [Fact]
    public async Task A_handshake_retried_by_its_install_before_any_use_gets_that_player_with_a_fresh_token()
    {
        await using var server = await TestServer.StartAsync();

        var lost = await server.HandshakeAsync("install-a");
        var retried = await server.HandshakeAsync("install-a");
        var another = await server.HandshakeAsync("install-b");
        // The replaced token is tried first, with the device id the retried token sends next. Its
        // refusal must not bind "d-a", or the next login would fail.
        var (lostStatus, lostBody) = await server.PostAsync("login.php", lost, ("deviceId", "d-a"));
        var (retriedStatus, _) = await server.PostAsync("login.php", retried, ("deviceId", "d-a"));

        Assert.NotEqual(lost, retried);
        // Three handshakes leave two rows: the retry put a new hash into the first player's row
        // instead of adding a player.
        Assert.Equal([Sha256(retried), Sha256(another)], server.Query("SELECT token_hash FROM players ORDER BY player_id;"));
        Assert.Equal(HttpStatusCode.Unauthorized, lostStatus);
        Assert.Equal("unknown_token", lostBody["error"]!.GetValue<string>());
        Assert.Equal(HttpStatusCode.OK, retriedStatus);
    }

    [Fact]
    public async Task Once_a_request_used_the_player_a_handshake_of_its_install_makes_a_new_one()
    {
        await using var server = await TestServer.StartAsync();
        var used = await server.HandshakeAsync("install-a");
        // Storing a value marks player 1 as used, so its install can no longer take it over with a
        // handshake.
        await server.PostAsync("playerprefssync.php", used, ("action", "sendPlayerPrefs"), ("entrys", """[{"key":"level","value":"9","type":1}]"""));

        // A server restarted in between still knows which players are used.
        await server.RestartAsync();
        var later = await server.HandshakeAsync("install-a");
        // Player 2, made by the handshake just before, is still unused, so this one only renews
        // its token. That is why two rows remain, and why "retried" reads player 2's empty prefs
        // while "used" still reads level 9.
        var retried = await server.HandshakeAsync("install-a");
        var (_, kept) = await server.PostAsync("playerprefssync.php", used, ("action", "getPlayerPrefs"));
        var (_, fresh) = await server.PostAsync("playerprefssync.php", retried, ("action", "getPlayerPrefs"));

        Assert.Equal([Sha256(used), Sha256(retried)], server.Query("SELECT token_hash FROM players ORDER BY player_id;"));
        Assert.NotEqual(later, retried);
        Assert.Equal("9", kept["data"]![0]!["value"]!.GetValue<string>());
        Assert.Empty(fresh["data"]!.AsArray());
    }

    [Theory]
    [InlineData(128, HttpStatusCode.OK)]
    [InlineData(129, HttpStatusCode.BadRequest)]
    public async Task A_handshake_names_an_install_of_at_most_128_characters(int length, HttpStatusCode status)
    {
        await using var server = await TestServer.StartAsync();

        using var response = await server.Client.PostAsync("auth/handshake.php", new FormUrlEncodedContent([new("install_id", new string('i', length))]));

        Assert.Equal(status, response.StatusCode);
        // A refused name must not leave a player behind.
        Assert.Equal([status == HttpStatusCode.OK ? "1" : "0"], server.Query("SELECT COUNT(*) FROM players;"));
    }

    /// <summary>
    /// The requests carry no body either, so the handshake must also work without an install_id.
    /// </summary>
    [Theory]
    [InlineData("GET", "probe")]
    [InlineData("POST", "time/servertime.php")]
    [InlineData("GET", "time/servertime.php")]
    [InlineData("POST", "auth/handshake.php")]
    public async Task Open_endpoints_need_no_token(string method, string path)
    {
        await using var server = await TestServer.StartAsync();

        using var response = await server.Client.SendAsync(new HttpRequestMessage(new HttpMethod(method), path));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// Hashes the token's text as sent, not the bytes it encodes, in lowercase hex as the players
    /// table stores it.
    /// </summary>
    private static string Sha256(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Converts the URL alphabet back and restores the padding .NET's decoder insists on. A length
    /// of 43 leaves 3 over a multiple of 4 and gets one '='; a length of 44 leaves 0, where the
    /// outer % 4 turns 4 into 0 and adds none.
    /// </summary>
    private static string ToBase64(string base64Url)
    {
        var text = base64Url.Replace('-', '+').Replace('_', '/');
        return text.PadRight(text.Length + ((4 - (text.Length % 4)) % 4), '=');
    }

    /// <summary>
    /// The server still has this file open for writing, so the sharing flags must allow that or the
    /// open can fail. Without a write-ahead log there is nothing more to search, hence the empty
    /// string.
    /// </summary>
    private static string ReadWal(TestServer server)
    {
        var wal = server.DatabasePath + "-wal";
        if (!File.Exists(wal))
        {
            return string.Empty;
        }

        using var stream = new FileStream(wal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream, Encoding.Latin1);
        return reader.ReadToEnd();
    }
}
