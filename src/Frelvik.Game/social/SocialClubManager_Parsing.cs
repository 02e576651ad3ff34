using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Social;

public sealed partial class SocialClubManager
{
    /// <summary>
    /// A basic club from "club_id", "club_owner_social_player_id", "club_name", "club_description",
    /// "club_image_id", "club_members_count" and "is_private", and nothing else. Throws
    /// <see cref="FormatException"/> when one is missing or not of its form.
    /// </summary>
    public static SocialClub ParseClubWithBasicData(JsonObject clubJsonObject)
    {
        ArgumentNullException.ThrowIfNull(clubJsonObject);
        return new SocialClub
        {
            club_id = SocialJson.Int(clubJsonObject, "club_id"),
            club_owner_social_player_id = SocialJson.Int(clubJsonObject, "club_owner_social_player_id"),
            club_name = SocialJson.Text(clubJsonObject, "club_name"),
            club_description = SocialJson.Text(clubJsonObject, "club_description"),
            club_image_id = SocialJson.Int(clubJsonObject, "club_image_id"),
            club_members_count = SocialJson.Int(clubJsonObject, "club_members_count"),
            is_private = SocialJson.Bool(clubJsonObject, "is_private"),
        };
    }

    /// <summary>
    /// A full club from a club-data object ("my_club_data" of the player's profile): the basic "club",
    /// its "owner" (JSON null: none), its "members" (JSON null: none) with the owner put first, its
    /// "activity" wall (JSON null: empty) and "is_gift_all_available". Throws <see cref="FormatException"/>
    /// when a required part is missing or not of its form.
    /// </summary>
    public static SocialClub ParseSocialClubData(JsonObject clubDataJsonObject)
    {
        ArgumentNullException.ThrowIfNull(clubDataJsonObject);
        var club = ParseClubWithBasicData(SocialJson.Object(clubDataJsonObject, "club"));
        club.club_owner = clubDataJsonObject["owner"] is JsonObject owner ? ParseSocialPlayerData(owner, SocialClubPlayerType.CLUB_OWNER, club) : null;
        var members = new List<SocialPlayer>();
        if (clubDataJsonObject["members"] is JsonArray memberArray)
        {
            members.AddRange(memberArray.Select(m => ParseSocialPlayerData(m as JsonObject, SocialClubPlayerType.CLUB_MEMBER, club)).OfType<SocialPlayer>());
        }
        else if (!clubDataJsonObject.ContainsKey("members"))
        {
            throw new FormatException("\"members\" is missing");
        }

        if (club.club_owner is { } head)
        {
            members.Insert(0, head);
        }

        club.club_members_list = members;
        var wall = new List<ActivityEvent>();
        if (clubDataJsonObject["activity"] is JsonArray activity)
        {
            foreach (var entry in activity.OfType<JsonObject>())
            {
                var about = entry["referenced_social_player_data"] is JsonObject referenced ? ParseSocialPlayerData(referenced, SocialClubPlayerType.CLUB_ACTIVITY, club) : null;
                wall.Add(new ActivityEvent(SocialJson.Text(entry, "event_description"), about));
            }
        }
        else if (!clubDataJsonObject.ContainsKey("activity"))
        {
            throw new FormatException("\"activity\" is missing");
        }

        club.club_activity_list = wall;
        club.is_gift_all_available = SocialJson.Bool(clubDataJsonObject, "is_gift_all_available");
        return club;
    }

    /// <summary>A player in a club's context: the profile keys, "can_send_gift" when present, the statistics, the relationship the social service finds, the given role and club.</summary>
    public static SocialPlayer? ParseSocialPlayerData(JsonObject? playerJsonObject, SocialClubPlayerType clubPlayerType, SocialClub? club)
    {
        if (playerJsonObject == null)
        {
            LogManager.sharedManager.LogError("error: playerJsonObject is null");
            return null;
        }

        var player = new SocialPlayer();
        SocialPlayerManager.ReadProfile(playerJsonObject, player);
        if (playerJsonObject.ContainsKey("can_send_gift"))
        {
            player.can_send_gift = SocialJson.Bool(playerJsonObject, "can_send_gift");
        }

        SocialPlayerManager.ReadStatistics(playerJsonObject, player);
        player.SocialPlayerType = SocialPlayerManager.Slot.ValueOrNull?.GetPlayerType(player) ?? SocialPlayerType.PLAYER_NON_FRIEND;
        player.SocialClubPlayerType = clubPlayerType;
        player.SocialClub = club;
        return player;
    }
}
