using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class SpinSequenceTests
{
    private static readonly string[] SpinHooks =
    [
        "shouldChangeBet", "OnBeforeResultSetOddsGeneration", "ModifyOddsData", "DoesResultSetMeetTheConditions",
        "SetOddsData", "ModifyResultSetBeforeCalculation", "ModifyWinningSymbolsCombinationWinsAfterCalculation",
        "ModifyResultSetAfterCalculation", "getReward", "Reset", "onSpinEnded",
    ];

    [Fact]
    public void Hooks_run_at_their_fixed_points_in_list_order()
    {
        using var rig = new SpinRig();
        rig.Feature("a");
        rig.Feature("b");
        rig.Start();
        rig.Journal.Clear();
        rig.Spin();
        string[] expected =
        [
            "a:shouldChangeBet", "b:shouldChangeBet",
            "a:OnBeforeResultSetOddsGeneration", "b:OnBeforeResultSetOddsGeneration",
            "a:ModifyOddsData", "b:ModifyOddsData",
            "a:DoesResultSetMeetTheConditions", "b:DoesResultSetMeetTheConditions",
            "a:SetOddsData", "a:ModifyResultSetBeforeCalculation", "b:SetOddsData", "b:ModifyResultSetBeforeCalculation",
            "a:ModifyWinningSymbolsCombinationWinsAfterCalculation", "b:ModifyWinningSymbolsCombinationWinsAfterCalculation",
            "a:ModifyResultSetAfterCalculation", "a:getReward", "a:Reset",
            "b:ModifyResultSetAfterCalculation", "b:getReward", "b:Reset",
            "a:onSpinEnded", "b:onSpinEnded",
        ];
        Assert.Equal(expected, rig.Journal.Where(e => SpinHooks.Contains(e.Split(':')[1])));
    }

    [Theory]
    [InlineData(100, 0.1, 2200)]
    [InlineData(100, 0.0, 2000)]
    [InlineData(3_000_000_000, 0.25, 3_000_000_000L * 20 * 5 / 4)]
    public void A_coin_spin_takes_the_stake_with_tax(long bet, double tax, long stake)
    {
        using var rig = new SpinRig(balance: 1L << 50, configure: s =>
        {
            s.data.featureTaxPercentage = tax;
            s.data.numberOfLines = LineQuantity.TWENTY;
        });
        rig.Start();
        var before = rig.Player.getBalance();
        var result = rig.Spin(bet);
        Assert.Equal(before - stake + result.winAmount, rig.Player.getBalance());
        Assert.Equal(bet, result.bet);
    }

    [Fact]
    public void A_premium_spin_takes_the_bet_in_premium_coins_and_plays_its_coin_value_per_line()
    {
        using var rig = new SpinRig(configure: s =>
        {
            s.data.currencyType = CurrencyType.PREMIUM_COINS;
            s.data.featureTaxPercentage = 0.5;
        });
        rig.Start();
        var premium = rig.Player.getPremiumBalance();
        var result = rig.Spin(5);
        Assert.Equal(premium - 5, rig.Player.getPremiumBalance());
        Assert.Equal(5 * rig.Settings.data.premiumCoinConfigurations.PremiumCoinValueInCoins / 25, result.bet);
    }

    [Fact]
    public void Odds_are_polled_when_the_player_is_set_and_on_every_eighth_counted_spin()
    {
        using var rig = new SpinRig();
        rig.Start();
        for (var i = 0; i < 25; i++)
        {
            rig.Spin();
            if (rig.Service.LastSpinResult!.hasBonus)
            {
                rig.Service.addBonusToSpinResult(1);
            }

            if (rig.Service.LastSpinResult.sackWinType != SackWinType.NONE)
            {
                rig.Service.addFlyingSackToSpinResult(false, 0);
            }
        }

        Assert.Equal([0, 8, 16, 24], rig.Odds.PolledAt);
    }

    [Fact]
    public void A_paid_spin_above_the_balance_is_refused_and_takes_nothing()
    {
        using var rig = new SpinRig(balance: 24);
        rig.Start();
        Assert.Throws<InvalidOperationException>(() => rig.Spin(1));
        Assert.Equal(24, rig.Player.getBalance());
        Assert.Equal(0, rig.Service.spinCounters.NumOfSpins);
    }

    [Theory]
    [InlineData(1_000, 4, 4)]
    [InlineData(1_000, 400, 1)]
    public void A_feature_bet_change_the_balance_cannot_stake_is_refused_and_logged(long balance, long newBet, long played)
    {
        using var rig = new SpinRig(balance: balance);
        rig.Feature("a").NewBet = newBet;
        rig.Start();
        var result = rig.Spin(1);
        Assert.Equal(played, result.bet);
        Assert.Equal(played != newBet, rig.Log.Errors.Any(e => e.Contains("bet change", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_features_changing_the_bet_leave_it_and_log_the_error()
    {
        using var rig = new SpinRig();
        rig.Feature("a").NewBet = 2;
        rig.Feature("b").NewBet = 3;
        rig.Start();
        Assert.Equal(1, rig.Spin(1).bet);
        Assert.Contains("More than one side experience tried to change the bet, ignoring bet change", rig.Log.Errors);
    }
}
