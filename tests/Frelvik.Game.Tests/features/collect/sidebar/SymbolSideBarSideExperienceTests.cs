/*
 * Plays spins on the side bar feature without any display and checks its counters, its record on
 * the grid and its stored values. SideBarRig.Open makes a feature on the rig's store, and
 * SideBarRig.Spin runs the steps before and after calculation, then takes the reward and resets
 * the bar if it is full. Preferences a test prepares have to be written before Open, because the
 * feature reads them while it is made. Tests that need a full bar's state before its reset call
 * the calculation step directly. Opening a second feature on the same rig stands for the next
 * visit.
 */
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Collect.SideBar;

/// <summary>
/// The side bar's spins: which cells it collects, what each adds, when it is full, what it pays
/// and what it keeps in the store between visits.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SymbolSideBarSideExperienceTests
{
    /// <summary>
    /// Holds no NORMAL_3 cell, so a bar whose target is item_03 collects nothing from it.
    /// </summary>
    private static readonly string[] NoTarget = ["124", "456", "712", "456", "124"];

    // Five NORMAL_3 cells (one per reel), two NORMAL_5 cells.
    private static readonly string[] FiveThrees = ["312", "435", "536", "713", "238"];

    [Theory]
    [InlineData("item_03", 5, "the symbol number stands for its optional name")]
    [InlineData("NORMAL_5", 2, "a name no number stands for matches the item name")]
    [InlineData("normal_5", 2, "the item name matches ignoring case")]
    [InlineData("item_09", 0, "a name beyond the optional names matches nothing")]
    public void A_spin_collects_the_cells_of_its_target(string target, int collected, string why)
    {
        using var rig = new SideBarRig();
        // With a single candidate and nothing stored, the opening target is certain whatever the
        // random source gives.
        var bar = rig.Open([target]);

        var (grid, _) = SideBarRig.Spin(bar, 100, false, FiveThrees);

        Assert.True(collected == bar.numberOfSymbolsCurrentlyCollected, why);
        // The marks on the cells must agree with the bar's counter, since the display takes its
        // flying symbols from the marked cells.
        Assert.Equal(collected, grid.actualSymbolsArray.getResultSymbolsList().Count(c => c!.sideExperiences.OfType<SymbolSideBarSideExperienceData>().Any()));
        Assert.Equal(target, SideBarRig.Record(grid).symbolToCollect);
    }

    /// <summary>
    /// The last cell of the last reel, a NORMAL_8, is renamed to item_03. Five cells match by
    /// number, so the name is not tried and the count stays 5 instead of 6.
    /// </summary>
    [Fact]
    public void Matching_by_number_comes_first_and_the_name_is_tried_only_when_no_number_matches()
    {
        using var rig = new SideBarRig();
        var bar = rig.Open(["item_03"]);
        var grid = SideBarRig.Grid(FiveThrees);

        // A cell named after the target itself is not collected while the numbers find cells.
        grid.actualSymbols[4][2]!.itemIdentifier = "item_03";
        bar.ModifyResultSetAfterCalculation(grid, 100, false, 0, 100, 100);

        Assert.Equal(5, bar.numberOfSymbolsCurrentlyCollected);
    }

    [Theory]
    [InlineData(0.01f, 25L, 1L)]
    [InlineData(0.01f, 1_000L, 10L)]
    [InlineData(0.1f, 30L, 3L)]   // 0.1f × 30 is 3.0000000447 in double precision, exactly 3 in single
    [InlineData(0.07f, 100L, 7L)] // likewise 7.0000000298
    [InlineData(0.013f, 100L, 2L)]
    public void Each_collected_symbol_adds_the_stake_share_rounded_up_in_single_precision(float modifier, long stake, long share)
    {
        using var rig = new SideBarRig(c => c.totalBetModifier = modifier);
        var bar = rig.Open(["item_03"]);

        // Each share is the modifier times the stake, rounded up: 0.01 × 25 = 0.25 gives 1 and
        // 0.013 × 100 = 1.3 gives 2. In double precision 0.1f × 30 would round up to 4 and 0.07f ×
        // 100 to 8, so the product has to stay in single precision.
        var (grid, _) = SideBarRig.Spin(bar, stake, false, FiveThrees);

        Assert.Equal(5 * share, bar.currentReward);
        Assert.All(grid.GetSideExperienceSymbolData().OfType<SymbolSideBarSideExperienceData>(), d => Assert.Equal(share, d.addedReward));
    }

    /// <summary>
    /// Five cells meet a goal of 3. The count stops at 3, but all five add their 10, so the bar
    /// pays 50.
    /// </summary>
    [Fact]
    public void Surplus_cells_still_pay_while_the_count_stops_at_the_goal_and_the_full_bar_pays_and_starts_again()
    {
        using var rig = new SideBarRig(c => c.goal = 3);
        // With two candidates the opening target would depend on the draw, so it is stored first.
        // The next target must differ from it, which leaves only item_05.
        rig.StoreTarget("item_03");
        var bar = rig.Open(["item_03", "item_05"], new SeededRandom(1));

        var (grid, paid) = SideBarRig.Spin(bar, 1_000, false, FiveThrees);
        var record = SideBarRig.Record(grid);

        Assert.Equal(50, paid);
        // The record was written before Spin reset the bar, so it still holds the full state,
        // while the bar itself has already started again at 0 with the new target.
        Assert.Equal((1f, 3, 3, 50L, "item_03", "item_05"), (record.progress, record.numberOfSymbolsCollected, record.numberOfSymbolsToCollect, record.currentReward, record.symbolToCollect, record.nextSymbolToCollect));
        Assert.Equal((0, 0L, "item_05", 3), (bar.numberOfSymbolsCurrentlyCollected, bar.currentReward, bar.symbolToCollect, bar.numberOfSymbolsToCollect));
        Assert.Equal(SymbolSideBarSideExperience.BAR_COMPLETED, Assert.Single(rig.Analytics.Tags));
        Assert.Equal("50", rig.Analytics.Last(SymbolSideBarSideExperience.BAR_COMPLETED)["win_amount"]);
    }

    /// <summary>
    /// The display relies on a record for every such spin, so one is added even when nothing was
    /// collected. The goal is the default 750, and a bar without combinations has a multiplier of
    /// 0.
    /// </summary>
    [Fact]
    public void A_spin_without_the_target_still_leaves_an_empty_record_and_pays_nothing()
    {
        using var rig = new SideBarRig();
        var bar = rig.Open(["item_03"]);

        var (grid, paid) = SideBarRig.Spin(bar, 100, false, NoTarget);
        var record = SideBarRig.Record(grid);

        Assert.Equal((0L, 0, 0f, 0, 750, 750), (paid, record.numberOfSymbolsCollected, record.progress, record.multiplier, record.numberOfSymbolsToCollect, record.nextNumberOfSymbolsToCollect));
    }

    /// <summary>
    /// The free spin passes a stake of 0, so the share comes from the paid spin before it: 0.01 ×
    /// 2,000 = 20 for each of five cells. The paid spin's per-line bet is 2,000 / 25 = 80.
    /// </summary>
    [Fact]
    public void A_free_spin_collects_at_the_last_paid_stake_and_counts_no_stake()
    {
        using var rig = new SideBarRig();
        var bar = rig.Open(["item_03"]);
        SideBarRig.Spin(bar, 2_000, false, NoTarget);
        // Copied before the free spin, so the last check can show that it changed none of the
        // three counters.
        var spins = bar.m_CurrentNumberOfSpins;
        var sum = bar.m_TotalBetsSum;
        var perLine = bar.m_CurrentTotalBets;

        SideBarRig.Spin(bar, 0, true, FiveThrees);

        Assert.Equal(5 * 20, bar.currentReward);
        Assert.Equal((1L, 2_000L, 80L), (spins, sum, perLine));
        Assert.Equal((spins, sum, perLine), (bar.m_CurrentNumberOfSpins, bar.m_TotalBetsSum, bar.m_CurrentTotalBets));
    }

    /// <summary>
    /// Each full bar adds 100 to the goal while the result stays within 1250. From 1250 the next
    /// step would be 1350, so the goal stays there and the last two entries are equal.
    /// </summary>
    [Fact]
    public void Rising_goals_climb_by_the_factor_until_the_next_would_pass_the_maximum()
    {
        using var rig = new SideBarRig(c =>
        {
            c.goal = 750;
            c.ShouldRaiseGoal = true;
            c.RaiseGoalFactor = 100;
            c.MaxGoal = 1250;
        });
        var bar = rig.Open(["item_03"]);
        var goals = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            // Read before filling, so the list starts with the configured goal and not with the
            // first raised one.
            goals.Add(bar.numberOfSymbolsToCollect);
            Fill(bar);
        }

        Assert.Equal([750, 850, 950, 1050, 1150, 1250, 1250], goals);
        Assert.Equal("1250", rig.Stored(SymbolSideBarSideExperience.CURRENT_GOAL));
    }

    [Fact]
    public void The_bar_reloads_as_stored_in_a_new_feature_and_a_paid_bar_stores_its_empty_state()
    {
        using var rig = new SideBarRig(c => c.goal = 12);
        rig.StoreTarget("item_03");
        var first = rig.Open(["item_03", "item_05"], new SeededRandom(2));
        SideBarRig.Spin(first, 1_000, false, FiveThrees);

        // A different seed from the first bar's, so an equal target comes from the store and not
        // from the same draw.
        var second = rig.Open(["item_03", "item_05"], new SeededRandom(9));

        Assert.Equal((5, 50L, first.symbolToCollect, 12), (second.numberOfSymbolsCurrentlyCollected, second.currentReward, second.symbolToCollect, second.numberOfSymbolsToCollect));
        Assert.Equal(1_000, second.m_TotalBetsSum);
        // The sum of bets is stored with the tag as a separate argument of the preferences writer,
        // while the other keys have the tag appended; tagInFront selects the first form.
        Assert.Equal(("5", "50", "1000"), (rig.Stored(SymbolSideBarSideExperience.NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS), rig.Stored(SymbolSideBarSideExperience.CURRENT_REWARD), rig.Stored(SymbolSideBarSideExperience.SUM_TOTAL_BETS, tagInFront: true)));

        // This spin brings the bar to 10 of 12 and the next one fills it. All fifteen cells have
        // paid 10 by then, so the payout is 150 although the count stops at 12.
        SideBarRig.Spin(second, 1_000, false, FiveThrees);
        var paid = SideBarRig.Spin(second, 1_000, false, FiveThrees).Paid;
        var third = rig.Open(["item_03", "item_05"]);

        Assert.Equal(150, paid);
        Assert.Equal((0, 0L, "item_05"), (third.numberOfSymbolsCurrentlyCollected, third.currentReward, third.symbolToCollect));
        // The payout has to clear the stored values as well, or the next visit would load a bar
        // that was already paid.
        Assert.Equal(("0", "0", "0"), (rig.Stored(SymbolSideBarSideExperience.NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS), rig.Stored(SymbolSideBarSideExperience.CURRENT_REWARD), rig.Stored(SymbolSideBarSideExperience.SUM_TOTAL_BETS, tagInFront: true)));
    }

    /// <summary>
    /// Text that is no number reads as 0, a negative count is raised to 0, and 999 is lowered to
    /// the goal of 10.
    /// </summary>
    [Theory]
    [InlineData("abc", 0)]
    [InlineData("-4", 0)]
    [InlineData("999", 10)]
    public void A_stored_count_that_is_no_number_or_out_of_range_is_read_within_the_goal(string stored, int expected)
    {
        using var rig = new SideBarRig(c => c.goal = 10);
        Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS + SideBarRig.Tag, stored);

        var bar = rig.Open(["item_03"]);

        Assert.Equal(expected, bar.numberOfSymbolsCurrentlyCollected);
    }

    /// <summary>
    /// A goal of zero or less is replaced by DefaultGoal and logged, so progress is not divided by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public void A_goal_below_one_in_the_machine_or_the_store_is_logged_and_the_bar_still_fills(int goal)
    {
        using var rig = new SideBarRig(c => c.goal = goal);
        var bar = rig.Open(["item_03"]);

        Assert.Equal(SymbolSideBarSideExperienceOdds.DefaultGoal, bar.numberOfSymbolsToCollect);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("below 1", StringComparison.Ordinal));

        // Now the bad value is written under the stored goal's key, which checks the reading of
        // the store and not just that of the configuration.
        Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.CURRENT_GOAL + SideBarRig.Tag, goal.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var reopened = rig.Open(["item_03"]);
        Assert.Equal(SymbolSideBarSideExperienceOdds.DefaultGoal, reopened.numberOfSymbolsToCollect);
    }

    [Theory]
    [InlineData(new[] { "A", "A" }, "A", "A")]
    [InlineData(new[] { "A" }, "A", "A")]
    [InlineData(new[] { "A", "B" }, "A", "B")]
    [InlineData(new[] { "A", "A", "B" }, "B", "A")]
    public void The_next_target_differs_from_the_current_one_whenever_a_candidate_does(string[] candidates, string current, string next)
    {
        // The current target is left out as long as another name remains: from A, A, B with B
        // current only A is left. When every candidate equals the current target, it is returned
        // again and the draw does not fail.
        using var rig = new SideBarRig();
        var bar = rig.Open(candidates, new SeededRandom(4));

        // Repeated because the choice is random; a single draw could give the right name by
        // chance.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(next, bar.getNewRandomSymbolToCollect(current));
        }
    }

    /// <summary>
    /// An empty candidate list falls back to the feature's optional names.
    /// </summary>
    [Fact]
    public void Without_candidates_the_targets_come_from_the_optional_names_and_never_repeat()
    {
        using var rig = new SideBarRig();
        var bar = rig.Open([], new SeededRandom(8));
        var drawn = new HashSet<string>();
        var current = "item_04";
        for (var i = 0; i < 200; i++)
        {
            var next = bar.getNewRandomSymbolToCollect(current);
            Assert.NotEqual(current, next);
            drawn.Add(next);
            current = next;
        }

        // After 200 draws each optional name has come up and no other has. The set holds each name
        // once, so equality also needs the optional list to be free of duplicates.
        Assert.Equal(bar.optionalSymbolsToCollect.Order(), drawn.Order());
    }

    [Theory]
    [InlineData("123,456,712,456,124", 6)]  // both kinds: every cell of each
    [InlineData("134,456,734,456,134", 0)]  // no NORMAL_2: nothing
    public void A_combination_bar_collects_all_or_nothing(string reels, int collected)
    {
        // The first grid holds three NORMAL_1 and three NORMAL_2 cells, so all six count. The
        // second has two NORMAL_1 cells but no NORMAL_2, and one missing kind is enough to collect
        // nothing.
        using var rig = new SideBarRig(c => Combination(c, [NORMAL_1, NORMAL_2]));
        var bar = rig.Open();

        var (grid, _) = SideBarRig.Spin(bar, 100, false, reels.Split(','));

        Assert.Equal(collected, grid.GetSideExperienceSymbolData().OfType<SymbolSideBarSideExperienceData>().Count());
        Assert.Equal(collected, bar.numberOfSymbolsCurrentlyCollected);
        Assert.Equal(1, SideBarRig.Record(grid).multiplier);
    }

    /// <summary>
    /// In this mode the reward follows the bets and not the cells: it grows even on a spin without
    /// the combination, while the count rises by one for each spin that has it, however many cells
    /// match.
    /// </summary>
    [Fact]
    public void The_average_bet_mode_grows_the_reward_every_spin_and_counts_one_per_combination_spin()
    {
        using var rig = new SideBarRig(c =>
        {
            Combination(c, [NORMAL_1, NORMAL_2]);
            c.SymbolCombinationSideBarConfig.HasAvgBetRewardPerSpin = true;
            c.SymbolCombinationSideBarConfig.AvgBetMultiplier = 2f;
        });
        var bar = rig.Open();

        // This grid has no NORMAL_2, so it adds a share of 25 and a per-line bet of 2,500 / 25 =
        // 100, but nothing to the count.
        SideBarRig.Spin(bar, 2_500, false, "134", "456", "734", "456", "134");
        var (grid, _) = SideBarRig.Spin(bar, 2_500, false, "123", "456", "712", "456", "124");

        // Two spins of 25 a share and an average per-line bet of 100: 2 × 100 + 50.
        Assert.Equal(250, bar.currentReward);
        Assert.Equal(1, bar.numberOfSymbolsCurrentlyCollected);
        Assert.All(grid.GetSideExperienceSymbolData().OfType<SymbolSideBarSideExperienceData>(), d => Assert.Equal(0, d.addedReward));
        // The parts of the formula are stored, not just its result: 200 as the sum of per-line
        // bets, 2 spins and 50 of shares. A reopened bar needs them to continue the average.
        Assert.Equal(("200", "2", "50"), (rig.Stored(SymbolSideBarSideExperience.CURRENT_TOTAL_BETS), rig.Stored(SymbolSideBarSideExperience.CURRENT_NUMBER_OF_SPINS), rig.Stored(SymbolSideBarSideExperience.CURRENT_BETS_REWARD)));
        Assert.Equal((200L, 2L, 50L), (rig.Open().m_CurrentTotalBets, rig.Open().m_CurrentNumberOfSpins, rig.Open().m_CurrentBetsReward));
    }

    /// <summary>
    /// Six cells of 10 make 60, and the only multiplier on offer makes it 240. The record carries
    /// both: 60 as its progressive value and 240 as its current reward.
    /// </summary>
    [Fact]
    public void A_full_multiplied_combination_bar_pays_the_multiplied_reward_while_the_store_keeps_it_unmultiplied()
    {
        using var rig = new SideBarRig(c =>
        {
            c.goal = 5;
            Combination(c, [NORMAL_1, NORMAL_2]);
            c.SymbolCombinationSideBarConfig.shouldMultiplyWin = true;
            c.SymbolCombinationSideBarConfig.multiplierValues = [new WeightedValue(4, 1)];
        });
        var bar = rig.Open();
        var grid = SideBarRig.Grid("123", "456", "712", "456", "124");
        // Called directly because SideBarRig.Spin would pay and reset the full bar before the
        // reward and the store are read.
        bar.ModifyResultSetAfterCalculation(grid, 1_000, false, 0, 1_000, 1_000);
        var record = SideBarRig.Record(grid);

        Assert.Equal((4, 60L, 240L, 1f), (record.multiplier, record.progressiveValue, record.currentReward, record.progress));
        Assert.Equal("60", rig.Stored(SymbolSideBarSideExperience.CURRENT_REWARD));
        Assert.Equal(240, bar.getReward());
        Assert.Equal("240", rig.Analytics.Last(SymbolSideBarSideExperience.BAR_COMPLETED)["win_amount"]);
    }

    // The multiplier is the spin's own draw (its random source, as every other draw of the spin), by
    // weight: 2 at 60, 3 at 30, 5 at 10 of 100.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(59, 2)]
    [InlineData(60, 3)]
    [InlineData(89, 3)]
    [InlineData(90, 5)]
    [InlineData(99, 5)]
    public void A_full_multiplied_combination_bar_draws_its_multiplier_by_weight_on_the_spins_random_source(int draw, int multiplier)
    {
        using var rig = new SideBarRig(c =>
        {
            c.goal = 5;
            Combination(c, [NORMAL_1, NORMAL_2]);
            c.SymbolCombinationSideBarConfig.shouldMultiplyWin = true;
            c.SymbolCombinationSideBarConfig.multiplierValues = [new WeightedValue(2, 60), new WeightedValue(3, 30), new WeightedValue(5, 10)];
        });
        // the opening target and the full bar's next target are drawn first
        var random = new Frelvik.Game.Tests.SpinEngine.QueuedRandom(0, 0, draw);
        var bar = rig.Open(random: random);
        var grid = SideBarRig.Grid("123", "456", "712", "456", "124");
        bar.ModifyResultSetAfterCalculation(grid, 1_000, false, 0, 1_000, 1_000);

        // The multiplier is drawn from 0 up to the weights' total of 100. Draws 0 to 59 fall to 2,
        // 60 to 89 to 3 and 90 to 99 to 5, so a draw of 60 pays 60 × 3 = 180.
        Assert.Contains((0, 100), random.Asked);
        Assert.Equal((multiplier, 60L * multiplier), (SideBarRig.Record(grid).multiplier, bar.getReward()));
    }

    /// <summary>
    /// The same grid would give six cells in a paid spin. Here the feature adds no record at all,
    /// unlike a spin that merely collects nothing.
    /// </summary>
    [Fact]
    public void A_combination_bar_set_to_rest_in_free_spins_adds_no_record_there()
    {
        using var rig = new SideBarRig(c =>
        {
            Combination(c, [NORMAL_1, NORMAL_2]);
            c.SymbolCombinationSideBarConfig.ShouldDisableDuringFreeSpins = true;
        });
        var bar = rig.Open();

        var (grid, _) = SideBarRig.Spin(bar, 0, true, "123", "456", "712", "456", "124");

        Assert.Empty(grid.GetSideExperiencesResultData());
        Assert.Equal(0, bar.numberOfSymbolsCurrentlyCollected);
    }

    /// <summary>
    /// Five cells match on the grid, but only the two passed in are looked at: a NORMAL_3, which
    /// counts, and a NORMAL_4, which does not. The spin counter stays at 0, since a cascade belongs
    /// to a spin already begun.
    /// </summary>
    [Fact]
    public void A_cascade_collects_only_the_cells_it_brought_in()
    {
        using var rig = new SideBarRig();
        var bar = rig.Open(["item_03"]);
        var grid = SideBarRig.Grid(FiveThrees);

        bar.ModifyResultSetAfterCascade(grid, [grid.actualSymbols[0][0]!, grid.actualSymbols[1][0]!]);

        Assert.Equal(1, bar.numberOfSymbolsCurrentlyCollected);
        Assert.Equal(0, bar.m_CurrentNumberOfSpins);
    }

    /// <summary>
    /// Opening the machine attaches the stored state to the first grid: 5 of 40, so a progress of
    /// 0.125, with the reward of 50. Nothing is being completed, so the next target equals the
    /// current one.
    /// </summary>
    [Fact]
    public void The_first_grid_carries_the_bar_as_stored()
    {
        using var rig = new SideBarRig(c => c.goal = 40);
        var first = rig.Open(["item_03"]);
        SideBarRig.Spin(first, 1_000, false, FiveThrees);
        var grid = SideBarRig.Grid(NoTarget);

        rig.Open(["item_03"]).addSideExperienceInitialData(grid);
        var record = SideBarRig.Record(grid);

        Assert.Equal(("item_03", "item_03", 5, 40, 50L, 0.125f, 0), (record.symbolToCollect, record.nextSymbolToCollect, record.numberOfSymbolsCollected, record.numberOfSymbolsToCollect, record.currentReward, record.progress, record.multiplier));
    }

    /// <summary>
    /// Switches the bar from one target symbol to a set of kinds that must all appear in the same
    /// spin.
    /// </summary>
    private static void Combination(SymbolSideBarConfiguration configuration, List<Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS> kinds)
    {
        configuration.SymbolCombinationSideBarConfig.ShouldCollectCombination = true;
        configuration.SymbolCombinationSideBarConfig.SymbolsToCollect = kinds;
    }

    /// <summary>
    /// Spins until a payout, five symbols at a time, so a goal of 750 takes 150 spins. The bar's
    /// target must be in FiveThrees and its reward above 0, otherwise the loop does not end.
    /// </summary>
    private static void Fill(SymbolSideBarSideExperience bar)
    {
        while (SideBarRig.Spin(bar, 100, false, FiveThrees).Paid == 0)
        {
        }
    }
}
