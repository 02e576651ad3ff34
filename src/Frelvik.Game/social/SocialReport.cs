/*
 * Supplies lower-case analytics texts as constants, plus two stateless lookups that turn a
 * SocialPlayerType into one of them. The lookups group types differently: PLAYER_FB_FRIEND and
 * VRIM each have a profile text of their own, but for statistics the first shares the friend text
 * and the second falls to the non-friend one. Neither lookup throws, so a member added to the enum
 * without an arm here is reported as a non-friend.
 */
namespace Frelvik.Game.Social;

/// <summary>The placement and value texts of the social analytics events, and the profile kinds they name.</summary>
public static class SocialReport
{
    /// <summary>
    /// Constants are copied into the assemblies that use them at compile time, so changing a text
    /// requires rebuilding those assemblies too.
    /// </summary>
    public const string MembersClub = "members_club";
    public const string SocialAll = "social_all";
    public const string SocialFriends = "social_friends";
    public const string SocialRequests = "social_requests";
    public const string MyProfile = "my_profile";
    public const string MyStatistic = "my_statistic";
    public const string MyLoyalty = "my_loyalty";
    /// <summary>
    /// Default arm of GetPlayerProfileType: PLAYER_NON_FRIEND, PLAYER_I_SENT_REQUEST,
    /// PLAYER_WAIT_FOR_MY_APPROVAL and PLAYER_VIEW_ONLY all end here.
    /// </summary>
    public const string NonFriendProfile = "non_friend_profile";
    public const string NonFriendStatistic = "non_friend_statistic";
    public const string FriendProfile = "friend_profile";
    public const string VrimProfile = "vrim_profile";
    public const string FriendStatistic = "friend_statistic";
    public const string SendGiftCenter = "send_gift_center";
    public const string CollectGiftCenter = "collect_gift_center";
    public const string AvatarSelect = "avatar_select";
    /// <summary>
    /// GetPlayerProfileType gives this for PLAYER_FB_FRIEND; neither lookup returns the similar
    /// FacebookProfile below.
    /// </summary>
    public const string FacebookFriendProfile = "facebook_friend_profile";
    public const string FacebookProfile = "facebook_profile";
    public const string Lobby = "lobby";
    public const string Machine = "machine";
    public const string Trail = "trail";
    public const string LoyaltyTierUp = "loyalty_tier_up";
    public const string Approved = "approved";
    public const string Denied = "denied";
    public const string ClubCenter = "club_center";
    public const string MyClub = "my_club";
    public const string MyClubEmpty = "my_club_empty";
    public const string ClubsList = "clubs_list";
    public const string CreateClub = "create_club";
    public const string NameTaken = "name_taken";
    /// <summary>
    /// The underscore is there because a C# identifier cannot start with a digit; the text itself
    /// has none.
    /// </summary>
    public const string _24H = "24h";
    public const string NotEnoughCoins = "not_enough_coins";
    public const string Cancel = "cancel";
    public const string Create = "create";
    public const string ClubCard = "club_card";
    public const string NumberOfMembers = "number_of_members";
    /// <summary>
    /// The capital keeps this name, like Private, distinct from the C# keyword; the text stays
    /// lower-case.
    /// </summary>
    public const string Public = "public";
    public const string Private = "private";
    public const string HasClub = "has_club";
    public const string Yes = "yes";
    public const string No = "no";
    public const string JoinClubRequests = "join_club_requests";
    public const string ChatCenter = "chat_center";

    /// <summary>The profile kind of a player of <paramref name="type"/>.</summary>
    public static string GetPlayerProfileType(SocialPlayerType type) => type switch
    {
        SocialPlayerType.PLAYER_ME => MyProfile,
        SocialPlayerType.PLAYER_FRIEND => FriendProfile,
        SocialPlayerType.PLAYER_FB_FRIEND => FacebookFriendProfile,
        SocialPlayerType.VRIM => VrimProfile,
        _ => NonFriendProfile,
    };

    /// <summary>The statistics kind of a player of <paramref name="type"/>.</summary>
    public static string GetPlayerStatisticsType(SocialPlayerType type) => type switch
    {
        SocialPlayerType.PLAYER_ME => MyStatistic,
        SocialPlayerType.PLAYER_FRIEND or SocialPlayerType.PLAYER_FB_FRIEND => FriendStatistic,
        _ => NonFriendStatistic,
    };
}
