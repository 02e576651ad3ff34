/*
 * Shows a social player's card and handles its presses: Construct picks the player and relation,
 * then either applies the layout at once or, for the own card, starts a reload that OnUpdate
 * watches until it ends or times out. The layout field holds the live state of the top and bottom
 * buttons; PressAction acts on it and SetAction changes it together with the widgets. Club actions
 * go through the club manager and redraw the club part from their callbacks, which can arrive
 * after the card has closed, so those opening a further screen test the closed flag. Outcomes
 * leave through events for the opener, and Construct must run before the buttons have a player to
 * act on.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// A player's card: profile, statistics and club of any social player, the two action buttons of
/// the relation (gift, unfriend, add friend, cancel request, Facebook connect) and the club button.
/// The own card reloads the profile from the server first, under a loading cover with a time-out,
/// and opens the profile editor.
/// </summary>
public sealed partial class PlayerCardScreen : Component
{
    public const string TEMPLATE_NAME = "PlayerCardScreen";
    /// <summary>
    /// NameUpdated writes this when the name is null, empty or only blanks.
    /// </summary>
    public const string NO_NAME = "PLAYER";
    public const string LOGIN_SOURCE = FacebookLoginSource.SocialPlayerCard;
    public const string TIMEOUT_ERROR = "error: Timeout reached for social player info request (me)";
    /// <summary>
    /// Multiplies the avatar's scale as it was at creation, so a scale of 1 becomes 3.3 however
    /// often the zoom is switched.
    /// </summary>
    public const float ZoomScale = 3.3f;
    /// <summary>
    /// Handed to the loading screen both when a club's members and when the clubs list are fetched.
    /// </summary>
    public const float CLUB_LOADING_TIMEOUT = 10f;
    public const float CLUB_BUTTON_TINT_SECONDS = 0.5f;

    private static readonly Color UnselectedTab = new(0.6f, 0.6f, 0.7f, 1f);

    /// <summary>
    /// Current state of the two action buttons. PressAction decides by this and not by the widgets,
    /// so a button must be changed through SetAction or the two drift apart.
    /// </summary>
    private PlayerCardLayout layout;
    private float reloadElapsed;
    private float spinAngle;
    /// <summary>
    /// True from StartReload until OnUpdate sees the request end or the time run out. While true
    /// the club button stays NONE and the loyalty screen isn't opened.
    /// </summary>
    private bool reloading;
    /// <summary>
    /// Set once by Closed. Server callbacks read it so that a late reply doesn't open a club screen
    /// for a card that has gone.
    /// </summary>
    private bool closed;
    /// <summary>
    /// Taken in OnCreated before any zoom; SetZoom works out both states from it, so repeated
    /// zooming can't add up.
    /// </summary>
    private Vector3 avatarContainerOriginalScale = Vector3.One;
    private PlayerCardClubButton clubButtonKind = PlayerCardClubButton.NONE;
    /// <summary>
    /// Source of level and balance for the own card in place of the social record's copy. When
    /// null, the social player's values are used.
    /// </summary>
    private IPlayer? localPlayer;

    /// <summary>The HUD effects the card's rewards fly with.</summary>
    public IGUIExtension? m_guiExtension { get; set; }

    /// <summary>The player the card shows; null before <see cref="Construct"/>.</summary>
    public SocialPlayer? player { get; private set; }

    /// <summary>The viewed player's relation when the card was built.</summary>
    public SocialPlayerType cardType { get; private set; }

    /// <summary>The club the card shows.</summary>
    public SocialClub? PlayerSocialClub { get; private set; }

    /// <summary>The tab shown.</summary>
    public PlayerCardTab tab { get; private set; }

    /// <summary>The card was opened from a club's member list.</summary>
    public bool isShowClubMember { get; private set; }

    /// <summary>The own profile's reload may still finish.</summary>
    public bool isWithinTimeoutPeriod { get; private set; } = true;

    /// <summary>How long the own card waits for its reload.</summary>
    public float timeOutIntervalInSeconds { get; set; } = 45f;

    /// <summary>The editor is open.</summary>
    public bool isEditClicked { get; private set; }

    /// <summary>The open editor.</summary>
    public PlayerCardEditScreen? EditProfileScreenComponent { get; private set; }

    /// <summary>The loyalty program's profile screen the own card shows on its loyalty pages.</summary>
    public ILoyaltyProfileScreen? LoyaltyProfileScript { get; private set; }

    /// <summary>The club button's present action.</summary>
    public PlayerCardClubButton ClubButtonKind => clubButtonKind;

    /// <summary>The avatar is zoomed.</summary>
    public bool IsZoomed { get; private set; }

    /// <summary>The card's player changed their own picture (the HUD button redraws).</summary>
    public event Action? onUpdatePic;

    /// <summary>The player connected to Facebook from the card, with the coins of the connect reward (the opener pays it).</summary>
    public event Action<long>? connectToFBReward;

    /// <summary>The card closed (once).</summary>
    public event Action? onCloseScreen;

    /// <summary>
    /// Carries the viewed player's Unique_device_id, after the request has been reported. Accepting
    /// a player who waits for approval raises it too, as both use the AddFriend action.
    /// </summary>
    public event Action<string?>? onAddFriendClicked;

    /// <summary>
    /// Raised for an unfriend and also for a cancelled request, with the player's Unique_device_id;
    /// a listener can't tell the two apart from the argument.
    /// </summary>
    public event Action<string?>? onRemoveFriendClicked;

    /// <summary>
    /// Carries the Unique_device_id of the receiver, after the gift is reported and the button is
    /// already in its pressed state.
    /// </summary>
    public event Action<string?>? onGiftButtonClicked;

    /// <summary>
    /// Raised from the join request's callback before PlayerSocialClub is replaced, so a listener
    /// reading that property still sees the previous value.
    /// </summary>
    public event Action? onJoinPublicClubSuccess;

    /// <summary>
    /// Fills the card for <paramref name="shown"/> and shows <paramref name="openTab"/>. The own card
    /// first reloads the profile from the server; it reads the level and balance from
    /// <paramref name="localPlayer"/>, the record of the one playing, when given.
    /// </summary>
    public void Construct(SocialPlayer shown, PlayerCardTab openTab, bool showClubMember = false, IPlayer? localPlayer = null)
    {
        ArgumentNullException.ThrowIfNull(shown);
        var social = SocialPlayerManager.Slot.ValueOrNull;
        player = shown;
        // An explicit record wins; otherwise the social manager's player is used, and without a
        // manager it stays null and the card falls back on the social values.
        this.localPlayer = localPlayer ?? social?.Player;
        social?.CurrentPlayerCardOpen = shown;
        PlayerSocialClub = shown.SocialClub;
        // The own player is recognised by identity as well as by type, so a record equal to the
        // manager's Me gets PLAYER_ME even if its stored type says something else.
        cardType = IsMe(shown) ? SocialPlayerType.PLAYER_ME : shown.SocialPlayerType;
        isShowClubMember = showClubMember;
        tab = openTab;
        // Both start hidden because only ApplyLayout knows whether they belong on this card, and
        // for a reloading own card that runs later, from OnUpdate.
        edit_button?.Object.SetActive(false);
        Loyalty_button?.Object.SetActive(false);
        if (cardType == SocialPlayerType.PLAYER_ME && !showClubMember)
        {
            // An own card opened from a club's member list skips the reload and is laid out at
            // once, like another player's card.
            StartReload(social);
        }
        else
        {
            ApplyLayout();
        }

        // Comes after ApplyLayout, because for an own card with Facebook logged in it hides the
        // top button that the layout may have shown. During a reload it fills in the values known
        // so far; OnUpdate writes them again when the reload ends.
        UpdateFields();
        if (cardType == SocialPlayerType.VRIM)
        {
            // This type gets fixed club texts instead of its own club data, so SetClubFields is
            // bypassed altogether.
            ShowHouseClub();
        }
        else
        {
            SetClubFields();
        }

        SelectTab(openTab);
    }

    /// <summary>Shows the page of <paramref name="selected"/>; another value only changes <see cref="tab"/>.</summary>
    public void SelectTab(PlayerCardTab selected)
    {
        // Stored before the check, so an undefined value is remembered while the visible page and
        // button tints stay as they were.
        tab = selected;
        if (!Enum.IsDefined(selected))
        {
            return;
        }

        profile_obj?.SetActive(selected == PlayerCardTab.PROFILE);
        statistics_obj?.SetActive(selected == PlayerCardTab.STATISTICS);
        if (selected is PlayerCardTab.LOYALTY_PROFILE or PlayerCardTab.LOYALTY_BENEFITS)
        {
            // The loyalty screen is opened inside its page. During the reload the call does
            // nothing, and OnUpdate selects the stored tab again afterwards to open it then.
            ShowLoyaltyPages(selected == PlayerCardTab.LOYALTY_BENEFITS ? eLoyaltyProfilePage.BENEFITS : eLoyaltyProfilePage.PROFILE);
        }

        Loyalty_obj?.SetActive(selected is PlayerCardTab.LOYALTY_PROFILE or PlayerCardTab.LOYALTY_BENEFITS);
        ShowSelected(Profile_button, selected == PlayerCardTab.PROFILE);
        ShowSelected(Statistics_button, selected == PlayerCardTab.STATISTICS);
        ShowSelected(Loyalty_button, selected is PlayerCardTab.LOYALTY_PROFILE or PlayerCardTab.LOYALTY_BENEFITS);
    }

    /// <summary>Writes the viewed player's Facebook friends count.</summary>
    public void UpdateFBFriendsAmount()
    {
        if (player != null && fb_friends_text != null)
        {
            // A count of zero or less shows as a dash, the same text UpdateFields writes while
            // Facebook isn't logged in.
            fb_friends_text.Text = player.FB_friends_amount > 0 ? PlayerCardRules.Number(player.FB_friends_amount) : "-";
        }
    }

    /// <summary>The editor closed: redraw the texts from the own record, and the picture when it changed.</summary>
    public void UpdateFieldsAfterEdit(bool isPicUpdate)
    {
        if (EditProfileScreenComponent is { } editor)
        {
            // Both handlers were attached in OpenEditor. They are taken off before the reference
            // is dropped, so this editor can't call the card again.
            editor.onUpdateFields -= UpdateFieldsAfterEdit;
            editor.m_connectToFBReward -= OnConnectReward;
        }

        EditProfileScreenComponent = null;
        isEditClicked = false;
        // The manager's own record is preferred over the one the card was built with, as it may be
        // another object; the card's player serves only when there is no manager or no Me.
        var me = SocialPlayerManager.Slot.ValueOrNull?.Me ?? player;
        if (me == null)
        {
            return;
        }

        NameUpdated(me.Name);
        WriteProfileTexts(me);
        if (isPicUpdate)
        {
            SocialPlayerManager.Slot.ValueOrNull?.SetAvatarSprite(me, profile_photo, FB_profile_photo);
            onUpdatePic?.Invoke();
        }

        if (FacebookLoggedIn())
        {
            // Once logged in there is nothing left to connect, so the top button goes and the
            // friends count can be written. This also covers a login made inside the editor.
            topBtn?.Object.SetActive(false);
            UpdateFBFriendsAmount();
        }
    }

    /// <summary>The own player created a club from the card's clubs list: the card shows it.</summary>
    public void UpdateClubAfterCreate()
    {
        noClubObj?.SetActive(false);
        ClubInfoObj?.SetActive(true);
        // The buttons and panels are switched by hand rather than through SetClubFields, so the
        // card turns to LEAVE without asking the club rules again.
        SetClubButton(PlayerCardClubButton.LEAVE);
        // The player's record must already hold the new club here. If it is null, SetClubInfo logs
        // an error and leaves the old club texts standing.
        PlayerSocialClub = player?.SocialClub;
        SetClubInfo();
        if (localPlayer != null)
        {
            balance_text?.Text = PlayerCardRules.Number(Math.Max(0, localPlayer.getBalance()));
        }
    }

    public void SetGuiExtension(IGUIExtension guiExtension) => m_guiExtension = guiExtension;

    /// <summary>The picture was changed on the card.</summary>
    public void RaisePictureUpdate() => onUpdatePic?.Invoke();

    /// <summary>The card's Facebook connect paid <paramref name="reward"/>.</summary>
    public void RaiseConnectToFBReward(long reward) => connectToFBReward?.Invoke(reward);

    /// <summary>Closes the card's screen (the close button).</summary>
    public void CloseCard()
    {
        var social = SocialPlayerManager.Slot.ValueOrNull;
        // Cleared only while it still points to this card's player; another card may have been
        // opened since, and its entry must survive.
        if (social != null && ReferenceEquals(social.CurrentPlayerCardOpen, player))
        {
            social.CurrentPlayerCardOpen = null;
        }

        // A screen that is alive and not yet closing is asked to close, and its onClose event then
        // runs Closed. One already closing is left alone, and a card without a screen ends itself
        // here.
        if (Object.Get<Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else if (Object.Get<Screen>() == null)
        {
            Closed();
            Object.Destroy();
        }
    }

    /// <summary>Presses one of the action buttons (the top or bottom one) as a tap would.</summary>
    public void PressAction(bool top)
    {
        var button = top ? layout.Top : layout.Bottom;
        // A used button has Active false in the layout, so a second press stops here and nothing
        // is reported twice.
        if (!button.Active || player == null)
        {
            return;
        }

        var social = SocialPlayerManager.Slot.ValueOrNull;
        switch (button.Action)
        {
            case PlayerCardAction.SendGift:
                social?.ReportSendGiftOne(player.Unique_device_id ?? string.Empty);
                social?.ShouldUpdateFriendsList = true;
                // The pressed state is set before the event is raised, so a listener that presses
                // again finds the button inactive.
                SetAction(true, new PlayerCardButton(PlayerCardRules.GIFT_PRESSED, false, PlayerCardAction.None));
                FVSocialReporter.Instance.rep_GIFT_SENT_TO_FRIEND(SocialReport.GetPlayerProfileType(cardType), string.Empty, player.fbid, player.Unique_device_id, false);
                onGiftButtonClicked?.Invoke(player.Unique_device_id);
                break;
            case PlayerCardAction.Unfriend:
                social?.ReportRemoveFriendship(player.Unique_device_id, player.fbid);
                SetAction(false, new PlayerCardButton(PlayerCardRules.UNFRIEND_PRESSED, false, PlayerCardAction.None));
                // Ending the friendship also takes the gift away, so both buttons turn inactive
                // although only the bottom one was pressed.
                SetAction(true, new PlayerCardButton(PlayerCardRules.GIFT_PRESSED, false, PlayerCardAction.None));
                FVSocialReporter.Instance.rep_REMOVE_FRIEND(player.fbid, player.Unique_device_id);
                onRemoveFriendClicked?.Invoke(player.Unique_device_id);
                break;
            case PlayerCardAction.AddFriend:
                SetAction(false, new PlayerCardButton(PlayerCardRules.ADD_FRIEND_PRESSED, false, PlayerCardAction.None));
                social?.ReportAddFriend(player.Unique_device_id, player.fbid);
                // For a player who had asked first, adding them is an answer to that request, so
                // it is additionally reported as approved.
                if (cardType == SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL)
                {
                    FVSocialReporter.Instance.rep_ANSWER_FRIEND_REQUEST(player.fbid, player.Unique_device_id, SocialReport.Approved);
                }

                onAddFriendClicked?.Invoke(player.Unique_device_id);
                break;
            case PlayerCardAction.CancelRequest:
                social?.ReportRemoveFriendship(player.Unique_device_id, player.fbid);
                // Unlike the other presses this keeps the present sprite and only removes activity
                // and action, since SetAction gets a copy of the current bottom button.
                SetAction(false, layout.Bottom with { Active = false, Action = PlayerCardAction.None });
                FVSocialReporter.Instance.rep_CANCEL_PENDING_REQUEST(player.fbid, player.Unique_device_id);
                onRemoveFriendClicked?.Invoke(player.Unique_device_id);
                break;
            case PlayerCardAction.FacebookConnect:
                // Switched off while the login runs but with its action kept, so the last callback
                // can make the same button pressable again. A reward callback hides it through
                // OnConnectReward instead.
                SetAction(true, layout.Top with { Active = false });
                social?.requestFacebookLogin(LOGIN_SOURCE, OnConnectReward, OnConnectPicture, () => NameUpdated(player.Name), () => SetAction(true, layout.Top with { Active = true }));
                break;
        }
    }

    /// <summary>Opens the profile editor over the own card (the edit button).</summary>
    public PlayerCardEditScreen? OpenEditor()
    {
        // One editor at a time, and only for the own card outside the club member view; in other
        // cases the caller gets null.
        if (isEditClicked || cardType != SocialPlayerType.PLAYER_ME || isShowClubMember)
        {
            return null;
        }

        if (PrefabLoader.Instance?.LoadPrefab(PlayerCardEditScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG) is not { } template)
        {
            LogManager.sharedManager.LogError("PlayerCardScreen - the editor \"" + PlayerCardEditScreen.TEMPLATE_NAME + "\" is missing");
            return null;
        }

        var editorObject = Engine.Instantiate(template, Object);
        editorObject.LocalPosition = new Vector3(0f, 0f, -5f);
        if (editorObject.GetInChildren<PlayerCardEditScreen>() is not { } editor)
        {
            LogManager.sharedManager.LogError("PlayerCardScreen - \"" + PlayerCardEditScreen.TEMPLATE_NAME + "\" carries no editor");
            // The instance was already attached to the card, so it has to be destroyed or it would
            // stay there without an editor to close it.
            editorObject.Destroy();
            return null;
        }

        // Set only after the prefab and its editor are found, so a failed attempt leaves the edit
        // button usable for another try.
        isEditClicked = true;
        EditProfileScreenComponent = editor;
        editor.onUpdateFields += UpdateFieldsAfterEdit;
        editor.m_connectToFBReward += OnConnectReward;
        return editor;
    }

    /// <summary>Zooms the avatar in (true) or back (false).</summary>
    public void SetZoom(bool zoomed)
    {
        IsZoomed = zoomed;
        avatarZoomContainer?.SetActive(zoomed);
        // Works from the saved scale and not the current one: with (1, 1, 1) saved, zooming in
        // gives (3.3, 3.3, 3.3) each time, and zooming out returns exactly to the start.
        AvatarTweenContainer?.LocalScale = zoomed ? avatarContainerOriginalScale * ZoomScale : avatarContainerOriginalScale;
        AvatarNameContainer?.SetActive(!zoomed);
        AvatarAddonsContainer?.SetActive(!zoomed);
    }

    /// <summary>
    /// Hides the optional layers, saves the avatar scale and connects the buttons. Widgets may be
    /// absent, so each is reached through a null check.
    /// </summary>
    protected override void OnCreated()
    {
        if (Object.Get<Screen>() is { } screen)
        {
            // Covers a close that doesn't come from the card's own button; Closed guards itself
            // against running twice.
            screen.onClose += _ => Closed();
        }

        RequestObj?.SetActive(false);
        fb_friends_obj?.SetActive(false);
        BG_Loading?.SetActive(false);
        timeoutReachedLayer?.SetActive(false);
        avatarZoomContainer?.SetActive(false);
        if (AvatarTweenContainer != null)
        {
            avatarContainerOriginalScale = AvatarTweenContainer.LocalScale;
        }

        close_button?.Clicked += ClosePressed;
        Profile_button?.Clicked += ProfilePressed;
        Statistics_button?.Clicked += StatisticsPressed;
        Loyalty_button?.Clicked += LoyaltyPressed;
        topBtn?.Clicked += TopPressed;
        bottomBtn?.Clicked += BottomPressed;
        club_button?.Clicked += ClubPressed;
        clubPicButton?.Clicked += ClubPicturePressed;
        edit_button?.Clicked += EditPressed;
        avatar_button?.Clicked += AvatarPressed;
        avatar_zoom_close_btn?.Clicked += ZoomClosePressed;
    }

    /// <summary>
    /// Runs the reload: turns the spinner, counts the time and, when the wait is over, either shows
    /// the time-out layer or draws the card from the new data. Outside a reload it does nothing.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!reloading)
        {
            return;
        }

        var delta = Engine.Time.DeltaTime;
        reloadElapsed += delta;
        // One full turn in 1.5 seconds, so a frame of 0.05 seconds turns the wheel by 12 degrees,
        // in the negative direction.
        spinAngle -= 360f * delta / 1.5f;
        loadingLayerRotateObject?.LocalEulerAngles = new Vector3(0f, 0f, spinAngle % 360f);
        isWithinTimeoutPeriod = reloadElapsed < timeOutIntervalInSeconds;
        var social = SocialPlayerManager.Slot.ValueOrNull;
        // Keeps waiting only while there is time and the manager is still busy. Without a manager
        // the comparison is false, so the reload ends on the first update with the values already
        // held.
        if (isWithinTimeoutPeriod && social?.IsProcessingGetPlayersData == true)
        {
            return;
        }

        reloading = false;
        loadingLayer?.SetActive(false);
        // Time decides first: a reply that finishes in the very frame the limit is reached still
        // counts as timed out. BG_Loading stays up and the layout isn't applied, so the action and
        // edit buttons remain hidden.
        if (!isWithinTimeoutPeriod)
        {
            LogManager.sharedManager.LogError(TIMEOUT_ERROR);
            timeoutReachedLayer?.SetActive(true);
            return;
        }

        BG_Loading?.SetActive(false);
        // Same order as in Construct: the layout first, then the fields that may hide the top
        // button. The reloading flag is already false here, which lets SetClubFields show the club
        // button and SelectTab open the loyalty screen.
        ApplyLayout();
        UpdateFields();
        SetClubFields();
        SelectTab(tab);
        onUpdatePic?.Invoke();
    }

    protected override void OnDestroyed()
    {
        close_button?.Clicked -= ClosePressed;
        Profile_button?.Clicked -= ProfilePressed;
        Statistics_button?.Clicked -= StatisticsPressed;
        Loyalty_button?.Clicked -= LoyaltyPressed;
        topBtn?.Clicked -= TopPressed;
        bottomBtn?.Clicked -= BottomPressed;
        club_button?.Clicked -= ClubPressed;
        edit_button?.Clicked -= EditPressed;
        avatar_button?.Clicked -= AvatarPressed;
        avatar_zoom_close_btn?.Clicked -= ZoomClosePressed;
    }

    private static bool IsMe(SocialPlayer shown) =>
        shown.SocialPlayerType == SocialPlayerType.PLAYER_ME || (SocialPlayerManager.Slot.ValueOrNull is { } social && ReferenceEquals(shown, social.Me));

    private static bool FacebookLoggedIn() => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;

    // The selected tab's button shows at full light, the others dimmed.
    private static void ShowSelected(UiButton? button, bool selected)
    {
        foreach (var piece in button?.Object.GetAllInChildren<Renderable>() ?? [])
        {
            piece.Tint = selected ? Color.White : UnselectedTab;
        }
    }

    // The own card's loyalty pages are the loyalty program's profile screen, opened inside the
    // loyalty page once the reload has ended (another player's card has no loyalty tab).
    private void ShowLoyaltyPages(eLoyaltyProfilePage page)
    {
        // The own card from a member list is excluded too. During a reload the screen would open
        // before the fresh profile is there, so OnUpdate's later SelectTab does it.
        if (cardType != SocialPlayerType.PLAYER_ME || isShowClubMember || reloading || Loyalty_obj == null)
        {
            return;
        }

        // A living screen is kept as it is, so the requested page matters only when a new screen
        // is opened.
        if (LoyaltyProfileScript is Component { IsAlive: true })
        {
            return;
        }

        // Its own close button brings the card back to the profile page.
        LoyaltyProfileScript = LoyaltyManager.Instance?.DisplayProfileScreen(Loyalty_obj, page, () =>
        {
            LoyaltyProfileScript = null;
            // The loyalty screen's callback may come after the card is destroyed, when there are
            // no pages left to switch.
            if (IsAlive)
            {
                SelectTab(PlayerCardTab.PROFILE);
            }
        });
    }

    /// <summary>
    /// Covers the card, hides the buttons whose state depends on the fresh profile and resets the
    /// clock. The flag is raised before the request goes out; from then on OnUpdate ends the wait.
    /// </summary>
    private void StartReload(SocialPlayerManager? social)
    {
        BG_Loading?.SetActive(true);
        loadingLayer?.SetActive(true);
        topBtn?.Object.SetActive(false);
        bottomBtn?.Object.SetActive(false);
        club_button?.Object.SetActive(false);
        isWithinTimeoutPeriod = true;
        reloadElapsed = 0f;
        reloading = true;
        social?.GetPlayerInfoFromServer();
    }

    private void ApplyLayout()
    {
        if (player == null)
        {
            return;
        }

        var own = cardType == SocialPlayerType.PLAYER_ME;
        // The own card inside a club's member list borrows the view-only layout, while cardType
        // stays PLAYER_ME so that texts and reports still treat it as the own one.
        var type = own && isShowClubMember ? SocialPlayerType.PLAYER_VIEW_ONLY : cardType;
        layout = PlayerCardRules.Layout(type, player, FacebookLoggedIn());
        SetAction(true, layout.Top);
        SetAction(false, layout.Bottom);
        RequestObj?.SetActive(layout.RequestMark);
        // Editing, the loyalty tab and the Facebook friends count belong to the full own card; the
        // loyalty tab also needs the program to be enabled.
        var ownEditable = own && !isShowClubMember;
        Loyalty_button?.Object.SetActive(ownEditable && LoyaltyManager.Instance?.IsEnabled() == true);
        edit_button?.Object.SetActive(ownEditable);
        fb_friends_obj?.SetActive(ownEditable);
    }

    /// <summary>
    /// Single point where a button changes: the layout is stored first, even when the widget is
    /// missing, and then visibility, enabled state and sprite follow. A null sprite leaves the
    /// current picture in place.
    /// </summary>
    private void SetAction(bool top, PlayerCardButton button)
    {
        if (top)
        {
            layout = layout with { Top = button };
        }
        else
        {
            layout = layout with { Bottom = button };
        }

        var target = top ? topBtn : bottomBtn;
        if (target == null)
        {
            return;
        }

        target.Object.SetActive(button.Shown);
        target.Enabled = button.Active;
        if (target.Object.GetInChildren<SpriteView>() is { } sprite && button.Sprite != null)
        {
            sprite.Sprite = button.Sprite;
        }
    }

    /// <summary>
    /// Writes the card's values from the social record. Level and balance of the own card come from
    /// the local record instead, when there is one.
    /// </summary>
    private void UpdateFields()
    {
        if (player is not { } shown)
        {
            return;
        }

        var social = SocialPlayerManager.Slot.ValueOrNull;
        var own = cardType == SocialPlayerType.PLAYER_ME;
        if (own)
        {
            fb_friends_text?.Text = "-";
            if (FacebookLoggedIn())
            {
                topBtn?.Object.SetActive(false);
                UpdateFBFriendsAmount();
            }
        }

        social?.SetAvatarSprite(shown, profile_photo, FB_profile_photo);
        ShowLoyaltyTier(shown, own);
        NameUpdated(shown.Name);
        WriteProfileTexts(shown);
        total_spins_text?.Text = PlayerCardRules.Number(shown.Total_spins);
        big_wins_text?.Text = PlayerCardRules.Number(shown.Big_wins);
        mega_wins_text?.Text = PlayerCardRules.Number(shown.Mega_wins);
        frelvik_wins_text?.Text = PlayerCardRules.Number(shown.Frelvik_wins);
        jackpot_wins_text?.Text = PlayerCardRules.Number(shown.Jackpot_wins);
        biggest_win_text?.Text = PlayerCardRules.Number(shown.Biggest_win_amount);
        frelvik_race_wins_text?.Text = PlayerCardRules.Number(shown.Frelvik_race_wins);
        var record = own ? localPlayer : null;
        var level = record?.getLevel() ?? shown.Level;
        // Level 12 gives "LEVEL 12"; zero or less counts as unknown and gives "LEVEL -".
        level_text?.Text = level > 0 ? "LEVEL " + level.ToString(CultureInfo.InvariantCulture) : "LEVEL -";
        // The balance falls back on the social record when no local one is held, and a negative
        // value is shown as zero.
        balance_text?.Text = PlayerCardRules.Number(Math.Max(0, record?.getBalance() ?? shown.Balance));
        friends_text?.Text = shown.Friends_amount.ToString(CultureInfo.InvariantCulture) + "/" + SocialPlayerManager.Friends_Max_Amount.ToString(CultureInfo.InvariantCulture);
        sent_text?.Text = PlayerCardRules.Number(shown.Gifts_sent_amount);
        received_text?.Text = PlayerCardRules.Number(shown.Gifts_received_amount);
        likes_text?.Text = PlayerCardRules.Number(shown.Likes);
        treats_text?.Text = PlayerCardRules.Number(shown.Treats);
        onlineIndicator?.SetActive(shown.Is_online);
        offlineIndicator?.SetActive(!shown.Is_online);
        last_seen_text?.Text = PlayerCardRules.LastSeen(shown);
        SocialPlayerManager.SetFlagSprite(shown, flag);
    }

    /// <summary>
    /// The texts the editor can change, kept apart so that UpdateFieldsAfterEdit can redraw them
    /// without touching statistics or balance.
    /// </summary>
    private void WriteProfileTexts(SocialPlayer shown)
    {
        bubble_text?.Text = shown.Description ?? string.Empty;
        genderAndAge_text?.Text = PlayerCardRules.GenderAndAge(shown.Gender, shown.Age);
        location_text?.Text = PlayerCardRules.Location(shown.Hometown, shown.Country);
    }

    private void NameUpdated(string? name)
    {
        // Trimmed for display, so " Ann " shows as "Ann". The scroll is updated afterwards because
        // it has to work with the new text.
        name_text?.Text = string.IsNullOrWhiteSpace(name) ? NO_NAME : name.Trim();
        scrollingText?.UpdateScrollText();
    }

    // The own card shows the loyalty program's current tier, another player's the tier number the
    // social service gave; nothing while the program is off or the tier is not one of its tiers.
    private void ShowLoyaltyTier(SocialPlayer shown, bool isMe)
    {
        var loyalty = LoyaltyManager.Instance;
        // Tier numbers of other players start at 1 and the list at 0. With five tiers, number 5
        // gives index 4 and shows, while 0 gives -1 and 6 gives 5, and both hide the icon. The own
        // card doesn't use the index.
        var tierIndex = isMe ? -1 : shown.Tier_index - 1;
        var show = loyalty?.IsEnabled() == true
            && (isMe ? loyalty.GetCurrentTier() != null : tierIndex >= 0 && tierIndex < loyalty.GetAllTiersData().Count);
        loyaltyTierIcon?.Object.SetActive(show);
        loyaltyTierName?.Object.SetActive(show && isMe);
        loyaltyTierNameHolder?.SetActive(show && isMe);
        if (!show || loyalty == null)
        {
            return;
        }

        if (isMe)
        {
            loyalty.SetLoyaltyTierIndicationSprite(loyaltyTierIcon);
            loyaltyTierName?.Text = (loyalty.GetCurrentTier()?.Name ?? string.Empty).ToUpperInvariant();
        }
        else
        {
            loyalty.SetLoyaltyTierIndicationSprite(loyaltyTierIcon, tierIndex);
        }
    }

    /// <summary>
    /// Chooses between the club panel and the no-club text by the player's record, while
    /// SetClubInfo fills the panel from PlayerSocialClub. Both must be up to date before this is
    /// called after a join or leave.
    /// </summary>
    private void SetClubFields()
    {
        if (player is not { } shown)
        {
            return;
        }

        var social = SocialPlayerManager.Slot.ValueOrNull;
        var me = social?.Me;
        var own = cardType == SocialPlayerType.PLAYER_ME;
        if (PlayerCardRules.ShowsClub(shown))
        {
            noClubObj?.SetActive(false);
            ClubInfoObj?.SetActive(true);
            SetClubInfo();
        }
        else
        {
            ClubInfoObj?.SetActive(false);
            noClubObj?.SetActive(true);
            noClubText?.Text = own || (me != null && ReferenceEquals(shown, me)) ? PlayerCardRules.NO_CLUB_ME : PlayerCardRules.NO_CLUB_OTHER;
        }

        // During the reload the own club state may be out of date, so no action is offered until
        // OnUpdate calls this again.
        SetClubButton(reloading ? PlayerCardClubButton.NONE : PlayerCardRules.ClubButton(shown, me, own, isShowClubMember, SocialClubManager.CLUB_MAX_MEMBERS));
        clubPicButton?.Enabled = !isShowClubMember && cardType != SocialPlayerType.PLAYER_VIEW_ONLY && PlayerCardRules.ShowsClub(shown);
    }

    private void SetClubInfo()
    {
        if (PlayerSocialClub is not { } club)
        {
            LogManager.sharedManager.LogError("error: unable to set club info, PlayerSocialClub is null");
            return;
        }

        clubNameText?.Text = club.club_name ?? string.Empty;
        clubMembersAmountText?.Text = club.club_members_count.ToString(CultureInfo.InvariantCulture) + "/" + SocialClubManager.CLUB_MAX_MEMBERS.ToString(CultureInfo.InvariantCulture);
        clubPrivacyText?.Text = club.is_private ? "Private" : "Public";
        clubPic?.Sprite = ClubPictureName(club.club_image_id);
        // Compared by club id, since the viewed player's club and the own one can be separate
        // objects for the same club.
        myClubBanner?.SetActive(SocialPlayerManager.Slot.ValueOrNull?.Me?.SocialClub is { } mine && mine.club_id == club.club_id);
    }

    private void ShowHouseClub()
    {
        noClubObj?.SetActive(false);
        ClubInfoObj?.SetActive(true);
        clubNameText?.Text = PlayerCardRules.HOUSE_CLUB_NAME;
        var max = SocialClubManager.CLUB_MAX_MEMBERS.ToString(CultureInfo.InvariantCulture);
        // The house club is written as full, with the limit on both sides, and has neither a
        // button nor a clickable picture.
        clubMembersAmountText?.Text = max + "/" + max;
        clubPrivacyText?.Text = "Private";
        clubPic?.Sprite = ClubPictureName(PlayerCardRules.HOUSE_CLUB_PICTURE);
        myClubBanner?.SetActive(false);
        SetClubButton(PlayerCardClubButton.NONE);
        clubPicButton?.Enabled = false;
    }

    private static string ClubPictureName(int id) => "club_pic_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A kind without a sprite hides the button. It is also set back to enabled, which undoes the
    /// grey state left by a join or invite press.
    /// </summary>
    private void SetClubButton(PlayerCardClubButton kind)
    {
        clubButtonKind = kind;
        if (club_button == null)
        {
            return;
        }

        var sprite = PlayerCardRules.ClubButtonSprite(kind);
        club_button.Object.SetActive(sprite != null);
        SocialArt.SetButtonEnabled(club_button, true);
        if (sprite != null && club_button.Object.GetInChildren<SpriteView>() is { } view)
        {
            view.Sprite = sprite;
        }
    }

    private void ClubPressed(UiButton pressed)
    {
        var clubs = SocialClubManager.Slot.ValueOrNull;
        switch (clubButtonKind)
        {
            case PlayerCardClubButton.JOIN:
                // Greyed before the request starts, so a second tap can't send another one while
                // the first is pending.
                SetClubActionButtonActiveState(false, true);
                OnJoinClub(PlayerSocialClub);
                break;
            case PlayerCardClubButton.INVITE when player != null:
                SetClubActionButtonActiveState(false, true);
                clubs?.Invite_ServerRequest(player);
                break;
            case PlayerCardClubButton.LEAVE:
                LeavePressed(clubs);
                break;
            case PlayerCardClubButton.CLUB_LIST:
                ClubsListPressed(clubs);
                break;
        }
    }

    /// <summary>Asks to join <paramref name="club"/> (the card's own button, or a join from the club card or clubs list it opened).</summary>
    public void OnJoinClub(SocialClub? club)
    {
        if (club == null)
        {
            LogManager.sharedManager.LogError("error: club is null");
            return;
        }

        var hasClub = SocialPlayerManager.Slot.ValueOrNull?.Me?.SocialClub != null;
        // Having a club already outranks the target's privacy in the report: a member of one club
        // asking to join a private one is reported as HasClub, not Private.
        var type = hasClub ? SocialReport.HasClub : club.is_private ? SocialReport.Private : SocialReport.Public;
        FVSocialReporter.Instance.rep_REQUEST_JOIN_CLUB(SocialReport.GetPlayerProfileType(cardType), club.club_members_count, type, club.club_id);
        SocialClubManager.Slot.ValueOrNull?.JoinClub_ServerRequest(club, () =>
        {
            onJoinPublicClubSuccess?.Invoke();
            // The joined club can be another than the card's, because the club card and clubs list
            // opened from here call this method too. It is stored before the redraw that reads it.
            PlayerSocialClub = club;
            SetClubFields();
        });
    }

    /// <summary>The club picture: the club's members are fetched under the loading screen, then its card opens over this one's parent.</summary>
    public void OnClubAvatarClicked()
    {
        if (PlayerSocialClub is not { } club)
        {
            LogManager.sharedManager.LogError("error: unable to set club info, PlayerSocialClub is null");
            return;
        }

        var loading = SocialLoading.Slot.ValueOrNull;
        // Started before the manager is looked up, so the path without a manager has to stop it
        // again, as the reply does.
        loading?.startLoading(CLUB_LOADING_TIMEOUT, string.Empty, null);
        FVSocialReporter.Instance.rep_VIEW_CLUB(SocialReport.GetPlayerProfileType(cardType), club.club_id);
        if (SocialClubManager.Slot.ValueOrNull is not { } clubs)
        {
            loading?.stopLoading();
            return;
        }

        clubs.GetClubMembers_ServerRequest(club.club_id, full =>
        {
            loading?.stopLoading();
            // The loading screen is stopped first in either case. After that a closed card opens
            // nothing, and a result that isn't a club card leaves no events to attach.
            if (closed || clubs.ShowClubCardScreen(full, Object.Parent) is not SocialClubCardScreen card)
            {
                return;
            }

            card.OnPublicClubJoined += OnJoinClub;
            card.OnPrivateClubJoined += OnJoinClub;
        });
    }

    /// <summary>White and pressable, or grey and inert; with <paramref name="tween"/> the colour moves over half a second.</summary>
    public void SetClubActionButtonActiveState(bool enabled, bool tween)
    {
        if (club_button == null)
        {
            return;
        }

        if (tween)
        {
            // Pressability changes at once and only the colour is animated, so a button fading to
            // grey is already inert.
            club_button.Enabled = enabled;
            SocialTintFade.FadeButton(club_button, enabled ? Color.White : SocialArt.DisabledTint, CLUB_BUTTON_TINT_SECONDS);
        }
        else
        {
            SocialArt.SetButtonEnabled(club_button, enabled);
        }
    }

    /// <summary>
    /// Reports the press, then leaves the request to the popup's callback. The report therefore
    /// counts presses on the button, not completed departures.
    /// </summary>
    private void LeavePressed(SocialClubManager? clubs)
    {
        if (PlayerSocialClub is { } mine)
        {
            FVSocialReporter.Instance.rep_LEAVE_CLUB(SocialReport.MyProfile, mine.club_members_count, mine.club_id);
        }

        clubs?.ShowSocialClubGenericPopupScreen(SocialClubGenericPopupType.LEAVE_CLUB, () =>
        {
            // Read again when the callback runs, as the card's club may have changed while the
            // popup was open.
            if (PlayerSocialClub is { } own)
            {
                clubs.LeaveClub_ServerRequest(own, () =>
                {
                    PlayerSocialClub = null;
                    SetClubFields();
                });
            }

            if (clubPicButton != null)
            {
                // Blocked without waiting for the server, so the club can't be opened while it is
                // being left; SetClubFields later sets the state anew.
                clubPicButton.Enabled = false;
            }
        }, null, Object.Parent);
    }

    private void ClubsListPressed(SocialClubManager? clubs)
    {
        FVSocialReporter.Instance.rep_CLUBS_LIST_BUTTON_CLICKED(SocialReport.GetPlayerProfileType(cardType));
        if (clubs == null)
        {
            return;
        }

        var loading = SocialLoading.Slot.ValueOrNull;
        loading?.startLoading(CLUB_LOADING_TIMEOUT, string.Empty, null);
        clubs.GetClubsList_ServerRequest(list =>
        {
            loading?.stopLoading();
            // The reply may come after the card closed, in which case the list isn't shown.
            if (closed || clubs.ShowSocialClubsListScreen(list, Object.Parent) is not SocialClubsListScreen screen)
            {
                return;
            }

            screen.OnPublicClubJoinClicked += OnJoinClub;
            screen.OnPrivateClubJoinClicked += OnJoinClub;
            // The HUD effects are read when the reward is paid, so an extension set after the list
            // opened is still used.
            screen.FirstClubOpenReward = (reward, onDone) => clubs.OnFirstClubOpenReward(reward, m_guiExtension, onDone);
            screen.OnOpenClubPay += pay =>
            {
                // Zero means nothing was paid, and the card stays as it is. Otherwise the payment
                // is handled before UpdateClubAfterCreate, which rewrites the balance from the
                // local record and so includes a change made by then.
                if (pay != 0)
                {
                    clubs.OnOpenClubPay(pay, m_guiExtension);
                    UpdateClubAfterCreate();
                }
            };
        });
    }

    private void ClubPicturePressed(UiButton pressed) => OnClubAvatarClicked();

    /// <summary>
    /// Shared by the card's own connect button and the editor. The button is hidden and the event
    /// raised even for a reward of zero; only the balance text needs a positive one.
    /// </summary>
    private void OnConnectReward(long reward)
    {
        SetAction(true, PlayerCardButton.Hidden);
        if (reward > 0 && player != null)
        {
            // Display only: with a balance of 1200 and a reward of 500 the text is made from 1700,
            // while the record is left to the opener, who pays on the event. A negative balance
            // counts as zero.
            balance_text?.Text = PlayerCardRules.Number(reward + Math.Max(0, localPlayer?.getBalance() ?? player.Balance));
        }

        connectToFBReward?.Invoke(reward);
    }

    /// <summary>
    /// Redraws the picture on the card, then tells listeners so that they can redraw theirs.
    /// </summary>
    private void OnConnectPicture()
    {
        if (player != null)
        {
            SocialPlayerManager.Slot.ValueOrNull?.SetAvatarSprite(player, profile_photo, FB_profile_photo);
        }

        onUpdatePic?.Invoke();
    }

    private void ClosePressed(UiButton pressed) => CloseCard();

    private void TopPressed(UiButton pressed) => PressAction(true);

    private void BottomPressed(UiButton pressed) => PressAction(false);

    private void EditPressed(UiButton pressed) => OpenEditor();

    private void AvatarPressed(UiButton pressed) => SetZoom(true);

    private void ZoomClosePressed(UiButton pressed) => SetZoom(false);

    private void ProfilePressed(UiButton pressed) => TabPressed(PlayerCardTab.PROFILE);

    private void StatisticsPressed(UiButton pressed) => TabPressed(PlayerCardTab.STATISTICS);

    private void LoyaltyPressed(UiButton pressed) => TabPressed(PlayerCardTab.LOYALTY_PROFILE);

    /// <summary>
    /// Handles a tap on a tab button. Tapping the tab already shown does nothing and isn't
    /// reported.
    /// </summary>
    private void TabPressed(PlayerCardTab pressed)
    {
        // Both loyalty pages share one button, so LOYALTY_BENEFITS is treated as LOYALTY_PROFILE;
        // otherwise a tap on the lit loyalty button would count as a change.
        var shown = tab is PlayerCardTab.LOYALTY_BENEFITS ? PlayerCardTab.LOYALTY_PROFILE : tab;
        if (shown == pressed)
        {
            return;
        }

        FVSocialReporter.Instance.rep_SOCIAL_CILCKED_TAB(pressed switch
        {
            PlayerCardTab.PROFILE => SocialReport.GetPlayerProfileType(cardType),
            PlayerCardTab.STATISTICS => SocialReport.GetPlayerStatisticsType(cardType),
            _ => SocialReport.MyLoyalty,
        });
        SelectTab(pressed);
    }

    /// <summary>
    /// End of the card, reached from the screen's onClose or directly from CloseCard when there is
    /// no screen. The flag lets only the first call through.
    /// </summary>
    private void Closed()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var social = SocialPlayerManager.Slot.ValueOrNull;
        // CloseCard may have cleared this already; a screen closed by other means reaches only
        // this check. The entry of a different card is left untouched.
        if (social != null && ReferenceEquals(social.CurrentPlayerCardOpen, player))
        {
            social.CurrentPlayerCardOpen = null;
        }

        var done = onCloseScreen;
        // The handlers are dropped before they run, so each is called once and the card keeps no
        // reference to its opener afterwards.
        onCloseScreen = null;
        done?.Invoke();
    }
}
