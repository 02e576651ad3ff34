/*
 * The tests drive the gamble screen by its buttons and slider on a `YaltorRig`. `Gamble` opens it
 * for a given win, a handler on `onGamble` plays the part of the machine by returning the outcome,
 * and `Reports` collects what `onScreenClose` hands back. `PotentialWin` is also checked alone:
 * 999 × 0.95 × 10 / 3 is 3,163.5 and pays 3,163, and a stake of 16,777,217, one more than a float
 * can count to exactly, must not lose a coin.
 */
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Skins.Yaltor;

/// <summary>The Yaltor double-or-nothing screen: stake steps, the odds' payout, what the machine is told, the info flag, STOP and where the wheel rests.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorGambleTests
{
    // Seconds from SPIN until the screen has reported a loss or shows its win panel.
    private const double SpinToEnd = 8 + 1.5 + 3.2;

    /// <summary>
    /// With a win of 100 the step is 20 and the floor 50. Going down, 100, 80, 60 would lead to 40
    /// and is held at 50; going up, 50, 70, 90 would lead to 110 and is held at 100. The way up
    /// therefore passes other stakes than the way down.
    /// </summary>
    [Fact]
    public void The_stake_steps_by_a_fifth_of_the_win_between_half_of_it_and_all_of_it()
    {
        using var rig = new YaltorRig();
        var screen = Gamble(rig, 100);
        Assert.Equal("100", screen.stakeText!.Text);
        // The stake starts at the whole win, so there is nothing to step up to.
        Assert.False(screen.stakeUpButton!.Enabled);

        var down = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            screen.stakeDownButton!.SimulateClick();
            down.Add(screen.stakeText.Text);
        }

        Assert.Equal(["80", "60", "50", "50"], down);
        Assert.False(screen.stakeDownButton!.Enabled);
        var up = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            screen.stakeUpButton.SimulateClick();
            up.Add(screen.stakeText.Text);
        }

        Assert.Equal(["70", "90", "100", "100"], up);
        Assert.True(screen.stakeDownButton.Enabled);
    }

    // stake, payout, green slices of 10, potential win
    [Theory]
    [InlineData(100L, 1f, 5, 200L)]
    [InlineData(500L, 1f, 1, 5_000L)]
    [InlineData(999L, 0.95f, 3, 3_163L)]
    [InlineData(16_777_217L, 1f, 5, 33_554_434L)]
    [InlineData(3_000_000_000_001L, 1f, 9, 3_333_333_333_334L)]
    public void The_potential_win_is_the_stake_times_payout_times_slices_over_green_in_whole_coins(long stake, float payout, int green, long expected) =>
        Assert.Equal(expected, YaltorGambleRules.PotentialWin(stake, payout, green, 10));

    /// <summary>
    /// With the slider at 0 half of the ten slices are green, and the potential win becomes 1,000 ×
    /// 10 / 5 = 2,000.
    /// </summary>
    [Fact]
    public void The_slider_greens_the_slices_up_to_its_tick_and_refreshes_the_potential_win()
    {
        using var rig = new YaltorRig();
        var screen = Gamble(rig, 1_000);

        screen.slider!.DragTo(0f);
        screen.slider.Release();

        Assert.Equal(5, screen.GreenSlices.Count);
        Assert.Equal(5, screen.RedSlices.Count);
        // `slices` is in wheel order, so the green ones must be the first five and not just any
        // five.
        Assert.All(screen.slices.Take(5), s => Assert.Equal(YaltorGambleScreen.GREEN_SLICE_SPRITE, s.Sprite));
        Assert.All(screen.slices.Skip(5), s => Assert.Equal(YaltorGambleScreen.RED_SLICE_SPRITE, s.Sprite));
        Assert.Equal("2,000", screen.potentialWinText!.Text);
    }

    // what the gamble paid, what the machine is told, whether the win panel shows
    [Theory]
    [InlineData(1_000L, 1_500L, true)]
    [InlineData(0L, 500L, false)]
    public void A_gamble_of_500_on_a_win_of_1000_tells_the_machine_the_win_with_the_takings_in_place_of_the_stake(long paid, long reported, bool panel)
    {
        using var rig = new YaltorRig();
        var screen = Gamble(rig, 1_000);
        var odds = new List<(float Odds, long Stake)>();
        // Stands in for the machine: it records the odds and stake it was asked for and dictates
        // the payout, so the outcome does not depend on chance.
        screen.onGamble += (o, s) =>
        {
            odds.Add((o, s));
            return new GambleResult { bet = s, winAmount = paid };
        };
        var results = Reports(screen);
        // The step is 200 for a win of 1,000: 800, 600, then 400 is held at the floor of 500.
        screen.stakeDownButton!.SimulateClick();
        screen.stakeDownButton.SimulateClick();
        screen.stakeDownButton.SimulateClick();

        screen.spinButton!.SimulateClick();
        rig.Run(SpinToEnd);

        // The slider was not touched, so one slice in ten is green and the odds are 0.1.
        Assert.Equal([(0.1f, 500L)], odds);
        Assert.Equal(panel, screen.winPanel!.ActiveSelf);
        if (panel)
        {
            // The panel shows what the gamble paid, not the 1,500 that is reported to the machine.
            Assert.Equal("1,000", screen.finalAmountText!.Text);
            Assert.Empty(results);
            // After a win nothing is reported until collect is pressed, and the second press must
            // not report again.
            screen.collectButton!.SimulateClick();
            screen.collectButton.SimulateClick();
        }

        rig.Run(2);
        var result = Assert.Single(results);
        // The reported win is 1,000 - 500 + paid: 1,500 after a payout of 1,000, and 500 when the
        // stake is lost.
        Assert.Equal((reported, 500L), (result.winAmount, result.bet));
        Assert.Empty(rig.Machine.Children);
    }

    /// <summary>
    /// Leaving without a spin still closes with a result. Its bet of 0 shows that no gamble took
    /// place, and `onGamble` must not have been called.
    /// </summary>
    [Fact]
    public void Back_before_a_spin_hands_back_bet_0_without_asking_for_a_gamble()
    {
        using var rig = new YaltorRig();
        var screen = Gamble(rig, 1_000);
        var asked = 0;
        screen.onGamble += (_, _) =>
        {
            asked++;
            return new GambleResult();
        };
        var results = Reports(screen);

        screen.backButton!.SimulateClick();
        rig.Run(2);

        Assert.Equal(0, asked);
        Assert.Equal(0, Assert.Single(results).bet);
    }

    // stored value (null: absent), info panel opens, check mark after two presses
    [Theory]
    [InlineData(null, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_info_panel_opens_unless_the_player_asked_not_to_and_two_check_box_presses_restore_the_flag(bool? stored, bool opens)
    {
        // For null the key is never written, which has to behave like a stored false.
        using var rig = new YaltorRig();
        if (stored is { } value)
        {
            PlayerPreferencesWriter.SetBool(YaltorGambleScreen.DO_NOT_SHOW_YALTOR_GAMBLE_INFO_AGAIN, value);
        }

        var screen = Gamble(rig, 1_000);

        Assert.Equal(opens, screen.IsInfoShowing);
        // The check mark mirrors the stored flag, so it starts out visible exactly when the panel
        // stayed closed.
        Assert.Equal(!opens, screen.infoCheckMark!.Object.ActiveSelf);
        screen.infoButton!.SimulateClick();
        screen.infoCheckBoxButton!.SimulateClick();
        // One press inverts the flag, so the mark is now visible exactly where it was hidden
        // before. The second press brings it back.
        Assert.Equal(opens, screen.infoCheckMark.Object.ActiveSelf);
        screen.infoCheckBoxButton.SimulateClick();
        // `stored == true` turns null into false, because an absent key reads as false after the
        // two presses.
        Assert.Equal(stored == true, PlayerPreferencesWriter.GetBool(YaltorGambleScreen.DO_NOT_SHOW_YALTOR_GAMBLE_INFO_AGAIN));
        Assert.Equal(!opens, screen.infoCheckMark.Object.ActiveSelf);
    }

    // seconds after SPIN that STOP is pressed (0: never), whether it takes
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(2.0, true)]
    [InlineData(5.4, true)]
    [InlineData(6.0, false)]
    public void The_wheel_rests_on_the_chosen_slice_and_STOP_takes_only_in_the_first_5_6_s(double stopAt, bool takes)
    {
        // `remaining` holds the time until the wheel is at rest plus a margin of 0.2 seconds. It
        // has to be worked out again once STOP has been pressed.
        using var rig = new YaltorRig();
        var screen = Gamble(rig, 1_000);
        screen.onGamble += (_, s) => new GambleResult { bet = s, winAmount = 0 };
        screen.spinButton!.SimulateClick();
        var remaining = YaltorGambleScreen.SPIN_SECONDS + YaltorGambleScreen.SETTLE_SECONDS + 0.2;
        if (stopAt > 0)
        {
            rig.Run(stopAt);
            Assert.Equal(stopAt < YaltorGambleScreen.STOP_OFFER_SECONDS, screen.IsStopOffered);
            // The same button starts the spin and, while the offer lasts, stops it.
            screen.spinButton.SimulateClick();
            // An accepted STOP restarts the clock from the press: stop time plus settling. A
            // refused one changes nothing, so only the time already run is taken off.
            remaining = takes ? YaltorGambleScreen.STOP_SECONDS + YaltorGambleScreen.SETTLE_SECONDS + 0.2 : remaining - stopAt;
        }

        // Checks both sides of the moment of rest: still turning 0.2 seconds before it, stopped
        // 0.2 seconds after.
        rig.Run(remaining - 0.4);
        Assert.False(screen.WheelStopped);
        rig.Run(0.4);

        Assert.True(screen.WheelStopped);
        var rest = Mod(screen.wheel!.LocalEulerAngles.Z);
        // The wheel turns against the slice's angle to bring it to the pointer, plus a small
        // offset. With an end angle of 72 and an offset of 5 it rests at -67, which `Mod` turns
        // into 293.
        Assert.Equal(Mod(-screen.chosenEndAngle + screen.offsetAngle), rest, 2f);
        Assert.InRange(screen.offsetAngle, 1f, 12f);
        // Finds the slice by the angle of its parent, which carries the rotation. It must be a red
        // one, since the handler paid 0.
        var chosen = screen.slices.Single(s => MathF.Abs(Mod(s.Object.Parent!.LocalEulerAngles.Z) - Mod(screen.chosenEndAngle)) < 0.01f);
        Assert.Equal(YaltorGambleScreen.RED_SLICE_SPRITE, chosen.Sprite);
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360. C#'s `%` keeps the sign, so -30 stays -30
    /// until 360 is added and gives 330.
    /// </summary>
    private static float Mod(float angle) => ((angle % 360f) + 360f) % 360f;

    /// <summary>
    /// Opens the screen for `win` and runs two frames, so that it has started before a test touches
    /// it. Handlers can be attached afterwards, since nothing is asked or reported until a button
    /// is pressed.
    /// </summary>
    private static YaltorGambleScreen Gamble(YaltorRig rig, long win)
    {
        var screen = rig.Open<YaltorGambleScreen>(YaltorGambleScreen.TEMPLATE_NAME);
        screen.Show(win, 1f);
        rig.Run(0.1);
        return screen;
    }

    /// <summary>
    /// Returns a live list that grows as the screen reports. Subscribe before the press that closes
    /// the screen, or the result is missed.
    /// </summary>
    private static List<IGambleResult> Reports(YaltorGambleScreen screen)
    {
        var results = new List<IGambleResult>();
        screen.onScreenClose += results.Add;
        return results;
    }
}
