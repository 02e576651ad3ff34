using System.Globalization;
using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Social;

// stub: records the requests and keeps their callbacks until a test or scene answers them; the
// requests to "Social/SocialRooms.php" and their invitations come with the social hub
/// <summary>The shared machine rooms: which machines have one, the room requests, and whether the next room was joined from an invitation.</summary>
public static class SocialRoomManager
{
    public const string APPROVE = "APPROVE";
    public const string DENY = "DENY";

    private static readonly HashSet<string> machinesWithoutRoom = new(StringComparer.Ordinal) { "fv_pvp", "fv_vorezediveda", "fv_ruvezeradiziro" };
    private static readonly List<Action<bool>?> pendingJoins = [];
    private static readonly List<(Action<bool>? OnDone, Action<List<int>>? OnPlayersChanged)> pendingRoomData = [];
    private static bool joinFromInvitation;
    private static (string RoomId, string StageName, bool Join)? pendingInvite;

    /// <summary>The next room is joined because the player accepted an invitation; the machine clears it when it joins.</summary>
    public static bool isJoinRoomFromInvitation
    {
        get => joinFromInvitation;
        set
        {
            joinFromInvitation = value;
            StubCalls.Record($"SocialRoomManager.isJoinRoomFromInvitation={value}");
        }
    }

    /// <summary>Join requests waiting for their answer.</summary>
    public static int PendingJoinCount => pendingJoins.Count;

    /// <summary>Room data requests waiting for their answer.</summary>
    public static int PendingRoomDataCount => pendingRoomData.Count;

    // least form: the machines without a room are a fixed list; the social service's own list comes with the social hub
    /// <summary>True when the machine has a shared room: every machine but the duel and the two that show their own players.</summary>
    public static bool IsEnabled(string machineTag) => !machinesWithoutRoom.Contains(machineTag ?? string.Empty);

    /// <summary>Joins the room of the player's machine ("JOIN_ROOM"); answered by <see cref="AnswerJoinRoom"/>.</summary>
    public static void JoinRoom_ServerRequest(Action<bool>? onDone)
    {
        StubCalls.Record("SocialRoomManager.JoinRoom_ServerRequest");
        pendingJoins.Add(onDone);
    }

    /// <summary>Leaves the player's room ("LEAVE_ROOM"); done at once here.</summary>
    public static void LeaveRoom_ServerRequest(Action<bool>? onDone)
    {
        StubCalls.Record("SocialRoomManager.LeaveRoom_ServerRequest");
        onDone?.Invoke(true);
    }

    /// <summary>Asks for the room's players and events ("GET_ROOM_DATA"); answered by <see cref="AnswerRoomData"/>.</summary>
    public static void GetRoomData_ServerRequest(Action<bool>? onDone, Action<List<int>>? onPlayersChanged)
    {
        StubCalls.Record("SocialRoomManager.GetRoomData_ServerRequest");
        pendingRoomData.Add((onDone, onPlayersChanged));
    }

    /// <summary>Sends an event of the player's machine to the room ("SEND_EVENT").</summary>
    public static void SendEvent_ServerRequest(string eventName) => StubCalls.Record($"SocialRoomManager.SendEvent_ServerRequest({eventName})");

    /// <summary>Answers the oldest join request: joined into <paramref name="roomId"/> (the player's room record, made when it has none) or refused. False when none waits.</summary>
    public static bool AnswerJoinRoom(bool joined, int roomId = 1)
    {
        if (pendingJoins.Count == 0)
        {
            return false;
        }

        var onDone = pendingJoins[0];
        pendingJoins.RemoveAt(0);
        if (joined)
        {
            var me = SocialPlayerManager.Instance().Me;
            me.SocialRoom ??= new SocialRoom();
            me.SocialRoom.room_id = roomId;
        }

        onDone?.Invoke(joined);
        return true;
    }

    /// <summary>Answers the oldest room data request, with the numbers of the players who changed when there are any. False when none waits.</summary>
    public static bool AnswerRoomData(params int[] changedPlayers)
    {
        if (pendingRoomData.Count == 0)
        {
            return false;
        }

        var (onDone, onPlayersChanged) = pendingRoomData[0];
        pendingRoomData.RemoveAt(0);
        if (changedPlayers.Length > 0)
        {
            onPlayersChanged?.Invoke([.. changedPlayers]);
        }

        onDone?.Invoke(true);
        return true;
    }

    /// <summary>Forgets the unanswered requests and the pending invitation (tests).</summary>
    public static void ClearPending()
    {
        pendingJoins.Clear();
        pendingRoomData.Clear();
        pendingInvite = null;
    }

    /// <summary>Sets the invitation the next invite request finds (tests and scenes): join or decline, the room and its machine.</summary>
    public static void SetPendingInvite(string roomId, string stageName, bool join) => pendingInvite = (roomId, stageName, join);

    /// <summary>Asks for a pending room invitation ("GET_ROOM_INVITE_REQUEST"); a set one is answered at once through join (room, machine) or decline (room), then forgotten.</summary>
    public static void GetRoomInviteRequest_ServerRequest(Action<string, string>? onJoin, Action<string>? onDecline)
    {
        StubCalls.Record("SocialRoomManager.GetRoomInviteRequest_ServerRequest");
        if (pendingInvite is not { } invite)
        {
            return;
        }

        pendingInvite = null;
        if (invite.Join)
        {
            onJoin?.Invoke(invite.RoomId, invite.StageName);
        }
        else
        {
            onDecline?.Invoke(invite.RoomId);
        }
    }

    /// <summary>Answers an invitation ("RESPONSE_ON_ROOM_INVITE_REQUEST" with "invite_room_id" and "invite_response"); done at once here.</summary>
    public static void ResponseOnRoomInviteRequest_ServerRequest(string roomId, string response, Action? onComplete)
    {
        StubCalls.Record(string.Create(CultureInfo.InvariantCulture, $"SocialRoomManager.ResponseOnRoomInviteRequest_ServerRequest({roomId},{response})"));
        onComplete?.Invoke();
    }
}
