/*
 * Drives the feature spin by spin through the rig and checks the records it leaves on the grid,
 * the coins and follow-up request in the rig's Last, and the draws it takes from the script. A
 * series opens with a marked spin and is rewarded on the first unmarked one, so most tests call
 * Spin with true and then false. Each test builds its own rig, because the feature carries its
 * series and owed respins from one spin to the next.
 */
using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Spins;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardType;
using static Frelvik.Game.Tests.Features.Respins.RewardOnTriggerRig;

namespace Frelvik.Game.Tests.Features.Respins;

/// <summary>Reward on trigger: a series' start and end, the rewards it pays, the respins it owes and the draws it makes.</summary>
public sealed class RewardOnTriggerSideExperienceTests
{
    private static readonly RewardOnTriggerSideExperienceDirector Director = new();

    /// <summary>
    /// Columns are type, value, win, total bet and expected amount. A win multiplier pays only what
    /// it adds: 200 × (3 − 1) = 400. A bet multiplier pays line bets on the rig's 25 lines: 2,500 /
    /// 25 × 5 = 500. Respins pay no coins, even beside a win of 200.
    /// </summary>
    public static TheoryData<RewardType, int, long, long, long> Rewards => new()
    {
        { WIN_MULTIPLIER, 3, 200, 25, 400 },
        { BET_MULTIPLIER, 5, 0, 2_500, 500 },
        { RESPINS, 2, 200, 25, 0 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_series_is_marked_when_respins_start_and_rewarded_on_its_first_spin_without_one(RewardType type, int value, long win, long totalBet, long amount)
    {
        var rig = new RewardOnTriggerRig([new(type, value, 1)], [0]);

        var start = rig.Spin(markedByRespins: true);
        var startRecord = Assert.Single(Records(start));
        Assert.True(startRecord.experienceTriggeredForFirstTime);
        Assert.Null(startRecord.Reward);
        Assert.Empty(startRecord.Symbols);
        var result = new SpinResult(start);
        // The start is shown both before the lines and after them, whereas the reward further down
        // is shown only after them.
        Assert.Same(startRecord, Assert.IsType<RewardOnTriggerSideExperienceWin>(Director.getExperienceWinBeforeLineDisplay(result)).m_Data);
        Assert.Same(startRecord, Assert.IsType<RewardOnTriggerSideExperienceWin>(Director.getExperienceWinAfterLines(result)).m_Data);

        // Respins go on: nothing to show, nothing drawn.
        Assert.Empty(Records(rig.Spin(markedByRespins: true)));
        // The single scripted number is still unused, so the reward is drawn when the series ends
        // and not when it starts.
        Assert.Equal(1, rig.Random.IntsLeft);

        var end = rig.Spin(markedByRespins: false, win, totalBet);
        var reward = Assert.Single(Records(end));
        Assert.False(reward.experienceTriggeredForFirstTime);
        Assert.Equal((type, value, amount), (reward.Reward!.type, reward.Reward.Value, reward.RewardAmount));
        Assert.Equal(amount, rig.Last.Reward);
        var ended = new SpinResult(end);
        Assert.Null(Director.getExperienceWinBeforeLineDisplay(ended));
        Assert.Equal(amount, Director.getExperienceWinAfterLines(ended)!.getWinAmount());
        Assert.Equal(0, rig.Random.IntsLeft);
    }

    [Fact]
    public void A_respins_reward_of_two_asks_for_two_follow_up_spins_and_then_none()
    {
        var rig = new RewardOnTriggerRig([new(RESPINS, 2, 1)], [0]);
        rig.Spin(markedByRespins: true);

        var steps = new List<(bool Marked, int Count, bool FollowUp)>();
        // The first pass is the rewarded spin itself and the other two are the respins it owes.
        // The rig marks none of them, so a respin on these grids comes from the feature.
        for (var spin = 0; spin < 3; spin++)
        {
            var grid = rig.Spin(markedByRespins: false);
            steps.Add((grid.hasRespin, grid.numberOfRespins, rig.Last.FollowUp));
        }

        // The count is what is still owed after each spin: 2 on the rewarded spin, 1 after the
        // first respin, 0 after the second, which therefore asks for no follow-up.
        Assert.Equal([(true, 2, true), (true, 1, true), (false, 0, false)], steps);
    }

    [Fact]
    public void With_sticky_line_wins_the_start_record_holds_the_middle_cell_which_is_the_lower_middle_row_on_four_rows()
    {
        // The middle row is the row count halved and rounded down, counted from 0: 3 / 2 = 1 and 4
        // / 2 = 2.
        foreach (var (fourRows, row) in new[] { (false, 1), (true, 2) })
        {
            var rig = new RewardOnTriggerRig([new(WIN_MULTIPLIER, 2, 1)], [], stickyLines: true, fourRows: fourRows);
            var grid = rig.Spin(markedByRespins: true);

            var cell = Assert.Single(Assert.Single(Records(grid)).Symbols);
            // The grid is indexed by column and then row, so 2 is the middle of five columns. The
            // record and the cell must share one object, not equal copies.
            Assert.Same(cell, Assert.Single(grid.actualSymbols[2][row]!.sideExperiences));
            Assert.Equal(1, grid.actualSymbols.SelectMany(r => r).Count(c => c!.sideExperiences.Count > 0));
        }
    }

    [Fact]
    public void A_spin_that_is_never_marked_starts_nothing_and_draws_nothing()
    {
        var rig = new RewardOnTriggerRig([new(WIN_MULTIPLIER, 2, 1)], []);
        for (var spin = 0; spin < 3; spin++)
        {
            var grid = rig.Spin(markedByRespins: false, win: 100);
            // A win of 100 alone must not open a series; only the respin mark does.
            Assert.Empty(Records(grid));
            Assert.Equal((0L, false), rig.Last);
        }
    }

    // Rewards never take anything away and never overflow.
    [Theory]
    [InlineData(WIN_MULTIPLIER, 1, 200L, 25L, 0L)]
    [InlineData(WIN_MULTIPLIER, 0, 200L, 25L, 0L)]
    [InlineData(WIN_MULTIPLIER, -3, 200L, 25L, 0L)]
    [InlineData(WIN_MULTIPLIER, 3, 0L, 25L, 0L)]
    [InlineData(WIN_MULTIPLIER, int.MaxValue, long.MaxValue / 2, 25L, long.MaxValue)]
    [InlineData(BET_MULTIPLIER, -5, 0L, 2_500L, 0L)]
    [InlineData(BET_MULTIPLIER, 5, 0L, 24L, 0L)]
    [InlineData(BET_MULTIPLIER, int.MaxValue, 0L, long.MaxValue, long.MaxValue)]
    public void A_reward_below_nothing_adds_nothing_and_a_huge_one_stops_at_the_largest_amount(RewardType type, int value, long win, long totalBet, long amount)
    {
        // In the rows above, 24 / 25 is cut to 0 before it is multiplied by 5, so a total bet
        // under one coin a line pays 0. Where the product would pass long.MaxValue, the amount
        // stays at that value.
        var rig = new RewardOnTriggerRig([new(type, value, 1)], [0]);
        rig.Spin(markedByRespins: true);

        var end = rig.Spin(markedByRespins: false, win, totalBet);

        Assert.Equal(amount, Assert.Single(Records(end)).RewardAmount);
        Assert.Equal(amount, rig.Last.Reward);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_respins_reward_below_one_owes_no_respins(int value)
    {
        var rig = new RewardOnTriggerRig([new(RESPINS, value, 1)], [0]);
        rig.Spin(markedByRespins: true);

        var end = rig.Spin(markedByRespins: false);

        Assert.False(end.hasRespin);
        Assert.False(rig.Last.FollowUp);
        // A second unmarked spin shows that nothing is owed later either, such as a negative count
        // carried over.
        Assert.False(rig.Spin(markedByRespins: false).hasRespin);
        Assert.False(rig.Last.FollowUp);
    }

    // Rewards: respins 2 (weight 1), a multiplier (weight 2), line bets (weight 3); total 6.
    // After the first series' respins reward, the second series draws the multiplier (r = 1),
    // which is replaced by one draw among respins and line bets (total 4).
    [Theory]
    [InlineData(true, new[] { 0, 1, 3 }, BET_MULTIPLIER)]
    [InlineData(true, new[] { 0, 1, 0 }, RESPINS)]
    [InlineData(false, new[] { 0, 1 }, WIN_MULTIPLIER)]
    public void After_a_respins_reward_a_drawn_multiplier_is_replaced_by_one_draw_among_the_others_when_switched_off(bool noMultiplierAfterRespins, int[] draws, RewardType second)
    {
        // By weight, 0 gives respins, 1 and 2 the multiplier, and 3 to 5 line bets. In the second
        // draw's range of 4, 0 gives respins and 1 to 3 line bets, so the scripted 3 ends on
        // BET_MULTIPLIER.
        var rig = new RewardOnTriggerRig([new(RESPINS, 2, 1), new(WIN_MULTIPLIER, 3, 2), new(BET_MULTIPLIER, 4, 3)], draws, noMultiplierAfterRespins: noMultiplierAfterRespins);
        rig.Spin(markedByRespins: true);
        Assert.Equal(RESPINS, Records(rig.Spin(markedByRespins: false))[0].Reward!.type);
        // These two spins use up the respins owed by the first reward, so that the marked spin
        // after them opens a new series.
        rig.Spin(markedByRespins: false);
        rig.Spin(markedByRespins: false);

        rig.Spin(markedByRespins: true);
        var end = rig.Spin(markedByRespins: false, win: 100);

        Assert.Equal(second, Assert.Single(Records(end)).Reward!.type);
        Assert.Equal(0, rig.Random.IntsLeft);
        (int, int)[] ranges = noMultiplierAfterRespins ? [(0, 6), (0, 6), (0, 4)] : [(0, 6), (0, 6)];
        // The upper bound of each draw is the total weight in play, so a 4 proves that the
        // multiplier's weight of 2 was left out of the replacement draw.
        Assert.Equal(ranges, rig.Random.IntRanges);
    }
}
