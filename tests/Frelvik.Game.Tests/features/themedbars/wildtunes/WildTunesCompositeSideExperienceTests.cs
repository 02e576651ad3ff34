/*
 * Checks the bar's bookkeeping without any display: WildTunesRig spins with a chosen number of
 * keys, and the tests read the feature's counters, the bar record, the stage record and the stored
 * preferences. Three fills open a stage. A machine stage has to spin until experienceSpinsLeft is
 * 0 before keys count again, while a pick stage is settled within the filling spin. ScriptedRandom
 * fixes the draws where a test needs a certain stage or score, and a second rig over the same
 * store plays the part of a restart.
 */
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;
using static Frelvik.Game.Features.ThemedBars.WildTunes.WildTunesCompositeSideExperience;

namespace Frelvik.Game.Tests.Features.ThemedBars.WildTunes;

/// <summary>The wild-tunes bar: counting keys, paying fills, stepping stages, the average bet, the main machine's free spins and the stored bar.</summary>
[Collection(GameStatics.Name)]
public sealed class WildTunesCompositeSideExperienceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order and before the constructor body, so the services scope
    /// is already open when the host starts and the configuration is created. Dispose closes them
    /// in reverse.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();

    public WildTunesCompositeSideExperienceTests() =>
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));

    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    // Every spin of the rig adds a tenth of its 200-coin stake; a bar takes four spins (15, 15, 15, 3 keys).
    [Fact]
    public void The_first_two_fills_pay_the_accumulated_tenths_and_the_third_pays_none_and_splits_into_two_machines()
    {
        var rig = new WildTunesRig();
        rig.FillBar();
        // Four spins add 20 coins each, hence 80. The record keeps the full count of 48 for the
        // display, while the feature's own counter below is already back at 0 for the next bar.
        Assert.Equal((80L, 1, 48), (rig.BarRecord!.additionalWinValue, rig.BarRecord.numberOfFills, rig.BarRecord.barCurrentFill));
        Assert.Equal(80, rig.Feature.getReward());
        Assert.Equal((0, 1), (rig.Feature.barCollection, rig.Feature.numberOfFills));
        Assert.Null(rig.StageRecord);

        rig.FillBar();
        Assert.Equal((80L, 2), (rig.BarRecord!.additionalWinValue, rig.BarRecord.numberOfFills));

        rig.FillBar();
        Assert.Equal((0L, 3), (rig.BarRecord!.additionalWinValue, rig.BarRecord.numberOfFills));
        Assert.Equal(0, rig.Feature.getReward());
        Assert.True(rig.StageRecord!.setTwoSystems);
        // The third fill grants 14 free spins instead of coins, played on machines 1 and 3.
        Assert.Equal((14, 14), (rig.Feature.GetAdditionalFreeSpins(), rig.Feature.experienceSpinsLeft));
        Assert.True(rig.Feature.shouldRewardScatter(rig.Last!.resultSet));
        Assert.Equal([1, 3], rig.Feature.getActiveMachinesIDs());
        // The sums behind the average bet start again with each stage, so the next average covers
        // just the spins since this one.
        Assert.Equal((0L, 0, 0L), (rig.Feature.betSum, rig.Feature.numberOfSpinsPreformed, rig.Feature.barFillAccumulatedAmount));
    }

    [Fact]
    public void A_spin_without_keys_adds_no_bar_record_and_a_spin_with_keys_adds_its_cells()
    {
        var rig = new WildTunesRig();
        rig.Spin(0);
        Assert.Null(rig.BarRecord);
        var result = rig.Spin(4);
        Assert.Equal(4, rig.BarRecord!.barCurrentFill);
        // Counts the cells marked for animation on the main machine's grid (ID 0); there is one
        // for each key counted into the bar.
        var marked = result.getResultForID(0).resultSet.actualSymbols.SelectMany(c => c).Count(cell => cell!.sideExperiences.OfType<WildTunesCompositeSideExperienceSymbolData>().Any(d => d.shouldAnimate));
        Assert.Equal(4, marked);
    }

    // The stages in order: two machines, regular pick, four machines, multiplier pick, then a draw of the four.
    [Fact]
    public void Third_fills_step_through_the_five_stages_and_the_fifth_draws_one_of_the_four()
    {
        var rig = new WildTunesRig(random: new ScriptedRandom(ints: [50, 3, 50, 3]));
        var seen = new List<string>();
        for (var stage = 0; stage < 5; stage++)
        {
            rig.FillBar();
            rig.FillBar();
            rig.FillBar();
            var record = rig.StageRecord!;
            seen.Add(Flags(record) + (record.isRandomBonus ? "*" : string.Empty));
            // Pick stages leave no spins, so this loop runs for the machine stages alone. Its
            // spins carry 15 keys on purpose: were they counted, the next three fills would no
            // longer line up with the next stage.
            while (rig.Feature.experienceSpinsLeft > 0)
            {
                rig.Spin(15);
            }
        }

        Assert.Equal(["two", "regular", "four", "multiplier", "two*"], seen);
        Assert.Equal(eWildTunesBarState.FIFTH_STATE, rig.Feature.currentBarState);
    }

    [Theory]
    [InlineData(0, "two")]
    [InlineData(1, "regular")]
    [InlineData(2, "four")]
    [InlineData(3, "multiplier")]
    public void After_the_fourth_stage_a_quarter_draw_picks_the_stage_and_marks_it_random(int draw, string stage)
    {
        var random = new ScriptedRandom(ints: [50, 3, 50, 3]);
        var rig = new WildTunesRig(random: random);
        for (var i = 0; i < 4; i++)
        {
            rig.FillBar();
            rig.FillBar();
            rig.FillBar();
            // Stages one and three have to be played out here, because their spins do not fill the
            // bar.
            while (rig.Feature.experienceSpinsLeft > 0)
            {
                rig.Spin(0);
            }
        }

        rig.FillBar();
        rig.FillBar();
        // Queued just before the filling spin, so that the stage draw takes the first value. The
        // two values behind it serve the cases that lead to a pick.
        random.QueueInts(draw, 50, 3);
        rig.FillBar();
        Assert.Equal((stage, true), (Flags(rig.StageRecord!), rig.StageRecord!.isRandomBonus));
        // The stage must come from a draw over 0 to 3, with 4 exclusive, which gives each of the
        // four stages a quarter.
        Assert.Contains((0, 4), random.IntDraws);
    }

    [Fact]
    public void A_machine_stage_spins_its_machines_at_the_average_bet_counts_no_keys_and_ends_on_one_machine()
    {
        var rig = new WildTunesRig();
        rig.FillBar();
        rig.FillBar();
        rig.Spin(15, bet: 30);
        rig.Spin(15, bet: 30);
        rig.Spin(15, bet: 30);
        rig.Spin(3, bet: 30);
        // The average runs over every spin since the last stage: (8 × 10 + 4 × 30) / 12.
        var average = rig.Feature.spinAverageBet;
        // 200 / 12 is 16.67 and the fraction is dropped, so the average is 16.
        Assert.Equal(16, average);
        // A bet of 10 makes a 200-coin stake on one machine, so a machine costs 20 bets and two
        // cost 40: 16 × 40 = 640.
        Assert.Equal(average * 40, rig.Feature.getAverageBetForNextSpin());
        Assert.True(rig.Feature.shoudUseAverageBetNextSpin());
        for (var spin = 1; spin <= 14; spin++)
        {
            // These 15 keys would complete a bar within four spins if they counted; barCollection
            // has to stay at 0 throughout the stage.
            rig.Spin(15);
            Assert.Equal([1, 3], rig.Last!.serviceToResultDict.Keys.Order());
            Assert.True(rig.Feature.shouldChangeBet(10, default));
            // The player's bet of 10 is replaced by the average of 16 for as long as the stage
            // runs.
            Assert.Equal(average, rig.Feature.getNewBet(10));
            Assert.Equal(0, rig.Feature.barCollection);
            // Only the fourteenth spin carries the order to return to one machine. A spin without
            // a stage record gives null here, which compares as false.
            Assert.Equal(spin == 14, rig.StageRecord?.setOneSystem == true);
        }

        Assert.Equal([0], rig.Feature.getActiveMachinesIDs());
        Assert.False(rig.Feature.shoudUseAverageBetNextSpin());
        // The first spin after the stage is back on the player's own bet and fills the bar again,
        // from 0 to 2.
        rig.Spin(2);
        Assert.False(rig.Feature.shouldChangeBet(10, default));
        Assert.Equal(2, rig.Feature.barCollection);
    }

    [Fact]
    public void The_four_machine_stage_spins_seven_free_spins_on_machines_one_to_four()
    {
        var rig = new WildTunesRig(random: new ScriptedRandom(ints: [50, 3]));
        for (var i = 0; i < 3; i++)
        {
            rig.FillBar();
        }

        while (rig.Feature.experienceSpinsLeft > 0)
        {
            rig.Spin(0);
        }

        // Six fills pass two stages: the first three settle the regular pick, the next three open
        // the four machines.
        for (var i = 0; i < 6; i++)
        {
            rig.FillBar();
        }

        Assert.True(rig.StageRecord!.setFourSystems);
        Assert.Equal(7, rig.Feature.GetAdditionalFreeSpins());
        // Four machines at 20 bets each make 80.
        Assert.Equal(rig.Feature.spinAverageBet * 80, rig.Feature.getAverageBetForNextSpin());
        rig.Spin(0);
        Assert.Equal([1, 2, 3, 4], rig.Last!.serviceToResultDict.Keys.Order());
    }

    // A scatter of N on the main machine: that spin and the next N − 1 leave the fill and the store alone.
    [Fact]
    public void A_main_machine_scatter_of_three_skips_that_spin_and_two_more_and_the_third_completes_the_bar()
    {
        var rig = new WildTunesRig();
        rig.Spin(15);
        rig.Spin(15);
        rig.Spin(15, scatterFreeSpins: 3);
        // The scatter's own spin already counts as one of the three, so two remain.
        Assert.Equal(2, rig.Feature.freeSpinsLeft);
        rig.Spin(15);
        // 45 + 15 = 60 is past the 48 of a full bar, yet the count is not reset. The record
        // already reports fill 1 while the feature's own numberOfFills waits for the free spins to
        // end.
        Assert.Equal(60, rig.Feature.barCollection);
        Assert.Equal(1, rig.BarRecord!.numberOfFills);
        rig.Spin(5);
        Assert.Equal((65, 0), (rig.Feature.barCollection, rig.Feature.numberOfFills));
        // The stored 60 dates from the paying spin before; the five keys of this free spin stay
        // out of the store.
        Assert.Equal(60, PlayerPreferencesWriter.GetInt(COLLECT_AMOUNT, WildTunesRig.Tag));
        // The first spin after the free spins completes the pending bar even without a key, and
        // only now do the counters and the store move on.
        rig.Spin(0);
        Assert.Equal((0, 1), (rig.Feature.barCollection, rig.Feature.numberOfFills));
        Assert.Equal(0, PlayerPreferencesWriter.GetInt(COLLECT_AMOUNT, WildTunesRig.Tag));
        Assert.Equal(1, PlayerPreferencesWriter.GetInt(NUMBER_OF_FILLS, WildTunesRig.Tag));
    }

    // Without this a restart after the paying free spin would find the old coins and pay them again.
    [Fact]
    public void A_fill_paid_during_the_main_machines_free_spins_is_stored_with_that_spin()
    {
        var rig = new WildTunesRig();
        rig.Spin(15);
        rig.Spin(15);
        rig.Spin(15, scatterFreeSpins: 3);
        rig.Spin(15);
        // The bar pays at the fourth spin, 4 × 20 = 80, though its completion is still held back
        // by the free spins.
        Assert.Equal(80, rig.Feature.getReward());
        Assert.Equal(0, PlayerPreferencesWriter.GetLong(COLLECT_VALUE, WildTunesRig.Tag));

        var reopened = new WildTunesRig(rig.Store);
        Assert.Equal(0, reopened.Feature.barFillAccumulatedAmount);
    }

    [Fact]
    public void A_reopened_machine_restores_the_bar_and_its_opening_record_but_a_running_stage_opens_on_one_machine()
    {
        var rig = new WildTunesRig();
        rig.FillBar();
        rig.FillBar();
        // Leaves a bar that is partly full, so the restored count of 7 can be told from a fresh
        // start.
        rig.Spin(7);
        var reopened = new WildTunesRig(rig.Store);
        Assert.True(reopened.Feature.hadPreviousData);
        Assert.Equal((7, 2, rig.Feature.betSum, rig.Feature.numberOfSpinsPreformed, rig.Feature.barFillAccumulatedAmount),
            (reopened.Feature.barCollection, reopened.Feature.numberOfFills, reopened.Feature.betSum, reopened.Feature.numberOfSpinsPreformed, reopened.Feature.barFillAccumulatedAmount));
        var grids = new CompositeResultSet();
        grids.resultSets.Add(rig.Grid(0));
        reopened.Feature.addSideExperienceInitialData(grids);
        var opening = grids.resultSets[0].GetSideExperiencesResultData().OfType<WildTunesCompositeSideExperienceResultData>().Single();
        Assert.Equal((7, 2), (opening.barCurrentFill, opening.numberOfFills));

        reopened.FillBar();
        Assert.True(reopened.StageRecord!.setTwoSystems);
        var midStage = new WildTunesRig(reopened.Store);
        // The remaining free spins are not resumed: the machine opens on its main machine alone.
        // The stored state has already moved on to the second stage, so the interrupted one is not
        // granted again.
        Assert.Equal([0], midStage.Feature.getInitialStateMachineIDs());
        Assert.Equal(eWildTunesBarState.SECOND_STATE, midStage.Feature.currentBarState);
    }

    [Fact]
    public void A_fresh_machine_adds_no_opening_record()
    {
        var rig = new WildTunesRig();
        var grid = rig.Grid(0);
        rig.Feature.addSideExperienceInitialData(grid);
        Assert.False(rig.Feature.hadPreviousData);
        Assert.Empty(grid.GetSideExperiencesResultData());
    }

    [Theory]
    [InlineData(NUMBER_OF_FILLS, "7")]
    [InlineData(BONUS_STATE, "9")]
    [InlineData(COLLECT_VALUE, "lots")]
    [InlineData(BET_SUM, "-5")]
    public void A_stored_value_out_of_range_or_unreadable_is_logged_and_starts_from_nothing(string key, string text)
    {
        var store = new MemorySettingsStore();
        var rig = new WildTunesRig(store);
        rig.Spin(5);
        // Spoils a single key among valid ones. The five keys collected must survive the
        // reopening, so a bad value resets its own entry and not the whole bar.
        store.SetString(PlayerPreferencesWriter.StoredKey(key, WildTunesRig.Tag), text);
        var reopened = new WildTunesRig(store);
        Assert.Equal(5, reopened.Feature.barCollection);
        // The log entry has to name both the machine's tag and the key, or the broken entry could
        // not be found.
        Assert.Contains(reopened.Logs.Errors, e => e.Contains(WildTunesRig.Tag, StringComparison.Ordinal) && e.Contains(key, StringComparison.Ordinal));
    }

    // m = 6 draws its score from 20 .. 90 (600 / 6 = 100 exclusive) and pays average × 6 × score.
    [Theory]
    [InlineData(90)]
    [InlineData(20)]
    public void A_multiplier_pick_of_six_scores_between_20_and_90_and_pays_average_times_six_times_score(int score)
    {
        var random = new ScriptedRandom(ints: [50, 3]);
        var rig = new WildTunesRig(random: random);
        for (var i = 0; i < 3; i++)
        {
            rig.FillBar();
        }

        while (rig.Feature.experienceSpinsLeft > 0)
        {
            rig.Spin(0);
        }

        for (var i = 0; i < 6; i++)
        {
            rig.FillBar();
        }

        while (rig.Feature.experienceSpinsLeft > 0)
        {
            rig.Spin(0);
        }

        // The first three of these fills settle the fourth stage's multiplier pick and the other
        // two lead up to the fifth stage, whose choice is drawn.
        for (var i = 0; i < 5; i++)
        {
            rig.FillBar();
        }

        // The leading 3 is that stage draw and brings the multiplier pick again. The score is
        // queued in tens, so 9 stands for 90.
        random.QueueInts(3, 95, score / 10, 5);
        rig.FillBar();
        var record = rig.StageRecord!;
        Assert.True(record.setMultiplierPickingBonus);
        Assert.Equal(6, record.bonusMultiplier);
        Assert.Equal(score, record.pickingBonusResults.Sum());
        // With an average bet of 10, a score of 90 would pay 10 × 6 × 90 = 5,400.
        Assert.Equal(record.averageBet * 6 * score, record.additionalWinValue);
        Assert.Equal(record.additionalWinValue, rig.Feature.getReward());
        // The upper bound is exclusive: tens from 2 to 9 give 20 to 90, which keeps the score
        // below 100.
        Assert.Contains((2, 10), random.IntDraws);
        Assert.Equal(record.pickingBonusResults.Order(), record.pickingBonusResults);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public void A_regular_pick_pays_the_average_bet_times_its_rows_which_stand_ascending(int seed)
    {
        // Seeded rather than scripted, so the ranges are checked against whole draw sequences; the
        // seed keeps each case repeatable.
        var rig = new WildTunesRig(random: new SeededRandom((ulong)seed));
        for (var i = 0; i < 3; i++)
        {
            rig.FillBar();
        }

        while (rig.Feature.experienceSpinsLeft > 0)
        {
            rig.Spin(0);
        }

        for (var i = 0; i < 3; i++)
        {
            rig.FillBar();
        }

        var record = rig.StageRecord!;
        Assert.True(record.setRegularPickingBonus);
        Assert.Equal(1, record.bonusMultiplier);
        Assert.InRange(record.pickingBonusResults.Count, 1, 6);
        Assert.InRange(record.pickingBonusResults.Sum(), 120, 590);
        // The rig spins at one bet throughout, so the average equals it. A row sum of 120 at a bet
        // of 10 would pay 1,200.
        Assert.Equal(WildTunesRig.Bet, record.averageBet);
        Assert.Equal(record.averageBet * record.pickingBonusResults.Sum(), record.additionalWinValue);
        Assert.Equal(record.pickingBonusResults.Order(), record.pickingBonusResults);
    }

    /// <summary>
    /// Names the first stage flag that is set, or answers an empty string for a record that sets
    /// none of the four, such as the return to one machine.
    /// </summary>
    private static string Flags(WildTunesCompositeSideExperienceResultData r) =>
        r.setTwoSystems ? "two" : r.setRegularPickingBonus ? "regular" : r.setFourSystems ? "four" : r.setMultiplierPickingBonus ? "multiplier" : string.Empty;
}
