/*
 * Checks the moon bar's rules, without any display, by spinning written grids and reading the
 * records the feature leaves on them. Moons add coins and progress to a bar kept in the player
 * preferences, and the spin that fills it draws a multiplier and then a pick count, sets the
 * reward and empties the bar. First scatters leave marks that turn their cells wild through the
 * free spins that follow. The random draws are queued by the tests, and some also check which
 * ranges were asked for. The last test follows a result on to the director, which turns it into
 * wins.
 */
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.ThemedBars.NightOfTheWolf;

/// <summary>The moon bar's spin: moons' values, the filled bar's reward and draws, the wolf wilds and the stored bar.</summary>
[Collection(GameStatics.Name)]
public sealed class NightOfTheWolfSideExperienceTests
{
    /// <summary>
    /// Rows are parted by a bar and cells by a space, with one cell per reel. N11 is the moon, here
    /// on the first, second and last reels.
    /// </summary>
    private const string ThreeMoons = "N11 N6 N7 N5 N6|N6 N11 N5 N6 N7|N7 N5 N6 N7 N11";
    /// <summary>
    /// F is the first scatter, here on the diagonal of the first three reels, so the middle one is
    /// at reel 1, row 1.
    /// </summary>
    private const string ThreeFirstScatters = "F N6 N7 N5 N6|N6 F N5 N6 N7|N7 N5 F N7 N5";

    [Fact]
    public void Three_moons_at_a_bet_of_ten_on_twenty_five_lines_add_seven_and_a_half_coins_and_three_moons()
    {
        using var rig = new WolfRig();

        // A bet of 10 on 25 lines is 250 in all, and each moon is worth a hundredth of that, 2.5
        // coins.
        var grid = rig.Spin(ThreeMoons, bet: 10);

        var moons = WolfRig.Cells(grid);
        Assert.Equal(3, moons.Count);
        Assert.All(moons, m => Assert.Equal((true, 2.5), (m.isCollectable, m.collectValueForSymbol)));
        var record = WolfRig.Record(grid);
        // The last three fields stay zero because the bar is not full.
        Assert.Equal((7.5f, 3, 0L, 0, 0), (record.collectValue, record.barProgression, record.spinReward, record.numberOfPicks, record.pickingMultiplier));
        Assert.Equal(0, rig.Feature.getReward());
        Assert.False(rig.Feature.ShouldRecalculateBigWinsAfterCalculation(grid));
        Assert.Equal((7.5f, 3), (PlayerPreferencesWriter.GetFloat(NightOfTheWolfSideExperience.COLLECT_VALUE), PlayerPreferencesWriter.GetInt(NightOfTheWolfSideExperience.BAR_VALUE)));
        // The spin count and the sum of bets are stored under the machine's tag, unlike the bar's
        // coins and moons above.
        Assert.Equal((1, 250L), (PlayerPreferencesWriter.GetInt(NightOfTheWolfSideExperience.SPINS_COUNT, WolfRig.Tag), PlayerPreferencesWriter.GetLong(NightOfTheWolfSideExperience.SUM_TOTAL_BETS, WolfRig.Tag)));
    }

    [Fact]
    public void The_spin_that_brings_the_bar_from_98_to_101_fills_it_at_once_and_stores_an_empty_bar()
    {
        // r = 23 draws the multiplier 3 (10 + 12 < 23 ≤ 34); the pick count answers 2 of [1, 3).
        using var rig = new WolfRig(draws: [23, 2]);
        // The stored bar must be in place before the opening hook, so that the spin adds to it: 98
        // + 3 = 101 moons, and 250 + 3 × 0.25 = 250.75 coins at a bet of 1.
        PlayerPreferencesWriter.SetFloat(NightOfTheWolfSideExperience.COLLECT_VALUE, 250f);
        PlayerPreferencesWriter.SetInt(NightOfTheWolfSideExperience.BAR_VALUE, 98);
        rig.Feature.addSideExperienceInitialData(new ResultSet(rig.Calc.Settings.data.heightConfiguration, rig.Calc.Settings.GetMachineTableDimensions(new()), rig.Log.Log));

        var grid = rig.Spin(ThreeMoons);

        var record = WolfRig.Record(grid);
        Assert.Equal((101, 250.75f), (record.barProgression, record.collectValue));
        // The reward is the whole coins plus one, 250 + 1 = 251, and the win is that times the
        // multiplier of 3, 753.
        Assert.Equal((251L, 2, 3), (record.spinReward, record.numberOfPicks, record.pickingMultiplier));
        Assert.Equal(753, rig.Feature.getReward());
        Assert.True(rig.Feature.ShouldRecalculateBigWinsAfterCalculation(grid));
        // The moon above 100 is not carried over: the stored bar goes back to nothing in the same
        // spin.
        Assert.Equal((0f, 0), (PlayerPreferencesWriter.GetFloat(NightOfTheWolfSideExperience.COLLECT_VALUE), PlayerPreferencesWriter.GetInt(NightOfTheWolfSideExperience.BAR_VALUE)));
        Assert.Equal((0, 0L), (PlayerPreferencesWriter.GetInt(NightOfTheWolfSideExperience.SPINS_COUNT, WolfRig.Tag), PlayerPreferencesWriter.GetLong(NightOfTheWolfSideExperience.SUM_TOTAL_BETS, WolfRig.Tag)));
        var report = rig.Analytics.Last(NightOfTheWolfSideExperience.BAR_COMPLETED);
        // The report gives the whole coins without the extra one, so 250 and not 251.
        Assert.Equal(("101", "250", "3", "753"), (report["cnt_symbols"], report["progressive_value"], report["picking_multiplier"], report["win_amount"]));

        // A plain spin after the filled bar must start from an empty one and must not pay the old
        // reward again.
        var next = rig.Spin(WolfRig.Plain);
        Assert.Equal((0, 0f, 0L), (WolfRig.Record(next).barProgression, WolfRig.Record(next).collectValue, rig.Feature.getReward()));
    }

