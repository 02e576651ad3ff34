using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>The gamble screen opens through the pause-spot queue, gambles through the engine and sets the win box to what is left; queued screens open one at a time.</summary>
[Collection(GameStatics.Name)]
public sealed class GambleAndPauseSpotTests
{
    [Theory]
    [InlineData(0L, 0L, 900L)]
    [InlineData(900L, 1800L, 1800L)]
    [InlineData(900L, 0L, 0L)]
    public void Closing_the_gamble_screen_lets_the_view_go_on_with_the_win_box_at_what_the_gamble_left(long bet, long won, long winBox)
    {
        using var rig = new MachineRig();
        RecordingGambleScreen.Register(rig.Engine);
        rig.Spin.LastWinAmount = 900;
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
            screen.Gamble(0.5f, bet);
            Assert.False(rig.Machine.canCalculateTierSystem);
        }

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
    [Theory]
    [InlineData(0, 900L, true)]
    [InlineData(0, 0L, false)]
    [InlineData(4, 900L, false)]
    [InlineData(1, 900L, false)]
    public void At_the_spin_end_the_gamble_button_offers_a_win_only_outside_a_free_spins_run(int freeSpinsLeft, long lastWin, bool enabled)
    {
        using var rig = new MachineRig();
        Assert.True(rig.Settings.ENABLE_GAMBLE);
        rig.Spin.FreeSpins = freeSpinsLeft;
        rig.Spin.LastWinAmount = lastWin;

        rig.Machine.spinEnded(rig.View);

        Assert.Equal(enabled, rig.Hud.gambleButton!.UIButton!.Enabled);
    }

    [Fact]
    public void A_machine_opens_with_its_gamble_button_off_and_greyed_while_nothing_has_been_won()
    {
        using var rig = new MachineRig();
        var button = rig.Hud.gambleButton!.UIButton!;
        var grey = button.Object.Get<ButtonColorTween>()!.m_disabledColor;

        Assert.False(button.Enabled);
        var sprites = button.Object.GetAllInChildren<SpriteView>();
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.Equal(grey, s.Tint));
    }

    [Fact]
    public void Screens_queued_during_a_spin_open_one_at_a_time_at_the_pause_spot_after_the_displayers_wait()
    {
        var displayers = new List<string>();
        using var rig = new MachineRig(displayers: new RecordingDisplayer("feature", displayers) { Wait = 1f });
        rig.Engine.Templates.Register("first", () => new SceneObject("first").Add(new Screen()).Object);
        rig.Engine.Templates.Register("second", () => new SceneObject("second").Add(new Screen()).Object);
        var opened = new List<string>();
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

        rig.Machine.Object.GetInChildren<Screen>()!.Close();
        rig.Host.RunFrames(15);
        Assert.Equal(["first", "second"], opened);
        rig.Machine.Object.GetInChildren<Screen>()!.Close();
        rig.Host.RunFrames(15);

        Assert.False(rig.View.isPaused());
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
    }
}
