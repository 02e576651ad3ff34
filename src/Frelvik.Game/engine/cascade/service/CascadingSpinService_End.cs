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
    /// goes on cascading leaves spin end to the chain's last step. Features do not hear it.
    /// </summary>
    public ISpinResult addFlyingSackToSpinResult(bool didCatchSack, long win)
    {
        (handBackCaught, handBackAmount) = (didCatchSack, win);
        return InOneCommit(sackCall ??= () => HandBackSack(RequireResult(), spinResultsCalculator, handBackCaught, handBackAmount, log));
    }

    /// <summary>The score of the last step's bonus game, paid as its bonus win; spin end runs when the chain has ended and no sack waits. Features do not hear it.</summary>
    public ISpinResult addBonusToSpinResult(long bonusScore)
    {
        handBackAmount = bonusScore;
        return InOneCommit(bonusCall ??= () => HandBackBonus(RequireResult(), spinResultsCalculator, handBackAmount, log));
    }

    protected override bool FeaturesHearHandBacks => false;

    protected override bool ChainGoesOn => isInCascade;

    /// <summary>A caught coin sack clears the big-win kind of a result that cascaded and joins the chain's total; mid-chain the chain's total carries it into the win shown at its end.</summary>
    protected override void OnCoinSackCaught(ISpinResult result, long win)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (((CascadingSpinResult)result).hasCascade)
        {
            result.bigWinType = BIG_WIN_TYPE.NONE;
        }

        currentCascadeWin += win;
        if (!isInCascade)
        {
            LastWinAmount += win;
        }
    }

    protected override void OnBonusCredited(long win) => LastWinAmount += win;

    protected override void EndHandedBackSpin(ISpinResult result) => runSpinEnd((CascadingSpinResult)result);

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
    public IGambleResult gamble(float odds, long bet) => GambleAndReport(random, log, odds, bet, "N/A", "default");

    private CascadingSpinResult RequireResult() => lastSpinResult ?? throw new InvalidOperationException("no spin was played yet");
}
