/*
 * Checks that a won bonus reaches the player's balance one time, whichever way it is paid. Won
 * spins a rig up to the moment before the hand-back, when the pending bonus is stored but not
 * credited. One test then pays it through PayLeftOver, as a later start would; the other credits
 * it through the service and checks that PayLeftOver finds nothing.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>A won bonus is stored with its spin and cleared with its credit, so a kill between pays it once at the next start.</summary>
[Collection(GameStatics.Name)]
public sealed class PaidOnceTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    private static (SpinRig Rig, long Score, long Bet) Won(long bet = 40)
    {
        var rig = new SpinRig();
        rig.Feature("a").RewardBonus = true;
        rig.Start();
        var result = rig.Spin(bet);
        if (result.sackWinType != SackWinType.NONE)
        {
            rig.Service.addFlyingSackToSpinResult(false, 0);
        }

        return (rig, result.bonusResult!.bonusScore, result.bet);
    }

    [Fact]
    public void Killed_before_the_hand_back_the_next_start_pays_score_times_multiplier_times_bet_once()
    {
        var (rig, score, bet) = Won();
        using (rig)
        {
            Assert.Equal(new PendingBonus(PendingBonus.Read()!.MachineTag, score, 1, bet), PendingBonus.Read());
            var balance = rig.Player.getBalance();

            Assert.Equal(score * bet, PendingBonus.PayLeftOver(rig.Player));
            Assert.Equal(balance + (score * bet), rig.Player.getBalance());
            Assert.False(PendingBonus.IsStored);
            // A second call finds no stored bonus, returns 0 and leaves the balance alone.
            Assert.Equal(0, PendingBonus.PayLeftOver(rig.Player));
            Assert.Equal(balance + (score * bet), rig.Player.getBalance());
        }
    }

    /// <summary>
    /// With the default bet of 40, 300 handed back pays 300 x 40 = 12,000; a negative score pays 0
    /// but still clears the record.
    /// </summary>
    [Theory]
    [InlineData(300, 12_000)]
    [InlineData(-50, 0)]
    public void The_hand_back_s_credit_clears_the_pending_bonus_so_a_later_start_pays_nothing_more(long handedBack, long paid)
    {
        var (rig, _, _) = Won();
        using (rig)
        {
            var balance = rig.Player.getBalance();
            rig.Service.addBonusToSpinResult(handedBack);
            Assert.Equal(balance + paid, rig.Player.getBalance());
            Assert.False(PendingBonus.IsStored);
            Assert.Equal(0, PendingBonus.PayLeftOver(rig.Player));
        }
    }
}
