using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>What the engine pays for a handed-back bonus score: score × multiplier × bet per line, once.</summary>
[Collection(GameStatics.Name)]
public sealed class LaunchPaymentTests
{
    [Theory]
    [InlineData(300, 40, 3, 36_000)]
    [InlineData(300, 40, 0, 12_000)]
    [InlineData(0, 40, 3, 0)]
    public void A_handed_back_score_pays_score_times_multiplier_times_bet_to_the_win_and_the_balance(long score, long bet, int multiplier, long paid)
    {
        using var rig = new SpinRig();
        rig.Feature("a").RewardBonus = true;
        rig.Start();
        var result = rig.Spin(bet);
        if (result.sackWinType != SackWinType.NONE)
        {
            rig.Service.addFlyingSackToSpinResult(false, 0);
        }

        // A feature-forced bonus pays with multiplier 1; a pay-table multiplier replaces it on a bonus-symbol win.
        Assert.Equal(1, result.bonusResult!.bonusMultiplier);
        if (multiplier > 0)
        {
            result.bonusResult.bonusMultiplier = multiplier;
        }

        var win = result.winAmount;
        var balance = rig.Player.getBalance();
        var handedBack = rig.Service.addBonusToSpinResult(score);

        Assert.Equal(paid, handedBack.bonusResult!.bonusWin);
        Assert.Equal(win + paid, handedBack.winAmount);
        Assert.Equal(balance + paid, rig.Player.getBalance());
    }
}
