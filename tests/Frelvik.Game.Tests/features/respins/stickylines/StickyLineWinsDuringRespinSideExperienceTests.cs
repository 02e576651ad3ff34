/*
 * Plays whole runs of respins through StickyLinesRig, spin by spin, and checks what each grid
 * shows, records and pays. A wild on the middle cell starts a run; until its last spin the grids
 * are made worthless, and the last one is priced with the held cells laid over the drawn ones.
 * Expected wins are not written as numbers but taken from the same calculator on a grid typed out
 * with the line in place. Spins on one rig share the feature's state, so their order within a test
 * is part of the case.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.Features.Respins.StickyLines;

/// <summary>
/// Runs of sticky line wins on 5 × 3 (the middle cell is reel 2, row 1): the trigger grid wins
/// N1 N1 W on the middle row, the losing grid wins nothing of itself.
/// </summary>
public sealed class StickyLineWinsDuringRespinSideExperienceTests
{
    private static readonly string[] Trigger = ["N5 N6 N7 N8 N5", "N1 N1 W N6 N7", "N7 N8 N5 N6 N8"];
    private static readonly string[] Losing = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    // The losing grid as the run's last spin shows it: the trigger's winning line held.
    private static readonly string[] LosingWithTriggerLine = ["N5 N6 N7 N8 N5", "N1 N1 W N5 N6", "N7 N8 N5 N6 N7"];

    /// <summary>
    /// A held-back spin wins 0 because each cell's symbolEnum is turned into the non-paying
    /// NORMAL_9. The itemIdentifier is left to show the real symbol, which is why Cell can still
    /// read "NORMAL_2_STICKY" on such a grid.
    /// </summary>
    private static void AssertHeldBack(ResultSet grid, long win)
    {
        Assert.Equal(0, win);
        Assert.All(grid.actualSymbolsArray.getResultSymbolsListWithinDimensions(), cell => Assert.Equal(OddsData.SYMBOLS.NORMAL_9, cell!.symbolEnum));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_middle_wild_holds_back_every_win_until_the_last_respin_which_pays_with_the_sticky_line(int respins)
    {
        var rig = new StickyLinesRig(respins);
        var marks = new List<int>();
        var records = new List<(int, bool)>();
        var wins = new List<long>();
        // Runs respins + 1 spins, the trigger and then its respins. With 0 respins the trigger is
        // itself the last spin and pays at once.
        for (var spin = 0; spin <= respins; spin++)
        {
            var (grid, win) = rig.Spin(spin == 0 ? Trigger : Losing);
            marks.Add(grid.hasRespin ? grid.numberOfRespins : 0);
            if (StickyLinesRig.Record(grid) is { } record)
            {
                records.Add((record.NumOfRespinsLeft, record.IsFirstRespin));
            }

            if (spin < respins)
            {
                AssertHeldBack(grid, win);
                Assert.True(rig.Feature.hasFollowUpSpin());
            }
            else
            {
                Assert.Equal("NORMAL_1 NORMAL_1 WILD", StickyLinesRig.Kinds(grid, 1, 3));
                Assert.All(Enumerable.Range(0, 3), reel => Assert.EndsWith("_STICKY", StickyLinesRig.Cell(grid, reel, 1), StringComparison.Ordinal));
                wins.Add(win);
            }
        }

        // For 3 respins the counts are 3, 2, 1, giving marks 3, 2, 1, 0 and records (3, true), (2,
        // false), (1, false). For 0 they are empty, leaving the single mark 0 and no record.
        var counts = Enumerable.Range(1, respins).Reverse().ToList();
        Assert.Equal([.. counts, 0], marks);
        Assert.Equal(counts.Select((count, i) => (count, i == 0)), records);
        var paid = rig.Calc.Calculate(respins == 0 ? Trigger : LosingWithTriggerLine).winAmount;
        Assert.True(paid > 0);
        Assert.Equal([paid], wins);
        Assert.False(rig.Feature.experienceIsTriggered);
        Assert.Empty(rig.Errors);

        // One more losing spin proves that nothing stays held: reel 0, row 1 shows the drawn
        // NORMAL_6 again, without a sticky suffix.
        var after = rig.Spin(Losing);
        Assert.Equal(0, after.Win);
        Assert.Equal("NORMAL_6", StickyLinesRig.Cell(after.Grid, 0, 1));
        Assert.Null(StickyLinesRig.Record(after.Grid));
    }

    [Fact]
    public void A_line_that_wins_during_the_run_sticks_and_pays_with_the_first_on_the_last_spin()
    {
        var rig = new StickyLinesRig(3);
        rig.Spin(Trigger);
        var (joined, joinedWin) = rig.Spin(["N2 N2 N2 N6 N7", "N6 N7 N8 N5 N6", "N5 N8 N6 N7 N5"]);
        AssertHeldBack(joined, joinedWin);
        Assert.Equal("NORMAL_2_STICKY", StickyLinesRig.Cell(joined, 1, 0));
        // Positions are (reel, row): row 1 comes from the trigger's N1 line and row 0 from the N2
        // line just joined, on reels 0 to 2 each.
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1)], rig.Feature.StickyPositions.Order());
        var (held, heldWin) = rig.Spin(Losing);
        AssertHeldBack(held, heldWin);

        var (last, win) = rig.Spin(Losing);

        // Held cells replace the first three reels of the top two rows; reels 3 and 4 and the
        // whole bottom row are as drawn in the losing grid.
        string[] paying = ["NORMAL_2 NORMAL_2 NORMAL_2 NORMAL_8 NORMAL_5", "NORMAL_1 NORMAL_1 WILD NORMAL_5 NORMAL_6", "NORMAL_7 NORMAL_8 NORMAL_5 NORMAL_6 NORMAL_7"];
        Assert.Equal(paying, Enumerable.Range(0, 3).Select(row => StickyLinesRig.Kinds(last, row, 5)));
        Assert.Equal("NORMAL_7", StickyLinesRig.Cell(last, 0, 2));
        Assert.Null(StickyLinesRig.Record(last));
        Assert.Equal(rig.Calc.Calculate(["N2 N2 N2 N8 N5", "N1 N1 W N5 N6", "N7 N8 N5 N6 N7"]).winAmount, win);
        Assert.True(win > rig.Calc.Calculate(LosingWithTriggerLine).winAmount);
    }

    /// <summary>
    /// With four rows the middle pair is 1 and 2, and the lower one, row 2, counts; with three rows
    /// it is row 1.
    /// </summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, 1, 0)]
    [InlineData(MachineTableType.TABLE_4X5, 2, 1)]
    public void Only_a_wild_on_the_lower_middle_row_of_the_middle_reel_starts_a_run(MachineTableType layout, int middleRow, int otherRow)
    {
        var rows = layout == MachineTableType.TABLE_4X5 ? 4 : 3;
        // The wild sits among symbols that never pay, so the run is started by its position alone
        // and not by a winning line.
        string[] WildAt(int row) => [.. Enumerable.Range(0, rows).Select(r => r == row ? "N5 N6 W N8 N5" : "N6 N7 N8 N5 N6")];

        var rig = new StickyLinesRig(2, layout);
        // The miss has to come first, while no run is active, for its lack of respins to mean
        // anything.
        var missed = rig.Spin(WildAt(otherRow));
        Assert.False(missed.Grid.hasRespin);
        Assert.False(rig.Feature.experienceIsTriggered);

        var started = rig.Spin(WildAt(middleRow));
        Assert.Equal(2, started.Grid.numberOfRespins);
        Assert.Equal("WILD_STICKY", StickyLinesRig.Cell(started.Grid, 2, middleRow));
        Assert.Equal([(2, middleRow)], rig.Feature.WildPositions);
    }

    [Fact]
    public void A_middle_wild_during_a_run_neither_restarts_nor_extends_it()
    {
        var rig = new StickyLinesRig(2);
        rig.Spin(Trigger);
        var again = rig.Spin(Trigger);
        // A restart would give (2, true) here; the run simply counts down from 2 to 1.
        Assert.Equal((1, false), (StickyLinesRig.Record(again.Grid)!.NumOfRespinsLeft, StickyLinesRig.Record(again.Grid)!.IsFirstRespin));
        var last = rig.Spin(Trigger);
        Assert.False(last.Grid.hasRespin);
        Assert.True(last.Win > 0);
        Assert.False(rig.Feature.experienceIsTriggered);
    }

    /// <summary>
    /// A reward of 2 gives one held-back spin with 1 left and then the paying one, while a reward
    /// of 1 goes straight to the paying spin. Zero, negative and absent respins start nothing.
    /// </summary>
    public static TheoryData<int?, int[], bool> Rewards => new()
    {
        // the reward's respins, the records of the spins that follow, whether the last of them pays with the middle sticky wild
        { 2, [1], true },
        { 1, [], true },
        { 0, [], false },
        { -3, [], false },
        { null, [], false },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_respins_reward_restarts_the_run_with_the_middle_sticky_wild_for_its_respins(int? reward, int[] records, bool restarted)
    {
        // The configured count is 0, so any respins seen here can only come from the reward.
        var rig = new StickyLinesRig(0);
        rig.SpinRewarded(reward, Losing);
        // N3 N3 N5 pays nothing as drawn, but the sticky wild over the middle cell makes it N3 N3
        // W, so a win on the last spin shows that the wild was held.
        string[] lineBesideTheMiddle = ["N5 N6 N7 N8 N5", "N3 N3 N5 N6 N7", "N7 N8 N5 N6 N8"];

        foreach (var left in records)
        {
            var (held, win) = rig.Spin(lineBesideTheMiddle);
            Assert.Equal((left, false), (StickyLinesRig.Record(held)!.NumOfRespinsLeft, StickyLinesRig.Record(held)!.IsFirstRespin));
            AssertHeldBack(held, win);
        }

        var (last, lastWin) = rig.Spin(lineBesideTheMiddle);
        Assert.Null(StickyLinesRig.Record(last));
        Assert.False(last.hasRespin);
        Assert.Equal(restarted ? "WILD" : "NORMAL_5", last.actualSymbols[2][1]!.symbolEnum.ToString());
        Assert.Equal(restarted, lastWin > 0);
        Assert.False(rig.Feature.experienceIsTriggered);
        // A null reward compares as false with < 1, so a reward of another kind must pass without
        // an error, while 0 and -3 must be logged.
        Assert.Equal(reward < 1, rig.Errors.Any(e => e.Contains("respins reward", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, true, "StickySymbolsSideExperience is disabled, not creating StickyLineWinsDuringRespinSideExperience")]
    [InlineData(true, false, "fv_testmachine: the symbol definitions lack the sticky items WILD_STICKY, NORMAL_1_STICKY")]
    public void Without_sticky_symbols_or_sticky_items_it_is_logged_at_load_and_never_runs(bool stickySymbols, bool stickyItems, string logged)
    {
        var rig = new StickyLinesRig(3, stickySymbols: stickySymbols, stickyItems: stickyItems);
        Assert.Contains(rig.Errors, e => e.StartsWith(logged, StringComparison.Ordinal));

        // A disabled feature must leave the trigger grid untouched: it pays its full win on the
        // spot and its wild keeps the plain identifier.
        var drawn = rig.Spin(Trigger);
        Assert.False(drawn.Grid.hasRespin);
        Assert.Null(StickyLinesRig.Record(drawn.Grid));
        Assert.Equal(rig.Calc.Calculate(Trigger).winAmount, drawn.Win);
        Assert.Equal("WILD", StickyLinesRig.Cell(drawn.Grid, 2, 1));

        // A respins reward is the other way into a run, and it has to stay closed as well.
        rig.SpinRewarded(2, Losing);
        Assert.False(rig.Feature.experienceIsTriggered);
    }
}
