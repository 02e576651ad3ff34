/*
 * Checks how a balance picks its tier, bet range and progress, how changes of tier are announced,
 * and how much premium a paid spin sets aside. The rules are tested both directly, with small
 * hand-made tables, and through the components that read the table from the settings.
 * EconomyStatics supplies those settings and collects logged errors, so it is created before a
 * component is used.
 */
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// these tests change shared settings.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BalanceTierTests
{
    /// <summary>
    /// Upper bounds are inclusive: 10,000 is still tier 0 with progress 1, and 10,001 starts tier 1
    /// at 0. Within tier 1, 55,000 is 44,999 of 89,999 along, about 0.5. The top tier has no end to
    /// move towards, so its progress stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3, 0.0, false)]
    [InlineData(10000, 0, 0, 3, 1.0, false)]
    [InlineData(10001, 1, 3, 6, 0.0, false)]
    [InlineData(55000, 1, 3, 6, (55000.0 - 10001) / 89999, false)]
    [InlineData(100000000001, 8, 24, 27, 0.0, true)]
    [InlineData(long.MaxValue, 8, 24, 27, 0.0, true)]
    public void Built_in_table_gives_tier_bet_range_and_progress(long balance, int tier, int minBet, int maxBet, double progress, bool top)
    {
        using var statics = new EconomyStatics();
        var component = new FVBalanceTierComponent();

        component.setupTierSystem(balance);

        Assert.Equal((tier, minBet, maxBet, top), (component.getCurrentTier(), component.getTierMinBetIndex(), component.getTierMaxBetIndex(), component.isMaxTier()));
        Assert.Equal(progress, component.getCurrentProgress(balance), 5);
    }

    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(150, 7, false)]
    [InlineData(250, 7, false)]
    [InlineData(450, 9, false)]
    public void The_first_matching_row_wins_and_no_match_is_tier_0_after_an_error(long balance, int tier, bool error)
    {
        using var statics = new EconomyStatics();
        // The first two rows overlap on purpose: 250 fits both 100 to 300 and 200 to 400, and the
        // earlier row gives tier 7. In the last row -1 means no upper bound, so 450 lands in tier
        // 9.
        BalanceTierDefinitions[] table = [new(7, 100, 300, 1, 2), new(8, 200, 400, 2, 3), new(9, 301, -1, 3, 4)];

        Assert.Equal(tier, BalanceTierRules.TierForBalance(balance, table));
        Assert.Equal(error, statics.Errors.Any(e => e.Contains("Could not find matching tier for current Balance", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tier_whose_bounds_are_equal_has_progress_0()
    {
        BalanceTierDefinitions[] table = [new(0, 500, 500, 0, 1), new(1, 501, -1, 1, 2)];

        // The span is 500 - 500 = 0, so a plain ratio would divide zero by zero.
        Assert.Equal(0f, BalanceTierRules.Progress(500, 0, table));
    }

    [Fact]
    public void Every_evaluation_is_announced_with_its_tier_up_flag()
    {
        using var statics = new EconomyStatics();
        var component = new YaltorBalanceTierComponent();
        var heard = new List<(int, int, int, bool)>();
        component.onTierChange += (tier, min, max, tierUp) => heard.Add((tier, min, max, tierUp));

        component.setupTierSystem(20000);
        component.onplayerBalanceChange(30000);
        component.onplayerBalanceChange(200000);

        // Set-up announces false and both later balance changes announce true, even 30,000, which
        // stays in tier 1. Listeners are called at every evaluation, not just when the tier
        // differs.
        Assert.Equal([(1, 3, 6, false), (1, 3, 6, true), (2, 6, 9, true)], heard);
    }

    [Fact]
    public void A_replaced_table_counts_at_the_next_evaluation()
    {
        using var statics = new EconomyStatics();
        var component = new FVBalanceTierComponent();
        component.setupTierSystem(20000);

        statics.Settings.BalanceTiersDefinitionsList = [new(0, 0, 50000, 0, 2), new(1, 50001, -1, 2, 5)];
        component.setupTierSystem(20000);

        // The built-in table puts 20,000 in tier 1; the new one puts it in tier 0, from 0 to
        // 50,000.
        Assert.Equal((0, 2, 0L, 50000L), (component.getCurrentTier(), component.getTierMaxBetIndex(), component.getTierMinBalance(), component.getTierMaxBalance()));
    }

    /// <summary>
    /// The premium is stake times percentage over the coin's value: 50,000 × 0.01 / 1,000 = 0.5.
    /// With a tax set, the taxed stake counts, 1,100 × 0.01 / 100 = 0.11; with tax 0 the plain
    /// stake does, giving 0.1. A free spin gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 50000L, 50000L, 0.0, 1000L, false, 0.5f)]
    [InlineData(0.01f, 1000L, 1100L, 0.1, 100L, false, 0.11f)]
    [InlineData(0.01f, 1000L, 1100L, 0.0, 100L, false, 0.1f)]
    [InlineData(0.01f, 50000L, 50000L, 0.0, 1000L, true, 0f)]
    public void A_paid_spin_sets_aside_a_share_of_its_stake_in_premium_coins(
        float percentage, long spent, long withTax, double tax, long coinValue, bool freeSpin, float premium)
    {
        using var statics = new EconomyStatics();

        Assert.Equal(premium, BalanceTierPremium.AddedPremium(Machine(tax, coinValue), percentage, freeSpin, spent, withTax, statics.Log), 6);
        Assert.Empty(statics.Errors);
    }

    [Fact]
    public void A_premium_coin_worth_nothing_sets_nothing_aside_and_is_an_error()
    {
        using var statics = new EconomyStatics();

        // The coin's value is the divisor, so 0 has to be caught and reported before the division.
        Assert.Equal(0f, BalanceTierPremium.AddedPremium(Machine(0, 0), 0.01f, false, 50000, 50000, statics.Log));
        Assert.Contains(statics.Errors, e => e.Contains("premium coin value 0", StringComparison.Ordinal));
    }

    private static MachineSettings Machine(double tax, long coinValue) => new()
    {
        machineTag = "fv_test",
        data = new MachineSettingsData
        {
            featureTaxPercentage = tax,
            premiumCoinConfigurations = new PremiumCoinConfigurations { PremiumCoinValueInCoins = coinValue },
        },
    };
}
