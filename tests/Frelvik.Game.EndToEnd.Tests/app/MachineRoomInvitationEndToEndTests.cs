/*
 * Drives one end-to-end scenario against an in-process server, with one side scripted over plain
 * HTTP and the other played by a real game. The nested player class blocks on its requests, so its
 * room and friend calls land between the game's frames, and the driver then runs frames until the
 * game has noticed them. The two game turns come one after the other on the same server, because
 * the social managers are reached through static members that describe whichever game is running.
 * Room membership and friendships carry over from step to step, so the order of the calls matters.
 */
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The machine room of three players on one local server: Ann is a scripted client of the server, the
/// game plays Bo and then Cy. Bo opens fv_goldenlines and sits in Ann's room; Ann's mega win reaches
/// Bo's machine with Bo's next poll. Ann befriends Cy and invites him; Cy accepts the invitation's
/// toast in the lobby, which opens fv_goldenlines and seats him in Ann's room without joining again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineRoomInvitationEndToEndTests
{
    /// <summary>
    /// Shared by the game's OpenMachine call and the stage_name field of the scripted requests, so
    /// both sides ask for the same machine's room.
    /// </summary>
    private const string Tag = "fv_goldenlines";

    /// <summary>
    /// Starts a game for one player and returns it only once the server has given that player a
    /// social id. The caller disposes the game, and must do so before the next turn because the
    /// social managers are static.
    /// </summary>
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        // The seeded random source goes in before the start, so draws made during startup come
        // from the seed too.
        var game = new DriverGame(server, store, keepBalance: true, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        // A positive id alone is not enough: a request still in flight could change the social
        // state under the test's next step.
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), "the social profile");
        return game;
    }

    /// <summary>
    /// Returns null until the stage is a set-up machine that is polling its room and has the
    /// expected tag, so callers can use it as a wait condition.
    /// </summary>
    private static Machine? OpenRoomMachine(DriverGame game) =>
        game.Rig.Root.currentStage is Machine { isSetUp: true, isPollingSocialRoom: true } machine && machine.machineTag == Tag ? machine : null;

    [Fact]
    public void A_win_in_the_room_reaches_the_other_player_within_one_poll_and_an_invitation_accepted_in_the_lobby_seats_the_friend_in_the_room()
    {
        using var server = new InProcessServer(clockStart: new DateTimeOffset(2026, 12, 30, 18, 0, 0, TimeSpan.Zero));
        using var ann = ScriptedPlayer.Register(server, "Ann");
        // Ann joins first, so the room exists with its id known before the game opens the machine.
        var room = ann.Rooms("JOIN_ROOM")["room_data"]!;
        var roomId = int.Parse(room["room_id"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);

        using (var bo = Turn(server, new MemorySettingsStore(), "install-bo", 808))
        {
            var machine = bo.OpenMachine(Tag);
            bo.Driver.RunUntil(() => OpenRoomMachine(bo) != null, "Bo seated in the machine's room");
            var seated = SocialRoomManager.CurrentRoom!;
            // Matching ids prove that the server put Bo in Ann's existing room instead of opening
            // another one.
            Assert.Equal(roomId, seated.room_id);
            Assert.Contains(seated.PlayersInRoom, p => p?.social_player_id == ann.SocialId);
            // Reference equality is deliberate: the room must hold the manager's own profile
            // object, not a second object with the same id.
            Assert.Contains(seated.PlayersInRoom, p => ReferenceEquals(p, SocialPlayerManager.Instance().Me));

            // Ann's mega win waits on the server until Bo's next poll, at most 8 s away, which hands it to the machine.
            var engine = bo.Rig.Host.Engine;
            // Stays null until the win is seen, then keeps the engine time of its first arrival.
            double? heard = null;
            LogManager.sharedManager.onMessageLogged += (message, _, _) =>
            {
                // Both fragments must be in one message, so only a logged server response carrying
                // the win counts.
                if (heard is null && message.Contains("responseObject=", StringComparison.Ordinal) && message.Contains("\"event_type\":\"MEGA_WIN\"", StringComparison.Ordinal))
                {
                    heard = engine.Time.Time;
                }
            };
            // Read before the request goes out, so the measured delay covers the whole way from
            // sending to hearing.
            var sent = engine.Time.Time;
            Assert.True(ann.Rooms("SEND_EVENT", ("event_type", "MEGA_WIN"), ("treat_id", "-1"), ("receiver_social_id", "ALL"))["is_send_event_succeeded"]!.GetValue<bool>());
            bo.Driver.RunUntil(() => heard is not null, "Ann's win in Bo's room");
            // The log line marks the arrival of the reply; two more frames let the room process it
            // before its event list is checked.
            bo.Driver.RunFrames(2);

            // The half second on top of the poll interval leaves room for the request and for
            // frame steps.
            Assert.InRange(heard!.Value - sent, 0, Machine.SOCIAL_ROOM_POLL_SECONDS + 0.5);
            Assert.Empty(SocialRoomManager.CurrentRoom!.room_events_list);
            Assert.True(machine.isPollingSocialRoom);
        }

        using var cy = Turn(server, new MemorySettingsStore(), "install-cy", 909);
        var me = SocialPlayerManager.Instance().Me;
        // Ann's request has to be on the server first; Cy's add-friend call that follows then
        // approves it, where otherwise it would have nothing to answer.
        ann.Friends("ADD_FRIEND_REQUEST", ("frienduniquedeviceid", me.Unique_device_id!));
        SocialPlayerManager.Instance().ReportAddFriend(ann.PublicId, null);
        cy.Driver.RunUntil(() => !SocialPlayerManager.Instance().IsProcessingFriendAction, "Cy's approval of Ann's request");
        var friends = ann.Rooms("GET_FRIENDS_LIST_TO_INVITE_TO_ROOM")["friends_list"]!.AsArray();
        // The list must be exactly Cy: Bo shared the room but was never befriended, so he may not
        // appear.
        Assert.Equal([me.social_player_id.ToString(System.Globalization.CultureInfo.InvariantCulture)], friends.Select(f => f!["social_player_id"]!.GetValue<string>()));
        Assert.True(ann.Rooms("INVITE_TO_ROOM", ("friend_social_id", me.social_player_id.ToString(System.Globalization.CultureInfo.InvariantCulture)))["is_invite_to_room_succeeded"]!.GetValue<bool>());

        // The lobby's invitation poll shows the toast; its JOIN accepts and opens the room's machine.
        cy.Driver.RunUntil(() => SocialToastMessage.activeToastInstance is { IsClosing: false, socialToastMessageType: SocialToastMessageType.JOIN_ROOM_REQUEST }, "the invitation toast in the lobby");
        var toast = SocialToastMessage.activeToastInstance!;
        Assert.Equal((roomId, Tag), (toast.invite_room_id, toast.stage_name));
        toast.actionLeftButton!.SimulateClick();
        cy.Driver.RunUntil(() => OpenRoomMachine(cy) != null, "Cy on fv_goldenlines in Ann's room", tapScreens: true);

        // The flag must be down again once Cy is seated, or a later room entry could be taken for
        // an accepted invitation.
        Assert.False(SocialRoomManager.isJoinRoomFromInvitation);
        Assert.Equal(roomId, SocialRoomManager.CurrentRoom!.room_id);
        Assert.Contains(SocialRoomManager.CurrentRoom.PlayersInRoom, p => p?.social_player_id == ann.SocialId);
        var seen = ann.Rooms("GET_ROOM_DATA")["room_data"]!;
        // Seats are the numbered fields 1 to 3, each an object whose inner id is null when the
        // seat is empty.
        var seats = Enumerable.Range(1, 3).Select(n => seen["social_player_id_" + n]!["social_player_id"]?.GetValue<string>()).ToList();
        Assert.Contains(me.social_player_id.ToString(System.Globalization.CultureInfo.InvariantCulture), seats);
        // Three filled seats means that Ann and Cy sit beside the place taken earlier, which the
        // server still holds although Bo's game has closed.
        Assert.Equal(3, seats.Count(s => s is not null));
    }

    /// <summary>A player of the server that the test drives by hand: its token and social profile, and its room and friends requests on fv_goldenlines.</summary>
    private sealed class ScriptedPlayer : IDisposable
    {
        private readonly HttpClient client;
        /// <summary>
        /// Sent as both device fields of each form post, so the server sees one steady device for
        /// the whole test.
        /// </summary>
        private readonly string device = "device-ann-" + Guid.NewGuid().ToString("N");

        private ScriptedPlayer(InProcessServer server)
        {
            // The base must end in exactly one slash: relative to a base ending in "/game",
            // "auth/handshake.php" would replace "game" instead of going beneath it.
            client = new HttpClient { BaseAddress = new Uri(server.HostAddress.TrimEnd('/') + "/") };
            using var handshake = client.PostAsync("auth/handshake.php", new FormUrlEncodedContent([])).GetAwaiter().GetResult();
            var token = JsonNode.Parse(handshake.Content.ReadAsStringAsync().GetAwaiter().GetResult())!["token"]!.GetValue<string>();
            client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        public int SocialId { get; private set; }

        public string PublicId { get; private set; } = string.Empty;

        /// <summary>
        /// Posts directly instead of through Rooms, which would send a social id of 0: the real id
        /// is known only from this reply.
        /// </summary>
        public static ScriptedPlayer Register(InProcessServer server, string name)
        {
            var player = new ScriptedPlayer(server);
            var profile = player.Post("Social/SocialPlayerData.php", [("action", "ADD_NEW_PLAYER"), ("name", name), ("profile_pic_id", "6")])["data"]!;
            // The server writes ids as JSON strings, so they are read as text and parsed; asking
            // the node for an int would throw.
            player.SocialId = int.Parse(profile["social_player_id"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);
            player.PublicId = profile["unique_device_id"]!.GetValue<string>();
            return player;
        }

        /// <summary>A rooms request: its own fields, then "action" and "socialId"; the reply's "data".</summary>
        public JsonObject Rooms(string action, params (string, string)[] fields) =>
            Post("Social/SocialRooms.php", [.. fields, ("action", action), ("socialId", SocialId.ToString(System.Globalization.CultureInfo.InvariantCulture))])["data"]!.AsObject();

        /// <summary>
        /// Unlike Rooms, this returns the whole reply and sends no socialId.
        /// </summary>
        public JsonObject Friends(string action, params (string, string)[] fields) => Post("Social/SocialFriends.php", [.. fields, ("action", action)]);

        public void Dispose() => client.Dispose();

        /// <summary>
        /// Blocks until the reply is read. An error status or a body that is not a JSON object
        /// throws, failing the test at the request itself.
        /// </summary>
        private JsonObject Post(string path, (string Name, string Value)[] fields)
        {
            (string, string)[] standard = [("deviceId", device), ("uniquedeviceid", device), ("fbid", "not_connected"), ("level", "9"), ("stage_name", Tag)];
            using var content = new FormUrlEncodedContent(standard.Concat(fields).Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
            using var response = client.PostAsync(path, content).GetAwaiter().GetResult();
            response.EnsureSuccessStatusCode();
            return JsonNode.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!.AsObject();
        }
    }
}
