using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players;

namespace Frelvik.Game.SpinEngine;

public sealed partial class SpinService
{
    /// <summary>Free spins, sack counters, credit, XP and level-up, the win to show, and the spin end when nothing is pending.</summary>
    private void Finish(IPlayer spinner, SpinResult result, long betInCoins, int lines, bool inFreeSpins)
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

        switch (result.sackWinType)
        {
            case SackWinType.SMALL:
                spinCounters.NumOfSpinsBetweenFlyingSack = 0;
                break;
            case SackWinType.BIG:
                spinCounters.NumOfSpinsBetweenDiamondSack = 0;
                break;
            case SackWinType.PREMIUM:
                spinCounters.NumOfSpinsBetweenPremiumSack = 0;
                break;
        }

        spinner.addBalance(result.winAmount);
        AddScore(spinner, result, betInCoins, lines, inFreeSpins);
        LastWinAmount = inFreeSpins ? LastWinAmount + result.winAmount : result.winAmount;
        lastSpinResult = result;
        hasBonus = result.hasBonus;
        if (!result.hasBonus && result.sackWinType == SackWinType.NONE)
        {
            runSpinEnd(result);
        }
    }

    private void AddScore(IPlayer spinner, SpinResult result, long betInCoins, int lines, bool inFreeSpins)
    {
        if (machineSettings.data.disablePlayerLevelGain || (inFreeSpins && !machineSettings.ADD_EXPERINCE_DURING_FREE_SPINS))
        {
            return;
        }

        var score = (long)(premiumCoinScoreFactor * (float)(betInCoins * lines * lineNumberScoreFactor));
        spinner.addScore(score);
        result.score = score;
        if (LevelComponent.shouldLevelUp(spinner))
        {
            result.hasLevelUp = true;
            result.levelUpAmount = LevelComponent.getLevelUpBonus(spinner.getLevel());
        }
    }

    /// <summary>Ends a spin: every feature hears of it, then the player counts it.</summary>
    public void runSpinEnd(SpinResult result)
    {
        foreach (var feature in sideExperiences)
        {
            feature.onSpinEnded(result);
        }

        var spinner = player!;
        spinner.OnEndOfSpin();
        spinner.increaseSpinCounter();
    }

    /// <summary>Switches to the odds service the server chose and uses up one of its spins.</summary>
    public void handleOddsChangeIfRequired()
    {
        var name = RemoteOddsControl.getActiveOdds(machineSettings);
        // The first service of that name, as List.Find would give it, without a closure per spin.
        foreach (var (key, service) in dynamicOddsServices)
        {
            if (key == name)
            {
                if (service is not null)
                {
                    oddService = service;
                }

                break;
            }
        }

        if (name != DefaultName)
        {
            RemoteOddsControl.reduceSpin();
        }
    }
}
