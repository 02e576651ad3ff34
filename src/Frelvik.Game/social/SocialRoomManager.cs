using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Social;

// stub: records the join flag; machine rooms, their invitations and their chat come with the social rooms
/// <summary>The machine rooms of the social features.</summary>
public static class SocialRoomManager
{
    private static bool joinRoomFromInvitation;

    /// <summary>The next machine opens to join the room of an accepted invitation.</summary>
    public static bool isJoinRoomFromInvitation
    {
        get => joinRoomFromInvitation;
        set
        {
            joinRoomFromInvitation = value;
            StubCalls.Record("SocialRoomManager.isJoinRoomFromInvitation");
        }
    }
}
