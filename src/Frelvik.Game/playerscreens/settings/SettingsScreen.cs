/*
 * Creates settings screens from templates and runs the older design. The static Create methods
 * load a template, place it under a parent, find the settings screen in it and call Construct,
 * whose values OnStart and the button handlers use later. OnStart wires the buttons, shows the
 * mute state and fills in the version label. The mute state itself is held by MuteSetting and read
 * again whenever the images are set. VersionBox and ShowSprite also serve
 * ControlableSettingsScreen.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>
/// The older skins' settings screen: a mute toggle, the pay table, more coins, Facebook log-out,
/// support, the privacy page and the version label (whose tenth tap opens the frame-rate counter).
/// Set up when it first starts, after <see cref="Construct"/>. Loop thread only.
/// </summary>
public sealed partial class SettingsScreen : Component, ISettingsScreen
{
    public const string TEMPLATE_NAME = "SettingsScreen";
    public const string LOBBY_TEMPLATE_NAME = "LobbySettingsScreen";
    public const string INFO_SCREEN_TEMPLATE_NAME = "InfoScreen";
    public const string SOUND_ON_SPRITE = "sound-on-button";
    public const string SOUND_OFF_SPRITE = "sound-off-button";
    public const string TOGGLE_ON_SPRITE = "button-on";
    public const string TOGGLE_OFF_SPRITE = "button-off";

    /// <summary>
    /// Read at the moment of the click, so the callback may be set or replaced after the button has
    /// been wired.
    /// </summary>
    private Action? m_onMoreCoins;

    public UiButton? muteButton { get; set; }

    public UiButton? toggleMuteButton { get; set; }

    public UiButton? paytableButton { get; set; }

    public UiButton? supportButton { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? moreCoinsButton { get; set; }

    public UiButton? privacyPolicyButton { get; set; }

    public TextLabel? versionLabel { get; set; }

    public SceneObject? FBButtonObject { get; set; }

    /// <summary>The sound played when the toggle switches sound on.</summary>
    public string toggleClickSound { get; set; } = SoundKeys.UiClick;

    public Action? OnClose { get; set; }

    public Screen? screen { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public string device_id { get; private set; } = string.Empty;

    public IPlayer? player { get; private set; }

    /// <summary>
    /// Stored here between taps; CountVersionTap receives it and returns the next value.
    /// </summary>
    public int _numOfClicksOnVersionLabel { get; private set; }

    public Action? OnCloseAction
    {
        set => OnClose = value;
    }

    public Action? onMoreCoins
    {
        get => m_onMoreCoins;
        set => m_onMoreCoins = value;
    }

    /// <summary>The pay-table button's action; none opens "InfoScreen" of <see cref="resourceRequestTag"/> as it is.</summary>
    public Action? onPayTable { get; set; }

    public Action? onSocialAvatarPicChange { get; set; }

    public Action? onSocialFBDisconnect { get; set; }

    public Action<long>? onFBConnectionSuccess { get; set; }

    /// <summary>The machine's settings screen, "SettingsScreen" of <paramref name="resourceRequestTag"/>.</summary>
    public static ISettingsScreen? Create(string resourceRequestTag, string device_id, SceneObject parent, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? guiExtension) =>
        Create(TEMPLATE_NAME, resourceRequestTag, device_id, parent, player, hasWhatsNewScreen, guiExtension);

    /// <summary>The lobby's settings screen, "LobbySettingsScreen" of <paramref name="resourceRequestTag"/>.</summary>
    public static ISettingsScreen? CreateLobbySettings(string resourceRequestTag, string device_id, SceneObject parent, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? guiExtension) =>
        Create(LOBBY_TEMPLATE_NAME, resourceRequestTag, device_id, parent, player, hasWhatsNewScreen, guiExtension);

    /// <summary>
    /// Instantiates the template <paramref name="prefabName"/> under <paramref name="parent"/> and constructs
    /// its settings screen; null (logged) when the template is missing or carries no settings screen.
    /// </summary>
    public static ISettingsScreen? Create(string prefabName, string resourceRequestTag, string device_id, SceneObject parent, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? guiExtension)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(prefabName, resourceRequestTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError("could not open " + prefabName + ", its template is missing");
            return null;
        }

        var root = Engine.Current.Instantiate(template, parent);
        // Looked up by interface, so a template may carry this class or ControlableSettingsScreen,
        // and callers need not know which.
        if (root.GetInChildren<ISettingsScreen>() is not { } settings)
        {
            LogManager.sharedManager.LogError(prefabName + " has no settings screen");
            // The copy is already in the scene at this point, so it is removed before giving up;
            // otherwise an unusable screen would stay under the parent.
            root.Destroy();
            return null;
        }

        // Done before the screen is returned, so the caller gets one that already knows its player
        // and resource tag.
        settings.Construct(resourceRequestTag, device_id, player, hasWhatsNewScreen, guiExtension);
        return settings;
    }

    /// <summary>
    /// This design uses neither hasWhatsNewScreen nor extension; they are accepted because
    /// ISettingsScreen is constructed the same way for both designs.
    /// </summary>
    public void Construct(string resourceRequestTag, string device_id, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? extension)
    {
        this.resourceRequestTag = resourceRequestTag ?? string.Empty;
        this.device_id = device_id ?? string.Empty;
        this.player = player;
    }

    /// <summary>
    /// Closes the Screen component before telling the owner. Until OnStart has set screen, only the
    /// callback runs.
    /// </summary>
    public void onClose()
    {
        screen?.Close();
        OnClose?.Invoke();
    }

    /// <summary>Flips the mute switch; the toggle's click sounds only when sound comes back on.</summary>
    public void onMute()
    {
        if (MuteSetting.Slot.ValueOrNull is not { } mute)
        {
            LogManager.sharedManager.LogError("SettingsScreen: no mute setting to toggle");
            return;
        }

        mute.toggleMute();
        // Read after the toggle, so this is the new state: going from muted to unmuted gives false
        // and the click is played, while going the other way stays silent.
        if (!mute.getMuteSetting())
        {
            SoundManager.instance?.playEffect(toggleClickSound);
        }

        setCorrectMuteImage();
    }

    /// <summary>
    /// Without a mute setting the sound is shown as on. The two buttons use different sprite pairs,
    /// and a skin may have either or both.
    /// </summary>
    public void setCorrectMuteImage()
    {
        var muted = MuteSetting.Slot.ValueOrNull?.getMuteSetting() == true;
        Show(muteButton, muted ? SOUND_OFF_SPRITE : SOUND_ON_SPRITE);
        Show(toggleMuteButton, muted ? TOGGLE_OFF_SPRITE : TOGGLE_ON_SPRITE);
    }

    protected override void OnStart()
    {
        if (privacyPolicyButton != null)
        {
            privacyPolicyButton.Clicked += _ => SettingsScreenTools.OpenPrivacyPolicy();
        }

        screen = Object.Get<Screen>();
        // Both mute buttons run the same handler, which refreshes the two together, so they cannot
        // show different states.
        Wire(muteButton, onMute);
        Wire(toggleMuteButton, onMute);
        Wire(moreCoinsButton, () => m_onMoreCoins?.Invoke());
        Wire(supportButton, OpenSupport);
        // In this design the Facebook button only logs out. The manager is looked up on the click,
        // and without one the click does nothing.
        Wire(FBButtonObject?.Get<UiButton>(), () => FacebookManager.Slot.ValueOrNull?.logOut());
        Wire(paytableButton, OpenPayTable);
        Wire(closeButton, onClose);
        setCorrectMuteImage();
        if (versionLabel != null)
        {
            // Falls back to the plain word when there is no localisation manager or no translated
            // text. With version 2.4 the label would read "Version 2.4".
            versionLabel.Text = LocalizationManager.Slot.ValueOrNull?.GetTextValue("Version") ?? "Version";
            versionLabel.Text += " " + (GameConfig.data?.APP_VERSION ?? string.Empty);
            // Comes after the text is complete, because VersionBox may work out the width from the
            // text's length.
            SettingsScreenTools.MakeVersionTappable(versionLabel.Object, VersionBox(versionLabel), () => _numOfClicksOnVersionLabel = SettingsScreenTools.CountVersionTap(_numOfClicksOnVersionLabel));
        }
    }

    /// <summary>Opens the contact form over the screen.</summary>
    public void OpenSupport() => SettingsScreenTools.OpenSupport(this, resourceRequestTag, player);

    /// <summary>
    /// Uses the label's own box when it has a width, and otherwise estimates one from the text.
    /// Eleven characters at size 24 give 11 * 24 * 0.55 = 145.2 wide and 24 * 1.4 = 33.6 high. Four
    /// characters at size 20 come to only 44, so the minimum width of 120 applies and a short label
    /// stays easy to tap.
    /// </summary>
    internal static Vector2 VersionBox(TextLabel label) =>
        label.Box.X > 0f ? label.Box : new Vector2(Math.Max(120f, label.Text.Length * label.FontSize * 0.55f), label.FontSize * 1.4f);

    /// <summary>
    /// A null button is skipped, so a skin need not have them all. Call it once per button and
    /// action, since a repeated call adds a second handler.
    /// </summary>
    private static void Wire(UiButton? button, Action action)
    {
        if (button != null)
        {
            button.Clicked += _ => action();
        }
    }

    private static void Show(UiButton? button, string sprite) => ShowSprite(button?.Object, sprite);

    /// <summary>The first sprite on or under <paramref name="holder"/> shows <paramref name="sprite"/> (of its collection when it has one).</summary>
    internal static void ShowSprite(SceneObject? holder, string sprite)
    {
        // A missing holder, or one with no sprite view, is left alone, so callers can pass
        // optional buttons without checking them.
        if (holder?.GetInChildren<SpriteView>() is not { } view)
        {
            return;
        }

        // SetSprite is used only when the view's collection holds that name; otherwise the name is
        // assigned directly to the view.
        if (view.Collection?.Find(sprite) != null)
        {
            view.SetSprite(sprite);
        }
        else
        {
            view.Sprite = sprite;
        }
    }

    private void OpenPayTable()
    {
        // The owner's action takes priority, and the template is loaded only when none is set.
        if (onPayTable is { } open)
        {
            open();
        }
        else if (ResourceManager.sharedManager.LoadPrefab(INFO_SCREEN_TEMPLATE_NAME, resourceRequestTag) is { } info)
        {
            Engine.Instantiate(info);
        }
        else
        {
            LogManager.sharedManager.LogError("could not open " + INFO_SCREEN_TEMPLATE_NAME + ", its template is missing");
        }

        // Reported on each press, whichever branch ran, including when the template was missing.
        GameAnalytics.Reporter?.reportEvent("Info Pressed", null);
    }
}
