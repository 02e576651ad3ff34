/*
 * Plays spins on the hot-road rig and follows one collected scatter through everything it touches:
 * the drawn reward, the record on the grid, the spins added to the scatter win, the bar's count
 * and the analytics events. HotRoadRig.Spin gives back the grid, the calculated result and the
 * extra spins granted, while the feature keeps its count and bet sums from spin to spin. The order
 * of spins in a test therefore matters, and a stored count is set before the spin that should use
 * it.
 */
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using static Frelvik.Game.Tests.Features.ThemedBars.HotRoad.HotRoadRig;

namespace Frelvik.Game.Tests.Features.ThemedBars.HotRoad;

/// <summary>
/// The hot-road bar on the rig's grid: what a collected scatter draws, records and reports, the
/// completing scatter's super bonus and its average bet, which scatters count, and the machines
/// the bar refuses.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HotRaodBonusSideExperienceTests
{
    /// <summary>
    /// The scatter win's amount is a number of free spins, not coins. Single also fails the test if
    /// the spin has no scatter win or more than one.
    /// </summary>
    private static long ScatterSpins(Frelvik.Game.SpinEngine.Spins.ISpinResult result) =>
        result.specialWins.Single(w => w.symbolType == OddsData.SYMBOLS.SCATTER).winAmount;

    public static TheoryData<string, int, int, int> Rewards => new()
    {
        // case, draw, extra spins, spins on the scatter win
        { "three extra", THREE, 3, 13 },
        { "two extra", TWO, 2, 12 },
        { "a bet multiplier grants nothing", MULTIPLIER, 0, 10 },
    };

    /// <summary>
    /// The scatter win itself brings 10 spins and the draw adds to them, so a draw of three gives
    /// 13. The record and the event use a base of 5 instead, so the same spin reports 5 + 3 = 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rewards))]
    public void An_ordinary_scatter_fills_the_bar_by_one_and_adds_its_drawn_free_spins(string @case, int draw, int extra, int spins)
    {
        using var rig = new HotRoadRig();
        var (grid, result, granted) = rig.Spin(Scatters, draw);

        var record = Scatter(grid);
        Assert.True(extra == record.FreeSpinWon, @case);
        Assert.Equal((1, 5, false), (record.CurrentCollected, record.BaseFreeSpins, record.ShouldResetNeedle));
        Assert.Equal(extra, granted);
        Assert.Equal(spins, ScatterSpins(result));
        Assert.Equal(1, rig.Feature.m_BarCurrentCollected);
        var picking = rig.Analytics.Last(HotRaodBonusSideExperience.SCATTER_PICKING_BONUS_EVENT);
        Assert.Equal([("total_free_spins", $"{extra + 5}"), ("additional_free_spins_bonus", $"{extra}"), ("base_free_spins", "5")], picking.Select(p => (p.Key, p.Value!)));
        Assert.DoesNotContain(HotRaodBonusSideExperience.BAR_COMPLETED_EVENT, rig.Analytics.Tags);
        // Exactly one draw is made per collected scatter; a further draw would shift the sequence
        // for whatever draws next.
        Assert.Equal([(0, 100)], rig.Random.IntDraws);
    }

    [Fact]
    public void The_tenth_scatter_empties_the_bar_shows_it_full_and_raises_its_spins_to_the_super_bonus()
    {
        using var rig = new HotRoadRig();
        rig.StoreCount("{\"currentCollected\":\"9\"}");
        var (grid, result, granted) = rig.Spin(Scatters, TWO, bet: 4);

        var record = Scatter(grid);
        Assert.Equal((2, 10, 20, true), (record.FreeSpinWon, record.CurrentCollected, record.BaseFreeSpins, record.ShouldResetNeedle));
        // The base rises from 5 to 20 and the draw adds 2, so 20 - 5 + 2 = 17 spins are granted on
        // top of the scatter win's 10, which gives 27. The event reports 20 + 2 = 22.
        Assert.Equal(17, granted);
        Assert.Equal(27, ScatterSpins(result));
        // The bar is already empty while the record still says 10, so the display can show a full
        // bar before the needle is reset.
        Assert.Equal(0, rig.Feature.m_BarCurrentCollected);
        Assert.True(rig.Feature.m_IsSuperBonus);
        var completed = rig.Analytics.Last(HotRaodBonusSideExperience.BAR_COMPLETED_EVENT);
        // The sum of 100 is the single bet of 4 times 25, and the completing spin is itself
        // counted.
        Assert.Equal(
            [("sum_coins_bets", "100"), ("cnt_spins", "1"), ("cnt_symbols", "10"), ("additional_free_spins_bonus", "2"), ("base_free_spins", "20"), ("total_free_spins", "22")],
            completed.Select(p => (p.Key, p.Value!)));
        Assert.Equal("22", rig.Analytics.Last(HotRaodBonusSideExperience.SCATTER_PICKING_BONUS_EVENT)["total_free_spins"]);
        // The sums restart at completion, after the event has taken them, so the next average
        // covers only the spins since then.
        Assert.Equal((0, 0, 0), (rig.Feature.m_NumberOfSpins, rig.Feature.m_BetSum, rig.Feature.m_TotalBetsSum));
    }

    [Fact]
    public void The_super_bonus_free_spins_play_at_the_average_paid_bet_until_the_next_paid_spin()
    {
        // With a target of 1, the first scatter completes the bar.
        using var rig = new HotRoadRig(bar => bar.BarCollectionTarget = 1);
        rig.Spin(NoScatter, bet: 100);
        rig.Spin(NoScatter, bet: 200);
        rig.Spin(Scatters, THREE, bet: 250);
        // The completing spin belongs to the average: (100 + 200 + 250) / 3 = 183.33, cut to 183.
        Assert.Equal(183, rig.Feature.m_AvgBet);

        rig.Spin(NoScatter, bet: 250, inFreeSpins: true, owed: 5);
        Assert.Equal(183, rig.LastBet);

        // A paid spin plays at its own bet and ends the super bonus. It also leaves a record with
        // count 0 for the spin start, which shows the emptied bar.
        var (after, _, _) = rig.Spin(NoScatter, bet: 250);
        Assert.Equal(250, rig.LastBet);
        Assert.False(rig.Feature.m_IsSuperBonus);
        Assert.Equal([(0, 0, SideExperienceWinPosition.AT_SPIN_START)], Records(after).Select(r => (r.FreeSpinWon, r.CurrentCollected, r.WinPosition)));
        // Free spins after that belong to no super bonus, so they keep the bet of 250 and not the
        // old average.
        rig.Spin(NoScatter, bet: 250, inFreeSpins: true, owed: 5);
        Assert.Equal(250, rig.LastBet);
    }

    // Without a paid spin since the last completion there is no average: the super bonus keeps the bet.
    [Fact]
    public void A_super_bonus_with_no_paid_spin_counted_since_the_last_completion_keeps_the_current_bet()
    {
        using var rig = new HotRoadRig(bar => bar.BarCollectionTarget = 1);
        rig.Spin(Scatters, THREE, bet: 40);
        // The first spin completed the bar and cleared the sums. This one is the last free spin,
        // so its scatter is collected and completes the bar again, but it is not counted as paid,
        // and the average stays 0.
        rig.Spin(Scatters, THREE, bet: 40, inFreeSpins: true, owed: 0);

        Assert.True(rig.Feature.m_IsSuperBonus);
        Assert.Equal(0, rig.Feature.m_AvgBet);
        rig.Spin(NoScatter, bet: 40, inFreeSpins: true, owed: 4);
        Assert.Equal(40, rig.LastBet);
    }

    public static TheoryData<string, bool, int, int> Collection => new()
    {
        // case, in free spins, spins still owed, bar count after
        { "a paid spin's scatter is collected", false, 0, 1 },
        { "a free spin with spins owed is not", true, 3, 0 },
        { "the last free spin's scatter is", true, 0, 1 },
    };

    /// <summary>
    /// With spins still owed, a scatter neither fills the bar nor draws extra spins. The last free
    /// spin, with 0 owed, is treated like a paid one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Collection))]
    public void Only_scatters_outside_free_spins_or_on_the_last_free_spin_fill_the_bar(string @case, bool inFreeSpins, int owed, int count)
    {
        using var rig = new HotRoadRig();
        var (grid, _, granted) = rig.Spin(Scatters, THREE, inFreeSpins: inFreeSpins, owed: owed);

        Assert.True(count == rig.Feature.m_BarCurrentCollected, @case);
        // Counts only records made for the scatter display, since a spin can also carry one for
        // the spin start.
        Assert.Equal(count, Records(grid).Count(r => r.WinPosition == SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY));
        Assert.Equal(count * 3, granted);
    }

    [Fact]
    public void A_spin_without_a_scatter_draws_and_records_nothing()
    {
        using var rig = new HotRoadRig();
        var (grid, _, granted) = rig.Spin(NoScatter);

        Assert.Empty(Records(grid));
        Assert.Equal(0, granted);
        Assert.Empty(rig.Random.IntDraws);
    }

    // A count stored under a larger target (or a content change that lowered it) completes on the
    // next scatter instead of growing past the target for ever.
    [Fact]
    public void A_stored_count_past_the_target_completes_on_the_next_scatter()
    {
        using var rig = new HotRoadRig();
        rig.StoreCount("{\"currentCollected\":\"12\"}");
        // 12 + 1 = 13 is past the target of 10 and still completes. The record keeps 13 rather
        // than being cut to 10, and 20 - 5 + 3 = 18 spins are granted.
        var (grid, _, granted) = rig.Spin(Scatters, THREE);

        Assert.True(Scatter(grid).ShouldResetNeedle);
        Assert.Equal(13, Scatter(grid).CurrentCollected);
        Assert.Equal(18, granted);
        Assert.Equal(0, rig.Feature.m_BarCurrentCollected);
    }

    /// <summary>
    /// No spin is played: the record comes from the stored count alone, so a player who opens the
    /// machine sees the bar as it was left.
    /// </summary>
    [Fact]
    public void The_initial_grid_shows_the_stored_count()
    {
        using var rig = new HotRoadRig();
        rig.StoreCount("{\"currentCollected\":\"4\"}");
        var initial = rig.Calc.Grid(NoScatter);
        rig.Feature.addSideExperienceInitialData(initial);

        Assert.Equal([(4, SideExperienceWinPosition.AT_SPIN_START, false)], Records(initial).Select(r => (r.CurrentCollected, r.WinPosition, r.ShouldResetNeedle)));
    }

    [Fact]
    public void A_machine_whose_rewards_table_is_empty_gets_no_bar_and_the_fault_is_logged()
    {
        using var rig = new HotRoadRig(bar => bar.rewards = []);
        // ForMachine answers a bad configuration with null and a logged error that names the
        // machine and the table, so the caller must expect null.
        var made = HotRaodBonusSideExperience.ForMachine(new SideExperienceCreationContext(rig.Calc.Settings, rig.Calc.Calculator, rig.Random, rig.Log.Log));

        Assert.Null(made);
        Assert.Contains(rig.Log.Errors, e => e.Contains("fv_hotroadrig", StringComparison.Ordinal) && e.Contains("rewards", StringComparison.Ordinal));
    }
}
