namespace Frelvik.Game.Social;

// least form: the club side of the hub fetches and shows what the clubs service holds of the
// player's club and answers the chat page's club button; the clubs and chat screens (members,
// activity, join requests, invitations, the daily club gift's collect and the conversations) are
// missing here.
public sealed partial class FVSocialHub
{
    /// <summary>
    /// The club requests of a load: the daily club gift shows as not available until its answer; a
    /// player with a club asks for the club's data and its daily gift, one without for the club
    /// invitations.
    /// </summary>
    public void FetchClubsDataFromServer()
    {
        clubsPageScript?.SetDailyGiftAvailable(false);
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

        clubsPageScript?.SetDailyGiftAvailable(available);
        clubDailyGiftIndicator?.SetActive(available);
    }

    private static void AskJoinRequests(SocialClub club) => clubManager?.GetJoinRequests_ServerRequest(club);

    /// <summary>The clubs page shows the player's club (the owner's join requests on the clubs badge), or the no-club screen.</summary>
    public void PopulateClubScrollers()
    {
        var club = MyClub;
        var owner = IsClubOwner;
        if (club != null && owner && club.club_join_request_list is { Count: > 0 } requests)
        {
            StartAlertIndicatorTween(clubAlertIndicator, requests.Count);
        }

        clubsPageScript?.ShowMyClubState(club, owner);
    }

    /// <summary>
    /// The chat partners: the Facebook friends (while logged in to Facebook), then the game friends
    /// and the house player. While another tab is shown the chat badge shows the unread count.
    /// </summary>
    public void PopulateChatScroller()
    {
        if (playerManager is not { } social)
        {
            return;
        }

        List<SocialPlayer> partners = [.. LoggedInToFacebook ? social.SocialFBFriendsList : [], .. social.SocialFriendsList.Where(f => f?.SocialPlayerType is SocialPlayerType.PLAYER_FRIEND or SocialPlayerType.VRIM)];
        var unread = UnreadChatCount();
        if (unread > 0 && activeTab != SocialHubTab.CHAT)
        {
            StopAlertIndicatorTween(chatAlertIndicator);
            StartAlertIndicatorTween(chatAlertIndicator, unread);
        }

        chatPageScript?.PopulateFriendsScroller(partners);
    }

    private bool chatBound;

    private void BindChat()
    {
        if (chatBound)
        {
            return;
        }

        chatBound = true;
        chatPageScript?.OnNoClubClubClick += OpenClubsTab;
        SocialChatManager.Slot.ValueOrNull?.onPollUnreadComplete += PopulateChatScroller;
    }

    private void UnbindChat()
    {
        if (!chatBound)
        {
            return;
        }

        chatBound = false;
        chatPageScript?.OnNoClubClubClick -= OpenClubsTab;
        SocialChatManager.Slot.ValueOrNull?.onPollUnreadComplete -= PopulateChatScroller;
    }

    private void OpenClubsTab() => OnTabClicked(SocialHubTab.CLUBS);

    private static bool ChatFetchInFlight() => SocialChatManager.Slot.ValueOrNull?.IsProcessingFriendsWithUnreadChatMessages == true;

    private static int UnreadChatCount() => SocialChatManager.Slot.ValueOrNull?.countOfUnredMessages ?? 0;

    private static void ClearClubHubLists() => clubManager?.ClearAllHubLists();

    private static void HideToast() => SocialToastMessage.Hide(false);

    /// <summary>A club invitation accepted in the requests list: the answer, and once the player is in, the club is fetched and shown.</summary>
    public void OnClubInviteApproved(SocialClub? club)
    {
        if (club is null || clubManager is not { } clubs)
        {
            return;
        }

        clubs.ResponseInvitation_ServerRequest(club, SocialClubManager.RESPONSE_APPROVED, () =>
        {
            if (IsAlive && !closing)
            {
                StartRoutine(ReloadClubRoutine());
            }
        });
    }

    /// <summary>A club invitation declined in the requests list.</summary>
    public void OnClubInviteDeclined(SocialClub? club)
    {
        if (club is not null)
        {
            clubManager?.ResponseInvitation_ServerRequest(club, SocialClubManager.RESPONSE_DECLINED, null);
        }
    }

    // After joining: the own profile (which brings the club), the club requests of a load, then the clubs page shows the club.
    private System.Collections.IEnumerator ReloadClubRoutine()
    {
        while (ClubRequestInFlight())
        {
            yield return null;
        }

        playerManager?.GetPlayerInfoFromServer();
        while (playerManager is { IsProcessingGetPlayersData: true })
        {
            yield return null;
        }

        FetchClubsDataFromServer();
        while (ClubRequestInFlight())
        {
            yield return null;
        }

        PopulateClubScrollers();
    }
}
