namespace Frelvik.Game.Social;

/// <summary>The machine room the player sits in: its other players, whether each may be sent a like, and the room's events not shown yet.</summary>
public sealed class SocialRoom
{
    /// <summary>The room's id on the social service; null before a room was joined.</summary>
    public string? RoomId { get; set; }

    public List<SocialPlayer> PlayersInRoom { get; } = [];

    /// <summary>One entry per player of <see cref="PlayersInRoom"/>.</summary>
    public List<bool> can_send_like_list { get; } = [];

    public List<SocialRoomEvent> room_events_list { get; } = [];
}

/// <summary>An event of the room: its type ("JACKPOT_WIN", "LEVEL_UP", a big-win type) and its data.</summary>
public sealed record SocialRoomEvent(string event_type, string event_data);
