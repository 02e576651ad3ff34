/*
 * Checks which uploads playerprefssync.php stores and which it refuses as a whole, for single
 * player values and for extra packs. A test first uploads Seed as the stored copy, sends a second
 * upload, and then compares what the server holds with StoredAsync or a database query. Refusals
 * come in two forms: HTTP 400 for JSON that can be read in two ways, and HTTP 200 with an error in
 * the body for values out of bounds or an old event counter. The accepted cases sit right at the
 * bounds that the refused ones cross.
 */
using System.Net;

namespace Frelvik.Server.Tests;

/// <summary>
/// Uploads of synced values the server refuses whole: guarded values out of bounds, JSON that
/// reads two ways, a stale event counter. A refused upload leaves the stored copy as it was.
/// </summary>
public sealed class UploadRefusalTests
{
    /// <summary>
    /// The stored event counter of 3 is what later uploads are measured against: 2 is stale, 3 and
    /// above pass.
    /// </summary>
    private const string Seed = """
        [{"key":"balance","value":"5000","type":2},{"key":"level","value":"7","type":1},{"key":"eventCounter","value":"3","type":2}]
        """;

    /// <summary>
    /// Seed in the form that StoredAsync writes it, in the same key order; a change to one needs
    /// the same change to the other.
    /// </summary>
    private const string StoredCopy = "balance=5000 level=7 eventCounter=3";

