/*
 * Checks how a CascadingSpinResult is built, from a bare grid or from an evaluated SpinResult, and
 * how it works out its stake. Building from a SpinResult carries over the evaluation (wins, flags,
 * bonus, jackpot and sack values) but leaves bet, lines, odds id and the free-spin flag at their
 * defaults, so those have to be set on the step itself. The grid, the win lists and the bonus
 * result are shared by reference, so a change made through one result shows in the other.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using static Frelvik.Game.Tests.SpinEngine.CascadeGrids;

namespace Frelvik.Game.Tests.SpinEngine;

public class CascadingSpinResultTests
{
    /// <summary>
    /// The total is bet × lines × (1 + tax), cut to a whole number: 3 × 3 × 1.1 = 9.9 gives 9,
    /// where rounding would give 10. The last row's 75,000,000,000 does not fit in an int. A free
    /// step keeps its total but reports 0.
    /// </summary>
    [Theory]
    [InlineData(100L, 20, 0.25, false, 2500L, 2500L)]
    [InlineData(100L, 20, 0.25, true, 2500L, 0L)]
    [InlineData(3L, 3, 0.1, false, 9L, 9L)]
    [InlineData(3_000_000_000L, 25, 0.0, false, 75_000_000_000L, 75_000_000_000L)]
    public void Total_bet_with_tax_is_truncated_and_free_steps_report_nothing(long bet, int lines, double tax, bool freeSpin, long total, long reported)
    {
        var step = new CascadingSpinResult(Step(Grid("1")).resultSet) { bet = bet, lines = lines, featureTaxPercentage = tax, isFreeSpin = freeSpin };

        Assert.Equal((total, reported), (step.getTotalBet(), step.getReportTotalBetAmount()));
    }

    [Fact]
    public void Copy_takes_the_evaluation_and_shares_grid_and_lists()
    {
        // Numbers, flags and texts are set away from zero, false and empty, so a field the copy
        // misses shows up as a mismatch below.
        var source = new SpinResult(Step(Grid("1")).resultSet)
        {
            winAmount = 40, lineWinAmount = 30, score = 7, featureTaxPercentage = 0.1, freeSpins = 5, hasScatter = true,
            hasRespin = true, hasSpecailSymbols = true, bigWinType = BIG_WIN_TYPE.MEGA_WIN, hasLevelUp = true, bonusResult = new BonusResult(),
            hasBonus = true, hasJackpot = true, jackpotType = eJackpotType.GOLD, jackpotWin = 9, shouldDisplayJackpotWinScreen = true,
            hasMysteryBox = true, mysteryBoxWin = 11, sackWinType = SackWinType.PREMIUM, flyingSackWinAmount = 12,
            flyingSackPremiumAmount = 13, lowPayoutThreshold = 50, highPayoutThreshold = 100,
            bet = 100, lines = 20, odds_id = "DEFAULT", levelUpAmount = 14, sideExperincesWins = 15, isFreeSpin = true,
        };

        var step = new CascadingSpinResult(source);
        step.addLineWin(new WinningSymbolsCombination(1, [], 5, OddsData.SYMBOLS.NORMAL_2));

        Assert.Equal(SPIN_RESULT_TYPE.CASCADE, step.spinResultType);
        Assert.Same(source.resultSet, step.resultSet);
        Assert.Same(source.lineWinsList, step.lineWinsList);
        Assert.Same(source.specialWins, step.specialWins);
        // The win was added through the step, so finding it in the source proves that both hold
        // one list.
        Assert.Single(source.lineWinsList);
        Assert.Same(source.bonusResult, step.bonusResult);
        Assert.Equal(
            (40L, 30L, 7L, 0.1, 5, true, true, true, BIG_WIN_TYPE.MEGA_WIN, true, true),
            (step.winAmount, step.lineWinAmount, step.score, step.featureTaxPercentage, step.freeSpins, step.hasScatter, step.hasRespin, step.hasSpecailSymbols, step.bigWinType, step.hasLevelUp, step.hasBonus));
        Assert.Equal(
            (true, eJackpotType.GOLD, 9L, true, true, 11L, SackWinType.PREMIUM, 12L, 13L, 50, 100),
            (step.hasJackpot, step.jackpotType, step.jackpotWin, step.shouldDisplayJackpotWinScreen, step.hasMysteryBox, step.mysteryBoxWin, step.sackWinType, step.flyingSackWinAmount, step.flyingSackPremiumAmount, step.lowPayoutThreshold, step.highPayoutThreshold));
        // The source had a bet of 100, 20 lines and the free-spin flag set, and none of that may
        // leak into the step.
        Assert.Equal(
            (0L, 0, string.Empty, 0L, 0L, false, false, false, 0),
            (step.bet, step.lines, step.odds_id, step.levelUpAmount, step.sideExperincesWins, step.isFreeSpin, step.hasCascade, step.isLastInSequence, step.buildUpSymbolPerReel.Length));
    }

    [Fact]
    public void A_step_from_a_grid_starts_empty()
    {
        var grid = Step(Grid("1")).resultSet;

        var step = new CascadingSpinResult(grid);

        Assert.Same(grid, step.resultSet);
        Assert.Equal(SPIN_RESULT_TYPE.CASCADE, ((ISpinResult)step).spinResultType);
        Assert.Empty(step.lineWinsList);
        Assert.Empty(step.specialWins);
        Assert.Equal((0L, BIG_WIN_TYPE.NONE, SackWinType.NONE, false), (step.winAmount, step.bigWinType, step.sackWinType, step.hasCascade));
    }
}
