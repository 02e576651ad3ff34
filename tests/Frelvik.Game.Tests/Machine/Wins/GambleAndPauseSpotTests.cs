/*
 * Runs the machine of a MachineRig through its gamble screen, its gamble button and its queue of
 * pause screens, without spinning. A test sets the fake spin service's fields, calls a machine
 * method directly, lets the host run frames where screens open or close, then reads the view, the
 * HUD button or the journal. The gamble path goes from openGambleScreen to a
 * RecordingGambleScreen, from there through its handler to the fake engine, and back to the
 * machine when the screen closes.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>The gamble screen opens through the pause-spot queue, gambles through the engine and sets the win box to what is left; queued screens open one at a time.</summary>
[Collection(GameStatics.Name)]
public sealed class GambleAndPauseSpotTests
{
    /// <summary>
    /// A bet of 0 stands for closing the screen without gambling: the box keeps its 900. A bet of
    /// 900 either doubles it to 1800 or loses it, leaving 0.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 900L)]
    [InlineData(900L, 1800L, 1800L)]
    [InlineData(900L, 0L, 0L)]
    public void Closing_the_gamble_screen_lets_the_view_go_on_with_the_win_box_at_what_the_gamble_left(long bet, long won, long winBox)
    {
        using var rig = new MachineRig();
        RecordingGambleScreen.Register(rig.Engine);
        rig.Spin.LastWinAmount = 900;
        // The fake engine returns this answer whatever odds and bet it is asked about, so the
        // outcome is fixed here and not by the 0.5 passed later.
        rig.Spin.GambleAnswer = new GambleResult { bet = bet, winAmount = won };
        rig.Machine.currentWinAmount = 900;

        rig.Machine.openGambleScreen();
        rig.Host.RunFrames(2);
        var screen = rig.Machine.Object.GetInChildren<RecordingGambleScreen>()!;
        Assert.Equal((900L, rig.Settings.CONSTANT_GAMBLE_PAYOUT), screen.Shown);
        Assert.True(rig.Analytics.Tags.Contains("GAMBLE_PRESSED"), string.Join(" | ", rig.Errors));
        Assert.True(rig.View.isPaused());
        if (bet != 0)
        {
            // The call goes through the handler the machine put on the screen. From here until the
            // screen closes the machine must not calculate tiers, as the win is not settled yet.
            screen.Gamble(0.5f, bet);
            Assert.False(rig.Machine.canCalculateTierSystem);
        }

        // Closing hands the last result to the machine first; the frames after it let the queue
        // empty and release the view.
        screen.CloseScreen();
        rig.Host.RunFrames(3);

        Assert.False(rig.View.isPaused());
        Assert.Equal(winBox, rig.Machine.currentWinAmount);
        Assert.True(rig.Machine.canCalculateTierSystem);
        Assert.Equal(bet != 0, rig.Journal.Contains($"gamble 0.5 {bet}"));
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
    }

    // A win may be gambled once the spin and any free-spins run are over: in a run the engine adds
    // each free spin's win to the last win, so a gamble mid-run would stake part of a run still going.
    // The button is lit only while it offers one.
    [Theory]
    [InlineData(0, 900L, true)]
    [InlineData(0, 0L, false)]
    [InlineData(4, 900L, false)]
    [InlineData(1, 900L, false)]
    public void At_the_spin_end_the_gamble_button_offers_and_lights_a_win_only_outside_a_free_spins_run(int freeSpinsLeft, long lastWin, bool enabled)
    {
        using var rig = new MachineRig();
        Assert.True(rig.Settings.ENABLE_GAMBLE);
        var button = rig.Hud.gambleButton!.UIButton!;
        rig.Spin.FreeSpins = freeSpinsLeft;
        rig.Spin.LastWinAmount = lastWin;

        // Called directly in place of the view's spin-end event. The button is read straight
        // afterwards with no frames run, so its state must be set within this call.
        rig.Machine.spinEnded(rig.View);

        Assert.Equal((enabled, enabled ? MachineGUI.SPRITE_GAMBLE : MachineGUI.SPRITE_GAMBLE_OFF), (button.Enabled, HudRig.SpriteOf(button)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_machine_opens_with_its_gamble_button_unlit_and_one_that_never_gambles_shows_none(bool gambles)
    {
        // The flag goes in through configure because the rig applies that before the machine and
        // the HUD receive the settings.
        using var rig = new MachineRig(configure: s => s.data.enable_gamble = gambles);
        var button = rig.Hud.gambleButton!.UIButton!;

        Assert.Equal((false, MachineGUI.SPRITE_GAMBLE_OFF, gambles), (button.Enabled, HudRig.SpriteOf(button), button.Object.ActiveInHierarchy));
    }

    [Fact]
    public void Screens_queued_during_a_spin_open_one_at_a_time_at_the_pause_spot_after_the_displayers_wait()
    {
        var displayers = new List<string>();
        // The displayer's one-second wait must outlast the first 5 frames and be over within the 8
        // after them, so these counts depend on the host's frame length.
        using var rig = new MachineRig(displayers: new RecordingDisplayer("feature", displayers) { Wait = 1f });
        rig.Engine.Templates.Register("first", () => new SceneObject("first").Add(new Screen()).Object);
        rig.Engine.Templates.Register("second", () => new SceneObject("second").Add(new Screen()).Object);
        var opened = new List<string>();
        // While a spin is on, adding a launcher only queues it, which is why nothing has opened
        // after both calls.
        rig.Machine.isDuringSpin = true;
        rig.Machine.addPauseLauncher("first", s => opened.Add("first"));
        rig.Machine.addPauseLauncher("second", s => opened.Add("second"));
        Assert.Empty(opened);

        rig.Machine.onPauseSpot(ePauseSpotPosition.END_SPIN_ROUTINE, rig.View);
        rig.Host.RunFrames(5);
        Assert.Empty(opened);
        rig.Host.RunFrames(8);
        Assert.Equal(["first"], opened);
        Assert.True(rig.View.isPaused());

        // The first screen's closing makes room for the second, and the view stays held until the
        // second has closed too.
        rig.Machine.Object.GetInChildren<Screen>()!.Close();
        rig.Host.RunFrames(15);
        Assert.Equal(["first", "second"], opened);
        rig.Machine.Object.GetInChildren<Screen>()!.Close();
        rig.Host.RunFrames(15);

        Assert.False(rig.View.isPaused());
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
    }
}
