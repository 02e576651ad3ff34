using Frelvik.Game.Kernel;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Reports;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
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

        SpinEvents.RaiseStarted(oddService.getOddsId(), random.NextGuid().ToString("D"));
    }

    /// <summary>The reports of an ended spin, when reports are on: analytics, then the social profile where the build has it.</summary>
    private void ReportSpinEnd(SpinResult result)
    {
        if (!shouldReport)
        {
            return;
        }

        SpinEvents.RaiseSpin(result, isInAutoSpin, player!.getBalanceTier(), balanceTierComponent?.currentSpinAddedPremium ?? 0, RemoteOddsControl.getActiveOdds(machineSettings), winInfoFirst: false);
    }
}
