using System.Globalization;
using System.Text;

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

    /// <summary>
    /// The event type a text names, compared exactly: every type's own name, and "ULTRA_WIN" (the
    /// machine's top big-win tier) as <see cref="RoomEventType.FRELVIK_WIN"/>; a missing or any other
    /// text is <see cref="RoomEventType.LEVEL_UP"/>.
    /// </summary>
    public static RoomEventType GetRoomEventType(string? text) => text switch
    {
        "JOIN" => RoomEventType.JOIN,
        "LEAVE" => RoomEventType.LEAVE,
        "BIG_WIN" => RoomEventType.BIG_WIN,
        "MEGA_WIN" => RoomEventType.MEGA_WIN,
        "FRELVIK_WIN" or "ULTRA_WIN" => RoomEventType.FRELVIK_WIN,
        "JACKPOT_WIN" => RoomEventType.JACKPOT_WIN,
        "SEND_TREAT" => RoomEventType.SEND_TREAT,
        "SEND_LIKE" => RoomEventType.SEND_LIKE,
        _ => RoomEventType.LEVEL_UP,
    };

    /// <summary>A multi-line debug text of the room: its id, the seats' ids, the like flags, the pending events and the invitation list (when there is one).</summary>
    public string Print()
    {
        var text = new StringBuilder();
        text.Append("room_id:").Append(Number(room_id)).Append('\n');
        text.Append("Player_01:").Append(Seat(Player_01)).Append('\n');
        text.Append("Player_02:").Append(Seat(Player_02)).Append('\n');
        text.Append("Player_03:").Append(Seat(Player_03)).Append('\n');
        text.Append("can_send_like_list:").Append(string.Join(" , ", can_send_like_list)).Append('\n');
        text.Append("events:\n");
        foreach (var e in room_events_list)
        {
            text.Append("{ room_event_type:").Append(e.room_event_type).Append(" , treat_id:").Append(Number(e.treat_id))
                .Append(" , sender_social_id:").Append(Number(e.sender_social_id)).Append(" , receiver_social_id:").Append(Number(e.receiver_social_id)).Append(" }\n");
        }

        text.Append("PlayersToInviteToRoom:");
        if (PlayersToInviteToRoom is { } invitable)
        {
            text.Append('\n');
            foreach (var p in invitable)
            {
                text.Append("{ social_id:").Append(Number(p.social_id)).Append(" , name:").Append(p.name).Append(" , profile_pic_id:").Append(Number(p.profile_pic_id))
                    .Append(" , fb_image_url:").Append(p.fb_image_url).Append(" }\n");
            }
        }

        return text.ToString();
    }

    private static string Seat(SocialPlayer? player) => player is null ? string.Empty : Number(player.social_player_id);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
