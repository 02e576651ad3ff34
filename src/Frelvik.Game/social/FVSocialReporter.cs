using System.Globalization;
using Frelvik.Game.Kernel.Analytics;

namespace Frelvik.Game.Social;

/// <summary>
/// The social features' analytics events, one operation per event so that event and parameter names
/// live here only. Every event goes with the standard analytics parameters, then its own parameters in
/// the order of its operation; the analytics reporter adds the shared and persistent ones. Stateless:
/// each report depends only on its arguments.
/// </summary>
public sealed partial class FVSocialReporter
{
    public const string EDIT_AVATAR = "EDIT_AVATAR";
    public const string OPEN_PROFILE_CARD = "OPEN_PROFILE_CARD";
    public const string SOCIAL_CLICKED_TAB = "SOCIAL_CLICKED_TAB";
    public const string GIFT_SENT_TO_FRIEND = "GIFT_SENT_TO_FRIEND";
    public const string COLLECT_GIFT = "COLLECT_GIFT";
    public const string GIFT_ALL_CLICKED = "GIFT_ALL_CLICKED";
    public const string SEND_FRIEND_REQUEST = "SEND_FRIEND_REQUEST";
    public const string REMOVE_FRIEND = "REMOVE_FRIEND";
    public const string ANSWER_FRIEND_REQUEST = "ANSWER_FRIEND_REQUEST";
    public const string CANCEL_PENDING_REQUEST = "CANCEL_PENDING_REQUEST";
    public const string CLUBS_LIST_BUTTON_CLICKED = "CLUBS_LIST_BUTTON_CLICKED";
    public const string CLUB_CREATE_BUTTON_CLICKED = "CLUB_CREATE_BUTTON_CLICKED";
    public const string CLUB_CREATE_CHECK_BLOCKED = "CLUB_CREATE_CHECK_BLOCKED";
    public const string CLUB_CREATE = "CLUB_CREATE";
    public const string CLUB_CREATE_SUCCESS = "CLUB_CREATE_SUCCESS";
    public const string FIRST_CLUB_CREATE_GIFT = "FIRST_CLUB_CREATE_GIFT";
    public const string REQUEST_JOIN_CLUB = "REQUEST_JOIN_CLUB";
    public const string REQUEST_JOIN_CLUB_24H_FAILED = "REQUEST_JOIN_CLUB_24H_FAILED";
    public const string VIEW_CLUB = "VIEW_CLUB";
    public const string EDIT_MY_CLUB = "EDIT_MY_CLUB";
    public const string LEAVE_CLUB = "LEAVE_CLUB";
    public const string POPUP_LEAVE_CLUB = "POPUP_LEAVE_CLUB";
    public const string REMOVE_FRIEND_FROM_CLUB = "REMOVE_FRIEND_FROM_CLUB";
    public const string MAKE_OWNER_IN_CLUB = "MAKE_OWNER_IN_CLUB";
    public const string ENTER_JOIN_CLUB_REQUESTS = "ENTER_JOIN_CLUB_REQUESTS";
    public const string ANSWER_JOIN_CLUB_REQUEST = "ANSWER_JOIN_CLUB_REQUEST";
    public const string BACK_TO_MEMBERS_CLUB_FROM_JOIN_REQUESTS = "BACK_TO_MEMBERS_CLUB_FROM_JOIN_REQUESTS";
    public const string DAILY_CLUB_GIFT_COLLECTED = "DAILY_CLUB_GIFT_COLLECTED";
    public const string BUBBLE_CLICKED = "BUBBLE_CLICKED";
    public const string LIKE_SENT = "LIKE_SENT";
    public const string TREAT_SENT = "TREAT_SENT";
    public const string SHOW_BUBBLES = "SHOW_BUBBLES";
    public const string HIDE_BUBBLES = "HIDE_BUBBLES";
    public const string INVITE_BUBBLE_CLICKED = "INVITE_BUBBLE_CLICKED";
    public const string INVITE_USER = "INVITE_USER";
    public const string INVITE_LIST_CLOSED = "INVITE_LIST_CLOSED";
    public const string INVITE_MESSAGE = "INVITE_MESSAGE";
    public const string INVITE_ROOM_IS_FULL = "INVITE_ROOM_IS_FULL";

    /// <summary>Named by the races; no operation sends them.</summary>
    public const string QUICK_RACE_STARTED = "QUICK_RACE_STARTED";
    public const string QUICK_RACE_FINISHED = "QUICK_RACE_FINISHED";

    /// <summary>The one reporter.</summary>
    public static FVSocialReporter Instance { get; } = new();

    /// <summary>The one road to the analytics reporter: the event with the standard parameters, then <paramref name="parameters"/> in order.</summary>
    public static void reportSocialEvent(string eventTag, IEnumerable<KeyValuePair<string, string?>>? parameters) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(eventTag, parameters);

    /// <summary>One "COLLECT_GIFT" per sender, in list order, each with the reward divided evenly (integer division; the remainder is not reported).</summary>
    public void ReportCollectAll(IReadOnlyList<SocialPlayer> players, long reward)
    {
        ArgumentNullException.ThrowIfNull(players);
        if (players.Count == 0)
        {
            return;
        }

        var share = reward / players.Count;
        foreach (var player in players)
        {
            rep_COLLECT_GIFT(SocialReport.CollectGiftCenter, player?.fbid, player?.Unique_device_id, true, share);
        }
    }

    /// <summary>One "GIFT_SENT_TO_FRIEND" per receiver of a gift to all, in list order.</summary>
    public void ReportGiftAll(IReadOnlyList<SocialPlayer> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        foreach (var player in players)
        {
            rep_GIFT_SENT_TO_FRIEND(SocialReport.SendGiftCenter, SocialReport.GetPlayerProfileType(player?.SocialPlayerType ?? SocialPlayerType.PLAYER_NON_FRIEND), player?.fbid, player?.Unique_device_id, true);
        }
    }

    private static void Report(string tag, params (string Key, string? Value)[] parameters) =>
        reportSocialEvent(tag, parameters.Select(p => new KeyValuePair<string, string?>(p.Key, p.Value)).ToList());

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(bool value) => value ? "True" : "False";
}
