using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Cascade.Service;

public partial class CascadingSpinService
{
    private readonly SpinResult?[] calculatedResults = new SpinResult?[2];
    private readonly CascadingSpinResult?[] stepResults = new CascadingSpinResult?[2];
    private int resultTurn;

    /// <summary>
    /// Evaluates a step's grid without special wins; a grid that does not collapse ends the
    /// chain and is evaluated again with them, so scatter, bonus, jackpot and mystery box pay only
    /// on a chain's last grid. Then the features, the credit of the step's win, the chain end
    /// when the grid does not collapse, and the free spins and sack counters of the step.
    /// </summary>
    private CascadingSpinResult Evaluate(IPlayer spinner, ResultSet grid, Step step)
    {
        var isFirstStep = !isInCascade;
        resultTurn ^= 1;
        cascadeLogic.addDataToResultSet(grid);

        var jackpot = JackpotOfStep(spinner, step.betInCoins);
        var result = Calculated(grid, step, jackpot, false);
        if (cascadeLogic.shouldCollapse(result))
        {
            isInCascade = true;
            result.hasCascade = true;
            result.bigWinType = BIG_WIN_TYPE.NONE;
        }
        else
        {
            isInCascade = false;
            jackpot.onSpin();
            result = Calculated(grid, step, jackpot, true);
            SpinRules.ResetPaidPots(jackpot, result);
            ProcessResult(result);
        }

        foreach (var feature in sideExperiences)
        {
            if (isFirstStep)
            {
                feature.ModifyResultSetAfterCalculation(result.resultSet, step.spentTotalBet, false, result.winAmount, step.totalBet, totalBetWithFeatureTax);
            }
            else
            {
                feature.ModifyResultSetAfterCascade(result.resultSet, step.cascadedSymbols);
            }

            if (feature.canCompleteExperience())
            {
                completeSideExp(feature, result);
            }
        }

        currentCascadeWin += result.winAmount;
        spinner.addBalance(result.winAmount);
        if (!isInCascade)
        {
            EndChain(spinner, result, step);
        }

        lastLineWins = result.lineWinsList;
        if (result.hasScatter)
        {
            spinCounters.CurrentFreeSpins += result.freeSpins;
        }

        spinCounters.SackShown(result.sackWinType);

        result.isLastInSequence = spinCounters.CurrentFreeSpins < 1 && !isInCascade;
        lastSymbols = result.resultSet;
        return result;
    }

    // The jackpot of a step: a plain jackpot record is immutable, so it serves while amount and bet stay.
    private IJackpot JackpotOfStep(IPlayer spinner, long betInCoins)
    {
        var config = machineSettings.JACKPOT_CONFIGURATION;
        if (config.hasProgressiveJackpots || config.hasQuickHitJackpot)
        {
            return SpinRules.JackpotOfSpin(machineSettings, spinner, machineData, betInCoins, log);
        }

        var amount = machineData.Jackpot;
        if (stepJackpot is null || amount != stepJackpotAmount || betInCoins != stepJackpotBet || machineSettings.MINIMUM_BET_JACKPOT_ELIGIBILITY != stepJackpotMinimum)
        {
            stepJackpot = new Jackpot(amount, betInCoins, machineSettings.MINIMUM_BET_JACKPOT_ELIGIBILITY);
            (stepJackpotAmount, stepJackpotBet, stepJackpotMinimum) = (amount, betInCoins, machineSettings.MINIMUM_BET_JACKPOT_ELIGIBILITY);
        }

        return stepJackpot;
    }

    private Jackpot? stepJackpot;
    private long stepJackpotAmount;
    private long stepJackpotBet;
    private long stepJackpotMinimum;

    private CascadingSpinResult Calculated(ResultSet grid, Step step, IJackpot jackpot, bool useSpecialWins)
    {
        // A step's results (and their win records) are two in turn: the last step's stay as they
        // were while this one is played. A step calculated twice keeps only its second result.
        var reuse = calculatedResults[resultTurn] ??= new SpinResult(grid);
        var evaluated = spinResultsCalculator.calculateInTurn(resultTurn, reuse, grid, step.betInCoins, step.lines, machineSettings.FEATURE_TAX_PERCENTAGE,
            machineSettings.data.winThresholdConfiguration, jackpot, grid.SackWin, useSpecialWins);
        var result = stepResults[resultTurn];
        if (result is null)
        {
            result = new CascadingSpinResult(evaluated);
            stepResults[resultTurn] = result;
        }
        else
        {
            result.TakeOver(evaluated);
        }

        result.bet = step.betInCoins;
        result.lines = step.lines;
        result.isFreeSpin = isFreeSpin;
        result.odds_id = oddService.getOddsId();
        lastSpinResult = result;
        hasBonus = result.hasBonus;
        return result;
    }

    /// <summary>A feature's reward, its say on the wins, the big-win class, free spins, scatter and bonus; then it is reset.</summary>
    private void completeSideExp(ISideExperience feature, CascadingSpinResult result)
    {
        var reward = feature.getReward();
        result.winAmount += reward;
        result.sideExperincesWins += reward;
        feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
        if (feature.ShouldRecalculateBigWinsAfterCalculation(result.resultSet))
        {
            spinResultsCalculator.AddSideExperienceWinResult(result, result.winAmount, machineSettings.data.winThresholdConfiguration);
        }

        m_isBonusForcedInSideExperience = SpinRules.AddFeatureAwards(feature, result, spinResultsCalculator) ?? m_isBonusForcedInSideExperience;

        feature.Reset();
    }

    /// <summary>The chain's total on its last step, the win to show, the big-win class, spin end unless a sack or bonus waits, XP and the overriding odds' spin count.</summary>
    private void EndChain(IPlayer spinner, CascadingSpinResult result, Step step)
    {
        // The spin end's listeners may start the next call, which begins the one step record anew.
        var (betInCoins, lines) = (step.betInCoins, step.lines);
        result.winAmount = currentCascadeWin;
        LastWinAmount = isFreeSpin ? currentCascadeWin + LastWinAmount : currentCascadeWin;
        spinResultsCalculator.setBigWinTypeInSpinResult(step.betInCoins, result.featureTaxPercentage, step.lines, result, machineSettings.data.winThresholdConfiguration);
        hasBonus = result.hasBonus;
        if (result.sackWinType == SackWinType.NONE && !BonusPending)
        {
            runSpinEnd(result);
        }

        // XP after spin end, as the machine's order has it: the features hear the chain's end before its level-up is settled.
        SpinRules.AddScore(machineSettings, spinner, result, betInCoins, lines, isFreeSpin, premiumCoinScoreFactor, lineNumberScoreFactor);

        oddService.IncrementSpin();
    }
}
