/*
 * Folds the sub-results of one press into a single result in one pass, then classes the win by its
 * ratio to the summed stake. The pass also writes to the sub-results, so big wins and level-ups
 * are reported on the combined result. SpinOnce adds feature rewards to winAmount afterwards, so
 * the class rests on the sub-machines' wins alone.
 */
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Composite;

public sealed partial class CompositeSpinResult
{
    /// <summary>Combines <paramref name="results"/> (the very map is kept) and classifies the summed win.</summary>
    public CompositeSpinResult(Dictionary<int, ISpinResult> results, CurrencyType currencyType, WinThresholdConfiguration winThresholdConfig, ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(winThresholdConfig);
        serviceToResultDict = results;
        this.resultSet = resultSet;
        long totalBet = 0;
        var ids = new List<string>();
        foreach (var sub in results.Values)
        {
            sub.bigWinType = BIG_WIN_TYPE.NONE;
            ids.Add(sub.odds_id);
            lineWinAmount += sub.lineWinAmount;
            score += sub.score;
            winAmount += sub.winAmount;
            flyingSackWinAmount += sub.flyingSackWinAmount;
            freeSpins += sub.freeSpins;
            lines += sub.lines;
            totalBet += sub.bet * sub.lines;
            if (sub.sideExperincesWins > 0)
            {
                sideExperincesWins += sub.sideExperincesWins;
            }

            // Overwritten on each turn, not summed: the last sub-result's bet and levelUpAmount
            // remain.
            bet = sub.bet;
            levelUpAmount = sub.levelUpAmount;
            isFreeSpin |= sub is SpinResult { isFreeSpin: true };
            if (sub.hasLevelUp)
            {
                hasLevelUp = true;
                // Moves the flag to the combined result, so one press doesn't show the level-up
                // twice.
                sub.hasLevelUp = false;
            }

            hasScatter |= sub.hasScatter;
        }

        odds_id = string.Join(',', ids);
        // Whole-number division drops the fraction: a win of 950 on a stake of 120 gives 7, which
        // is NONE for COINS but ULTRA_WIN otherwise. A zero stake gives 0, hence NONE.
        bigWinType = Classify(totalBet == 0 ? 0 : winAmount / totalBet, currencyType);
    }

    /// <summary>bet × lines summed over the sub-results.</summary>
    public override long getTotalBet()
    {
        // Summed afresh from the map at each call, so removeResultForID lowers later totals.
        var total = 0L;
        foreach (var sub in serviceToResultDict.Values)
        {
            total += sub.bet * sub.lines;
        }

        return total;
    }

    private static BIG_WIN_TYPE Classify(long ratio, CurrencyType currencyType)
    {
        var coins = currencyType == CurrencyType.COINS;
        // Tested from the highest limit down, since a ratio of 24 passes the lower limits too.
        if (ratio >= (coins ? 24 : 4))
        {
            return BIG_WIN_TYPE.ULTRA_WIN;
        }

        if (ratio >= (coins ? 16 : 2))
        {
            return BIG_WIN_TYPE.MEGA_WIN;
        }

        return ratio >= (coins ? 8 : 1) ? BIG_WIN_TYPE.BIG_WIN : BIG_WIN_TYPE.NONE;
    }
}
