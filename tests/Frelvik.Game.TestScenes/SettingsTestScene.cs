/*
 * Walks two settings screens through a scripted sequence of steps, checking the stored settings
 * against what the controls show. Create installs the services and the player first, then only
 * queues steps; their lambdas run later and pass the opened screens to one another through the
 * fields. The order matters: each screen is opened, waited for, operated and closed before the
 * next one opens.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The settings screens: the machine's (sound switched off and on again), then the lobby's (the
/// volume sliders moved, notifications switched off), each closed with its close button.
/// </summary>
public sealed class SettingsTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Used both as the count a hold must reach and, with 2 added, as the limit given to its
    /// until-step.
    /// </summary>
    private const int HoldFrames = 40;

    private SettingsScreen? machine;
    private ControlableSettingsScreen? lobby;
    private Player player = null!;

    protected override void Create(SceneObject root)
    {
        player = SettingsSceneServices.Install(root);
        SceneSetup.CameraAndBackdrop(root);
        AddStep("open the machine's settings", () => machine = (SettingsScreen?)SettingsScreen.Create(string.Empty, player.getDeviceId(), root, player, true, null));
        // Waits for the sprite and for the screen reference, because the later steps click the
        // buttons and the close step needs a screen to close.
        AddUntilStep("the sound row shows sound on", () => machine?.muteButton?.Object.GetInChildren<Platform.Rendering.SpriteView>()?.Sprite == SettingsScreen.SOUND_ON_SPRITE && machine.screen != null, 30);
        Hold("the machine's settings");
        AddStep("mute", () => machine!.muteButton!.SimulateClick());
        AddAssert("the sound is off and stored", () => GameSettingsManager.sharedManager.getMuteSetting() && machine!.toggleMuteButton!.Object.GetInChildren<Platform.Rendering.SpriteView>()!.Sprite == SettingsScreen.TOGGLE_OFF_SPRITE);
        Hold("the muted settings");
        AddStep("unmute", () => machine!.toggleMuteButton!.SimulateClick());
        AddAssert("the sound is on again", () => !GameSettingsManager.sharedManager.getMuteSetting());
        AddStep("close", () => machine!.closeButton!.SimulateClick());
        AddUntilStep("the machine's settings close", () => machine is { IsAlive: false }, 60);
        AddStep("open the lobby's settings", () => lobby = (ControlableSettingsScreen?)SettingsScreen.CreateLobbySettings(string.Empty, player.getDeviceId(), root, player, true, null));
        // The sliders are moved only once wasSoundCalibrated is set, so the test's values come
        // after the screen's own.
        AddUntilStep("the sliders take the sound's volumes", () => lobby is { wasSoundCalibrated: true }, 30);
        AddStep("move the sliders", () =>
        {
            lobby!.musicSlider!.Value = 0.8f;
            lobby.effectsSlider!.Value = 0.35f;
        });
        Hold("the lobby's settings");
        AddStep("switch notifications off", () => lobby!.toggleNotificationButton!.SimulateClick());
        AddAssert("notifications are off", () => !player.getNotificationState() && lobby!.notificationOffObject!.ActiveSelf);
        Hold("notifications off");
        AddStep("close", () => lobby!.closeButton!.SimulateClick());
        // Closing has to carry the slider's 0.8 into the player; the tolerance of 0.001 absorbs
        // float rounding.
        AddUntilStep("the lobby's settings close and store the volumes", () => lobby is { IsAlive: false } && Math.Abs(player.musicVolume - 0.8f) < 0.001f, 60);
    }

    // The scene rests on a screen for a while (the viewer's screenshots are taken there).
    private void Hold(string what)
    {
        // Each call captures its own counter, and the first step resets it when it runs, so the
        // second passes on its 40th check.
        var frames = 0;
        AddStep("look at " + what, () => frames = 0);
        AddUntilStep(what + " stays", () => ++frames >= HoldFrames, HoldFrames + 2);
    }
}
