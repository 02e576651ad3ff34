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
        if (!clubDataJsonObject.TryGetPropertyValue("members", out var members))
        {
            throw new FormatException("\"members\" is missing");
        }

        ParseSocialClubMembersData(members, club);
        if (!clubDataJsonObject.TryGetPropertyValue("activity", out var activity))
        {
            throw new FormatException("\"activity\" is missing");
        }

        ParseSocialClubActivityEventsData(activity, club);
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

    /// <summary>The club's members from "members" (JSON null: none), each with role <see cref="SocialClubPlayerType.CLUB_MEMBER"/>, in reply order, with the club's owner (when it has one) put first.</summary>
    public static void ParseSocialClubMembersData(JsonNode? membersJsonObject, SocialClub socialClub)
    {
        ArgumentNullException.ThrowIfNull(socialClub);
        var members = new List<SocialPlayer>();
        if (membersJsonObject is JsonArray memberArray)
        {
            members.AddRange(memberArray.Select(m => ParseSocialPlayerData(m as JsonObject, SocialClubPlayerType.CLUB_MEMBER, socialClub)).OfType<SocialPlayer>());
        }
        else if (membersJsonObject is not null)
        {
            throw new FormatException("\"members\" is no array");
        }

        if (socialClub.club_owner is { } head)
        {
            members.Insert(0, head);
        }

        socialClub.club_members_list = members;
    }

    /// <summary>The club's activity wall from "activity" (JSON null: empty), in reply order; an entry whose player is JSON null keeps no player.</summary>
    public static void ParseSocialClubActivityEventsData(JsonNode? activityJsonObject, SocialClub club)
    {
        ArgumentNullException.ThrowIfNull(club);
        var wall = new List<ActivityEvent>();
        if (activityJsonObject is JsonArray activity)
        {
            foreach (var line in activity.OfType<JsonObject>())
            {
                var about = line["referenced_social_player_data"] is JsonObject referenced ? ParseSocialPlayerData(referenced, SocialClubPlayerType.CLUB_ACTIVITY, club) : null;
                wall.Add(new ActivityEvent(SocialJson.Text(line, "event_description"), about));
            }
        }
        else if (activityJsonObject is not null)
        {
            throw new FormatException("\"activity\" is no array");
        }

        club.club_activity_list = wall;
    }

    /// <summary>Join requests: each element's "player" with role <see cref="SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB"/> and the local player's club.</summary>
    public static List<SocialPlayer> ParseSocialClubJoinRequestsData(JsonArray joinRequestsJsonObject)
    {
        ArgumentNullException.ThrowIfNull(joinRequestsJsonObject);
        var club = SocialPlayerManager.Slot.ValueOrNull?.Me.SocialClub;
        return [.. joinRequestsJsonObject.Select(e => ParseSocialPlayerData(Element(e)["player"] as JsonObject, SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB, club)).OfType<SocialPlayer>()];
    }

    /// <summary>Invitations: for each element the owner ("owner", role <see cref="SocialClubPlayerType.CLUB_OWNER"/>) of its basic "club", carrying that club.</summary>
    public static List<SocialPlayer> ParseSocialClubsInvitesRequestsData(JsonArray clubInvitesJsonObject)
    {
        ArgumentNullException.ThrowIfNull(clubInvitesJsonObject);
        var owners = new List<SocialPlayer>();
        foreach (var entry in clubInvitesJsonObject)
        {
            var invitation = Element(entry);
            var club = ParseClubWithBasicData(SocialJson.Object(invitation, "club"));
            if (ParseSocialPlayerData(invitation["owner"] as JsonObject, SocialClubPlayerType.CLUB_OWNER, club) is { } owner)
            {
                club.club_owner = owner;
                owners.Add(owner);
            }
        }

        return owners;
    }

    /// <summary>The clubs list: each element's full "club_data" with its "hasJoinClubPendingRequest"; clubs whose "is_club_exist" is false are left out.</summary>
    public static List<FVSocialClubBoxDataPack> ParseSocialClubsDataPack(JsonArray dataJsonObject)
    {
        ArgumentNullException.ThrowIfNull(dataJsonObject);
        var list = new List<FVSocialClubBoxDataPack>();
        foreach (var entry in dataJsonObject)
        {
            var pack = Element(entry);
            var clubData = SocialJson.Object(pack, "club_data");
            if (!SocialJson.Bool(clubData, "is_club_exist"))
            {
                continue;
            }

            list.Add(new FVSocialClubBoxDataPack(ParseSocialClubData(clubData), SocialJson.Bool(pack, "hasJoinClubPendingRequest")));
        }

        return list;
    }

    /// <summary>Basic clubs from an array of objects each holding "club".</summary>
    public static List<SocialClub> ParseSocialClubsData(JsonArray clubsDataJsonObject)
    {
        ArgumentNullException.ThrowIfNull(clubsDataJsonObject);
        return [.. clubsDataJsonObject.Select(e => ParseClubWithBasicData(SocialJson.Object(Element(e), "club")))];
    }

    private static JsonObject Element(JsonNode? node) => node as JsonObject ?? throw new FormatException("a list element is no object");
}
