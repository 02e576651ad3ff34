using System.Globalization;
using System.Text;

namespace Frelvik.Game.Social;

/// <summary>
/// A club as the clubs server describes it: its basic fields, and, after a full read, its members
/// (the owner first), owner, activity wall and join and invitation lists. Plain data; two references
/// are the same club when their <see cref="club_id"/>s match.
/// </summary>
public sealed class SocialClub
{
    public int club_id { get; set; }

    public int club_owner_social_player_id { get; set; }

    public string? club_name { get; set; }

    /// <summary>The club's motto.</summary>
    public string? club_description { get; set; }

    /// <summary>The club picture's index in the club picture collection.</summary>
    public int club_image_id { get; set; }

    /// <summary>The members as the server counts them.</summary>
    public int club_members_count { get; set; }

    /// <summary>Private clubs take join requests; public ones take members at once.</summary>
    public bool is_private { get; set; }

    /// <summary>Whether the gift to all members may be sent today.</summary>
    public bool is_gift_all_available { get; set; }

    /// <summary>The members, the owner first after a full read; absent until then.</summary>
    public List<SocialPlayer>? club_members_list { get; set; }

    public SocialPlayer? club_owner { get; set; }

    /// <summary>The activity wall in reply order; absent until a full read.</summary>
    public List<ActivityEvent>? club_activity_list { get; set; }

    /// <summary>Players who asked to join (the owner's view); absent until read.</summary>
    public List<SocialPlayer>? club_join_request_list { get; set; }

    /// <summary>Players the club invited.</summary>
    public List<SocialPlayer> club_invite_request_list { get; set; } = [];

    /// <summary>Removes every join request of the player with that id.</summary>
    public void RemoveJoinRequest(int social_player_id) => club_join_request_list?.RemoveAll(p => p != null && p.social_player_id == social_player_id);

    /// <summary>The member with that id (the last one when several match), or a new empty record; never null.</summary>
    public SocialPlayer GetMember(int social_player_id) =>
        club_members_list?.LastOrDefault(p => p != null && p.social_player_id == social_player_id) ?? new SocialPlayer();

    /// <summary>A multi-line debug text of the club, its owner, its lists and its wall.</summary>
    public string Print()
    {
        var text = new StringBuilder("club:\n");
        text.Append("club_id=").Append(Number(club_id)).Append('\n')
            .Append("club_owner_social_player_id=").Append(Number(club_owner_social_player_id)).Append('\n')
            .Append("name=").Append(club_name).Append('\n')
            .Append("club_description=").Append(club_description).Append('\n')
            .Append("club_image_id=").Append(Number(club_image_id)).Append('\n')
            .Append("club_members_count=").Append(Number(club_members_count)).Append('\n')
            .Append("is_private=").Append(is_private ? "True" : "False").Append("\n\n");
        if (club_owner is { } owner)
        {
            text.Append("OWNER:\n").Append(owner.Print()).Append("\n\n");
        }

        text.Append("MEMBERS=").Append(Players(club_members_list)).Append("\n\n")
            .Append("JOINREQUEST=").Append(Players(club_join_request_list)).Append("\n\n")
            .Append("INVITEREQUEST=").Append(Players(club_invite_request_list)).Append("\n\n")
            .Append("WALL=").Append(Wall(club_activity_list)).Append("\n\n");
        return text.ToString();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Players(List<SocialPlayer>? players)
    {
        var text = new StringBuilder("{\n");
        foreach (var player in players ?? [])
        {
            text.Append(player?.Print()).Append('\n');
        }

        return text.Append('}').ToString();
    }

    private static string Wall(List<ActivityEvent>? wall)
    {
        if (wall == null)
        {
            return "null";
        }

        var text = new StringBuilder("{\n");
        foreach (var entry in wall)
        {
            text.Append(entry.event_description).Append(',').Append(entry.social_player?.Name).Append('\n');
        }

        return text.Append('}').ToString();
    }

    /// <summary>Both null, or both present with the same <see cref="club_id"/>.</summary>
    public static bool operator ==(SocialClub? a, SocialClub? b) => a is null ? b is null : b is not null && a.club_id == b.club_id;

    public static bool operator !=(SocialClub? a, SocialClub? b) => !(a == b);

    public override bool Equals(object? obj) => obj is SocialClub other && this == other;

    public override int GetHashCode() => club_id;
}
