using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// "fbgiftservice.php" over HTTP: the other Facebook players as friends (names, synced level, this sender's
/// waits, nothing else of theirs), the validation that approves a recipient once per wait and kind, and the
/// approved gift as one "fb_gift" inbox message of the recipient at the settings' amounts, claimed once.
/// </summary>
public sealed class FriendsGiftsTests
{
    private const string Rewards = """
        { "FriendsGifts": { "giftWaitSeconds": 3600, "requestWaitSeconds": 120, "coins": 25000, "freeSpins": 7, "bet": 500, "machines": ["fv_goldenlines"] } }
        """;

    private static Task<TestServer> Start(string rewards = Rewards) =>
        TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.RewardsFileName), rewards));

    private static async Task<JsonObject> Post(TestServer server, string token, string fbid, params (string, string)[] fields)
    {
        var (status, body) = await server.PostAsync("fbgiftservice.php", token, [("deviceId", "device-" + token[..8]), ("fbid", fbid), .. fields]);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    private static async Task<JsonArray> Friends(TestServer server, string token, string fbid) =>
        (await Post(server, token, fbid, ("action_type", "GET_FRIENDS"), ("accessToken", "EAAB-secret-token")))["data"]!.AsArray();

    private static async Task<JsonArray> Validate(TestServer server, string token, string fbid, string type, string giftId, params string[] recipients) =>
        (await Post(server, token, fbid, ("action_type", "VALIDATE"), ("type", type), ("unique_gift_id", giftId), ("name", "Anna <color=red>Berg</color>"),
            ("recipients", new JsonObject { ["recipients"] = new JsonArray([.. recipients.Select(r => (JsonNode?)r)]) }.ToJsonString())))["recipients"]!.AsArray();

    private static (string Id, long TimeLeft, bool Approved) Verdict(JsonNode? node) =>
        (node!["fb_id"]!.GetValue<string>(), node["time_left"]!.GetValue<long>(), node["approved"]!.GetValue<bool>());

    [Fact]
    public async Task The_friends_are_the_other_facebook_players_with_their_names_synced_level_and_this_senders_waits_and_nothing_else()
    {
        await using var server = await Start();
        var anna = await server.HandshakeAsync();
        var bo = await server.HandshakeAsync();
        var cleo = await server.HandshakeAsync();
        var noFacebook = await server.HandshakeAsync();
        await server.PostAsync("playerprefssync.php", bo, ("action", "sendPlayerPrefs"), ("entrys", """[{"key":"level","value":"12","type":1}]"""));
        _ = await Friends(server, bo, "fb-bo");
        _ = await Friends(server, cleo, "fb-cleo");
        _ = await Friends(server, noFacebook, "not_connected");
        Assert.Equal((true, true), (Verdict((await Validate(server, anna, "fb-anna", "COINS", "g-1", "fb-bo"))[0]).Approved, true));
        Assert.True(Verdict((await Validate(server, anna, "fb-anna", "REQUEST_COINS", "g-2", "fb-cleo"))[0]).Approved);

        var friends = await Friends(server, anna, "fb-anna");
        var ofBo = await Friends(server, bo, "fb-bo");

        var bos = friends.Single(f => f!["id"]!.GetValue<string>() == "fb-bo")!.AsObject();
        var cleos = friends.Single(f => f!["id"]!.GetValue<string>() == "fb-cleo")!.AsObject();
        Assert.Equal(2, friends.Count);
        Assert.Equal(
            ["first_name", "id", "invite_id", "is_invitable", "last_name", "level", "picture", "time_until_next_gift", "time_until_next_request"],
            bos.Select(p => p.Key).Order(StringComparer.Ordinal));
        Assert.Equal(("12", 3600L, 0L), (bos["level"]!.GetValue<string>(), bos["time_until_next_gift"]!.GetValue<long>(), bos["time_until_next_request"]!.GetValue<long>()));
        Assert.Equal(("1", 0L, 120L), (cleos["level"]!.GetValue<string>(), cleos["time_until_next_gift"]!.GetValue<long>(), cleos["time_until_next_request"]!.GetValue<long>()));
        // Anna's name is the one she last posted, kept as plain text; Bo's waits for Anna are his own (none).
        var annas = ofBo.Single(f => f!["id"]!.GetValue<string>() == "fb-anna")!;
        Assert.Equal(("Anna", "<color=red>Berg</color>", 0L), (annas["first_name"]!.GetValue<string>(), annas["last_name"]!.GetValue<string>(), annas["time_until_next_gift"]!.GetValue<long>()));
        Assert.Empty(await Friends(server, noFacebook, "not_connected"));
        Assert.DoesNotContain("EAAB-secret-token", server.ReadLog(), StringComparison.Ordinal);
        Assert.DoesNotContain(server.Query("SELECT * FROM friend_players;"), row => row.Contains("EAAB", StringComparison.Ordinal) || row.Contains("device-", StringComparison.Ordinal));
    }

    public static TheoryData<string, string, long, bool> SecondSends => new()
    {
        // the first send, the second one (same sender and friend), the time between, whether the second is approved
        { "COINS", "COINS", 0, false },
        { "COINS", "FREESPINS", 0, false },
        { "COINS", "REQUEST_COINS", 0, true },
        { "REQUEST_COINS", "REQUEST_FREESPINS", 119, false },
        { "REQUEST_COINS", "REQUEST_COINS", 120, true },
        { "COINS", "COINS", 3600, true },
    };

    [Theory]
    [MemberData(nameof(SecondSends))]
    public async Task A_recipient_is_approved_only_once_the_senders_wait_for_that_friend_and_kind_is_over(string first, string second, long secondsBetween, bool approved)
    {
        await using var server = await Start();
        var anna = await server.HandshakeAsync();
        var bo = await server.HandshakeAsync();
        _ = await Friends(server, bo, "fb-bo");
        Assert.True(Verdict((await Validate(server, anna, "fb-anna", first, "g-1", "fb-bo"))[0]).Approved);
        server.Clock.Advance(TimeSpan.FromSeconds(secondsBetween));

        var verdict = Verdict((await Validate(server, anna, "fb-anna", second, "g-2", "fb-bo"))[0]);

        var wait = second.StartsWith("REQUEST_", StringComparison.Ordinal) ? 120 : 3600;
        var left = first.StartsWith("REQUEST_", StringComparison.Ordinal) == second.StartsWith("REQUEST_", StringComparison.Ordinal) ? wait - secondsBetween : 0;
        Assert.Equal(("fb-bo", approved ? wait : left, approved), verdict);
        Assert.Equal(approved ? 2 : 1, server.Query("SELECT message_id FROM friend_gift_messages;").Count);
    }

    [Fact]
    public async Task An_approved_gift_is_one_inbox_message_per_gift_id_at_the_settings_amounts_claimed_once()
    {
        await using var server = await Start();
        var anna = await server.HandshakeAsync();
        var bo = await server.HandshakeAsync();
        _ = await Friends(server, bo, "fb-bo");

        var verdicts = await Validate(server, anna, "fb-anna", "FREESPINS", "g-7", "fb-bo", "fb-nobody", "fb-anna");
        server.Clock.Advance(TimeSpan.FromHours(1));
        await Validate(server, anna, "fb-anna", "COINS", "g-8", "fb-bo");
        server.Clock.Advance(TimeSpan.FromHours(1));
        await Validate(server, anna, "fb-anna", "COINS", "g-8", "fb-bo");
        var (_, inbox) = await server.PostAsync("getinbox.php", bo, ("action", "RECIEVE"));

        Assert.Equal([("fb-bo", 3600L, true), ("fb-nobody", 0L, false), ("fb-anna", 0L, false)], verdicts.Select(Verdict));
        var gifts = inbox["messages"]!.AsArray().Select(m => m!["fb_gift"]!).ToList();
        Assert.Equal(["fb-g-7", "fb-g-8"], gifts.Select(g => g["message_id"]!.GetValue<string>()));
        var spins = gifts[0];
        Assert.Equal(("FREESPINS", "7", 500L, "fb-anna", "fv_goldenlines"), (spins["gift_type"]!.GetValue<string>(), spins["amount"]!.GetValue<string>(), spins["bet"]!.GetValue<long>(),
            spins["fb_sender_id"]!.GetValue<string>(), spins["machines"]![0]!["machine_name"]!.GetValue<string>()));
        // The sender's name is shown as typed: a zero-width space after each '<' keeps its tags from being read.
        Assert.Equal("Anna <\u200Bcolor=red>Berg<\u200B/color> sent you 7 free spins!", spins["body"]!.GetValue<string>());
        Assert.Equal("25000", gifts[1]["amount"]!.GetValue<string>());

        var (_, claim) = await server.PostAsync("getinbox.php", bo, ("action", "CLAIM"), ("message_id", "fb-g-8"), ("message_type", "fb_gift"), ("collectamount", "999999"));
        var (_, again) = await server.PostAsync("getinbox.php", bo, ("action", "CLAIM"), ("message_id", "fb-g-8"), ("message_type", "fb_gift"));
        var (_, byAnna) = await server.PostAsync("getinbox.php", anna, ("action", "CLAIM"), ("message_id", "fb-g-8"), ("message_type", "fb_gift"));
        Assert.True(claim["approved"]!.GetValue<bool>());
        Assert.True(again["approved"]!.GetValue<bool>());
        Assert.False(byAnna["approved"]!.GetValue<bool>());
        Assert.Equal(["2:fb-g-8:25000"], server.Query("SELECT player_id || ':' || message_id || ':' || coins FROM inbox_message_claims;"));
        var (_, after) = await server.PostAsync("getinbox.php", bo, ("action", "RECIEVE"));
        Assert.Equal(["fb-g-7"], after["messages"]!.AsArray().Select(m => m!["fb_gift"]!["message_id"]!.GetValue<string>()));
    }

    [Theory]
    [InlineData("not_connected", "COINS", "g-1", """{"recipients":["fb-bo"]}""")]
    [InlineData("fb-anna", "GOLD", "g-1", """{"recipients":["fb-bo"]}""")]
    [InlineData("fb-anna", "COINS", "", """{"recipients":["fb-bo"]}""")]
    [InlineData("fb-anna", "COINS", "g-1", "{not json")]
    [InlineData("fb-anna", "COINS", "g-1", """["fb-bo"]""")]
    public async Task A_validation_without_a_facebook_id_a_known_type_a_gift_id_or_readable_recipients_approves_nobody(string fbid, string type, string giftId, string recipients)
    {
        await using var server = await Start();
        var anna = await server.HandshakeAsync();
        var bo = await server.HandshakeAsync();
        _ = await Friends(server, bo, "fb-bo");

        var reply = await Post(server, anna, fbid, ("action_type", "VALIDATE"), ("type", type), ("unique_gift_id", giftId), ("name", "Anna"), ("recipients", recipients));

        Assert.All(reply["recipients"]!.AsArray(), v => Assert.False(v!["approved"]!.GetValue<bool>()));
        Assert.Empty(server.Query("SELECT message_id FROM friend_gift_messages;"));
        Assert.Empty(server.Query("SELECT kind FROM friend_gift_waits;"));
    }
}
