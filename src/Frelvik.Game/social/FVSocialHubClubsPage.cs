using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>The clubs page's two sub-tabs.</summary>
public enum ClubsPageTab
{
    MY_CLUB = 0,
    MEMBERS = 1,
}

/// <summary>
/// The hub's clubs tab. Without a club it shows the no-club screen (create a club, browse the clubs
/// list); with one the club's information block and two sub-tabs: my club (the activity wall, the
/// daily club gift and the clubs list) and members (the member list, the owner's join-request list
/// with its toggle, gift all and leave). Member actions are raised as callbacks that the hub answers;
/// the page itself lists clubs, leaves the club and opens the create, edit, list and leave screens
/// through the clubs service. Loop thread only; the lists it shows belong to the services.
/// </summary>
public sealed class FVSocialHubClubsPage : Component
{
    /// <summary>The built-in page's template name under the shared social bundle.</summary>
    public const string TEMPLATE_NAME = "SocialHubClubsPage";

    public const string INVALID_TAB_ERROR = "error: invalid social tab type";
    public const string NO_CLUB_INFO_ERROR = "error:  Me.SocialClub is null! can't set club info";
    public const string CREATE_CLUB_TITLE = "Create Club";
    public const string LEVEL_LOCKED_TEXT = "Available from level 20";
    public const string PRIVATE_TEXT = "Private";
    public const string PUBLIC_TEXT = "Public";
    public const string MY_CLUB_TAB_SPRITE = "my_club_tab";
    public const string MEMBERS_TAB_SPRITE = "Members_Tab";
    public const string JOIN_REQUESTS_SPRITE = "join_requests_btn";
    public const string BACK_TO_MEMBERS_SPRITE = "back_to_members_btn";
    public const string LEAVE_LOG = "PlayerCardScreen - OnLeaveClubButtonClicked - requesting leave club";
    public const string CLUBS_LIST_LOG = "OnClubsListResponse - showing SocialClubsListScreen";

    /// <summary>Seconds the global loading overlay waits for the clubs list.</summary>
    public const float CLUBS_LIST_TIMEOUT = 10f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private bool bound;
    private bool createBound;
    private bool isDailyGiftShownAvailable;

    public ClubsPageTab activeTab { get; private set; } = ClubsPageTab.MY_CLUB;

    public UiButton? myClubTabButton { get; set; }

    public UiButton? membersTabButton { get; set; }

    /// <summary>The information block shown while the player has a club.</summary>
    public SceneObject? clubInfo { get; set; }

    /// <summary>The club's picture, by its <see cref="SocialClub.club_image_id"/>.</summary>
    public SpriteView? clubIcon { get; set; }

    public TextLabel? clubNameText { get; set; }

    public TextLabel? clubDescriptionText { get; set; }

    /// <summary>"members/limit".</summary>
    public TextLabel? clubMembersAmountText { get; set; }

    public TextLabel? clubPrivacyText { get; set; }

    /// <summary>The whole my-club area (hidden when the hub closes).</summary>
    public SceneObject? myClubScreen { get; set; }

    public SceneObject? noClubScreen { get; set; }

    /// <summary>The my-club sub-tab's content.</summary>
    public SceneObject? myClubScreenContent { get; set; }

    public UiButton? createClubButton { get; set; }

    public UiButton? clubListButton { get; set; }

    public UiButton? noClubScreenClubListButton { get; set; }

    /// <summary>Collects the daily club gift; its first child is the not-available overlay.</summary>
    public UiButton? dailyClubGiftButton { get; set; }

    public UiButton? editClubButton { get; set; }

    /// <summary>The members sub-tab's content.</summary>
    public SceneObject? membersScreen { get; set; }

    /// <summary>The notice over an empty join-request list.</summary>
    public SceneObject? noJoinRequestsScreen { get; set; }

    public SceneObject? membersScreenContent { get; set; }

    /// <summary>Gifts every member; carries a particle effect.</summary>
    public UiButton? giftAllButton { get; set; }

    /// <summary>Toggles between the member list and the join-request list (owner only).</summary>
    public UiButton? joinRequestsButton { get; set; }

    public UiButton? leaveButton { get; set; }

