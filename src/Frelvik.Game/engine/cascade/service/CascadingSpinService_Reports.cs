using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Cascade.Service;

public partial class CascadingSpinService
{

    /// <summary>Ends a chain: every feature hears of it, then the social and analytics reports go out while reports are on. The player's spin counter is not advanced.</summary>
    public void runSpinEnd(CascadingSpinResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        foreach (var feature in sideExperiences)
        {
            feature.onSpinEnded(result);
        }

        if (!shouldReport)
        {
            return;
        }

        var addedTierPremiumBalance = balanceTierComponent?.currentSpinAddedPremium ?? 0;
        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            SocialPlayerManager.ReportSpinInfo(
                result.winAmount, result.bigWinType == BIG_WIN_TYPE.BIG_WIN, result.bigWinType == BIG_WIN_TYPE.MEGA_WIN,
                result.bigWinType == BIG_WIN_TYPE.ULTRA_WIN, result.hasJackpot);
        }

        AnalyticsManager.sharedManager.ReportSpin(
            isInAutoSpin, result.winAmount, result.lines, result.getReportTotalBetAmount(), result.odds_id, Reporter.TAG_SPIN,
            player!.getBalanceTier(), addedTierPremiumBalance, RemoteOddsControl.getActiveOdds(machineSettings),
            AnalyticsManager.NoRace, result.getTotalBet());
    }

    /// <summary>The gamble's report: one line, the bet as its total, the "default" odds kind.</summary>
    private void ReportGamble(GambleResult result)
    {
        if (shouldReport)
        {
            AnalyticsManager.sharedManager.ReportSpin(
                false, result.winAmount, 1, result.bet, "N/A", Reporter.TAG_GAMBLE, player!.getBalanceTier(), 0,
                "default", AnalyticsManager.NoRace, 0);
        }
    }
}