    /// <summary>
    /// Each row holds the faulty entry, the event counter sent as a form field, and the expected
    /// status and error. The counter is mostly 3, equal to the stored one, so that staleness cannot
    /// be the cause of a bad_value or bad_request. 9223372036854775807 fits in 64 bits yet is
    /// refused for exceeding 10^18, and 1000000000000000001 is just one too many. The last two rows
    /// show that a 2 is stale both as the form field and as an entry in the list.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, string> Refused => new()
    {
        // Guarded amounts: 64-bit, type 2, 0 to the game's largest amount (10^18).
        { """{"key":"balance","value":"-1","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"balance","value":"lots","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"balance","value":"10","type":1}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"balance","value":"9223372036854775808","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"balance","value":1e3,"type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"balance","value":null,"type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"premium_balance","value":"-20","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"score","value":"99999999999999999999999","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"loyaltyPointsAmount","value":"-9223372036854775808","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"balance","value":"9223372036854775807","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"premium_balance","value":"1000000000000000001","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"loyaltyPointsAmount","value":"9223372036854775807","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        // The level: 32-bit, type 1, 1 to the economy's last level (51578).
        { """{"key":"level","value":"0","type":1}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"level","value":"-4","type":1}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"level","value":"2147483648","type":1}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"level","value":"2147483647","type":1}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"level","value":"51579","type":1}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"level","value":"3","type":2}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"level","value":"3.5","type":1}""", "3", HttpStatusCode.OK, "bad_value" },
        { """{"key":"level","value":"8"}""", "3", HttpStatusCode.OK, "bad_value" },
        // JSON that reads two ways.
        { """{"key":"mute","value":"1","value":"0","type":1}""", "3", HttpStatusCode.BadRequest, "bad_request" },
        { """{"key":"balance","value":"6000","type":2,"type":2}""", "3", HttpStatusCode.BadRequest, "bad_request" },
        { """{"key":"\ud800","value":"1","type":1}""", "3", HttpStatusCode.BadRequest, "bad_request" },
        { """{"key":"mute","value":"a\udc00","type":0}""", "3", HttpStatusCode.BadRequest, "bad_request" },
        // Older than the stored copy.
        { """{"key":"mute","value":"1","type":1}""", "2", HttpStatusCode.OK, "stale_event_counter" },
        { """{"key":"eventCounter","value":"2","type":2}""", "3", HttpStatusCode.OK, "stale_event_counter" },
    };

    /// <summary>
    /// Covers the all-or-nothing rule: one bad entry must also keep the good entries around it from
    /// being stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_refused_upload_stores_nothing(string badEntry, string eventCounter, HttpStatusCode status, string error)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await Upload(server, token, Seed, "3");

        // The faulty entry sits between two valid ones. Storing entry by entry would leave mute=1
        // behind, and skipping only the bad one would also set the balance to 6000; either would
        // show up against StoredCopy.
        var (replyStatus, reply) = await Upload(server, token, $$"""[{"key":"mute","value":"1","type":1},{{badEntry}},{"key":"balance","value":"6000","type":2}]""", eventCounter);

        Assert.Equal(status, replyStatus);
        Assert.False(reply["success"]!.GetValue<bool>());
        Assert.Equal(error, reply["error"]!.GetValue<string>());
        Assert.Equal(StoredCopy, await StoredAsync(server, token));
        // ReadLog first makes the server write its queued lines, so the refusal is in the file by
        // the time it is read.
        Assert.Contains("refused", server.ReadLog(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Accepted counterparts of the refused rows: balance 0 and 10^18, level 1 and 51578. The type
    /// may come as the text "1" and the level as a bare number. An equal counter passes, so the
    /// same state can be sent again. nextCollectDate is above 10^18 and still stored, which shows
    /// that the limit on amounts does not reach this key.
    /// </summary>
    [Theory]
    [InlineData("""{"key":"balance","value":"0","type":2}""", "3", "balance=0 level=7 eventCounter=3")]
    [InlineData("""{"key":"balance","value":"1000000000000000000","type":2}""", "3", "balance=1000000000000000000 level=7 eventCounter=3")]
    [InlineData("""{"key":"level","value":"1","type":"1"}""", "3", "balance=5000 level=1 eventCounter=3")]
    [InlineData("""{"key":"level","value":51578,"type":1}""", "3", "balance=5000 level=51578 eventCounter=3")]
    [InlineData("""{"key":"eventCounter","value":"3","type":2}""", "3", "balance=5000 level=7 eventCounter=3")]
    [InlineData("""{"key":"eventCounter","value":"9","type":2}""", "9", "balance=5000 level=7 eventCounter=9")]
    [InlineData("""{"key":"eventCounter","value":"1000000000000000000","type":2}""", "1000000000000000000", "balance=5000 level=7 eventCounter=1000000000000000000")]
    [InlineData("""{"key":"nextCollectDate","value":"5250714242427387904","type":0}""", "3", "balance=5000 level=7 eventCounter=3 nextCollectDate=5250714242427387904")]
    public async Task Values_at_their_bounds_and_an_equal_or_newer_counter_are_stored(string entry, string eventCounter, string stored)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await Upload(server, token, Seed, "3");

        // Sends one entry only, while the expected text still has the other seeded keys: an upload
        // merges into the stored copy, and a new key goes to the end.
        var (status, reply) = await Upload(server, token, $"[{entry}]", eventCounter);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.True(reply["success"]!.GetValue<bool>());
        Assert.Equal(stored, await StoredAsync(server, token));
    }

    /// <summary>
    /// The three malformed documents are sent with counter 7, newer than the stored 3, so only
    /// their JSON can cause the refusal. The last document is well formed and fails because its
    /// counter of 2 is older.
    /// </summary>
    [Theory]
    [InlineData("casinoDataJson", """{"members":1,"members":2}""", "7", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("casinoDataJson", """{"name":"\udfff"}""", "7", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("challengesJson", """{"challenges":[{"challenge_id":"\ud83d"}]}""", "7", HttpStatusCode.BadRequest, "bad_request")]
    [InlineData("casinoDataJson", """{"members":9}""", "2", HttpStatusCode.OK, "stale_event_counter")]
    public async Task A_refused_extra_pack_upload_keeps_the_stored_pack(string field, string document, string eventCounter, HttpStatusCode status, string error)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await Upload(server, token, Seed, "3");
        // The field under test decides the pack type, so that the first upload and the refused one
        // address the same pack.
        var dataType = field == "casinoDataJson" ? "CASINO_DATA" : "TRAIL_DATA";
        // Stores the pack that has to survive. Both pack types get the same small document, so one
        // expected value serves all cases.
        await server.PostAsync("playerprefssync.php", token, ("data_type", dataType), (field, """{"members":4}"""), ("casinoEventCounter", "1"), ("action", "sendPlayerExtraPrefs"), ("eventCounter", "3"));

        // casinoEventCounter goes up from 1 to 2, which keeps that counter from being a reason for
        // the refusal.
        var (replyStatus, reply) = await server.PostAsync(
            "playerprefssync.php", token, ("data_type", dataType), (field, document), ("casinoEventCounter", "2"), ("action", "sendPlayerExtraPrefs"), ("eventCounter", eventCounter));
        var (_, download) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));

        Assert.Equal(status, replyStatus);
        Assert.Equal(error, reply["error"]!.GetValue<string>());
        // Takes the one field out of the stored JSON and compares the complete list of rows, so
        // both a changed document and an extra row would fail. The field name joined into the
        // statement comes from the constant test cases.
        Assert.Equal(["{\"members\":4}"], server.Query("SELECT json_extract(fields_json, '$." + field + "') FROM player_extra_packs;"));
        Assert.Single(download["extraDataPacks"]!.AsArray());
    }

    /// <summary>
    /// The counter goes out as a form field of its own, separate from any "eventCounter" entry
    /// inside the list, so a test can make the two differ.
    /// </summary>
    private static Task<(HttpStatusCode Status, System.Text.Json.Nodes.JsonObject Body)> Upload(TestServer server, string token, string entrys, string eventCounter) =>
        server.PostAsync("playerprefssync.php", token, ("entrys", entrys), ("action", "sendPlayerPrefs"), ("eventCounter", eventCounter));

    /// <summary>
    /// Writes the downloaded values as "key=value" in the order of the reply, separated by spaces.
    /// A JSON string is written without its quotes, so the comparison does not tell a value sent as
    /// text from one sent as a number.
    /// </summary>
    private static async Task<string> StoredAsync(TestServer server, string token)
    {
        var (_, body) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));
        return string.Join(' ', body["data"]!.AsArray().Select(e => $"{e!["key"]}={e["value"]}"));
    }
}