    public SceneObject? membersLoadingLayer { get; set; }

    public SceneObject? membersLoadingLayerRotatingObject { get; set; }

    public Renderable? membersLoadingLayerDarkLayerObject { get; set; }

    /// <summary>The counter badges on the members tab and on the join-requests button; each holds a text with its count.</summary>
    public SceneObject? membersTabAlertIndicator { get; set; }

    public SceneObject? joinRequestsButtonAlertIndicator { get; set; }

    /// <summary>The members loading layer's spinner; absent until the layer was first shown.</summary>
    public Tween? loadingLayerRotateTween { get; private set; }

    public FVSocialClubVerticalScroller? clubMembersScroller { get; set; }

    public FVSocialClubVerticalScroller? clubJoinRequestsScroller { get; set; }

    public FVSocialClubVerticalScroller? clubActivityScroller { get; set; }

    /// <summary>The create or edit screen this page opened last.</summary>
    public IEditClubScreen? m_EditClubScreen { get; private set; }

    /// <summary>The clubs list this page opened last.</summary>
    public SocialClubsListScreen? m_clubListScreen { get; private set; }

    /// <summary>Whether the daily club gift shows as available, as the hub last set it.</summary>
    public bool isDailyGiftAvailable => isDailyGiftShownAvailable;

    public event Action<FVSocialPlayerAvatar>? OnPlayerAvatarClickedInScroller;

    public event Action? OnGiftAllClicked;

    /// <summary>The leave request succeeded.</summary>
    public event Action? OnLeaveClub;

    /// <summary>A club was opened with this price (already taken from the balance when the server said so).</summary>
    public event Action<long>? OnOpenClubPay;

    /// <summary>The first club's reward is to be shown, then the action run.</summary>
    public event Action<long, Action?>? FirstClubOpenReward;

    public event Action<FVSocialPlayerAvatar>? OnClubMemberAddFriend;

    public event Action<FVSocialPlayerAvatar>? OnClubMemberMakeOwner;

    public event Action<FVSocialPlayerAvatar>? OnClubMemberRemove;

    public event Action<FVSocialPlayerAvatar>? OnClubMemberJoinRequestApproved;

    public event Action<FVSocialPlayerAvatar>? OnClubMemberJoinRequestDeclined;

    public event Action<SocialClub>? OnPublicClubJoinedInClubsList;

    public event Action<SocialClub>? OnPrivateClubJoinedInClubsList;

    public event Action? OnDailyClubGiftCollected;

    private static SocialPlayerManager? Social => SocialPlayerManager.Slot.ValueOrNull;

    private static SocialClubManager? Clubs => SocialClubManager.Slot.ValueOrNull;

    /// <summary>The player's club; null without one.</summary>
    private static SocialClub? MyClub => Social?.Me.SocialClub;

    /// <summary>The player has a club role and a club record.</summary>
    public static bool HasClub => Social is { } social && social.Me.HasClub() && social.Me.SocialClub is not null;

    /// <summary>The player has a club and owns it.</summary>
    public static bool IsOwner => HasClub && Social is { } social && social.Me.SocialClub is { club_owner: { } owner } && owner == social.Me;

    /// <summary>The player's club has join requests waiting.</summary>
    public static bool HasPendingJoinRequests => MyClub is { club_join_request_list.Count: > 0 };

    private static int JoinRequestsCount => MyClub?.club_join_request_list?.Count ?? 0;

    private bool IsMemberListShown => clubMembersScroller is { } list && list.Object.ActiveSelf;

    private bool IsJoinRequestListShown => clubJoinRequestsScroller is { } list && list.Object.ActiveSelf;

    /// <summary>Shows the my-club sub-tab's content (or the no-club screen) and hides the members screen.</summary>
    public void SetMyClubScreenActiveState()
    {
        SetScreens(myClubScreenContent);
        membersScreen?.SetActive(false);
    }

    /// <summary>Shows the members sub-tab's content (or the no-club screen) and hides the my-club content; gift all greys without a second member or the server's leave.</summary>
    public void SetMembersScreenActiveState()
    {
        SetScreens(membersScreen);
        myClubScreenContent?.SetActive(false);
        if (HasClub && MyClub is { } club && (!club.is_gift_all_available || (club.club_members_list?.Count ?? 0) <= 1))
        {
            DisableGiftAllButton();
        }
    }

