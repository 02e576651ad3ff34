using Frelvik.Game.App;
using Frelvik.Game.Services;

namespace Frelvik.Game.SpinEngine;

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

        // least form: without the balance-tier component no premium is added per spin
        const float addedTierPremiumBalance = 0;
        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            // stub: the social profile's spin report comes with the social hub
            StubCalls.Record("SocialPlayerManager.ReportSpinInfo");
        }

        ReportSpin(isInAutoSpin, result.winAmount, result.lines, result.getReportTotalBetAmount(), result.odds_id, "spin",
            addedTierPremiumBalance, RemoteOddsControl.getActiveOdds(machineSettings), result.getTotalBet());
    }

    /// <summary>The "SPIN" event with the spin report of these values; the race id is always "N/A", so none is added.</summary>
    private void ReportSpin(bool autoSpin, long winAmount, int lines, long totalBet, string oddsId, string spinTag, float addedTierPremiumBalance, string oddsTypeForSpin, long originalBet)
    {
        var spinner = player!;
        AnalyticsManager.sharedManager.reportEvent("SPIN", Reporter.makeSpinReport(
            autoSpin, spinner, winAmount, lines, totalBet, oddsId, spinTag, originalBet, addedTierPremiumBalance, spinner.getBalanceTier(), oddsTypeForSpin));
    }
}
