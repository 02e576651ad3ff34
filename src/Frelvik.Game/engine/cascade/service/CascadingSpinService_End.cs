using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Cascade.Service;

public partial class CascadingSpinService
{
    /// <summary>
    /// The settled flying sack of the last step, caught or missed. A caught sack joins the
    /// chain's total and the balance (premium sacks the premium balance). Spin end runs when the
    /// chain has ended and no bonus waits, so a sack caught on the first step of a chain that
    /// goes on cascading leaves spin end to the chain's last step.
    /// </summary>
    public ISpinResult addFlyingSackToSpinResult(bool didCatchSack, long win)
    {
        var result = RequireResult();
        if (result.sackWinType == SackWinType.NONE)
        {
            log.Error("addFlyingSackToSpinResult when flying sack shouldnt have been displayed!!!");
            return result;
        }

        if (didCatchSack)
        {
            CatchSack(result, win);
        }

        result.sackWinType = SackWinType.NONE;
        if (!BonusPending && !isInCascade)
        {
            runSpinEnd(result);
        }

        return result;
    }

    private void CatchSack(CascadingSpinResult result, long win)
    {
        var spinner = player!;
        if (result.sackWinType == SackWinType.PREMIUM)
        {
            spinResultsCalculator.AddFlyingPremiumSackToSpinResult(win, result);
            spinner.addPremiumBalance(win);
            return;
        }

        spinResultsCalculator.AddFlyingSackToSpinResult(win, result, machineSettings.data.winThresholdConfiguration);
        if (result.hasCascade)
        {
            result.bigWinType = BIG_WIN_TYPE.NONE;
        }

        currentCascadeWin += win;
        spinner.addBalance(win);

        // Mid-chain, the chain's total carries the sack into the win shown at its end.
        if (!isInCascade)
        {
            LastWinAmount += win;
        }
    }

    /// <summary>The score of the last step's bonus game, paid as its bonus win; spin end runs when the chain has ended and no sack waits.</summary>
    public ISpinResult addBonusToSpinResult(long bonusScore)
    {
        var result = RequireResult();
        if (!BonusPending)
        {
            log.Error("addBonusToSpinResult when bonus shouldnt have been displayed!!!");
            return result;
        }

        hasBonus = false;
        m_isBonusForcedInSideExperience = false;
        LastWinAmount += SpinRules.CreditBonus(spinResultsCalculator, machineSettings, player!, result, bonusScore);
        if (result.sackWinType == SackWinType.NONE && !isInCascade)
        {
            runSpinEnd(result);
        }

        return result;
    }

    /// <summary>Adds free spins awarded outside the chain; 0 or less changes nothing and calls no feature.</summary>
    public ISpinResult addFreeSpinsToSpinResult(int freeSpins)
    {
        var result = RequireResult();
        SpinRules.AddFreeSpins(spinCounters, sideExperiences, result, freeSpins);
        return result;
    }

    /// <summary>Removes free spins (the counter never goes below 0); the last result's count drops by the full amount.</summary>
    public void decreaseFreeSpinsFromSpinResult(int freeSpins)
    {
        var result = RequireResult();
        spinCounters.CurrentFreeSpins -= freeSpins;
        result.freeSpins -= freeSpins;
    }

    /// <summary>
    /// Double or nothing: takes <paramref name="bet"/> and wins bet × payout / odds with chance
    /// <paramref name="odds"/>, then reports the gamble. A bet above the balance is refused and
    /// logged, and nothing is taken. The chain, the free spins and the win shown stay.
    /// </summary>
    public IGambleResult gamble(float odds, long bet)
    {
        var spinner = player ?? throw new InvalidOperationException("gamble before the player was set");
        var result = SpinRules.Gamble(spinner, sideExperiences, random, log, machineSettings.CONSTANT_GAMBLE_PAYOUT, odds, bet);
        if (result.bet == bet)
        {
            ReportGamble(result);
        }

        return result;
    }

    private CascadingSpinResult RequireResult() => lastSpinResult ?? throw new InvalidOperationException("no spin was played yet");
}
