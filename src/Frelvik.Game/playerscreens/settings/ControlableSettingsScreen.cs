/*
 * Runs a settings screen whose sliders are the live source of the sound volumes. Construct stores
 * the player and options, then OnStart reads them to set the toggles, wire the buttons and copy
 * the current volumes into the sliders. From then on OnUpdate writes the slider values to the
 * sound manager on every frame, and OnDestroyed copies the manager's values to the player. The
 * notification and Facebook handlers wired here live in the other part of the class.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>
/// The product skin's settings screen: music and effects sliders that drive the sound manager live
/// (stored to the player when the screen is destroyed), the notification and Facebook toggles,
/// what's new, support, the privacy page and the version (its tenth tap opens the frame-rate
/// counter). Set up when it first starts, after <see cref="Construct"/>. Loop thread only.
/// </summary>
public sealed partial class ControlableSettingsScreen : Component, ISettingsScreen, IBackButtonListener
{
    public const string WHATS_NEW_TEMPLATE_NAME = "WhatsNewScreen";

    public UiButton? supportButton { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? whatsNewButton { get; set; }

    public UiButton? toggleNotificationButton { get; set; }

    public UiButton? toggleFacebookButton { get; set; }

    public UiButton? privacyPolicyButton { get; set; }

    public UiButton? appleConnectButton { get; set; }

    public TextLabel? versionLabelInvisibleButton { get; set; }

    public SceneObject? versionTextObject { get; set; }

    public SceneObject? FBButtonObject { get; set; }

    public SceneObject? FBConnectObject { get; set; }

    public SceneObject? FBLogOutObject { get; set; }

    public SceneObject? notificationOnObject { get; set; }

    public SceneObject? notificationOffObject { get; set; }

    public UiSlider? musicSlider { get; set; }

    public UiSlider? effectsSlider { get; set; }

    public TextLabel? toggleNotificationButtonText { get; set; }

    public TextLabel? toggleFacebookButtonText { get; set; }

    public Action? OnClose { get; set; }

    public Screen? screen { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public string device_id { get; private set; } = string.Empty;

    public IPlayer? player { get; private set; }

    public IGUIExtension? m_Extension { get; private set; }

    /// <summary>
    /// Taps on the version label so far. It is kept on the screen instance, so a newly opened
    /// screen counts from zero.
    /// </summary>
    public int _numOfClicksOnVersionLabel { get; private set; }

    /// <summary>
    /// Holds back OnUpdate until the sliders have been given the current volumes.
    /// </summary>
    public bool wasSoundCalibrated { get; private set; }

    public bool hasWhatsNewScreen { get; private set; } = true;

    /// <summary>Hide this screen while the contact form it opened is up.</summary>
    public bool shouldHideOnContactUs { get; set; }

    public Action? OnCloseAction
    {
        // Assigns instead of adding, so a new callback replaces the one set before.
        set => OnClose = value;
    }

    /// <summary>This design has no more-coins button: always none, and setting it does nothing.</summary>
    public Action? onMoreCoins
    {
        get => null;
        set { }
    }

    /// <summary>This design has no pay-table button: always none, and setting it does nothing.</summary>
    public Action? onPayTable
    {
        get => null;
        set { }
    }

    public Action? onSocialAvatarPicChange { get; set; }

    public Action? onSocialFBDisconnect { get; set; }

    public Action<long>? onFBConnectionSuccess { get; set; }

    /// <summary>
    /// Must run before OnStart, which reads the player for the notification toggle and
    /// hasWhatsNewScreen for the what's-new button. Null strings are stored as empty ones.
    /// </summary>
    public void Construct(string resourceRequestTag, string device_id, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? extension)
    {
        this.resourceRequestTag = resourceRequestTag ?? string.Empty;
        this.device_id = device_id ?? string.Empty;
        this.player = player;
        this.hasWhatsNewScreen = hasWhatsNewScreen;
        m_Extension = extension;
    }

    /// <summary>
    /// The screen is closed first and the callback told afterwards. Before OnStart has found the
    /// Screen component, only the callback runs.
    /// </summary>
    public void onClose()
    {
        screen?.Close();
        OnClose?.Invoke();
    }

    public void onBackButtonPress() => onClose();

    /// <summary>The sliders take the sound manager's coefficients; from then on they drive them.</summary>
    public void calibrateSound()
    {
        if (SoundManager.instance is { } sounds)
        {
            // Set with notify off, so loading the current volume does not look like the player
            // moving the slider.
            musicSlider?.SetValue(sounds.musicValueCoefficient, notify: false);
            effectsSlider?.SetValue(sounds.effectsCoefficient, notify: false);
        }

        wasSoundCalibrated = true;
    }

    /// <summary>Opens the contact form; with <see cref="shouldHideOnContactUs"/> this screen hides until the form closes.</summary>
    public void OpenSupport()
    {
        var contact = SettingsScreenTools.OpenSupport(this, resourceRequestTag, player);
        if (contact == null || !shouldHideOnContactUs)
        {
            return;
        }

        // Reached only once the form has opened, so a form that could not be created leaves this
        // screen visible.
        Object.SetActive(false);
        if (contact.Object.Get<Screen>() is { } contactScreen)
        {
            contactScreen.onClose += _ =>
            {
                // This screen may have been destroyed while the form was up, so it is shown again
                // only if it still exists.
                if (Object.IsAlive)
                {
                    Object.SetActive(true);
                }
            };
        }
    }

    public void OpenWhatsNewScreen()
    {
        // A missing template is only logged, and this screen stays as it was.
        if (ResourceManager.sharedManager.LoadPrefab(WHATS_NEW_TEMPLATE_NAME, resourceRequestTag) is { } whatsNew)
        {
            Engine.Instantiate(whatsNew);
        }
        else
        {
            LogManager.sharedManager.LogWarnning("no " + WHATS_NEW_TEMPLATE_NAME + " to open");
        }
    }

    protected override void OnStart()
    {
        if (appleConnectButton != null)
        {
            appleConnectButton.Object.SetActive(false);
        }

        if (toggleFacebookButton != null)
        {
            var at = toggleFacebookButton.Object.LocalPosition;
            // Only X changes: a button at (150, 20) moves to (0, 20), level with its parent's
            // origin.
            toggleFacebookButton.Object.LocalPosition = at with { X = 0f };
        }

        if (privacyPolicyButton != null)
        {
            privacyPolicyButton.Clicked += _ => SettingsScreenTools.OpenPrivacyPolicy();
        }

        // A label already assigned is kept; otherwise the first one on or under the button is
        // used.
        toggleNotificationButtonText ??= toggleNotificationButton?.Object.GetInChildren<TextLabel>();
        toggleFacebookButtonText ??= toggleFacebookButton?.Object.GetInChildren<TextLabel>();
        // With no player the toggle shows notifications as on.
        setCorrectNotificationToggle(player?.getNotificationState() ?? true);
        // A missing Facebook manager counts as logged out. In the logged-out case this call also
        // raises onSocialAvatarPicChange, so that callback can run while the screen is starting.
        setCorrectFacebookToggle(FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true);
        screen = Object.Get<Screen>();
        Wire(supportButton, OpenSupport);
        // Without a what's-new screen the button gets no handler here and is hidden further down.
        if (hasWhatsNewScreen)
        {
            Wire(whatsNewButton, OpenWhatsNewScreen);
        }

        Wire(closeButton, onClose);
        Wire(toggleNotificationButton, OnNotificationClick);
        Wire(toggleFacebookButton, onFacebookClick);
        // Copies the volumes into the sliders before OnUpdate is allowed to write them back;
        // otherwise the sliders' initial positions would overwrite the player's volumes.
        calibrateSound();
        if (versionTextObject?.GetInChildren<TextLabel>() is { } version)
        {
            version.Text = GameConfig.data?.APP_VERSION ?? string.Empty;
        }

        whatsNewButton?.Object.SetActive(hasWhatsNewScreen);
        if (versionLabelInvisibleButton != null)
        {
            // The tap handler passes the current count to CountVersionTap and stores what it
            // returns, so the count lives here while the shared helper decides what a tap does.
            // VersionBox supplies the size of the tappable area.
            SettingsScreenTools.MakeVersionTappable(versionLabelInvisibleButton.Object, SettingsScreen.VersionBox(versionLabelInvisibleButton), () => _numOfClicksOnVersionLabel = SettingsScreenTools.CountVersionTap(_numOfClicksOnVersionLabel));
        }
    }

    protected override void OnUpdate()
    {
        if (!wasSoundCalibrated || SoundManager.instance is not { } sounds)
        {
            return;
        }

        // A skin without this slider leaves the manager's music volume alone; the effects slider
        // below works the same way.
        if (musicSlider != null)
        {
            sounds.musicValueCoefficient = musicSlider.Value;
        }

        if (effectsSlider != null)
        {
            sounds.effectsCoefficient = effectsSlider.Value;
        }
    }

    protected override void OnDestroyed()
    {
        // The volumes are read from the sound manager and not from the sliders, so they are also
        // right when a slider is missing. Without a player or a manager nothing is stored.
        if (player == null || SoundManager.instance is not { } sounds)
        {
            return;
        }

        player.soundEffectVolume = sounds.effectsCoefficient;
        player.musicVolume = sounds.musicValueCoefficient;
    }

    /// <summary>
    /// Buttons a skin lacks are skipped. Handlers add up, so wiring the same button twice would run
    /// its action twice per click.
    /// </summary>
    private static void Wire(UiButton? button, Action action)
    {
        if (button != null)
        {
            button.Clicked += _ => action();
        }
    }
}
