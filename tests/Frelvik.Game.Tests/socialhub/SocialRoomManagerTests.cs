/*
 * Drives the rooms service from request to reply and checks what it leaves in the player's room,
 * callbacks, toasts and analytics. Most tests use the scripted server's rooms service, which the
 * constructor installs: they make a request, then hand a reply text, or null for a failed request,
 * to Answer under the same action name. The field test instead installs a real SocialRoomManager
 * and reads what reaches the rig's server. The held room lives on the rig's own profile, so each
 * test sets it before the request or reply that depends on it.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The rooms service: the fields of each request in their order over the real request layer; the
/// event names; the room replies read into the player's room (the own seat as the own profile, a
/// missing receiver as 0); the poll's seat update, whose changed seat drops that reply's events; a
/// poll while no room is held dropped; refusals, full rooms and an empty friends list shown in the
/// toast with nothing called back; and which machine events go out.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialRoomManagerTests : IDisposable
{
    /// <summary>
    /// The rows below repeat this id as text, in socialId=42 and in the seat lists, so they must
    /// change together.
    /// </summary>
    private const int MeId = 42;
    private readonly SocialServiceRig rig = new();
    private readonly ScriptedRoomServer server = new();
    private readonly GameServicesScope scope;
    private readonly List<string> toasts = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the room, the toasts and the scripted
    /// server start fresh each time.
    /// </summary>
    public SocialRoomManagerTests()
    {
        scope = GameServices.Scope().Install(SocialRoomManager.Slot, server.Rooms);
        rig.Social.Me.social_player_id = MeId;
        // The prefix tells which toast was used: the player's id for an error, vrim or social for
        // the others. An error therefore reads as 42:The room is closed:4, ending with its
        // seconds.
        server.Rooms.ShowErrorToast = (player, text, seconds) => toasts.Add($"{player.social_player_id}:{text}:{seconds}");
        server.Rooms.ShowVrimToast = (text, seconds) => toasts.Add($"vrim:{text}:{seconds}");
        server.Rooms.ShowSocialToast = (text, seconds) => toasts.Add($"social:{text}:{seconds}");
    }

    public void Dispose()
    {
        // The installed rooms service is taken out before the rig it was set up beside is
        // disposed.
        scope.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Order counts as well as membership: the field test reads these names in this order and
    /// expects the request to begin with them.
    /// </summary>
    private static readonly HashSet<string> Standard = ["deviceId", "platform", "model", "appid", "uniquedeviceid", "fbid", "appversion", "level", "balance", "premium_balance", "loyaltyPointsAmount", "loyalty_tier", "stage_name"];

    private SocialPlayer Me => rig.Social.Me;

    /// <summary>
    /// The level matters to the unreadable-reply test, which looks for this 7 in the reply text.
    /// </summary>
    private static SocialPlayer Other(int id) => new() { social_player_id = id, Name = "p" + id, Level = 7 };

    // request, Facebook logged in, room held → the fields after the standard ones, in order
    public static TheoryData<string, bool, bool, string[]> Requests => new()
    {
        { "join", false, false, ["action=JOIN_ROOM", "socialId=42"] },
        { "join", true, false, ["accessToken=EAAB-token", "action=JOIN_ROOM", "socialId=42"] },
        { "leave", false, true, ["action=LEAVE_ROOM", "socialId=42", "room_id=31"] },
        { "data", true, true, ["accessToken=EAAB-token", "action=GET_ROOM_DATA", "socialId=42", "room_id=31"] },
        { "event", true, true, ["event_type=SEND_TREAT", "treat_id=11", "receiver_social_id=55", "accessToken=EAAB-token", "action=SEND_EVENT", "socialId=42", "room_id=31"] },
        { "event", false, false, ["event_type=SEND_TREAT", "treat_id=11", "receiver_social_id=55", "action=SEND_EVENT", "socialId=42"] },
        { "friends", false, true, ["action=GET_FRIENDS_LIST_TO_INVITE_TO_ROOM", "socialId=42", "room_id=31"] },
        { "invite", false, true, ["friend_social_id=77", "action=INVITE_TO_ROOM", "socialId=42", "room_id=31"] },
        { "invitation", false, false, ["action=GET_ROOM_INVITE_REQUEST", "socialId=42"] },
        { "answer", true, true, ["invite_room_id=9", "invite_response=APPROVE", "accessToken=EAAB-token", "action=RESPONSE_ON_ROOM_INVITE_REQUEST", "socialId=42", "room_id=31"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_sends_its_own_fields_then_the_token_action_social_id_and_room_after_the_standard_ones(string request, bool facebook, bool inRoom, string[] expected)
    {
        // Covers the scripted service for this test alone. It must be installed before Instance is
        // called, which then returns the real manager.
        using var real = GameServices.Scope().Install(SocialRoomManager.Slot, new SocialRoomManager());
        var rooms = SocialRoomManager.Instance();
        rig.SetFacebookLoggedIn(facebook);
        rig.Social.Player = rig.Player;
        // The held room decides whether room_id=31 is sent as the last field; without a room the
        // field is left out altogether, not sent empty.
        Me.SocialRoom = inRoom ? new SocialRoom { room_id = 31 } : null;

        Action send = request switch
        {
            "join" => () => rooms.JoinRoom_ServerRequest(null),
            "leave" => () => rooms.LeaveRoom_ServerRequest(null),
            "data" => () => rooms.GetRoomData_ServerRequest(null, null),
            "event" => () => rooms.SendEvent_ServerRequest(RoomEventType.SEND_TREAT, 11, "55", null),
            "friends" => () => rooms.GetFriendsListToInviteToRoom_ServerRequest(null),
            "invite" => () => rooms.InviteToRoom_ServerRequest(77, null),
            "invitation" => () => rooms.GetRoomInviteRequest_ServerRequest(null, null),
            _ => () => rooms.ResponseOnRoomInviteRequest_ServerRequest("9", SocialRoomManager.APPROVE, null),
        };
        send();
        // The request passes through the real request layer, so frames have to run until it
        // reaches the server, 300 at most.
        rig.Host.RunUntil(() => rig.Server.Requests.Any(r => r.Path == SocialRoomManager.ROOMS_URL), 300);

        var sent = Assert.Single(rig.Server.Requests, r => r.Path == SocialRoomManager.ROOMS_URL);
        // Compared as an ordered list, so a field that is right but out of place fails too. In the
        // event row the three event fields come first, then the token, action, social id and room.
        Assert.Equal(expected, sent.Fields.Where(f => !Standard.Contains(f.Key)).Select(f => f.Key + "=" + f.Value));
        // Not every standard field has to be present. Those that are must open the request in
        // their listed order, with none of the request's own fields between them.
        Assert.Equal(Standard.Where(sent.Fields.ContainsKey), sent.Fields.Keys.Take(Standard.Count(sent.Fields.ContainsKey)));
    }

    /// <summary>
    /// ULTRA_WIN is a second name for FRELVIK_WIN. Case matters, so big_win is unknown, and null or
    /// empty text takes the same fallback instead of failing.
    /// </summary>
    [Theory]
    [InlineData("JOIN", RoomEventType.JOIN)]
    [InlineData("LEAVE", RoomEventType.LEAVE)]
    [InlineData("BIG_WIN", RoomEventType.BIG_WIN)]
    [InlineData("MEGA_WIN", RoomEventType.MEGA_WIN)]
    [InlineData("FRELVIK_WIN", RoomEventType.FRELVIK_WIN)]
    [InlineData("ULTRA_WIN", RoomEventType.FRELVIK_WIN)]
    [InlineData("JACKPOT_WIN", RoomEventType.JACKPOT_WIN)]
    [InlineData("SEND_TREAT", RoomEventType.SEND_TREAT)]
    [InlineData("SEND_LIKE", RoomEventType.SEND_LIKE)]
    [InlineData("LEVEL_UP", RoomEventType.LEVEL_UP)]
    [InlineData("big_win", RoomEventType.LEVEL_UP)]
    [InlineData("SUPER_WIN", RoomEventType.LEVEL_UP)]
    [InlineData("", RoomEventType.LEVEL_UP)]
    [InlineData(null, RoomEventType.LEVEL_UP)]
    public void Event_names_map_exactly_and_anything_unknown_is_a_level_up(string? text, RoomEventType type) =>
        Assert.Equal(type, SocialRoom.GetRoomEventType(text));

    [Fact]
    public void A_joined_room_holds_the_own_profile_in_its_seat_and_reads_events_players_and_like_flags()
    {
        var joined = new List<bool>();
        server.Rooms.JoinRoom_ServerRequest(joined.Add);
        var stranger = Other(55);
        stranger.Total_spins = 0;

        // The own seat says another name: the own profile is kept whatever the seat says.
        var ownSeat = new SocialPlayer { social_player_id = MeId, Name = "Imposter", Level = 99 };
        // The four events cover the ways a receiver can arrive: missing, a number, text that is
        // not a number, and ALL. The last one also has no event name.
        server.Answer(SocialRoomManager.JOIN_ROOM, ScriptedRoomServer.Room(
            SocialRoomManager.JOIN_ROOM, 31, [null, ownSeat, stranger], [false, false, true],
            ("ULTRA_WIN", -1, 55, null), ("SEND_LIKE", -1, 55, "42"), ("SEND_TREAT", 3, 55, "x9"), (null, -1, 55, "ALL")));

        var room = Me.SocialRoom!;
        Assert.Equal([true], joined);
        Assert.Equal(31, room.room_id);
        Assert.Null(room.Player_01);
        // The very same object, not a copy with the same id: changes to the own profile show in
        // the room at once.
        Assert.Same(Me, room.Player_02);
        Assert.NotEqual("Imposter", Me.Name);
        Assert.Equal(("p55", 7), (room.Player_03!.Name, room.Player_03.Level));
        Assert.Equal([false, false, true], room.can_send_like_list);
        // Only the receiver 42 is read as a number; null, x9 and ALL become 0. The event without a
        // name is kept as a LEVEL_UP and not skipped.
        Assert.Equal(
            [new(RoomEventType.FRELVIK_WIN, -1, 55, 0), new(RoomEventType.SEND_LIKE, -1, 55, 42), new(RoomEventType.SEND_TREAT, 3, 55, 0), new RoomEvent(RoomEventType.LEVEL_UP, -1, 55, 0)],
            room.room_events_list);
        Assert.Equal([null, Me, room.Player_03], room.PlayersInRoom);
    }

    // the poll's seats (the current room: me, 55, empty) → what is called back, and whether its event is kept
    [Theory]
    [InlineData("42,55,-", "done", true)]
    [InlineData("42,56,-", "changed:2", false)]
    [InlineData("42,-,57", "changed:2,3", false)]
    [InlineData("-,55,-", "changed:1", false)]
    public void A_poll_updates_the_room_in_place_and_a_changed_seat_drops_its_events(string seats, string heard, bool eventKept)
    {
        // The invite list is set, though empty, so that a poll which replaced the room or cleared
        // the list would be noticed below.
        var current = new SocialRoom { room_id = 31, Player_01 = Me, Player_02 = Other(55), PlayersToInviteToRoom = [] };
        // An event from before the poll, to show that a changed seat drops the reply's events but
        // not the ones already held.
        current.room_events_list.Add(new(RoomEventType.JOIN, -1, 55, 0));
        Me.SocialRoom = current;
        var calls = new List<string>();
        // A dash is an empty seat and 42 the own profile. Other numbers become new records, so
        // seats are later compared by id.
        var polled = seats.Split(',').Select(s => s == "-" ? null : s == "42" ? Me : Other(int.Parse(s, System.Globalization.CultureInfo.InvariantCulture))).ToArray();

        // One of the two callbacks is heard for each reply: the first when the seats are
        // unchanged, the second with the changed seat numbers, counted from 1. For 42,-,57 seat 2
        // was emptied and seat 3 filled, giving 2,3.
        server.Rooms.GetRoomData_ServerRequest(() => calls.Add("done"), changed => calls.Add("changed:" + string.Join(",", changed)));
        // The reply names room 99 while room 31 is held. The held room keeps its own id, which
        // shows that the reply's fields are copied into it.
        server.Answer(SocialRoomManager.GET_ROOM_DATA, ScriptedRoomServer.Room(SocialRoomManager.GET_ROOM_DATA, 99, polled, [true, true, false], ("BIG_WIN", -1, 55, null)));

        Assert.Equal([heard], calls);
        Assert.Same(current, Me.SocialRoom);
        Assert.Equal(31, current.room_id);
        Assert.NotNull(current.PlayersToInviteToRoom);
        Assert.Equal(polled.Select(p => p?.social_player_id), current.PlayersInRoom.Select(p => p?.social_player_id));
        // The like flags are taken from the reply even when a seat changed; only the events are
        // held back.
        Assert.Equal([true, true, false], current.can_send_like_list);
        Assert.Equal(eventKept ? [RoomEventType.JOIN, RoomEventType.BIG_WIN] : [RoomEventType.JOIN], current.room_events_list.Select(e => e.room_event_type));
    }

    // room held when the poll's answer comes, the answer's room → the room afterwards (- none), what was heard
    [Theory]
    [InlineData(false, true, "-")]
    [InlineData(true, false, "-")]
    public void A_poll_answered_with_no_room_or_while_no_room_is_held_calls_nobody(bool held, bool roomExists, string after)
    {
        // The two rows reach the same end from opposite sides. With no room held, a late answer
        // must not put the player back into one; with a room held, an answer without a room
        // removes it.
        Me.SocialRoom = held ? new SocialRoom { room_id = 31, Player_01 = Me } : null;
        var calls = new List<string>();

        server.Rooms.GetRoomData_ServerRequest(() => calls.Add("done"), _ => calls.Add("changed"));
        server.Answer(SocialRoomManager.GET_ROOM_DATA, roomExists
            ? ScriptedRoomServer.Room(SocialRoomManager.GET_ROOM_DATA, 31, [Me, Other(55)])
            : ScriptedRoomServer.NoRoom(SocialRoomManager.GET_ROOM_DATA));

        Assert.Empty(calls);
        Assert.Equal(after, Me.SocialRoom?.room_id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-");
        // Callbacks and room look alike in both rows, so the log line is what tells the two causes
        // apart.
        Assert.True(rig.Logged(held ? "social room data is null" : "room data arrived while the player holds no room; dropped"));
    }

    // the reply → the toasts shown; nothing is called back and the room stays
    [Theory]
    [InlineData("error", "42:The room is closed:4")]
    [InlineData("no data", "")]
    [InlineData("failed", "")]
    [InlineData("bad seat", "")]
    [InlineData("full", "vrim:The room is already full:6")]
    public void Refusals_full_rooms_and_unreadable_replies_call_nobody_and_keep_the_room(string reply, string shown)
    {
        var held = new SocialRoom { room_id = 31, Player_01 = Me };
        Me.SocialRoom = held;
        var calls = new List<string>();
        server.Rooms.ResponseOnRoomInviteRequest_ServerRequest("9", SocialRoomManager.APPROVE, () => calls.Add("done"));
        const string Action = SocialRoomManager.RESPONSE_ON_ROOM_INVITE_REQUEST;

        // The bad seat reply turns a level sent as text into a JSON number, which the player
        // reader does not accept, so the whole reply is refused. A reply with no room means a full
        // one for this action, and null stands for a request that failed.
        server.Answer(Action, reply switch
        {
            "error" => ScriptedRoomServer.Error(Action, "The room is closed"),
            "no data" => "{\"action\":\"" + Action + "\"}",
            "bad seat" => ScriptedRoomServer.Room(Action, 9, [Me, Other(55)]).Replace("\"level\":\"7\"", "\"level\":7", StringComparison.Ordinal),
            "full" => ScriptedRoomServer.NoRoom(Action),
            _ => null,
        });

        Assert.Empty(calls);
        // Unlike a poll, an invitation answer without a room leaves the player where they were.
        Assert.Same(held, Me.SocialRoom);
        // Joining an empty list gives empty text, so the rows without a message also prove that no
        // toast was shown.
        Assert.Equal(shown, string.Join("|", toasts));
        Assert.Equal(reply == "full" ? 1 : 0, rig.Analytics.Events.Count(e => e.Tag == FVSocialReporter.INVITE_ROOM_IS_FULL));
    }

    [Theory]
    [InlineData("accepted", "done")]
    [InlineData("error", "failed")]
    [InlineData("failed", "failed")]
    public void An_event_calls_back_done_when_accepted_and_failed_otherwise(string reply, string heard)
    {
        var calls = new List<string>();
        server.Rooms.SendEvent_ServerRequest(RoomEventType.SEND_TREAT, 4, "55", () => calls.Add("done"), () => calls.Add("failed"));

        // A refusal by the server and a request that never succeeded both lead to the failure
        // callback, so the caller cannot tell them apart from it.
        server.Answer(SocialRoomManager.SEND_EVENT, reply switch
        {
            "accepted" => ScriptedRoomServer.Plain(SocialRoomManager.SEND_EVENT),
            "error" => ScriptedRoomServer.Error(SocialRoomManager.SEND_EVENT, "Unknown treat"),
            _ => null,
        });

        Assert.Equal([heard], calls);
    }

    [Fact]
    public void The_friends_to_invite_list_the_server_friends_then_the_facebook_friends_twice_when_in_both_and_none_online_keeps_the_last_list()
    {
        var room = new SocialRoom { room_id = 31, Player_01 = Me };
        Me.SocialRoom = room;
        var done = 0;
        var ann = new SocialPlayerBasicData(51, "Ann", 3, "");
        var bo = new SocialPlayerBasicData(52, "Bo", 0, "http://pictures.test/bo.png");

        server.Rooms.GetFriendsListToInviteToRoom_ServerRequest(() => done++);
        // Bo is in both lists and is not merged: the server friends come first, then the Facebook
        // friends, giving Ann, Bo, Bo.
        server.Answer(SocialRoomManager.GET_FRIENDS_LIST_TO_INVITE_TO_ROOM, ScriptedRoomServer.Friends([ann, bo], [bo]));
        // Kept before the second reply, so the end of the test can check that the same list object
        // is still in place.
        var first = room.PlayersToInviteToRoom;
        server.Rooms.GetFriendsListToInviteToRoom_ServerRequest(() => done++);
        server.Answer(SocialRoomManager.GET_FRIENDS_LIST_TO_INVITE_TO_ROOM, ScriptedRoomServer.Friends([], []));

        // Two requests but one callback: the empty reply shows its toast instead of calling back,
        // so a caller that waits for done hears nothing.
        Assert.Equal(1, done);
        Assert.Equal([ann, bo, bo], first);
        Assert.Same(first, room.PlayersToInviteToRoom);
        Assert.Equal(["social:You don't have any online friends:6"], toasts);
    }

    // the machine's event, room held → the event type sent, or nothing
    [Theory]
    [InlineData("BIG_WIN", true, "BIG_WIN")]
    [InlineData("MEGA_WIN", true, "MEGA_WIN")]
    [InlineData("ULTRA_WIN", true, "FRELVIK_WIN")]
    [InlineData("ULTRA_WIN", false, null)]
    [InlineData("BIG_WIN", false, null)]
    [InlineData("JACKPOT_WIN", false, "JACKPOT_WIN")]
    [InlineData("LEVEL_UP", false, "LEVEL_UP")]
    public void Big_wins_go_to_the_room_only_while_one_is_held_and_jackpots_and_level_ups_always(string machineEvent, bool held, string? sent)
    {
        Me.SocialRoom = held ? new SocialRoom { room_id = 31, Player_01 = Me } : null;

        // The name is mapped before the room check decides, so ULTRA_WIN goes out as FRELVIK_WIN
        // and only while a room is held.
        server.Rooms.SendMachineEvent(machineEvent);

        // A machine event carries −1 in the treat's place and ALL as its receiver. No answer is
        // scripted, since only the outgoing call matters here.
        Assert.Equal(sent is null ? [] : [$"SEND_EVENT({sent},-1,ALL)"], server.Calls);
    }
}
