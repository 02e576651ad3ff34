using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Reports;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>Free spins, sack counters, credit, XP and level-up, the win to show, and the spin end when nothing is pending.</summary>
    private void Finish(IPlayer spinner, SpinResult result, long score, bool inFreeSpins)
    {
        var adjustment = 0;
        var countFreeSpins = true;
        if (hasFollowUpSpin() == FOLLOW_UP_SPIN_TYPE.SIDE_EXP_SPIN)
        {
            if (machineSettings.data.shouldDisableScatterWinOnRespinWin)
            {
                result.hasScatter = false;
                result.freeSpins = 1;
                countFreeSpins = false;
            }
            else
            {
                result.freeSpins += 1;
                adjustment = -1;
            }
        }

        if (countFreeSpins && result.hasScatter)
        {
            spinCounters.CurrentFreeSpins = Math.Max(0, spinCounters.CurrentFreeSpins + result.freeSpins + adjustment);
        }

        // Most spins show no sack, which resets no counter.
        if (result.sackWinType != SackWinType.NONE)
        {
            spinCounters.SackShown(result.sackWinType);
        }

        spinner.addBalance(result.winAmount);
        SpinRules.AddScore(machineSettings, spinner, result, score, inFreeSpins);
        LastWinAmount = inFreeSpins ? LastWinAmount + result.winAmount : result.winAmount;
        // The service's own result, spin after spin: stored only when another (a write-barrier call).
        if (!ReferenceEquals(lastSpinResult, result))
        {
            lastSpinResult = result;
        }

        hasBonus = result.hasBonus;
        if (!result.hasBonus && result.sackWinType == SackWinType.NONE)
        {
            runSpinEnd(result);
        }
    }

    /// <summary>Ends a spin: every feature hears of it, the spin is reported (when reports are on), then the player counts it.</summary>
    public void runSpinEnd(SpinResult result)
    {
        var features = sideExperiences;
        for (var i = 0; i < features.Count; i++)
        {
            features[i].onSpinEnded(result);
        }

        ReportSpinEnd(result);
        var spinner = player!;
        spinner.OnEndOfSpin();
        spinner.increaseSpinCounter();
        SpinEvents.RaiseCounted(spinner.getSpinCounter());
    }

    /// <summary>Switches to the odds service the server chose and uses up one of its spins.</summary>
    public void handleOddsChangeIfRequired()
    {
        var (service, name) = SpinRules.ActiveOddsService(machineSettings, dynamicOddsServices, oddService, ref keptOddsService);
        // Mostly the service in force: a reference store costs a write-barrier call.
        if (!ReferenceEquals(service, oddService))
        {
            oddService = service;
        }

        if (name != SpinRules.DefaultOddsName)
        {
            RemoteOddsControl.reduceSpin();
        }
    }
}
