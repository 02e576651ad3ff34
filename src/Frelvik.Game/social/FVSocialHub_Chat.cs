namespace Frelvik.Game.Social;

/// <summary>
/// The chat side of the hub: the chat page's partners, refilled after every unread poll of the chat
/// service while the hub lives, the chat badge, and the chat page's club entry for a player without a
/// club, which opens the clubs tab.
/// </summary>
public sealed partial class FVSocialHub
{
    private bool chatBound;

    /// <summary>
    /// The chat partners: the Facebook friends (while logged in to Facebook), then the game friends
    /// and the house player; the partner list orders them by the unread senders. While another tab is
    /// shown the chat badge shows the unread count anew; while the chat tab is shown it stays hidden.
    /// </summary>
    public void PopulateChatScroller()
    {
        if (playerManager is not { } social || !IsAlive)
        {
            return;
        }

        List<SocialPlayer?> partners = [.. LoggedInToFacebook ? social.SocialFBFriendsList : [], .. social.SocialFriendsList.Where(f => f?.SocialPlayerType is SocialPlayerType.PLAYER_FRIEND or SocialPlayerType.VRIM)];
        var unread = UnreadChatCount();
        if (unread > 0 && activeTab != SocialHubTab.CHAT)
        {
            StopAlertIndicatorTween(chatAlertIndicator);
            StartAlertIndicatorTween(chatAlertIndicator, unread);
        }

        chatPageScript?.PopulateFriendsScroller(partners);
    }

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

    // The chat page's club entry without a club: as the clubs tab's own click, with its report.
    private void OpenClubsTab() => OnTabClicked(SocialHubTab.CLUBS);

    private static bool ChatFetchInFlight() => SocialChatManager.Slot.ValueOrNull?.IsProcessingFriendsWithUnreadChatMessages == true;

    private static int UnreadChatCount() => SocialChatManager.Slot.ValueOrNull?.countOfUnredMessages ?? 0;
}
