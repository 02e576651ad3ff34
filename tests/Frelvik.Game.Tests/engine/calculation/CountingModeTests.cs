/*
 * Checks how special symbols are counted towards a win in the three modes of a machine: plain,
 * continuous and tall. Each test builds a rig with the mode set in its configure step, calculates
 * one grid and compares the count, seen through the pay value or the winning cells. Filler rows of
 * kinds without a pay row keep line wins out of the way. The expected numbers come from the
 * special rows of CalcRig.DefaultRows, where three scatters give 10 and four give 15.
 */
using Frelvik.Game.SpinEngine.Presentation;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

public class CountingModeTests
{
    private const string Middle = "N5 N6 N7 N8 N5";
    private const string Bottom = "N6 N7 N8 N5 N6";

    [Theory]
    [InlineData("S S N5 S N6", false, 10)]
    [InlineData("S S N5 S N6", true, 0)]
    [InlineData("S S S N5 N6", true, 10)]
    [InlineData("N5 S S S N6", true, 0)]
    [InlineData("N5 S S S N6", false, 10)]
    public void Continuous_mode_counts_only_reels_in_a_row_from_the_left(string top, bool continuous, int freeSpins)
    {
        // In S S N5 S N6 the plain count is 3, worth 10 free spins; the continuous run stops at
        // reel 2 with a count of 2, worth 0. A run that starts on reel 1 counts for nothing in
        // continuous mode.
        var rig = new CalcRig(configure: settings => settings.data.useContinousSpecialSymbolWin = continuous);

        var result = rig.Calculate(rig.Grid(top, Middle, Bottom));

        Assert.Equal(freeSpins, result.freeSpins);
    }

    public static TheoryData<string, string, long> EveryKindInEveryMode()
    {
        var data = new TheoryData<string, string, long>();
        // Four cells: two on reel 0 (one symbol of height 2), one on reel 1, one on reel 3.
        foreach (var (token, plain, shortened) in new[] { ("S", 15L, 10L), ("B", 2L, 1L), ("J", 1L, 0L), ("M", 4L, 2L) })
        {
            // Plain mode counts all four cells. Continuous mode loses reel 3, and tall mode merges
            // the two cells of reel 0, so both arrive at 3: for scatters that is 10 instead of 15.
            data.Add(token, "plain", plain);
            data.Add(token, "continuous", shortened);
            data.Add(token, "tall", shortened);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKindInEveryMode))]
    public void Every_special_kind_is_counted_in_the_machine_mode(string token, string mode, long value)
    {
        var rig = new CalcRig(configure: settings =>
        {
            var symbols = settings.data.heightConfiguration;
            foreach (var dimensions in new[] { symbols.scatterDimensions, symbols.bonusDimensions, symbols.jackpotDimensions, symbols.mysteryBoxtDimensions })
            {
                // Height 2 makes the two stacked cells on reel 0 one symbol in tall mode; the
                // other two modes still count cells.
                dimensions.height = 2;
            }

            settings.data.useContinousSpecialSymbolWin = mode == "continuous";
            settings.data.calculateTallSpecialSymbolsAsSingleSymbol = mode == "tall";
        });

        var result = rig.Calculate(rig.Grid($"{token} {token} N5 {token} N6", $"{token} N6 N7 N8 N5", Bottom), bet: 1000);

        // Three jackpots are worth 0, so that case expects 0 here without a recorded special win.
        Assert.Equal(value, result.specialWins.Count == 1 ? result.specialWins[0].winAmount : 0);
        // Jackpot and mystery box wins are amounts, so they are divided back to the row value:
        // with the rig's jackpot of 1,000,000 a value of 1 wins 500,000, and at bet 1000 a mystery
        // value of 4 wins 1,000,000.
        var paid = token switch
        {
            "S" => result.freeSpins,
            "B" => result.bonusResult?.bonusMultiplier ?? 0,
            "J" => result.jackpotWin / 500_000,
            _ => result.mysteryBoxWin / 250_000,
        };
        Assert.Equal(value, paid);
    }

    [Fact]
    public void Continuous_mode_applies_only_to_the_listed_symbols()
    {
        var rig = new CalcRig(configure: settings =>
        {
            settings.data.useContinousSpecialSymbolWin = true;
            // With only BONUS listed, scatters keep the plain count: the three of them pay 10
            // although reel 2 breaks the run.
            settings.data.symbolsForContinuousWin = [BONUS];
        });

        Assert.Equal(10, rig.Calculate(rig.Grid("S S N5 S N6", Middle, Bottom)).freeSpins);
    }

    [Fact]
    public void Two_symbols_on_one_reel_both_count_in_plain_mode()
    {
        var rig = new CalcRig();

        var result = rig.Calculate(rig.Grid("S N5 N6 N7 N8", "S N6 N7 N8 N5", "N6 N7 S N5 N6"));

        Assert.Equal(3, Assert.Single(result.specialWins).winningSymbols.Count);
    }

    [Fact]
    public void Tall_mode_counts_a_tall_symbol_once_with_its_weight()
    {
        var rig = TallBonusRig(tallMode: true);

        var result = rig.Calculate(rig.Grid("B N5 N6 N7 N8", "B N6 N7 N8 N5", "B N7 N8 N5 N6"));

        // The three B cells are one symbol of height 3 and weight 3, so the match count is 3,
        // worth 1, while a single winning cell is recorded.
        Assert.Equal(1, result.bonusResult?.bonusMultiplier);
        Assert.Single(Assert.Single(result.specialWins).winningSymbols);
    }

    [Fact]
    public void Without_tall_mode_each_cell_of_a_tall_symbol_counts_its_weight()
    {
        var rig = TallBonusRig(tallMode: false);

        var result = rig.Calculate(rig.Grid("B N5 N6 N7 N8", "B N6 N7 N8 N5", "B N7 N8 N5 N6"));

        Assert.False(result.hasBonus);
        // Three cells of weight 3 make 9 matches, looked up at index 8. The row has five values,
        // so the lookup logs this message and no bonus is paid.
        Assert.Contains("Could not find paytable value for:BONUS number of matches:8", rig.Errors);
    }

    [Fact]
    public void Tall_mode_counts_two_tall_symbols_on_one_reel_apart_and_plain_cells_each()
    {
        var rig = new CalcRig(configure: settings =>
        {
            // Three cells of a symbol of height 2 on reel 0 count as two symbols. With the two
            // plain scatters on reel 1 that makes 4, worth 15.
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("TALL_SCATTER", 1, 2, 1, SCATTER));
            settings.data.calculateTallSpecialSymbolsAsSingleSymbol = true;
        });

        var result = rig.Calculate(rig.Grid("TALL_SCATTER S N6 N7 N8", "TALL_SCATTER N6 N7 N8 N5", "TALL_SCATTER S N8 N5 N6"));

        Assert.Equal(15, result.freeSpins);
        Assert.Equal(4, result.specialWins[0].winningSymbols.Count);
    }

    private static CalcRig TallBonusRig(bool tallMode) => new(configure: settings =>
    {
        // Weight equals height, so counting cells instead of symbols triples the result.
        var bonus = settings.data.heightConfiguration.bonusDimensions;
        (bonus.height, bonus.NumOfSymbols) = (3, 3);
        settings.data.calculateTallSpecialSymbolsAsSingleSymbol = tallMode;
    });
}
