using System.Collections;
using System.Globalization;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialHub
{
    public const string NO_MY_CLUB_WARNING = "warning: my club is null";
    public const string NO_JOIN_REQUESTS_LOG = "PopulateJoinRequestScroller - no join requests to populate, aborting.";
    public const string CLUB_RELOAD_LOG = "FVSocialHub - RefreshClubMembersScroller";
    public const string UNHANDLED_AVATAR_ERROR = "error: Unhandled avatar click action for player type: ";
    public const string REQUEST_DECLINED_TITLE = "Request Declined";
    public const string REQUEST_DECLINED_TEXT = "Club join request has been removed.";

    /// <summary>Seconds the global loading overlay of a club data reload and of a daily gift collect may stay.</summary>
    public const float CLUB_RELOAD_TIMEOUT = 30f;
    public const float DAILY_GIFT_COLLECT_TIMEOUT = 10f;

    private bool clubPageBound;

    private static ISocialLoading? GlobalLoading => SocialLoading.Slot.ValueOrNull;

    /// <summary>
    /// The club requests of a load: the daily club gift shows as not available until its answer; a
    /// player with a club asks for the club's data and its daily gift, one without for the club
    /// invitations.
    /// </summary>
    public void FetchClubsDataFromServer()
    {
        clubsPageScript?.SetDailyGiftActiveState(false);
        clubDailyGiftIndicator?.SetActive(false);
        if (playerManager is not { } social || clubManager is not { } clubs)
        {
            return;
        }

        if (social.Me.HasClub() && MyClub is { } club)
        {
            clubs.FetchClubData_ServerRequest(club);
            clubs.GetDailyClubGift_ServerRequest(DailyGiftAnswered);
        }
        else if (!social.Me.HasClub())
        {
            clubs.GetInvitationRequests_ServerRequest();
        }
    }

    // The service answers true only when the gift waits and is worth more than 0 coins.
    private void DailyGiftAnswered(bool available)
    {
        if (!IsAlive)
        {
            return;
        }

        clubsPageScript?.SetDailyGiftActiveState(available);
        clubDailyGiftIndicator?.SetActive(available);
    }

    private static void AskJoinRequests(SocialClub club) => clubManager?.GetJoinRequests_ServerRequest(club);

    /// <summary>The first load's club lists: members and the wall when the player has a club, the owner's join requests, then the page shows its sub-tab.</summary>
    public void PopulateClubScrollers()
    {
        if (MyClub is { } club)
        {
            PopulateClubMembersScroller();
            if (IsClubOwner && club.club_join_request_list != null)
            {
                PopulateJoinRequestScroller();
            }

            if (club.club_activity_list != null)
            {
                PopulateClubActivityScroller();
            }
        }

        clubsPageScript?.RefreshPageState();
    }

    /// <summary>One member pack per member of the club, in order, in owner mode for the owner.</summary>
    public void PopulateClubMembersScroller()
    {
        if (MyClub is not { } club)
        {
            Log?.LogWarnning(NO_MY_CLUB_WARNING);
            return;
        }

        var owner = IsClubOwner;
        clubsPageScript?.PopulateMembersScroller([.. (club.club_members_list ?? []).Select(m => new FVSocialClubMemberScrollerBoxDataPack(owner, m))]);
    }

    /// <summary>The owner's join requests: the clubs badge with their number and one pack per requester, in order.</summary>
    public void PopulateJoinRequestScroller()
    {
        if (MyClub?.club_join_request_list is not { Count: > 0 } requests)
        {
            Log?.Log(NO_JOIN_REQUESTS_LOG);
            return;
        }

        StartAlertIndicatorTween(clubAlertIndicator, requests.Count);
        var packs = new List<FVSocialClubMemberScrollerBoxDataPack>();
        foreach (var requester in requests)
        {
            Log?.Log("PopulateClubMembersScroller: " + requester?.Name);
            packs.Add(new FVSocialClubMemberScrollerBoxDataPack(false, requester));
        }

        clubsPageScript?.PopulateJoinRequestScroller(packs);
    }

    /// <summary>The wall: one pack per activity event, in the server's order.</summary>
    public void PopulateClubActivityScroller()
    {
        if (MyClub?.club_activity_list is not { } wall)
        {
            return;
        }

        clubsPageScript?.PopulateClubActivityScroller([.. wall.Select(e => new FVSocialClubActivityScrollerBoxDataPack(e))]);
    }

    /// <summary>
    /// The club data reload (after a join, an accepted invitation or leaving): the global overlay (30 s),
    /// the page's lists emptied, then the own profile, the club requests and the owner's join requests
    /// in turn, and the page shows its sub-tab again.
    /// </summary>
    public void RefreshClubData()
    {
        if (!IsAlive || closing)
        {
            return;
        }

        Log?.Log(CLUB_RELOAD_LOG);
        GlobalLoading?.startLoading(CLUB_RELOAD_TIMEOUT, string.Empty, null);
        clubsPageScript?.ResetMembersAndActivityScrollers();
        StartRoutine(LoadClubDataRoutine());
    }

    private IEnumerator LoadClubDataRoutine()
    {
        Log?.Log("FVSocialHub - LoadClubDataRoutine - waiting for any active response process");
        while (ClubRequestInFlight())
        {
            yield return null;
        }

        Log?.Log("FVSocialHub - LoadClubDataRoutine - fetching player data");
        playerManager?.GetPlayerInfoFromServer();
        while (playerManager is { IsProcessingGetPlayersData: true })
        {
            yield return null;
        }

        Log?.Log("FVSocialHub - LoadClubDataRoutine - got player data, fetching club data");
        FetchClubsDataFromServer();
        while (ClubRequestInFlight())
        {
            yield return null;
        }

        if (IsClubOwner && MyClub is { } club)
        {
            AskJoinRequests(club);
            while (ClubRequestInFlight())
            {
                yield return null;
            }
        }

        yield return Wait.EndOfFrame;
        Log?.Log("FVSocialHub - LoadClubDataRoutine - got club data. populating club members and activity scrollers");
        PopulateClubMembersScroller();
        PopulateClubActivityScroller();
        yield return Wait.EndOfFrame;
        clubsPageScript?.RefreshPageState();
        GlobalLoading?.stopLoading();
    }

    /// <summary>
    /// The members reload (after an approval, a removal or a new owner): the page's members loading
    /// layer, its lists emptied, then (once the action's own request ended) the club requests, the
    /// owner's join requests, and the lists filled again.
    /// </summary>
    public void RefreshClubMembersAndActivityScrollers()
    {
        if (!IsAlive || closing)
        {
            return;
        }

        Log?.Log(CLUB_RELOAD_LOG);
        clubsPageScript?.StartClubMembersLoadingLayer();
        clubsPageScript?.ResetMembersAndActivityScrollers();
        StartRoutine(LoadClubMembersAndActivityDataRoutine());
    }

    private IEnumerator LoadClubMembersAndActivityDataRoutine()
    {
        while (ClubRequestInFlight())
        {
            yield return null;
        }

        FetchClubsDataFromServer();
        while (ClubRequestInFlight())
        {
            yield return null;
        }

        if (IsClubOwner && MyClub is { } club)
        {
            AskJoinRequests(club);
            while (ClubRequestInFlight())
            {
                yield return null;
            }
        }

        yield return Wait.EndOfFrame;
        PopulateClubMembersScroller();
        PopulateClubActivityScroller();
        if (IsClubOwner)
        {
            PopulateJoinRequestScroller();
        }

        yield return Wait.EndOfFrame;
        clubsPageScript?.StopClubMembersLoadingLayer(true);
    }

    /// <summary>
    /// A tap on an avatar of the club lists opens that player's card by relation: a non-friend's with
    /// its add-friend and join follow-ups, a friend's with its unfriend, gift and join follow-ups, the
    /// own as a club member's card. Another relation is logged and opens nothing.
    /// </summary>
    public void OnClubMemberAvatarClickedInScroller(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        var player = avatar.SocialPlayerData;
        var type = player?.SocialPlayerType ?? SocialPlayerType.PLAYER_NON_FRIEND;
        var placement = ClubClickPlacement(player);
        switch (type)
        {
            case SocialPlayerType.PLAYER_NON_FRIEND or SocialPlayerType.PLAYER_I_SENT_REQUEST or SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL or SocialPlayerType.PLAYER_VIEW_ONLY:
                OnNonFriendPlayerAvatarClickedOnClubScroller(avatar, placement);
                break;
            case SocialPlayerType.PLAYER_FRIEND or SocialPlayerType.PLAYER_FB_FRIEND:
                OnFriendAvatarClickedOnClubScroller(avatar, placement);
                break;
            case SocialPlayerType.PLAYER_ME:
                if (player != null)
                {
                    playerManager?.ShowPlayerCard(player, PlayerCardTab.PROFILE, true);
                }

                break;
            default:
                // A tap, not a caller's mistake: logged and dropped, the hub goes on.
                Log?.LogError(UNHANDLED_AVATAR_ERROR + type);
                break;
        }
    }

    /// <summary>The placement a club avatar's card is reported with: by the player's club role, else by friendship.</summary>
    public static string ClubClickPlacement(SocialPlayer? player) => player?.SocialClubPlayerType switch
    {
        SocialClubPlayerType.CLUB_OWNER or SocialClubPlayerType.CLUB_MEMBER or SocialClubPlayerType.CLUB_ACTIVITY => SocialReport.MembersClub,
        SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB => SocialReport.JoinClubRequests,
        _ => player?.SocialPlayerType is SocialPlayerType.PLAYER_FRIEND or SocialPlayerType.PLAYER_FB_FRIEND ? SocialReport.SocialFriends : SocialReport.SocialAll,
    };

    private void OnNonFriendPlayerAvatarClickedOnClubScroller(FVSocialPlayerAvatar avatar, string placement)
    {
        LogClick("OnNonFriendPlayerAvatarClickedOnClubScroller", avatar.SocialPlayerData);
        FVSocialReporter.Instance.rep_OPEN_PROFILE_CARD(SocialReport.NonFriendProfile, placement);
        if (avatar.SocialPlayerData is not { } player || playerManager?.ShowPlayerCard(player, PlayerCardTab.PROFILE, false) is not { } card)
        {
            return;
        }

        card.onAddFriendClicked += CardAddedFriend;
        card.onJoinPublicClubSuccess += RefreshClubData;
    }

    private void OnFriendAvatarClickedOnClubScroller(FVSocialPlayerAvatar avatar, string placement)
    {
        LogClick("OnFriendAvatarClickedOnClubScroller", avatar.SocialPlayerData);
        if (avatar.Type == SocialPlayerAvatarType.SEND_GIFT || avatar.SocialPlayerData is not { } player)
        {
            return;
        }

        FVSocialReporter.Instance.rep_OPEN_PROFILE_CARD(SocialReport.GetPlayerProfileType(player.SocialPlayerType), placement);
        if (playerManager?.ShowPlayerCard(player, PlayerCardTab.PROFILE, false) is not { } card)
        {
            return;
        }

        card.onRemoveFriendClicked += CardRemovedFriend;
        card.onGiftButtonClicked += CardGifted;
        card.onJoinPublicClubSuccess += RefreshClubData;
    }

    // A friend request sent from a club member's card: that player's buttons and avatars are answered everywhere in the hub.
    private void CardAddedFriend(string? deviceId)
    {
        if (!IsAlive)
        {
            return;
        }

        clubsPageScript?.DisableClubMemberActionButton(deviceId);
        socialPageScript?.UpdateExplorePlayerAvatarActiveState(deviceId, false);
        socialPageScript?.DisableFriendRequestState(deviceId);
    }

    private void CardRemovedFriend(string? deviceId)
    {
        if (IsAlive && !closing)
        {
            RefreshFriendsScrollerOnUserAction();
        }
    }

    private void CardGifted(string? deviceId)
    {
        if (IsAlive)
        {
            giftsPageScript?.UpdatePlayerActiveState(deviceId, false);
        }
    }

    // The clubs page's callbacks, answered with the clubs and social services' requests.
    private void BindClubPage()
    {
        if (clubPageBound || clubsPageScript is not { } page)
        {
            return;
        }

        clubPageBound = true;
        page.OnPlayerAvatarClickedInScroller += OnClubMemberAvatarClickedInScroller;
        page.OnGiftAllClicked += OnSendGiftToAllClubMembers;
        page.OnLeaveClub += RefreshClubData;
        page.OnOpenClubPay += OnOpenClubPay;
        page.FirstClubOpenReward += OnFirstClubOpenReward;
        page.OnClubMemberAddFriend += OnClubMemberAddFriend;
        page.OnClubMemberMakeOwner += OnClubMemberMakeOwner;
        page.OnClubMemberRemove += OnClubMemberRemoved;
        page.OnClubMemberJoinRequestApproved += OnClubMemberJoinRequestApproved;
        page.OnClubMemberJoinRequestDeclined += OnClubMemberJoinRequestDeclined;
        page.OnPublicClubJoinedInClubsList += OnPublicClubJoinedInClubsList;
        page.OnPrivateClubJoinedInClubsList += OnPrivateClubJoinedInClubsList;
        page.OnDailyClubGiftCollected += OnDailyClubGiftCollected;
    }

    /// <summary>Gift all on the members tab: one gift to every club member.</summary>
    public void OnSendGiftToAllClubMembers()
    {
        Log?.Log("FVSocialHub - OnSendGiftToAllClubMembers");
        playerManager?.ReportSendGiftToAllClubMembers();
    }

    /// <summary>Add friend in a member row: the request goes, and the member's avatars in the all-players grid go grey.</summary>
    public void OnClubMemberAddFriend(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        var player = avatar.SocialPlayerData;
        Log?.Log(string.Format(CultureInfo.InvariantCulture, "FVSocialHub - OnClubMemberAddFriend - social player id: {0}", player?.social_player_id ?? 0));
        playerManager?.ReportAddFriend(player?.Unique_device_id, player?.fbid);
        socialPageScript?.UpdateExplorePlayerAvatarActiveState(player?.Unique_device_id, false);
    }

    /// <summary>An approved join request: reported, answered, then the members reload.</summary>
    public void OnClubMemberJoinRequestApproved(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (MyClub is not { } club || avatar.SocialPlayerData is not { } player || clubManager is not { } clubs)
        {
            return;
        }

        FVSocialReporter.Instance.rep_ANSWER_JOIN_CLUB_REQUEST(club.club_id, club.club_members_count, player.fbid, player.Unique_device_id, SocialReport.Approved);
        clubs.ResponseJoinRequest_ServerRequest(club, player, SocialClubManager.RESPONSE_APPROVED);
        RefreshClubMembersAndActivityScrollers();
    }

    /// <summary>A declined join request: the club toast, reported and answered; the lists stay as they are (the row shows it answered).</summary>
    public void OnClubMemberJoinRequestDeclined(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (MyClub is not { } club || avatar.SocialPlayerData is not { } player || clubManager is not { } clubs)
        {
            return;
        }

        clubs.ShowClubMessage(REQUEST_DECLINED_TITLE, REQUEST_DECLINED_TEXT, SocialClubManager.CLUB_TOAST_SECONDS);
        FVSocialReporter.Instance.rep_ANSWER_JOIN_CLUB_REQUEST(club.club_id, club.club_members_count, player.fbid, player.Unique_device_id, SocialReport.Denied);
        clubs.ResponseJoinRequest_ServerRequest(club, player, SocialClubManager.RESPONSE_DECLINED);
    }

    /// <summary>Remove in a member row: reported, the member removed on the server, then the members reload.</summary>
    public void OnClubMemberRemoved(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (MyClub is not { } club || avatar.SocialPlayerData is not { } player || clubManager is not { } clubs)
        {
            return;
        }

        FVSocialReporter.Instance.rep_REMOVE_FRIEND_FROM_CLUB(club.club_id, club.club_members_count, player.fbid, player.Unique_device_id);
        clubs.KickPlayer_ServerRequest(club, player);
        RefreshClubMembersAndActivityScrollers();
    }

    /// <summary>Make owner in a member row: reported, asked, the club's owner set to that member at once (the player leaves owner mode), then the members reload.</summary>
    public void OnClubMemberMakeOwner(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (MyClub is not { } club || avatar.SocialPlayerData is not { } player || clubManager is not { } clubs)
        {
            return;
        }

        FVSocialReporter.Instance.rep_MAKE_OWNER_IN_CLUB(club.club_id, club.club_members_count, player.fbid, player.Unique_device_id);
        clubs.MakeOwner_ServerRequest(club, player);
        club.club_owner = player;
        club.club_owner_social_player_id = player.social_player_id;
        RefreshClubMembersAndActivityScrollers();
    }

    /// <summary>A club opened from the clubs page or its list: the price leaves the shown balance (it was taken when the server said so).</summary>
    public void OnOpenClubPay(long price) => clubManager?.OnOpenClubPay(price, lobbyGUIExtension);

    /// <summary>The first club's reward flies into the shown balance (it was credited when the server said so), then <paramref name="onDone"/>.</summary>
    public void OnFirstClubOpenReward(long reward, Action? onDone)
    {
        if (clubManager is { } clubs)
        {
            clubs.OnFirstClubOpenReward(reward, lobbyGUIExtension, onDone);
        }
        else
        {
            onDone?.Invoke();
        }
    }

    /// <summary>Join on a public club of the clubs list: the join, and once in, the club data reload.</summary>
    public void OnPublicClubJoinedInClubsList(SocialClub club)
    {
        ArgumentNullException.ThrowIfNull(club);
        clubManager?.JoinClub_ServerRequest(club, RefreshClubData);
    }

    /// <summary>Request on a private club of the clubs list: the join request.</summary>
    public void OnPrivateClubJoinedInClubsList(SocialClub club)
    {
        ArgumentNullException.ThrowIfNull(club);
        Log?.Log(string.Format(CultureInfo.InvariantCulture, "User clicked the Join Request button on clubs list for club id: {0}", club.club_id));
        clubManager?.JoinClub_ServerRequest(club, null);
    }

    /// <summary>
    /// The daily club gift button: the collect under the global overlay (10 s). Once the service has
    /// credited the gift the overlay closes, the gift shows as not available and exactly the credited
    /// coins fly into the opener's balance; a refusal keeps the button as it is.
    /// </summary>
    public void OnDailyClubGiftCollected()
    {
        if (clubManager is not { } clubs)
        {
            return;
        }

        GlobalLoading?.startLoading(DAILY_GIFT_COLLECT_TIMEOUT, string.Empty, null);
        clubs.ReportDailyClubGiftCollected_ServerRequest(DailyGiftCollected);
    }

    private void DailyGiftCollected(long amount)
    {
        FVSocialReporter.Instance.rep_DAILY_CLUB_GIFT_COLLECTED(MyClub?.club_id ?? 0, amount);
        GlobalLoading?.stopLoading();
        if (!IsAlive || closing)
        {
            return;
        }

        clubsPageScript?.SetDailyGiftActiveState(false);
        clubDailyGiftIndicator?.SetActive(false);
        if (amount > 0 && lobbyGUIExtension != null)
        {
            // The extension runs the shoot on itself, so it finishes even when the hub closes first.
            StartRoutine(lobbyGUIExtension.runCoinShootAnimation(amount, ShootCoinsSource, null, COLLECT_SHOOT_LIFETIME, COLLECT_SHOOT_DRAG));
        }

        PopulateHeader();
    }

    private static void ClearClubHubLists() => clubManager?.ClearAllHubLists();

    private static void HideToast() => SocialToastMessage.Hide(false);

    /// <summary>A club invitation accepted in the requests list: the answer, and once the player is in, the club data reload.</summary>
    public void OnClubInviteApproved(SocialClub? club)
    {
        if (club is null || clubManager is not { } clubs)
        {
            return;
        }

        clubs.ResponseInvitation_ServerRequest(club, SocialClubManager.RESPONSE_APPROVED, RefreshClubData);
    }

    /// <summary>A club invitation declined in the requests list.</summary>
    public void OnClubInviteDeclined(SocialClub? club)
    {
        if (club is not null)
        {
            clubManager?.ResponseInvitation_ServerRequest(club, SocialClubManager.RESPONSE_DECLINED, null);
        }
    }
}
