using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

/// <summary>
/// The machine rooms service: the client half of "Social/SocialRooms.php". It seats the player in a
/// room of three on a machine, keeps that room on the player's own profile
/// (<see cref="SocialPlayerManager.Me"/>'s <see cref="SocialPlayer.SocialRoom"/>), updates it from the
/// machine's 8-second polls, sends the machine's wins, likes and treats as room events, lists the friends
/// the player may invite, sends invitations and shows and answers the invitations that reach the
/// player. Every request carries, after the standard fields, its own fields, "accessToken" while the
/// player is logged in to Facebook, "action", "socialId" and, while the player holds a room, "room_id".
/// Requests are neither queued nor de-duplicated; replies are applied in the order they arrive. A
/// request that fails, a reply without "data" or one that cannot be read runs no callback (only
/// <c>onFailed</c> of an event); a reply with "error" shows it in the social toast. One instance for
/// the run, installed by the host; loop thread only; replies arrive through the request layer between frames.
/// </summary>
public sealed partial class SocialRoomManager
{
    public const string ROOMS_URL = "Social/SocialRooms.php";

    public const string JOIN_ROOM = "JOIN_ROOM";
    public const string LEAVE_ROOM = "LEAVE_ROOM";
    public const string GET_ROOM_DATA = "GET_ROOM_DATA";
    public const string SEND_EVENT = "SEND_EVENT";
    public const string GET_FRIENDS_LIST_TO_INVITE_TO_ROOM = "GET_FRIENDS_LIST_TO_INVITE_TO_ROOM";
    public const string INVITE_TO_ROOM = "INVITE_TO_ROOM";
    public const string GET_ROOM_INVITE_REQUEST = "GET_ROOM_INVITE_REQUEST";
    public const string RESPONSE_ON_ROOM_INVITE_REQUEST = "RESPONSE_ON_ROOM_INVITE_REQUEST";

    /// <summary>The receiver of an event meant for every other player of the room.</summary>
    public const string ALL = "ALL";

    public const string APPROVE = "APPROVE";
    public const string DENY = "DENY";

    /// <summary>Seconds an error of the server stays in the social toast.</summary>
    public const float ERROR_TOAST_SECONDS = 4f;

    /// <summary>Seconds "The room is already full" and "You don't have any online friends" stay.</summary>
    public const float NOTICE_TOAST_SECONDS = 6f;

    /// <summary>Seconds an invitation toast stays before it declines by itself.</summary>
    public const float INVITE_TOAST_SECONDS = 8f;

    public const string ROOM_FULL_TEXT = "The room is already full";
    public const string NO_ONLINE_FRIENDS_TEXT = "You don't have any online friends";
    public const string INVITE_TEXT = "Invites you to play!";

    /// <summary>Where the run's rooms service is kept.</summary>
    public static readonly ServiceSlot<SocialRoomManager> Slot = new("SocialRoomManager.Instance");

    private static readonly HashSet<string> machinesWithoutRoom = new(StringComparer.Ordinal) { "fv_pvp", "fv_vorezediveda", "fv_ruvezeradiziro" };

    /// <summary>The run's rooms service; installed by the host, tests install their own.</summary>
    public static SocialRoomManager Instance() => Slot.Value;

    /// <summary>
    /// Set by the lobby when the player accepted an invitation and its machine is being opened (the
    /// accepted answer already seated the player); the machine reads and clears it when it starts.
    /// </summary>
    public static bool isJoinRoomFromInvitation { get; set; }

    /// <summary>True when machines of <paramref name="machineTag"/> have a shared room: every machine but the duel and the two that show their own players (exact tags).</summary>
    public static bool IsEnabled(string machineTag) => !machinesWithoutRoom.Contains(machineTag ?? string.Empty);

    /// <summary>The room the player holds now (the own profile's), or null.</summary>
    public static SocialRoom? CurrentRoom => Me?.SocialRoom;

    /// <summary>Shows an error of the server for the player (own avatar, text, seconds); the social toast unless a test records it.</summary>
    public Action<SocialPlayer, string, float> ShowErrorToast { get; set; } = SocialToastMessage.Show;

