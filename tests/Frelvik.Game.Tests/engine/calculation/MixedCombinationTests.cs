/*
 * Checks how a line run that mixes symbols of one collection is paid, as against a run of a single
 * symbol. Rig joins N1 and N2 into a collection whose pay values stand under NORMAL_8, and the
 * tests put the run in the middle row, the one that line definition 0 follows. Two tests go
 * through a whole calculation; the last asks isCombinationWin directly.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

public class MixedCombinationTests
{
    /// <summary>
    /// Pay values are indexed by cells minus one: N1 N2 N1 is three cells, so index 2 of [0, 0, 25,
    /// 60, 150] gives 25, and four cells give 60. The win carries the first symbol of the run that
    /// is not a wild.
    /// </summary>
    public static TheoryData<string, long, OddsData.SYMBOLS, int> MiddleLines() => new()
    {
        // A mixed run pays the collection's values, even where the pure run's value was higher.
        { "N1 N2 N1 N4 N4", 25, NORMAL_1, 3 },
        { "N2 N1 N2 N2 N4", 60, NORMAL_2, 4 },
        { "N1 W N2 N4 N4", 25, NORMAL_1, 3 },
        // Pure runs keep their own values.
        { "N1 N1 N1 N4 N4", 50, NORMAL_1, 3 },
        { "W N1 N1 N4 N4", 50, NORMAL_1, 3 },
    };

    [Theory]
    [MemberData(nameof(MiddleLines))]
    public void Mixed_runs_pay_the_collection_values(string middle, long amount, OddsData.SYMBOLS symbol, int cells)
    {
        var rig = Rig();

        var result = rig.Calculate(rig.Grid("N4 N3 N2 N1 N4", middle, "N2 N4 N1 N3 N2"), lines: 1);

        var win = Assert.Single(result.lineWinsList);
        Assert.Equal((amount, symbol, cells), (win.winAmount, win.symbolType, win.winningSymbols.Count));
    }

    [Fact]
    public void A_mixed_run_whose_collection_pays_nothing_pays_nothing()
    {
        // With the default values this same run pays 25, so the zero row alone must keep a win
        // record from being made.
        var rig = Rig(collectionPay: [0, 0, 0, 0, 0]);

        var result = rig.Calculate(rig.Grid("N4 N3 N2 N1 N4", "N1 N2 N1 N4 N4", "N2 N4 N1 N3 N2"), lines: 1);

        Assert.Empty(result.lineWinsList);
    }

    [Theory]
    [InlineData("N1 N2 N4 N4 N4", 0, false)]
    [InlineData("N1 N2 N4 N4 N4", 1, true)]
    [InlineData("N1 N1 N4 N4 N4", 1, false)]
    [InlineData("N1 N4 N2 N4 N4", 2, false)]
    [InlineData("W N2 N1 N4 N4", 2, true)]
    public void Combination_test_needs_two_cells_of_the_collection_that_are_not_one_pure_run(string middle, int matches, bool wins)
    {
        var rig = Rig();
        var grid = rig.Grid("N4 N3 N2 N1 N4", middle, "N2 N4 N1 N3 N2");

        // The matches argument is the index of the last cell tested: 1 covers N1 N2, and 2 on N1
        // N4 N2 fails because N4 is outside the collection.
        Assert.Equal(wins, rig.Calculator.isCombinationWin(grid, NORMAL_1, matches, rig.Calculator.lineDefintions.lines[0], [NORMAL_1, NORMAL_2]));
    }

    private static CalcRig Rig(int[]? collectionPay = null)
    {
        // The two NORMAL_8 entries must stay equal, since the identifier is what ties the
        // collection to its pay row.
        var combinations = new CombinationConfiguration
        {
            hasSymbolCombination = true,
            symbolPayData = [new SymbolPayData(NORMAL_8, collectionPay ?? [0, 0, 25, 60, 150], BET_MULTIPLIER)],
            CombinationCollectionConfigurations = [new CombinationCollectionConfiguration { payingSymbolIdentifier = NORMAL_8, symbolsCombinationsCollection = [NORMAL_1, NORMAL_2] }],
        };
        return new CalcRig(configure: settings => settings.payTableData.combinationConfiguration = combinations);
    }
}