    /// <summary>
    /// The fraction is dropped before the one is added, so 250.0 and 250.4 both pay 251 and an
    /// empty bar pays 1.
    /// </summary>
    [Theory]
    [InlineData(250.0f, 251L)]
    [InlineData(250.4f, 251L)]
    [InlineData(1.0f, 2L)]
    [InlineData(0.99999994f, 1L)]    // a hundred moons of 0.01 sum just below 1
    [InlineData(0f, 1L)]
    [InlineData(2.5e9f, 2_500_000_001L)]    // beyond 2^24 the whole coins stay exact in 64-bit
    public void A_filled_bar_pays_its_whole_coins_plus_one(float collected, long reward) =>
        Assert.Equal(reward, NightOfTheWolfSideExperience.BaseReward(collected));

    /// <summary>
    /// The upper bound is exclusive, so a multiplier of 5 gives at most 4 picks and one of 20 at
    /// most 10. The picks thus never exceed the multiplier, and each can hold at least 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(11, 11)]
    [InlineData(20, 11)]
    public void The_pick_count_is_drawn_below_the_smaller_of_eleven_and_the_multiplier(int multiplier, int bound)
    {
        // A queued 99 is above the range and comes out as its largest value, one below the bound.
        var random = new QueuedRandom(99);

        var picks = NightOfTheWolfSideExperience.PicksFor(multiplier, random);

        Assert.Equal(bound <= 1 ? 1 : bound - 1, picks);
        // With a bound of 1 the range would be empty, so the answer is 1 pick and nothing is
        // drawn.
        Assert.Equal(bound <= 1 ? [] : [(1, bound)], random.Asked);
    }

    /// <summary>
    /// The draw is from 1 to 99. The running weights start 10, 22, 34, so 10 still gives 1, 11
    /// gives 2, 34 gives 3 and 35 gives 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(34, 3)]
    [InlineData(35, 4)]
    [InlineData(97, 18)]
    [InlineData(99, 20)]
    public void The_multiplier_is_the_first_whose_running_weight_reaches_the_draw(int draw, int multiplier)
    {
        using var rig = new WolfRig(draws: [draw]);

        Assert.Equal(multiplier, rig.Feature.DrawMultiplier());
        Assert.Equal([(1, 100)], rig.Random.Asked);
    }

    [Fact]
    public void First_scatters_play_as_wolf_wilds_through_the_free_spins_they_win_and_the_last_is_flagged()
    {
        using var rig = new WolfRig();
        var trigger = rig.Spin(ThreeFirstScatters);
        // Three first scatters win ten free spins like ordinary ones, and the counter holds how
        // many are still to come.
        Assert.Equal(10, rig.Feature.freeSpinsCounter);
        Assert.Equal(3, WolfRig.Cells(trigger).Count(c => c.shouldTurnWild));

        for (var spin = 1; spin <= 10; spin++)
        {
            var grid = rig.Spin(WolfRig.Plain);

            // This is the middle F's cell from the trigger, where the plain grid has an N7.
            var cell = grid.actualSymbols[1][1]!;
            Assert.Equal(("WILD", (int)OddsData.SYMBOLS.WILD), (cell.itemIdentifier, cell.symbolIdentifier));
            var looks = Assert.Single(cell.sideExperiences.OfType<NightOfTheWolfSideExperienceSymbolData>());
            // The cell counts as a wild, but its record keeps the symbol it replaced, so that it
            // can still be shown as that symbol.
            Assert.Equal((true, "NORMAL_7", (int)OddsData.SYMBOLS.NORMAL_7), (looks.isWildButShouldLookNormal, looks.originalItemIdentifier, looks.originalSymbolIdentifier));
            Assert.Equal(3, WolfRig.Cells(grid).Count(c => c.isWildButShouldLookNormal));
            // Only the tenth spin is flagged as the last. The display relies on that flag to let
            // its wolves go.
            Assert.Equal(spin == 10, WolfRig.Record(grid).isLastFreeSpin);
        }

        var after = rig.Spin(WolfRig.Plain);
        // With the free spins used up the marks are gone, and the cell keeps its own symbol.
        Assert.Equal("NORMAL_7", after.actualSymbols[1][1]!.itemIdentifier);
        Assert.Empty(WolfRig.Cells(after));
    }