    /// <summary>Shows a house-player notice (text, seconds); the social toast's house form unless a test records it.</summary>
    public Action<string, float> ShowVrimToast { get; set; } = SocialToastMessage.ShowVrimMessage;

    /// <summary>Shows a social notice (text, seconds); the social toast's social form unless a test records it.</summary>
    public Action<string, float> ShowSocialToast { get; set; } = SocialToastMessage.ShowSocialMessage;

    /// <summary>
    /// Stands in for the server (tests and scenes): given a request's fields after the standard ones, in
    /// order, it answers through the callback with the reply text, or with null for a failed transfer.
    /// Null (the game's way): the request goes through the request layer for the bound player.
    /// </summary>
    public Action<IReadOnlyList<KeyValuePair<string, string?>>, Action<string?>>? Transport { get; set; }

    /// <summary>
    /// "JOIN_ROOM": the reply's room becomes the player's room (none when the server has none for the
    /// player), then <paramref name="onDone"/> runs with whether the player now holds a room.
    /// </summary>
    public void JoinRoom_ServerRequest(Action<bool>? onDone) =>
        Send(JOIN_ROOM, null, new RoomCallbacks { OnDone = () => onDone?.Invoke(CurrentRoom != null) });

    /// <summary>"LEAVE_ROOM": the player's room is cleared, then <paramref name="onDone"/> runs.</summary>
    public void LeaveRoom_ServerRequest(Action? onDone) => Send(LEAVE_ROOM, null, new RoomCallbacks { OnDone = onDone });

    /// <summary>
    /// "GET_ROOM_DATA": the reply updates the player's room in place. When a seat changed,
    /// <paramref name="PlayersChanged"/> runs with the changed seat numbers (1–3, ascending) and that
    /// reply's events are dropped; otherwise its events are appended to the room's pending list and
    /// <paramref name="onDone"/> runs. A reply while the player holds no room is dropped (logged).
    /// </summary>
    public void GetRoomData_ServerRequest(Action? onDone, Action<List<int>>? PlayersChanged) =>
        Send(GET_ROOM_DATA, null, new RoomCallbacks { OnDone = onDone, PlayersChanged = PlayersChanged });

    /// <summary>
    /// "SEND_EVENT" with "event_type" (the type's name), "treat_id" and "receiver_social_id" (a social id
    /// in decimal, or <see cref="ALL"/>). <paramref name="onDone"/> runs on an accepted reply;
    /// <paramref name="onFailed"/> (when given) runs instead when the request fails, the reply is refused
    /// ("error") or cannot be read.
    /// </summary>
    public void SendEvent_ServerRequest(RoomEventType roomEventType, int treat_id, string receiver_social_id, Action? onDone, Action? onFailed = null)
    {
        ArgumentNullException.ThrowIfNull(receiver_social_id);
        Send(
            SEND_EVENT,
            [new("event_type", roomEventType.ToString()), new("treat_id", Number(treat_id)), new("receiver_social_id", receiver_social_id)],
            new RoomCallbacks { OnDone = onDone, OnFailed = onFailed });
    }

    /// <summary>
    /// A win, jackpot or level-up of the player's machine as a room event to everybody ("ALL", treat -1,
    /// no callback). The machine's tier names map through <see cref="SocialRoom.GetRoomEventType"/> (an
    /// ultra win goes as "FRELVIK_WIN"). A big win is sent only while the player holds a room; a jackpot
    /// and a level-up also without one (then without "room_id").
    /// </summary>
    public void SendMachineEvent(string eventName)
    {
        var type = SocialRoom.GetRoomEventType(eventName);
        if (type is RoomEventType.BIG_WIN or RoomEventType.MEGA_WIN or RoomEventType.FRELVIK_WIN && CurrentRoom is null)
        {
            return;
        }

        SendEvent_ServerRequest(type, -1, ALL, null);
    }

    /// <summary>"GET_FRIENDS_LIST_TO_INVITE_TO_ROOM": fills the room's <see cref="SocialRoom.PlayersToInviteToRoom"/>, then <paramref name="onDone"/> runs; with no online friend the toast says so, the loading overlay closes and nothing runs.</summary>
    public void GetFriendsListToInviteToRoom_ServerRequest(Action? onDone) =>
        Send(GET_FRIENDS_LIST_TO_INVITE_TO_ROOM, null, new RoomCallbacks { OnDone = onDone });

