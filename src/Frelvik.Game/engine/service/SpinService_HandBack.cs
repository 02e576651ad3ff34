using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Service;

public sealed partial class SpinService
{
    /// <summary>The flying sack of the last spin, caught or missed (features hear a catch); ends the spin when no bonus is pending.</summary>
    public ISpinResult addFlyingSackToSpinResult(bool didCatchSack, long win)
    {
        (handBackCaught, handBackAmount) = (didCatchSack, win);
        return InOneCommit(sackCall ??= () => HandBackSack(RequireResult(), spinResultsCalculator, handBackCaught, handBackAmount, log));
    }

    /// <summary>The score of the last spin's bonus game, paid as its bonus win (features hear it); ends the spin when no sack is pending.</summary>
    public ISpinResult addBonusToSpinResult(long bonusScore)
    {
        handBackAmount = bonusScore;
        return InOneCommit(bonusCall ??= () => HandBackBonus(RequireResult(), spinResultsCalculator, handBackAmount, log));
    }

    protected override void OnCoinSackCaught(ISpinResult result, long win) => LastWinAmount += win;

    protected override void OnBonusCredited(long win) => LastWinAmount += win;

    protected override void EndHandedBackSpin(ISpinResult result) => runSpinEnd((SpinResult)result);
}
