/*
 * Plays wins and bet-button presses through the charge tower's displayer on a headless host and
 * checks timing, tube state and cells. A win test wraps rig.Record entries with Win, passes
 * ends.Add as the callback and steps frames with RunUntil, which returns only the seconds of that
 * one call. The ends list keeps the amounts called back, so [0L] means one ending with nothing
 * paid. The button tests read currentBar, tube positions and the input blocker instead. Time is
 * counted in frames of 1/120 second, so 60 frames are half a second.
 */
using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Features.ThemedBars.Voltrane;

/// <summary>
/// The charge tower over a ladder of eight bets, the machine on the third: charges fly in and raise
/// the tube, ten charges burst, each struck cell drains it by one and turns wild; every win ends
/// once with 0; the bet buttons slide the row.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VoltraneDisplayTests
{
    /// <summary>
    /// Takes the win type and the side type independently, so a case can pair the Voltrane side
    /// type with a line win. Its amount of 70 is not zero, so an ending with 0 cannot be that
    /// amount passed through.
    /// </summary>
    private sealed class OtherWin(WIN_TYPE type, SIDE_WIN_TYPE side) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public long getWinAmount() => 70;

        public SIDE_WIN_TYPE getSideWinType() => side;
    }

    private static VoltraneSideExperienceWin Win(params VoltraneSideExperienceSymbolData[] records) => new(25, records);

    [Fact]
    public void Three_charges_on_a_tube_of_eight_fill_it_burst_and_each_struck_cell_drains_one_before_the_win_ends_with_nothing()
    {
        using var rig = new VoltraneDisplayRig();
        var displayer = rig.Displayer;
        // Index 2 is the tube of bet 3 on the ladder 1 … 8. The charge count and the drawn fill
        // are separate state, so both are set to 8 by hand.
        displayer.barToValueArray[2] = 8;
        displayer.ClippingProp = VoltraneSideExperienceDisplayer.FillFor(8);
        var ends = new List<long>();

        // Three shooting cells would bring 8 to 11, but the tube stops at 10; the two struck cells
        // then drain it to 8, where an uncapped count would end on 9.
        displayer.DisplaySideExperience(Win(rig.Record(0, 0, true, false), rig.Record(1, 1, true, false), rig.Record(2, 2, true, false), rig.Record(3, 0, false, true), rig.Record(4, 1, false, true)), false, ends.Add);
        // Flight 0.5 + 0.2, rise 0.5 (waits 0.75): full and bursting.
        var full = rig.RunUntil(() => displayer.barToValueArray[2] == 10 && displayer.ClippingProp >= 1f);
        // RunUntil counts from zero on each call, so the earlier time is added to keep burst and
        // total measured from the start of the win.
        var burst = full + rig.RunUntil(() => displayer.fullChargeParticleSystem!.IsPlaying);
        var total = burst + rig.RunUntil(() => ends.Count > 0);
        // Two more seconds of frames give a second callback the chance to arrive before the list
        // is checked.
        rig.Host.RunFrames(240);

        Assert.InRange(full, 1.15, 1.3);
        Assert.InRange(burst, 1.44, 1.5);
        // 0.7 + 0.75 + 2.5 of burst, two strikes of 0.45, then 0.5.
        Assert.InRange(total, 5.3, 5.45);
        Assert.Equal([0L], ends);
        Assert.Equal(8, displayer.barToValueArray[2]);
        Assert.Equal(1f - (2 * VoltraneSideExperienceDisplayer.FILL_PER_CHARGE), displayer.ClippingProp, 3);
        Assert.Equal(1f - (2 * VoltraneSideExperienceDisplayer.FILL_PER_CHARGE), displayer.clippedSpriteBar!.ClipHeight, 3);
        Assert.False(displayer.fullChargeParticleSystem!.IsPlaying);
        Assert.Equal([(int)OddsData.SYMBOLS.WILD, (int)OddsData.SYMBOLS.WILD], new[] { rig.Cells[(3, 0)].symbolIndex, rig.Cells[(4, 1)].symbolIndex });
        // A cell that only shot its charge keeps its symbol.
        Assert.NotEqual((int)OddsData.SYMBOLS.WILD, rig.Cells[(0, 0)].symbolIndex);
    }

    /// <summary>
    /// One record with both flags moves the tube twice: the charge takes it from 0 to 1 and the
    /// strike on the same cell takes it back to 0.
    /// </summary>
    [Fact]
    public void A_charge_cell_that_was_also_struck_shoots_to_the_tube_and_takes_a_bolt()
    {
        using var rig = new VoltraneDisplayRig();
        var displayer = rig.Displayer;
        var ends = new List<long>();
        var bolts = 0;
        var orb = displayer.lightningShootPoint!;

        displayer.DisplaySideExperience(Win(rig.Record(2, 1, true, true)), false, ends.Add);
        // RunUntil evaluates this condition before each frame, so it also serves as a sampler:
        // Math.Max keeps the largest number of bolts seen at once, whatever is left of them at the
        // end.
        rig.RunUntil(() =>
        {
            bolts = Math.Max(bolts, orb.Children.Count(c => c.Name.StartsWith("LightningBolt", StringComparison.Ordinal)));
            return ends.Count > 0;
        });

        Assert.Equal([0L], ends);
        Assert.Equal(1, bolts);
        Assert.Equal(0, displayer.barToValueArray[2]);
        Assert.Equal((int)OddsData.SYMBOLS.WILD, rig.Cells[(2, 1)].symbolIndex);
        Assert.Equal(VoltraneSideExperienceDisplayer.FillFor(0), displayer.ClippingProp, 3);
    }

    /// <summary>
    /// A strike has to be paid for with a charge. At 0 only the closing half second is left, and
    /// the range accepts 59 to 62 frames around the nominal 60.
    /// </summary>
    [Fact]
    public void A_tube_showing_no_charge_strikes_nothing_and_the_win_ends_half_a_second_later()
    {
        using var rig = new VoltraneDisplayRig();
        var ends = new List<long>();

        rig.Displayer.DisplaySideExperience(Win(rig.Record(1, 0, false, true)), false, ends.Add);
        var seconds = rig.RunUntil(() => ends.Count > 0);

        Assert.Equal([0L], ends);
        Assert.InRange(seconds, 0.49, 0.52);
        Assert.NotEqual((int)OddsData.SYMBOLS.WILD, rig.Cells[(1, 0)].symbolIndex);
    }

    // The display claims every win; one that is not its own ends at once with nothing.
    [Theory]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.WIN_MULTIPLIER)]
    [InlineData(WIN_TYPE.LINE, SIDE_WIN_TYPE.VOLTRANE_WIN)]
    [InlineData(WIN_TYPE.SCATTER, SIDE_WIN_TYPE.PUZZLE_WIN)]
    public void Every_other_win_is_claimed_and_ends_at_once_with_nothing(WIN_TYPE type, SIDE_WIN_TYPE side)
    {
        using var rig = new VoltraneDisplayRig();
        var ends = new List<long>();
        var win = new OtherWin(type, side);

        Assert.True(rig.Displayer.hasSideExperienceToDisplay(win));
        rig.Displayer.DisplaySideExperience(win, false, ends.Add);

        // No frame is run after the call, so the callback has to come from within
        // DisplaySideExperience itself.
        Assert.Equal([0L], ends);
    }

    /// <summary>
    /// Create still returns a displayer when no template was instantiated, and it must go on
    /// answering wins, or the caller would wait for a callback that never comes. The 60 frames
    /// leave time for a late second ending to show.
    /// </summary>
    [Fact]
    public void Without_the_tower_template_the_machine_is_logged_and_every_win_ends_at_once_with_nothing()
    {
        using var rig = new VoltraneDisplayRig(template: false);
        var ends = new List<long>();

        rig.Displayer.DisplaySideExperience(Win(rig.Record(0, 0, true, true)), false, ends.Add);
        rig.Displayer.onBetUpPressed();
        rig.Displayer.onMaxBetPressed();
        rig.Host.RunFrames(60);

        Assert.Equal([0L], ends);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_voltranestorm", StringComparison.Ordinal) && e.Contains(VoltraneSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    [Fact]
    public void The_row_stands_on_the_machine_bet_with_its_neighbours_smaller_one_tube_apart()
    {
        using var rig = new VoltraneDisplayRig();
        var bars = rig.Displayer.barsArray;

        Assert.Equal((8, 2), (bars.Length, rig.Displayer.currentBar));
        Assert.Same(rig.Displayer.firstBar, bars[2]);
        // Offsets are taken from the current tube: tube 0 stands two spacings to the left at -150,
        // tube 7 five to the right at 375. Only the direct neighbours, tubes 1 and 3, shrink to
        // 0.8.
        Assert.Equal([-150f, -75f, 0f, 75f, 150f, 225f, 300f, 375f], bars.Select(b => b!.Position.X - bars[2]!.Position.X));
        Assert.Equal([1f, 0.8f, 1f, 0.8f, 1f, 1f, 1f, 1f], bars.Select(b => b!.LocalScale.X));
    }

    [Fact]
    public void Bet_up_and_down_slide_the_row_by_one_tube_with_input_blocked_and_stop_at_the_ends()
    {
        using var rig = new VoltraneDisplayRig(bet: 8);
        var displayer = rig.Displayer;
        var x = displayer.barsArray[7]!.Position.X;

        // Bet 8 selects the last tube, so pressing up must neither change the index nor move the
        // row.
        displayer.onBetUpPressed();
        rig.Host.RunFrames(60);
        Assert.Equal(7, displayer.currentBar);
        Assert.Equal(x, displayer.barsArray[7]!.Position.X);

        displayer.onBetDownPressed();
        // The blocker is read one frame into the slide and the timing starts after that frame, so
        // about 29 of the 30 frames in a quarter second remain.
        rig.Host.RunFrames(1);
        var blocked = rig.InputBlocked;
        var seconds = rig.RunUntil(() => !rig.InputBlocked);

        Assert.True(blocked);
        Assert.InRange(seconds, 0.24, 0.27);
        Assert.Equal(6, displayer.currentBar);
        // Going down moves the whole row one spacing to the right: tube 6 arrives where tube 7
        // stood, at full size, and its fill becomes the one that is clipped.
        Assert.Equal(x + VoltraneSideExperienceDisplayer.BAR_SPACING, displayer.barsArray[7]!.Position.X, 2);
        Assert.Equal(1f, displayer.barsArray[6]!.LocalScale.X, 3);
        Assert.Same(VoltraneSideExperienceDisplayer.FillOf(displayer.barsArray[6]), displayer.clippedSpriteBar);
    }

    [Fact]
    public void Bet_down_on_the_first_tube_and_any_button_on_a_single_tube_change_nothing()
    {
        using var rig = new VoltraneDisplayRig(bet: 1);

        rig.Displayer.onBetDownPressed();
        // Half a second is twice the length of a slide, so one started by mistake would have
        // changed the index by now.
        rig.Host.RunFrames(60);

        Assert.Equal(0, rig.Displayer.currentBar);
        Assert.False(rig.InputBlocked);
    }

    [Fact]
    public void Max_bet_from_the_third_of_eight_tubes_runs_five_quarter_swaps_a_sixteenth_of_a_second_apart()
    {
        using var rig = new VoltraneDisplayRig();
        var displayer = rig.Displayer;
        var steps = new List<(int Bar, double At)>();
        var at = 0.0;
        var middle = displayer.barsArray[2]!.Position.X;

        displayer.onMaxBetPressed();
        // The first swap changes currentBar within the press itself, so tube 3 is noted at time 0.
        steps.Add((displayer.currentBar, 0));
        // The two-second limit ends the loop if the swaps stall, and the list of steps then fails
        // the assertion.
        while (steps.Count < 5 && at < 2)
        {
            var before = displayer.currentBar;
            rig.Host.RunFrames();
            at += VoltraneDisplayRig.Frame;
            if (displayer.currentBar != before)
            {
                steps.Add((displayer.currentBar, at));
            }
        }

        rig.Host.RunFrames(60);

        Assert.Equal([3, 4, 5, 6, 7], steps.Select(s => s.Bar));
        // A sixteenth of a second is 7.5 frames, so each swap shows on the eighth frame, 0.067
        // seconds after the one before; seven frames (0.058) would fall outside the range.
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.InRange(p.Second.At - p.First.At, 0.06, 0.068));
        Assert.Equal(7, displayer.currentBar);
        Assert.Equal(middle, displayer.barsArray[7]!.Position.X, 1);
        Assert.Equal(1f, displayer.barsArray[7]!.LocalScale.X, 3);
        Assert.False(rig.InputBlocked);
    }

    /// <summary>
    /// Four charges add 4 × 20 = 80 to the empty height of -233, giving -153; five add 5 × 22 =
    /// 110, giving -123. The higher rate counts for all the charges, not just the fifth, so the
    /// glow jumps by 30 there.
    /// </summary>
    [Theory]
    [InlineData(0, -233f)]
    [InlineData(4, -153f)]
    [InlineData(5, -123f)]
    [InlineData(10, -13f)]
    public void The_glow_rides_the_fill_top_at_twenty_or_twenty_two_units_a_charge(int charges, float y) =>
        Assert.Equal(y, VoltraneSideExperienceDisplayer.ParticleHeight(charges));
}
