/*
 * Drives "playerprefssync.php" over HTTP: a handshake yields a player's token, "sendPlayerPrefs"
 * uploads single values, "sendPlayerExtraPrefs" uploads a pack under its data_type, and
 * "getPlayerPrefs" returns both, as "data" and "extraDataPacks". The tests check what survives
 * that round trip, what is dropped on upload and what is left out on download. Stored packs that
 * the upload would not produce are inserted straight into the database. Those inserts name
 * player_id 1, so they must follow the handshake of the test's only player.
 */
using System.Net;

namespace Frelvik.Server.Tests;

/// <summary>The server's copy of each player's synced values and extra packs.</summary>
public sealed class PlayerPrefsTests
{
    /// <summary>
    /// Types are sent as numbers here and come back as strings. Another test counts these four
    /// entries in the download, so adding or removing one changes that number too.
    /// </summary>
    private const string Entries = """
        [{"key":"balance","value":"5000","type":2},{"key":"level","value":"7","type":1},
         {"key":"mute","value":"1","type":1},{"key":"DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY","value":"True","type":4}]
        """;

    /// <summary>
    /// The token from before the restart is used after it, so the session has to outlive the server
    /// process along with the values and packs.
    /// </summary>
    [Fact]
    public async Task Values_and_packs_survive_a_restart_on_the_same_database()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await server.PostAsync("playerprefssync.php", token, ("action", "sendPlayerPrefs"), ("entrys", Entries), ("eventCounter", "3"));
        // Naming only "balance" shows that an upload merges by key: 5000 becomes 8000 in its old
        // first position, and the other three entries stay.
        await server.PostAsync("playerprefssync.php", token, ("action", "sendPlayerPrefs"), ("entrys", """[{"key":"balance","value":"8000","type":2}]"""));
        // The "balance" field posted beside the pack must neither appear in the pack nor overwrite
        // the stored value, which is still 8000 in the download. "accumulated" 40 comes back as
        // "score" 40.
        await server.PostAsync(
            "playerprefssync.php", token, ("balance", "1"), ("data_type", "TRAIL_DATA"),
            ("challengesJson", """{"challenges":[{"challenge_id":"c1","trail_id":"t1","accumulated":40}]}"""),
            ("action", "sendPlayerExtraPrefs"), ("eventCounter", "3"));
        await server.PostAsync(
            "playerprefssync.php", token, ("data_type", "CASINO_DATA"), ("casinoDataJson", """{"members":4}"""),
            ("casinoEventCounter", "12"), ("action", "sendPlayerExtraPrefs"));

        await server.RestartAsync();
        var (status, body) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"), ("eventCounter", "3"));

