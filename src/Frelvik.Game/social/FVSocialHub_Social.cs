using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialHub
{
    public const string FRIENDS_RELOAD_START_LOG = "LoadFriendsDataRoutine - starting loading layer and requesting friends data";
    public const string FRIENDS_RELOAD_WAIT_LOG = "LoadFriendsDataRoutine - Waiting for server's response...";

    private static bool LoggedInToFacebook => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;

    // The hub answers every page callback; the pages are the template's and live as long as the hub.
    private void BindPageCallbacks()
    {
        if (pageCallbacksBound)
        {
            return;
        }

        pageCallbacksBound = true;
        if (socialPageScript is { } social)
        {
            social.routineHost = this;
            social.OnNonFriendAvatarClicked += OnNonFriendPlayerAvatarClicked;
            social.OnFriendAvatarClicked += OnFriendAvatarClicked;
            social.OnFriendRequestAvatarClicked += OnFriendRequestAvatarClicked;
            social.OnFriendRequestApproved += OnFriendRequestApproved;
            social.OnFriendRequestDeclined += OnFriendRequestDeclined;
            social.OnFriendsScrollerRefreshPlayers += RefreshFriendsScroller;
            social.OnFindFriendsClicked += OnFindFriendsClicked;
            social.OnFacebookConnectClicked += OnFacebookConnectFromAllTab;
            social.OnClubInviteApprovedInRequestsScroller += OnClubInviteApproved;
            social.OnClubInviteDeclinedInRequestsScroller += OnClubInviteDeclined;
        }

        if (giftsPageScript is { } gifts)
        {
            gifts.routineHost = this;
            gifts.OnSendGiftAvatarClicked += OnSendGiftToPlayer;
            gifts.OnGiftAllClicked += OnSendGiftToAllFriends;
            gifts.OnCollectGiftAvatarClicked += OnCollectGiftAvatarPlayerClicked;
            gifts.OnCollectAllGiftsClicked += OnCollectAllGifts;
            gifts.OnFriendsScrollerRefreshPlayers += RefreshFriendsScroller;
            gifts.OnFindFriendsClicked += OnFindFriendsClicked;
        }
    }

    /// <summary>The all-players grid gets the service's random players.</summary>
    public void PopulateExplorePlayersScroller() => socialPageScript?.PopulateAllPlayersScroller(playerManager?.SocialRandomPlayersList);

    /// <summary>The friends grid: the Facebook friends (while logged in to Facebook), the game friends, then the own pending requests.</summary>
    public void PopulateFriendsScroller()
    {
        if (playerManager is not { } social)
        {
            return;
        }

        List<SocialPlayer> friends = [.. LoggedInToFacebook ? social.SocialFBFriendsList : [], .. social.SocialFriendsList, .. social.SocialMyPendingRequestList];
        socialPageScript?.PopulateFriendsScroller(friends);
    }

    /// <summary>The requests badge with the friend requests and club invitations, and the requests list with both.</summary>
    public void PopulateRequestsScroller()
    {
        if (playerManager is not { } social || socialPageScript is not { } page)
        {
            return;
        }

        var invites = social.SocialClubsInvitesRequestList ?? [];
        StartAlertIndicatorTween(page.GetRequestsTabAlertIndicator(), social.SocialFriendRequestList.Count + invites.Count);
        page.PopulateRequestsScrollerWithClubInvites(social.SocialFriendRequestList, invites);
    }

    /// <summary>Releases the friends and send grids and reloads the friends under the loading layer (20 s).</summary>
    public void RefreshFriendsScroller()
    {
        socialPageScript?.ResetFriendsScroller();
        giftsPageScript?.ResetSendGiftsScroller();
        StartRoutine(LoadFriendsDataRoutine());
    }

    /// <summary>The reload after a friend was removed from a card: waits for that action, then reloads the friends.</summary>
    public void RefreshFriendsScrollerOnUserAction()
    {
        socialPageScript?.ResetFriendsScroller();
        giftsPageScript?.ResetSendGiftsScroller();
        StartRoutine(LoadFriendsDataRoutineAfterUserAction());
    }

    private IEnumerator LoadFriendsDataRoutine()
    {
        Log?.Log(FRIENDS_RELOAD_START_LOG);
        StartTimeout(FRIENDS_RELOAD_TIMEOUT);
        StartLoadingLayer();
        playerManager?.GetFriendsListFromServer();
        Log?.Log(FRIENDS_RELOAD_WAIT_LOG);
        while (isWithinTimeoutPeriod && playerManager is { } social && (social.IsProcessingFriendsPlayersData || social.IsProcessingFriendAction))
        {
            yield return null;
        }

        if (!isWithinTimeoutPeriod)
        {
            Log?.LogError(TIMEOUT_ERROR);
            StopLoadingLayer(true);
            yield return Wait.Seconds(0.2);
            ShowTimeOutReachedLayer();
            yield break;
        }

        ShowReloadedFriends();
        StopTimeout();
        StopLoadingLayer(true);
    }

    private IEnumerator LoadFriendsDataRoutineAfterUserAction()
    {
        Log?.Log("LoadFriendsDataRoutineAfterUserAction - starting loading and timeout routine");
        StartTimeout(FRIENDS_RELOAD_TIMEOUT);
        StartLoadingLayer();
        Log?.Log("LoadFriendsDataRoutineAfterUserAction - Waiting for server's response...");
        while (isWithinTimeoutPeriod && playerManager is { IsProcessingFriendAction: true })
        {
            yield return null;
        }

        playerManager?.GetFriendsListFromServer();
        while (isWithinTimeoutPeriod && playerManager is { IsProcessingFriendsPlayersData: true })
        {
            yield return null;
        }

        if (!isWithinTimeoutPeriod)
        {
            Log?.LogError(FRIENDS_TIMEOUT_ERROR);
            StopLoadingLayer(true);
            yield return Wait.Seconds(0.2);
            ShowTimeOutReachedLayer();
            yield break;
        }

        yield return Wait.Seconds(0.2);
        ShowReloadedFriends();
        playerManager?.ShouldUpdateFriendsList = false;
        StopTimeout();
        StopLoadingLayer(true);
    }

    private void ShowReloadedFriends()
    {
        PopulateFriendsScroller();
        socialPageScript?.SetFriendsScreenActiveState();
        socialPageScript?.AnimateNoFriendsScreenOnEmptyScroller();
        PopulateSendGiftsScroller();
        giftsPageScript?.SetSendScreenActiveState();
    }

    /// <summary>An avatar of the all-players grid (or of the requests screen): the non-friend's card.</summary>
    public void OnNonFriendPlayerAvatarClicked(FVSocialPlayerAvatar avatar) =>
        OpenCard(avatar, SocialReport.SocialAll, SocialReport.NonFriendProfile);

    /// <summary>A friend's avatar: the friend's card; nothing beyond the log for a send-gift avatar.</summary>
    public void OnFriendAvatarClicked(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (avatar.Type == SocialPlayerAvatarType.SEND_GIFT)
        {
            LogClick("OnFriendAvatarClicked", avatar.SocialPlayerData);
            return;
        }

        OpenCard(avatar, SocialReport.SocialFriends, SocialReport.GetPlayerProfileType(avatar.SocialPlayerData?.SocialPlayerType ?? SocialPlayerType.PLAYER_FRIEND));
    }

    /// <summary>A requester's avatar in a request box: the requester's card.</summary>
    public void OnFriendRequestAvatarClicked(FVSocialPlayerAvatar avatar) =>
        OpenCard(avatar, SocialReport.SocialRequests, SocialReport.NonFriendProfile);

    private void OpenCard(FVSocialPlayerAvatar avatar, string placement, string profileType)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        LogClick(placement, avatar.SocialPlayerData);
        FVSocialReporter.Instance.rep_OPEN_PROFILE_CARD(profileType, placement);
        if (avatar.SocialPlayerData is { } player && playerManager is { } social)
        {
            social.ShowPlayerCard(player, PlayerCardTab.PROFILE, false);
        }
    }

    private static void LogClick(string where, SocialPlayer? player) =>
        Log?.Log("FVSocialHub - " + where + " - " + (player?.Name ?? "(no player)") + ", " + (player?.SocialPlayerType.ToString() ?? string.Empty));

    /// <summary>A friend request approved in its box: the requester's avatars go grey and the friendship is asked for.</summary>
    public void OnFriendRequestApproved(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        var player = avatar.SocialPlayerData;
        socialPageScript?.UpdateExplorePlayerAvatarActiveState(player?.Unique_device_id, false);
        playerManager?.ReportAddFriend(player?.Unique_device_id, player?.fbid);
    }

    /// <summary>A friend request declined in its box: the requester's avatars go grey and the request is removed.</summary>
    public void OnFriendRequestDeclined(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        var player = avatar.SocialPlayerData;
        socialPageScript?.UpdateExplorePlayerAvatarActiveState(player?.Unique_device_id, false);
        playerManager?.ReportRemoveFriendship(player?.Unique_device_id, player?.fbid);
    }

    /// <summary>The all-players screen's Facebook connect (nothing while logged in to Facebook).</summary>
    public void OnFacebookConnectFromAllTab()
    {
        Log?.Log("FVSocialHub - OnFacebookConnectFromAllTab - clicked fb connect");
        playerManager?.requestFacebookLogin(FacebookLoginSource.SocialHub, OnFbConnectSuccess, OnFbPicReceived, null, null);
    }

    /// <summary>
    /// A connect from the hub succeeded: the Facebook button goes grey, the friends are to be fetched
    /// again and the opener hears the reward (it credits it, once per player). The reward is told even
    /// when the hub closed before the log-in ended, so it is not lost.
    /// </summary>
    public void OnFbConnectSuccess(long reward)
    {
        if (IsAlive)
        {
            socialPageScript?.SetFbConnectButtonActiveState(false);
        }

        playerManager?.ShouldUpdateFriendsList = true;
        RaiseConnectedToFacebookReward(reward);
    }

    public void OnFbPicReceived() => RaiseConnectedToFacebook();

    /// <summary>The find-friends buttons: the social page's all-players screen.</summary>
    public void OnFindFriendsClicked()
    {
        Log?.Log("FVSocialHub - OnFindFriendsClickedFromSendGiftsTab");
        socialPageScript?.LoadTab(SocialPageTab.ALL);
        LoadTab(SocialHubTab.SOCIAL);
    }
}
