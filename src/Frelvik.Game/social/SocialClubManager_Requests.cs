/*
 * Sends club requests to one server address and applies the replies to the club state this class
 * keeps. A request method raises its in-flight marker where it has one and calls
 * ReportSocialClubData, which builds the field list and passes it to Post with a reply handler and
 * a failure handler. OnClubsReply reads the reply's "action" and "data", and Dispatch picks the
 * handler that parses the data, stores the result or hands it to the caller's callback.
 * ClearMarker then lowers the marker under the requested action, so a marker must be raised before
 * its request is sent.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

public sealed partial class SocialClubManager
{
    public const string CLUBS_URL = "Social/SocialClubs.php";

    /// <summary>
    /// These names work in both directions: they go out in the "action" field, and Dispatch
    /// compares the reply's "action" with them by exact text. ClearMarker switches on them too, so
    /// a new action needs a case in Dispatch, and one in ClearMarker if it raises a marker.
    /// </summary>
    public const string FETCH_CLUB_DATA = "FETCH_CLUB_DATA";
    public const string GET_CLUB_MEMBERS = "GET_CLUB_MEMBERS";
    public const string CHECK_OPEN = "CHECK_OPEN";
    public const string OPEN = "OPEN";
    public const string LEAVE = "LEAVE";
    public const string JOIN = "JOIN";
    public const string GET_JOIN_REQUESTS = "GET_JOIN_REQUESTS";
    public const string RESPONSE_JOIN_REQUEST = "RESPONSE_JOIN_REQUEST";
    public const string INVITE = "INVITE";
    public const string GET_INVITATION_REQUESTS = "GET_INVITATION_REQUESTS";
    public const string RESPONSE_INVITATION = "RESPONSE_INVITATION";
    public const string MODIFY = "MODIFY";
    public const string MAKE_OWNER = "MAKE_OWNER";
    public const string KICK_PLAYER = "KICK_PLAYER";
    public const string GET_CLUBS_LIST = "GET_CLUBS_LIST";

    /// <summary>
    /// The one sender of "Social/SocialClubs.php": the standard fields, then <paramref name="parameters"/>
    /// in order, "accessToken" while the player is logged in to Facebook, then "action". The reply is
    /// dispatched on its "action" to that action's handler with the callback the handler uses; the
    /// request's in-flight marker drops after the handler, or when the reply is unusable or the transfer
    /// fails (no callback runs then). Without a bound player nothing is sent and the marker drops at once.
    /// </summary>
    public void ReportSocialClubData(
        string action,
        IEnumerable<KeyValuePair<string, string?>>? parameters,
        Action<SocialClub>? OnResponseClubData = null,
        Action<List<FVSocialClubBoxDataPack>>? OnClubListResponse = null,
        Action<string?>? OnResponseStatus = null,
        Action? OnClubLeaveSuccess = null,
        Action<SocialClub>? OnResponseClubMembers = null,
        Action? OnPublicClubJoinSuccess = null,
        Action? OnInviteApprovedSuccess = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        LogManager.sharedManager.Log("ReportSocialClubData - " + action);
        var callbacks = new ClubCallbacks(OnResponseClubData, OnClubListResponse, OnResponseStatus, OnClubLeaveSuccess, OnResponseClubMembers, OnPublicClubJoinSuccess, OnInviteApprovedSuccess);
        // Fields with a null value are left out of the request, while an empty text is still sent.
        // ToList makes a separate list, so the additions below do not touch the caller's
        // collection.
        var fields = (parameters ?? []).Where(f => f.Value != null).ToList();
        if (FacebookManager.Slot.ValueOrNull is { } facebook && facebook.isLoggedIn())
        {
            fields.Add(new("accessToken", facebook.getAccessToken()));
        }

        fields.Add(new("action", action));
        // Both lambdas capture the requested action, which lets the failure path and the reply
        // path lower the right marker whatever the reply says.
        Post(CLUBS_URL, action, fields, text => OnClubsReply(action, text, callbacks), () => OnClubsFailure(action));
    }

    /// <summary>Raises <see cref="IsProcessingClubData"/> and fetches the club as the player's own.</summary>
    public void FetchClubData_ServerRequest(SocialClub socialClub)
    {
        ArgumentNullException.ThrowIfNull(socialClub);
        // Raised before the send because Post can fail at once, inside this call, and lower it
        // again; raised afterwards, it would stay up with no request under way.
        IsProcessingClubData = true;
        // No callback is given, so the outcome is seen through MyClub and the local profile's
        // club, which OnFetchClubData updates.
        ReportSocialClubData(FETCH_CLUB_DATA, [ClubId(socialClub)]);
    }

    /// <summary>Fetches a club with its members; the callback gets the whole club, nothing is kept.</summary>
    public void GetClubMembers_ServerRequest(int clubId, Action<SocialClub>? OnClubMembersFetched) =>
        ReportSocialClubData(GET_CLUB_MEMBERS, [Field("clubid", clubId)], OnResponseClubMembers: OnClubMembersFetched);

    /// <summary>Raises <see cref="IsProcessingClubsListData"/> and fetches the clubs list.</summary>
    public void GetClubsList_ServerRequest(Action<List<FVSocialClubBoxDataPack>>? OnClubListResponse)
    {
        // Goes up before the send for the same reason as in FetchClubData_ServerRequest: a request
        // that cannot start lowers it before this method returns.
        IsProcessingClubsListData = true;
        ReportSocialClubData(GET_CLUBS_LIST, null, OnClubListResponse: OnClubListResponse);
    }

    /// <summary>The player the requests are made for: the social player service's.</summary>
    private static Player? RequestPlayer => SocialPlayerManager.Slot.ValueOrNull?.Player;

    /// <summary>
    /// Null while the social player service is not there; the handlers then still update the
    /// manager's own state and skip the profile.
    /// </summary>
    private static SocialPlayer? Me => SocialPlayerManager.Slot.ValueOrNull?.Me;

    /// <summary>
    /// Sends the fields for the bound player, or runs onFailure synchronously when there is no
    /// player or no engine on this thread.
    /// </summary>
    private static void Post(string url, string action, List<KeyValuePair<string, string?>> fields, Action<string?> onReply, Action onFailure)
    {
        if (RequestPlayer is not { } owner || Engine.CurrentOrNull is null)
        {
            // The player is tested first, so when both are missing the log names only the player.
            LogManager.sharedManager.LogWarnning($"SocialClubManager - {action}: " + (RequestPlayer is null ? "no player is bound" : "no engine runs on this thread") + "; nothing is sent");
            onFailure();
            return;
        }

        Reporter.getStandardServerRequestWithParameters(owner, fields).sendRequest(url, response => onReply(response.text), _ => onFailure());
    }

    private static KeyValuePair<string, string?> Field(string name, string? value) => new(name, value);

    /// <summary>
    /// The invariant culture keeps the number's text independent of the device's language settings.
    /// Int ids such as a club id widen to long and land in this overload.
    /// </summary>
    private static KeyValuePair<string, string?> Field(string name, long value) => new(name, value.ToString(CultureInfo.InvariantCulture));

    private static KeyValuePair<string, string?> ClubId(SocialClub club) => Field("clubid", club.club_id);

    private void OnClubsFailure(string action)
    {
        LogManager.sharedManager.LogWarnning("SocialClubManager - " + action + " failed");
        ClearMarker(action);
    }

    // The reply frame: an object of "action" and "data"; the handler of the reply's action applies it.
    private void OnClubsReply(string requested, string? text, ClubCallbacks callbacks)
    {
        LogManager.sharedManager.LogDebug("SocialClubManager - " + requested + " response: " + text);
        try
        {
            // Only a missing "data" key is dropped here. A "data" of JSON null passes this test
            // and is rejected later, when Dispatch asks for an object or array. The early return
            // still runs the finally block.
            if (JsonTree.ParseObject(text, out _) is not { } reply || !reply.TryGetPropertyValue("data", out var data))
            {
                LogManager.sharedManager.LogWarnning("SocialClubManager - " + requested + " reply has no \"data\"; dropped");
                return;
            }

            // The reply's own action chooses the handler, not the requested one. A reply without a
            // readable action gets a text that matches no case and is logged as unknown.
            var action = SocialJson.StringOf(reply["action"]) ?? string.Empty;
            if (!Dispatch(action, data, callbacks))
            {
                LogManager.sharedManager.LogWarnning("SocialClubManager - reply of an unknown action \"" + action + "\" ignored");
            }
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException)
        {
            // Handlers and their callbacks run inside the try, so these two exception types end
            // here even when a callback raised them. Other types pass on to the caller after the
            // finally block.
            LogManager.sharedManager.LogError("SocialClubManager - " + requested + " reply could not be read: " + error.Message);
        }
        finally
        {
            // Runs after the handler and its callback, so a callback still sees the marker raised.
            // The requested action is used: if a FETCH_CLUB_DATA request is answered with "JOIN",
            // IsProcessingClubData is the one lowered.
            ClearMarker(requested);
        }
    }

    /// <summary>
    /// Returns false only for an action without a case; a known action with malformed data throws
    /// FormatException instead, which OnClubsReply logs.
    /// </summary>
    private bool Dispatch(string action, JsonNode? data, ClubCallbacks callbacks)
    {
        switch (action)
        {
            case FETCH_CLUB_DATA: OnFetchClubData(Data(data), callbacks.OnResponseClubData); return true;
            case GET_CLUB_MEMBERS: OnGetClubMembers(Data(data), callbacks.OnResponseClubMembers); return true;
            // The clubs list is the one action here whose "data" must be an array; the others go
            // through Data, which demands an object.
            case GET_CLUBS_LIST: OnGetClubsList(data as JsonArray ?? throw new FormatException("\"data\" is no array"), callbacks.OnClubListResponse); return true;
            case CHECK_OPEN: OnCheckOpen(Data(data), callbacks.OnResponseStatus); return true;
            case OPEN: OnOpen(Data(data), callbacks.OnResponseStatus); return true;
            case MODIFY: OnModify(Data(data), callbacks.OnResponseStatus); return true;
            case JOIN: OnJoin(Data(data), callbacks.OnPublicClubJoinSuccess); return true;
            case LEAVE: OnLeave(Data(data), callbacks.OnClubLeaveSuccess); return true;
            case GET_JOIN_REQUESTS: OnGetJoinRequests(Data(data)); return true;
            case RESPONSE_JOIN_REQUEST: OnResponseJoinRequest(Data(data)); return true;
            case INVITE: OnInvite(Data(data)); return true;
            case GET_INVITATION_REQUESTS: OnGetInvitationRequests(Data(data)); return true;
            case RESPONSE_INVITATION: OnResponseInvitation(Data(data), callbacks.OnInviteApprovedSuccess); return true;
            case MAKE_OWNER: OnMakeOwner(Data(data)); return true;
            case KICK_PLAYER: OnKickPlayer(Data(data)); return true;
            default: return false;
        }
    }

    private static JsonObject Data(JsonNode? data) => data as JsonObject ?? throw new FormatException("\"data\" is no object");

    // Each marker belongs to the action that raised it; actions without one clear nothing.
    private void ClearMarker(string action)
    {
        switch (action)
        {
            case FETCH_CLUB_DATA: IsProcessingClubData = false; break;
            case GET_CLUBS_LIST: IsProcessingClubsListData = false; break;
            case GET_JOIN_REQUESTS: IsProcessingJoinRequestsData = false; break;
            case RESPONSE_JOIN_REQUEST: IsProcessingResponseJoinRequestData = false; break;
            case GET_INVITATION_REQUESTS: IsProcessingInvitationRequestsData = false; break;
            case RESPONSE_INVITATION: IsProcessingResponseInvitationRequest = false; break;
            case MAKE_OWNER: IsProcessingMakeOwnerRequest = false; break;
            case KICK_PLAYER: IsProcessingKickRequest = false; break;
        }
    }

    private void OnFetchClubData(JsonObject data, Action<SocialClub>? onResponseClubData)
    {
        // Only a JSON false means there is no club. A missing key, true or the text "false" goes
        // on to the full parse.
        if (data["is_club_exist"] is JsonValue exists && exists.GetValueKind() == System.Text.Json.JsonValueKind.False)
        {
            // The club was closed or the player left or was removed: the profile holds no club any more.
            LogManager.sharedManager.Log("SocialClubManager - FetchClubData response - the club does not exist");
            MyClub = null;
            if (Me is { } gone)
            {
                gone.SocialClub = null;
                gone.SocialClubPlayerType = SocialClubPlayerType.NO_CLUB;
            }

            return;
        }

        // Parsing comes before any assignment, so a FormatException leaves the previous MyClub and
        // profile as they were.
        var club = OwnProfileAsOwner(ParseSocialClubData(data));
        MyClub = club;
        Me?.SocialClub = club;
        LogManager.sharedManager.Log(string.Format(
            CultureInfo.InvariantCulture, "SocialClubManager - FetchClubData response - got club data. id: {0}, members: {1}, activity: {2}",
            club.club_id, club.club_members_list?.Count ?? 0, club.club_activity_list?.Count ?? 0));
        // Called after the new club is stored, so the callback can already read it from MyClub.
        onResponseClubData?.Invoke(club);
    }

    /// <summary>When the local player owns the club, its owner (and head member) becomes the local profile itself, wherever the club is shown.</summary>
    private static SocialClub OwnProfileAsOwner(SocialClub club)
    {
        // The parser builds a new SocialPlayer for the owner, so the match is by id: with local id
        // 7 and a parsed owner of id 7, these are two objects for one player until the swap below.
        if (Me is { } me && club.club_owner is { } owner && owner.social_player_id == me.social_player_id)
        {
            club.club_owner = me;
            // ParseSocialClubMembersData puts the owner object itself at index 0, so the reference
            // test confirms that the head is that same entry. The pattern also fails on a null or
            // empty list, leaving it alone.
            if (club.club_members_list is [var head, ..] && ReferenceEquals(head, owner))
            {
                club.club_members_list[0] = me;
            }
        }

        return club;
    }

    /// <summary>
    /// Without a callback the data is not parsed at all, so malformed club data goes unnoticed
    /// then. The owner is left as parsed, not swapped for the local profile.
    /// </summary>
    private static void OnGetClubMembers(JsonObject data, Action<SocialClub>? onResponseClubMembers)
    {
        LogManager.sharedManager.Log("GetClubMembers_ServerResponse - got club data with members");
        if (onResponseClubMembers != null)
        {
            onResponseClubMembers(ParseSocialClubData(data));
        }
    }

    private void OnGetClubsList(JsonArray data, Action<List<FVSocialClubBoxDataPack>>? onClubListResponse)
    {
        // One malformed element makes the whole parse throw, and the previously stored list then
        // stays. On success the callback receives the same list instance that is stored, so a
        // change made to it shows in both places.
        var list = ParseSocialClubsDataPack(data);
        SocialClubsLisDataPacks = list;
        onClubListResponse?.Invoke(list);
    }

    /// <summary>The callbacks one request was given; each reply handler uses at most one.</summary>
    private sealed record ClubCallbacks(
        Action<SocialClub>? OnResponseClubData,
        Action<List<FVSocialClubBoxDataPack>>? OnClubListResponse,
        Action<string?>? OnResponseStatus,
        Action? OnClubLeaveSuccess,
        Action<SocialClub>? OnResponseClubMembers,
        Action? OnPublicClubJoinSuccess,
        Action? OnInviteApprovedSuccess);
}
