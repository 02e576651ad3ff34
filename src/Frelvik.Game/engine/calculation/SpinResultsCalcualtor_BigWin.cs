using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    /// <summary>
    /// Classifies by win ÷ (stake + stake × tax) with stake = bet × lines: the stake as a 32-bit
    /// float, the tax share formed in double and narrowed, sum and quotient in 32-bit floats.
    /// </summary>
    public ISpinResult setBigWinTypeInSpinResult(long bet, double featureTax, int numberOfLines, ISpinResult spinResult, WinThresholdConfiguration winThresholdConfig)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        ArgumentNullException.ThrowIfNull(winThresholdConfig);
        if (spinResult.winAmount == 0 && !winThresholdConfig.shouldUseThresholdConfiguration && !winThresholdConfig.shouldOverrideBigWinsRatio)
        {
            // Nothing won: the ratio is zero (or not a number for a zero stake), below every
            // built-in ratio, so the class stays as it is. Overridden ratios may be zero or less
            // and are compared as for a win.
            return spinResult;
        }

        var stake = (float)(bet * numberOfLines);
        var taxShare = (float)(stake * featureTax);
        var ratio = spinResult.winAmount / (stake + taxShare);
        return setBigWinAccordingToRatio(spinResult, ratio, winThresholdConfig);
    }

    /// <summary>The class for a given ratio; it is only ever raised, never lowered or cleared.</summary>
    public ISpinResult setBigWinAccordingToRatio(ISpinResult spinResult, float winRatio, WinThresholdConfiguration winThresholdConfig)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        ArgumentNullException.ThrowIfNull(winThresholdConfig);
        if (!winThresholdConfig.shouldUseThresholdConfiguration)
        {
            Raise(spinResult, ClassByRatio(winRatio, winThresholdConfig));
            return spinResult;
        }

        if (spinResult.lineWinAmount >= 1)
        {
            var stake = (float)(spinResult.bet * spinResult.lines);
            var w = (long)(stake * winRatio);
            Raise(spinResult, w >= 25 * stake ? BIG_WIN_TYPE.ULTRA_WIN : w >= 15 * stake ? BIG_WIN_TYPE.MEGA_WIN : w >= 10 * stake ? BIG_WIN_TYPE.BIG_WIN : BIG_WIN_TYPE.NONE);
        }

        if (spinResult.bonusResult is { bonusWin: >= 1 })
        {
            var a = winThresholdConfig.averageBonusWin;
            Raise(spinResult, winRatio >= a + 7 ? BIG_WIN_TYPE.ULTRA_WIN : winRatio >= a + 3 ? BIG_WIN_TYPE.MEGA_WIN : winRatio >= a ? BIG_WIN_TYPE.BIG_WIN : BIG_WIN_TYPE.NONE);
        }

        if (spinResult.sideExperincesWins >= 1)
        {
            Raise(spinResult, ClassByAverage(winRatio, winThresholdConfig.averageSideExperienceWin));
        }

        if (spinResult.flyingSackWinAmount >= 1)
        {
            Raise(spinResult, ClassByAverage(winRatio, winThresholdConfig.averageFlyingSackWin));
        }

        return spinResult;
    }

    private BIG_WIN_TYPE ClassByRatio(float ratio, WinThresholdConfiguration config)
    {
        var coins = m_CurrencyType == CurrencyType.COINS;
        var overridden = config.shouldOverrideBigWinsRatio;
        var ultra = overridden ? coins ? config.UltraWinRatioCoins : config.UltraWinRatioPremiumCoins : coins ? 24f : 4f;
        var mega = overridden ? coins ? config.MegaWinRatioCoins : config.MegaWinRatioPremiumCoins : coins ? 16f : 2f;
        var big = overridden ? coins ? config.BigWinRatioCoins : config.BigWinRatioPremiumCoins : coins ? 8f : 1f;
        return ratio >= ultra ? BIG_WIN_TYPE.ULTRA_WIN : ratio >= mega ? BIG_WIN_TYPE.MEGA_WIN : ratio >= big ? BIG_WIN_TYPE.BIG_WIN : BIG_WIN_TYPE.NONE;
    }

    // a + 7 and a + 3 are formed as integers, then compared as 32-bit floats.
    private static BIG_WIN_TYPE ClassByAverage(float ratio, long average) =>
        ratio >= (float)(average + 7) ? BIG_WIN_TYPE.ULTRA_WIN
        : ratio >= (float)(average + 3) ? BIG_WIN_TYPE.MEGA_WIN
        : ratio >= (float)average ? BIG_WIN_TYPE.BIG_WIN
        : BIG_WIN_TYPE.NONE;

    private static void Raise(ISpinResult spinResult, BIG_WIN_TYPE type)
    {
        if (type > spinResult.bigWinType)
        {
            spinResult.bigWinType = type;
        }
    }
}