    /// <summary>Shows the content of <see cref="activeTab"/> again.</summary>
    public void RefreshPageState()
    {
        if (activeTab == ClubsPageTab.MEMBERS)
        {
            SetMembersScreenActiveState();
        }
        else
        {
            SetMyClubScreenActiveState();
        }
    }

    /// <summary>Fills the member list, then the information block.</summary>
    public void PopulateMembersScroller(IReadOnlyList<FVSocialClubMemberScrollerBoxDataPack> dataPacks)
    {
        clubMembersScroller?.PopulateMembersVerticalScroller(dataPacks);
        SetClubInfo();
    }

    public void PopulateJoinRequestScroller(IReadOnlyList<FVSocialClubMemberScrollerBoxDataPack> dataPacks) =>
        clubJoinRequestsScroller?.PopulateVerticalScroller(dataPacks);

    public void PopulateClubActivityScroller(IReadOnlyList<FVSocialClubActivityScrollerBoxDataPack> dataPacks) =>
        clubActivityScroller?.PopulateActivityVerticalScroller(dataPacks);

    /// <summary>Empties the three lists and the club's member, join-request and activity lists, and hides the join-requests badge.</summary>
    public void ResetMembersAndActivityScrollers()
    {
        clubMembersScroller?.ResetScroller();
        clubJoinRequestsScroller?.ResetScroller();
        clubActivityScroller?.ResetScroller();
        if (MyClub is { } club)
        {
            club.club_join_request_list?.Clear();
            club.club_members_list?.Clear();
            club.club_activity_list?.Clear();
        }

        StopAlertIndicatorTween(joinRequestsButtonAlertIndicator);
    }

    /// <summary>Enables the daily gift button exactly when <paramref name="isAvailable"/>, its not-available overlay exactly when not.</summary>
    public void SetDailyGiftActiveState(bool isAvailable)
    {
        isDailyGiftShownAvailable = isAvailable;
        if (dailyClubGiftButton is not { } button)
        {
            return;
        }

        button.Enabled = isAvailable;
        if (button.Object.Children.Count > 0)
        {
            button.Object.Children[0].SetActive(!isAvailable);
        }
    }

    /// <summary>Greys the action buttons of the member rows of that player.</summary>
    public void DisableClubMemberActionButton(string? uniqueDeviceId) => clubMembersScroller?.DisablePlayerBoxActionButtons(uniqueDeviceId);

    /// <summary>Hides the members screen and the my-club screen (while the hub closes).</summary>
    public void DisableAllScreens()
    {
        membersScreen?.SetActive(false);
        myClubScreen?.SetActive(false);
    }

    /// <summary>The member rows' pop-in.</summary>
    public void AnimateMembersScrollerItems() => clubMembersScroller?.AnimateScrollerItems();

    /// <summary>The information block from <c>Me</c>'s club: name, motto, count against the limit, privacy and picture; the owner's buttons; the no-join-requests notice.</summary>
    public void SetClubInfo()
    {
        if (MyClub is not { } club)
        {
            SocialLog.Error(NO_CLUB_INFO_ERROR);
            return;
        }

        SetPlain(clubNameText, club.club_name ?? string.Empty);
        SetPlain(clubDescriptionText, club.club_description ?? string.Empty);
        clubMembersAmountText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", club.club_members_count, SocialClubManager.CLUB_MAX_MEMBERS);
        clubPrivacyText?.Text = club.is_private ? PRIVATE_TEXT : PUBLIC_TEXT;
        if (clubIcon != null)
        {
            clubIcon.Sprite = ClubArt.PictureOf(clubIcon.Collection, club.club_image_id);
        }

        var owner = club.club_owner is { } clubOwner && Social is { } social && clubOwner == social.Me;
        joinRequestsButton?.Object.SetActive(owner);
        editClubButton?.Object.SetActive(owner);
        noJoinRequestsScreen?.SetActive(IsJoinRequestListShown && HasClub && club.club_join_request_list is { Count: 0 });
    }

