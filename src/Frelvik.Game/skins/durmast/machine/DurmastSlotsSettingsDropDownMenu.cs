/*
 * Slides a settings menu between an open and a closed local position and passes clicks on its
 * entries to callbacks set by the owner. OnStart attaches the button handlers and picks up the
 * mute and Facebook state; from then on onSettingsButtonClick flips settingDropDownClosed, which
 * decides sound, clip, slide target and backdrop. Log-in and log-out events swap the Facebook icon
 * and add or remove the log-out handler. OnDestroyed detaches what OnStart and those events
 * attached, so no handler outlives the component.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The Durmast settings drop-down on the machine HUD and in the lobby: the settings button slides a
/// menu out with mute, Facebook log-in or log-out, fan page, settings, contact and inbox; the
/// entries raise the owner's callbacks. Loop thread only.
/// </summary>
public sealed class DurmastSlotsSettingsDropDownMenu : Component, IDropDownMenuGUI
{
    public const string FORWARD_CLIP = "SettingsForward";
    public const string BACKWARD_CLIP = "SettingsBackward";
    public const string LOG_IN_FB = "log_in";
    public const string LOG_OUT_FB = "log_out";
    public const string SOUND_OFF = "sound_off";
    public const string SOUND_ON = "sound_on";
    public const float SLIDE_SECONDS = 0.25f;

    public static readonly Vector3 OpenPosition = new(20f, -24f, -4f);
    /// <summary>
    /// 300 units to the right of OpenPosition (320 against 20) with the same height and depth, so
    /// the slide is purely horizontal.
    /// </summary>
    public static readonly Vector3 ClosedPosition = new(320f, -24f, -4f);

    /// <summary>
    /// Keeps each delegate next to its button because OnStart passes lambdas: detaching needs the
    /// same instance, and writing the lambda again would create a different one.
    /// </summary>
    private readonly List<(UiButton Button, Action<UiButton> Handler)> bound = [];
    /// <summary>
    /// The manager whose events were subscribed to in OnStart, remembered so that OnDestroyed can
    /// compare it with the one then in the slot.
    /// </summary>
    private FacebookManager? facebook;
    /// <summary>
    /// True while LogOutFacebook is attached to the Facebook button; it is tracked apart from the
    /// bound list because log-ins and log-outs add and remove it during the menu's life.
    /// </summary>
    private bool logOutBound;

    public UiButton? settingsButton { get; set; }

    public UiButton? backgroundCloseButton { get; set; }

    public UiButton? inboxButton { get; set; }

    public UiButton? muteToggleButton { get; set; }

    public UiButton? faceBookButton { get; set; }

    public UiButton? fanPageButton { get; set; }

    public UiButton? settingsScreenButton { get; set; }

    public UiButton? contactUsButton { get; set; }

    public SpriteAnimation? settingsButtonGraphics { get; set; }

    public SceneObject? menuWrapper { get; set; }

    public SceneObject? inboxMessageHolder { get; set; }

    public TextLabel? inboxMessageText { get; set; }

    /// <summary>The icons of the mute and Facebook entries.</summary>
    public SpriteView? muteIcon { get; set; }

    public SpriteView? faceBookIcon { get; set; }

    public SoundClip? m_SettingsOpenSoundEffect { get; set; }

    public SoundClip? m_SettingsCloseSoundEffect { get; set; }

    public bool shouldOverrideSettingsButton { get; set; }

    public bool settingDropDownClosed { get; private set; } = true;

    public Action? onSettingsScreenOpen { get; set; }

    public Action? onContactScreenOpen { get; set; }

    public Action? onFanPageClick { get; set; }

    public Action? onFacebookConnectClick { get; set; }

    public Action? onInboxClick { get; set; }

    public bool hasOverrideSettingsButton => shouldOverrideSettingsButton;

    /// <summary>
    /// A count of zero or less hides the badge. The text is written even then, so it is already
    /// current when the badge shows again.
    /// </summary>
    public void setInboxCount(int inboxCount)
    {
        inboxMessageHolder?.SetActive(inboxCount > 0);
        inboxMessageText?.Text = inboxCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens a closed menu or closes an open one.</summary>
    public void onSettingsButtonClick()
    {
        // Taken before the state changes, since every choice below depends on it: a first click
        // finds the menu closed, so closing is false and the open sound, forward clip and
        // OpenPosition are used.
        var closing = !settingDropDownClosed;
        SoundManager.instance?.playEffect(closing ? m_SettingsCloseSoundEffect : m_SettingsOpenSoundEffect);
        if (settingsButtonGraphics?.FindClip(closing ? BACKWARD_CLIP : FORWARD_CLIP) is { } clip)
        {
            settingsButtonGraphics.PlayOnce(clip.Name);
        }

        if (menuWrapper is not null)
        {
            // A click during a slide would otherwise leave two tweens driving the same position
            // towards opposite ends.
            Engine.Tweens().StopAll(menuWrapper);
            Engine.Tweens().Play(menuWrapper, SLIDE_SECONDS, new TweenConfig().LocalPosition(closing ? ClosedPosition : OpenPosition));
        }

        // The backdrop is active only while the menu is open; its click runs this same method,
        // which then closes the menu.
        backgroundCloseButton?.Object.SetActive(!closing);
        settingDropDownClosed = closing;
    }

    // bound at the start, never on the template: a clone would carry the template's handlers twice
    protected override void OnStart()
    {
        RefreshMuteIcon();
        backgroundCloseButton?.Object.SetActive(false);
        Bind(settingsButton, _ => onSettingsButtonClick());
        Bind(backgroundCloseButton, _ => onSettingsButtonClick());
        Bind(muteToggleButton, _ => ToggleMute());
        Bind(faceBookButton, _ => onFacebookConnectClick?.Invoke());
        Bind(fanPageButton, _ => onFanPageClick?.Invoke());
        Bind(settingsScreenButton, _ => onSettingsScreenOpen?.Invoke());
        Bind(contactUsButton, _ => onContactScreenOpen?.Invoke());
        Bind(inboxButton, _ => onInboxClick?.Invoke());
        facebook = FacebookManager.Slot.ValueOrNull;
        if (facebook is not null)
        {
            facebook.OnLogIn += OnLogIn;
            facebook.OnLogOut += OnLogOut;
        }

        // A log-in that happened before this subscription raises no event here, so its effects are
        // applied by hand.
        if (facebook?.isLoggedIn() == true)
        {
            OnLogIn();
        }
        else
        {
            faceBookIcon?.Sprite = LOG_IN_FB;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var (button, handler) in bound)
        {
            button.Clicked -= handler;
        }

        bound.Clear();
        if (logOutBound && faceBookButton is not null)
        {
            faceBookButton.Clicked -= LogOutFacebook;
        }

        logOutBound = false;
        // Unsubscribes only when the slot still holds the manager subscribed to; a replaced or
        // emptied slot is left alone.
        if (facebook is not null && FacebookManager.Slot.ValueOrNull == facebook)
        {
            facebook.OnLogIn -= OnLogIn;
            facebook.OnLogOut -= OnLogOut;
        }

        facebook = null;
    }

    private void Bind(UiButton? button, Action<UiButton> handler)
    {
        if (button is null)
        {
            return;
        }

        button.Clicked += handler;
        bound.Add((button, handler));
    }

    private void ToggleMute()
    {
        MuteSetting.Slot.ValueOrNull?.toggleMute();
        // Reads the setting back after the toggle instead of flipping the icon, so the picture
        // follows the stored state, also when no mute setting exists.
        RefreshMuteIcon();
    }

    private void RefreshMuteIcon() =>
        muteIcon?.Sprite = MuteSetting.Slot.ValueOrNull?.getMuteSetting() == true ? SOUND_OFF : SOUND_ON;

    private void OnLogIn()
    {
        faceBookIcon?.Sprite = LOG_OUT_FB;
        // The flag lets a repeated log-in event refresh the icon without attaching the handler
        // twice, which would log out twice on one click.
        if (!logOutBound && faceBookButton is not null)
        {
            faceBookButton.Clicked += LogOutFacebook;
            logOutBound = true;
        }
    }

    private void OnLogOut()
    {
        if (logOutBound && faceBookButton is not null)
        {
            faceBookButton.Clicked -= LogOutFacebook;
        }

        logOutBound = false;
        faceBookIcon?.Sprite = LOG_IN_FB;
    }

    private void LogOutFacebook(UiButton button) => FacebookManager.Slot.ValueOrNull?.logout();
}
