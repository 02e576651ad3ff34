using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The social hub: one modal window with the social, gifts, clubs and chat tabs. On its first frame
/// it scales in, asks the social player service and the clubs service for every list its pages show,
/// waits for all of them under its loading layer (at most 120 s; then its time-out layer), fills every
/// page in one pass and from then on answers the pages' callbacks with the services' requests, the
/// player card and the social reports. Its pages never talk to a server. Closing empties the
/// services' hub lists and raises <see cref="OnClose"/> once. Loop thread only; the lists it shows
/// belong to the services.
/// </summary>
public sealed partial class FVSocialHub : Component
{
    public const string TEMPLATE_NAME = "SocialHub";
    public const string TIMEOUT_ERROR = "error: Timeout reached for social hub request";
    public const string FRIENDS_TIMEOUT_ERROR = "error: Timeout reached for friends list request";
    public const string INVALID_TAB_ERROR = "error: invalid social hub type";

    /// <summary>How long the first load and a friends reload may wait for the services.</summary>
    public const float FIRST_LOAD_TIMEOUT = 120f;
    public const float FRIENDS_RELOAD_TIMEOUT = 20f;

    /// <summary>How long the collected coins fly and how hard the force field holds them.</summary>
    public const float COLLECT_SHOOT_LIFETIME = 2.8f;
    public const float COLLECT_SHOOT_DRAG = 0.005f;

    /// <summary>The point the hub's coin flights start from.</summary>
    public static readonly Vector3 ShootCoinsSource = new(555f, 345f, -50f);

    /// <summary>The window body that scales in on open and out on close.</summary>
    public SceneObject? hubContentContainer { get; set; }

    /// <summary>The dimming layer behind the window, faded out on close.</summary>
    public Renderable? darkLayer { get; set; }

    public UiButton? socialTabButton { get; set; }

    public UiButton? giftsTabButton { get; set; }

    public UiButton? clubsTabButton { get; set; }

    public UiButton? chatTabButton { get; set; }

    /// <summary>The counter badges of the gifts, clubs and chat tabs; each holds a text with its count.</summary>
    public SceneObject? giftsAlertIndicator { get; set; }

    public SceneObject? clubAlertIndicator { get; set; }

    public SceneObject? chatAlertIndicator { get; set; }