    /// <summary>Shows the sub-tab of <paramref name="tab"/> with its badges and pictures; a value outside the tabs throws and changes nothing.</summary>
    public void LoadTab(ClubsPageTab tab)
    {
        switch (tab)
        {
            case ClubsPageTab.MEMBERS:
                SetMembersScreenActiveState();
                StopAlertIndicatorTween(membersTabAlertIndicator);
                if (HasPendingJoinRequests && !IsJoinRequestListShown)
                {
                    StartAlertIndicatorTween(joinRequestsButtonAlertIndicator, JoinRequestsCount);
                }

                SetSprite(membersTabButton, MEMBERS_TAB_SPRITE + "_selected");
                SetSprite(myClubTabButton, MY_CLUB_TAB_SPRITE);
                break;
            case ClubsPageTab.MY_CLUB:
                SetMyClubScreenActiveState();
                SetSprite(myClubTabButton, MY_CLUB_TAB_SPRITE + "_selected");
                SetSprite(membersTabButton, MEMBERS_TAB_SPRITE);
                break;
            default:
                throw new ArgumentException(INVALID_TAB_ERROR, nameof(tab));
        }

        activeTab = tab;
    }

    /// <summary>Shows a counter badge with <paramref name="count"/>: only for the owner and a count above 0.</summary>
    public void StartAlertIndicatorTween(SceneObject? badge, int count)
    {
        if (!IsOwner || count <= 0)
        {
            return;
        }

        StopAlertIndicatorTween(badge);
        FVSocialHub.ShowBadge(badge, count, alwaysSetText: true);
    }

    /// <summary>Hides a shown badge (while the player has a club) and stops its tweens.</summary>
    public void StopAlertIndicatorTween(SceneObject? badge)
    {
        if (badge is { ActiveSelf: true } && HasClub)
        {
            FVSocialHub.StopAlertIndicatorTween(badge);
        }
    }

    /// <summary>Greys the gift-all button once: disabled, its effect hidden, its pictures turning grey over 0.5 s.</summary>
    public void DisableGiftAllButton()
    {
        if (giftAllButton is not { Enabled: true } button)
        {
            return;
        }

        button.Enabled = false;
        foreach (var effect in button.Object.GetAllInChildren<Frelvik.Platform.Particles.ParticleSystem>())
        {
            effect.Object.SetActive(false);
        }

        var tweens = Engine.Tweens();
        foreach (var piece in button.Object.GetAllInChildren<Renderable>())
        {
            tweens.StopAll(piece);
            piece.ColorTo(0.5f, Grey with { A = piece.Tint.A }, Ease.SineIn).Play();
        }
    }

