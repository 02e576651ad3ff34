/*
 * Sends the club actions and applies their replies to the local profile. The request methods turn
 * clubs and players into form fields and hand them, with an action name, to ReportSocialClubData;
 * six of them raise an in-flight marker first. The On... handlers take a reply's data and, apart
 * from the check before opening, test a success flag before they change anything, so a refusal
 * leaves the profile as it was. On success the profile changes first, through SetMyClub where the
 * club or role is replaced, and only then do toasts and callbacks run, so a callback already sees
 * the new state.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Social;

public sealed partial class SocialClubManager
{
    /// <summary>
    /// Compared with the reply's status for exact equality in OnJoin, so it must match the server's
    /// text letter for letter.
    /// </summary>
    public const string JOIN_ONCE_A_DAY_STATUS = "You can join or create a club only once a day";
    /// <summary>
    /// Used in both directions: sent as the answer to a request, and compared with the status that
    /// comes back to decide whether somebody joined.
    /// </summary>
    public const string RESPONSE_APPROVED = "approved";
    public const string RESPONSE_DECLINED = "declined";

    /// <summary>Seconds a club toast shows.</summary>
    public const float CLUB_TOAST_SECONDS = 6;

    /// <summary>Asks whether the club may be opened; the callback gets the server's status ("success", "club name already exist", "owner was a club member in the last 24 hours").</summary>
    public void CheckOpenClub_ServerRequest(SocialClub socialClub, Action<string?>? OnResponseStatus) =>
        ReportSocialClubData(CHECK_OPEN, ClubFields(socialClub), OnResponseStatus: OnResponseStatus);

    /// <summary>
    /// Opens the club. Not sent (logged) while the player's balance does not cover <see cref="OPEN_CLUB_PRICE"/>.
    /// The successful reply charges the price and, for the player's first club, credits
    /// <see cref="FIRST_OPEN_CLUB_REWARD"/>, in one settings-store transaction, once per opened club id;
    /// the callback then gets the first-opening mark ("1": first).
    /// </summary>
    public void OpenClub_ServerRequest(SocialClub socialClub, Action<string?>? OnResponseStatus)
    {
        // Without a player the balance counts as 0. With a price of 100, a balance of 99 stops
        // here and 100 goes out; while the price is still 0, a balance of 0 goes out too.
        var balance = RequestPlayer?.getBalance() ?? 0;
        if (balance < openClubPrice)
        {
            // The callback does not run on this path, so a caller waiting for it hears nothing.
            LogManager.sharedManager.LogWarnning(string.Format(CultureInfo.InvariantCulture, "SocialClubManager - OPEN not sent: the balance {0} does not cover the price {1}", balance, openClubPrice));
            return;
        }

        ReportSocialClubData(OPEN, ClubFields(socialClub), OnResponseStatus: OnResponseStatus);
    }

    /// <summary>Saves the owner's edit of the club; the callback gets "success".</summary>
    public void ModifyClub_ServerRequest(SocialClub socialClub, Action<string?>? OnModifySuccess) =>
        ReportSocialClubData(MODIFY, ClubFields(socialClub), OnResponseStatus: OnModifySuccess);

    /// <summary>Joins a public club, or asks a private one; the callback runs when the player is in.</summary>
    public void JoinClub_ServerRequest(SocialClub socialClub, Action? onSuccess) =>
        ReportSocialClubData(JOIN, [ClubId(socialClub)], OnPublicClubJoinSuccess: onSuccess);

    /// <summary>
    /// The callback runs only once the server has confirmed and the profile has no club any more; a
    /// refusal shows a toast instead.
    /// </summary>
    public void LeaveClub_ServerRequest(SocialClub socialClub, Action? onSuccess) =>
        ReportSocialClubData(LEAVE, [ClubId(socialClub)], OnClubLeaveSuccess: onSuccess);

    /// <summary>
    /// Has no callback: the list lands in the profile's club, and IsProcessingJoinRequestsData
    /// tells whether the request is still in flight.
    /// </summary>
    public void GetJoinRequests_ServerRequest(SocialClub socialClub)
    {
        IsProcessingJoinRequestsData = true;
        ReportSocialClubData(GET_JOIN_REQUESTS, [ClubId(socialClub)]);
    }

    /// <summary>The owner's answer to a join request: "approved" or "declined".</summary>
    public void ResponseJoinRequest_ServerRequest(SocialClub socialClub, SocialPlayer player, string responseText)
    {
        // Checked before the marker goes up; thrown later, the exception would leave the marker
        // raised with no request to lower it.
        ArgumentNullException.ThrowIfNull(player);
        IsProcessingResponseJoinRequestData = true;
        ReportSocialClubData(RESPONSE_JOIN_REQUEST, [ClubId(socialClub), Field("frienduniquedeviceid", player.Unique_device_id), Field("request_response", responseText)]);
    }

    /// <summary>
    /// Raises no marker and takes no callback; the outcome shows as a toast and, on success, as a
    /// new entry in the club's invite list.
    /// </summary>
    public void Invite_ServerRequest(SocialPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        ReportSocialClubData(INVITE, [Field("frienduniquedeviceid", player.Unique_device_id)]);
    }

    /// <summary>
    /// Needs no club, as the invitations belong to the player; OnGetInvitationRequests stores them
    /// on the installed SocialPlayerManager.
    /// </summary>
    public void GetInvitationRequests_ServerRequest()
    {
        IsProcessingInvitationRequestsData = true;
        ReportSocialClubData(GET_INVITATION_REQUESTS, null);
    }

    /// <summary>The player's answer to a club's invitation: "approved" or "declined"; the callback runs when the player joined.</summary>
    public void ResponseInvitation_ServerRequest(SocialClub socialClub, string responseText, Action? onSuccess)
    {
        IsProcessingResponseInvitationRequest = true;
        ReportSocialClubData(RESPONSE_INVITATION, [ClubId(socialClub), Field("request_response", responseText)], OnInviteApprovedSuccess: onSuccess);
    }

    /// <summary>
    /// On success the local player drops to a plain member, because ownership passes to the given
    /// player.
    /// </summary>
    public void MakeOwner_ServerRequest(SocialClub socialClub, SocialPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        IsProcessingMakeOwnerRequest = true;
        ReportSocialClubData(MAKE_OWNER, [ClubId(socialClub), Field("frienduniquedeviceid", player.Unique_device_id)]);
    }

    public void KickPlayer_ServerRequest(SocialClub socialClub, SocialPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        IsProcessingKickRequest = true;
        ReportSocialClubData(KICK_PLAYER, [ClubId(socialClub), Field("frienduniquedeviceid", player.Unique_device_id)]);
    }

    /// <summary>
    /// The editable fields that check, open and modify share. The club id is not among them, and
    /// the private flag travels as "1" or "0".
    /// </summary>
    private static List<KeyValuePair<string, string?>> ClubFields(SocialClub club)
    {
        ArgumentNullException.ThrowIfNull(club);
        return [Field("club_name", club.club_name), Field("club_description", club.club_description), Field("club_image_id", club.club_image_id), Field("is_private", club.is_private ? "1" : "0")];
    }

    private void Toast(string? title, string? text) => ShowClubMessage(title ?? string.Empty, text ?? string.Empty, CLUB_TOAST_SECONDS);

    /// <summary>
    /// Writes the club of the local profile, not the MyClub property. A null club clears it; a null
    /// role keeps the present one, which is how an owner stays owner after an edit, an approval or
    /// a kick. Without a local profile it does nothing.
    /// </summary>
    private static void SetMyClub(SocialClub? club, SocialClubPlayerType? role = null)
    {
        if (Me is not { } me)
        {
            return;
        }

        me.SocialClub = club is null ? null : OwnProfileAsOwner(club);
        if (role is { } newRole)
        {
            me.SocialClubPlayerType = newRole;
        }
    }

    private static void OnCheckOpen(JsonObject data, Action<string?>? onResponseStatus) => onResponseStatus?.Invoke(SocialJson.Text(data, "status"));

    /// <summary>
    /// A refused opening ends silently, without toast or callback.
    /// </summary>
    private void OnOpen(JsonObject data, Action<string?>? onResponseStatus)
    {
        if (!SocialJson.Bool(data, "is_open_succeeded"))
        {
            return;
        }

        var club = ParseClubWithBasicData(SocialJson.Object(data, "club"));
        var description = SocialJson.Text(data, "event_description");
        var firstMark = SocialJson.StringOf(data["is_first_open_club"]);
        // The reply's club is parsed from basic data only, so the owner, the single member and the
        // first activity entry are filled in from the local profile.
        if (Me is { } me)
        {
            club.club_owner = me;
            club.club_owner_social_player_id = me.social_player_id;
            club.club_members_list = [me];
            club.club_activity_list = [new ActivityEvent(description, me)];
        }

        SetMyClub(club, SocialClubPlayerType.CLUB_OWNER);
        // Charged before the callback, so the listener finds the new balance. From 500 coins with
        // price 300 and reward 1000, mark "1" leaves 1200 and any other mark 200. A charge that
        // fails is logged, and the callback still runs.
        ChargeOpenedClub(club.club_id, firstMark == "1");
        onResponseStatus?.Invoke(firstMark);
    }

    private static void OnModify(JsonObject data, Action<string?>? onResponseStatus)
    {
        if (!SocialJson.Bool(data, "is_modify_succeeded"))
        {
            return;
        }

        SetMyClub(ParseSocialClubData(SocialJson.Object(data, "club")));
        onResponseStatus?.Invoke("success");
    }

    private void OnJoin(JsonObject data, Action? onSuccess)
    {
        var status = SocialJson.Text(data, "status");
        if (!SocialJson.Bool(data, "is_join_request_succeeded"))
        {
            Toast("Join Club Request", status);
            // The daily limit is also reported, on top of the toast that every refusal shows.
            if (status == JOIN_ONCE_A_DAY_STATUS)
            {
                FVSocialReporter.Instance.rep_REQUEST_JOIN_CLUB_24H_FAILED();
            }

            return;
        }

        var club = ParseClubWithBasicData(SocialJson.Object(data, "club"));
        // Only the status "join" means the player is in. Any other successful status means the
        // request awaits an answer: the profile stays unchanged and the callback does not run.
        if (status == "join")
        {
            SetMyClub(club, SocialClubPlayerType.CLUB_MEMBER);
            Toast(club.club_name, "Welcome to the club!");
            onSuccess?.Invoke();
            return;
        }

        Toast(club.club_name, "Request to join club has been sent successfully");
    }

    private void OnLeave(JsonObject data, Action? onSuccess)
    {
        if (!SocialJson.Bool(data, "is_leave_succeeded"))
        {
            Toast("Leave Club failed", SocialJson.Text(data, "status"));
            return;
        }

        // The role must be reset with the club, as SetCreateClubButton shows its button by the
        // role alone.
        SetMyClub(null, SocialClubPlayerType.NO_CLUB);
        Toast("Leave Club", "You are no longer a club member");
        onSuccess?.Invoke();
    }

    private static void OnGetJoinRequests(JsonObject data)
    {
        if (!SocialJson.Bool(data, "is_get_join_request_succeeded"))
        {
            LogManager.sharedManager.LogError("Get Club Join Requests - " + SocialJson.StringOf(data["status"]));
            return;
        }

        var requests = ParseSocialClubJoinRequestsData(SocialJson.Array(data, "requests"));
        // The fetched list replaces the old one. If the player has no club by now it is dropped,
        // though its count is still logged.
        if (Me?.SocialClub is { } club)
        {
            club.club_join_request_list = requests;
        }

        LogManager.sharedManager.Log("got club_join_request_list. count: " + requests.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void OnResponseJoinRequest(JsonObject data)
    {
        var status = SocialJson.Text(data, "status");
        if (!SocialJson.Bool(data, "is_response_join_request_succeeded"))
        {
            Toast("Club Join Request", status);
            return;
        }

        // A declined request succeeds too, but brings no new member: the club is left alone and no
        // toast appears.
        if (status != RESPONSE_APPROVED)
        {
            return;
        }

        SetMyClub(ParseSocialClubData(SocialJson.Object(data, "club")));
        Toast("New club member!", SocialJson.Text(SocialJson.Object(data, "friend"), "name") + " has joined the club!");
    }

    private void OnInvite(JsonObject data)
    {
        if (!SocialJson.Bool(data, "is_invite_succeeded"))
        {
            Toast("Invite failed", SocialJson.Text(data, "status"));
            return;
        }

        var club = Me?.SocialClub;
        // An unreadable friend ends here, with neither list entry nor toast. Without a club the
        // entry is skipped below, yet the toast still shows.
        if (ParseSocialPlayerData(SocialJson.Object(data, "friend"), SocialClubPlayerType.PLAYER_INVITED_TO_CLUB, club) is not { } invited)
        {
            return;
        }

        club?.club_invite_request_list.Add(invited);
        Toast("Club Invite", "Invitation was sent to " + invited.Name + "!");
    }

    private static void OnGetInvitationRequests(JsonObject data)
    {
        if (!SocialJson.Bool(data, "is_get_invitation_request_succeeded"))
        {
            LogManager.sharedManager.LogError("GetInvitationsRequests server response: " + SocialJson.StringOf(data["status"]));
            return;
        }

        // A reply without a "requests" array counts as no invitations and so empties the kept
        // list.
        var owners = data["requests"] is JsonArray requests ? ParseSocialClubsInvitesRequestsData(requests) : [];
        if (SocialPlayerManager.Slot.ValueOrNull is { } social)
        {
            social.SocialClubsInvitesRequestList = owners;
        }

        LogManager.sharedManager.Log("SocialClubManager - fetched clubs invitations. count: " + owners.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void OnResponseInvitation(JsonObject data, Action? onSuccess)
    {
        var status = SocialJson.Text(data, "status");
        if (!SocialJson.Bool(data, "is_response_invitation_succeeded"))
        {
            Toast("Club Invite", status);
            return;
        }

        // After a declined invitation the player's club and role stay as they are, and the
        // callback does not run.
        if (status != RESPONSE_APPROVED)
        {
            return;
        }

        var club = ParseSocialClubData(SocialJson.Object(data, "club"));
        SetMyClub(club, SocialClubPlayerType.CLUB_MEMBER);
        Toast(club.club_name, "Welcome to the club!");
        onSuccess?.Invoke();
    }

    private void OnMakeOwner(JsonObject data)
    {
        if (!SocialJson.Bool(data, "is_make_owner_succeeded"))
        {
            Toast("Make Club Owner", SocialJson.Text(data, "status"));
            return;
        }

        // The role is passed explicitly, since leaving it out would keep the former owner's role
        // in the profile.
        SetMyClub(ParseSocialClubData(SocialJson.Object(data, "club")), SocialClubPlayerType.CLUB_MEMBER);
        Toast("Club Owner Updated", "You are no longer the owner of this club!");
    }

    private void OnKickPlayer(JsonObject data)
    {
        if (!SocialJson.Bool(data, "is_kick_player_succeeded"))
        {
            Toast("Remove Club Member", SocialJson.Text(data, "status"));
            return;
        }

        // The reply's club replaces the local one whole, so the member list comes from the server
        // instead of being edited here.
        SetMyClub(ParseSocialClubData(SocialJson.Object(data, "club")));
        Toast("Club Member Removed", "Member removed successfully!");
    }
}
