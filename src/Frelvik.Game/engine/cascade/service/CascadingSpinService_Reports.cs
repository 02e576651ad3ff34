using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Reports;
using Frelvik.Game.SpinEngine.Spins;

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

        SpinEvents.RaiseSpin(result, isInAutoSpin, player!.getBalanceTier(), balanceTierComponent?.currentSpinAddedPremium ?? 0, RemoteOddsControl.getActiveOdds(machineSettings), winInfoFirst: true);
    }
}
