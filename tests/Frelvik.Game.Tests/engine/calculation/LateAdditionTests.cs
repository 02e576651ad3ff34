/*
 * Checks what is added to a spin result after the main calculation: a bonus score, caught sacks,
 * feature wins, and the trial calculation. Each addition is made on a finished result, and the
 * tests follow which amounts move and whether the big win class is worked out again. The class
 * depends on the win relative to the total bet, line bet times lines, so the amounts here are
 * picked around its limits.
 */
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.SpinEngine;

public class LateAdditionTests
{
    [Fact]
    public void A_handed_back_bonus_score_is_paid_per_line_bet_and_raises_the_class()
    {
        var rig = new CalcRig(random: new QueuedRandom(4));
        var result = rig.Calculate(rig.Grid("B B B B N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"), bet: 1000, lines: 25);
        // The win is set by hand to 16 times the total bet of 25,000, and the class is then worked
        // out anew to give a known starting point.
        result.winAmount = 400_000;
        rig.Calculator.setBigWinTypeInSpinResult(1000, 0, 25, result, rig.Thresholds);
        Assert.Equal(BIG_WIN_TYPE.MEGA_WIN, result.bigWinType);

        rig.Calculator.AddBonusScoreToWinResult(175, result, rig.Thresholds);

        // Four bonus symbols give multiplier 2, so the bonus win is 175 x 2 x line bet 1000 =
        // 350,000. The total of 750,000 is 30 times the total bet, which lifts the class.
        Assert.Equal((175L, 2, 350_000L), (result.bonusResult!.bonusScore, result.bonusResult.bonusMultiplier, result.bonusResult.bonusWin));
        Assert.Equal(750_000, result.winAmount);
        Assert.Equal(BIG_WIN_TYPE.ULTRA_WIN, result.bigWinType);
    }

    [Fact]
    public void A_bonus_score_needs_a_bonus_outcome()
    {
        var rig = new CalcRig();
        var result = BigWinClassTests.Result(rig, 1, 25, 0);

        Assert.Throws<InvalidOperationException>(() => rig.Calculator.AddBonusScoreToWinResult(100, result, rig.Thresholds));
    }

    [Fact]
    public void A_caught_coin_sack_joins_the_win_and_its_class()
    {
        var rig = new CalcRig();
        var result = BigWinClassTests.Result(rig, 100, 25, 1000);

        rig.Calculator.AddFlyingSackToSpinResult(20_000, result, rig.Thresholds);

        // The total bet is 2,500, so 21,000 is 8.4 times it and enough for BIG_WIN; the 1,000
        // before was not.
        Assert.Equal((20_000L, 21_000L, BIG_WIN_TYPE.BIG_WIN), (result.flyingSackWinAmount, result.winAmount, result.bigWinType));
    }

    [Fact]
    public void A_caught_premium_sack_changes_neither_win_nor_class()
    {
        var rig = new CalcRig();
        var result = BigWinClassTests.Result(rig, 100, 25, 1000);

        // Premium coins are kept in an amount of their own, so no thresholds are needed.
        rig.Calculator.AddFlyingPremiumSackToSpinResult(50_000, result);

        Assert.Equal((50_000L, 1000L, BIG_WIN_TYPE.NONE), (result.flyingSackPremiumAmount, result.winAmount, result.bigWinType));
    }

    [Theory]
    [InlineData(0, 0.0, BIG_WIN_TYPE.NONE)]
    [InlineData(19_000, 0.0, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(19_000, 0.5, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(18_999, 0.0, BIG_WIN_TYPE.NONE)]
    public void Feature_wins_after_the_calculation_classify_without_tax_and_change_no_amount(long extra, double tax, BIG_WIN_TYPE expected)
    {
        var rig = new CalcRig();
        var result = BigWinClassTests.Result(rig, 100, 25, 1000);
        result.featureTaxPercentage = tax;

        // The extra counts for the class only: 1,000 + 19,000 is exactly 8 times the total bet of
        // 2,500 and reaches BIG_WIN, one coin less does not. The 0.5 tax leaves the class as it
        // was.
        rig.Calculator.AddSideExperienceWinResult(result, extra, rig.Thresholds);

        Assert.Equal((1000L, expected), (result.winAmount, result.bigWinType));
    }

    [Fact]
    public void A_trial_calculation_uses_a_jackpot_worth_one()
    {
        var rig = new CalcRig();
        var grid = rig.Grid("J J J J J", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");

        var result = FakeSpinResultsCalcualtor.calculate(rig.Calculator, grid, rig.Thresholds, null, 1, 25, 0);

        // Five jackpots win the whole jackpot, so a jackpot of 1 gives a win of 1 and nothing else
        // on this grid pays.
        Assert.Equal((true, 1L, 1L), (result.hasJackpot, result.jackpotWin, result.winAmount));
        Assert.Same(grid, result.resultSet);
    }
}
