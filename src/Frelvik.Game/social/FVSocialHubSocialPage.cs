using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The hub's social tab: all players to befriend (with the Facebook connect while the player is not
/// logged in to Facebook), the friends with their counters, and the friend requests and club
/// invitations waiting for an answer. It lays out, switches and forwards; the hub fills it and sends
/// the requests. Loop thread only.
/// </summary>
public sealed class FVSocialHubSocialPage : Component
{
    public const string INVALID_TAB_ERROR = "error: invalid social tab type";
    public const string FRIENDS_LIMIT_SUFFIX = "/100";

    public SocialPageTab activeTab { get; private set; } = SocialPageTab.ALL;

    public UiButton? allButton { get; set; }

    public UiButton? friendsButton { get; set; }

    public UiButton? friendsRequestsButton { get; set; }

    public UiButton? fbConnectButton { get; set; }

    public SceneObject? allScreen { get; set; }

    public SceneObject? friendsScreen { get; set; }

    public SceneObject? friendsRequestsScreen { get; set; }

    /// <summary>Shown on the friends screen while it holds fewer than two avatars (the house player is everyone's friend).</summary>
    public SceneObject? noFriendsScreen { get; set; }

    public UiButton? findFriendsButton { get; set; }

    public SceneObject? noFriendsRequestsScreen { get; set; }

    /// <summary>The frame of the requests list, shown while it holds a request.</summary>
    public SceneObject? requestsScrollerBg { get; set; }

    /// <summary>The friends and own pending requests, followed by "/100".</summary>
    public TextLabel? friendsCounterText { get; set; }

    public TextLabel? fbFriendsCounterText { get; set; }

    public SceneObject? friendsRequestsAlertIndicator { get; set; }

    public FVSocialPlayersAvatarsScroller? allPlayersAvatarsScroller { get; set; }

    public FVSocialPlayersAvatarsScroller? friendsAvatarsScroller { get; set; }

    public FVSocialFriendsRequestsScroller? friendsRequestsScroller { get; set; }

    public Vector3 allButtonOriginalPosition { get; private set; }

    public Vector3 friendsButtonOriginalPosition { get; private set; }

    public Vector3 friendsRequestsButtonOriginalPosition { get; private set; }

    /// <summary>Where the page's delayed steps run (the hub, which outlives a hidden page); the page itself when unset.</summary>
    public Component? routineHost { get; set; }

    public event Action<FVSocialPlayerAvatar>? OnNonFriendAvatarClicked;

    public event Action<FVSocialPlayerAvatar>? OnFriendAvatarClicked;

    public event Action<FVSocialPlayerAvatar>? OnFriendRequestAvatarClicked;

    public event Action<FVSocialPlayerAvatar>? OnFriendRequestApproved;

    public event Action<FVSocialPlayerAvatar>? OnFriendRequestDeclined;

    public event Action<SocialClub?>? OnClubInviteApprovedInRequestsScroller;

    public event Action<SocialClub?>? OnClubInviteDeclinedInRequestsScroller;

    public event Action? OnFriendsScrollerRefreshPlayers;

    public event Action? OnFacebookConnectClicked;

    public event Action? OnFindFriendsClicked;

    private bool positionsTaken;

    private static SocialPlayerManager? Social => SocialPlayerManager.Slot.ValueOrNull;

    /// <summary>Selects a sub-tab (the selected one too); a value outside the sub-tabs throws.</summary>
    public void LoadTab(SocialPageTab tab)
    {
        TakePositions();
        switch (tab)
        {
            case SocialPageTab.FRIENDS_REQUESTS:
                ShowState(tab);
                friendsRequestsScroller?.ResetScrollerPosition();
                if (friendsRequestsAlertIndicator is { ActiveSelf: true } badge)
                {
                    FVSocialHub.StopAlertIndicatorTween(badge);
                    friendsRequestsScroller?.AnimateScrollerItems();
                }

                break;
            case SocialPageTab.FRIENDS:
                if (Social is { ShouldUpdateFriendsList: true } social)
                {
                    noFriendsScreen?.SetActive(false);
                    OnFriendsScrollerRefreshPlayers?.Invoke();
                    social.ShouldUpdateFriendsList = false;
                }

                ShowState(tab);
                break;
            case SocialPageTab.ALL:
                ShowState(tab);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(tab), tab, INVALID_TAB_ERROR);
        }

