using Frelvik.Game.SpinEngine;

namespace Frelvik.Sim;

public sealed partial class SimStream
{
    /// <summary>Tallies one spin by kind of win, hands back its sack and bonus, and applies its level-up.</summary>
    private void Count(ISpinResult result, bool followUp, long stake)
    {
        figures.Spins++;
        figures.Staked += stake;
        if (followUp)
        {
            figures.FreeSpins++;
        }
        else
        {
            figures.PaidSpins++;
        }

        var features = result.sideExperincesWins;
        var special = result.winAmount - result.lineWinAmount - result.jackpotWin - features;
        figures.LineWins += result.lineWinAmount;
        figures.JackpotWins += result.jackpotWin;
        figures.FeatureWins += features;
        figures.ScatterWins += special;
        figures.FreeSpinTriggers += result.hasScatter ? 1 : 0;
        var total = result.winAmount;
        if (result.sackWinType is SackWinType.SMALL or SackWinType.BIG)
        {
            var sack = result.resultSet.SackWin?.winAmount ?? 0;
            service.addFlyingSackToSpinResult(true, sack);
            figures.SackWins += sack;
            total += sack;
        }
        else if (result.sackWinType == SackWinType.PREMIUM)
        {
            service.addFlyingSackToSpinResult(true, result.resultSet.SackWin?.winAmount ?? 0);
        }

        if (result.hasBonus)
        {
            figures.BonusTriggers++;
            service.addBonusToSpinResult(result.bonusResult?.bonusScore ?? 0);
            var bonus = result.bonusResult?.bonusWin ?? 0;
            figures.BonusWins += bonus;
            total += bonus;
        }

        if (result.hasLevelUp)
        {
            player.levelUp();
            player.addBalance(result.levelUpAmount);
            figures.LevelUpAmounts += result.levelUpAmount;
        }

        figures.Hits += total > 0 ? 1 : 0;
        figures.LargestWin = Math.Max(figures.LargestWin, total);
    }
}