        Assert.Equal(HttpStatusCode.OK, status);
        // Comparing the whole text also fixes the order of the entries, the order of their fields
        // and the string form of "type".
        Assert.Equal(
            """[{"key":"balance","value":"8000","type":"2"},{"key":"level","value":"7","type":"1"},{"key":"mute","value":"1","type":"1"},{"key":"DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY","value":"True","type":"4"}]""",
            body["data"]!.ToJsonString());
        // Packs are expected in the order of their upload; sorted by name, CASINO_DATA would come
        // before TRAIL_DATA.
        var packs = body["extraDataPacks"]!.AsArray();
        Assert.Equal("""{"challenges":[{"challenge_id":"c1","trail_id":"t1","score":40}],"dataType":"TRAIL_DATA"}""", packs[0]!.ToJsonString());
        // The document was posted as text and returns as a nested object under "casinoJson", while
        // the counter stays the string "12".
        Assert.Equal("""{"success":true,"casinoEventCounter":"12","casinoJson":{"members":4},"dataType":"CASINO_DATA"}""", packs[1]!.ToJsonString());
    }

    [Fact]
    public async Task Each_player_sees_only_its_own_copy()
    {
        await using var server = await TestServer.StartAsync();
        var alice = await server.HandshakeAsync();
        var bob = await server.HandshakeAsync();

        await server.PostAsync("playerprefssync.php", alice, ("action", "sendPlayerPrefs"), ("entrys", Entries));
        var (_, bobs) = await server.PostAsync("playerprefssync.php", bob, ("action", "getPlayerPrefs"));

        Assert.Empty(bobs["data"]!.AsArray());
        Assert.Empty(bobs["extraDataPacks"]!.AsArray());
    }

    /// <summary>
    /// Some rows fail on the value (-1, one above 10^18, "soon", "3.5", "yes"), others on a missing
    /// key or value, an unreadable type, or an element that is no object. A type can also be
    /// refused for one key alone: "eventCounter" is dropped under type 1, which "mute" is accepted
    /// with elsewhere.
    /// </summary>
    [Theory]
    [InlineData("""{"key":"eventCounter","value":"4","type":1}""")]
    [InlineData("""{"key":"eventCounter","value":"-1","type":2}""")]
    [InlineData("""{"key":"eventCounter","value":"1000000000000000001","type":2}""")]
    [InlineData("""{"key":"nextCollectDate","value":"soon","type":0}""")]
    [InlineData("""{"key":"nextCollectDate","value":"5247517825414040000","type":2}""")]
    [InlineData("""{"key":"lastBet","value":"3","type":2}""")]
    [InlineData("""{"key":"lastBet","value":"3.5","type":1}""")]
    [InlineData("""{"key":"flag","value":"yes","type":4}""")]
    [InlineData("""{"key":"mute","type":1}""")]
    [InlineData("""{"value":"1","type":1}""")]
    [InlineData("""{"key":"mute","value":"1","type":"x"}""")]
    [InlineData("17")]
    public async Task Entries_the_game_could_not_read_back_are_dropped(string badEntry)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // The bad entry sits between two good ones, so a server that stopped at it would lose
        // "hasSeenBonus". That last entry also shows that a type sent as the string "1" is
        // accepted.
        var (_, sent) = await server.PostAsync(
            "playerprefssync.php", token, ("action", "sendPlayerPrefs"),
            ("entrys", $$"""[{"key":"score","value":"99","type":2},{{badEntry}},{"key":"hasSeenBonus","value":"0","type":"1"}]"""));
        var (_, body) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));

        Assert.Equal(2, sent["stored"]!.GetValue<int>());
        Assert.Equal(["score", "hasSeenBonus"], body["data"]!.AsArray().Select(e => e!["key"]!.GetValue<string>()));
    }

    /// <summary>
    /// One text does not parse at all, the other parses but has null where the list belongs; both
    /// must end as an empty list, not as a missing pack.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"challenges\":null}")]
    public async Task A_trail_pack_with_unreadable_challenges_downloads_as_an_empty_list(string challengesJson)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        await server.PostAsync("playerprefssync.php", token, ("data_type", "TRAIL_DATA"), ("challengesJson", challengesJson), ("action", "sendPlayerExtraPrefs"));
        var (_, body) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));

        // Single throws unless there is exactly one pack, so this also proves that the pack was
        // kept.
        var pack = body["extraDataPacks"]!.AsArray().Single()!.AsObject();
        Assert.Equal("TRAIL_DATA", pack["dataType"]!.GetValue<string>());
        Assert.Empty(pack["challenges"]!.AsArray());
    }

    [Fact]
    public async Task A_casino_pack_without_a_readable_document_says_no_success()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // An upload without a readable document is refused now; an earlier server kept one as it came.
        var (_, refused) = await server.PostAsync("playerprefssync.php", token, ("data_type", "CASINO_DATA"), ("casinoDataJson", "{broken"), ("casinoEventCounter", "5"), ("action", "sendPlayerExtraPrefs"));
        // Inserted directly because the upload above refuses such a document. Only the inner text
        // "{broken" is unreadable; the row's own JSON is valid, so the pack is still listed, with
        // "success" false.
        using (var db = server.OpenDatabase())
        {
            using var command = db.CreateCommand();
            command.CommandText = """INSERT INTO player_extra_packs (player_id, data_type, fields_json, updated_at_ms) VALUES (1, 'CASINO_DATA', '{"casinoDataJson":"{broken","casinoEventCounter":"5"}', 0);""";
            command.ExecuteNonQuery();
        }

        var (_, body) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));
        Assert.Equal("bad_casino_document", refused["error"]!.GetValue<string>());

        var pack = body["extraDataPacks"]!.AsArray().Single()!.AsObject();
        Assert.False(pack["success"]!.GetValue<bool>());
        // The key has to be absent altogether; a "casinoJson" of null would fail here.
        Assert.False(pack.ContainsKey("casinoJson"));
    }

    [Theory]
    [InlineData("OTHER", "not json", "no JSON object")]
    [InlineData("OTHER", "[1,2]", "no JSON object")]
    [InlineData("OTHER", """{"name":"\ud800"}""", "a stored pack holds a text with half of a surrogate pair")]
    [InlineData("OTHER", """{"name":"a","name":"b"}""", "a stored pack holds a key twice in one object")]
    [InlineData("CASINO_DATA", """{"casinoDataJson":"{\"members\":1,\"members\":2}","casinoEventCounter":"3"}""", "casinoDataJson holds a key twice in one object")]
    [InlineData("CASINO_DATA", """{"casinoDataJson":"{}","casinoEventCounter":5}""", "InvalidOperationException")]
    [InlineData("TRAIL_DATA", """{"challengesJson":"{\"challenges\":[{\"challenge_id\":\"\\udc00\"}]}"}""", "challengesJson holds a text with half of a surrogate pair")]
    public async Task A_stored_pack_that_cannot_be_read_is_left_out_of_the_download(string dataType, string storedFields, string why)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // Values and a readable pack are stored first, so the test can show that one unreadable
        // pack costs the player nothing else.
        await server.PostAsync("playerprefssync.php", token, ("action", "sendPlayerPrefs"), ("entrys", Entries));
        await server.PostAsync("playerprefssync.php", token, ("data_type", "GOOD"), ("note", "kept"), ("action", "sendPlayerExtraPrefs"));
        using (var db = server.OpenDatabase())
        {
            using var command = db.CreateCommand();
            command.CommandText = "INSERT INTO player_extra_packs (player_id, data_type, fields_json, updated_at_ms) VALUES (1, $type, $fields, 0);";
            // Bound as parameters so that the quotes and backslashes of the test rows reach the
            // column unchanged.
            command.Parameters.AddWithValue("$type", dataType);
            command.Parameters.AddWithValue("$fields", storedFields);
            command.ExecuteNonQuery();
        }

        var (status, body) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(4, body["data"]!.AsArray().Count);
        // An exact match: the unreadable pack leaves no empty placeholder, and the good one
        // carries its own field plus "dataType".
        Assert.Equal("""[{"note":"kept","dataType":"GOOD"}]""", body["extraDataPacks"]!.ToJsonString());
        Assert.Contains($"a stored extra data pack cannot be read and is left out of the download ({why})", server.ReadLog(), StringComparison.Ordinal);
    }
}
