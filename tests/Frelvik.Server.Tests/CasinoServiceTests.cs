/*
 * Tests the casino endpoint together with the casino pack that travels through the player
 * preferences endpoint. Both kinds of document are saved with a counter and replace the stored
 * copy only when that counter is higher, so most tests first store a copy, then try to displace it
 * and read back what remains. The leaderboard tests post member counts and compare rows flattened
 * to short strings. The visit test joins the two sides: a public id taken from the board opens the
 * casino document uploaded through the other endpoint.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>"casinoservice.php" and the casino's pack: copies kept only above the stored counter, the members leaderboard and visits by public casino id.</summary>
public sealed class CasinoServiceTests
{
    /// <summary>
    /// Within this class the name Path means this endpoint and hides System.IO.Path.
    /// </summary>
    private const string Path = "casinoservice.php";
    /// <summary>
    /// Written without spaces because it is compared with compact JSON output. It is posted as text
    /// but comes back as a nested object, not as a quoted string.
    /// </summary>
    private const string Storage = """{"casinoStorageUnitDataList":[{"unitState":1,"storageUnitIndex":0}],"activeIncubationIndex":-1}""";
    /// <summary>
    /// Posted by one player so the visit test can show that it neither opens a casino nor turns up
    /// in a reply.
    /// </summary>
    private const string DeviceId = "3f2c1d9e-aaaa-4a4a-9b9b-0000000000d1";

    private static Task<(HttpStatusCode Status, JsonObject Body)> SaveStorage(TestServer server, string token, string document, string counter) =>
        server.PostAsync(Path, token, ("action", "SAVE_STORAGE_DATA"), ("storageJson", document), ("storageEventCounter", counter));

    private static async Task<JsonObject> FetchStorage(TestServer server, string token) =>
        (await server.PostAsync(Path, token, ("action", "FETCH_STORAGE_DATA"))).Body;

    /// <summary>
    /// The casino pack goes to the preferences endpoint, marked by its data type and action, and is
    /// later downloaded there with the player's preferences.
    /// </summary>
    private static Task<(HttpStatusCode Status, JsonObject Body)> UploadCasino(TestServer server, string token, string document, string counter) =>
        server.PostAsync("playerprefssync.php", token, ("data_type", "CASINO_DATA"), ("casinoDataJson", document), ("casinoEventCounter", counter), ("action", "sendPlayerExtraPrefs"));

    private static Task<(HttpStatusCode Status, JsonObject Body)> Post(TestServer server, string token, string members, string name) =>
        server.PostAsync(Path, token, ("action", "POST_LEADERBOARD"), ("members", members), ("playerName", name));

    private static async Task<JsonObject> Board(TestServer server, string token) =>
        (await server.PostAsync(Path, token, ("action", "DISPLAY_LEADERBOARD"))).Body;

    /// <summary>
    /// Gives name|members|rank|fbid. A null or empty fbid leaves the trailing bar with nothing
    /// after it.
    /// </summary>
    private static string Row(JsonNode? row) =>
        $"{row!["name"]}|{row["members"]}|{row["rank"]}|{row["fbid"]}";

    [Fact]
    public async Task A_new_player_has_no_storage_copy_and_a_saved_one_comes_back_after_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var empty = await FetchStorage(server, token);
        var (status, saved) = await SaveStorage(server, token, Storage, "0");
        await server.RestartAsync();
        var fetched = await FetchStorage(server, token);

        // With no copy stored the counter is "-1", which lets a first save with counter 0 count as
        // higher.
        Assert.Equal("""{"success":true,"data":{"eventCounter":"-1"}}""", empty.ToJsonString());
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("""{"success":true}""", saved.ToJsonString());
        Assert.Equal("""{"success":true,"data":{"eventCounter":"0","storageJson":""" + Storage + "}}", fetched.ToJsonString());
    }

    /// <summary>
    /// The stored counter is 5, so 5 is a replay and 4 is older; the lowest long can be read but is
    /// older too. 9223372036854775808 is one past the highest long and cannot be read, nor can a
    /// decimal point, a leading space or an empty text. With a good counter of 6, the document must
    /// still be a JSON object: arrays, null and strings are refused.
    /// </summary>
    [Theory]
    [InlineData("5", """{"activeIncubationIndex":0}""", "stale_storage_counter")]
    [InlineData("4", """{"activeIncubationIndex":0}""", "stale_storage_counter")]
    [InlineData("-9223372036854775808", """{"activeIncubationIndex":0}""", "stale_storage_counter")]
    [InlineData("9223372036854775808", """{"activeIncubationIndex":0}""", "bad_storage_counter")]
    [InlineData("6.0", """{"activeIncubationIndex":0}""", "bad_storage_counter")]
    [InlineData(" 6", """{"activeIncubationIndex":0}""", "bad_storage_counter")]
    [InlineData("", """{"activeIncubationIndex":0}""", "bad_storage_counter")]
    [InlineData("6", "[1,2]", "bad_storage_document")]
    [InlineData("6", "null", "bad_storage_document")]
    [InlineData("6", "{broken", "bad_storage_document")]
    [InlineData("6", "\"text\"", "bad_storage_document")]
    public async Task A_stale_replayed_or_unreadable_storage_save_writes_nothing(string counter, string document, string error)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await SaveStorage(server, token, Storage, "5");

        var (status, reply) = await SaveStorage(server, token, document, counter);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal($$"""{"success":false,"error":"{{error}}"}""", reply.ToJsonString());
        // Reading the copy back shows that both the document and its counter survived the refused
        // save.
        Assert.Equal("""{"success":true,"data":{"eventCounter":"5","storageJson":""" + Storage + "}}", (await FetchStorage(server, token)).ToJsonString());
    }

    [Fact]
    public async Task A_storage_document_past_its_cap_is_refused_and_a_higher_counter_replaces_the_copy()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await SaveStorage(server, token, Storage, "5");
        // The padding alone is 16,384 characters, and the JSON around it adds 10 more.
        var huge = $$"""{"pad":"{{new string('x', 16 * 1024)}}"}""";

        var (_, refused) = await SaveStorage(server, token, huge, "6");
        // Jumping to the highest long is accepted: counters need to rise, not to follow one
        // another.
        var (_, kept) = await SaveStorage(server, token, """{"activeIncubationIndex":2}""", "9223372036854775807");

        Assert.Equal("bad_storage_document", refused["error"]!.GetValue<string>());
        Assert.True(kept["success"]!.GetValue<bool>());
        Assert.Equal("""{"eventCounter":"9223372036854775807","storageJson":{"activeIncubationIndex":2}}""", (await FetchStorage(server, token))["data"]!.ToJsonString());
    }

    /// <summary>
    /// The stored counter is 8. The value 18446744073709551616 is two to the power of 64, beyond
    /// any 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("""{"Members":9}""", "8", "stale_casino_counter")]
    [InlineData("""{"Members":9}""", "7", "stale_casino_counter")]
    [InlineData("""{"Members":9}""", "x", "bad_casino_counter")]
    [InlineData("""{"Members":9}""", "18446744073709551616", "bad_casino_counter")]
    [InlineData("[9]", "9", "bad_casino_document")]
    [InlineData("{broken", "9", "bad_casino_document")]
    public async Task A_casino_pack_is_kept_only_above_the_stored_counter_and_as_an_object(string document, string counter, string error)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await UploadCasino(server, token, """{"Members":4}""", "8");

        var (status, reply) = await UploadCasino(server, token, document, counter);
        // Some of the refused uploads already used counter 9. That it still works here shows that
        // a refusal does not use the counter up.
        var (_, higher) = await UploadCasino(server, token, """{"Members":5}""", "9");
        var (_, download) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal($$"""{"success":false,"error":"{{error}}"}""", reply.ToJsonString());
        Assert.True(higher["success"]!.GetValue<bool>());
        // The download lists one pack, so the accepted upload replaced the earlier copy instead of
        // adding a second.
        Assert.Equal("""[{"success":true,"casinoEventCounter":"9","casinoJson":{"Members":5},"dataType":"CASINO_DATA"}]""", download["extraDataPacks"]!.ToJsonString());
    }

    [Fact]
    public async Task A_casino_pack_past_its_cap_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // 512 × 1024 padding characters plus 10 around them make 524,298. Counter 0 is fine for a
        // first upload, so the size is the reason for the refusal.
        var (_, reply) = await UploadCasino(server, token, $$"""{"pad":"{{new string('x', 512 * 1024)}}"}""", "0");

        Assert.Equal("bad_casino_document", reply["error"]!.GetValue<string>());
        Assert.Empty(server.Query("SELECT data_type FROM player_extra_packs;"));
    }

    [Fact]
    public async Task Two_players_are_ranked_by_members_and_each_sees_its_own_row()
    {
        await using var server = await TestServer.StartAsync();
        var ana = await server.HandshakeAsync();
        var ben = await server.HandshakeAsync();
        var cid = await server.HandshakeAsync();

        await Post(server, ana, "12", "Ana");
        // The clock is moved between posts so that they have different times, which the tie at 30
        // members depends on.
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        await Post(server, ben, "30", "Ben");
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        await Post(server, ana, "30", "Ana");
        var bens = await Board(server, ben);
        var anas = await Board(server, ana);
        var cids = await Board(server, cid);

        // Ben reached 30 first, so he keeps the lead when Ana draws level.
        Assert.Equal(["Ben|30|1|", "Ana|30|2|"], bens["topPlayers"]!.AsArray().Select(Row));
        Assert.Equal("Ben|30|1|", Row(bens["player"]));
        Assert.Equal("Ana|30|2|", Row(anas["player"]));
        // This player never posted, so it gets a default row with no members, ranked after the two
        // who did, and is not listed among the top players.
        Assert.Equal("placeholder|0|3|", Row(cids["player"]));
        Assert.Equal(2, cids["topPlayers"]!.AsArray().Count);
    }

    [Fact]
    public async Task The_board_lists_the_top_fifty_and_a_player_below_them_gets_its_own_row()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await Post(server, token, "3", "Last");
        using (var db = server.OpenDatabase())
        {
            using var command = db.CreateCommand();
            // Inserts P1 to P60 with 101 to 160 members directly, which spares sixty handshakes
            // and posts. Their player ids start at 1001 to keep clear of the player made by the
            // handshake.
            command.CommandText = """
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 60)
                INSERT INTO casino_players (player_id, public_id, name, members) SELECT 1000 + i, 'c-other-' || i, 'P' || i, 100 + i FROM n;
                """;
            command.ExecuteNonQuery();
        }

        var board = await Board(server, token);

        var top = board["topPlayers"]!.AsArray();
        Assert.Equal(50, top.Count);
        Assert.Equal("P60|160|1|", Row(top[0]));
        // Rank 50 belongs to 160 − 49 = 111 members, which is P11; P10 and those below it are cut
        // from the list.
        Assert.Equal("P11|111|50|", Row(top[49]));
        // Sixty players have more than 3 members, so the asking player's rank is 61, its true
        // place and not the end of the list.
        Assert.Equal("Last|3|61|", Row(board["player"]));
    }

    /// <summary>
    /// The highest accepted count is 2147483647, so the second row is one too many. A plus sign is
    /// refused even though the number after it would be valid.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("2147483648")]
    [InlineData("1.5")]
    [InlineData("+4")]
    [InlineData("many")]
    [InlineData("")]
    public async Task A_member_count_that_is_no_non_negative_32_bit_integer_is_refused(string members)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await Post(server, token, "7", "Ana");

        var (_, reply) = await Post(server, token, members, "Eve");

        Assert.Equal("""{"success":false,"error":"bad_members"}""", reply.ToJsonString());
        // The refused post changes neither the count nor the name, so Eve does not appear.
        Assert.Equal("Ana|7|1|", Row((await Board(server, token))["player"]));
    }

    /// <summary>
    /// Control characters and line separators are removed, outer spaces trimmed, and an empty
    /// result becomes "placeholder". The long name is cut after 24 characters, which ends on a
    /// space, so 23 remain. The slot machine symbol takes two UTF-16 units: after 23 digits it
    /// would be split and is dropped whole, after 22 it just fits.
    /// </summary>
    [Theory]
    [InlineData("placeholder", "placeholder")]
    [InlineData("", "placeholder")]
    [InlineData("  \u0007\r\n ", "placeholder")]
    [InlineData("Ana\nBanana\u0000", "AnaBanana")]
    [InlineData("A very long casino name that goes on", "A very long casino name")]
    [InlineData("\u2028Rosa\u2029", "Rosa")]
    [InlineData("12345678901234567890123\U0001F3B0", "12345678901234567890123")]
    [InlineData("1234567890123456789012\U0001F3B0", "1234567890123456789012\U0001F3B0")]
    public async Task A_posted_name_is_kept_as_plain_text_of_at_most_24_characters(string posted, string kept)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        await Post(server, token, "1", posted);

        Assert.Equal(kept, (await Board(server, token))["player"]!["name"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_visit_finds_a_casino_by_its_public_id_and_no_reply_carries_a_device_id_or_token()
    {
        await using var server = await TestServer.StartAsync();
        var host = await server.HandshakeAsync();
        var guest = await server.HandshakeAsync();
        var quiet = await server.HandshakeAsync();
        await UploadCasino(server, host, """{"Members":40,"module":{"placements":[]}}""", "3");
        // The device id is sent along here on purpose, so the server has had the chance to store
        // it or give it away.
        await server.PostAsync(Path, host, ("deviceId", DeviceId), ("uniquedeviceid", DeviceId), ("action", "POST_LEADERBOARD"), ("members", "40"), ("playerName", "Host"));
        await Post(server, quiet, "1", "Quiet");
        var board = await Board(server, guest);
        var rows = board["topPlayers"]!.AsArray();
        // Despite its name, this field carries the public casino id, and that is what a visit
        // expects back.
        var hostId = rows[0]!["device_id"]!.GetValue<string>();
        var quietId = rows[1]!["device_id"]!.GetValue<string>();

        var (_, visit) = await server.PostAsync(Path, guest, ("action", "VISIT_CASINO"), ("playerDeviceID", hostId), ("playerFBID", ""));
        // This player is on the board but has uploaded no casino. It gets the same error as the
        // device id and the request with no id at all.
        var (_, noDocument) = await server.PostAsync(Path, guest, ("action", "VISIT_CASINO"), ("playerDeviceID", quietId), ("playerFBID", ""));
        var (_, byDevice) = await server.PostAsync(Path, guest, ("action", "VISIT_CASINO"), ("playerDeviceID", DeviceId), ("playerFBID", ""));
        var (_, unknown) = await server.PostAsync(Path, guest, ("action", "VISIT_CASINO"));
        await server.RestartAsync();
        var again = await Board(server, guest);

        Assert.Equal("""{"success":true,"casino_data":{"Members":40,"module":{"placements":[]}}}""", visit.ToJsonString());
        Assert.Equal("""{"success":false,"error":"no_casino"}""", noDocument.ToJsonString());
        Assert.Equal("""{"success":false,"error":"no_casino"}""", byDevice.ToJsonString());
        Assert.Equal("""{"success":false,"error":"no_casino"}""", unknown.ToJsonString());
        Assert.NotEqual(hostId, quietId);
        // The public id must outlive a restart, or ids that players already hold would stop
        // working.
        Assert.Equal(hostId, again["topPlayers"]![0]!["device_id"]!.GetValue<string>());
        // The owner's own storage reply is searched too, so not even the host is sent its device
        // id or token back.
        foreach (var reply in new[] { board, visit, again, await FetchStorage(server, host) })
        {
            var text = reply.ToJsonString();
            foreach (var secret in new[] { DeviceId, host, guest, quiet })
            {
                Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public async Task An_unknown_action_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // An action the endpoint does not know is refused with 200 and an error in the body, like
        // its other refusals.
        var (status, reply) = await server.PostAsync(Path, token, ("action", "DROP_TABLES"));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("""{"success":false,"error":"unknown_action"}""", reply.ToJsonString());
    }
}
