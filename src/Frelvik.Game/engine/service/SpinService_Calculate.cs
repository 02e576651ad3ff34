/*
 * Turns a drawn grid into the spin's priced result, written into ownResult, which the next spin
 * fills again. The features first adjust the grid, then the calculator prices it against the
 * jackpot that JackpotOfSpin picks, and ProcessResult may rewrite the outcome. Two more passes
 * over the features follow, one over the wins and one that collects rewards. Finish later credits
 * the resulting winAmount.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>Features on the grid, the calculation into the service's own result, features on the wins and their rewards.</summary>
    private SpinResult Calculate(ResultSet grid, List<OddsData> odds, long betInCoins, int lines, bool inFreeSpins, long spentTotalBet, long totalBet, long totalBetWithFeatureTax)
    {
        // Must run before the calculation, so that cells changed here are the ones priced; a
        // feature sees the changes of those ahead of it in the list.
        foreach (var feature in sideExperiences)
        {
            feature.SetOddsData(odds);
            feature.ModifyResultSetBeforeCalculation(grid, spinCounters.NumOfSpins, stickWilds, inFreeSpins, betInCoins, spinCounters.CurrentFreeSpins);
        }

        var jackpot = JackpotOfSpin(betInCoins);
        jackpot.onSpin();
        var thresholds = machineSettings.data.winThresholdConfiguration;
        var result = spinResultsCalculator.calculate(ownResult, grid, betInCoins, lines, machineSettings.FEATURE_TAX_PERCENTAGE, thresholds, jackpot, grid.SackWin, true);
        SpinRules.ResetPaidPots(jackpot, result);
        // Mostly no bonus on either: a reference is stored (a write-barrier call) only when it differs.
        if (!ReferenceEquals(grid.BonusResult, result.bonusResult))
        {
            grid.BonusResult = result.bonusResult;
        }

        grid.hasScatter = result.hasScatter;
        grid.hasBonus = result.hasBonus;
        result.isFreeSpin = inFreeSpins;
        result.odds_id = oddService.getOddsId();
        ProcessResult(result);
        foreach (var feature in sideExperiences)
        {
            feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
        }

        // Running sum of the rewards that ask for a new big-win check: with 50 and then 30, the
        // calculator is handed 50, then 80.
        long recalculated = 0;
        foreach (var feature in sideExperiences)
        {
            feature.ModifyResultSetAfterCalculation(result.resultSet, spentTotalBet, stickWilds, result.winAmount, totalBet, totalBetWithFeatureTax);
            // An incomplete feature pays nothing and is not reset here either.
            if (!feature.canCompleteExperience())
            {
                continue;
            }

            var reward = feature.getReward();
            result.sideExperincesWins += reward;
            // A null answer keeps the flag as it was, so a feature with nothing to say does not
            // clear a bonus forced by an earlier one.
            m_isBonusForcedInSideExperience = SpinRules.AddFeatureAwards(feature, result, spinResultsCalculator) ?? m_isBonusForcedInSideExperience;

            if (feature.ShouldRecalculateBigWinsAfterCalculation(result.resultSet))
            {
                recalculated += reward;
                spinResultsCalculator.AddSideExperienceWinResult(result, recalculated, thresholds);
            }

            feature.Reset();
        }

        // Joined only after the loop: 200 in winAmount and 80 in sideExperincesWins return 280.
        result.winAmount += result.sideExperincesWins;
        return result;
    }

    /// <summary>The machine's jackpot for this spin: progressive pots, else quick-hit pots, else the plain machine jackpot.</summary>
    private IJackpot JackpotOfSpin(long betInCoins)
    {
        var config = machineSettings.JACKPOT_CONFIGURATION;
        return config.hasProgressiveJackpots || config.hasQuickHitJackpot
            ? SpinRules.JackpotOfSpin(machineSettings, player!, machineData, betInCoins, log)
            : SpinJackpot(betInCoins);
    }
}
