namespace Frelvik.Game.Social;

/// <summary>
/// The machine room the player sits in: its three seats (each null when empty; the player's own seat
/// holds the player's own profile record), whether each seat may be sent a like now, the events not
/// shown yet (oldest first) and the friends the player may invite (null until the friends list came).
/// </summary>
public sealed class SocialRoom
{
    /// <summary>The seats of a room.</summary>
    public const int SEATS = 3;

    public int room_id { get; set; }

    public SocialPlayer? Player_01 { get; set; }

    public SocialPlayer? Player_02 { get; set; }

    public SocialPlayer? Player_03 { get; set; }

    /// <summary>One entry per seat, in seat order.</summary>
    public List<bool> can_send_like_list { get; set; } = [false, false, false];

    /// <summary>Events received and not yet shown, oldest first.</summary>
    public List<RoomEvent> room_events_list { get; set; } = [];

    /// <summary>The friends the player may invite; null until the first friends list.</summary>
    public List<SocialPlayerBasicData>? PlayersToInviteToRoom { get; set; }

    /// <summary>A new list of the three seats in order, empty seats included as nulls.</summary>
    public List<SocialPlayer?> PlayersInRoom => [Player_01, Player_02, Player_03];
}