    /// <summary>The mark on the clubs tab while a daily club gift can be collected.</summary>
    public SceneObject? clubDailyGiftIndicator { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>The marker that slides to the selected tab.</summary>
    public SceneObject? activeTabIndicator { get; set; }

    public SocialHubTab activeTab { get; private set; } = SocialHubTab.SOCIAL;

    public FVSocialHubSocialPage? socialPageScript { get; set; }

    public FVSocialHubGiftsPage? giftsPageScript { get; set; }

    public FVSocialHubClubsPage? clubsPageScript { get; set; }

    public FVSocialHubChatPage? chatPageScript { get; set; }

    /// <summary>The hub's own loading layer over the window body, with its spinner.</summary>
    public SceneObject? loadingLayer { get; set; }

    public SceneObject? loadingLayerRotateObject { get; set; }

    /// <summary>The spinner's endless turn; absent until the loading layer is first shown.</summary>
    public Tween? loadingLayerRotateTween { get; private set; }

    /// <summary>The hub's own screen, taken when the hub is created.</summary>
    public Screen? screen { get; private set; }

    /// <summary>The tint of the disabled close button.</summary>
    public Color disabledColor { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>True while the running time-out has not run out.</summary>
    public bool isWithinTimeoutPeriod { get; private set; } = true;

    /// <summary>The layer shown when a load timed out; its OK button closes the hub.</summary>
    public SceneObject? timeoutReachedLayer { get; set; }

    public UiButton? timeoutReachedOkButton { get; set; }

    public Routine? activeTimeoutRoutine { get; private set; }

    /// <summary>The opener's GUI effects (coin shoot and shown balance).</summary>
    public IGUIExtension? lobbyGUIExtension { get; set; }

    /// <summary>The header's own name and balance, and the own portrait: the stock avatar and the photo, at most one shown (all optional).</summary>
    public TextLabel? nameText { get; set; }

    public TextLabel? balanceText { get; set; }

    public SpriteView? avatarPicture { get; set; }

    public SpriteView? avatarPhoto { get; set; }

    /// <summary>The record of the one playing, whose balance the header shows; null falls back to the social player manager's.</summary>
    public IPlayer? localPlayer { get; set; }

    /// <summary>The pages were filled by the first load.</summary>
    public bool isPopulated { get; private set; }

    /// <summary>The player collected all waiting gifts, with the coins the server's collect granted.</summary>
    public event Action<long>? OnCollectAllClicked;

    /// <summary>After a Facebook connect from the hub, the player's picture arrived.</summary>
    public event Action? OnSocialPlayerConnectedToFacebook;

    /// <summary>A Facebook connect from the hub succeeded, with its first-connect reward (0 when none).</summary>
    public event Action<long>? OnSocialPlayerConnectedToFacebookReward;

    /// <summary>The hub started closing (once).</summary>
    public event Action? OnClose;

    private bool closeRaised;
    private bool closing;
    private bool pageCallbacksBound;

    private static SocialPlayerManager? playerManager => SocialPlayerManager.Slot.ValueOrNull;

    private static SocialClubManager? clubManager => SocialClubManager.Slot.ValueOrNull;

    /// <summary>The local player's club; null without one.</summary>
    public static SocialClub? MyClub => playerManager?.Me.SocialClub;

    /// <summary>The local player owns <see cref="MyClub"/>.</summary>
    public static bool IsClubOwner => MyClub is { } club && playerManager is { } social && club.club_owner is { } owner && owner == social.Me;

    /// <summary>The point the hub's coin flights start from.</summary>
    public static Vector3 GetShootCoinsSourcePos() => ShootCoinsSource;

    public void SetLobbyGUIExtension(IGUIExtension? guiExtension) => lobbyGUIExtension = guiExtension;

    /// <summary>The opening animation: the body grows from half size in 0.65 s with a back-out ease.</summary>
    public void OpenSocialHub()
    {
        if (hubContentContainer is not { } body)
        {
            return;
        }

        body.LocalScale = new Vector3(0.5f, 0.5f, 0f);
        new Tween(body, 0.65f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
    }

    /// <summary>Shows the page of <paramref name="tab"/>; nothing when it is the selected one. A value outside the tabs throws.</summary>
    public void LoadTab(SocialHubTab tab)
    {
        if (tab == activeTab)
        {
            return;
        }

        var (badge, button) = tab switch
        {
            SocialHubTab.SOCIAL => ((SceneObject?)null, socialTabButton),
            SocialHubTab.GIFTS => (giftsAlertIndicator, giftsTabButton),
            SocialHubTab.CLUBS => (clubAlertIndicator, clubsTabButton),
            SocialHubTab.CHAT => (chatAlertIndicator, chatTabButton),
            _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, INVALID_TAB_ERROR),
        };
        if (badge != null)
        {
            StopAlertIndicatorTween(badge);
        }

        if (tab == SocialHubTab.CHAT)
        {
            chatPageScript?.Initialize();
        }

        socialPageScript?.Object.SetActive(tab == SocialHubTab.SOCIAL);
        giftsPageScript?.Object.SetActive(tab == SocialHubTab.GIFTS);
        clubsPageScript?.Object.SetActive(tab == SocialHubTab.CLUBS);
        chatPageScript?.Object.SetActive(tab == SocialHubTab.CHAT);
        SetTabSprite(socialTabButton, "social_tab", tab == SocialHubTab.SOCIAL);
        SetTabSprite(giftsTabButton, "gift_tab", tab == SocialHubTab.GIFTS);
        SetTabSprite(clubsTabButton, "club_tab", tab == SocialHubTab.CLUBS);
        SetTabSprite(chatTabButton, "chat_tab", tab == SocialHubTab.CHAT);
        if (activeTabIndicator is { } marker && button != null)
        {
            var to = marker.LocalPosition with { Y = button.Object.LocalPosition.Y };
            Engine.Tweens().StopAll(marker);
            new Tween(marker, 0.2f) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(to)).Play();
        }

        activeTab = tab;
    }

    /// <summary>The sprite of a tab button: the name, with "_selected" while its tab is shown.</summary>
    public static void SetTabSprite(UiButton? button, string name, bool selected)
    {
        if (TabSprite(button) is { } sprite)
        {
            sprite.Sprite = selected ? name + "_selected" : name;
        }
    }

    /// <summary>The sprite that shows a tab button's state: on the button's object, else the first under it.</summary>
    public static SpriteView? TabSprite(UiButton? button) => button == null ? null : button.Object.Get<SpriteView>() ?? button.Object.GetInChildren<SpriteView>();

    /// <summary>Enables or disables the close button and tints it white or <see cref="disabledColor"/>.</summary>
    public void SetCloseButtonActiveState(bool enabled)
    {
        if (closeButton == null)
        {
            return;
        }

        closeButton.Enabled = enabled;
        foreach (var piece in closeButton.Object.GetAllInChildren<Renderable>())
        {
            piece.Tint = enabled ? Color.White : disabledColor;
        }
    }

    /// <summary>Disables the close button for <paramref name="seconds"/>.</summary>
    public void DisableCloseButtonForDuration(float seconds) => StartRoutine(DisableCloseButtonRoutine(seconds));

    private System.Collections.IEnumerator DisableCloseButtonRoutine(float seconds)
    {
        SetCloseButtonActiveState(false);
        yield return Wait.Seconds(seconds);
        SetCloseButtonActiveState(true);
    }

    /// <summary>A Facebook connect from the hub succeeded with <paramref name="reward"/> (the opener credits it).</summary>
    public void RaiseConnectedToFacebookReward(long reward) => OnSocialPlayerConnectedToFacebookReward?.Invoke(reward);

    /// <summary>The player's Facebook picture arrived after a connect from the hub.</summary>
    public void RaiseConnectedToFacebook() => OnSocialPlayerConnectedToFacebook?.Invoke();

    /// <summary>Fills the header from the own profile and the player's record.</summary>
    public void PopulateHeader()
    {
        var social = playerManager;
        var me = social?.Me ?? new SocialPlayer();
        nameText?.RichText = false;
        nameText?.Text = string.IsNullOrWhiteSpace(me.Name) ? PlayerCardScreen.NO_NAME : me.Name.Trim();
        if (social != null)
        {
            social.SetAvatarSprite(me, avatarPicture, avatarPhoto);
        }
        else
        {
            SocialPlayerManager.SetAvatarSprite(me.Profile_pic_id, me.FB_image_url, avatarPicture, avatarPhoto);
        }

        var balance = (localPlayer ?? social?.Player)?.getBalance() ?? me.Balance;
        balanceText?.Text = Math.Max(0, balance).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        screen?.onClose += ScreenClosed;
        giftsAlertIndicator?.SetActive(false);
        clubAlertIndicator?.SetActive(false);
        chatAlertIndicator?.SetActive(false);
        clubDailyGiftIndicator?.SetActive(false);
        socialTabButton?.Clicked += SocialTabPressed;
        giftsTabButton?.Clicked += GiftsTabPressed;
        clubsTabButton?.Clicked += ClubsTabPressed;
        chatTabButton?.Clicked += ChatTabPressed;
        timeoutReachedOkButton?.Clicked += ClosePressed;
        closeButton?.Clicked += ClosePressed;
        BindPageCallbacks();
        BindClubPage();
        socialPageScript?.Object.SetActive(true);
        giftsPageScript?.Object.SetActive(false);
        clubsPageScript?.Object.SetActive(false);
        chatPageScript?.Object.SetActive(false);
    }

    protected override void OnStart()
    {
        PopulateHeader();
        OpenSocialHub();
        LoadSocialHubData();
    }

    protected override void OnDestroyed()
    {
        screen?.onClose -= ScreenClosed;
        socialTabButton?.Clicked -= SocialTabPressed;
        giftsTabButton?.Clicked -= GiftsTabPressed;
        clubsTabButton?.Clicked -= ClubsTabPressed;
        chatTabButton?.Clicked -= ChatTabPressed;
        timeoutReachedOkButton?.Clicked -= ClosePressed;
        closeButton?.Clicked -= ClosePressed;
        UnbindChat();
        var tweens = Engine.Tweens();
        foreach (var badge in new[] { giftsAlertIndicator, clubAlertIndicator, chatAlertIndicator })
        {
            if (badge != null)
            {
                tweens.StopAll(badge);
            }
        }

        StopAllRoutines();
        RaiseClose();
    }

    private void SocialTabPressed(UiButton pressed) => OnTabClicked(SocialHubTab.SOCIAL);

    private void GiftsTabPressed(UiButton pressed) => OnTabClicked(SocialHubTab.GIFTS);

    private void ClubsTabPressed(UiButton pressed) => OnTabClicked(SocialHubTab.CLUBS);

    private void ChatTabPressed(UiButton pressed) => OnTabClicked(SocialHubTab.CHAT);

    /// <summary>A tab button's click: nothing on the selected tab; otherwise the tab's report, then <see cref="LoadTab"/>.</summary>
    public void OnTabClicked(SocialHubTab tab)
    {
        if (tab == activeTab)
        {
            return;
        }

        FVSocialReporter.Instance.rep_SOCIAL_CILCKED_TAB(tab switch
        {
            SocialHubTab.SOCIAL => SocialReport.SocialAll,
            SocialHubTab.GIFTS => SocialReport.SendGiftCenter,
            SocialHubTab.CLUBS => SocialReport.ClubCenter,
            SocialHubTab.CHAT => SocialReport.ChatCenter,
            _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, INVALID_TAB_ERROR),
        });
        LoadTab(tab);
    }

    private void ClosePressed(UiButton pressed) => CloseSocialHub();

    private void ScreenClosed(Screen closed) => RaiseClose();

    private void RaiseClose()
    {
        if (closeRaised)
        {
            return;
        }

        closeRaised = true;
        OnClose?.Invoke();
    }

    private static LogManager? Log => LogManager.Slot.ValueOrNull;
}
