using System.Globalization;
using System.Text.Json.Nodes;

namespace Frelvik.Game.Social;

public sealed partial class SocialPlayerManager
{
    /// <summary>
    /// Reads a player object of a friends, gifts or friend-action reply as a record of
    /// <paramref name="playerType"/> (the house player, "VRIM", whatever it says: online, 100 friends, no
    /// gift, no club). Throws <see cref="FormatException"/> when a required key is missing or a number is
    /// not a decimal text; an absent "statistics", or one with an empty "total_spins", leaves them 0.
    /// </summary>
    public static SocialPlayer ParseSocialPlayerData(JsonObject playerJson, SocialPlayerType playerType)
    {
        ArgumentNullException.ThrowIfNull(playerJson);
        var isHouse = SocialJson.StringOf(playerJson["unique_device_id"]) == VRIM;
        var player = new SocialPlayer(isHouse ? SocialPlayerType.VRIM : playerType);
        ReadProfile(playerJson, player);
        ReadStatistics(playerJson, player);
        if (isHouse)
        {
            player.can_send_gift = false;
            player.SocialPlayerType = SocialPlayerType.VRIM;
            player.Is_online = true;
            player.Friends_amount = 100;
            player.SocialClubPlayerType = SocialClubPlayerType.NO_CLUB;
            return player;
        }

        if (playerJson.ContainsKey("can_send_gift"))
        {
            player.can_send_gift = SocialJson.Bool(playerJson, "can_send_gift");
        }

        var club = SocialJson.Object(playerJson, "club_basic_data");
        if (SocialJson.Bool(club, "is_club_exist"))
        {
            player.SocialClub = SocialClubManager.ParseClubWithBasicData(club);
            player.SocialClubPlayerType = SocialJson.Text(club, "club_owner_social_player_id") == player.social_player_id.ToString(CultureInfo.InvariantCulture)
                ? SocialClubPlayerType.CLUB_OWNER
                : SocialClubPlayerType.CLUB_MEMBER;
        }
        else
        {
            player.SocialClubPlayerType = SocialClubPlayerType.NO_CLUB;
        }

        return player;
    }

    /// <summary>The profile keys every player object carries, in their reading order.</summary>
    internal static void ReadProfile(JsonObject json, SocialPlayer player)
    {
        player.social_player_id = SocialJson.Int(json, "social_player_id");
        player.Unique_device_id = SocialJson.Text(json, "unique_device_id");
        player.fbid = SocialJson.Text(json, "fbid");
        player.Profile_pic_id = SocialJson.Int(json, "profile_pic_id");
        player.Name = SocialJson.Text(json, "name");
        player.Gender = SocialJson.Text(json, "gender");
        player.Age = SocialJson.Int(json, "age");
        player.Hometown = SocialJson.Text(json, "hometown");
        player.Country = SocialJson.Text(json, "country");
        player.Flag_link = SocialJson.Text(json, "flag_link");
        player.Description = SocialJson.Text(json, "description");
        player.FB_image_url = SocialJson.Text(json, "fb_image_url");
        player.Balance = SocialJson.Long(json, "balance");
        player.Tier_index = SocialJson.Int(json, "tier_index");
        player.Level = SocialJson.Int(json, "level");
        player.Friends_amount = SocialJson.Int(json, "friends_amount");
        player.Gifts_sent_amount = SocialJson.Int(json, "gifts_sent_amount");
        player.Gifts_received_amount = SocialJson.Int(json, "gifts_received_amount");
        player.Is_online = SocialJson.Bool(json, "is_online");
        player.Last_seen = SocialJson.Text(json, "last_seen");
        player.Likes = SocialJson.Int(json, "likes");
        player.Treats = SocialJson.Int(json, "treats");
    }

    /// <summary>The seven lifetime statistics when "statistics" is there with a non-empty "total_spins".</summary>
    internal static void ReadStatistics(JsonObject json, SocialPlayer player)
    {
        if (json["statistics"] is not JsonObject statistics || string.IsNullOrEmpty(SocialJson.StringOf(statistics["total_spins"])))
        {
            return;
        }

        player.Total_spins = SocialJson.Long(statistics, "total_spins");
        player.Big_wins = SocialJson.Long(statistics, "big_wins");
        player.Mega_wins = SocialJson.Long(statistics, "mega_wins");
        player.Frelvik_wins = SocialJson.Long(statistics, "frelvik_wins");
        player.Jackpot_wins = SocialJson.Long(statistics, "jackpot_wins");
        player.Biggest_win_amount = SocialJson.Long(statistics, "biggest_win_amount");
        player.Frelvik_race_wins = SocialJson.Long(statistics, "frelvik_race_wins");
    }
}
