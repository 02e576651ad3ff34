namespace Frelvik.Game.Social;

public sealed partial class FVSocialHub
{
    /// <summary>The gifts badge with the number of senders, and the collect grid (club members first).</summary>
    public void PopulateCollectGiftsScroller()
    {
        if (playerManager is not { } social)
        {
            return;
        }

        var count = social.SocialFriendsToCollectGiftList.Count + social.SocialClubMembersToCollectGiftList.Count;
        if (count > 0)
        {
            StartAlertIndicatorTween(giftsAlertIndicator, count);
        }

        giftsPageScript?.PopulateGiftCollectPlayersScroller(social.SocialFriendsToCollectGiftList, social.SocialClubMembersToCollectGiftList);
    }

    /// <summary>The send grid: the Facebook friends (while logged in to Facebook), then the game friends, each only while a gift can be sent to them; never the house player.</summary>
    public void PopulateSendGiftsScroller()
    {
        if (playerManager is not { } social)
        {
            return;
        }

        static bool Giftable(SocialPlayer? p) => p is { can_send_gift: true } && p.SocialPlayerType != SocialPlayerType.VRIM;
        List<SocialPlayer> players = [.. (LoggedInToFacebook ? social.SocialFBFriendsList : []).Where(Giftable), .. social.SocialFriendsList.Where(Giftable)];
        giftsPageScript?.PopulateGiftSendPlayersScroller(players);
    }

    /// <summary>One gift sent from the send grid: the friend can take no other today, the social page goes back to all players and the friends are to be fetched again.</summary>
    public void OnSendGiftToPlayer(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (avatar.SocialPlayerData is not { } player || playerManager is not { } social)
        {
            return;
        }

        player.can_send_gift = false;
        socialPageScript?.LoadTab(SocialPageTab.ALL);
        social.ShouldUpdateFriendsList = true;
        Log?.Log("FVSocialHub - OnGiftSentToPlayer - " + player.Name);
        social.ReportSendGiftOne(player.Unique_device_id ?? string.Empty);
    }

    /// <summary>Gift all: one request naming every avatar's player, in grid order.</summary>
    public void OnSendGiftToAllFriends(List<FVSocialPlayerAvatar> avatars)
    {
        ArgumentNullException.ThrowIfNull(avatars);
        Log?.Log("FVSocialHub - OnSendGiftToAllFriends");
        socialPageScript?.LoadTab(SocialPageTab.ALL);
        if (playerManager is not { } social)
        {
            return;
        }

        social.ShouldUpdateFriendsList = true;
        social.ReportSendGiftAll([.. avatars.Select(a => a.SocialPlayerData?.Unique_device_id)]);
    }

    /// <summary>
    /// Collect all: the close button waits for the server. When its collect is granted (the service
    /// has credited exactly the amount the reply names) the close button is off for 2.8 s more, the
    /// coins fly from <see cref="ShootCoinsSource"/> into the opener's balance and
    /// <see cref="OnCollectAllClicked"/> carries that amount; a failed collect flies nothing and gives
    /// the close button back.
    /// </summary>
    public void OnCollectAllGifts(List<FVSocialPlayerAvatar> avatars)
    {
        Log?.Log("FVSocialHub - OnCollectAllGifts");
        if (playerManager is not { } social)
        {
            return;
        }

        SetCloseButtonActiveState(false);
        social.ReportCollectGifts(GiftsCollected, CollectFailed);
    }

    private void GiftsCollected(long amount)
    {
        if (IsAlive && !closing)
        {
            DisableCloseButtonForDuration(COLLECT_SHOOT_LIFETIME);
            if (amount > 0 && lobbyGUIExtension != null)
            {
                // The extension runs the shoot on itself, so it finishes even when the hub closes first.
                StartRoutine(lobbyGUIExtension.runCoinShootAnimation(amount, ShootCoinsSource, null, COLLECT_SHOOT_LIFETIME, COLLECT_SHOOT_DRAG));
            }

            PopulateHeader();
        }

        OnCollectAllClicked?.Invoke(amount);
    }

    private void CollectFailed()
    {
        Log?.LogWarnning("FVSocialHub - the gifts could not be collected; nothing was credited");
        if (IsAlive)
        {
            SetCloseButtonActiveState(true);
        }
    }

    /// <summary>A sender's avatar in the collect grid: the sender's card.</summary>
    public void OnCollectGiftAvatarPlayerClicked(FVSocialPlayerAvatar avatar) =>
        OpenCard(avatar, SocialReport.CollectGiftCenter, SocialReport.FriendProfile);
}
