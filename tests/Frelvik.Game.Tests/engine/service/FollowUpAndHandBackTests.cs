/*
 * Checks what a spin leaves open and what must be handed back to the spin service: feature
 * follow-up spins, free spins, a flying sack, a bonus, and the stake and win of a gamble. Each
 * test builds its own SpinRig, starts it, and compares results with the player's balance, the
 * service's counters, the hook journal or the error log. A spin with a sack or bonus needs its
 * hand-back before it counts as ended, which EndAll does for tests that are not about the
 * hand-back itself.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class FollowUpAndHandBackTests
{
    /// <summary>
    /// In both rows the result shows one spin more than the counter holds, even without the
    /// scatter's ten (1 against 0), so the extra one does not come from the award.
    /// </summary>
    [Theory]
    [InlineData(false, 11, 10)]
    [InlineData(true, 1, 0)]
    public void A_scatter_award_while_a_feature_spin_is_pending(bool disableScatter, int shown, int counted)
    {
        using var rig = new SpinRig(configure: s => s.data.shouldDisableScatterWinOnRespinWin = disableScatter);
        var feature = rig.Feature("a");
        feature.RewardScatter = true;
        feature.AdditionalFreeSpins = 10;
        rig.Start();
        rig.Service.spinCounters.CurrentFreeSpins = 0;
        // The feature takes one off at each ended spin, so 2 still leaves one pending after this
        // spin.
        feature.FollowUpSpins = 2;
        var result = rig.Spin();
        Assert.Equal(shown, result.freeSpins);
        Assert.Equal(!disableScatter, result.hasScatter);
        Assert.Equal(counted, rig.Service.getCurrentFreeSpins());
    }

    [Fact]
    public void A_feature_spin_comes_before_the_free_spins_left_and_plays_for_nothing()
    {
        using var rig = new SpinRig();
        var feature = rig.Feature("a");
        rig.Start();
        rig.Service.spinCounters.CurrentFreeSpins = 3;
        feature.FollowUpSpins = 1;
        Assert.Equal(FOLLOW_UP_SPIN_TYPE.SIDE_EXP_SPIN, rig.Service.hasFollowUpSpin());
        Assert.False(rig.Service.isFollowUpSpinScatter());
        var before = rig.Player.getBalance();
        var result = EndAll(rig, rig.Spin());
        // No stake is subtracted here: the balance may only grow by the wins.
        Assert.Equal(before + result.winAmount + result.flyingSackWinAmount, rig.Player.getBalance());
        // The spin may itself win free spins; these are taken out so that only the earlier 3 are
        // compared.
        Assert.Equal(3, rig.Service.getCurrentFreeSpins() - (result.hasScatter ? result.freeSpins : 0));
        Assert.Equal(FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN, rig.Service.hasFollowUpSpin());
    }

    /// <summary>
    /// The series here is made of feature follow-up spins. LastWinAmount starts at the paid spin's
    /// win and adds each follow-up's: wins of 50, 20 and 0 would show 50, 70, 70.
    /// </summary>
    [Fact]
    public void The_win_to_show_runs_over_a_free_spin_series()
    {
        using var rig = new SpinRig(seed: 11);
        var feature = rig.Feature("a");
        rig.Start();
        var paid = EndAll(rig, rig.Spin()).winAmount;
        Assert.Equal(paid, rig.Service.LastWinAmount);
        feature.FollowUpSpins = 2;
        var total = paid;
        for (var i = 0; i < 2; i++)
        {
            total += EndAll(rig, rig.Spin()).winAmount;
            Assert.Equal(total, rig.Service.LastWinAmount);
        }
    }

    [Fact]
    public void A_feature_bonus_keeps_the_spin_open_until_its_score_is_handed_back_once()
    {
        using var rig = new SpinRig();
        rig.Feature("a").RewardBonus = true;
        rig.Start();
        rig.Journal.Clear();
        var result = rig.Spin();
        Assert.True(result.hasBonus);
        Assert.DoesNotContain("a:onSpinEnded", rig.Journal);
        // A sack also holds the spin open, so it is handed back first, as missed. The balance is
        // read after that, leaving the bonus as the only credit measured.
        if (result.sackWinType != SackWinType.NONE)
        {
            rig.Service.addFlyingSackToSpinResult(false, 0);
        }

        var before = rig.Player.getBalance();
        rig.Service.addBonusToSpinResult(40);
        Assert.Equal(before + result.bonusResult!.bonusWin, rig.Player.getBalance());
        Assert.Single(rig.Journal, "a:onSpinEnded");
        // The second hand-back must only log an error: no second onSpinEnded reaches the feature.
        rig.Service.addBonusToSpinResult(40);
        Assert.Contains("addBonusToSpinResult when bonus shouldnt have been displayed!!!", rig.Log.Errors);
        Assert.Single(rig.Journal, "a:onSpinEnded");
    }

    [Fact]
    public void A_spin_while_the_bonus_is_pending_is_logged_and_played()
    {
        using var rig = new SpinRig();
        var feature = rig.Feature("a");
        feature.RewardBonus = true;
        rig.Start();
        rig.Spin();
        // Only the first spin gets its bonus from the feature; it is left unplayed on purpose.
        feature.RewardBonus = false;
        rig.Spin();
        Assert.Contains("Spin Happened again before spin had ended!!!", rig.Log.Errors);
        Assert.Equal(2, rig.Service.spinCounters.NumOfSpins);
    }

    /// <summary>
    /// With odds of 0.5 a draw of 0.25 wins 1000 * 1.0 / 0.5 = 2000, and a draw of 0.75 loses the
    /// bet.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2000)]
    [InlineData(0.75f, 0)]
    public void The_gamble_takes_its_bet_and_pays_bet_times_payout_over_odds_when_won(float draw, long win)
    {
        using var rig = new SpinRig(random: new FixedFloat(draw), configure: s => s.data.constant_gamble_payout = 1.0f);
        rig.Start();
        var before = rig.Player.getBalance();
        var result = rig.Service.gamble(0.5f, 1000);
        Assert.Equal(win, result.winAmount);
        Assert.Equal(before - 1000 + win, rig.Player.getBalance());
    }

    [Fact]
    public void A_gamble_above_the_balance_is_refused()
    {
        // One coin short of the bet, the closest balance that must be refused.
        using var rig = new SpinRig(balance: 999);
        rig.Start();
        var result = rig.Service.gamble(0.5f, 1000);
        Assert.Equal(0, result.bet);
        Assert.Equal(999, rig.Player.getBalance());
    }

    [Fact]
    public void Free_spins_added_and_taken_never_go_below_zero()
    {
        using var rig = new SpinRig();
        rig.Start();
        var result = EndAll(rig, rig.Spin());
        var shown = result.freeSpins;
        rig.Service.spinCounters.CurrentFreeSpins = 2;
        rig.Service.addFreeSpinsToSpinResult(0);
        // Only the service's counter stops at zero (2 - 5 gives 0). The result's own figure drops
        // by the full 5 and may turn negative.
        rig.Service.decreaseFreeSpinsFromSpinResult(5);
        Assert.Equal(0, rig.Service.getCurrentFreeSpins());
        Assert.Equal(shown - 5, result.freeSpins);
    }

    /// <summary>
    /// Hands back the sack, then the bonus, where the spin has them. The same result object is
    /// returned, so callers read its amounts after the hand-back.
    /// </summary>
    private static SpinResult EndAll(SpinRig rig, SpinResult result)
    {
        if (result.sackWinType != SackWinType.NONE)
        {
            rig.Service.addFlyingSackToSpinResult(true, 10);
        }

        if (result.hasBonus)
        {
            rig.Service.addBonusToSpinResult(1);
        }

        return result;
    }

    /// <summary>
    /// Fixes NextFloat alone, the draw that decides the gamble; the other draws come from a seeded
    /// source and stay repeatable.
    /// </summary>
    private sealed class FixedFloat(float value) : IRandomSource
    {
        private readonly SeededRandom inner = new(5);

        public int Next(int minInclusive, int maxExclusive) => inner.Next(minInclusive, maxExclusive);

        public float NextFloat() => value;

        public double NextDouble() => inner.NextDouble();

        public float Range(float minInclusive, float maxInclusive) => inner.Range(minInclusive, maxInclusive);

        public Guid NextGuid() => inner.NextGuid();
    }
}
