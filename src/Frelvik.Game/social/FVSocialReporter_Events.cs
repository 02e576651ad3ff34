/*
 * Turns typed arguments into analytics events: a caller picks the method for what happened, and it
 * pairs its arguments with fixed key strings under a tag constant from the class's other part.
 * Report copies the pairs, in written order, into a list and reportSocialEvent hands that to the
 * current analytics reporter; with none set, the event is dropped silently. Numbers and flags go
 * through the Text overloads, so values travel as strings, while a null string is passed on as a
 * null value under its key. Nothing is stored here, so the methods can be called in any order.
 */
namespace Frelvik.Game.Social;

public sealed partial class FVSocialReporter
{
    /// <summary>
    /// The type string is forwarded unchecked, as are the placement and decision strings below, so
    /// callers must keep to an agreed vocabulary.
    /// </summary>
    public void rep_EDIT_AVATAR(string type) => Report(EDIT_AVATAR, ("type", type));

    public void rep_OPEN_PROFILE_CARD(string type, string placement) => Report(OPEN_PROFILE_CARD, ("type", type), ("placement", placement));

    /// <summary>
    /// The tag sent is the value of SOCIAL_CLICKED_TAB; the method's own name never reaches the
    /// analytics.
    /// </summary>
    public void rep_SOCIAL_CILCKED_TAB(string placement) => Report(SOCIAL_CLICKED_TAB, ("placement", placement));

