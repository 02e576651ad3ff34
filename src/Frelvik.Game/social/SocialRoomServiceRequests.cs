/*
 * Passes the room bar's calls on to the SocialRoomManager in its Slot, which Rooms looks up anew
 * for each call. Only SendEvent tells its caller that the service is missing; the other two just
 * log it and leave onDone uncalled.
 */
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Social;

/// <summary>The room bar's requests as the rooms service sends them; without the service nothing is sent (logged) and a send fails.</summary>
internal sealed class SocialRoomServiceRequests : ISocialRoomRequests
{
    /// <summary>
    /// Without the service onFailed runs at once, before this method returns.
    /// </summary>
    public void SendEvent(RoomEventType type, int treatId, string receiver, Action? onDone, Action? onFailed)
    {
        if (Rooms("SEND_EVENT") is not { } rooms)
        {
            onFailed?.Invoke();
            return;
        }

        rooms.SendEvent_ServerRequest(type, treatId, receiver, onDone, onFailed);
    }

    /// <summary>
    /// A refused join ends silently: onDone runs only when the manager reports true.
    /// </summary>
    public void JoinRoom(Action? onDone) => Rooms("JOIN_ROOM")?.JoinRoom_ServerRequest(joined =>
    {
        if (joined)
        {
            onDone?.Invoke();
        }
    });

    public void GetFriendsListToInvite(Action? onDone) => Rooms("GET_FRIENDS_LIST_TO_INVITE_TO_ROOM")?.GetFriendsListToInviteToRoom_ServerRequest(onDone);

    private static SocialRoomManager? Rooms(string action)
    {
        var rooms = SocialRoomManager.Slot.ValueOrNull;
        if (rooms == null)
        {
            LogManager.sharedManager.LogWarnning($"FVSocialMachineMenu: no rooms service; {action} is not sent");
        }

        return rooms;
    }
}
