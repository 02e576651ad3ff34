using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Service;

public sealed partial class SpinService
{
    /// <summary>The flying sack of the last spin, caught or missed; ends the spin when no bonus is pending.</summary>
    public ISpinResult addFlyingSackToSpinResult(bool didCatchSack, long win)
    {
        var result = RequireResult();
        if (result.sackWinType == SackWinType.NONE)
        {
            log.Error("addFlyingSackToSpinResult when flying sack shouldnt have been displayed!!!");
            return result;
        }

        if (didCatchSack)
        {
            if (result.sackWinType == SackWinType.PREMIUM)
            {
                spinResultsCalculator.AddFlyingPremiumSackToSpinResult(win, result);
                player!.addPremiumBalance(win);
            }
            else
            {
                spinResultsCalculator.AddFlyingSackToSpinResult(win, result, machineSettings.data.winThresholdConfiguration);
                player!.addBalance(win);
                LastWinAmount += win;
            }

            foreach (var feature in sideExperiences)
            {
                feature.OnAddFlyingSackToSpinResult(result);
            }
        }

        result.sackWinType = SackWinType.NONE;
        if (!BonusPending)
        {
            runSpinEnd(result);
        }

        return result;
    }

    /// <summary>The score of the last spin's bonus game, paid as its bonus win; ends the spin when no sack is pending.</summary>
    public ISpinResult addBonusToSpinResult(long bonusScore)
    {
        var result = RequireResult();
        if (!BonusPending)
        {
            log.Error("addBonusToSpinResult when bonus shouldnt have been displayed!!!");
            return result;
        }

        hasBonus = false;
        m_isBonusForcedInSideExperience = false;
        LastWinAmount += SpinRules.CreditBonus(spinResultsCalculator, machineSettings, player!, result, bonusScore);
        foreach (var feature in sideExperiences)
        {
            feature.OnAddBonusToSpinResult(result);
        }

        if (result.sackWinType == SackWinType.NONE)
        {
            runSpinEnd(result);
        }

        return result;
    }
}
