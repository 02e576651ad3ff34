/*
 * Builds and runs the settings screen of a video poker table. A static Create loads a template by
 * name and tag, instantiates it and calls Construct, which stores the tag, device id and player
 * and draws the toggles. OnCreated connects the template's buttons to their handlers through Wire,
 * and OnDestroyed takes the same handlers off again. The mute and notification states live outside
 * the screen, so the toggle handlers change them there and then call Refresh, which picks the
 * sprites from what it reads back.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The video poker table's settings screen: sound on or off, notifications on or off, the contact
/// form, the pay table and the app's version. Made from the templates "SettingsScreen" or
/// "LobbySettingsScreen" of the table's tag; the table's settings button opens it. The toggles show
/// the state after each tap.
/// </summary>
public sealed class VideoPokerSettings : Component, ISettingsScreen, IBackButtonListener
{
    public const string TEMPLATE = "SettingsScreen";
    public const string LOBBY_TEMPLATE = "LobbySettingsScreen";
    public const string INFO_TEMPLATE = "InfoScreen";
    public const string ON_SPRITE = VideoPokerArt.TOGGLE_ON;
    public const string OFF_SPRITE = VideoPokerArt.TOGGLE_OFF;

    private Action? OnClose;
    /// <summary>
    /// Set by the first onClose and not reset, so a tap on the close button followed by the back
    /// button closes the screen and runs the callback at most once.
    /// </summary>
    private bool closing;

    public UiButton? toggleMuteButton { get; set; }

    public UiButton? toggleNotificationsButton { get; set; }

    public UiButton? supportButton { get; set; }

    public UiButton? payTableButton { get; set; }

    public UiButton? closeButton { get; set; }

    public TextLabel? versionText { get; set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public string device_id { get; private set; } = string.Empty;

    public IPlayer? player { get; private set; }

    public Action? OnCloseAction { set => OnClose = value; }

    public Action? onMoreCoins { get; set; }

    public Action? onPayTable { get; set; }

    public Action? onSocialAvatarPicChange { get; set; }

    public Action? onSocialFBDisconnect { get; set; }

    public Action<long>? onFBConnectionSuccess { get; set; }

    /// <summary>The sprite each toggle shows now.</summary>
    public string? MuteImage => Sprite(toggleMuteButton)?.Sprite;

    public string? NotificationImage => Sprite(toggleNotificationsButton)?.Sprite;

    public static ISettingsScreen? Create(string resourceRequestTag, string device_id, SceneObject? parent, IPlayer player) =>
        Create(TEMPLATE, resourceRequestTag, device_id, parent, player);

    public static ISettingsScreen? CreateLobbySettings(string resourceRequestTag, string device_id, SceneObject? parent, IPlayer player) =>
        Create(LOBBY_TEMPLATE, resourceRequestTag, device_id, parent, player);

    /// <summary>Makes the named template of the tag under <paramref name="parent"/>; null (logged) without one.</summary>
    public static ISettingsScreen? Create(string templateName, string resourceRequestTag, string device_id, SceneObject? parent, IPlayer player)
    {
        var original = ResourceManager.sharedManager.LoadPrefab(templateName, resourceRequestTag);
        // The null test comes first, so a missing template is not instantiated. An instance
        // without this component ends in the same log line and null result.
        if (original == null || Engine.Current.Instantiate(original, parent).Get<VideoPokerSettings>() is not { } screen)
        {
            LogManager.sharedManager.LogError($"video poker: no settings screen '{templateName}' under {resourceRequestTag}");
            return null;
        }

        screen.Construct(resourceRequestTag, device_id, player, true, null);
        return screen;
    }

    /// <summary>
    /// Null strings are stored as empty ones, so later reads need no null check. Refresh comes last
    /// because the notification toggle is read from the player just stored.
    /// </summary>
    public void Construct(string resourceRequestTag, string device_id, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? extension)
    {
        this.resourceRequestTag = resourceRequestTag ?? string.Empty;
        this.device_id = device_id ?? string.Empty;
        this.player = player;
        Refresh();
    }

    /// <summary>Flips the mute setting; unmuting plays the button's click, muting is silent.</summary>
    public void onMute()
    {
        MuteSetting.Slot.ValueOrNull?.toggleMute();
        // The state is read back after the flip. With no mute setting in the slot the value is
        // null, which is not equal to false, so nothing plays.
        if (MuteSetting.Slot.ValueOrNull?.getMuteSetting() == false)
        {
            SoundManager.instance?.playEffect(VideoPokerTemplates.CLICK_SOUND, string.Empty);
        }

        Refresh();
    }

    public void OnNotificationClick()
    {
        if (player == null)
        {
            return;
        }

        // The new state is stored first and the scheduled notifications then follow it: going from
        // false to true schedules them, going from true to false cancels them.
        var now = !player.getNotificationState();
        player.setNotificationState(now);
        if (now)
        {
            CollectAppEnvironmentExtension.instance.scheduleAllCollectNotifications();
        }
        else
        {
            NotificationManager.CancelRegularCollectNotifications();
        }

        Refresh();
    }

    public void OpenSupport() => SettingsScreenTools.OpenSupport(this, resourceRequestTag, player);

    /// <summary>The pay table of the table's variant over the screen.</summary>
    public void onPaytable()
    {
        // A callback set by the owner takes precedence; the info template is loaded only without
        // one.
        if (onPayTable != null)
        {
            onPayTable();
        }
        else if (ResourceManager.sharedManager.LoadPrefab(INFO_TEMPLATE, resourceRequestTag) is { } original)
        {
            // Placed under this screen's parent, so the pay table is a sibling of the settings and
            // not a child that would go away with them.
            Engine.Instantiate(original, Object.Parent);
        }

        // Reported also when neither a callback nor a template opened a pay table.
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters("Info Pressed");
    }

    public void onClose()
    {
        if (closing)
        {
            return;
        }

        // Set before the closing starts, so a call that comes back in meanwhile stops at the guard
        // above.
        closing = true;
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }

        OnClose?.Invoke();
    }

    public void onBackButtonPress() => onClose();

    protected override void OnCreated()
    {
        Wire(toggleMuteButton, onMute);
        Wire(toggleNotificationsButton, OnNotificationClick);
        Wire(supportButton, OpenSupport);
        Wire(payTableButton, onPaytable);
        Wire(closeButton, onClose);
        // Written once at creation; without config data the label ends after the colon and space.
        versionText?.Text = "Version: " + (GameConfig.data?.APP_VERSION ?? string.Empty);
    }

    protected override void OnDestroyed()
    {
        foreach (var (button, action) in wired)
        {
            button.Clicked -= action;
        }

        wired.Clear();
        OnClose = null;
    }

    private readonly List<(UiButton Button, Action<UiButton> Action)> wired = [];

    private void Wire(UiButton? button, Action action)
    {
        if (button != null)
        {
            // The lambda drops the button argument. It is kept in the list because -= needs the
            // same delegate: a second lambda written in OnDestroyed would not match this one and
            // the handler would stay attached.
            Action<UiButton> handler = _ => action();
            button.Clicked += handler;
            wired.Add((button, handler));
        }
    }

    private void Refresh()
    {
        // The sprite tells whether sound is on, so the test is turned round: muted gives
        // OFF_SPRITE, while unmuted or a missing setting gives ON_SPRITE.
        Sprite(toggleMuteButton)?.Sprite = MuteSetting.Slot.ValueOrNull?.getMuteSetting() == true ? OFF_SPRITE : ON_SPRITE;
        // Here the state maps straight to the sprite, and without a player the toggle shows off.
        Sprite(toggleNotificationsButton)?.Sprite = player?.getNotificationState() == true ? ON_SPRITE : OFF_SPRITE;
    }

    /// <summary>
    /// The view is looked up at each call. A null button or one without a sprite view gives null,
    /// and the conditional assignments in Refresh then do nothing.
    /// </summary>
    private static SpriteView? Sprite(UiButton? button) => button?.Object.GetInChildren<SpriteView>();
}