    /// <summary>
    /// Also called by ReportGiftAll once per receiver with is_gift_all true, which arrives as the
    /// text "True"; a null player there gives null ids, and the event still goes out.
    /// </summary>
    public void rep_GIFT_SENT_TO_FRIEND(string placement, string interaction, string? fb_id_receiver, string? device_unique_id_social, bool is_gift_all) =>
        Report(GIFT_SENT_TO_FRIEND, ("placement", placement), ("interaction", interaction), ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social), ("is_gift_all", Text(is_gift_all)));

    /// <summary>
    /// For a collect-all, reward is one sender's share, not the total: ReportCollectAll splits 100
    /// over 3 senders into three events of "33".
    /// </summary>
    public void rep_COLLECT_GIFT(string placement, string? fb_sender_id, string? device_unique_id_social, bool is_gift_all, long reward) =>
        Report(COLLECT_GIFT, ("placement", placement), ("fb_sender_id", fb_sender_id), ("device_unique_id_social", device_unique_id_social), ("is_gift_all", Text(is_gift_all)), ("reward", Text(reward)));

    /// <summary>Sends "GIFT_ALL_CLICKED".</summary>
    public void rep_GIFT_SENT_TO_ALL(string placement) => Report(GIFT_ALL_CLICKED, ("placement", placement));

    public void rep_SEND_FRIEND_REQUEST(string? fb_id_receiver, string? device_unique_id_social) =>
        Report(SEND_FRIEND_REQUEST, ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social));

    public void rep_REMOVE_FRIEND(string? fb_id_receiver, string? device_unique_id_social) =>
        Report(REMOVE_FRIEND, ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social));

    /// <summary>
    /// The other player's id goes under fb_sender_id here, where rep_SEND_FRIEND_REQUEST uses
    /// fb_id_receiver, so the two keys are not interchangeable.
    /// </summary>
    public void rep_ANSWER_FRIEND_REQUEST(string? fb_sender_id, string? device_unique_id_social, string decision) =>
        Report(ANSWER_FRIEND_REQUEST, ("fb_sender_id", fb_sender_id), ("device_unique_id_social", device_unique_id_social), ("decision", decision));

    public void rep_CANCEL_PENDING_REQUEST(string? fb_sender_id, string? device_unique_id_social) =>
        Report(CANCEL_PENDING_REQUEST, ("fb_sender_id", fb_sender_id), ("device_unique_id_social", device_unique_id_social));

    public void rep_CLUBS_LIST_BUTTON_CLICKED(string placement) => Report(CLUBS_LIST_BUTTON_CLICKED, ("placement", placement));

    public void rep_CLUB_CREATE_BUTTON_CLICKED(string placement) => Report(CLUB_CREATE_BUTTON_CLICKED, ("placement", placement));

    /// <summary>
    /// Placement is fixed to SocialReport.CreateClub, as in the next two methods, so callers supply
    /// only what varies.
    /// </summary>
    public void rep_CLUB_CREATE_CHECK_BLOCKED(string type) => Report(CLUB_CREATE_CHECK_BLOCKED, ("placement", SocialReport.CreateClub), ("type", type));

    public void rep_CLUB_CREATE(string decision) => Report(CLUB_CREATE, ("placement", SocialReport.CreateClub), ("decision", decision));

    public void rep_CLUB_CREATE_SUCCESS() => Report(CLUB_CREATE_SUCCESS, ("placement", SocialReport.CreateClub));

    public void rep_FIRST_CLUB_CREATE_GIFT(string placement, long reward) => Report(FIRST_CLUB_CREATE_GIFT, ("placement", placement), ("reward", Text(reward)));

    /// <summary>
    /// Both int arguments widen to long to reach the numeric Text overload, which formats with the
    /// invariant culture whatever the device's language.
    /// </summary>
    public void rep_REQUEST_JOIN_CLUB(string placement, int number_of_invites, string type, int club_id) =>
        Report(REQUEST_JOIN_CLUB, ("placement", placement), ("number_of_invites", Text(number_of_invites)), ("type", type), ("club_id", Text(club_id)));

    /// <summary>
    /// With no pairs given, Report receives an empty array, so an empty list, not null, is passed
    /// on.
    /// </summary>
    public void rep_REQUEST_JOIN_CLUB_24H_FAILED() => Report(REQUEST_JOIN_CLUB_24H_FAILED);

    public void rep_VIEW_CLUB(string placement, int club_id) => Report(VIEW_CLUB, ("placement", placement), ("club_id", Text(club_id)));

    /// <summary>
    /// Takes number_of_invites before club_id, while rep_REMOVE_FRIEND_FROM_CLUB and others take
    /// club_id first. Both are ints, so swapped arguments compile and report wrong values; named
    /// arguments avoid this.
    /// </summary>
    public void rep_EDIT_MY_CLUB(int number_of_invites, int club_id) =>
        Report(EDIT_MY_CLUB, ("placement", SocialReport.MyClub), ("number_of_invites", Text(number_of_invites)), ("club_id", Text(club_id)));

    public void rep_LEAVE_CLUB(string placement, int number_of_invites, int club_id) =>
        Report(LEAVE_CLUB, ("placement", placement), ("number_of_invites", Text(number_of_invites)), ("club_id", Text(club_id)));

    public void rep_POPUP_LEAVE_CLUB(string decision, int club_id) => Report(POPUP_LEAVE_CLUB, ("decision", decision), ("club_id", Text(club_id)));

    public void rep_REMOVE_FRIEND_FROM_CLUB(int club_id, int number_of_invites, string? fb_id_receiver, string? device_unique_id_social) =>
        Report(REMOVE_FRIEND_FROM_CLUB, ("club_id", Text(club_id)), ("number_of_invites", Text(number_of_invites)), ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social));

    public void rep_MAKE_OWNER_IN_CLUB(int club_id, int number_of_invites, string? fb_id_receiver, string? device_unique_id_social) =>
        Report(MAKE_OWNER_IN_CLUB, ("club_id", Text(club_id)), ("number_of_invites", Text(number_of_invites)), ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social));

    public void rep_ENTER_JOIN_CLUB_REQUESTS(int club_id, int number_of_invites) =>
        Report(ENTER_JOIN_CLUB_REQUESTS, ("club_id", Text(club_id)), ("number_of_invites", Text(number_of_invites)));

    /// <summary>
    /// Unlike rep_ANSWER_FRIEND_REQUEST, the answered player's id is sent under fb_id_receiver.
    /// </summary>
    public void rep_ANSWER_JOIN_CLUB_REQUEST(int club_id, int number_of_invites, string? fb_id_receiver, string? device_unique_id_social, string decision) =>
        Report(ANSWER_JOIN_CLUB_REQUEST, ("club_id", Text(club_id)), ("number_of_invites", Text(number_of_invites)), ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social), ("decision", decision));

    public void rep_BACK_TO_MEMBERS_CLUB_FROM_JOIN_REQUESTS(int club_id, int number_of_invites) =>
        Report(BACK_TO_MEMBERS_CLUB_FROM_JOIN_REQUESTS, ("club_id", Text(club_id)), ("number_of_invites", Text(number_of_invites)));

    /// <summary>
    /// The reward stays a long throughout, so amounts above the int range are reported whole:
    /// 3000000000 becomes "3000000000".
    /// </summary>
    public void rep_DAILY_CLUB_GIFT_COLLECTED(int club_id, long reward) => Report(DAILY_CLUB_GIFT_COLLECTED, ("club_id", Text(club_id)), ("reward", Text(reward)));

    public void rep_BUBBLE_CLICKED(string? fb_id_receiver, string? device_unique_id_social, string? stage_name, int param2) =>
        Report(BUBBLE_CLICKED, ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social), ("stage_name", stage_name), ("param2", Text(param2)));

    public void rep_LIKE_SENT(string? fb_id_receiver, string? device_unique_id_social, int param2) =>
        Report(LIKE_SENT, ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social), ("param2", Text(param2)));

    /// <summary>
    /// Here param2 and giftid are neighbouring ints, so the compiler won't catch them being
    /// swapped.
    /// </summary>
    public void rep_TREAT_SENT(string? fb_id_receiver, string? device_unique_id_social, string? stage_name, int param2, int giftid, long coins) =>
        Report(TREAT_SENT, ("fb_id_receiver", fb_id_receiver), ("device_unique_id_social", device_unique_id_social), ("stage_name", stage_name), ("param2", Text(param2)), ("giftid", Text(giftid)), ("coins", Text(coins)));

    public void rep_SHOW_BUBBLES(string? stage_name, int number_of_invites) => Report(SHOW_BUBBLES, ("stage_name", stage_name), ("number_of_invites", Text(number_of_invites)));

    public void rep_HIDE_BUBBLES(string? stage_name, int number_of_invites) => Report(HIDE_BUBBLES, ("stage_name", stage_name), ("number_of_invites", Text(number_of_invites)));

    public void rep_INVITE_BUBBLE_CLICKED() => Report(INVITE_BUBBLE_CLICKED);

    /// <summary>
    /// Identifies the invited player by a single numeric id, not by the fb_id_receiver and
    /// device_unique_id_social pair used above.
    /// </summary>
    public void rep_INVITE_USER(int social_id_receiver) => Report(INVITE_USER, ("social_id_receiver", Text(social_id_receiver)));

    public void rep_INVITE_LIST_CLOSED() => Report(INVITE_LIST_CLOSED);

    public void rep_INVITE_MESSAGE(string decision) => Report(INVITE_MESSAGE, ("decision", decision));

    public void rep_INVITE_ROOM_IS_FULL() => Report(INVITE_ROOM_IS_FULL);
}