    /// <summary>"INVITE_TO_ROOM" with "friend_social_id".</summary>
    public void InviteToRoom_ServerRequest(int friend_social_id, Action? onDone) =>
        Send(INVITE_TO_ROOM, [new("friend_social_id", Number(friend_social_id))], new RoomCallbacks { OnDone = onDone });

    /// <summary>
    /// "GET_ROOM_INVITE_REQUEST": a pending invitation shows the invitation toast, whose join calls
    /// <paramref name="OnJoin"/> (room id, stage name) and whose decline calls <paramref name="OnDecline"/> (room id).
    /// </summary>
    public void GetRoomInviteRequest_ServerRequest(Action<string, string>? OnJoin, Action<string>? OnDecline) =>
        Send(GET_ROOM_INVITE_REQUEST, null, new RoomCallbacks { OnJoin = OnJoin, OnDecline = OnDecline });

    /// <summary>
    /// "RESPONSE_ON_ROOM_INVITE_REQUEST" with "invite_room_id" and "invite_response" (<see cref="APPROVE"/>
    /// or <see cref="DENY"/>). An approval's room becomes the player's room, then <paramref name="onDone"/>
    /// runs; a full room shows "The room is already full", keeps the player's room and runs nothing.
    /// </summary>
    public void ResponseOnRoomInviteRequest_ServerRequest(string invite_room_id, string invite_response, Action? onDone)
    {
        ArgumentNullException.ThrowIfNull(invite_room_id);
        ArgumentNullException.ThrowIfNull(invite_response);
        Send(RESPONSE_ON_ROOM_INVITE_REQUEST, [new("invite_room_id", invite_room_id), new("invite_response", invite_response)], new RoomCallbacks { OnDone = onDone });
    }

    private static SocialPlayer? Me => SocialPlayerManager.Slot.ValueOrNull?.Me;

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    // The one request builder: the caller's fields, then the common ones, after the standard fields.
    private void Send(string action, List<KeyValuePair<string, string?>>? extra, RoomCallbacks callbacks)
    {
        LogManager.sharedManager.LogDebug("SocialRoomDataServerRequest - (" + action + ")");
        var fields = extra ?? [];
        if (FacebookManager.Slot.ValueOrNull is { } facebook && facebook.isLoggedIn())
        {
            fields.Add(new("accessToken", facebook.getAccessToken()));
        }

        fields.Add(new("action", action));
        fields.Add(new("socialId", Number(Me?.social_player_id ?? 0)));
        if (CurrentRoom is { } room)
        {
            fields.Add(new("room_id", Number(room.room_id)));
        }

        if (Transport is { } transport)
        {
            transport(fields, text =>
            {
                if (text is null)
                {
                    callbacks.OnFailed?.Invoke();
                }
                else
                {
                    OnReply(action, text, callbacks);
                }
            });
            return;
        }

        if (SocialPlayerManager.Slot.ValueOrNull?.Player is not { } owner || Engine.CurrentOrNull is null)
        {
            LogManager.sharedManager.LogWarnning($"SocialRoomManager - {action}: " + (Engine.CurrentOrNull is null ? "no engine runs on this thread" : "no player is bound") + "; nothing is sent");
            callbacks.OnFailed?.Invoke();
            return;
        }

        Reporter.getStandardServerRequestWithParameters(owner, fields).sendRequest(
            ROOMS_URL,
            response => OnReply(action, response.text, callbacks),
            _ =>
            {
                LogManager.sharedManager.LogWarnning("SocialRoomManager - " + action + " failed");
                callbacks.OnFailed?.Invoke();
            });
    }

    /// <summary>The callbacks one request was given; each may be null.</summary>
    private sealed class RoomCallbacks
    {
        public Action? OnDone { get; init; }

        public Action? OnFailed { get; init; }

        public Action<List<int>>? PlayersChanged { get; init; }

        public Action<string, string>? OnJoin { get; init; }

        public Action<string>? OnDecline { get; init; }
    }
}
