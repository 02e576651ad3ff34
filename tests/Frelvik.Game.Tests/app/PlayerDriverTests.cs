using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>The player driver over the HUD and a scripted spin service: presses by name, holds for auto-spin, taps what waits, and fails saying what covers a button.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerDriverTests
{
    [Fact]
    public void Presses_and_a_hold_reach_the_HUD_only_through_the_pointer()
    {
        using var rig = new DriverHudRig();
        using var driver = new PlayerDriver(rig.Host);
        driver.CountSpinsWith(() => rig.Service.TotalBets.Count);

        driver.Press("BetUp");
        driver.Press("BetUp");
        driver.Press("BetDown");
        Assert.Equal(2, rig.Stage.BetIndex);
        Assert.Equal((HudStage.Ladder[2] * HudStage.LINES).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), rig.Hud.totalBetLabelText!.Text);

        driver.Press("SpinButton");
        driver.RunUntil(() => !rig.Stage.InSpin, "the spin to end");
        Assert.Equal((1, false), (rig.Service.TotalBets.Count, rig.Stage.AutoSpin));

        driver.Hold("SpinButton", driver.AutoSpinHoldSeconds);
        Assert.True(rig.Hud.isInAutoSpin);
        Assert.Equal(SpinButton.STOP, rig.Hud.spinButton!.headTextComponent!.Text);
        Assert.Equal(1, rig.Stage.SpinRequests);

        driver.StopAutoSpin();
        Assert.False(rig.Stage.AutoSpin);
        Assert.True(driver.IsIdle());
    }

    [Fact]
    public void A_covered_button_is_not_pressed_and_the_failure_names_what_covers_it()
    {
        using var rig = new DriverHudRig();
        using var driver = new PlayerDriver(rig.Host) { MaxFrames = 10 };
        BigWinScreenFactory.Create(new MachineSettings { machineTag = DriverHudRig.TAG }, BIG_WIN_TYPE.MEGA_WIN, 90_000f, rig.Machine, 2_500, false)!.Show(null);

        var failure = Assert.ThrowsAny<Exception>(() => driver.Press("BetUp"));

        Assert.Contains("'BetUp'", failure.Message, StringComparison.Ordinal);
        Assert.Contains("covered by 'Machine/" + WinBigScreen.TEMPLATE, failure.Message, StringComparison.Ordinal);
        Assert.Equal(1, rig.Stage.BetIndex);

        var missing = Assert.ThrowsAny<Exception>(() => driver.Press("NoSuchButton"));
        Assert.Contains("no object of that name has a touch area", missing.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("big win", "tap")]
    [InlineData("flying sack", "caught")]
    [InlineData("level-up", "tap")]
    [InlineData("frelvik level-up", "tap")]
    [InlineData("toolkit screen", "tap")]
    public void Auto_spin_plays_its_budget_tapping_each_waiting_screen_and_starting_again(string interruption, string closedBy)
    {
        using var rig = new DriverHudRig(interruption, interruptEvery: 3);
        using var driver = new PlayerDriver(rig.Host);
        driver.CountSpinsWith(() => rig.Service.TotalBets.Count);

        driver.PlayAutoSpins(8);

        Assert.InRange(rig.Service.TotalBets.Count, 8, 9);
        Assert.True(rig.Opened >= 2, "the game opened " + rig.Opened + " screens");
        Assert.Equal(Enumerable.Repeat(closedBy, rig.Opened), rig.Closes);
        Assert.True(driver.AutoSpinStarts >= rig.Opened + 1, "auto-spin started " + driver.AutoSpinStarts + " times");
        Assert.Equal(1, rig.Stage.SpinRequests);
        Assert.False(rig.Hud.isInAutoSpin);
        Assert.True(driver.IsIdle());
    }
}
