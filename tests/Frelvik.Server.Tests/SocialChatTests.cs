/*
 * Drives the chat endpoint through a test server that each test starts for itself, so ids, unread
 * counts and stored rows begin fresh. A test registers its players with Registered, links them
 * with Befriend or a club, then sends and fetches through small wrappers that all end in Post.
 * Replies are flattened to short "sender:text" or "sender:count" strings, so one array comparison
 * checks content and order together. Refusals are checked twice: in the reply, and in the message
 * table through Stored.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// "Social/SocialChat.php" over HTTP: private messages between friends stored and answered as typed,
/// newest first, counted unread per sender until the conversation is fetched; a "sender" other than the
/// token's player, a partner who is no friend and a club that is not the player's own refused with
/// nothing stored; the message's length and characters; a conversation's last 50.
/// </summary>
public sealed class SocialChatTests
{
    private const string PlayerData = "Social/SocialPlayerData.php";
    private const string Friends = "Social/SocialFriends.php";
    private const string Chat = "Social/SocialChat.php";
    private const string Clubs = "Social/SocialClubs.php";

    /// <summary>
    /// Token and DeviceId go with the requests a player makes, SocialId names the player as sender
    /// or recipient in chat, and PublicId is what a friend request takes. Mixing up the two
    /// public-facing ids makes Befriend or Send address nobody.
    /// </summary>
    private sealed record Client(string Token, string DeviceId, string SocialId, string PublicId);

    /// <summary>
    /// The settings file is written in the prepare step, into the server's own root. HandshakeBurst
    /// must stay at or above the number of players a test registers at once, which is four in the
    /// club test, because each registration makes its own handshake.
    /// </summary>
    private static Task<TestServer> Start() => TestServer.StartAsync(
        prepare: root => File.WriteAllText(Path.Combine(root, TestServer.SettingsFileName), """
            {
              "appModifiersInfo": { "level_up_base_reward": 400 },
              "loyalty": { "tiers": [ { "tier_index": 1, "tier_name": "Tin", "loyalty_pts_required": 0, "has_account_manager": true, "hourly_wheel_multiplier": 1.5 } ] },
              "clubDefinitions": { "max_club_members": 50, "open_club_price": 900, "first_open_club_reward": 70 }
            }
            """),
        limits: new ServerLimits(HandshakeBurst: 10));

    /// <summary>
    /// Asserts HTTP 200 for accepted and refused actions alike, so a refusal shows up only in the
    /// body, as "success" false with a "status" text. The caller's fields follow the common ones.
    /// </summary>
    private static async Task<JsonObject> Post(TestServer server, string token, string deviceId, string path, string action, params (string, string)[] fields)
    {
        var (status, body) = await server.PostAsync(path, token, [("deviceId", deviceId), ("uniquedeviceid", deviceId), ("fbid", "not_connected"), ("level", "7"), ("action", action), .. fields]);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    /// <summary>
    /// The handshake comes first because registering already needs its token. A new GUID per call
    /// keeps two players of one test from sharing a device, and the ids are read from the server's
    /// reply rather than assumed.
    /// </summary>
    private static async Task<Client> Registered(TestServer server, string name)
    {
        var token = await server.HandshakeAsync();
        var device = "device-" + Guid.NewGuid().ToString("N");
        var profile = (await Post(server, token, device, PlayerData, "ADD_NEW_PLAYER", ("name", name), ("gender", "Female"), ("profile_pic_id", "4")))["data"]!;
        return new Client(token, device, Text(profile["social_player_id"]), Text(profile["unique_device_id"]));
    }

    /// <summary>
    /// Friendship takes a request from both sides: the second one answers the first. One request
    /// alone is not enough, which the "request only" case below relies on.
    /// </summary>
    private static async Task Befriend(TestServer server, Client a, Client b)
    {
        await Post(server, a.Token, a.DeviceId, Friends, "ADD_FRIEND_REQUEST", ("frienduniquedeviceid", b.PublicId));
        await Post(server, b.Token, b.DeviceId, Friends, "ADD_FRIEND_REQUEST", ("frienduniquedeviceid", a.PublicId));
    }

    /// <summary>
    /// The sender defaults to the player whose token is used; passing another id lets a test claim
    /// to be somebody else while the token stays the same.
    /// </summary>
    private static Task<JsonObject> Send(TestServer server, Client from, string recipient, string message, string? sender = null) =>
        Post(server, from.Token, from.DeviceId, Chat, "SEND_MESSAGE", ("sender", sender ?? from.SocialId), ("recipient", recipient), ("club_id", ""), ("is_club_context", "false"), ("message", message));

    /// <summary>
    /// The counterpart of Send for a club: the recipient is empty, the club id is filled in and the
    /// context flag is "true". Send does the reverse.
    /// </summary>
    private static Task<JsonObject> ClubSend(TestServer server, Client from, string club, string message) =>
        Post(server, from.Token, from.DeviceId, Chat, "SEND_MESSAGE", ("sender", from.SocialId), ("recipient", ""), ("club_id", club), ("is_club_context", "true"), ("message", message));

    private static Task<JsonObject> ClubFetch(TestServer server, Client by, string club) =>
        Post(server, by.Token, by.DeviceId, Chat, "FETCH_MESSAGES", ("sender", by.SocialId), ("recipient", ""), ("club_id", club), ("is_club_context", "true"));

    private static Task<JsonObject> Fetch(TestServer server, Client by, string recipient) =>
        Post(server, by.Token, by.DeviceId, Chat, "FETCH_MESSAGES", ("sender", by.SocialId), ("recipient", recipient), ("club_id", ""), ("is_club_context", "false"));

    /// <summary>
    /// Turns each entry into "sender id:count", for example "12:2" for two unread messages from
    /// player 12, in the order the server lists them.
    /// </summary>
    private static async Task<string[]> Unread(TestServer server, Client by) =>
        [.. (await Post(server, by.Token, by.DeviceId, Chat, "UNREAD", ("sender", by.SocialId)))["dataUnread"]!.AsArray().Select(e => Text(e!["sender_social_id"]) + ":" + Text(e["notification"]))];

    /// <summary>
    /// Keeps the reply's order, so comparing the result also checks newest first. It throws when
    /// the reply has no "messagesArray", so it suits successful replies and those refusals that
    /// still carry the conversation.
    /// </summary>
    private static string[] Messages(JsonObject reply) => [.. reply["messagesArray"]!.AsArray().Select(m => Text(m!["sender"]) + ":" + Text(m["message"]))];

    /// <summary>
    /// GetValue&lt;string&gt; throws on a JSON number, so reading ids and counts through this also
    /// pins that the server answers them as strings.
    /// </summary>
    private static string Text(JsonNode? node) => node!.GetValue<string>();

    /// <summary>
    /// Counts the rows of the whole table, across conversations and clubs, so a refused message
    /// stored under a wrong partner would be noticed too.
    /// </summary>
    private static int Stored(TestServer server) => int.Parse(server.Query("SELECT COUNT(*) FROM social_chat_messages;")[0], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public async Task Messages_between_friends_come_back_as_typed_newest_first_and_count_unread_until_the_partner_fetches_them()
    {
        await using var server = await Start();
        var ann = await Registered(server, "Ann");
        var bo = await Registered(server, "Bo");
        var cy = await Registered(server, "Cy");
        await Befriend(server, ann, bo);
        await Befriend(server, cy, bo);

        // The text holds &, % and #, characters that a wrong encoding or decoding of the fields
        // would cut or change. The next message does the same for a line break.
        var first = await Send(server, ann, bo.SocialId, "Hi Bo! Spin & win (50%) #1");
        await Send(server, ann, bo.SocialId, "Line one\nline two");
        await Send(server, cy, bo.SocialId, "Cy here");
        // Unread counts are taken before and after Bo fetches Ann's conversation, and the fetch
        // stands between them because it is what resets the count. Moving it would make the two
        // snapshots equal.
        var boUnread = await Unread(server, bo);
        var fetched = await Fetch(server, bo, ann.SocialId);
        var boAfter = await Unread(server, bo);
        var reply = await Send(server, bo, ann.SocialId, "Hey :)");

        Assert.True(first["success"]!.GetValue<bool>());
        Assert.Equal([$"{ann.SocialId}:Hi Bo! Spin & win (50%) #1"], Messages(first));
        // Cy wrote last and so comes first, although Ann has more unread messages.
        Assert.Equal([$"{cy.SocialId}:1", $"{ann.SocialId}:2"], boUnread);
        Assert.Equal([$"{ann.SocialId}:Line one\nline two", $"{ann.SocialId}:Hi Bo! Spin & win (50%) #1"], Messages(fetched));
        // The fetch sets Ann's count to 0 but keeps her entry in the list, and Cy's count is
        // untouched because his conversation was not fetched.
        Assert.Equal([$"{cy.SocialId}:1", $"{ann.SocialId}:0"], boAfter);
        Assert.Equal([$"{bo.SocialId}:Hey :)", $"{ann.SocialId}:Line one\nline two", $"{ann.SocialId}:Hi Bo! Spin & win (50%) #1"], Messages(reply));
        // Ids are parsed to numbers before sorting, since as text "9" would sort above "10".
        var ids = reply["messagesArray"]!.AsArray().Select(m => long.Parse(Text(m!["id"]), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(ids.OrderDescending(), ids);
        Assert.Equal([$"{bo.SocialId}:1"], await Unread(server, ann));
        // Cy sees just his own line: Ann's conversation with the same partner is kept apart from
        // his.
        Assert.Equal([$"{cy.SocialId}:Cy here"], Messages(await Fetch(server, cy, bo.SocialId)));
    }

    // who asks for what → refused with its status and nothing stored
    [Theory]
    [InlineData("another sender", "The sender is not the player")]
    [InlineData("no sender", "The sender is not the player")]
    [InlineData("not a friend", "You can only chat with your friends")]
    [InlineData("request only", "You can only chat with your friends")]
    [InlineData("house player", "You can only chat with your friends")]
    [InlineData("unknown partner", "You can only chat with your friends")]
    [InlineData("club without one", "You can only chat with your own club")]
    public async Task A_message_for_another_sender_a_partner_who_is_no_friend_or_a_club_not_ones_own_is_refused(string who, string status)
    {
        await using var server = await Start();
        var ann = await Registered(server, "Ann");
        var bo = await Registered(server, "Bo");
        var cy = await Registered(server, "Cy");
        await Befriend(server, ann, bo);
        // Ann asks Cy and Cy never answers, which sets up "request only". Bo and Cy have no
        // request between them at all, which sets up "not a friend".
        await Post(server, ann.Token, ann.DeviceId, Friends, "ADD_FRIEND_REQUEST", ("frienduniquedeviceid", cy.PublicId));

        // Two arms call Post directly because Send cannot build them: it fills in a sender
        // whenever none is given, and it has no club context. The last arm covers "club without
        // one", naming club 1 although Ann has joined no club.
        var reply = who switch
        {
            "another sender" => await Send(server, ann, bo.SocialId, "hi", sender: bo.SocialId),
            "no sender" => await Post(server, ann.Token, ann.DeviceId, Chat, "SEND_MESSAGE", ("recipient", bo.SocialId), ("is_club_context", "false"), ("message", "hi")),
            "not a friend" => await Send(server, bo, cy.SocialId, "hi"),
            "request only" => await Send(server, ann, cy.SocialId, "hi"),
            "house player" => await Send(server, ann, "1", "hi"),
            "unknown partner" => await Send(server, ann, "999", "hi"),
            _ => await Post(server, ann.Token, ann.DeviceId, Chat, "SEND_MESSAGE", ("sender", ann.SocialId), ("recipient", ""), ("club_id", "1"), ("is_club_context", "true"), ("message", "hi")),
        };

        Assert.False(reply["success"]!.GetValue<bool>());
        Assert.Equal(status, Text(reply["status"]));
        // These refusals leave the conversation out entirely; the indexer gives null for a missing
        // property. A refusal for the message's text, tested below, still returns the array.
        Assert.Null(reply["messagesArray"]);
        Assert.Equal(0, Stored(server));

        // Another player's unread counts are never told.
        var foreign = await Post(server, ann.Token, ann.DeviceId, Chat, "UNREAD", ("sender", bo.SocialId));
        Assert.Equal((false, "The sender is not the player"), (foreign["success"]!.GetValue<bool>(), Text(foreign["status"])));
        Assert.Null(foreign["dataUnread"]);
    }

    // message → sent, or the status of its refusal
    [Theory]
    [InlineData("", "The message is empty")]
    [InlineData("k", null)]
    [InlineData("200", null)]
    [InlineData("201", "The message is longer than 200 characters")]
    [InlineData("Who? Me! @Bo: 10$ & 5% off; it's *great* | ok - yes, (really).", null)]
    [InlineData("<size=400>big</size>", "Invalid message")]
    [InlineData("Grüße", "Invalid message")]
    [InlineData("emoji \U0001F600", "Invalid message")]
    [InlineData("tabs\tand\r\nbreaks", null)]
    public async Task A_message_is_1_to_200_characters_of_the_chat_pages_set(string message, string? refusal)
    {
        await using var server = await Start();
        var ann = await Registered(server, "Ann");
        var bo = await Registered(server, "Bo");
        await Befriend(server, ann, bo);
        // "200" and "201" stand for texts of that length, on either side of the limit. Other
        // values are sent as they are, so "k" is the shortest message accepted.
        var text = message switch
        {
            "200" => new string('a', 200),
            "201" => new string('a', 201),
            _ => message,
        };

        var reply = await Send(server, ann, bo.SocialId, text);

        Assert.Equal(refusal is null, reply["success"]!.GetValue<bool>());
        // On success the reply has no status, so the null in the test data matches the missing
        // property.
        Assert.Equal(refusal, reply["status"]?.GetValue<string>());
        // A refused message leaves the conversation as it was, and answers it still.
        Assert.Equal(refusal is null ? [$"{ann.SocialId}:{text}"] : [], Messages(reply));
        Assert.Equal(refusal is null ? 1 : 0, Stored(server));
    }

    [Fact]
    public async Task A_conversation_keeps_and_answers_its_last_50_messages()
    {
        await using var server = await Start();
        var ann = await Registered(server, "Ann");
        var bo = await Registered(server, "Bo");
        var cy = await Registered(server, "Cy");
        await Befriend(server, ann, bo);
        await Befriend(server, ann, cy);
        // Sent before the other 55, so it is the oldest row. If trimming counted the whole table
        // instead of one conversation, this message would be the first to go.
        await Send(server, ann, cy.SocialId, "to Cy");
        for (var i = 1; i <= 55; i++)
        {
            // Odd numbers come from Ann and even ones from Bo, so the limit is shown to cover both
            // directions together, not 50 for each sender.
            await Send(server, i % 2 == 0 ? bo : ann, i % 2 == 0 ? ann.SocialId : bo.SocialId, "m" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var fetched = Messages(await Fetch(server, ann, bo.SocialId));

        Assert.Equal(50, fetched.Length);
        Assert.Equal($"{ann.SocialId}:m55", fetched[0]);
        // Of m1 to m55 the last 50 are m6 to m55, since 55 - 50 + 1 = 6, and the even m6 is Bo's.
        Assert.Equal($"{bo.SocialId}:m6", fetched[^1]);
        // 50 rows remain from Ann and Bo plus the one to Cy, so older messages are deleted and not
        // just left out of the answer.
        Assert.Equal(51, Stored(server));
        Assert.Equal([$"{ann.SocialId}:to Cy"], Messages(await Fetch(server, cy, ann.SocialId)));
    }

    [Fact]
    public async Task Club_messages_reach_the_clubs_members_only_and_count_no_unread()
    {
        await using var server = await Start();
        var ann = await Registered(server, "Ann");
        var bo = await Registered(server, "Bo");
        var cy = await Registered(server, "Cy");
        var dee = await Registered(server, "Dee");
        var opened = (await Post(server, ann.Token, ann.DeviceId, Clubs, "OPEN", ("club_name", "Lucky Sevens"), ("club_description", "We spin together"), ("club_image_id", "3"), ("is_private", "0")))["data"]!;
        var club = Text(opened["club"]!["club_id"]);
        // Dee owns a club of her own, so her attempt below tests membership of a different club,
        // while Cy's tests having none.
        var other = Text((await Post(server, dee.Token, dee.DeviceId, Clubs, "OPEN", ("club_name", "Night Owls"), ("club_description", "Late spins"), ("club_image_id", "2"), ("is_private", "0")))["data"]!["club"]!["club_id"]);
        await Post(server, bo.Token, bo.DeviceId, Clubs, "JOIN", ("clubid", club));

        var fromOwner = await ClubSend(server, ann, club, "Welcome to the club!");
        var fromMember = await ClubSend(server, bo, club, "Thanks Ann");
        var outsider = await ClubSend(server, cy, club, "Let me in");
        var otherClub = await ClubSend(server, dee, club, "Hello neighbours");
        // The reverse of Dee's case: Bo is a member of a club but names another one. Being in some
        // club is not enough; the id must match.
        var wrongClub = await ClubSend(server, bo, other, "Wrong room");
        var read = await ClubFetch(server, ann, club);

        Assert.True(fromOwner["success"]!.GetValue<bool>() && fromMember["success"]!.GetValue<bool>());
        Assert.All([outsider, otherClub, wrongClub], r => Assert.Equal((false, "You can only chat with your own club"), (r["success"]!.GetValue<bool>(), Text(r["status"]))));
        Assert.Equal([$"{bo.SocialId}:Thanks Ann", $"{ann.SocialId}:Welcome to the club!"], Messages(read));
        // Dee's club is still empty, so Bo's refused message was not stored there either.
        Assert.Empty(Messages(await ClubFetch(server, dee, other)));
        Assert.Empty(await Unread(server, ann));
        // Bo has not fetched the club's messages since Ann wrote, so his empty list shows that
        // club messages are not counted, not that a fetch cleared them.
        Assert.Empty(await Unread(server, bo));
    }
}
