/*
 * Covers the calls that come back to the service after a spin: settling a flying sack, paying a
 * bonus, and adding or removing free spins. A shown sack or a bonus holds the chain open, and the
 * chain ends once, when no cascade step and no unsettled credit remain. The StepWatcher records
 * each ending it hears, so the tests can tell an early or a doubled end from a correct one.
 * Settling something that was not on offer is logged and leaves the balance alone.
 */
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class CascadeHandBackTests
{
    /// <summary>
    /// The watcher is added first, but Script later inserts its grids at index 0, so in the feature
    /// list the script still stands ahead of the watcher.
    /// </summary>
    private static (CascadeRig Rig, StepWatcher Watcher) Rig(Action<MachineSettings>? more = null)
    {
        var rig = CascadeChainTests.OneLine(more);
        var watcher = new StepWatcher();
        rig.Service.sideExperiences.Add(watcher);
        return (rig, watcher);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sack_caught_on_the_first_step_of_a_cascading_chain_joins_its_total_and_the_chain_ends_once(bool freeSpin)
    {
        var (rig, watcher) = Rig();
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the rig and puts the shared instances back.
        using var _ = rig;
        rig.Script(CascadeChainTests.Pays40, CascadeChainTests.NoWin).Sack = (3, SackWinType.SMALL);
        rig.Start();
        rig.Service.spinCounters.CurrentFreeSpins = freeSpin ? 1 : 0;
        var start = rig.Player.getBalance();
        var first = rig.Spin(2);
        Assert.Equal(SackWinType.SMALL, first.sackWinType);
        var sack = first.flyingSackWinAmount;
        // The scripted 3 is multiplied by the stake: 3 × a bet of 2 on one line = 6.
        Assert.Equal(6, sack);
        rig.Service.addFlyingSackToSpinResult(true, sack);
        Assert.Equal((SackWinType.NONE, BIG_WIN_TYPE.NONE), (first.sackWinType, first.bigWinType));
        // The sack is settled, but a cascade step is still due, so the chain must not end here.
        Assert.Empty(watcher.Ended);

        var last = rig.Spin(2);
        Assert.Equal(40 + sack, last.winAmount);
        Assert.Same(last, Assert.Single(watcher.Ended));
        Assert.Equal(40 + sack, rig.Service.LastWinAmount);
        // The sack is credited once, when it is settled, and again appears in the last step's
        // total without being paid twice. A paid chain leaves start - 2 + 46, a free one start +
        // 46.
        Assert.Equal(start - (freeSpin ? 0 : 2) + 40 + sack, rig.Player.getBalance());
        Assert.DoesNotContain("Spin Happened again before spin had ended!!!", rig.Log.Errors);
        Assert.Single(rig.SpinReports);
    }

    /// <summary>
    /// A missed sack pays nothing but must still be handed back: until then didSpinEnd stays false
    /// and the chain has no end.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void A_sack_on_a_one_step_chain_ends_the_chain_when_it_is_settled(bool caught, long credited)
    {
        var (rig, watcher) = Rig();
        using var _ = rig;
        rig.Script(CascadeChainTests.NoWin).Sack = (3, SackWinType.SMALL);
        rig.Start();
        var result = rig.Spin(2);
        // Read after the spin, so the stake is already out and the difference below is the sack
        // alone.
        var balance = rig.Player.getBalance();
        Assert.Empty(watcher.Ended);
        Assert.False(rig.Service.didSpinEnd());
        rig.Service.addFlyingSackToSpinResult(caught, result.flyingSackWinAmount);
        Assert.Equal(balance + credited, rig.Player.getBalance());
        Assert.Equal(credited, rig.Service.LastWinAmount);
        Assert.Equal(SackWinType.NONE, result.sackWinType);
        Assert.Single(watcher.Ended);
        Assert.True(rig.Service.didSpinEnd());
    }

    [Fact]
    public void A_bonus_is_paid_as_score_times_multiplier_times_bet_and_ends_the_chain_once()
    {
        var (rig, watcher) = Rig();
        using var _ = rig;
        rig.Script(CascadeChainTests.NoWin);
        rig.Feature("a").RewardBonus = true;
        rig.Start();
        var result = rig.Spin(100);
        Assert.True(result.hasBonus);
        Assert.Empty(watcher.Ended);
        var balance = rig.Player.getBalance();
        var win = result.winAmount;
        rig.Service.addBonusToSpinResult(30);
        // A score of 30 at a bet of 100 gives 3,000, so the multiplier in this setup is 1.
        Assert.Equal(3_000, result.bonusResult!.bonusWin);
        Assert.Equal((balance + 3_000, win + 3_000, 3_000L), (rig.Player.getBalance(), result.winAmount, rig.Service.LastWinAmount));
        Assert.Single(watcher.Ended);

        // The first call used up the bonus. A repeated call logs an error, credits nothing and
        // does not end the chain a second time.
        rig.Service.addBonusToSpinResult(30);
        Assert.Equal(balance + 3_000, rig.Player.getBalance());
        Assert.Contains("addBonusToSpinResult when bonus shouldnt have been displayed!!!", rig.Log.Errors);
        Assert.Single(watcher.Ended);
        rig.Spin(100);
        Assert.DoesNotContain("Spin Happened again before spin had ended!!!", rig.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_a_sack_and_a_bonus_the_chain_ends_at_the_later_of_the_two_credits(bool sackFirst)
    {
        var (rig, watcher) = Rig();
        using var _ = rig;
        rig.Script(CascadeChainTests.NoWin).Sack = (3, SackWinType.SMALL);
        rig.Feature("a").RewardBonus = true;
        rig.Start();
        var result = rig.Spin(2);
        if (sackFirst)
        {
            rig.Service.addFlyingSackToSpinResult(true, result.flyingSackWinAmount);
            // The first credit, whichever it is, leaves the other one open, so the end must wait
            // for the second.
            Assert.Empty(watcher.Ended);
            rig.Service.addBonusToSpinResult(5);
        }
        else
        {
            rig.Service.addBonusToSpinResult(5);
            Assert.Empty(watcher.Ended);
            rig.Service.addFlyingSackToSpinResult(true, result.flyingSackWinAmount);
        }

        Assert.Single(watcher.Ended);
    }

    [Fact]
    public void Settling_a_sack_that_was_never_shown_logs_and_changes_nothing()
    {
        var (rig, watcher) = Rig();
        using var _ = rig;
        rig.Script(CascadeChainTests.NoWin);
        rig.Start();
        var result = rig.Spin(2);
        var balance = rig.Player.getBalance();
        // The amount of 500 is ignored because the spin showed no sack, and the caller gets the
        // last result back unchanged.
        Assert.Same(result, rig.Service.addFlyingSackToSpinResult(true, 500));
        Assert.Equal(balance, rig.Player.getBalance());
        Assert.Contains("addFlyingSackToSpinResult when flying sack shouldnt have been displayed!!!", rig.Log.Errors);
        Assert.Single(watcher.Ended);
        // A second rig takes over the shared instances, so the checks on the first one come before
        // it. Using variables are disposed in reverse order, which removes this rig first.
        using var fresh = new CascadeRig();
        Assert.Throws<InvalidOperationException>(() => fresh.Service.addFlyingSackToSpinResult(true, 1));
    }

    [Theory]
    [InlineData(4, 7, 4)]
    [InlineData(0, 3, 0)]
    [InlineData(-2, 3, 0)]
    public void Free_spins_added_after_a_chain_count_only_when_positive(int added, int left, int resultFreeSpins)
    {
        var (rig, watcher) = Rig();
        using var _ = rig;
        rig.Script(CascadeChainTests.NoWin);
        rig.Start();
        rig.Spin(2);
        // Set after the spin, because otherwise that spin would itself be free and use one of the
        // three.
        rig.Service.spinCounters.CurrentFreeSpins = 3;
        // Adding 4 gives 3 + 4 = 7 and tells the features. Zero and -2 leave both the counter and
        // the result alone, and the features hear nothing.
        var result = rig.Service.addFreeSpinsToSpinResult(added);
        Assert.Equal((left, resultFreeSpins), (rig.Service.getCurrentFreeSpins(), result.freeSpins));
        Assert.Equal(added > 0 ? [added] : [], watcher.AddedFreeSpins);
    }

    [Fact]
    public void Removing_more_free_spins_than_are_left_leaves_none_and_lowers_the_result_by_the_full_amount()
    {
        using var rig = CascadeChainTests.OneLine();
        rig.Script(CascadeChainTests.NoWin);
        rig.Start();
        var result = rig.Spin(2);
        rig.Service.spinCounters.CurrentFreeSpins = 3;
        rig.Service.decreaseFreeSpinsFromSpinResult(5);
        // The counter stops at zero, while the result takes the full cut: 0 - 5 = -5. A negative
        // value in the result is therefore possible.
        Assert.Equal((0, -5), (rig.Service.getCurrentFreeSpins(), result.freeSpins));
    }
}
