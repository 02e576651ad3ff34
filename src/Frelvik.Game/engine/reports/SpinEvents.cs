using Frelvik.Game.Players.Reports;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Reports;

/// <summary>
/// How the spin services' reports leave the engine: the host subscribes its analytics and social
/// reports at start-up. <see cref="SpinStarted"/> and <see cref="SpinEnded"/> are raised only
/// while a service's reports are on; <see cref="SpinCounted"/> on every counted spin of a line
/// machine, reports on or off. Raised on the loop thread, in the order the service reaches them.
/// </summary>
public static class SpinEvents
{
    public static event Action<SpinStartedArgs>? SpinStarted;

    public static event Action<SpinEndedArgs>? SpinEnded;

    /// <summary>The player's spin counter after a line machine's spin ended.</summary>
    public static event Action<long>? SpinCounted;

    internal static void RaiseStarted(string oddsId, string spinId) => SpinStarted?.Invoke(new SpinStartedArgs(oddsId, spinId));

    /// <summary>An ended spin with its social part (its win, big-win kind and jackpot); the stake reported is 0 on a follow-up spin.</summary>
    internal static void RaiseSpin(SpinResultBase result, bool isAutoSpin, long balanceTier, float addedTierPremium, string? oddsType, bool winInfoFirst) =>
        SpinEnded?.Invoke(new SpinEndedArgs(
            isAutoSpin, result.winAmount, result.lines, result.getReportTotalBetAmount(), result.odds_id, Reporter.TAG_SPIN, balanceTier, addedTierPremium,
            oddsType, result.getTotalBet(),
            new SpinWinInfo(
                result.winAmount, result.bigWinType == BIG_WIN_TYPE.BIG_WIN, result.bigWinType == BIG_WIN_TYPE.MEGA_WIN, result.bigWinType == BIG_WIN_TYPE.ULTRA_WIN,
                result.hasJackpot),
            winInfoFirst));

    /// <summary>A gamble: one line, its bet as the total, no original bet and no social part.</summary>
    internal static void RaiseGamble(long winAmount, long bet, string oddsId, long balanceTier, string oddsType) =>
        SpinEnded?.Invoke(new SpinEndedArgs(false, winAmount, 1, bet, oddsId, Reporter.TAG_GAMBLE, balanceTier, 0, oddsType, 0, null, false));

    internal static void RaiseCounted(long spinCounter) => SpinCounted?.Invoke(spinCounter);
}
