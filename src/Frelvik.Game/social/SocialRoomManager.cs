using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Social;

// stub: records the calls; shared machine rooms and their invitations come with the social hub
/// <summary>The shared machine rooms: which machines have one and whether the next room was joined from an invitation.</summary>
public static class SocialRoomManager
{
    private static bool joinFromInvitation;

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

    /// <summary>True when the machine has a shared room; none has here.</summary>
    public static bool IsEnabled(string machineTag) => false;

    public static void JoinRoom_ServerRequest(Action<bool>? onDone) => StubCalls.Record("SocialRoomManager.JoinRoom_ServerRequest");

    public const string APPROVE = "APPROVE";
    public const string DENY = "DENY";

    private static (string RoomId, string StageName, bool Join)? pendingInvite;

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
        StubCalls.Record($"SocialRoomManager.ResponseOnRoomInviteRequest_ServerRequest({roomId},{response})");
        onComplete?.Invoke();
    }
}
