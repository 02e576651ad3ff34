/*
 * Checks how a drawn sack is priced during a calculation and that its value is reported without
 * being added to the win. Each case hands a SackWin to the rig with a grid that pays nothing, then
 * reads the sack fields of the result; two smaller tests cover a missing draw and the payout
 * thresholds.
 */
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Tests.SpinEngine;

public class SackPricingTests
{
    /// <summary>
    /// The value is multiplier x bet x lines: 5 x 10 x 25 = 1250 coins. A PREMIUM sack is divided
    /// by the coin value, so 5 x 40 x 25 = 5000 makes 5 premium coins at 1000 each. At 5000 each,
    /// 24,995 falls short of five and is paid as BIG in coins. A coin value of zero gives no amount
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(5, SackWinType.SMALL, 1000, 10, 25, SackWinType.SMALL, 1250, 0)]
    [InlineData(40, SackWinType.BIG, 1000, 10, 25, SackWinType.BIG, 10_000, 0)]
    [InlineData(5, SackWinType.PREMIUM, 1000, 40, 25, SackWinType.PREMIUM, 0, 5)]
    [InlineData(7, SackWinType.PREMIUM, 1000, 40, 25, SackWinType.PREMIUM, 0, 7)]
    [InlineData(1, SackWinType.PREMIUM, 5000, 5000, 5, SackWinType.PREMIUM, 0, 5)]
    [InlineData(1, SackWinType.PREMIUM, 5000, 4999, 5, SackWinType.BIG, 24_995, 0)]
    [InlineData(30, SackWinType.PREMIUM, 0, 10, 25, SackWinType.PREMIUM, 0, 0)]
    [InlineData(0, SackWinType.SMALL, 1000, 10, 25, SackWinType.NONE, 0, 0)]
    public void The_sack_is_priced_in_coins_or_premium_coins_but_not_won_yet(
        int multiplier, SackWinType rolled, long premiumCoinValue, long bet, int lines, SackWinType priced, long coins, long premiumCoins)
    {
        var rig = new CalcRig(configure: settings => settings.data.premiumCoinConfigurations.PremiumCoinValueInCoins = premiumCoinValue);
        var sack = new FlyingSackGenerator.SackWin(multiplier, rolled);

        var result = rig.Calculate(NoWinGrid(rig), bet: bet, lines: lines, sack: sack);

        Assert.Equal((priced, coins, premiumCoins), (result.sackWinType, result.flyingSackWinAmount, result.flyingSackPremiumAmount));
        // The priced type is written back to the sack itself, except for a multiplier of 0, where
        // the result says NONE and the sack keeps its rolled type.
        Assert.Equal(multiplier >= 1 ? priced : rolled, sack.sackType);
        Assert.Equal(0, result.winAmount);
    }

    [Fact]
    public void Without_a_sack_draw_there_is_no_sack()
    {
        var rig = new CalcRig();

        var result = rig.Calculate(NoWinGrid(rig));

        Assert.Equal((SackWinType.NONE, 0L), (result.sackWinType, result.flyingSackWinAmount));
    }

    [Fact]
    public void The_pay_table_thresholds_are_copied()
    {
        var rig = new CalcRig(configure: settings => settings.payTableData.useTableData = false);

        var result = rig.Calculate(NoWinGrid(rig));

        Assert.Equal((50, 100), (result.lowPayoutThreshold, result.highPayoutThreshold));
    }

    /// <summary>
    /// Only N5 to N8 appear, with no wild or special symbol. N7 does stand on a diagonal over the
    /// first three reels, so the zero win relies on the rig not paying for it.
    /// </summary>
    private static ResultSet NoWinGrid(CalcRig rig) => rig.Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
}
