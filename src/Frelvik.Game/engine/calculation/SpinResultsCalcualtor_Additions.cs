using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    /// <summary>
    /// The bonus game handed its score back: it is stored, paid as score × multiplier × bet per
    /// line, added to the win, and the result is classified again. The result must carry the
    /// bonus outcome its calculation (or a feature's forced bonus) made.
    /// </summary>
    public ISpinResult AddBonusScoreToWinResult(long bonusScore, ISpinResult spinResult, WinThresholdConfiguration winThresholdConfig)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var bonus = spinResult.bonusResult
            ?? throw new InvalidOperationException("AddBonusScoreToWinResult on a spin result without a bonus result");
        bonus.bonusScore = bonusScore;
        bonus.bonusWin = bonusScore * bonus.bonusMultiplier * spinResult.bet;
        spinResult.winAmount += bonus.bonusWin;
        return setBigWinTypeInSpinResult(spinResult.bet, spinResult.featureTaxPercentage, spinResult.lines, spinResult, winThresholdConfig);
    }

    /// <summary>
    /// Classifies again with coins features won after the calculation, changing no amount: the
    /// ratio is (win + those coins) ÷ (bet × lines) in 32-bit floats, without the feature tax.
    /// </summary>
    public ISpinResult AddSideExperienceWinResult(ISpinResult spinResult, long recalculateWins, WinThresholdConfiguration winThresholdConfig)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var ratio = (float)(spinResult.winAmount + recalculateWins) / (float)(spinResult.bet * spinResult.lines);
        return setBigWinAccordingToRatio(spinResult, ratio, winThresholdConfig);
    }

    /// <summary>The player caught a coin sack: its coins join the win and the result is classified again.</summary>
    public ISpinResult AddFlyingSackToSpinResult(long flyingSackWin, ISpinResult spinResult, WinThresholdConfiguration winThresholdConfig)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        spinResult.flyingSackWinAmount = flyingSackWin;
        spinResult.winAmount += flyingSackWin;
        return setBigWinTypeInSpinResult(spinResult.bet, spinResult.featureTaxPercentage, spinResult.lines, spinResult, winThresholdConfig);
    }

    /// <summary>The player caught a premium sack: only its premium amount is stored; premium coins are no part of the win or its class.</summary>
    public ISpinResult AddFlyingPremiumSackToSpinResult(long flyingSackWin, ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        spinResult.flyingSackPremiumAmount = flyingSackWin;
        return spinResult;
    }
}
