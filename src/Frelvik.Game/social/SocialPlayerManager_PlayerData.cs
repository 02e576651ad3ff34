/*
 * Keeps the local record Me and the player-data endpoint in step. Edits and ended spins are
 * written to Me first and then sent through ReportSocialPlayerData, whose replies go to
 * OnPlayerDataReply and whose failures go to OnPlayerDataFailure. A reply with a readable "data"
 * object is copied into Me by ApplyProfile, unless it says the player does not exist, in which
 * case the player is registered. GetPlayerInfoFromServer raises IsProcessingGetPlayersData, and
 * the end of a profile or registration request lowers it. GetNotificationsInfo posts to the same
 * endpoint but handles its own reply and leaves Me alone.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

public sealed partial class SocialPlayerManager
{
    /// <summary>
    /// These texts go out as "action" and also steer the handling of the reply: the handlers
    /// compare the action that was requested, not one read from the reply.
    /// </summary>
    public const string EDIT_SPIN_INFO = "EDIT_SPIN_INFO";
    public const string EDIT_PERSONAL_INFO = "EDIT_PERSONAL_INFO";
    public const string EDIT_RACE_INFO = "EDIT_RACE_INFO";
    public const string GET_PLAYER_INFO = "GET_PLAYER_INFO";
    public const string GET_NOTIFICATIONS_INFO = "GET_NOTIFICATIONS_INFO";
    public const string ADD_NEW_PLAYER = "ADD_NEW_PLAYER";

    /// <summary>Raises <see cref="IsProcessingGetPlayersData"/> and asks for the local profile.</summary>
    public void GetPlayerInfoFromServer()
    {
        // Raised before the send, so that an answer handled during the call would still be the
        // last to write the flag.
        IsProcessingGetPlayersData = true;
        ReportSocialPlayerData(GET_PLAYER_INFO, null);
    }

    /// <summary>Registers the local player with the social server.</summary>
    public void Init() => ReportAddNewPlayer();

    /// <summary>Sends "ADD_NEW_PLAYER" with <see cref="Me"/>'s profile and the statistics counted on the device.</summary>
    public void ReportAddNewPlayer() => ReportSocialPlayerData(ADD_NEW_PLAYER,
    [
        Field("name", Me.Name), Field("gender", Me.Gender), Field("age", Me.Age), Field("hometown", Me.Hometown), Field("country", Me.Country),
        Field("flag_link", Me.Flag_link), Field("description", Me.Description), Field("profile_pic_id", Me.Profile_pic_id), Field("fb_pic_image", Me.FB_image_url),
        Field("friends_amount", Me.Friends_amount), Field("gifts_sent_amount", Me.Gifts_sent_amount), Field("gifts_received_amount", Me.Gifts_received_amount),
        Field("likes", Me.Likes), Field("treats", Me.Treats), .. StatisticsFields(), Field("frelvik_race_wins", Me.Frelvik_race_wins),
    ]);

    /// <summary>The common sender of "Social/SocialPlayerData.php": the fields, "accessToken" while logged in to Facebook, then "action".</summary>
    public void ReportSocialPlayerData(string action, IEnumerable<KeyValuePair<string, string?>>? fields) =>
        Post(PLAYER_DATA_URL, action, fields, withAccessToken: true, text => OnPlayerDataReply(action, text), () => OnPlayerDataFailure(action));

    /// <summary>Counts one ended spin into <see cref="Me"/>'s statistics and sends the totals.</summary>
    public void ReportSpinInfo(long winAmount, bool has_big_win, bool has_mega_wins, bool has_frelvik_wins, bool has_jackpot_wins)
    {
        // Counting comes before sending because StatisticsFields reads Me. The request carries
        // totals, not differences, so a later report also contains the spins of one that failed.
        Me.Total_spins++;
        // The four flags are independent, so one spin can raise several counters: with big win and
        // jackpot set, 10 spins, 2 big wins and 0 jackpots become 11, 3 and 1.
        Me.Big_wins += has_big_win ? 1 : 0;
        Me.Mega_wins += has_mega_wins ? 1 : 0;
        Me.Frelvik_wins += has_frelvik_wins ? 1 : 0;
        Me.Jackpot_wins += has_jackpot_wins ? 1 : 0;
        // The record only grows here: after 500, a win of 300 leaves 500 and a win of 800 makes it
        // 800.
        Me.Biggest_win_amount = Math.Max(Me.Biggest_win_amount, winAmount);
        ReportSocialPlayerData(EDIT_SPIN_INFO, StatisticsFields());
    }

    /// <summary>Tells the social server a race reward was collected.</summary>
    public void ReportRaceInfo() => ReportSocialPlayerData(EDIT_RACE_INFO, null);

    /// <summary>Stores the edited profile in <see cref="Me"/>, sends it and reports the avatar edit.</summary>
    public void ReportEditPersonalInfo(string playerName, string gender, int age, string hometown, string description, int profile_pic_id)
    {
        (Me.Name, Me.Gender, Me.Age, Me.Hometown, Me.Description, Me.Profile_pic_id) = (playerName, gender, age, hometown, description, profile_pic_id);
        ReportSocialPlayerData(EDIT_PERSONAL_INFO,
            [Field("name", playerName), Field("gender", gender), Field("age", age), Field("hometown", hometown), Field("description", description), Field("profile_pic_id", profile_pic_id)]);
        // Reported on each call, without comparing the old picture id and without waiting for the
        // server's answer.
        FVSocialReporter.Instance.rep_EDIT_AVATAR(profile_pic_id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stores the name and picture in <see cref="Me"/>, sends them and reports the avatar edit.</summary>
    public void ReportUpdateNameAndPicId(string? playerName, int profile_pic_id)
    {
        (Me.Name, Me.Profile_pic_id) = (playerName, profile_pic_id);
        ReportSocialPlayerData(EDIT_PERSONAL_INFO, [Field("name", playerName), Field("profile_pic_id", profile_pic_id)]);
        FVSocialReporter.Instance.rep_EDIT_AVATAR(profile_pic_id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stores the Facebook name, picture id and picture address in <see cref="Me"/>, sends them and reports the avatar edit.</summary>
    public void ReportUpdateFBPersonalInfo(string? name, int profile_pic_id, string? fb_image_url)
    {
        LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "ReportUpdateFBPersonalInfo - name: {0}. profile_pic_id: {1}. fb_image_url: {2}", name, profile_pic_id, fb_image_url));
        (Me.Name, Me.Profile_pic_id, Me.FB_image_url) = (name, profile_pic_id, fb_image_url);
        // SetMyFBAvatarSprite passes picture id 0 here. SetAvatarSprite takes a non-zero id as a
        // stock avatar, so 0 is what lets the photo show.
        ReportSocialPlayerData(EDIT_PERSONAL_INFO, [Field("name", name), Field("profile_pic_id", profile_pic_id), Field("fb_image_url", fb_image_url)]);
        FVSocialReporter.Instance.rep_EDIT_AVATAR(profile_pic_id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Asks for the social notification count and whether a daily club gift waits ("action" alone, no
    /// access token); <paramref name="onInfoFetchedFromServer"/> gets the answer, and nothing when the
    /// request fails or its reply has no "data".
    /// </summary>
    public void GetNotificationsInfo(Action<int, bool>? onInfoFetchedFromServer) =>
        Post(PLAYER_DATA_URL, GET_NOTIFICATIONS_INFO, null, withAccessToken: false, text =>
        {
            LogManager.sharedManager.LogDebug("GetNotificationsInfo response: " + text);
            if (JsonTree.ParseObject(text, out _)?["data"] is not JsonObject data)
            {
                return;
            }

            // A count that cannot be read becomes 0. A fraction is cut toward zero (3.9 gives 3),
            // and the clamp keeps the cast in range (3000000000 gives 2147483647).
            var count = data["number_of_notifications"].TryReadDouble(out var number) ? (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue) : 0;
            onInfoFetchedFromServer?.Invoke(count, data["has_daily_club_gift"].ReadBool());
        }, () =>
        {
            // Without a player the failure passes silently.
            if (player != null)
            {
                LogManager.sharedManager.LogError("Failed to fetch social player notifications info");
            }
        });

    /// <summary>
    /// Built anew from Me's current values at each call, so counters must be updated first.
    /// "frelvik_race_wins" is left out: registration adds it itself, and spin reports go without
    /// it.
    /// </summary>
    private List<KeyValuePair<string, string?>> StatisticsFields() =>
    [
        Field("total_spins", Me.Total_spins), Field("big_wins", Me.Big_wins), Field("mega_wins", Me.Mega_wins),
        Field("frelvik_wins", Me.Frelvik_wins), Field("jackpot_wins", Me.Jackpot_wins), Field("biggest_win_amount", Me.Biggest_win_amount),
    ];

    private void OnPlayerDataFailure(string action)
    {
        LogManager.sharedManager.LogWarnning("SocialPlayerManager - " + action + " failed");
        // A failed edit or spin report must not end the wait for a profile that is still loading.
        // Registration counts too, because it may be the second half of a profile request.
        if (action is GET_PLAYER_INFO or ADD_NEW_PLAYER)
        {
            IsProcessingGetPlayersData = false;
        }
    }

    /// <summary>Applies a reply of the player-data endpoint to <see cref="Me"/>; the statistics only from "GET_PLAYER_INFO".</summary>
    private void OnPlayerDataReply(string action, string? text)
    {
        LogManager.sharedManager.LogDebug("SocialPlayerManager - " + action + " response: " + text);
        var profileRequest = action is GET_PLAYER_INFO or ADD_NEW_PLAYER;
        if (JsonTree.ParseObject(text, out _)?["data"] is not JsonObject data)
        {
            // Lowers the flag for a profile request and keeps its value for the others: true &
            // !true gives false, while true & !false stays true.
            IsProcessingGetPlayersData &= !profileRequest;
            return;
        }

        try
        {
            // A reply without the key counts as one for an existing player.
            if (data.ContainsKey("is_player_exist") && !SocialJson.Bool(data, "is_player_exist"))
            {
                if (action == ADD_NEW_PLAYER)
                {
                    // Registering again would only be answered the same way, for ever.
                    LogManager.sharedManager.LogError("SocialPlayerManager - the server still knows no such player after registering it; not registering again");
                    // This return skips the lowering at the end of the method, so the flag is
                    // lowered here.
                    IsProcessingGetPlayersData = false;
                    return;
                }

                // Me is still untouched, so registration sends the values held on the device. The
                // flag is left as it is: a profile request stays in progress until the
                // registration is answered or fails.
                Init();
                return;
            }

            ApplyProfile(action, data);
        }
        catch (FormatException error)
        {
            // The values assigned before the unreadable one stay in Me; those after it keep their
            // old content.
            LogManager.sharedManager.LogError("SocialPlayerManager - " + action + " reply could not be read: " + error.Message);
        }

        // Reached after a logged format error as well, so an unreadable profile does not leave the
        // flag raised.
        IsProcessingGetPlayersData &= !profileRequest;
    }

    /// <summary>
    /// Runs for the reply to any action sent through ReportSocialPlayerData, edits and spin reports
    /// included.
    /// </summary>
    private void ApplyProfile(string action, JsonObject data)
    {
        // Set before the picture is chosen, because the guest branch sends Me.Name back to the
        // server.
        Me.Name = SocialJson.Text(data, "name");
        var picture = SocialJson.Int(data, "profile_pic_id");
        // Picture 0 names no stock avatar. A player logged in to Facebook keeps the 0 and shows
        // the photo; a guest gets a random avatar, which is sent at once so the server stores the
        // same one.
        if (picture == 0 && !IsLoggedInToFacebook())
        {
            Me.Profile_pic_id = SocialPlayer.GetRandomAvatarId(random);
            ReportUpdateNameAndPicId(Me.Name, Me.Profile_pic_id);
        }
        else
        {
            Me.Profile_pic_id = picture;
        }

        // An empty address does not erase a known one, which spares SetMyFBAvatarSprite from
        // asking Facebook again.
        if (SocialJson.Text(data, "fb_image_url") is { Length: > 0 } pictureAddress)
        {
            Me.FB_image_url = pictureAddress;
        }

        // Must be set before the club is read below, where it is compared with the owner's id.
        Me.social_player_id = SocialJson.Int(data, "social_player_id");

        // The server's public id of the player when it sends one (the id others reach the player by), else the device's.
        Me.Unique_device_id = SocialJson.StringOf(data["unique_device_id"]) is { Length: > 0 } publicId ? publicId : DeviceInfo.Slot.ValueOrNull?.UniqueIdentifier;
        // These four values come from the game's own player record, not from the reply; without a
        // player they stay as they were.
        if (player is { } owner)
        {
            Me.Balance = owner.getBalance();
            Me.fbid = owner.getFacebookID();
            Me.Level = owner.getLevel();
            // Me holds the tier one higher than the player record: index 0 is stored as 1, index 2
            // as 3.
            Me.Tier_index = owner.getCurrentLoyaltyTierIndex() + 1;
        }

        Me.Gender = SocialJson.Text(data, "gender");
        Me.Age = SocialJson.Int(data, "age");
        Me.Hometown = SocialJson.Text(data, "hometown");
        Me.Country = SocialJson.Text(data, "country");
        Me.Flag_link = SocialJson.Text(data, "flag_link");
        Me.Description = SocialJson.Text(data, "description");
        Me.Friends_amount = SocialJson.Int(data, "friends_amount");
        Me.FB_friends_amount = SocialJson.Int(data, "FB_friends_amount");
        Me.Gifts_sent_amount = SocialJson.Int(data, "gifts_sent_amount");
        Me.Gifts_received_amount = SocialJson.Int(data, "gifts_received_amount");
        Me.Is_online = SocialJson.Bool(data, "is_online");
        Me.Last_seen = SocialJson.Text(data, "last_seen");
        Me.Likes = SocialJson.Int(data, "likes");
        Me.Treats = SocialJson.Int(data, "treats");
        // Other replies stop here, so the answer to a spin report cannot overwrite totals that
        // have been counted further since, nor touch the club.
        if (action != GET_PLAYER_INFO)
        {
            return;
        }

        // Without "statistics" the totals counted on the device remain.
        if (data.ContainsKey("statistics"))
        {
            var statistics = SocialJson.Object(data, "statistics");
            Me.Total_spins = SocialJson.Long(statistics, "total_spins");
            Me.Big_wins = SocialJson.Long(statistics, "big_wins");
            Me.Mega_wins = SocialJson.Long(statistics, "mega_wins");
            Me.Frelvik_wins = SocialJson.Long(statistics, "frelvik_wins");
            Me.Jackpot_wins = SocialJson.Long(statistics, "jackpot_wins");
            Me.Biggest_win_amount = SocialJson.Long(statistics, "biggest_win_amount");
            Me.Frelvik_race_wins = SocialJson.Long(statistics, "frelvik_race_wins");
        }

        var clubData = SocialJson.Object(data, "my_club_data");
        if (SocialJson.Bool(clubData, "is_club_exist"))
        {
            var club = SocialClubManager.ParseSocialClubData(clubData);
            Me.SocialClub = club;
            // A club without an owner object makes the player a member. With one, equal ids
            // decide: owner 42 and own id 42 give CLUB_OWNER, own id 43 gives CLUB_MEMBER.
            Me.SocialClubPlayerType = club.club_owner is { } clubOwner && clubOwner.social_player_id == Me.social_player_id ? SocialClubPlayerType.CLUB_OWNER : SocialClubPlayerType.CLUB_MEMBER;
            LogManager.sharedManager.Log("SocialManager club=" + club.Print());
        }
        else
        {
            // Clears a club left over from an earlier reply, so that record and club type agree.
            Me.SocialClub = null;
            Me.SocialClubPlayerType = SocialClubPlayerType.NO_CLUB;
        }
    }
}