        activeTab = tab;
    }

    // The sub-tab buttons' sprites and depths and the one screen shown.
    private void ShowState(SocialPageTab tab)
    {
        var (allZ, friendsZ, requestsZ) = tab switch
        {
            SocialPageTab.ALL => (-0.1f, 0f, 0.1f),
            SocialPageTab.FRIENDS => (0f, -0.1f, 0f),
            _ => (0f, 0.1f, -0.1f),
        };
        SetButton(allButton, "all_tab", tab == SocialPageTab.ALL, allButtonOriginalPosition, allZ);
        SetButton(friendsButton, "friends_tab", tab == SocialPageTab.FRIENDS, friendsButtonOriginalPosition, friendsZ);
        SetButton(friendsRequestsButton, "friends_requests_tab", tab == SocialPageTab.FRIENDS_REQUESTS, friendsRequestsButtonOriginalPosition, requestsZ);
        allScreen?.SetActive(tab == SocialPageTab.ALL);
        friendsScreen?.SetActive(tab == SocialPageTab.FRIENDS);
        friendsRequestsScreen?.SetActive(tab == SocialPageTab.FRIENDS_REQUESTS);
    }

    private static void SetButton(UiButton? button, string sprite, bool selected, Vector3 original, float z)
    {
        if (button == null)
        {
            return;
        }

        FVSocialHub.SetTabSprite(button, sprite, selected);
        button.Object.LocalPosition = original with { Z = original.Z + z };
    }

    /// <summary>A sub-tab button's click: nothing on the selected sub-tab; otherwise its report, then <see cref="LoadTab"/>.</summary>
    public void OnSubTabClicked(SocialPageTab tab)
    {
        if (tab == activeTab)
        {
            return;
        }

        FVSocialReporter.Instance.rep_SOCIAL_CILCKED_TAB(tab switch
        {
            SocialPageTab.ALL => SocialReport.SocialAll,
            SocialPageTab.FRIENDS => SocialReport.SocialFriends,
            SocialPageTab.FRIENDS_REQUESTS => SocialReport.SocialRequests,
            _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, INVALID_TAB_ERROR),
        });
        LoadTab(tab);
    }

    /// <summary>
    /// Fills the all-players grid and hides its avatars; they drop in 1 s later. Logged in to Facebook
    /// the rows are 200 apart; otherwise the Facebook button fades in and pulses 2.3 s later.
    /// </summary>
    public void PopulateAllPlayersScroller(List<SocialPlayer>? players)
    {
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
        {
            allPlayersAvatarsScroller?.SetScrollerItemsPosYStep(-200);
        }
        else
        {
            After(2.3f, ShowFacebookButton);
        }

        if (allPlayersAvatarsScroller is not { } grid)
        {
            return;
        }

        grid.PopulateAvatarsScroller(players);
        grid.SetAllAvatarsInScrollerActive(false);
        After(1f, () =>
        {
            if (grid.IsAlive)
            {
                grid.AnimateScrollerItems();
            }
        });
    }

    private void ShowFacebookButton()
    {
        if (fbConnectButton is not { IsAlive: true } button)
        {
            return;
        }

        SetFbConnectButtonActiveState(true);
        Tools.SetAlphaRecursively(button.Object, 0f);
        Tools.fadeOutRecursively(button.Object, 0.2f, 1f);
        button.Object.Pulse(0.1f, 0.25f, 1)?.Play();
    }

    /// <summary>The no-friends screen below two avatars, and both counters from the service's lists.</summary>
    public void SetFriendsScreenActiveState()
    {
        noFriendsScreen?.SetActive((friendsAvatarsScroller?.NumberOfPlayersInScroller ?? 0) < 2);
        friendsCounterText?.Object.Parent?.SetActive(true);
        fbFriendsCounterText?.Object.Parent?.SetActive(true);
        var social = Social;
        var counted = (social?.SocialFriendsList.Count ?? 0) + (social?.SocialMyPendingRequestList.Count ?? 0);
        friendsCounterText?.Text = counted.ToString(CultureInfo.InvariantCulture) + FRIENDS_LIMIT_SUFFIX;
        fbFriendsCounterText?.Text = (social?.SocialFBFriendsList.Count ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The no-requests screen without a request, the list's frame with one.</summary>
    public void SetFriendsRequestsScreenActiveState()
    {
        var requests = friendsRequestsScroller?.NumberOfRequestsInScroller ?? 0;
        noFriendsRequestsScreen?.SetActive(requests == 0);
        requestsScrollerBg?.SetActive(requests > 0);
    }

    /// <summary>Fades the no-friends screen in when it is shown.</summary>
    public void AnimateNoFriendsScreenOnEmptyScroller()
    {
        if (noFriendsScreen is not { ActiveInHierarchy: true } screen)
        {
            return;
        }

        foreach (var sprite in screen.GetAllInChildren<SpriteView>())
        {
            sprite.Tint = sprite.Tint with { A = 0f };
            sprite.Fade(0.3f, 1f).Play();
        }
    }

    /// <summary>Releases the friends grid's avatars.</summary>
    public void ResetFriendsScroller()
    {
        if (friendsAvatarsScroller is { NumberOfPlayersInScroller: > 0 } grid)
        {
            grid.ResetScrollerItems();
        }
    }

    /// <summary>Enables the Facebook button in white, or disables it in grey.</summary>
    public void SetFbConnectButtonActiveState(bool enabled)
    {
        if (fbConnectButton == null)
        {
            return;
        }

        fbConnectButton.Enabled = enabled;
        var tint = enabled ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f);
        foreach (var piece in fbConnectButton.Object.GetAllInChildren<Renderable>())
        {
            piece.Tint = tint with { A = piece.Tint.A };
        }
    }

    public void DisableAllScreens()
    {
        allScreen?.SetActive(false);
        friendsScreen?.SetActive(false);
        friendsRequestsScreen?.SetActive(false);
    }

    /// <summary>Fills the friends grid with exactly <paramref name="players"/>.</summary>
    public void PopulateFriendsScroller(List<SocialPlayer>? players) => friendsAvatarsScroller?.PopulateAvatarsScroller(players);

    /// <summary>Fills the requests list: the friend requests, then the club invitations.</summary>
    public void PopulateRequestsScrollerWithClubInvites(List<SocialPlayer>? requests, List<SocialPlayer>? invites) =>
        friendsRequestsScroller?.PopulateVerticalScroller(requests ?? [], invites ?? []);

    public void UpdateExplorePlayerAvatarActiveState(string? deviceId, bool active) => allPlayersAvatarsScroller?.UpdateAvatarActiveState(deviceId, active);

    public void UpdateFriendActiveState(string? deviceId, bool active) => friendsAvatarsScroller?.UpdateAvatarActiveState(deviceId, active);

    public void DisableFriendRequestState(string? deviceId) => friendsRequestsScroller?.DisableFriendRequestState(deviceId);

    public SceneObject? GetRequestsTabAlertIndicator() => friendsRequestsAlertIndicator;

    protected override void OnCreated()
    {
        allButton?.Clicked += AllPressed;
        friendsButton?.Clicked += FriendsPressed;
        friendsRequestsButton?.Clicked += RequestsPressed;
        findFriendsButton?.Clicked += FindFriendsPressed;
        fbConnectButton?.Clicked += FacebookPressed;
        allPlayersAvatarsScroller?.OnAvatarClick += AvatarClicked;
        friendsAvatarsScroller?.OnAvatarClick += AvatarClicked;
        if (friendsRequestsScroller is { } requests)
        {
            requests.OnFriendRequestApproved += RequestApproved;
            requests.OnFriendRequestDeclined += RequestDeclined;
            requests.OnFriendRequestAvatarClicked += RequestAvatarClicked;
            requests.OnClubInviteApproved += InviteApproved;
            requests.OnClubInviteDeclined += InviteDeclined;
        }

        // The first frame's set-up, done as the page is created: a first load that ends at once fills the page in the hub's first frame.
        TakePositions();
        friendsCounterText?.Object.Parent?.SetActive(false);
        fbFriendsCounterText?.Object.Parent?.SetActive(false);
        friendsRequestsAlertIndicator?.SetActive(false);
        requestsScrollerBg?.SetActive((friendsRequestsScroller?.NumberOfRequestsInScroller ?? 0) > 0);
        if (fbConnectButton is { } button)
        {
            Tools.SetAlphaRecursively(button.Object, 0f);
            button.Enabled = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (friendsRequestsAlertIndicator != null)
        {
            Engine.Tweens().StopAll(friendsRequestsAlertIndicator);
        }

        allButton?.Clicked -= AllPressed;
        friendsButton?.Clicked -= FriendsPressed;
        friendsRequestsButton?.Clicked -= RequestsPressed;
        findFriendsButton?.Clicked -= FindFriendsPressed;
        fbConnectButton?.Clicked -= FacebookPressed;
    }

    // The sub-tab buttons' places, taken once (the page's first frame, or the first sub-tab change before it).
    private void TakePositions()
    {
        if (positionsTaken)
        {
            return;
        }

        positionsTaken = true;
        allButtonOriginalPosition = allButton?.Object.LocalPosition ?? Vector3.Zero;
        friendsButtonOriginalPosition = friendsButton?.Object.LocalPosition ?? Vector3.Zero;
        friendsRequestsButtonOriginalPosition = friendsRequestsButton?.Object.LocalPosition ?? Vector3.Zero;
    }

    private void AllPressed(UiButton pressed) => OnSubTabClicked(SocialPageTab.ALL);

    private void FriendsPressed(UiButton pressed) => OnSubTabClicked(SocialPageTab.FRIENDS);

    private void RequestsPressed(UiButton pressed) => OnSubTabClicked(SocialPageTab.FRIENDS_REQUESTS);

    private void FindFriendsPressed(UiButton pressed)
    {
        LogManager.Slot.ValueOrNull?.Log("Social Page - OnFindFriendsButtonClicked");
        OnFindFriendsClicked?.Invoke();
    }

    private void FacebookPressed(UiButton pressed)
    {
        Engine.Tweens().StopAll(pressed.Object);
        OnFacebookConnectClicked?.Invoke();
    }

    private void AvatarClicked(FVSocialPlayerAvatar avatar)
    {
        switch (activeTab)
        {
            case SocialPageTab.ALL:
            case SocialPageTab.FRIENDS_REQUESTS:
                OnNonFriendAvatarClicked?.Invoke(avatar);
                break;
            case SocialPageTab.FRIENDS:
                OnFriendAvatarClicked?.Invoke(avatar);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(activeTab), activeTab, INVALID_TAB_ERROR);
        }
    }

    private void RequestApproved(FVSocialPlayerAvatar avatar) => OnFriendRequestApproved?.Invoke(avatar);

    private void RequestDeclined(FVSocialPlayerAvatar avatar) => OnFriendRequestDeclined?.Invoke(avatar);

    private void RequestAvatarClicked(FVSocialPlayerAvatar avatar) => OnFriendRequestAvatarClicked?.Invoke(avatar);

    private void InviteApproved(SocialClub? club) => OnClubInviteApprovedInRequestsScroller?.Invoke(club);

    private void InviteDeclined(SocialClub? club) => OnClubInviteDeclinedInRequestsScroller?.Invoke(club);

    private void After(float seconds, Action step)
    {
        var host = routineHost is { IsActiveAndEnabled: true } hub ? hub : this;
        if (host.IsActiveAndEnabled)
        {
            host.StartRoutine(Delayed(seconds, step));
        }
    }

    private static IEnumerator Delayed(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }
}
