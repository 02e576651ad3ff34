/*
 * Covers the feature that lets each scatter of a winning spin draw its own number of free spins,
 * whose sum takes the place of the pay table's count. Make writes the weights and numbers into the
 * rig's settings and builds the feature on the same calculator; Spin runs one whole spin and then
 * resets the feature. The feature reports only the difference from the pay table, because the
 * calculation has already counted that part. Other tests call the draw, a single hook or the odds
 * parser directly.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.FreeSpins;

/// <summary>
/// Free spins drawn per scatter on the calculator rig's 5 × 3 grid, where three scatters pay 10
/// free spins and four 15; each spin runs the hooks in the spin service's order.
/// </summary>
public sealed class FreeSpinNumberGeneratorTests
{
    /// <summary>
    /// The scatters stand at (0, 0), (1, 1) and (2, 2) as column and row, one in each of the first
    /// three columns, so the order of the records also shows the order of the draws.
    /// </summary>
    private const string ThreeScatters = "S N6 N7 N5 N6|N6 S N5 N6 N7|N7 N5 S N7 N5";

    private static (FreeSpinNumberGeneratorSideExperience Feature, CalcRig Calc, ScriptedRandom Random) Make(int[] weights, int[] numbers, params int[] draws)
    {
        var calc = new CalcRig(configure: s =>
        {
            // The tables set here become the feature's defaults, the ones LoadDefaultOdds brings
            // back.
            s.data.sideExperiencesConfiguration.hasFreeSpinsNumberGeneratorSideExperience = true;
            s.data.sideExperiencesConfiguration.freeSpinNumberGeneratorValues.OddsPerNumber = weights;
            s.data.sideExperiencesConfiguration.freeSpinNumberGeneratorValues.Numbers = numbers;
        });
        var random = new ScriptedRandom(ints: draws);
        return (new FreeSpinNumberGeneratorSideExperience(calc.Calculator, calc.Settings, random), calc, random);
    }

    // The spin service's order: the draw, the calculation, the raised scatter win, the feature's free spins, the reset.
    private static (SpinResult Result, ResultSet Grid) Spin(FreeSpinNumberGeneratorSideExperience feature, CalcRig calc, string rows)
    {
        var grid = calc.Grid(rows.Split('|'));
        // The numbers are drawn before the spin's result exists, and yet only for a grid with a
        // scatter win, so this hook has to judge the grid on its own.
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var result = calc.Calculate(grid);
        feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
        if (feature.canCompleteExperience())
        {
            // Adds the sum less the pay table's count: for 3, 7 and 5 that is 15 - 10 = 5 on top
            // of the calculated 10.
            result.freeSpins += feature.GetAdditionalFreeSpins();
        }

        // The reset clears the feature's total, so a caller must read the returned result and
        // grid; the records on the grid outlive it.
        feature.Reset();
        return (result, grid);
    }

    private static List<FreeSpinNumberGeneratorSymbolData> Records(ResultSet grid) =>
        [.. grid.actualSymbolsArray.getResultSymbolsList().SelectMany(c => c!.sideExperiences.OfType<FreeSpinNumberGeneratorSymbolData>())];

    [Fact]
    public void Three_scatters_drawing_3_7_and_5_pay_their_sum_instead_of_the_pay_tables_count()
    {
        // Weights [1, 1, 1]: r = 0 or 1 gives the first number, 2 the second, 3 the third.
        var (feature, calc, random) = Make([1, 1, 1], [3, 7, 5], 0, 2, 3);

        var (result, grid) = Spin(feature, calc, ThreeScatters);

        // A plain calculation of the same cells still pays 10, which shows that the feature raises
        // this spin's win and leaves the pay table as it was.
        Assert.Equal(10, calc.Calculate(ThreeScatters.Split('|')).freeSpins);
        Assert.Equal(15, result.freeSpins);
        var scatter = Assert.Single(result.specialWins, w => w.symbolType == OddsData.SYMBOLS.SCATTER);
        Assert.Equal(15, scatter.winAmount);
        Assert.Equal([(0, 0, 3), (1, 1, 7), (2, 2, 5)], Records(grid).Select(r => (r.Column, r.Row, r.FreeSpinResult)));
        Assert.Single(grid.GetSideExperiencesResultData().OfType<FreeSpinNumberGeneratorResultData>());
        // The weights add up to 3 and the bound asked for is one more, so that r can also be 3,
        // the only value that gives the third number.
        Assert.All(random.IntDraws, d => Assert.Equal((0, 4), d));
        // Of the three numbers only 7 lies above the limit for the special effect; 5 does not.
        Assert.Equal([7], Records(grid).Where(r => r.FreeSpinResult > FreeSpinNumberGeneratorAnimationController.SPECIAL_EFFECT_ABOVE).Select(r => r.FreeSpinResult));
    }

    [Theory]
    [InlineData("S N6 N7 N5 N6|N6 S N5 N6 N7|N7 N5 N6 N7 N5")]    // two scatters win nothing
    [InlineData("N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5")]
    public void A_grid_without_a_scatter_win_draws_nothing_even_with_scatters_in_view(string rows)
    {
        // Two draws are on hand, one for each scatter of the first grid, so a feature that drew
        // for scatters merely in view would leave records here.
        var (feature, calc, random) = Make([1, 1, 1], [3, 7, 5], 3, 3);

        var (result, grid) = Spin(feature, calc, rows);

        Assert.Empty(Records(grid));
        Assert.Empty(grid.GetSideExperiencesResultData().OfType<FreeSpinNumberGeneratorResultData>());
        Assert.Empty(random.IntDraws);
        Assert.Equal(0, result.freeSpins);
        Assert.False(feature.canCompleteExperience());
        Assert.Equal(0, feature.GetAdditionalFreeSpins());
    }

    /// <summary>
    /// The number taken is the first whose running sum of weights is at least r. Weights 2, 2 and 2
    /// have the sums 2, 4 and 6: r from 0 to 2 gives 6, 3 and 4 give 9, and 5 and 6 fall to the
    /// third weight, which takes the last number, 9 again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 }, new[] { 4, 8 }, new[] { 4, 8, 8, 8, 8, 8 })]    // r = 0 always takes index 0: 4 one time in 6
    [InlineData(new[] { 2, 2, 2 }, new[] { 6, 9 }, new[] { 6, 6, 6, 9, 9, 9, 9 })]    // the third weight has no number: the last one
    [InlineData(new[] { 3 }, new int[0], new[] { 1, 1, 1, 1 })]    // no numbers at all: 1
    [InlineData(new int[0], new[] { 4 }, new[] { 1 })]    // no weights: 1
    public void Every_draw_of_r_from_0_to_the_weights_sum_gives_its_number(int[] weights, int[] numbers, int[] byDraw)
    {
        var (feature, _, random) = Make(weights, numbers, [.. Enumerable.Range(0, byDraw.Length)]);

        var drawn = Enumerable.Range(0, byDraw.Length).Select(_ => feature.getNextNumberByOdds()).ToArray();

        Assert.Equal(byDraw, drawn);
        // Without numbers the result is 1 whatever r is, so the range is not checked for that
        // case.
        if (numbers.Length > 0)
        {
            Assert.All(random.IntDraws, d => Assert.Equal((0, weights.Sum() + 1), d));
        }
    }

    [Fact]
    public void The_draw_marks_the_spin_until_the_reset_and_a_later_plain_spin_adds_nothing()
    {
        // A draw of 3 takes the third number, so the three scatters make 5 + 5 + 5 = 15.
        var (feature, calc, _) = Make([1, 1, 1], [3, 7, 5], 3, 3, 3);
        var grid = calc.Grid(ThreeScatters.Split('|'));

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        // Both completion checks turn true from the draw alone, before any calculation or raised
        // win.
        Assert.True(feature.canCompleteExperience());
        Assert.True(feature.canCompleteExperienceInCascade());
        Assert.Equal(15 - 10, feature.GetAdditionalFreeSpins());
        feature.Reset();
        Assert.Equal(0, feature.GetAdditionalFreeSpins());
        // A total left over from the first grid would show up here as 5 free spins.
        var (plain, _) = Spin(feature, calc, "N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5");
        Assert.Equal(0, plain.freeSpins);
    }

    /// <summary>
    /// Each array is replaced on its own: one that is missing or empty keeps its values, and 4.9 is
    /// cut to 4, not rounded. An item of another type, or with no type, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"FREE_SPIN_NUMBER_GENERATOR","oddsPerNumber":[4,4.9]}""", new[] { 4, 4 }, new[] { 1, 2, 3 })]
    [InlineData("""{"type":"FREE_SPIN_NUMBER_GENERATOR","Numbers":[10,20],"oddsPerNumber":[]}""", new[] { 9, 8, 7 }, new[] { 10, 20 })]
    [InlineData("""{"type":"FREE_SPIN_NUMBER_GENERATOR","Numbers":[5],"oddsPerNumber":[1,2]}""", new[] { 1, 2 }, new[] { 5 })]
    [InlineData("""{"type":"RESPIN_EXPERIENCE","Numbers":[5],"oddsPerNumber":[1]}""", new[] { 9, 8, 7 }, new[] { 1, 2, 3 })]
    [InlineData("""{"Numbers":[5],"oddsPerNumber":[1]}""", new[] { 9, 8, 7 }, new[] { 1, 2, 3 })]
    public void Server_odds_replace_each_array_they_carry_and_the_defaults_come_back(string json, int[] weights, int[] numbers)
    {
        var (feature, _, _) = Make([9, 8, 7], [1, 2, 3]);

        feature.odds.Parse(JsonNode.Parse(json)!.AsObject());

        Assert.Equal(weights, feature.odds.oddsPerNumber);
        Assert.Equal(numbers, feature.odds.numbers);
        // The defaults are held apart from the parsed tables, so they come back unchanged after
        // each of the items above.
        feature.odds.LoadDefaultOdds();
        Assert.Equal([9, 8, 7], feature.odds.oddsPerNumber);
        Assert.Equal([1, 2, 3], feature.odds.numbers);
        Assert.Same(feature.odds, feature.getSideExperinceOddsParser());
        Assert.Equal("FREE_SPIN_NUMBER_GENERATOR", feature.odds.getOddsUniqueName());
    }
}
