/*
 * Tests PlayerDriver, which plays the game through its pointer as a person would, against a HUD
 * rig whose spin service is scripted. Each test builds the rig, puts a driver on the rig's host
 * and compares what the driver did with what the stage, HUD and service recorded. The driver
 * learns of spins through the CountSpinsWith callback, so that is set before spins are played.
 * LateCover and FrontOnStart create a cover that gets in front of a button between the driver's
 * check and its tap.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

/// <summary>The player driver over the HUD and a scripted spin service: presses by name, holds for auto-spin, taps what waits, and fails saying what covers a button or took its tap.</summary>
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
        // The index starts at 1, so two steps up and one down end at 2, and the label must show
        // that rung times the number of lines.
        Assert.Equal(2, rig.Stage.BetIndex);
        Assert.Equal((HudStage.Ladder[2] * HudStage.LINES).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), rig.Hud.totalBetLabelText!.Text);

        driver.Press("SpinButton");
        driver.RunUntil(() => !rig.Stage.InSpin, "the spin to end");
        // A short press gives one spin and must not start auto-spin, which takes the hold below.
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
        // A low frame limit makes the driver give up on the covered button quickly.
        using var driver = new PlayerDriver(rig.Host) { MaxFrames = 10 };
        BigWinScreenFactory.Create(new MachineSettings { machineTag = DriverHudRig.TAG }, BIG_WIN_TYPE.MEGA_WIN, 90_000f, rig.Machine, 2_500, false)!.Show(null);

        var failure = Assert.ThrowsAny<Exception>(() => driver.Press("BetUp"));

        Assert.Contains("'BetUp'", failure.Message, StringComparison.Ordinal);
        Assert.Contains("covered by 'Machine/" + WinBigScreen.TEMPLATE, failure.Message, StringComparison.Ordinal);
        // The bet still at its starting index proves that no tap slipped through the big win
        // screen.
        Assert.Equal(1, rig.Stage.BetIndex);

        var missing = Assert.ThrowsAny<Exception>(() => driver.Press("NoSuchButton"));
        Assert.Contains("no object of that name has a touch area", missing.Message, StringComparison.Ordinal);
    }

    // A cover made in the frame before the tap takes its depth only when the press arrives: the
    // game's input blocker is waited out and the button tapped again; another button that took the
    // tap fails the press, naming it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_taken_by_a_cover_made_just_before_it_is_tapped_again_once_a_blocker_goes_and_fails_on_a_button(bool coverIsButton)
    {
        using var rig = new DriverHudRig();
        // The limit has to outlast the 20 frames the blocker stays up, or the press would fail
        // before its second tap.
        using var driver = new PlayerDriver(rig.Host) { MaxFrames = 200 };
        var hits = new List<string>();
        // Records what each pointer press really hit, so the test can tell a tap on the cover from
        // one on the button.
        rig.Engine.AnyPointerPressed += e => hits.Add(e.Collider?.Object.Name ?? "nothing");
        var cover = new SceneObject("LateCover", rig.Machine).Add(new LateCover { AsButton = coverIsButton });
        // This one frame runs LateCover's first update. A button cover exists after it but has not
        // moved to the front, so the driver still sees BetUp as free.
        driver.RunFrames(1);
        Assert.True(driver.CanPress("BetUp"), "the cover is made but not started: the button looks free");

        var press = Record.Exception(() => driver.Press("BetUp"));

        if (coverIsButton)
        {
            Assert.Contains("'BetUp' was taken by 'Machine/LateCover/Cover'", press?.Message, StringComparison.Ordinal);
            Assert.Equal(1, rig.Stage.BetIndex);
            Assert.Equal(["Cover"], hits);
        }
        else
        {
            Assert.Null(press);
            Assert.Equal(2, rig.Stage.BetIndex);
            // The first tap lands on the blocker and the second on the button, so the bet rises by
            // exactly one step.
            Assert.Equal([ToolkitTemplates.BLANK_SCREEN + "(Clone)", "BetUp"], hits);
            Assert.True(cover.Lifted);
        }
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

        // One spin over the budget of 8 is accepted.
        Assert.InRange(rig.Service.TotalBets.Count, 8, 9);
        Assert.True(rig.Opened >= 2, "the game opened " + rig.Opened + " screens");
        // Every screen the game opened must have been closed in the expected way, one close for
        // each opening.
        Assert.Equal(Enumerable.Repeat(closedBy, rig.Opened), rig.Closes);
        // One start to begin with and at least one more after each screen: two screens need three
        // starts.
        Assert.True(driver.AutoSpinStarts >= rig.Opened + 1, "auto-spin started " + driver.AutoSpinStarts + " times");
        Assert.Equal(1, rig.Stage.SpinRequests);
        Assert.False(rig.Hud.isInAutoSpin);
        Assert.True(driver.IsIdle());
    }

    // Puts up, in its first update, the game's input blocker (lifted 20 frames later) or a
    // full-screen button that takes the front-most depth when it starts, as a screen does.
    private sealed class LateCover : Component
    {
        private int frames;

        public bool AsButton { get; init; }

        public bool Lifted { get; private set; }

        protected override void OnUpdate()
        {
            // The counter is compared before it is raised, so the cover is made in the first
            // update; in the later ones it has already grown, and it reads 20 exactly 20 updates
            // on.
            if (frames++ == 0)
            {
                if (AsButton)
                {
                    var cover = new SceneObject("Cover", Object);
                    // Far larger than the button under it, so wherever the tap on BetUp lands it
                    // is inside the cover.
                    cover.Add(new BoxCollider { Size = new System.Numerics.Vector2(8000f, 8000f) });
                    cover.Add(new UiButton());
                    cover.Add(new FrontOnStart());
                }
                else
                {
                    ScreenManager.Slot.Value.blockInput();
                }
            }
            else if (frames == 20 && !AsButton)
            {
                ScreenManager.Slot.Value.enableInput();
                // Lets the test confirm that the press succeeded because the blocker went, not
                // because it was bypassed.
                Lifted = true;
            }
        }
    }

    private sealed class FrontOnStart : Component
    {
        /// <summary>
        /// Moving forward at start rather than at creation is what opens the gap: until then the
        /// cover lies at its old depth and does not count as covering the button.
        /// </summary>
        protected override void OnStart() => Object.Position = Object.Position with { Z = -60f };
    }
}
