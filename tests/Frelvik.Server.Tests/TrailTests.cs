/*
 * Drives the server's trail endpoints over HTTP, with a fresh server and database for a test, so
 * no state passes from one to another. A test takes a token by handshake, sends progressions
 * through Update and reads the result back with TrailPack, the leaderboard action or a direct
 * database query. The token decides whose pack is touched. Restarts between writing and reading
 * show that the scores come from the database and not from memory. The reward factor tests write a
 * settings file with SettingsWith before the server starts, because the host looks for that file
 * only at start.
 */
using System.Net;

namespace Frelvik.Server.Tests;

/// <summary>The trail's progress written into the player's stored pack, its friends and its reward factors.</summary>
public sealed class TrailTests
{
    /// <summary>
    /// Takes the score as text, so that tests can send values that no integer could hold, such as
    /// "3.5", "2147483648" or an empty string.
    /// </summary>
    private static Task<(HttpStatusCode Status, System.Text.Json.Nodes.JsonObject Body)> Update(TestServer server, string token, string challenge, string trail, string score) =>
        server.PostAsync("trailplayerinformation.php", token, ("action", "UPDATE_CHALLENGE_PROGRESSION"), ("challenge_id", challenge), ("trail_id", trail), ("score", score));

    /// <summary>
    /// Reads the pack back through the ordinary download. Single throws when the player has no
    /// TRAIL_DATA pack or more than one, so a progression that added a second pack beside the first
    /// would fail here. The compact JSON text makes the order of entries and properties part of the
    /// comparison.
    /// </summary>
    private static async Task<string> TrailPack(TestServer server, string token)
    {
        var (_, body) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));
        return body["extraDataPacks"]!.AsArray().Single(p => p!["dataType"]!.GetValue<string>() == "TRAIL_DATA")!["challenges"]!.ToJsonString();
    }

    /// <summary>
    /// An entry is found by challenge and trail together: a match is overwritten in its place,
    /// anything else is appended. The stored 40 stays, 3 becomes 9, and two new entries follow at
    /// the end.
    /// </summary>
    [Fact]
    public async Task A_progression_writes_its_entry_of_the_stored_pack_and_keeps_the_others_across_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // The upload calls the number "accumulated" while the download calls it "score", so the 40
        // sent here is expected back as "score":40.
        await server.PostAsync(
            "playerprefssync.php", token, ("data_type", "TRAIL_DATA"),
            ("challengesJson", """{"challenges":[{"challenge_id":"challenge_0","trail_id":"fv_trail","accumulated":40},{"challenge_id":"challenge_1","trail_id":"fv_trail","accumulated":3}]}"""),
            ("action", "sendPlayerExtraPrefs"));

        var (status, reply) = await Update(server, token, "challenge_1", "fv_trail", "9");
        // 2147483647 is the largest 32-bit integer and still accepted; one more is refused with
        // bad_score in the refusal theory below.
        await Update(server, token, "challenge_2", "fv_trail", "2147483647");
        // The same challenge under another trail must get its own entry and leave the 9 in
        // fv_trail alone.
        await Update(server, token, "challenge_1", "other_trail", "5");
        // The token taken before the restart is used again afterwards, so this also relies on the
        // token outliving the server process.
        await server.RestartAsync();

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("""{"success":true}""", reply.ToJsonString());
        Assert.Equal(
            """[{"challenge_id":"challenge_0","trail_id":"fv_trail","score":40},{"challenge_id":"challenge_1","trail_id":"fv_trail","score":9},"""
            + """{"challenge_id":"challenge_2","trail_id":"fv_trail","score":2147483647},{"challenge_id":"challenge_1","trail_id":"other_trail","score":5}]""",
            await TrailPack(server, token));
    }

    /// <summary>
    /// Nothing is uploaded beforehand, so the first progression has to create the pack itself.
    /// </summary>
    [Fact]
    public async Task A_first_progression_makes_the_pack_and_each_player_keeps_its_own()
    {
        await using var server = await TestServer.StartAsync();
        var alice = await server.HandshakeAsync();
        var bob = await server.HandshakeAsync();

        // Zero is the lowest accepted score and already makes the entry; the 12 that follows
        // replaces it, which leaves one entry and not two.
        await Update(server, alice, "challenge_0", "fv_trail", "0");
        await Update(server, alice, "challenge_0", "fv_trail", "12");
        // Bob's whole download is read here, because TrailPack would throw for a player without a
        // trail pack.
        var (_, bobs) = await server.PostAsync("playerprefssync.php", bob, ("action", "getPlayerPrefs"));

        Assert.Equal("""[{"challenge_id":"challenge_0","trail_id":"fv_trail","score":12}]""", await TrailPack(server, alice));
        Assert.Empty(bobs["extraDataPacks"]!.AsArray());
    }

    /// <summary>
    /// Each case spoils one field and keeps the other two valid, so the expected error can come
    /// from that field only. The challenge id needs a number after "challenge_" and nothing behind
    /// it: even a trailing space is refused.
    /// </summary>
    [Theory]
    [InlineData("challenge_x", "fv_trail", "5", "bad_challenge_id")]
    [InlineData("challenge_", "fv_trail", "5", "bad_challenge_id")]
    [InlineData("chest_4", "fv_trail", "5", "bad_challenge_id")]
    [InlineData("challenge_4 ", "fv_trail", "5", "bad_challenge_id")]
    [InlineData("challenge_4", "", "5", "bad_trail_id")]
    [InlineData("challenge_4", "fv_trail", "-1", "bad_score")]
    [InlineData("challenge_4", "fv_trail", "2147483648", "bad_score")]
    [InlineData("challenge_4", "fv_trail", "3.5", "bad_score")]
    [InlineData("challenge_4", "fv_trail", "", "bad_score")]
    public async Task A_progression_the_game_could_not_have_sent_is_refused_and_stores_nothing(string challenge, string trail, string score, string error)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (status, reply) = await Update(server, token, challenge, trail, score);
        // The player is new, so an empty pack list proves that the refused progression did not
        // leave an empty pack behind.
        var (_, prefs) = await server.PostAsync("playerprefssync.php", token, ("action", "getPlayerPrefs"));

        // A refused progression still answers with HTTP 200; callers have to look at "success" in
        // the body.
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal($$"""{"success":false,"error":"{{error}}"}""", reply.ToJsonString());
        Assert.Empty(prefs["extraDataPacks"]!.AsArray());
    }

    /// <summary>
    /// The upload takes "not json" as it is, and the fault shows only when a progression has to
    /// merge into it. Refusing then keeps the player's stored text, where starting a new pack would
    /// overwrite it.
    /// </summary>
    [Fact]
    public async Task A_stored_pack_that_cannot_be_read_is_kept_and_the_progression_refused()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await server.PostAsync("playerprefssync.php", token, ("data_type", "TRAIL_DATA"), ("challengesJson", "not json"), ("action", "sendPlayerExtraPrefs"));

        var (_, reply) = await Update(server, token, "challenge_0", "fv_trail", "4");

        Assert.Equal("""{"success":false,"error":"stored_pack_unreadable"}""", reply.ToJsonString());
        // Looks at the table itself to see the raw text. Query returns one item per row, so this
        // also proves that no second pack row was added.
        Assert.Equal(["""{"challengesJson":"not json"}"""], server.Query("SELECT fields_json FROM player_extra_packs;"));
    }

    /// <summary>
    /// The friends list is a successful empty reply even when an access token is sent, unlike an
    /// unknown action, which fails with an error.
    /// </summary>
    [Fact]
    public async Task Friends_are_none_and_an_unknown_action_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, friends) = await server.PostAsync("trailplayerinformation.php", token, ("action", "GET_FRIENDS_FOR_TRAIL"), ("trail_id", "fv_trail"), ("accessToken", "x"));
        var (_, unknown) = await server.PostAsync("trailplayerinformation.php", token, ("action", "DELETE_TRAIL"));

        Assert.Equal("""{"success":true,"friends":[]}""", friends.ToJsonString());
        Assert.Equal("""{"success":false,"error":"unknown_action"}""", unknown.ToJsonString());
    }

    /// <summary>
    /// Null means no settings file, and both trails then answer 0.3 and 1. A factor left out of a
    /// section keeps its default, as with 0.45 beside a chest factor of 1, and setting one trail's
    /// section leaves the other trail at its defaults.
    /// </summary>
    [Theory]
    [InlineData(null, "getfrelviktrailrewardsdata.php", """{"stageFactor":0.3,"treasureChestFactor":1}""")]
    [InlineData(null, "getyaltortrailrewardsdata.php", """{"stageFactor":0.3,"treasureChestFactor":1}""")]
    [InlineData(""" "trailRewards": { "stageFactor": 0.45 } """, "getfrelviktrailrewardsdata.php", """{"stageFactor":0.45,"treasureChestFactor":1}""")]
    [InlineData(""" "trailRewards": { "stageFactor": 0.45 } """, "getyaltortrailrewardsdata.php", """{"stageFactor":0.3,"treasureChestFactor":1}""")]
    [InlineData(""" "yaltorTrailRewards": { "stageFactor": 0.6, "treasureChestFactor": 2.5 } """, "getyaltortrailrewardsdata.php", """{"stageFactor":0.6,"treasureChestFactor":2.5}""")]
    [InlineData(""" "yaltorTrailRewards": { "stageFactor": 0.6, "treasureChestFactor": 2.5 } """, "getfrelviktrailrewardsdata.php", """{"stageFactor":0.3,"treasureChestFactor":1}""")]
    public async Task Each_trails_reward_factors_come_from_its_own_settings(string? rewards, string path, string reply)
    {
        // The file must be written in the prepare step, which runs before the host checks whether
        // it exists.
        await using var server = rewards is null
            ? await TestServer.StartAsync()
            : await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.SettingsFileName), SettingsWith(rewards)));
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync(path, token);

        Assert.Equal(reply, body.ToJsonString());
    }

    /// <summary>
    /// The board holds just the sender's row: Alice does not see Bob's 9000 for the same challenge,
    /// and Bob gets his own score.
    /// </summary>
    [Fact]
    public async Task The_challenge_leaderboard_is_the_senders_row_with_its_stored_score_and_nothing_private()
    {
        await using var server = await TestServer.StartAsync();
        var alice = await server.HandshakeAsync();
        var bob = await server.HandshakeAsync();
        await Update(server, alice, "challenge_4", "yaltortrail", "1200");
        await Update(server, alice, "challenge_5", "yaltortrail", "7");
        await Update(server, bob, "challenge_4", "yaltortrail", "9000");
        await server.RestartAsync();

        // Sends a score that was never stored and an access token. The exact comparisons below
        // would fail if the reply echoed 55555 or the token instead of using the stored score.
        async Task<string> Board(string token, string challenge, string trail) =>
            (await server.PostAsync("trailplayerinformation.php", token, ("action", "GET_CHALLENGE_LEADERBOARD"), ("challenge_id", challenge), ("trail_id", trail), ("score", "55555"), ("accessToken", "secret-token"))).Body.ToJsonString();

        Assert.Equal("""{"success":true,"friends":[{"name":"","score":1200,"is_sender":true,"is_fb_friend":false,"image":""}]}""", await Board(alice, "challenge_4", "yaltortrail"));
        // Alice has 1200 for challenge_4 in yaltortrail only, so the same challenge in another
        // trail gives 0, as does a challenge she never played.
        Assert.Equal("""{"success":true,"friends":[{"name":"","score":0,"is_sender":true,"is_fb_friend":false,"image":""}]}""", await Board(alice, "challenge_4", "othertrail"));
        Assert.Equal("""{"success":true,"friends":[{"name":"","score":0,"is_sender":true,"is_fb_friend":false,"image":""}]}""", await Board(alice, "challenge_9", "yaltortrail"));
        Assert.Contains("\"score\":9000", await Board(bob, "challenge_4", "yaltortrail"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Unlike a refused progression, a refused board still carries an empty "friends" list beside
    /// the error.
    /// </summary>
    [Theory]
    [InlineData("challenge_x", "yaltortrail", """{"success":false,"error":"bad_challenge_id","friends":[]}""")]
    [InlineData("challenge_4", "", """{"success":false,"error":"bad_trail_id","friends":[]}""")]
    public async Task A_leaderboard_request_the_game_could_not_have_sent_is_refused(string challenge, string trail, string reply)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("trailplayerinformation.php", token, ("action", "GET_CHALLENGE_LEADERBOARD"), ("challenge_id", challenge), ("trail_id", trail));

        Assert.Equal(reply, body.ToJsonString());
    }

    /// <summary>
    /// Reading is more lenient than writing here: the unreadable pack that makes a progression fail
    /// only turns the board's score into 0.
    /// </summary>
    [Fact]
    public async Task A_stored_pack_that_cannot_be_read_leaves_the_board_without_a_score()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        await server.PostAsync("playerprefssync.php", token, ("data_type", "TRAIL_DATA"), ("challengesJson", "not json"), ("action", "sendPlayerExtraPrefs"));

        var (_, body) = await server.PostAsync("trailplayerinformation.php", token, ("action", "GET_CHALLENGE_LEADERBOARD"), ("challenge_id", "challenge_0"), ("trail_id", "yaltortrail"));

        // Indexing the first friend throws on an empty list, so the sender's row has to be present
        // even without a readable score.
        Assert.Equal(0, body["friends"]![0]!["score"]!.GetValue<int>());
    }

    /// <summary>
    /// The first three cases have a faulty factor or an unknown name, which the message must
    /// contain. The array has no property to name, so null stands for the settings key itself.
    /// </summary>
    [Theory]
    [InlineData("""{ "stageFactor": -0.1 }""", "stageFactor")]
    [InlineData("""{ "treasureChestFactor": "one" }""", "treasureChestFactor")]
    [InlineData("""{ "chestFactor": 1 }""", "chestFactor")]
    [InlineData("""[0.3, 1]""", null)]
    public async Task Reward_factors_that_break_a_rule_stop_the_start_naming_the_fault_or_the_settings_key(string rewards, string? named)
    {
        // Both sections have to obey the same rules, so each case runs once under either key.
        foreach (var key in new[] { "trailRewards", "yaltorTrailRewards" })
        {
            // StartAsync throws before it returns a server, so there is none to dispose.
            // ThrowsAsync accepts exactly InvalidDataException, not a derived type.
            var error = await Assert.ThrowsAsync<InvalidDataException>(() =>
                TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.SettingsFileName), SettingsWith($"\"{key}\": {rewards}"))));

            Assert.Contains(named ?? key, error.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The argument is a whole property, name included, and goes in last after a comma. An empty
    /// text would leave that comma dangling, which is why the case without rewards writes no file.
    /// Only the doubled braces are filled in; single ones are plain JSON.
    /// </summary>
    private static string SettingsWith(string rewards) => $$"""
        {
          "appModifiersInfo": { "level_up_base_reward": 400 },
          "loyalty": { "tiers": [ { "tier_index": 1, "tier_name": "Tin", "loyalty_pts_required": 0, "has_account_manager": true, "hourly_wheel_multiplier": 1.5 } ] },
          "clubDefinitions": { "max_club_members": 40, "open_club_price": 900, "first_open_club_reward": 70 },
          {{rewards}}
        }
        """;
}
