/*
 * Checks that the video popup holds back its buttons until its clip is over, and that a clip that
 * cannot play does not leave them locked. VideoRig supplies a recording backend, so a test decides
 * whether a clip exists and how long it lasts. Each test opens the popup from its template, calls
 * Setup to start playback and runs frames to let the popup follow the player's state. Locked means
 * both disabled and dimmed, and the helpers at the end check the two together.
 */
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Video;

namespace Frelvik.Game.Tests.UI;

/// <summary>The built-in video popup: its buttons locked before and while its clip plays, unlocked once it is over.</summary>
[Collection(GameStatics.Name)]
public sealed class VideoScriptPopupTests
{
    [Theory]
    [InlineData(0.5)]
    [InlineData(2.5)]
    public void The_buttons_stay_locked_until_the_clip_ended_then_act_and_close(double seconds)
    {
        using var rig = new VideoRig();
        var path = rig.Clip(ToolkitTemplates.VIDEO_POPUP_REQUEST_TAG, ToolkitTemplates.VIDEO_POPUP_CLIP, seconds);
        var popup = Open(rig);
        // Frames alone start nothing: until Setup is called the backend receives no call and the
        // buttons stay locked.
        rig.Toolkit.Host.RunFrames(5);
        AssertLocked(popup);
        Assert.Empty(rig.Backend.Calls);

        var actions = 0;
        popup.Setup(() => actions++);
        rig.Toolkit.Host.RunFrames(1);
        Assert.True(popup.vp!.IsPlaying);
        Assert.Single(rig.Backend.Of(VideoCallKind.Play), c => c.Path == path && c.Frame == 0);
        // Clicks on locked buttons must be dropped, not queued; the action count is still 0 here
        // and reaches just 1 after the later click.
        popup.actionButton!.SimulateClick();
        popup.closeButton!.SimulateClick();
        AssertLocked(popup);
        Assert.Equal(0, actions);

        rig.Toolkit.Host.RunUntil(() => !popup.vp.IsPlaying, 60);
        // The player stops first; one more frame gives the popup the chance to notice and unlock.
        rig.Toolkit.Host.RunFrames(1);
        Assert.True(popup.AreButtonsUnlocked);
        Assert.True(popup.actionButton.Enabled && popup.closeButton.Enabled);
        Assert.Equal(1f, Alpha(popup.actionButton.Object));

        popup.actionButton.SimulateClick();
        Assert.Equal(1, actions);
        popup.closeButton.SimulateClick();
        // Closing begins with the click, but the object lives on for some frames until the screen
        // has finished closing.
        Assert.True(popup.screenScript!.isClosing);
        rig.Toolkit.Host.RunFrames(20);
        Assert.False(popup.Object.IsAlive);
    }

    /// <summary>
    /// Both rows fail differently: with the player in place no clip was written for it, so the
    /// error says the video does not exist; with vp set to null the error names the missing player.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_that_cannot_play_unlocks_the_buttons_at_once(bool noPlayer)
    {
        using var rig = new VideoRig();
        var popup = Open(rig);
        if (noPlayer)
        {
            popup.vp = null;
        }

        popup.Setup(null);
        rig.Toolkit.Host.RunFrames(1);

        Assert.True(popup.AreButtonsUnlocked);
        Assert.Contains(rig.Errors, e => e.Contains(noPlayer ? "has no video player" : "does not exist", StringComparison.Ordinal));
        // Setup received no action, so this click must neither throw nor close the popup.
        popup.actionButton!.SimulateClick();
        Assert.False(popup.screenScript!.isClosing);
    }

    /// <summary>
    /// Checks the lock before any frame has run, so the buttons cannot be clickable for a moment
    /// after opening.
    /// </summary>
    private static VideoScriptPopup Open(VideoRig rig)
    {
        var root = rig.Engine.Templates.Instantiate(ToolkitTemplates.VIDEO_POPUP)!;
        var popup = root.Get<VideoScriptPopup>()!;
        AssertLocked(popup);
        return popup;
    }

    private static void AssertLocked(VideoScriptPopup popup)
    {
        Assert.False(popup.AreButtonsUnlocked);
        Assert.False(popup.actionButton!.Enabled);
        Assert.False(popup.closeButton!.Enabled);
        Assert.Equal(VideoScriptPopup.LOCKED_ALPHA, Alpha(popup.actionButton.Object), 0.001f);
    }

    /// <summary>
    /// Reads the first shape among the button and its children as a measure of its dimming; a
    /// button without any ShapeView would make this throw.
    /// </summary>
    private static float Alpha(SceneObject button) => button.GetAllInChildren<ShapeView>().First().Tint.A;
}
