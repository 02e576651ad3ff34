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
}
