/*
 * Checks the reward-from-symbol feature as plain calculation, with no engine or frames. A test
 * builds the feature with Make and a grid with Rig, then calls ModifyResultSetAfterCalculation,
 * which counts the collect symbols, draws a reward and leaves records on the cells and a result on
 * the grid. The director afterwards reads only the SpinResult made from that grid, so the grid
 * carries everything from the draw to the display. QueuedRandom fixes the drawn number and
 * remembers which ranges were asked for.
 */
using Frelvik.Game.Features.Respins.RewardFromSymbol;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

using RewardType = Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration.RewardType;

namespace Frelvik.Game.Tests.Features.Respins.RewardFromSymbol;

/// <summary>
/// The collect count and the reward draw on the calculator rig's 5 × 3 grid with the collect symbol
/// "COLLECT", on 50 lines, and the director that turns the records into the win before the lines.
/// </summary>
public sealed class RewardFromSymbolSideExperienceTests
{
    private static CalcRig Rig() => new(configure: s => s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("COLLECT", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9)));

    /// <summary>
    /// The index is left unset, since the feature numbers the rewards itself; the first test checks
    /// that they come out as 0 and 1.
    /// </summary>
    private static RewardProperty Reward(RewardType type, int value, int weight) => new() { type = type, Value = value, weight = weight };

    /// <summary>
    /// The line count is fixed at 50, so the 5000 bet used throughout means a line bet of 100.
    /// </summary>
    private static RewardFromSymbolSideExperience Make(QueuedRandom random, int minimum, params RewardProperty[] rewards) =>
        new(new RewardFromSymbolSideExperienceConfiguration { hasRewardFromSymbolSideExperience = true, minimumSymbolAppearance = minimum, symbolToCollectItemIdentifier = "COLLECT", rewards = rewards }, 50, random);

    /// <summary>
    /// Each string is a row of five cells. COLLECT stands in columns 0 and 3 of the top row, column
    /// 1 of the middle row and column 4 of the bottom row, one more than the minimum of three.
    /// </summary>
    private static readonly string[] FourCollects = ["COLLECT N2 N3 COLLECT N5", "N6 COLLECT N8 N5 N6", "N7 N8 N5 N6 COLLECT"];

    /// <summary>
    /// Sums the records over the whole grid, so 4 for FourCollects means that no counted cell was
    /// missed or marked twice.
    /// </summary>
    private static int Records(ResultSet grid) =>
        grid.actualSymbolsArray.getResultSymbolsList().OfType<ResultSymbolData>().Sum(c => c.sideExperiences.OfType<RewardFromSymbolSideExperienceSymbolData>().Count());

    [Fact]
    public void Four_collects_at_a_minimum_of_three_drawing_twenty_line_bets_at_5000_on_50_lines_pay_2000()
    {
        var feature = Make(new QueuedRandom(), 3, Reward(RewardType.BET_MULTIPLIER, 20, 5), Reward(RewardType.FREE_SPINS, 8, 1));
        var grid = Rig().Grid(FourCollects);

        feature.ModifyResultSetAfterCalculation(grid, 5000, false, 0, 5000, 5000);

        Assert.Equal(4, feature.m_SymbolCount);
        // The line bet is 5000 / 50 = 100, and 20 × 100 = 2000. The result below stores that line
        // bet of 100 as m_Bet, not the total bet.
        Assert.Equal(2000L, feature.m_WinAmount);
        Assert.Equal(2000L, feature.getReward());
        Assert.True(feature.canCompleteExperience());
        Assert.False(feature.shouldRewardScatter(grid));
        Assert.Equal(0, feature.GetAdditionalFreeSpins());
        Assert.Equal(4, Records(grid));
        var result = Assert.Single(grid.GetSideExperiencesResultData().OfType<RewardFromSymbolSideExperienceResultData>());
        Assert.Equal((100, 2000L, 0), (result.m_Bet, result.m_WinAmount, result.m_Reward.index));
        Assert.Equal([0, 1], result.m_AllRewards.Select(r => r.index));
    }

    [Fact]
    public void Eight_free_spins_drawn_on_a_spin_without_scatter_make_it_a_scatter_spin_whose_win_pays_no_coins()
    {
        // The weights 5 and 1 give running sums 5 and 6. A drawn 5 doesn't fall below the first
        // sum, so the second entry, the free spins, is taken.
        var feature = Make(new QueuedRandom(5), 3, Reward(RewardType.BET_MULTIPLIER, 20, 5), Reward(RewardType.FREE_SPINS, 8, 1));
        var calc = Rig();
        var grid = calc.Grid(FourCollects);
        var result = calc.Calculate(grid);
        Assert.False(result.hasScatter);

        feature.ModifyResultSetAfterCalculation(grid, 5000, false, 0, 5000, 5000);
        // The awards are read from the feature, so this has to follow the draw above. The earlier
        // check that hasScatter was false shows that the scatter comes from this step.
        Frelvik.Game.SpinEngine.Service.SpinRules.AddFeatureAwards(feature, result, calc.Calculator);

        Assert.Equal((8, true, 0L), (result.freeSpins, result.hasScatter, feature.getReward()));
        var win = (RewardFromSymbolSideExperienceWin)new RewardFromSymbolSideExperienceDirector().getExperienceWinBeforeLineDisplay(result)!;
        Assert.Equal(0, win.getWinAmount());
        Assert.Equal(4, win.SymbolList.Count);
        Assert.Equal(RewardType.FREE_SPINS, win.ResultData!.m_Reward.type);
    }

    [Fact]
    public void Two_collects_at_a_minimum_of_three_draw_nothing_and_leave_the_grid_unmarked()
    {
        var random = new QueuedRandom();
        var feature = Make(random, 3, Reward(RewardType.BET_MULTIPLIER, 20, 1));
        var grid = Rig().Grid("COLLECT N2 N3 N4 N5", "N6 COLLECT N8 N5 N6", "N7 N8 N5 N6 N7");

        feature.ModifyResultSetAfterCalculation(grid, 5000, false, 0, 5000, 5000);

        Assert.False(feature.canCompleteExperience());
        // An empty list of asked ranges proves that the count is tested before the draw, so a spin
        // below the minimum uses up no random number.
        Assert.Empty(random.Asked);
        Assert.Equal(0, Records(grid));
        Assert.Empty(grid.GetSideExperiencesResultData());
        Assert.Null(new RewardFromSymbolSideExperienceDirector().getExperienceWinBeforeLineDisplay(new SpinResult(grid)));
    }

    /// <summary>
    /// Weights 0, 3 and 1 give running sums 0, 3 and 4. Draws 0 and 2 first fall below the 3 and
    /// take index 1; draw 3 falls below only the 4 and takes index 2. The first entry can't be
    /// reached, as no draw is below 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void The_draw_skips_weight_zero_and_takes_the_first_entry_whose_running_weight_passes_the_drawn_number(int drawn, int index)
    {
        var random = new QueuedRandom(drawn);
        var feature = Make(random, 3, Reward(RewardType.BET_MULTIPLIER, 5, 0), Reward(RewardType.BET_MULTIPLIER, 10, 3), Reward(RewardType.FREE_SPINS, 6, 1));
        var grid = Rig().Grid(FourCollects);

        feature.ModifyResultSetAfterCalculation(grid, 5000, false, 0, 5000, 5000);

        // One draw is made, over the sum of all weights, 0 + 3 + 1 = 4.
        Assert.Equal((0, 4), random.Asked.Single());
        Assert.Equal(index, grid.GetSideExperiencesResultData().OfType<RewardFromSymbolSideExperienceResultData>().Single().m_Reward.index);
    }

    [Fact]
    public void A_minimum_of_zero_pays_every_spin_but_without_a_counted_cell_nothing_is_shown()
    {
        var feature = Make(new QueuedRandom(), 0, Reward(RewardType.BET_MULTIPLIER, 3, 1));
        var grid = Rig().Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");

        feature.ModifyResultSetAfterCalculation(grid, 5000, false, 0, 5000, 5000);

        // A count of 0 meets a minimum of 0, so 3 × 100 = 300 is paid. No cell holds a record,
        // though, and the director then returns null, so a payout doesn't imply a win to display.
        Assert.Equal(300L, feature.getReward());
        Assert.Null(new RewardFromSymbolSideExperienceDirector().getExperienceWinBeforeLineDisplay(new SpinResult(grid)));
    }
}
