using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Service;

public sealed partial class SpinService
{
    /// <summary>The odds kind a gamble reports.</summary>
    private const string GambleOddsType = "defult";

    /// <summary>The odds id a gamble reports.</summary>
    private const string GambleOddsId = "N/A";

    /// <summary>
    /// While the game runs (an app root exists), the analytics events of this spin carry its odds
    /// id and a new spin id. Headless tools and benchmarks have no root and skip it.
    /// </summary>
    private void SetSpinAnalyticsParameters()
    {
        if (AppEnvironmentHook.root is null)
        {
            return;
        }

        var analytics = AnalyticsManager.sharedManager;
        analytics.setSharedParameter(Reporter.ODDS_ID_PARAMETER, oddService.getOddsId());
        analytics.setSharedParameter("spin_id", random.NextGuid().ToString("D"));
    }

    /// <summary>The reports of an ended spin, when reports are on: analytics, then the social profile where the build has it.</summary>
    private void ReportSpinEnd(SpinResult result)
    {
        if (!shouldReport)
        {
            return;
        }

        AnalyticsManager.sharedManager.ReportSpin(
            isInAutoSpin, result.winAmount, result.lines, result.getReportTotalBetAmount(), result.odds_id, Reporter.TAG_SPIN,
            player!.getBalanceTier(), balanceTierComponent?.currentSpinAddedPremium ?? 0, RemoteOddsControl.getActiveOdds(machineSettings),
            AnalyticsManager.NoRace, result.getTotalBet());
        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            SocialPlayerManager.ReportSpinInfo(
                result.winAmount, result.bigWinType == BIG_WIN_TYPE.BIG_WIN, result.bigWinType == BIG_WIN_TYPE.MEGA_WIN,
                result.bigWinType == BIG_WIN_TYPE.ULTRA_WIN, result.hasJackpot);
        }
    }

    private void ReportGamble(GambleResult result)
    {
        if (shouldReport)
        {
            AnalyticsManager.sharedManager.ReportSpin(
                false, result.winAmount, 1, result.bet, GambleOddsId, Reporter.TAG_GAMBLE, player!.getBalanceTier(), 0,
                GambleOddsType, AnalyticsManager.NoRace, 0);
        }
    }
}
