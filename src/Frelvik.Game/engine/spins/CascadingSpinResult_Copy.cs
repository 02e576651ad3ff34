namespace Frelvik.Game.SpinEngine.Spins;

public sealed partial class CascadingSpinResult
{
    /// <summary>
    /// A step taking over the evaluation of <paramref name="spinResult"/>: its grid and win lists
    /// by reference, its amounts, flags and thresholds. Bet, lines, the free-spin flag, the odds
    /// id, the level-up amount, the feature wins and the build-up counts stay at their defaults;
    /// <see cref="hasCascade"/> and <see cref="isLastInSequence"/> are false.
    /// </summary>
    public CascadingSpinResult(ISpinResult spinResult) => TakeOver(spinResult);

    /// <summary>
    /// Makes this step what a new one taking over <paramref name="spinResult"/> would be (see the
    /// constructor): every member not taken over back at its default. For a service that reuses its steps.
    /// </summary>
    public void TakeOver(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        bet = 0;
        lines = 0;
        isFreeSpin = false;
        odds_id = string.Empty;
        levelUpAmount = 0;
        sideExperincesWins = 0;
        buildUpSymbolPerReel = [];
        hasCascade = false;
        isLastInSequence = false;
        shouldDisplayJackpotWinScreen = spinResult.shouldDisplayJackpotWinScreen;
        resultSet = spinResult.resultSet;
        winAmount = spinResult.winAmount;
        lineWinAmount = spinResult.lineWinAmount;
        lineWinsList = spinResult.lineWinsList;
        specialWins = spinResult.specialWins;
        hasSpecailSymbols = spinResult.hasSpecailSymbols;
        hasScatter = spinResult.hasScatter;
        hasRespin = spinResult.hasRespin;
        bigWinType = spinResult.bigWinType;
        freeSpins = spinResult.freeSpins;
        hasLevelUp = spinResult.hasLevelUp;
        bonusResult = spinResult.bonusResult;
        hasBonus = spinResult.hasBonus;
        hasJackpot = spinResult.hasJackpot;
        jackpotType = spinResult.jackpotType;
        jackpotWin = spinResult.jackpotWin;
        hasMysteryBox = spinResult.hasMysteryBox;
        mysteryBoxWin = spinResult.mysteryBoxWin;
        sackWinType = spinResult.sackWinType;
        flyingSackWinAmount = spinResult.flyingSackWinAmount;
        flyingSackPremiumAmount = spinResult.flyingSackPremiumAmount;
        lowPayoutThreshold = spinResult.lowPayoutThreshold;
        highPayoutThreshold = spinResult.highPayoutThreshold;
        score = spinResult.score;
        featureTaxPercentage = spinResult.featureTaxPercentage;
    }

    /// <summary>The stake with tax: x = bet × lines in 64 bits, as a double; x × tax + x, truncated toward zero.</summary>
    public override long getTotalBet()
    {
        var stake = (double)(bet * lines);
        return (long)((stake * featureTaxPercentage) + stake);
    }
}
