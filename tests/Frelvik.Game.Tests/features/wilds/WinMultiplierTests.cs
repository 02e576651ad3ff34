/*
 * Follows the win multiplier from its sum to its display. The feature works out a bonus after the
 * spin's win is known and leaves it as a record on the grid; the director turns the last such
 * record into a win before the lines; the displayer ends that win with its amount. Most tests
 * enter at one of these stages with a hand-made grid or record, so each can fail alone. The last
 * one runs the displayer inside the manager, beside a slower one.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.WinMultiplier;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The win multiplier: its bonus in single precision, the record of every spin, its win before the lines and its instant display.</summary>
[Collection(GameStatics.Name)]
public sealed class WinMultiplierTests
{
    /// <summary>
    /// The win is rounded to a float before the product is cut. 0.1 × 9 gives 0.9 and so 0.
    /// 16,777,217 has no exact float and becomes 16,777,216. 33,554,435 becomes 33,554,436, whose
    /// half is 16,777,218, where exact arithmetic would give 16,777,217. Twice 6 × 10^18 exceeds a
    /// long and stops at its largest value.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 250L, 25L)]
    [InlineData(0.1f, 9L, 0L)]
    [InlineData(0.1f, 0L, 0L)]
    [InlineData(1f, 16_777_217L, 16_777_216L)]
    [InlineData(0.5f, 33_554_435L, 16_777_218L)]
    [InlineData(2f, 6_000_000_000_000_000_000L, long.MaxValue)]
    public void The_bonus_is_the_single_precision_product_cut_towards_zero(float multiplier, long win, long bonus)
    {
        var feature = new WinMultiplierSideExperience(new WinMultiplierConfiguration { hasWinMultiplierSideExperience = true, winMultiplier = multiplier });
        var grid = new CalcRig().Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetAfterCalculation(grid, 25, false, win, 25, 25);

        Assert.Equal(bonus, WinMultiplierSideExperience.Bonus(multiplier, win));
        Assert.Equal(bonus, feature.getReward());
        // The record is written even when the bonus is 0, so later steps find one for a spin that
        // won nothing.
        Assert.Equal([bonus], grid.sideExperiencesResultData.OfType<WinMultiplierSideExperienceResultData>().Select(d => d.sideExperienceReward));
        Assert.True(feature.canCompleteExperience() && feature.canCompleteExperienceInCascade());
        Assert.Null(feature.getSideExperinceOddsParser());
    }

    /// <summary>
    /// The same tenth must come from a fresh configuration and from a missing one, so a null
    /// configuration is valid input.
    /// </summary>
    [Fact]
    public void Without_a_configured_fraction_the_machine_pays_a_tenth()
    {
        Assert.Equal(0.1f, new WinMultiplierConfiguration().winMultiplier);
        Assert.Equal(0.1f, new WinMultiplierSideExperience(null).winMultiplier);
    }

    /// <summary>
    /// What decides is the spin's win, not the bonus: a win of 9 still yields a bonus win, worth 0,
    /// while a win of 0 yields none although its record exists.
    /// </summary>
    [Theory]
    [InlineData(250L, SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 25L)]
    [InlineData(9L, SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 0L)]
    [InlineData(0L, SideExperienceWinPosition.BEFORE_LINE_DISPLAY, null)]
    [InlineData(250L, SideExperienceWinPosition.BEFORE_SPIN_END, null)]
    public void A_spin_that_won_a_coin_gets_the_bonus_win_of_its_last_record_before_its_lines(long win, SideExperienceWinPosition position, long? expected)
    {
        var grid = new CalcRig().Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        // The 99 is an earlier record that must lose to the one added after it; reading the first
        // or adding them up would show in the amount.
        grid.AddSideExperienceResultData(new WinMultiplierSideExperienceResultData(99));
        grid.AddSideExperienceResultData(new WinMultiplierSideExperienceResultData(WinMultiplierSideExperience.Bonus(0.1f, win)));
        var spin = new SpinResult(grid) { winAmount = win };
        var director = new WinMultiplierSideExperienceDirector();

        var found = director.getExperienceWinForPosition(spin, position);

        Assert.Equal(expected, (found as WinMultiplierSideExperienceWin)?.experienceWin);
        // This method takes no position, so comparing it in the BEFORE_SPIN_END case, where null
        // is expected, would make no sense.
        if (position == SideExperienceWinPosition.BEFORE_LINE_DISPLAY)
        {
            Assert.Equal(expected, (director.getExperienceWinBeforeLineDisplay(spin) as WinMultiplierSideExperienceWin)?.experienceWin);
        }

        Assert.Null(director.getExperienceWinAfterLines(spin));
        Assert.False(director.disableSpinEndLines(spin));
    }

    /// <summary>
    /// No frames are run here, so both callbacks must come from within the calls themselves. The
    /// foreign win ends with 0, which keeps this displayer from reporting an amount that belongs to
    /// another.
    /// </summary>
    [Fact]
    public void The_displayer_claims_every_win_and_ends_its_own_with_the_bonus_and_any_other_with_nothing_at_once()
    {
        var grid = new CalcRig().Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        grid.AddSideExperienceResultData(new WinMultiplierSideExperienceResultData(25));
        var own = new WinMultiplierSideExperienceWin(new SpinResult(grid) { winAmount = 250 });
        var other = new Frelvik.Game.Features.Wilds.LineMultiplier.WildeWinLineMultiplierSideExperienceWin(500);
        var displayer = new WinMultiplierSideExperienceDisplayer();
        var ends = new List<long>();

        Assert.True(displayer.hasSideExperienceToDisplay(own) && displayer.hasSideExperienceToDisplay(other));
        displayer.DisplaySideExperience(own, false, ends.Add);
        displayer.DisplaySideExperience(other, true, ends.Add);

        Assert.Equal([25L, 0L], ends);
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.WIN_MULTIPLIER, 25L), (own.getWinType(), own.getSideWinType(), own.getWinAmount()));
        Assert.False(displayer.shouldDisableQuickSpin || displayer.shouldDisableStopSpin);
    }

    [Fact]
    public void As_the_first_claimer_it_ends_at_once_and_the_view_goes_on_only_when_the_animating_claimer_ends()
    {
        using var log = new LogCapture();
        var journal = new List<string>();
        var view = new PauseKeyView();
        // Switching the feature on in the settings is enough for the manager to set up its
        // displayer; only the slow one is added by hand, and so it comes second.
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.data.sideExperiencesConfiguration.winMultiplierConfiguration.hasWinMultiplierSideExperience = true);
        var manager = new SideExperienceDisplayersManager();
        manager.initialize(view, settings, new());
        var slow = new RecordingDisplayer("slow", journal) { Claims = true };
        manager.addStageData(slow);
        var grid = new CalcRig().Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        grid.AddSideExperienceResultData(new WinMultiplierSideExperienceResultData(25));
        var ends = new List<long>();
        var order = new List<string>();
        // Visits the displayers only to note their order, before the real display starts.
        manager.handleWin(view, (d, v) => order.Add(d.GetType().Name));

        Assert.True(SideExperienceWinDisplay.Show(manager, view, new WinMultiplierSideExperienceWin(new SpinResult(grid) { winAmount = 250 }), false, _ => { }, () => { }, ends.Add));

        Assert.Equal(nameof(WinMultiplierSideExperienceDisplayer), order[0]);
        // The instant displayer has reported its 25 by now, but the slow one is still running, so
        // the view has to stay paused. Resuming on the first end would let the game go on under a
        // running animation.
        Assert.Equal([25L], ends);
        Assert.True(view.isPaused());
        Assert.Contains("slow display", journal);

        // Ending the slow display releases the view and adds its own 0 to the list, so the
        // callback comes once per claimer, while the view was paused just once for both.
        slow.End(0);

        Assert.False(view.isPaused());
        Assert.Equal([25L, 0L], ends);
        Assert.Equal(1, view.Pauses);
        Assert.Empty(log.Errors);
    }
}