    /// <summary>The members loading layer: the my-club tab off, the layer fading in over 0.5 s (its backdrop to 0.4), the spinner turning once every 1.5 s.</summary>
    public void StartClubMembersLoadingLayer()
    {
        myClubTabButton?.Enabled = false;
        if (membersLoadingLayer is { } layer)
        {
            Tools.killAllTweensOfRecursiveTransform(layer);
            Tools.SetAlphaRecursively(layer, 0f);
            layer.SetActive(true);
            foreach (var part in layer.Children.Where(c => membersLoadingLayerDarkLayerObject == null || c != membersLoadingLayerDarkLayerObject.Object))
            {
                Tools.fadeOutRecursively(part, 0.5f, 1f);
            }

            membersLoadingLayerDarkLayerObject?.Fade(0.5f, 0.4f).Play();
        }

        loadingLayerRotateTween?.Destroy();
        loadingLayerRotateTween = membersLoadingLayerRotatingObject is { } spinner
            ? new Tween(spinner, 1.5f) { Iterations = Motion.Endless, LoopMode = LoopMode.Restart }.Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true))
            : new Tween(this, 1.5f);
        loadingLayerRotateTween.Play();
    }

    /// <summary>Hides the members loading layer, fading it over 0.5 s or at once; the my-club tab comes back.</summary>
    public void StopClubMembersLoadingLayer(bool shouldFadeOut)
    {
        myClubTabButton?.Enabled = true;
        if (loadingLayerRotateTween == null || membersLoadingLayer is not { } layer)
        {
            return;
        }

        if (!shouldFadeOut)
        {
            HideLoadingLayer();
            return;
        }

        Tools.fadeOutRecursively(layer, 0.5f, 0f, HideLoadingLayer);
    }

    /// <summary>The members loading layer is up.</summary>
    public bool IsMembersLoadingLayerShown => membersLoadingLayer is { ActiveSelf: true };

    protected override void OnCreated()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        myClubTabButton?.Clicked += MyClubTabPressed;
        membersTabButton?.Clicked += MembersTabPressed;
        clubListButton?.Clicked += ClubsListPressed;
        noClubScreenClubListButton?.Clicked += ClubsListPressed;
        dailyClubGiftButton?.Clicked += DailyGiftPressed;
        editClubButton?.Clicked += EditPressed;
        giftAllButton?.Clicked += GiftAllPressed;
        joinRequestsButton?.Clicked += JoinRequestsPressed;
        leaveButton?.Clicked += LeavePressed;
        membersTabAlertIndicator?.SetActive(false);
        joinRequestsButtonAlertIndicator?.SetActive(false);
        foreach (var list in new[] { clubMembersScroller, clubJoinRequestsScroller, clubActivityScroller })
        {
            if (list != null)
            {
                list.OnAvatarClicked += AvatarClicked;
            }
        }

        if (clubMembersScroller is { } members)
        {
            members.OnAddFriend += a => OnClubMemberAddFriend?.Invoke(a);
            members.OnMakeOwner += a => OnClubMemberMakeOwner?.Invoke(a);
            members.OnRemoveMember += a => OnClubMemberRemove?.Invoke(a);
        }

        if (clubJoinRequestsScroller is { } requests)
        {
            requests.OnJoinRequestApproved += a => OnClubMemberJoinRequestApproved?.Invoke(a);
            requests.OnJoinRequestDeclined += a => OnClubMemberJoinRequestDeclined?.Invoke(a);
        }

        LoadTab(ClubsPageTab.MY_CLUB);
    }

    protected override void OnEnabled()
    {
        if (HasClub && activeTab != ClubsPageTab.MEMBERS && !IsJoinRequestListShown)
        {
            StartAlertIndicatorTween(membersTabAlertIndicator, JoinRequestsCount);
        }
    }

    protected override void OnDestroyed()
    {
        myClubTabButton?.Clicked -= MyClubTabPressed;
        membersTabButton?.Clicked -= MembersTabPressed;
        clubListButton?.Clicked -= ClubsListPressed;
        noClubScreenClubListButton?.Clicked -= ClubsListPressed;
        dailyClubGiftButton?.Clicked -= DailyGiftPressed;
        editClubButton?.Clicked -= EditPressed;
        giftAllButton?.Clicked -= GiftAllPressed;
        joinRequestsButton?.Clicked -= JoinRequestsPressed;
        leaveButton?.Clicked -= LeavePressed;
        createClubButton?.Clicked -= CreatePressed;
        foreach (var badge in new[] { membersTabAlertIndicator, joinRequestsButtonAlertIndicator })
        {
            if (badge != null)
            {
                Engine.Tweens().StopAll(badge);
            }
        }

        loadingLayerRotateTween?.Destroy();
    }

    // The no-club screen exactly without a club; with one the information block and the given content.
    private void SetScreens(SceneObject? content)
    {
        var hasClub = HasClub;
        noClubScreen?.SetActive(!hasClub);
        clubInfo?.SetActive(hasClub);
        content?.SetActive(hasClub);
        if (hasClub)
        {
            myClubScreen?.SetActive(true);
            SetClubInfo();
            return;
        }

        Clubs?.SetCreateClubButton(createClubButton);
        if (!createBound && createClubButton != null)
        {
            createBound = true;
            createClubButton.Clicked += CreatePressed;
        }
    }

    private void AvatarClicked(FVSocialPlayerAvatar avatar)
    {
        if (avatar.Type is not (SocialPlayerAvatarType.CLUB_MEMBER or SocialPlayerAvatarType.CLUB_ACTIVITY or SocialPlayerAvatarType.PLAYER_ASK_TO_JOIN_CLUB or SocialPlayerAvatarType.PLAYER_INVITED_TO_CLUB))
        {
            SocialLog.Error("FVSocialHubClubsPage - an avatar of kind " + avatar.Type + " is no club list's; the tap is dropped");
            return;
        }

        OnPlayerAvatarClickedInScroller?.Invoke(avatar);
    }

    private void MyClubTabPressed(UiButton pressed)
    {
        if (activeTab == ClubsPageTab.MY_CLUB)
        {
            return;
        }

        FVSocialReporter.Instance.rep_SOCIAL_CILCKED_TAB(SocialReport.MyClub);
        LoadTab(ClubsPageTab.MY_CLUB);
    }

    private void MembersTabPressed(UiButton pressed)
    {
        if (activeTab == ClubsPageTab.MEMBERS)
        {
            return;
        }

        FVSocialReporter.Instance.rep_SOCIAL_CILCKED_TAB(SocialReport.MembersClub);
        LoadTab(ClubsPageTab.MEMBERS);
    }

    private void DailyGiftPressed(UiButton pressed) => OnDailyClubGiftCollected?.Invoke();

    private void GiftAllPressed(UiButton pressed)
    {
        DisableGiftAllButton();
        OnGiftAllClicked?.Invoke();
    }

    private void JoinRequestsPressed(UiButton pressed)
    {
        var toRequests = IsMemberListShown;
        clubMembersScroller?.Object.SetActive(!toRequests);
        clubJoinRequestsScroller?.Object.SetActive(toRequests);
        SetSprite(joinRequestsButton, toRequests ? BACK_TO_MEMBERS_SPRITE : JOIN_REQUESTS_SPRITE);
        if (MyClub is { } club)
        {
            if (toRequests)
            {
                FVSocialReporter.Instance.rep_ENTER_JOIN_CLUB_REQUESTS(club.club_id, club.club_members_count);
            }
            else
            {
                FVSocialReporter.Instance.rep_BACK_TO_MEMBERS_CLUB_FROM_JOIN_REQUESTS(club.club_id, club.club_members_count);
            }
        }

        StopAlertIndicatorTween(joinRequestsButtonAlertIndicator);
        noJoinRequestsScreen?.SetActive(toRequests && MyClub is { club_join_request_list.Count: 0 });
    }

    private void CreatePressed(UiButton pressed)
    {
        var clubs = Clubs;
        if ((Social?.Player?.getLevel() ?? 0) < SocialClubManager.CREATE_CLUB_LEVEL)
        {
            clubs?.ShowClubMessage(CREATE_CLUB_TITLE, LEVEL_LOCKED_TEXT, SocialClubManager.CLUB_TOAST_SECONDS);
            return;
        }

        FVSocialReporter.Instance.rep_CLUB_CREATE_BUTTON_CLICKED(SocialReport.MyClubEmpty);
        if (clubs?.ShowEditClubScreenScreen(true, Object.Parent) is not { } screen)
        {
            return;
        }

        m_EditClubScreen = screen;
        screen.onUpdateFields += OnCreateClub;
        screen.FirstClubOpenReward += OnFirstClubOpenReward;
    }

    /// <summary>A club was opened with <paramref name="price"/> (0: nothing was opened): the opener shows the price, and the page turns into the club state.</summary>
    public void OnCreateClub(long price)
    {
        if (price == 0)
        {
            return;
        }

        m_EditClubScreen?.onUpdateFields -= OnCreateClub;
        OnOpenClubPay?.Invoke(price);
        UpdateClubAfterCreate();
    }

    /// <summary>The first club's reward: reported, then raised for the hub to show.</summary>
    public void OnFirstClubOpenReward(long reward, Action? done)
    {
        if (m_EditClubScreen is { } screen)
        {
            screen.FirstClubOpenReward -= OnFirstClubOpenReward;
            FVSocialReporter.Instance.rep_FIRST_CLUB_CREATE_GIFT(SocialReport.MyClubEmpty, reward);
        }

        FirstClubOpenReward?.Invoke(reward, done);
    }

    // The opened club at once: the information block, the player as the only member in owner mode, the opening event on the wall.
    private void UpdateClubAfterCreate()
    {
        noClubScreen?.SetActive(false);
        if (createBound && createClubButton != null)
        {
            createClubButton.Clicked -= CreatePressed;
            createBound = false;
        }

        SetMyClubScreenActiveState();
        if (Social is not { } social)
        {
            return;
        }

        clubMembersScroller?.ResetScroller();
        clubActivityScroller?.ResetScroller();
        clubMembersScroller?.PopulateMembersVerticalScroller([new FVSocialClubMemberScrollerBoxDataPack(true, social.Me)]);
        if (social.Me.SocialClub?.club_activity_list is { Count: > 0 } wall)
        {
            clubActivityScroller?.PopulateActivityVerticalScroller([new FVSocialClubActivityScrollerBoxDataPack(wall[0])]);
        }
    }

    private void EditPressed(UiButton pressed)
    {
        if (MyClub is not { } club || Clubs is not { } clubs)
        {
            return;
        }

        FVSocialReporter.Instance.rep_EDIT_MY_CLUB(club.club_members_count, club.club_id);
        if (clubs.ShowEditClubScreenScreen(false, Object.Parent) is not { } screen)
        {
            return;
        }

        m_EditClubScreen = screen;
        screen.onUpdateFields += OnEditClub;
    }

    private void OnEditClub(long price)
    {
        m_EditClubScreen?.onUpdateFields -= OnEditClub;
        if (IsAlive)
        {
            SetMyClubScreenActiveState();
        }
    }

    private void ClubsListPressed(UiButton pressed)
    {
        FVSocialReporter.Instance.rep_CLUBS_LIST_BUTTON_CLICKED(noClubScreen is { ActiveSelf: true } ? SocialReport.MyClubEmpty : SocialReport.MyClub);
        var loading = SocialLoading.Slot.ValueOrNull;
        loading?.startLoading(CLUBS_LIST_TIMEOUT, string.Empty, null);
        if (Clubs is not { } clubs)
        {
            loading?.stopLoading();
            return;
        }

        clubs.GetClubsList_ServerRequest(packs => OnClubsListResponse(clubs, loading, packs));
    }

    private void OnClubsListResponse(SocialClubManager clubs, ISocialLoading? loading, List<FVSocialClubBoxDataPack> packs)
    {
        SocialLog.Info(CLUBS_LIST_LOG);
        loading?.stopLoading();
        if (!IsAlive || clubs.ShowSocialClubsListScreen(packs, Object.Parent) is not SocialClubsListScreen list)
        {
            return;
        }

        m_clubListScreen = list;
        list.OnPublicClubJoinClicked += c => OnPublicClubJoinedInClubsList?.Invoke(c);
        list.OnPrivateClubJoinClicked += c => OnPrivateClubJoinedInClubsList?.Invoke(c);
        list.FirstClubOpenReward = (reward, done) => FirstClubOpenReward?.Invoke(reward, done);
        list.OnOpenClubPay += CreatedFromList;
    }

    // A club opened from the list screen turns this page into the club state as one opened here.
    private void CreatedFromList(long price)
    {
        if (IsAlive)
        {
            OnCreateClub(price);
        }
    }

    private void LeavePressed(UiButton pressed)
    {
        if (MyClub is not { } club || Clubs is not { } clubs)
        {
            return;
        }

        SocialLog.Info(LEAVE_LOG);
        FVSocialReporter.Instance.rep_LEAVE_CLUB(SocialReport.MyClub, club.club_members_count, club.club_id);
        clubs.ShowSocialClubGenericPopupScreen(SocialClubGenericPopupType.LEAVE_CLUB, () => clubs.LeaveClub_ServerRequest(club, () => OnLeaveClub?.Invoke()), null, Object.Parent);
    }

    private void HideLoadingLayer()
    {
        if (!IsAlive || membersLoadingLayer is not { } layer)
        {
            return;
        }

        Tools.killAllTweensOfRecursiveTransform(layer);
        layer.SetActive(false);
    }

    private static void SetSprite(UiButton? button, string sprite)
    {
        if (FVSocialHub.TabSprite(button) is { } view)
        {
            view.Sprite = sprite;
        }
    }

    // A player's or a server's text shows as typed: no markup is read from it.
    private static void SetPlain(TextLabel? label, string text)
    {
        if (label != null)
        {
            label.RichText = false;
            label.Text = text;
        }
    }
}
