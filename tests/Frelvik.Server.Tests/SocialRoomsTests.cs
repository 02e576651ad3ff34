/*
 * Plays several clients against the room endpoint of a server started per test, with time moved by
 * hand through the server's clock. Registered and Befriend set up the players over the two other
 * endpoints, and the remaining calls go through Post, which checks the envelope and hands back the
 * "data" object. Seats and Events flatten that object into short strings for comparison. Two
 * things make the order of calls matter: a player's request keeps its seat alive, and reading a
 * room hands out its waiting events, which are then gone for that player.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// "Social/SocialRooms.php" over HTTP: rooms of three per machine, a seat kept on a second join and
/// freed by a leave or 30 s without asking; events handed once to every other player of the room;
/// the like lock of 40 minutes; the fixed event and treat types; invitations to online friends only,
/// one at a time, expiring after 2 minutes and answered by the invitee alone; and a "socialId" other
/// than the token's player refused.
/// </summary>
public sealed class SocialRoomsTests
{
    private const string PlayerData = "Social/SocialPlayerData.php";
    private const string Friends = "Social/SocialFriends.php";
    private const string Rooms = "Social/SocialRooms.php";
    /// <summary>
    /// The machine used when a test names none. A second machine name appears wherever a player has
    /// to be in a different room.
    /// </summary>
    private const string Machine = "fv_goldenlines";

    private sealed record Client(string Token, string DeviceId, string SocialId, string PublicId);

    /// <summary>
    /// Allows the handshakes of a test's players in one go; the largest group registered here is
    /// five.
    /// </summary>
    private static Task<TestServer> Start() => TestServer.StartAsync(limits: new ServerLimits(HandshakeBurst: 20));

    /// <summary>
    /// Sends the player's own social id unless socialId is given, which lets a test pair one
    /// player's token with another's id. Refusals also come back with status 200 and are found as
    /// "error" in the returned object.
    /// </summary>
    private static async Task<JsonObject> Post(TestServer server, Client by, string action, string stage = Machine, string? socialId = null, params (string, string)[] fields)
    {
        var (status, body) = await server.PostAsync(
            Rooms, by.Token, [("deviceId", by.DeviceId), ("uniquedeviceid", by.DeviceId), ("fbid", "not_connected"), ("level", "7"), ("stage_name", stage), .. fields, ("action", action), ("socialId", socialId ?? by.SocialId)]);
        Assert.Equal(HttpStatusCode.OK, status);
        // The reply must name the action it answers; this is checked on each room request, so the
        // tests need not repeat it.
        Assert.Equal(action, Text(body["action"]));
        return body["data"]!.AsObject();
    }

    /// <summary>
    /// Handshake first, then registration with its token. The device id is a new GUID each time, so
    /// players of one test stay distinct, and the two public ids come from the reply.
    /// </summary>
    private static async Task<Client> Registered(TestServer server, string name)
    {
        var token = await server.HandshakeAsync();
        var device = "device-" + Guid.NewGuid().ToString("N");
        var (_, body) = await server.PostAsync(PlayerData, token, [("deviceId", device), ("uniquedeviceid", device), ("action", "ADD_NEW_PLAYER"), ("name", name), ("profile_pic_id", "4")]);
        var profile = body["data"]!;
        return new Client(token, device, Text(profile["social_player_id"]), Text(profile["unique_device_id"]));
    }

    /// <summary>
    /// Sends the request in both directions, the second one completing the friendship. It takes the
    /// public ids, whereas room actions use the social ids.
    /// </summary>
    private static async Task Befriend(TestServer server, Client a, Client b)
    {
        await server.PostAsync(Friends, a.Token, [("deviceId", a.DeviceId), ("action", "ADD_FRIEND_REQUEST"), ("frienduniquedeviceid", b.PublicId)]);
        await server.PostAsync(Friends, b.Token, [("deviceId", b.DeviceId), ("action", "ADD_FRIEND_REQUEST"), ("frienduniquedeviceid", a.PublicId)]);
    }

    private static string Text(JsonNode? node) => node!.GetValue<string>();

    /// <summary>
    /// For replies where a room is expected. When the player may have no room, the tests read
    /// "is_room_exist" instead.
    /// </summary>
    private static string RoomId(JsonObject data) => Text(data["room_data"]!["room_id"]);

    // The seats' social ids ("-" for an empty seat).
    private static string Seats(JsonObject data) => string.Join(",", Enumerable.Range(1, 3).Select(n =>
        data["room_data"]!["social_player_id_" + n] is JsonObject seat && seat["is_player_exist"]!.GetValue<bool>() ? Text(seat["social_player_id"]) : "-"));

    /// <summary>
    /// Gives "type:treat:sender&gt;receiver", such as "SEND_TREAT:11:5&gt;4", in the order
    /// answered. The reply must be kept in a variable if it is needed twice, because asking the
    /// server again no longer returns the same events.
    /// </summary>
    private static string[] Events(JsonObject data) =>
        [.. data["events_data"]!["events"]!.AsArray().Select(e => $"{Text(e!["event_type"])}:{Text(e["treat_id"])}:{Text(e["sender_social_id"])}>{Text(e["receiver_social_id"])}")];

    /// <summary>
    /// Sends as the given player from the default stage. The reply carries
    /// "is_send_event_succeeded" when it worked or "error" when refused.
    /// </summary>
    private static Task<JsonObject> Send(TestServer server, Client by, string type, string treat, string receiver) =>
        Post(server, by, "SEND_EVENT", fields: [("event_type", type), ("treat_id", treat), ("receiver_social_id", receiver)]);

    [Fact]
    public async Task Three_players_of_a_machine_share_a_room_a_fourth_gets_a_new_one_and_another_machine_has_its_own()
    {
        await using var server = await Start();
        var players = new List<Client>();
        for (var i = 0; i < 5; i++)
        {
            players.Add(await Registered(server, "P" + i));
        }

        var rooms = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Joined one after another, so the first three take seats 1 to 3 in that order and the
            // fourth finds the room full.
            rooms.Add(RoomId(await Post(server, players[i], "JOIN_ROOM")));
        }

        var other = await Post(server, players[4], "JOIN_ROOM", stage: "fv_cherryclassic");
        // Player 1 joins a second time while its room is full. Getting the same room back shows
        // that its seat was found again before a free one was looked for.
        var again = await Post(server, players[1], "JOIN_ROOM");
        // Read after the second join, so the seat order asserted below also proves that the join
        // neither moved nor doubled the player.
        var seen = await Post(server, players[0], "GET_ROOM_DATA");

        Assert.Equal([rooms[0], rooms[0], rooms[0]], rooms.Take(3));
        Assert.NotEqual(rooms[0], rooms[3]);
        // Compared with both rooms of the first machine, the full one and the one with two free
        // seats, so a free seat does not draw in a player of another machine.
        Assert.DoesNotContain(RoomId(other), rooms);
        Assert.Equal(rooms[0], RoomId(again));
        Assert.Equal($"{players[0].SocialId},{players[1].SocialId},{players[2].SocialId}", Seats(seen));

        // A seat shows the player object: the public id only, never the device id or the token.
        var seat = seen["room_data"]!["social_player_id_2"]!.ToJsonString();
        Assert.Contains(players[1].PublicId, seat, StringComparison.Ordinal);
        Assert.DoesNotContain(players[1].DeviceId, seat, StringComparison.Ordinal);
        Assert.DoesNotContain(players[1].Token, seat, StringComparison.Ordinal);
    }

    // how the second player goes → whether the first still sees the seat taken
    [Theory]
    [InlineData("leave", 1, "-")]
    [InlineData("silent 31 s", 31, "-")]
    [InlineData("silent 29 s", 29, "b")]
    public async Task A_seat_is_freed_by_a_leave_or_30_seconds_without_asking(string how, int seconds, string second)
    {
        await using var server = await Start();
        var a = await Registered(server, "Ann");
        var b = await Registered(server, "Bo");
        await Post(server, a, "JOIN_ROOM");
        await Post(server, b, "JOIN_ROOM");

        // Only this case sends a request from Bo. In the two silent cases he does nothing after
        // joining.
        if (how == "leave")
        {
            Assert.False((await Post(server, b, "LEAVE_ROOM"))["room_data"]!["is_room_exist"]!.GetValue<bool>());
        }

        // Time moves in steps of at most 8 s with a request from Ann after each, so her own seat
        // never nears the 30 s limit. For 31 the steps are 8, 8, 8 and 7; a single jump would free
        // Ann's seat as well.
        for (var t = 0; t < seconds; t += 8)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(Math.Min(8, seconds - t)));
            await Post(server, a, "GET_ROOM_DATA");
        }

        var seen = await Post(server, a, "GET_ROOM_DATA");
        Assert.Equal($"{a.SocialId},{(second == "b" ? b.SocialId : "-")},-", Seats(seen));
        // After 29 s Bo still has his seat, so this check would fail for him. In the other two
        // cases his request finds no room, and asking for data does not seat him again.
        if (how != "silent 29 s")
        {
            // The freed player holds no room any more; a join seats it again.
            Assert.False((await Post(server, b, "GET_ROOM_DATA"))["room_data"]!["is_room_exist"]!.GetValue<bool>());
        }
    }

    [Fact]
    public async Task Each_event_reaches_every_other_player_of_the_room_once_and_nobody_outside_it()
    {
        await using var server = await Start();
        var a = await Registered(server, "Ann");
        var b = await Registered(server, "Bo");
        var c = await Registered(server, "Cy");
        var d = await Registered(server, "Dee");
        foreach (var p in new[] { a, b, c })
        {
            await Post(server, p, "JOIN_ROOM");
        }

        // Dee sits at another machine, so her jackpot below must not show up in the first room.
        await Post(server, d, "JOIN_ROOM", stage: "fv_cherryclassic");
        await Send(server, a, "FRELVIK_WIN", "-1", "ALL");
        await Send(server, b, "SEND_TREAT", "11", a.SocialId);
        await Send(server, d, "JACKPOT_WIN", "-1", "ALL");

        // Nobody in the room asks for data until all three events are sent, so each first answer
        // holds everything meant for that player.
        var toA = await Post(server, a, "GET_ROOM_DATA");
        var toC = await Post(server, c, "GET_ROOM_DATA");
        var toCAgain = await Post(server, c, "GET_ROOM_DATA");
        var toB = await Post(server, b, "GET_ROOM_DATA");

        Assert.Equal([$"SEND_TREAT:11:{b.SocialId}>{a.SocialId}"], Events(toA));
        // Cy also gets the treat meant for Ann: the receiver is part of what the room is shown,
        // not a filter on who hears it. Events come in the order they were sent.
        Assert.Equal([$"FRELVIK_WIN:-1:{a.SocialId}>ALL", $"SEND_TREAT:11:{b.SocialId}>{a.SocialId}"], Events(toC));
        Assert.True(toC["events_data"]!["has_new_events"]!.GetValue<bool>());
        // The second read is empty although Bo has not read yet, so delivery is tracked per
        // player; Bo still gets his event afterwards.
        Assert.Empty(Events(toCAgain));
        Assert.False(toCAgain["events_data"]!["has_new_events"]!.GetValue<bool>());
        // Bo hears Ann's win but not his own treat, as the sender is left out.
        Assert.Equal([$"FRELVIK_WIN:-1:{a.SocialId}>ALL"], Events(toB));
    }

    [Fact]
    public async Task A_player_likes_another_once_in_40_minutes_and_the_room_says_so()
    {
        await using var server = await Start();
        var a = await Registered(server, "Ann");
        var b = await Registered(server, "Bo");
        await Post(server, a, "JOIN_ROOM");
        await Post(server, b, "JOIN_ROOM");

        var first = await Send(server, a, "SEND_LIKE", "-1", b.SocialId);
        // Taken right after the first like, to catch the flags while the lock is on.
        var flags = await Post(server, a, "GET_ROOM_DATA");
        var second = await Send(server, a, "SEND_LIKE", "-1", b.SocialId);
        // Bo can like Ann while Ann's like of Bo is locked, so the lock runs in one direction.
        var back = await Send(server, b, "SEND_LIKE", "-1", a.SocialId);
        // Jumps to 39 min 50 s after the first like. That is far beyond the 30 s a seat lasts, so
        // both must join again; Ann goes first to get seat 1, which leaves seat 2 for Bo, as the
        // flag check below expects.
        server.Clock.Advance(TimeSpan.FromMinutes(40) - TimeSpan.FromSeconds(10));
        await Post(server, a, "JOIN_ROOM");
        await Post(server, b, "JOIN_ROOM");
        var stillLocked = await Send(server, a, "SEND_LIKE", "-1", b.SocialId);
        // Now exactly 40 minutes have passed, and the lock is already over at that point. The
        // refused try 10 s earlier did not restart it, and 10 s is short enough for both to keep
        // their seats.
        server.Clock.Advance(TimeSpan.FromSeconds(10));

        // The lock is the pair's, whatever room they meet in again.
        var later = await Post(server, a, "GET_ROOM_DATA");
        var third = await Send(server, a, "SEND_LIKE", "-1", b.SocialId);

        Assert.True(first["is_send_event_succeeded"]!.GetValue<bool>());
        Assert.Equal("You already liked this player", Text(second["error"]));
        Assert.True(back["is_send_event_succeeded"]!.GetValue<bool>());
        Assert.Equal("You already liked this player", Text(stillLocked["error"]));
        var room = flags["room_data"]!;
        // Seen by Ann, each seat is false for its own reason: seat 1 is herself, seat 2 is Bo,
        // whom she just liked, and seat 3 is empty.
        Assert.Equal((false, false, false), (room["social_player_id_1_can_send_like"]!.GetValue<bool>(), room["social_player_id_2_can_send_like"]!.GetValue<bool>(), room["social_player_id_3_can_send_like"]!.GetValue<bool>()));
        Assert.True(later["room_data"]!["social_player_id_2_can_send_like"]!.GetValue<bool>());
        Assert.True(third["is_send_event_succeeded"]!.GetValue<bool>());
    }

    // event type, treat, receiver ("b": the other player, "me", "out": a player in another room) → the refusal, or null when sent
    [Theory]
    [InlineData("BIG_WIN", "-1", "ALL", null)]
    [InlineData("LEVEL_UP", "-1", "ALL", null)]
    [InlineData("SEND_TREAT", "0", "b", null)]
    [InlineData("SEND_TREAT", "12", "b", "Unknown treat")]
    [InlineData("SEND_TREAT", "-1", "b", "Unknown treat")]
    [InlineData("SEND_LIKE", "3", "b", "Unknown treat")]
    [InlineData("BIG_WIN", "2", "ALL", "Unknown treat")]
    [InlineData("ULTRA_WIN", "-1", "ALL", "Unknown event type")]
    [InlineData("JOIN", "-1", "ALL", "Unknown event type")]
    [InlineData("big_win", "-1", "ALL", "Unknown event type")]
    [InlineData("MEGA_WIN", "-1", "b", "Wins go to the whole room")]
    [InlineData("SEND_LIKE", "-1", "me", "The player is not in your room")]
    [InlineData("SEND_TREAT", "4", "out", "The player is not in your room")]
    [InlineData("SEND_LIKE", "-1", "ALL", "The player is not in your room")]
    public async Task Only_the_fixed_event_and_treat_types_reach_players_of_the_room(string type, string treat, string receiver, string? refusal)
    {
        await using var server = await Start();
        var a = await Registered(server, "Ann");
        var b = await Registered(server, "Bo");
        var outside = await Registered(server, "Cy");
        await Post(server, a, "JOIN_ROOM");
        await Post(server, b, "JOIN_ROOM");
        await Post(server, outside, "JOIN_ROOM", stage: "fv_cherryclassic");

        // Maps the short names to the ids of this run; "ALL" passes through unchanged.
        var reply = await Send(server, a, type, treat, receiver switch { "b" => b.SocialId, "me" => a.SocialId, "out" => outside.SocialId, _ => receiver });
        // Bo's first read since joining, so it holds whatever the send produced. It stays empty
        // for a refusal, even one where he was the receiver.
        var heard = Events(await Post(server, b, "GET_ROOM_DATA"));

        Assert.Equal(refusal, reply["error"]?.GetValue<string>());
        // An accepted event must arrive exactly once, and a refused one must leave no trace in the
        // room.
        Assert.Equal(refusal is null ? 1 : 0, heard.Length);
    }

    [Fact]
    public async Task A_request_for_another_social_id_is_refused_and_changes_nothing()
    {
        await using var server = await Start();
        var a = await Registered(server, "Ann");
        var b = await Registered(server, "Bo");
        await Post(server, b, "JOIN_ROOM");

        // Ann's token with Bo's social id, while Ann herself has no room. Both a join and a leave
        // are tried, as either could change Bo's seat.
        var join = await Post(server, a, "JOIN_ROOM", socialId: b.SocialId);
        var leave = await Post(server, a, "LEAVE_ROOM", socialId: b.SocialId);
        // Here the social id is Ann's own, so the refusal is about the stage: "N/A" is sent by a
        // player who is at no machine.
        var lobby = await Post(server, a, "JOIN_ROOM", stage: "N/A");

        Assert.Equal("The player is not the sender", Text(join["error"]));
        Assert.Equal("The player is not the sender", Text(leave["error"]));
        Assert.Equal("This machine has no room", Text(lobby["error"]));
        // Bo alone in seat 1 shows that the join added nobody and the leave did not remove him.
        Assert.Equal($"{b.SocialId},-,-", Seats(await Post(server, b, "GET_ROOM_DATA")));
    }

    [Fact]
    public async Task Invitations_go_to_online_friends_one_at_a_time_and_an_approved_one_seats_the_invitee_in_the_room()
    {
        await using var server = await Start();
        var a = await Registered(server, "Ann");
        var b = await Registered(server, "Bo");
        var c = await Registered(server, "Cy");
        var stranger = await Registered(server, "Dee");
        await Befriend(server, a, c);
        // Cy is a friend of both inviters, while Ann and Bo are not friends and Dee is a friend of
        // nobody. Ann's list of friends to invite must therefore hold Cy alone.
        await Befriend(server, b, c);
        var roomA = RoomId(await Post(server, a, "JOIN_ROOM"));
        var roomB = RoomId(await Post(server, b, "JOIN_ROOM", stage: "fv_cherryclassic"));

        var friends = await Post(server, a, "GET_FRIENDS_LIST_TO_INVITE_TO_ROOM");
        var toStranger = await Post(server, a, "INVITE_TO_ROOM", fields: [("friend_social_id", stranger.SocialId)]);
        await Post(server, a, "INVITE_TO_ROOM", fields: [("friend_social_id", c.SocialId)]);
        // A second invitation to Cy while Ann's is unanswered. It is kept and waits its turn
        // behind the first.
        await Post(server, b, "INVITE_TO_ROOM", fields: [("friend_social_id", c.SocialId)]);
        var first = await Post(server, c, "GET_ROOM_INVITE_REQUEST", stage: "N/A");
        // Asked again before answering: nothing is offered, neither Ann's invitation a second time
        // nor Bo's waiting one.
        var whileShown = await Post(server, c, "GET_ROOM_INVITE_REQUEST", stage: "N/A");
        // Ann tries to approve her own invitation for Cy. It must come before Cy's answer, since
        // his success afterwards shows that her attempt did not use the invitation up.
        var byInviter = await Post(server, a, "RESPONSE_ON_ROOM_INVITE_REQUEST", fields: [("invite_room_id", roomA), ("invite_response", "APPROVE")]);
        // Cy is at no machine, yet approving seats him: the room comes from the invitation and not
        // from the stage he sends.
        var approved = await Post(server, c, "RESPONSE_ON_ROOM_INVITE_REQUEST", stage: "N/A", fields: [("invite_room_id", roomA), ("invite_response", "APPROVE")]);
        var next = await Post(server, c, "GET_ROOM_INVITE_REQUEST", stage: "N/A");
        var denied = await Post(server, c, "RESPONSE_ON_ROOM_INVITE_REQUEST", stage: "N/A", fields: [("invite_room_id", roomB), ("invite_response", "DENY")]);
        // Repeating a denial succeeds again, whereas approving after it does not, so a denied
        // invitation cannot be revived.
        var deniedAgain = await Post(server, c, "RESPONSE_ON_ROOM_INVITE_REQUEST", stage: "N/A", fields: [("invite_room_id", roomB), ("invite_response", "DENY")]);
        var lateApprove = await Post(server, c, "RESPONSE_ON_ROOM_INVITE_REQUEST", stage: "N/A", fields: [("invite_room_id", roomB), ("invite_response", "APPROVE")]);

        Assert.True(friends["has_friends_in_list"]!.GetValue<bool>());
        Assert.Equal([c.SocialId], friends["friends_list"]!.AsArray().Select(f => Text(f!["social_player_id"])));
        Assert.Equal("You can invite only online friends", Text(toStranger["error"]));
        var request = first["request_data"]!;
        Assert.Equal((true, roomA, Machine, a.SocialId, "Ann"), (request["has_request"]!.GetValue<bool>(), Text(request["room_id"]), Text(request["stage_name"]), Text(request["sender_basic_data"]!["social_player_id"]), Text(request["sender_basic_data"]!["name"])));
        Assert.False(whileShown["request_data"]!["has_request"]!.GetValue<bool>());
        Assert.Equal("The invitation is no longer valid", Text(byInviter["error"]));
        Assert.Equal((roomA, $"{a.SocialId},{c.SocialId},-"), (RoomId(approved), Seats(approved)));
        Assert.Equal(roomB, Text(next["request_data"]!["room_id"]));
        Assert.True(denied["is_response_succeeded"]!.GetValue<bool>());
        Assert.True(deniedAgain["is_response_succeeded"]!.GetValue<bool>());
        Assert.Equal("The invitation is no longer valid", Text(lateApprove["error"]));
        // Cy is still beside Ann after dealing with Bo's invitation, so neither the denial nor the
        // refused approval moved him.
        Assert.Equal($"{a.SocialId},{c.SocialId},-", Seats(await Post(server, a, "GET_ROOM_DATA")));

        // Now in the room, the friend is no longer one to invite.
        Assert.Empty((await Post(server, a, "GET_FRIENDS_LIST_TO_INVITE_TO_ROOM"))["friends_list"]!.AsArray());
    }

    // what happens before the answer → the answer's room ("-": none, the invitee keeps its own) or refusal
    [Theory]
    [InlineData("expired", "The invitation is no longer valid")]
    [InlineData("full", "-")]
    public async Task An_invitation_expires_after_2_minutes_and_a_full_room_keeps_the_invitee_where_it_was(string before, string outcome)
    {
        await using var server = await Start();
        var a = await Registered(server, "Ann");
        var c = await Registered(server, "Cy");
        await Befriend(server, a, c);
        var roomA = RoomId(await Post(server, a, "JOIN_ROOM"));
        // Cy gets a seat at another machine first, so the end of the test can tell whether a
        // failed answer cost him his own room.
        var roomC = RoomId(await Post(server, c, "JOIN_ROOM", stage: "fv_cherryclassic"));
        await Post(server, a, "INVITE_TO_ROOM", fields: [("friend_social_id", c.SocialId)]);
        await Post(server, c, "GET_ROOM_INVITE_REQUEST");
        if (before == "expired")
        {
            // Five steps of 25 s make 125 s, just past the 2 minutes. Each step is under 30 s and
            // followed by a request from both players, so the invitation runs out while their
            // seats stay.
            for (var t = 0; t < 5; t++)
            {
                server.Clock.Advance(TimeSpan.FromSeconds(25));
                await Post(server, a, "GET_ROOM_DATA");
                await Post(server, c, "GET_ROOM_DATA", stage: "fv_cherryclassic");
            }
        }
        else
        {
            // With Ann, Dee and Eve the room has its three players, and the invitation itself is
            // still fresh.
            await Post(server, await Registered(server, "Dee"), "JOIN_ROOM");
            await Post(server, await Registered(server, "Eve"), "JOIN_ROOM");
        }

        var answer = await Post(server, c, "RESPONSE_ON_ROOM_INVITE_REQUEST", fields: [("invite_room_id", roomA), ("invite_response", "APPROVE")]);

        if (outcome == "-")
        {
            // A full room is not answered with an error text but with room data that says there is
            // no room.
            Assert.False(answer["room_data"]!["is_room_exist"]!.GetValue<bool>());
        }
        else
        {
            Assert.Equal(outcome, Text(answer["error"]));
        }

        // In both cases Cy is still in the room he had before, so his old seat is not given up
        // when the new one cannot be had.
        Assert.Equal(roomC, RoomId(await Post(server, c, "GET_ROOM_DATA", stage: "fv_cherryclassic")));
        // Ann's room holds her alone after the expiry, or the three who filled it, so Cy was not
        // added in either case.
        Assert.Equal(before == "expired" ? 1 : 3, Seats(await Post(server, a, "GET_ROOM_DATA")).Split(',').Count(s => s != "-"));
    }
}
