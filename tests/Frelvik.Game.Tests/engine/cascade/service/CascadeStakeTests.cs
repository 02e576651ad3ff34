/*
 * Checks what a spin costs and when it is refused, by playing short chains on a rig and comparing
 * the player's balances before and after. Each case sets lines, tax or currency in the settings,
 * scripts the grids, starts the rig and then spins. A watcher added as a feature records the bets
 * the service passes on, so the amounts can be checked apart from the balance.
 */
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with other
/// classes under the same collection name.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CascadeStakeTests
{
    /// <summary>
    /// Bet 100 on 20 lines is 2,000, and a tax of 0.25 makes the stake 2,500; the features still
    /// see 2,000 as spent. The last row gives 60,000,000,000, which fails if any step of the sum
    /// drops to 32 bits.
    /// </summary>
    [Theory]
    [InlineData(100, 0.25, 2_500, 2_000)]
    [InlineData(3, 0.1, 66, 60)]
    [InlineData(3_000_000_000, 0.0, 60_000_000_000, 60_000_000_000)]
    public void A_paid_coin_chain_takes_the_stake_with_tax_once(long bet, double tax, long stake, long spent)
    {
        using var rig = new CascadeRig(balance: 1L << 50, configure: s =>
        {
            s.data.numberOfLines = LineQuantity.TWENTY;
            s.data.featureTaxPercentage = tax;
        });
        rig.Script(CascadeChainTests.Pays40, CascadeChainTests.NoWin);
        var watcher = new StepWatcher();
        rig.Service.sideExperiences.Add(watcher);
        rig.Start();
        var start = rig.Player.getBalance();
        var steps = rig.Chain(bet);
        // Two steps but one stake: the balance falls by it once and rises by the last step's
        // winAmount alone, so that amount must stand for the whole chain. Assert.Single holds the
        // calculation callback to the first step.
        Assert.Equal(2, steps.Count);
        Assert.Equal(start - stake + steps[^1].winAmount, rig.Player.getBalance());
        Assert.Equal((spent, bet * 20, stake), Assert.Single(watcher.AfterCalculation));
        Assert.All(steps, step => Assert.Equal(bet, step.bet));
        Assert.Equal(stake, rig.Service.totalBetWithFeatureTax);
    }

    /// <summary>
    /// The 100 premium coins are worth 100 * 500 = 50,000 coins, and 50,000 / 25 lines gives the
    /// 2,000 bet per line. The tax of 0.5 adds nothing to the 100 charged, and wins are paid in
    /// ordinary coins.
    /// </summary>
    [Fact]
    public void A_premium_chain_charges_the_bet_in_premium_coins_and_plays_its_coin_value_per_line()
    {
        using var rig = new CascadeRig(configure: s =>
        {
            s.data.currencyType = CurrencyType.PREMIUM_COINS;
            s.data.numberOfLines = LineQuantity.TWENTY_FIVE;
            s.data.featureTaxPercentage = 0.5;
            s.data.premiumCoinConfigurations.PremiumCoinValueInCoins = 500;
        });
        rig.Script(CascadeChainTests.NoWin);
        var watcher = new StepWatcher();
        rig.Service.sideExperiences.Add(watcher);
        rig.Start();
        var premium = rig.Player.getPremiumBalance();
        var coins = rig.Player.getBalance();
        var result = rig.Spin(100);
        Assert.Equal(premium - 100, rig.Player.getPremiumBalance());
        Assert.Equal(coins + result.winAmount, rig.Player.getBalance());
        Assert.Equal(2_000, result.bet);
        Assert.Equal([2_000L], watcher.BetsInCoins);
        Assert.Equal((50_000L, 50_000L), (watcher.AfterCalculation[0].SpentTotalBet, watcher.AfterCalculation[0].TotalBet));
    }

    /// <summary>
    /// Bet 1 on 20 lines needs 20 coins, one more than the balance. The refusal must come before
    /// the spin is counted or a result is stored.
    /// </summary>
    [Fact]
    public void A_paid_chain_above_the_balance_is_refused_and_changes_nothing()
    {
        using var rig = new CascadeRig(balance: 19, configure: s => s.data.numberOfLines = LineQuantity.TWENTY);
        rig.Start();
        Assert.Throws<InvalidOperationException>(() => rig.Spin(1));
        Assert.Equal(19, rig.Player.getBalance());
        Assert.Equal(0, rig.Service.spinCounters.NumOfSpins);
        Assert.Null(rig.Service.LastSpinResult);
    }

    [Fact]
    public void Free_spin_chains_and_cascade_steps_play_whatever_the_balance()
    {
        using var rig = CascadeChainTests.OneLine();
        rig.Script(CascadeChainTests.Pays40, CascadeChainTests.NoWin);
        rig.Start();
        rig.Player.setBalance(0);
        rig.Service.spinCounters.CurrentFreeSpins = 1;
        Assert.Equal(2, rig.Chain(2).Count);
        Assert.Equal(40, rig.Player.getBalance());
    }

    /// <summary>
    /// On 20 lines a new bet of 4 needs 80 coins and is played; 400 would need 8,000 of the 1,000
    /// held, so the spin goes on with the old bet of 1 and logs an error.
    /// </summary>
    [Theory]
    [InlineData(1_000, 4, 4)]
    [InlineData(1_000, 400, 1)]
    public void A_feature_bet_change_the_balance_cannot_stake_is_refused_and_logged(long balance, long newBet, long played)
    {
        using var rig = new CascadeRig(balance: balance, configure: s => s.data.numberOfLines = LineQuantity.TWENTY);
        rig.Script(CascadeChainTests.NoWin);
        rig.Feature("a").NewBet = newBet;
        rig.Start();
        Assert.Equal(played, rig.Spin(1).bet);
        Assert.Equal(played != newBet, rig.Log.Errors.Any(e => e.Contains("bet change", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_features_changing_the_bet_leave_it_and_log_the_error()
    {
        using var rig = new CascadeRig();
        rig.Script(CascadeChainTests.NoWin);
        rig.Feature("a").NewBet = 2;
        rig.Feature("b").NewBet = 3;
        rig.Start();
        Assert.Equal(1, rig.Spin(1).bet);
        Assert.Contains("More than one side experience tried to change the bet, ignoring bet change", rig.Log.Errors);
    }

    /// <summary>
    /// The stake can be asked for without starting the rig or spinning: 3 * 20 * 1.25 = 75.
    /// </summary>
    [Theory]
    [InlineData(LineQuantity.TWENTY, 0.1, 100, 2_200)]
    [InlineData(LineQuantity.TWENTY, 0.25, 3, 75)]
    [InlineData(LineQuantity.TWENTY_FIVE, 0.0, 4_000_000_000, 100_000_000_000)]
    public void The_stake_shown_for_a_bet_is_bet_times_lines_with_tax(LineQuantity lines, double tax, long bet, long stake)
    {
        using var rig = new CascadeRig(configure: s =>
        {
            s.data.numberOfLines = lines;
            s.data.featureTaxPercentage = tax;
        });
        Assert.Equal(stake, rig.Service.getTotalBetWithFeatureTax(bet));
    }
}
