/*
 * Drives two settings screens, built from different templates, through simulated clicks and slider
 * values, and checks each effect where it lands: stored preferences, the audio listener, the
 * mixer, the player record, the recorded stub calls and the sprites shown. A test builds its own
 * SettingsRig, sets the starting state before a screen is opened, acts on the screen's controls,
 * and runs frames where the engine has to step. The tests share statics such as MuteSetting.Slot,
 * SoundManager.sharedManager and StubCalls, so the class sits in the GameStatics collection, whose
 * tests xUnit does not run in parallel with one another.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.PlayerScreens.Settings;

/// <summary>The two settings designs headless: the mute toggle, the volume sliders, the hidden frame-rate tap and the notification toggle.</summary>
[Collection(GameStatics.Name)]
public sealed class SettingsScreensTests
{
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Mute_flips_the_stored_switch_and_only_unmuting_clicks(bool startMuted, bool mutedAfter, bool clicked)
    {
        using var rig = new SettingsRig();
        // A new rig starts unmuted, as the first row shows by ending muted after one click, so a
        // single toggle gives the muted start. It has to come before the screen is opened, which
        // then builds on that state.
        if (startMuted)
        {
            MuteSetting.Slot.Value.toggleMute();
        }

        var screen = (SettingsScreen)rig.OpenSettings(SettingsScreen.TEMPLATE_NAME);
        // Forgets the audio calls recorded so far, so a click sound found below can only come from
        // the mute button.
        rig.Toolkit.Audio.Clear();

        screen.muteButton!.SimulateClick();
        rig.Host.RunFrames(1);

        Assert.Equal(mutedAfter, MuteSetting.Slot.Value.getMuteSetting());
        Assert.True(PlayerPreferencesWriter.TryGetInt(SettingsData.MUTE_SETTING_TAG, out var stored));
        Assert.Equal(mutedAfter ? 1 : 0, stored);
        // Muting works on the listener's volume, 0 or 1, and not on single sources.
        Assert.Equal(mutedAfter ? 0f : 1f, AudioService.Of(rig.Engine).Listener.Volume);
        Assert.Equal(clicked, rig.Toolkit.Audio.Of(AudioCallKind.Start).Any(c => c.Clip.Contains(SoundKeys.UiClick, StringComparison.Ordinal)));
        Assert.Equal(mutedAfter ? SettingsScreen.SOUND_OFF_SPRITE : SettingsScreen.SOUND_ON_SPRITE, screen.muteButton.Object.GetInChildren<SpriteView>()!.Sprite);
        Assert.Equal(mutedAfter ? SettingsScreen.TOGGLE_OFF_SPRITE : SettingsScreen.TOGGLE_ON_SPRITE, screen.toggleMuteButton!.Object.GetInChildren<SpriteView>()!.Sprite);
    }

    [Theory]
    [InlineData(SettingsScreen.TEMPLATE_NAME)]
    [InlineData(SettingsScreen.LOBBY_TEMPLATE_NAME)]
    public void The_tenth_version_tap_opens_the_frame_rate_counter_once(string template)
    {
        using var rig = new SettingsRig();
        var screen = rig.OpenSettings(template);
        // The designs carry the tap target in different members: the version label itself in one,
        // an invisible button over it in the other. Both objects hold a UiButton.
        var version = template == SettingsScreen.TEMPLATE_NAME
            ? ((SettingsScreen)screen).versionLabel!.Object
            : ((ControlableSettingsScreen)screen).versionLabelInvisibleButton!.Object;
        var tap = version.Get<Platform.Ui.UiButton>()!;

        // Counted after each tap, not just at the end: the 1 at position ten shows when the
        // counter opens, and the 1 at position eleven shows that a further tap adds no second
        // counter.
        var counts = new List<int>();
        for (var i = 0; i < 11; i++)
        {
            tap.SimulateClick();
            rig.Host.RunFrames(1);
            counts.Add(rig.Engine.FindAll<FPSCounter>().Count);
        }

        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1], counts);
    }

    [Fact]
    public void Sliders_drive_the_sound_live_and_are_stored_when_the_screen_goes()
    {
        using var rig = new SettingsRig();
        var sounds = SoundManager.sharedManager;
        // Set before the screen is opened, because the sliders take their starting values from
        // these coefficients.
        sounds.musicValueCoefficient = 0.6f;
        sounds.effectsCoefficient = 0.3f;
        var screen = (ControlableSettingsScreen)rig.OpenSettings(SettingsScreen.LOBBY_TEMPLATE_NAME);
        Assert.Equal(0.6f, screen.musicSlider!.Value);
        Assert.Equal(0.3f, screen.effectsSlider!.Value);

        screen.musicSlider.Value = 0f;
        screen.effectsSlider.Value = 0.9f;
        rig.Host.RunFrames(1);

        // Zero has no finite value in decibels, so a slider at 0 has to reach the mixer as the
        // floor of -80.
        Assert.True(sounds.backgroundSource!.Output!.Mixer.TryGetFloat("Volume", out var decibels));
        Assert.Equal(-80f, decibels);
        Assert.Equal(0.9f, sounds.effectsCoefficient);
        // Moving the slider has changed the sound but not yet the player's record; the record
        // takes the new value only once the screen is closed.
        Assert.NotEqual(0f, rig.Player.musicVolume);

        screen.closeButton!.SimulateClick();
        // Thirty frames leave time for the close to finish; the IsAlive check confirms it before
        // the stored volumes are read.
        rig.Host.RunFrames(30);

        Assert.False(screen.IsAlive);
        Assert.Equal(0f, rig.Player.musicVolume);
        Assert.Equal(0.9f, rig.Player.soundEffectVolume);
    }

    /// <summary>
    /// Switching off removes the collect bonus reminder. Switching on schedules nothing locally
    /// when HasOneSignalLocalNotifications is set; otherwise it schedules two kinds, and a coin
    /// store collect component adds a third. The comparison also fixes the order of the calls.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, new[] { "CollectAppEnvironmentExtension.removeForgotToTakeCollectBonusNotification" })]
    [InlineData(false, true, false, new string[0])]
    [InlineData(false, false, false, new[] { "CollectAppEnvironmentExtension.scheduleAllCollectNotifications", "CollectAppEnvironmentExtension.scheduleForgotToTakeCollectBonusNotification" })]
    [InlineData(false, false, true, new[] { "CollectAppEnvironmentExtension.scheduleAllCollectNotifications", "CollectAppEnvironmentExtension.scheduleForgotToTakeCollectBonusNotification", "CollectAppEnvironmentExtension.scheduleCoinStoreCollectNotifications" })]
    public void The_notification_toggle_flips_the_flag_with_the_notifications_it_governs(bool startOn, bool pushKeepsLocal, bool coinStoreCollect, string[] calls)
    {
        using var rig = new SettingsRig(values =>
        {
            values.m_oneSignalConfig.HasOneSignalLocalNotifications = pushKeepsLocal;
            values.hasCoinStoreCollectComponent = coinStoreCollect;
        });
        rig.Player.setNotificationState(startOn);
        var screen = (ControlableSettingsScreen)rig.OpenSettings(SettingsScreen.LOBBY_TEMPLATE_NAME);
        Assert.Equal(startOn, screen.notificationOnObject!.ActiveSelf);
        // Drops whatever the setup recorded, so the exact comparison below sees only the toggle's
        // own calls.
        StubCalls.Clear();

        screen.toggleNotificationButton!.SimulateClick();

        // No frame is run after the click, so the toggle has to change the flag, the subscription
        // and the graphics within the click itself.
        Assert.Equal(!startOn, rig.Player.getNotificationState());
        Assert.Equal(calls, StubCalls.Calls);
        // The push subscription follows the switch both ways.
        Assert.Equal(!startOn, rig.Push.Subscribed);
        Assert.Equal(!startOn, screen.notificationOnObject.ActiveSelf);
        Assert.Equal(startOn, screen.notificationOffObject!.ActiveSelf);
        Assert.Equal(startOn ? ControlableSettingsScreen.NOTIFICATION_OFF_SPRITE : ControlableSettingsScreen.NOTIFICATION_ON_SPRITE, screen.toggleNotificationButton.Object.GetInChildren<SpriteView>()!.Sprite);
    }

    /// <summary>
    /// Neighbouring buttons stand 360 apart and the row stays centred on 0: three buttons give
    /// -360, 0 and 360, two give -180 and 180.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { -360f, 0f, 360f })]
    [InlineData(false, new[] { -180f, 180f })]
    public void The_lobby_settings_button_row_closes_up_when_there_is_no_whats_new_page(bool hasWhatsNew, float[] centres)
    {
        using var rig = new SettingsRig();
        // Calls Create directly instead of OpenSettings so that the test can choose hasWhatsNew.
        var screen = (ControlableSettingsScreen)SettingsScreen.Create(SettingsScreen.LOBBY_TEMPLATE_NAME, string.Empty, rig.Player.getDeviceId(), rig.Root, rig.Player, hasWhatsNew, null)!;
        rig.Host.RunFrames(2);

        // The array lists the buttons from left to right, so comparing positions also checks their
        // order; a hidden button takes no place.
        var shown = new[] { screen.whatsNewButton!, screen.supportButton!, screen.privacyPolicyButton! }.Where(b => b.Object.ActiveSelf);
        Assert.Equal(centres, shown.Select(b => b.Object.LocalPosition.X));
    }
}
