/*
 * Pins the reward formulas to exact amounts at chosen levels, so any change to a coefficient, a
 * rounding step or a band edge shows up as a changed number. Each test creates its own
 * EconomyStatics and calls the formulas on its Settings. The last argument of the hourly formulas
 * switches the loyalty multiplier on; the tier itself is not passed in but comes from the
 * LoyaltyManager initialised beforehand.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The level-dependent reward formulas of the remote settings (2020 economy XP), with and without a loyalty tier's multiplier.</summary>
[Collection(GameStatics.Name)]
public sealed class RewardFormulaTests
{
    [Theory]
    [InlineData(1, false, 100)]
    [InlineData(1, true, 200)]
    [InlineData(2, false, 300)]
    [InlineData(10, false, 800)]
    [InlineData(10, true, 1600)]
    [InlineData(50, true, 10000)]
    public void Hourly_collect_rounds_up_to_hundreds_and_doubles_for_the_last_collect(int level, bool last, int amount)
    {
        using var statics = new EconomyStatics();

        Assert.Equal(amount, statics.Settings.GetHourlyCollectRewardAmount(level, last, false));
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1000)]
    [InlineData(10, 1000)]
    [InlineData(50, 6000)]
    public void Coin_store_gift_rounds_up_to_thousands(int level, long amount)
    {
        using var statics = new EconomyStatics();

        Assert.Equal(amount, statics.Settings.GetCoinStoreGiftCollectAmount(level));
    }

    /// <summary>
    /// Levels come in pairs on either side of a band edge: 89 gives 5 and 90 gives 9, 209 gives 20
    /// and 210 gives 31, 449 gives 127 and 450 gives 128.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(89, 5f)]
    [InlineData(90, 9f)]
    [InlineData(209, 20f)]
    [InlineData(210, 31f)]
    [InlineData(240, 48f)]
    [InlineData(300, 90f)]
    [InlineData(449, 127f)]
    [InlineData(450, 128f)]
    public void Progressive_collect_multiplier_rises_by_level_band(int level, float multiplier)
    {
        using var statics = new EconomyStatics();

        Assert.Equal(multiplier, statics.Settings.getProgressiveCollectMultiplier(level));
    }

    [Fact]
    public void Wheel_slices_scale_the_doubled_collect_and_round_up_to_hundreds()
    {
        using var statics = new EconomyStatics();

        var slices = statics.Settings.GetHourlyWheelRewards(10, false);

        Assert.Equal(15, slices.Count);
        Assert.Equal([100, 4500, 200], slices.Take(3));
        Assert.Equal(1500, slices[^1]);
    }

    [Fact]
    public void Loyalty_multipliers_scale_the_rewards_rounding_half_to_even()
    {
        using var statics = new EconomyStatics();
        using var host = new HeadlessHost();
        // 1.125 makes an exact half from the level 1 reward of 100, which is what exposes the
        // rounding rule.
        var tier = new LoyaltyTierData { HourlyCollectMultiplier = 1.125f, HourlyWheelMultiplier = 1.5f, CoinStoreCollectMultiplier = 1.0005f };
        var manager = new SceneObject("LoyaltyManager").Add<LoyaltyManager>();
        manager.Init(statics.NewPlayer(), new LoyaltyConfig { IsEnabled = true, Tiers = [tier] });

        // 100 × 1.125 is 112.5, which goes to the even 112; the result is not rounded up to
        // hundreds again.
        Assert.Equal(112, statics.Settings.GetHourlyCollectRewardAmount(1, false, true));
        // The last collect is scaled by the wheel multiplier, not the collect one: 1600 × 1.5 =
        // 2400, where 1.125 would give 1800.
        Assert.Equal(2400, statics.Settings.GetHourlyCollectRewardAmount(10, true, true));
        Assert.Equal(150, statics.Settings.GetHourlyWheelRewards(10, true)[0]);
        // 6000 × 1.0005 = 6003, so the step up to thousands comes before the multiplier.
        Assert.Equal(6003, statics.Settings.GetCoinStoreGiftCollectAmount(50));
    }
}
