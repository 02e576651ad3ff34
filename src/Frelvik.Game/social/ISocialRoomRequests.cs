using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Social;

/// <summary>
/// The room requests the machine's room bar sends: events (likes and treats), a fresh join after the
/// app came back, and the friends that can be invited. <see cref="SocialRoomRequests.Current"/> is
/// the rooms service unless a test or scene installs its own. Answers arrive on the loop thread.
/// </summary>
public interface ISocialRoomRequests
{
    /// <summary>
    /// Sends a room event of <paramref name="type"/> to <paramref name="receiver"/> (a social id in
    /// decimal, or "ALL"); <paramref name="onDone"/> runs when the server took it, <paramref name="onFailed"/>
    /// when the request failed or the server refused it. At most one of them runs.
    /// </summary>
    void SendEvent(RoomEventType type, int treatId, string receiver, Action? onDone, Action? onFailed);

    /// <summary>Joins the machine's room again; <paramref name="onDone"/> runs when the reply was handled.</summary>
    void JoinRoom(Action? onDone);

    /// <summary>Fills the room's friends to invite; <paramref name="onDone"/> runs when there are some.</summary>
    void GetFriendsListToInvite(Action? onDone);
}

/// <summary>Where the room bar finds its room requests.</summary>
public static class SocialRoomRequests
{
    public static readonly ServiceSlot<ISocialRoomRequests> Slot = new("SocialRoomRequests");

    private static readonly ISocialRoomRequests RoomService = new SocialRoomServiceRequests();

    /// <summary>The installed requests, else the rooms service's.</summary>
    public static ISocialRoomRequests Current => Slot.ValueOrNull ?? RoomService;
}
