/*
 * Asks the social server about friends, friend requests and other players, and turns the replies
 * into the lists the social hub reads. Requests go through ReportSocialFriendsData with an action
 * name; list requests and friendship changes first raise an IsProcessing mark. A reply reaches
 * OnFriendsReply, which picks a handler by the action named in the reply, while a failed request
 * only has its mark lowered. The list handlers swap in newly built lists, and the friendship
 * handlers show a toast, set ShouldUpdateFriendsList and adjust the open player card. Relationship
 * lookups are answered from the lists alone, so they are only as fresh as the last replies.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

public sealed partial class SocialPlayerManager
{
    /// <summary>
    /// Each of these names is used three times: sent as the request's action, matched against the
    /// action in the reply, and used to choose the mark to lower. A changed text must therefore
    /// match what the server accepts and echoes.
    /// </summary>
    public const string ADD_FRIEND_REQUEST = "ADD_FRIEND_REQUEST";
    public const string REMOVE_FRIENDSHIP = "REMOVE_FRIENDSHIP";
    public const string GET_FRIENDS = "GET_FRIENDS";
    public const string GET_RANDOM_PLAYERS = "GET_RANDOM_PLAYERS";
    public const string GET_FRIEND_REQUESTS = "GET_FRIEND_REQUESTS";
    public const string ACTION_GET_SOCIAL_PLAYER_INFO = "ACTION_GET_SOCIAL_PLAYER_INFO";

    public void GetFriendsListFromServer()
    {
        // Raised before the send because both the reply and the failure callback lower it; raised
        // afterwards, it could stay up if the request ended at once.
        IsProcessingFriendsPlayersData = true;
        ReportSocialFriendsData(GET_FRIENDS, null, null);
    }

    /// <summary>
    /// The reply replaces SocialRandomPlayersList through FillRandomPlayers; there is no callback,
    /// so a caller watches the mark to learn that the request is over.
    /// </summary>
    public void GetRandomListFromServer()
    {
        IsProcessingRandomPlayersData = true;
        ReportSocialFriendsData(GET_RANDOM_PLAYERS, null, null);
    }

    /// <summary>
    /// Best asked for once the friends list is filled, because FillFriendRequests filters the
    /// incoming requests against the friends known at that moment.
    /// </summary>
    public void GetFriendRequestListFromServer()
    {
        IsProcessingFriendsRequestsData = true;
        ReportSocialFriendsData(GET_FRIEND_REQUESTS, null, null);
    }

    /// <summary>Asks for one player's profile; <paramref name="OnComplete"/> gets it, or null when the server knows no such player (not called when the request fails).</summary>
    public void GetSocialPlayerDataFromServer(int socialId, Action<SocialPlayer?>? OnComplete) =>
        ReportSocialFriendsData(ACTION_GET_SOCIAL_PLAYER_INFO, [Field("social_id", socialId)], OnComplete);

    /// <summary>Sends a friend request to (or approves the request of) the player with that public id.</summary>
    public void ReportAddFriend(string? friend_unique_device_id, string? friend_fbid)
    {
        // Adding and removing share this one mark, and ClearFriendsMark lowers it for either
        // action.
        IsProcessingFriendAction = true;
        ReportSocialFriendsData(ADD_FRIEND_REQUEST, [Field("frienduniquedeviceid", friend_unique_device_id), Field("friendfbid", friend_fbid)], null);
    }

    /// <summary>Ends a friendship, withdraws a sent request or declines a received one.</summary>
    public void ReportRemoveFriendship(string? friend_unique_device_id, string? friend_fbid)
    {
        IsProcessingFriendAction = true;
        ReportSocialFriendsData(REMOVE_FRIENDSHIP, [Field("frienduniquedeviceid", friend_unique_device_id), Field("friendfbid", friend_fbid)], null);
    }

    /// <summary>The common sender of "Social/SocialFriends.php": the fields, "accessToken" while logged in to Facebook, then "action".</summary>
    public void ReportSocialFriendsData(string action, IEnumerable<KeyValuePair<string, string?>>? fields, Action<SocialPlayer?>? OnComplete) =>
        Post(FRIENDS_URL, action, fields, withAccessToken: true, text => OnFriendsReply(action, text, OnComplete), () => ClearFriendsMark(action));

    /// <summary>How <paramref name="socialPlayer"/> relates to the local player, from the lists (never the house player or view-only).</summary>
    public SocialPlayerType GetPlayerType(SocialPlayer socialPlayer) => GetPlayerTypeBySocialId(socialPlayer?.social_player_id ?? 0);

    /// <summary>
    /// The first list that holds the id decides, so the order is a ranking. A player who is both in
    /// SocialFriendsList and in SocialFBFriendsList comes out as PLAYER_FRIEND, and an id found
    /// nowhere, even one in the random list, is PLAYER_NON_FRIEND.
    /// </summary>
    public SocialPlayerType GetPlayerTypeBySocialId(int socialPlayerId)
    {
        static bool Holds(List<SocialPlayer> list, int id) => list.Exists(p => p is not null && p.social_player_id == id);
        return socialPlayerId == Me.social_player_id ? SocialPlayerType.PLAYER_ME
            : Holds(SocialFriendsList, socialPlayerId) ? SocialPlayerType.PLAYER_FRIEND
            : Holds(SocialFBFriendsList, socialPlayerId) ? SocialPlayerType.PLAYER_FB_FRIEND
            : Holds(SocialMyPendingRequestList, socialPlayerId) ? SocialPlayerType.PLAYER_I_SENT_REQUEST
            : Holds(SocialFriendRequestList, socialPlayerId) ? SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL
            : SocialPlayerType.PLAYER_NON_FRIEND;
    }

    /// <summary>The relationship the server names; anything else (or nothing) is the house player.</summary>
    public static SocialPlayerType GetPlayerTypeByString(string? socialPlayerTypeStr) => socialPlayerTypeStr switch
    {
        "PLAYER_ME" => SocialPlayerType.PLAYER_ME,
        "PLAYER_I_SENT_REQUEST" => SocialPlayerType.PLAYER_I_SENT_REQUEST,
        "PLAYER_WAIT_FOR_MY_APPROVAL" => SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL,
        "PLAYER_FRIEND" => SocialPlayerType.PLAYER_FRIEND,
        "PLAYER_NON_FRIEND" => SocialPlayerType.PLAYER_NON_FRIEND,
        "PLAYER_FB_FRIEND" => SocialPlayerType.PLAYER_FB_FRIEND,
        _ => SocialPlayerType.VRIM,
    };

    /// <summary>The local record of a player: <see cref="Me"/>, then the friends, Facebook friends, own requests, incoming requests and random players; null when none.</summary>
    public SocialPlayer? GetPlayerBySocialId(int socialPlayerId)
    {
        if (Me.social_player_id == socialPlayerId)
        {
            return Me;
        }

        // Select is lazy, so the search stops at the first list with a match. The random list
        // comes last: a friend who also turns up there is returned as the friends list's record,
        // which may be a different object with the same id.
        return new[] { SocialFriendsList, SocialFBFriendsList, SocialMyPendingRequestList, SocialFriendRequestList, SocialRandomPlayersList }
            .Select(list => list.Find(p => p is not null && p.social_player_id == socialPlayerId))
            .FirstOrDefault(p => p is not null);
    }

    /// <summary>True when a Facebook friend has the player's public id.</summary>
    public bool IsFBFriend(SocialPlayer socialPlayerData) =>
        socialPlayerData != null && SocialFBFriendsList.Exists(p => p is not null && string.Equals(p.Unique_device_id, socialPlayerData.Unique_device_id, StringComparison.Ordinal));

    /// <summary>Empties every player list (the list objects stay); <see cref="Me"/> and the marks are untouched.</summary>
    public void ClearAllHubLists()
    {
        // Clearing in place also empties the list for code that holds a reference to it. The Fill
        // methods instead assign new lists, so a reference kept across a reply shows the old
        // content.
        SocialFriendRequestList.Clear();
        SocialRandomPlayersList.Clear();
        SocialFriendsList.Clear();
        SocialMyPendingRequestList.Clear();
        SocialFBFriendsList.Clear();
        SocialFriendsToCollectGiftList.Clear();
        SocialClubMembersToCollectGiftList.Clear();
        SocialClubsInvitesRequestList?.Clear();
    }

    /// <summary>
    /// Lowers the mark that belongs to the requested action. ACTION_GET_SOCIAL_PLAYER_INFO raises
    /// no mark, so it has no case and falls through without effect.
    /// </summary>
    private void ClearFriendsMark(string action)
    {
        switch (action)
        {
            case GET_RANDOM_PLAYERS:
                IsProcessingRandomPlayersData = false;
                break;
            case GET_FRIENDS:
                IsProcessingFriendsPlayersData = false;
                break;
            case GET_FRIEND_REQUESTS:
                IsProcessingFriendsRequestsData = false;
                break;
            case ADD_FRIEND_REQUEST or REMOVE_FRIENDSHIP:
                IsProcessingFriendAction = false;
                break;
        }
    }

    /// <summary>
    /// Handles one reply: parses it, dispatches on its action and lowers the mark in the finally
    /// block. Handlers throw FormatException for a malformed shape, which is caught and logged
    /// here; other exceptions pass on to the caller after the mark is lowered.
    /// </summary>
    private void OnFriendsReply(string requested, string? text, Action<SocialPlayer?>? onComplete)
    {
        LogManager.sharedManager.LogDebug("SocialPlayerManager - " + requested + " response: " + text);
        try
        {
            // Text that is no JSON object, or one whose "data" is missing or null, ends here
            // without a handler or onComplete; the finally block still runs.
            if (JsonTree.ParseObject(text, out _) is not { } reply || reply["data"] is not { } data)
            {
                return;
            }

            // The action is looked for beside "data" first, then inside it when "data" is an
            // object. With neither, it becomes the empty string and lands in the default case,
            // which logs it as invalid.
            var action = SocialJson.StringOf(reply["action"]) ?? (data is JsonObject inner ? SocialJson.StringOf(inner["action"]) : null) ?? string.Empty;
            switch (action)
            {
                case GET_RANDOM_PLAYERS:
                    FillRandomPlayers(data);
                    break;
                case GET_FRIENDS:
                    FillFriends(data);
                    break;
                case GET_FRIEND_REQUESTS:
                    FillFriendRequests(data);
                    break;
                case ADD_FRIEND_REQUEST:
                    AddFriendResponse(data as JsonObject ?? throw new FormatException("\"data\" is no object"));
                    break;
                case REMOVE_FRIENDSHIP:
                    RemoveFriendResponse(data as JsonObject ?? throw new FormatException("\"data\" is no object"));
                    // Reached whenever the handler returns, including when it only logged a
                    // refusal; if "data" is no object, the throw comes first and the flag keeps
                    // its value.
                    ShouldUpdateFriendsList = true;
                    break;
                case ACTION_GET_SOCIAL_PLAYER_INFO:
                    var shown = data as JsonObject ?? throw new FormatException("\"data\" is no object");
                    // A profile is built only when "is_player_exist" is present and true and
                    // "social_player_type" is present too; otherwise onComplete receives null. A
                    // type text that GetPlayerTypeByString does not know gives VRIM, not null.
                    var found = shown.ContainsKey("is_player_exist") && SocialJson.Bool(shown, "is_player_exist") && shown.ContainsKey("social_player_type")
                        ? ParseSocialPlayerData(shown, GetPlayerTypeByString(SocialJson.StringOf(shown["social_player_type"])))
                        : null;
                    onComplete?.Invoke(found);
                    break;
                default:
                    LogManager.sharedManager.LogError("error: Invalid action: \"" + action + "\"");
                    break;
            }
        }
        catch (FormatException error)
        {
            LogManager.sharedManager.LogError("SocialPlayerManager - " + requested + " reply could not be read: " + error.Message);
        }
        finally
        {
            // Whatever the reply held, its request is over.
            ClearFriendsMark(requested);
        }
    }

    /// <summary>
    /// Builds the whole list before returning it, so one entry that is no object throws and the
    /// caller's assignment never happens: the previous list stays complete instead of being half
    /// replaced.
    /// </summary>
    private static List<SocialPlayer> Players(JsonArray array, SocialPlayerType type) =>
        [.. array.Select(p => ParseSocialPlayerData(p as JsonObject ?? throw new FormatException("a player is no object"), type))];

    private void FillRandomPlayers(JsonNode data)
    {
        // An empty array is treated like a wrong shape: it is logged and the players shown before
        // remain.
        if (data is not JsonArray array || array.Count == 0)
        {
            LogManager.sharedManager.LogError("error: Trying to parse an empty players list json");
            return;
        }

        SocialRandomPlayersList = Players(array, SocialPlayerType.PLAYER_NON_FRIEND);
    }

    private void FillFriends(JsonNode data)
    {
        if (data is not JsonObject lists)
        {
            LogManager.sharedManager.Log("Trying to parse an empty friends json array");
            return;
        }

        // Each of the three lists is replaced on its own. A reply with "approved": [] and no
        // "pending" empties the friends but keeps the sent requests as they were. If a later list
        // is malformed, the ones already assigned stay replaced.
        if (lists["approved"] is JsonArray approved)
        {
            SocialFriendsList = Players(approved, SocialPlayerType.PLAYER_FRIEND);
        }

        if (lists["pending"] is JsonArray pending)
        {
            SocialMyPendingRequestList = Players(pending, SocialPlayerType.PLAYER_I_SENT_REQUEST);
        }

        if (lists["FB"] is JsonArray facebook)
        {
            SocialFBFriendsList = Players(facebook, SocialPlayerType.PLAYER_FB_FRIEND);
        }
    }

    private void FillFriendRequests(JsonNode data)
    {
        if (data is not JsonArray array || array.Count == 0)
        {
            return;
        }

        // A request from someone who is already a friend is dropped by comparing public ids,
        // case-sensitively. With friends "a" and "b", requests from "b" and "c" leave only "c";
        // while the friends list is still empty, nothing is filtered out.
        var friends = SocialFriendsList.Select(f => f?.Unique_device_id).ToHashSet(StringComparer.Ordinal);
        SocialFriendRequestList = [.. Players(array, SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL).Where(p => !friends.Contains(p.Unique_device_id))];
    }

    /// <summary>
    /// Handles both outcomes of ADD_FRIEND_REQUEST, since the same action sends a new request or
    /// approves a received one; "status" tells which happened.
    /// </summary>
    private void AddFriendResponse(JsonObject data)
    {
        // The status is required even for a refusal, because it carries the reason that is checked
        // below.
        if (!data.ContainsKey("is_request_succeeded") || SocialJson.StringOf(data["status"]) is not { } status)
        {
            LogManager.sharedManager.LogError("SocialPlayerManager - AddFriendResponse - error: couldn't parse the required fields");
            return;
        }

        if (!SocialJson.Bool(data, "is_request_succeeded"))
        {
            // Only the friend limit is explained to the player; a refusal with another status ends
            // without a toast, and the open card keeps its relationship.
            if (status == MAX_FRIENDS_LIMIT)
            {
                SocialToastMessage.Show(Me, "You've reached the maximum number of friends (" + Friends_Max_Amount.ToString(CultureInfo.InvariantCulture) + ")", 5);
            }

            return;
        }

        LogManager.sharedManager.Log("SocialPlayerManager - AddFriendResponse - status: " + status);
        SocialPlayerType relationship;
        switch (status)
        {
            case REQUEST_STATUS_PENDING:
                relationship = SocialPlayerType.PLAYER_I_SENT_REQUEST;
                ShouldUpdateFriendsList = true;
                // The "friend" record serves only the report and the toast. Without it the list
                // flag and the open card are still updated.
                if (data["friend"] is JsonObject sentTo)
                {
                    var friend = ParseSocialPlayerData(sentTo, relationship);
                    FVSocialReporter.Instance.rep_SEND_FRIEND_REQUEST(friend.fbid, friend.Unique_device_id);
                    SocialToastMessage.Show(friend, "Friend request was sent successfully", 4);
                }

                break;
            case REQUEST_STATUS_APPROVED:
                relationship = SocialPlayerType.PLAYER_FRIEND;
                ShouldUpdateFriendsList = true;
                if (data["friend"] is JsonObject approvedFriend)
                {
                    SocialToastMessage.Show(ParseSocialPlayerData(approvedFriend, relationship), "Friend request was approved!", 4);
                }

                break;
            // An unknown status leaves the card alone, which also guarantees that relationship is
            // assigned when the line after the switch is reached.
            default:
                return;
        }

        // Does nothing when no card is open. The record itself is changed, so other holders of the
        // same object see the new relationship too.
        CurrentPlayerCardOpen?.SocialPlayerType = relationship;
    }

    private void RemoveFriendResponse(JsonObject data)
    {
        // A missing field and a false one are treated alike: the reply is logged, with no toast
        // and no change to the open card.
        if (!data.ContainsKey("is_remove_friendship_succeeded") || !SocialJson.Bool(data, "is_remove_friendship_succeeded"))
        {
            LogManager.sharedManager.LogError("SocialPlayerManager - RemoveFriendResponse - error: couldn't parse the required fields");
            return;
        }

        if (data["friend"] is JsonObject removed)
        {
            SocialToastMessage.Show(ParseSocialPlayerData(removed, SocialPlayerType.PLAYER_NON_FRIEND), "Friend was removed from your list!", 4);
        }

        CurrentPlayerCardOpen?.SocialPlayerType = SocialPlayerType.PLAYER_NON_FRIEND;
    }
}