    [Fact]
    public void A_scatter_without_first_scatters_counts_its_free_spins_but_marks_no_cell()
    {
        // The grid has S on the same cells that hold F in the first-scatter grid, so only the kind
        // of scatter differs.
        using var rig = new WolfRig();

        var grid = rig.Spin("S N6 N7 N5 N6|N6 S N5 N6 N7|N7 N5 S N7 N5");

        Assert.Equal(10, rig.Feature.freeSpinsCounter);
        Assert.Empty(WolfRig.Cells(grid));
        // The marks are kept per reel and then per row.
        Assert.DoesNotContain(rig.Feature.wildsArray, reel => reel.Any(marked => marked));
    }

    [Fact]
    public void Wolf_wild_marks_follow_a_grid_taller_than_four_rows()
    {
        using var rig = new WolfRig(MachineTableType.TABLE_5X5);

        // Three first scatters in the fifth row, on reels 0, 2 and 4. A mark array of four rows
        // would have no place for them.
        rig.Spin("N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5|N5 N6 N7 N5 N6|F N6 F N5 F");
        var grid = rig.Spin("N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5|N5 N6 N7 N5 N6|N6 N7 N5 N6 N7");

        Assert.Equal(5, rig.Feature.wildsArray.Max(r => r.Length));
        Assert.Equal("WILD", grid.actualSymbols[4][4]!.itemIdentifier);
        // The grid is indexed by reel and then row, so this is the bottom cell of the first reel.
        Assert.Equal("WILD", grid.actualSymbols[0][4]!.itemIdentifier);
    }

    /// <summary>
    /// Negative coins are read as 0 and the moons are kept, while a negative moon count empties
    /// both. Each repaired value must also log an error.
    /// </summary>
    [Theory]
    [InlineData(12.5f, null, 7, 12.5f, 7, false)]
    [InlineData(-3f, null, 7, 0f, 7, true)]
    [InlineData(12.5f, null, -1, 0f, 0, true)]
    [InlineData(0f, "moon", 7, 0f, 7, true)]    // written as text, not as a float
    public void The_stored_bar_is_shown_when_the_machine_opens_and_an_unreadable_one_starts_empty(float coins, string? coinsText, int moons, float shownCoins, int shownMoons, bool logged)
    {
        using var rig = new WolfRig();
        if (coinsText is null)
        {
            PlayerPreferencesWriter.SetFloat(NightOfTheWolfSideExperience.COLLECT_VALUE, coins);
        }
        else
        {
            PlayerPreferencesWriter.SetString(NightOfTheWolfSideExperience.COLLECT_VALUE, coinsText);
        }

        PlayerPreferencesWriter.SetInt(NightOfTheWolfSideExperience.BAR_VALUE, moons);
        var opening = new ResultSet(rig.Calc.Settings.data.heightConfiguration, rig.Calc.Settings.GetMachineTableDimensions(new()), rig.Log.Log);

        rig.Feature.addSideExperienceInitialData(opening);

        var record = WolfRig.Record(opening);
        Assert.Equal((shownCoins, shownMoons), (record.collectValue, record.barProgression));
        Assert.Equal(logged, rig.Log.Errors.Count > 0);
    }

    /// <summary>
    /// A player with nothing stored gets no record at all, rather than a record of an empty bar.
    /// </summary>
    [Fact]
    public void Without_a_stored_bar_the_opening_shows_nothing()
    {
        using var rig = new WolfRig();
        var opening = new ResultSet(rig.Calc.Settings.data.heightConfiguration, rig.Calc.Settings.GetMachineTableDimensions(new()), rig.Log.Log);

        rig.Feature.addSideExperienceInitialData(opening);

        Assert.Empty(opening.sideExperiencesResultData);
    }

    [Theory]
    [InlineData(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, true)]
    [InlineData(SideExperienceWinPosition.BEFORE_SPIN_END, true)]
    [InlineData(SideExperienceWinPosition.AFTER_LINE_DISPLAY, false)]
    public void The_director_raises_a_win_before_the_lines_and_before_the_spin_ends_on_every_spin(SideExperienceWinPosition position, bool raised)
    {
        using var rig = new WolfRig();
        var grid = rig.Spin(WolfRig.Plain);
        var result = rig.Calc.Calculate(grid);

        // The cast gives null both when no win is raised and when it is of another type, so the
        // position after the lines passes on null.
        var win = new NightOfTheWolfSideExperienceDirector().getExperienceWinForPosition(result, position) as NightOfTheWolfSideExperienceWin;

        Assert.Equal(raised, win is not null);
        if (win is not null)
        {
            // The amount is 0 here, as a plain spin pays nothing from the bar. The win is raised
            // all the same, with no cells in it.
            Assert.Equal((position, 0L, SIDE_WIN_TYPE.NIGHT_OF_WOLF_WIN), (win.getWinPosition(), win.getWinAmount(), win.getSideWinType()));
            Assert.Empty(win.getSymbolsSideExperienceData());
        }
    }
}
