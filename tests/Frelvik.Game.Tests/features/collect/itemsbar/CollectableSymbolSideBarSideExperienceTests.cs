/*
 * Plays whole spins of the collecting feature on small fixed grids and checks what it draws,
 * marks, stores up and pays. A spin is given a grid, the index of the item to draw and a stake.
 * The feature leaves a record of the set and its cells in that grid, and the test reads them back.
 * Items and stakes build up inside the rig's feature from spin to spin, so the order of spins
 * within a test matters. The precision test builds a feature of its own to control the set and the
 * factor.
 */
using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Tests.Features.Collect.ItemsBar;

/// <summary>
/// The items bar's collection on the rig's grid: what a spin collects and marks, what a full set
/// pays and when it empties, and the stake sum across spins.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CollectableSymbolSideBarSideExperienceTests
{
    // N1 three of a kind on the top row (columns 0-2), and one more N1 on column 4's bottom row that is in no line.
    private static readonly string[] N1Line = ["N1 N1 N1 N5 N6", "N6 N7 N8 N6 N7", "N7 N8 N5 N7 N1"];

    // N1 on the grid, but no line of it: the first two reels share nothing with it.
    private static readonly string[] N1NoLine = ["N1 N5 N1 N6 N7", "N6 N7 N8 N5 N1", "N7 N8 N5 N7 N8"];

    // An N2 line with N1 beside it.
    private static readonly string[] N2Line = ["N2 N2 N2 N1 N6", "N6 N7 N8 N6 N7", "N7 N8 N5 N7 N8"];

    /// <summary>
    /// Has no N1, so no cell is marked. It also serves as a plain next spin that cannot collect
    /// anything.
    /// </summary>
    private static readonly string[] NoN1 = ["N2 N5 N6 N7 N8", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    /// <summary>
    /// Single throws when the grid has no such record or more than one, so every use also checks
    /// that the spin left exactly one.
    /// </summary>
    private static CollectableSymbolSideBarSideExperienceResultData Record(ResultSet grid) =>
        grid.GetSideExperiencesResultData().OfType<CollectableSymbolSideBarSideExperienceResultData>().Single();

    private static List<CollectableSymbolSideBarSideExperienceSymbolData> Cells(ResultSet grid) =>
        [.. grid.GetSideExperienceSymbolData().OfType<CollectableSymbolSideBarSideExperienceSymbolData>()];

    /// <summary>
    /// Names come out in the set's own order, not in the order they were collected, and an empty
    /// set gives an empty string.
    /// </summary>
    private static string Collected(CollectableSymbolSideBarSideExperience feature) =>
        string.Join(",", feature.m_CollectableItems.Where(i => i.IsCollected).Select(i => i.Name));

    /// <summary>
    /// In the first case item 1 is drawn and N1 wins on columns 0 to 2. The fourth N1, at column 4
    /// and row 2, still gets a cell record but is not among the winning ones.
    /// </summary>
    public static TheoryData<string, string[], int, string, string> Spins => new()
    {
        // case, grid, drawn index, collected after, winning cells (column:row)
        { "line win of the symbol collects the missing item", N1Line, 1, "crown", "0:0,1:0,2:0" },
        { "the symbol off every line only shows the item", N1NoLine, 2, "", "" },
        { "another symbol's line collects nothing", N2Line, 0, "", "" },
        { "a grid without the symbol draws but marks nothing", NoN1, 0, "", "" },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void A_spin_collects_only_through_a_line_win_of_the_collectable_symbol(string @case, string[] rows, int draw, string collected, string winning)
    {
        using var rig = new ItemsBarRig();
        var grid = rig.Calc.Grid(rows);
        var reward = rig.Spin(grid, draw);

        Assert.True(collected == Collected(rig.Feature), @case);
        Assert.Equal(0, reward);
        var cells = Cells(grid);
        // Counts N1 straight from the grid text: 4 for the winning grid, 3 for the one without a
        // line, 1 beside the N2 line and 0 for the last. Each of these must have a cell record,
        // winning or not.
        var onGrid = rows.SelectMany((row, y) => row.Split(' ').Select((token, x) => (token, x, y))).Count(c => c.token == "N1");
        Assert.Equal(onGrid, cells.Count);
        Assert.All(cells, c => Assert.Same(rig.Feature.m_CollectableItems[draw], c.CollectableItem));
        Assert.Equal(winning, string.Join(",", cells.Where(c => c.IsWinSymbol).Select(c => $"{c.ColumnOnReels}:{c.RowOnReels}")));
        Assert.Same(rig.Feature.m_CollectableItems, Record(grid).CollectableItems);
        // One draw among the three items is made on every spin, even when the grid has no N1, so
        // the number of random draws does not depend on the grid.
        Assert.Equal([(0, 3)], rig.Random.IntDraws);
    }

    [Fact]
    public void A_drawn_item_already_collected_adds_nothing_even_on_a_line_win()
    {
        using var rig = new ItemsBarRig();
        rig.Spin(rig.Calc.Grid(N1Line), 0);
        var second = rig.Calc.Grid(N1Line);
        rig.Spin(second, 0);

        Assert.Equal("coin", Collected(rig.Feature));
        // The N1 line wins again, but its cells are not marked as winning because coin was already
        // in the set.
        Assert.DoesNotContain(Cells(second), c => c.IsWinSymbol);
        // Two spins at the default stake of 25. The second one counts although it collected
        // nothing.
        Assert.Equal(50, rig.Feature.m_SpentTotalBetSum);
    }

    [Fact]
    public void The_set_pays_its_share_of_every_stake_since_the_last_set_on_the_completing_spin_and_empties_at_the_next()
    {
        using var rig = new ItemsBarRig();
        Assert.Equal(0, rig.Spin(rig.Calc.Grid(N1Line), 0, stake: 30));
        // Ruby is drawn but N1 is in no line, so nothing is collected. The stake of 40 still
        // counts towards the payout.
        Assert.Equal(0, rig.Spin(rig.Calc.Grid(N1NoLine), 2, stake: 40));
        Assert.Equal(0, rig.Spin(rig.Calc.Grid(N1Line), 1, stake: 0));
        var completing = rig.Calc.Grid(N1Line);
        var reward = rig.Spin(completing, 2, stake: 50);

        // 0.5 × (30 + 40 + 0 + 50): the free spin added nothing, the completing spin's own stake counts.
        Assert.Equal(60, reward);
        Assert.Equal(60, Record(completing).WinAmount);
        // The set stays full after it has paid, and nothing is reported yet. Emptying and
        // reporting wait for the next spin.
        Assert.True(rig.Feature.isAllSymbolsCollected());
        Assert.Equal(0, rig.Reports);

        var next = rig.Calc.Grid(NoN1);
        Assert.Equal(0, rig.Spin(next, 0, stake: 10));
        Assert.Equal("", Collected(rig.Feature));
        // The old sum of 120 is cleared before this spin's stake is added, so the new set starts
        // at 10 and not at 130.
        Assert.Equal(10, rig.Feature.m_SpentTotalBetSum);
        Assert.Equal(0, Record(next).WinAmount);
        Assert.Equal(1, rig.Reports);
        Assert.Equal("60", rig.Analytics.Last(CollectableSymbolSideBarSideExperience.COLLECTED_EVENT)["win_amount"]);

        // One more spin shows that the finished set is reported once and not again on later spins.
        rig.Spin(rig.Calc.Grid(NoN1), 0);
        Assert.Equal(1, rig.Reports);
    }

    /// <summary>
    /// 0.13 × 100 gives 13 in single precision, while the same factor widened to double gives about
    /// 12.9999995 and would be cut to 12. 0.1 × 25 = 2.5 is cut to 2. 16,777,217 is one above 2^24,
    /// the first whole number a float cannot hold. A negative factor would give -50 and pays 0.
    /// </summary>
    [Theory]
    [InlineData(0.13f, 100L, 13L)]
    [InlineData(0.1f, 25L, 2L)]
    [InlineData(0.13f, 16_777_217L, 2_181_038L)]
    [InlineData(-0.5f, 100L, 0L)]
    public void A_full_set_pays_the_factor_times_the_stake_sum_in_single_precision_truncated_never_below_zero(float factor, long stakes, long expected)
    {
        // With one item in the set, a single line win completes it, so the whole payout comes from
        // one stake.
        using var rig = new ItemsBarRig(s => s.data.sideExperiencesConfiguration.collectableSymbolSideBarSideExperienceConfiguration.collectableItemsNames = ["coin"]);
        rig.Write(CollectableSymbolSideBarSideExperience.SPENT_TOTAL_BET_SUM_TAG, "0");
        var feature = new CollectableSymbolSideBarSideExperience(WithFactor(rig, factor), rig.Calc.Calculator, rig.Random, rig.Log.Log);
        // Queued before the hooks run, so that the draw picks coin, the set's one item.
        rig.Random.QueueInts(0);
        var grid = rig.Calc.Grid(N1Line);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        // The stake enters here, after the grid was prepared by the first hook, and the reward can
        // be read once this call has returned.
        feature.ModifyResultSetAfterCalculation(grid, stakes, false, 0, 25, 25);

        Assert.Equal(expected, feature.getReward());
    }

    [Fact]
    public void The_spins_hooks_keep_the_neutral_answers_of_a_feature_that_only_pays_its_reward()
    {
        using var rig = new ItemsBarRig();
        var feature = rig.Feature;

        Assert.True(feature.canCompleteExperience() && feature.canCompleteExperienceInCascade());
        // The conditions are joined with ||, so the assert holds only when all three answers are
        // false.
        Assert.False(feature.hasFollowUpSpin() || feature.shouldRewardScatter(rig.Calc.Grid(NoN1)) || feature.shouldRewardBonus(rig.Calc.Grid(NoN1)));
        Assert.Equal(0, feature.GetAdditionalFreeSpins());
        Assert.Equal("COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE", feature.getSideExperinceOddsParser()!.getOddsUniqueName());
        Assert.Null(feature.getSideExperinceOddsParser()!.getOddsIdentifier());
    }

    /// <summary>
    /// Changes the rig's own settings and returns that same object, not a copy. It has to be
    /// evaluated before the feature is constructed, as it is when passed as the constructor's
    /// argument.
    /// </summary>
    private static Frelvik.Game.SpinEngine.Settings.MachineSettings WithFactor(ItemsBarRig rig, float factor)
    {
        rig.Calc.Settings.data.sideExperiencesConfiguration.collectableSymbolSideBarSideExperienceConfiguration.winAmountFactor = factor;
        return rig.Calc.Settings;
    }
}
