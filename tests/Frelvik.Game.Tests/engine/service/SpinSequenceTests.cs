/*
 * Pins the order of steps inside one spin and what each step may change: feature hooks, stake,
 * odds polling, bet changes, big win grade and sticky wilds. Tests add RecordingFeature objects
 * through rig.Feature, set their properties to steer a hook, then call rig.Start and rig.Spin. The
 * features write each hook call to the rig's shared Journal as "name:hook", and the rig's odds
 * service notes the spin count at each poll. Where one spin follows another, pending sacks and
 * bonuses are handed back in between.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class SpinSequenceTests
{
    /// <summary>
    /// Journal entries whose hook is not in this list are dropped before the comparison, so a hook
    /// that should be checked has to be added both here and to the expected order.
    /// </summary>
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
        // Removes whatever setting the player has recorded, so that the comparison starts with the
        // spin itself.
        rig.Journal.Clear();
        rig.Spin();
        // Most stages run through both features before the next stage begins. Two groups run whole
        // for a before b: SetOddsData with ModifyResultSetBeforeCalculation, and
        // ModifyResultSetAfterCalculation with getReward and Reset. So b changes the result set
        // after a has been paid and reset.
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

    /// <summary>
    /// The stake is bet times 20 lines plus tax: 100 * 20 = 2000, and 10% on top gives 2200. The
    /// last row stakes 75,000,000,000 coins, beyond the range of int, so a step done in 32 bits
    /// would show.
    /// </summary>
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
        // The result keeps the bet per line, without lines or tax.
        Assert.Equal(bet, result.bet);
    }

    /// <summary>
    /// Bet 5 takes exactly 5 premium coins although the tax is set to 50%, so tax does not apply
    /// here. The bet played per line is those 5 coins' worth in normal coins, divided over the 25
    /// lines in whole numbers.
    /// </summary>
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
            // The pending bonus and sack are handed back in each round, so that no reward is
            // carried into the next of the 25 spins.
            if (rig.Service.LastSpinResult!.hasBonus)
            {
                rig.Service.addBonusToSpinResult(1);
            }

            if (rig.Service.LastSpinResult.sackWinType != SackWinType.NONE)
            {
                rig.Service.addFlyingSackToSpinResult(false, 0);
            }
        }

        // The 0 comes from rig.Start, before any spin was counted; the others are the multiples of
        // 8 within 25 spins.
        Assert.Equal([0, 8, 16, 24], rig.Odds.PolledAt);
    }

    [Fact]
    public void A_paid_spin_above_the_balance_is_refused_and_takes_nothing()
    {
        // One coin short: bet 1 on 25 lines costs 25. The refusal must come before the stake is
        // taken and before the spin is counted.
        using var rig = new SpinRig(balance: 24);
        rig.Start();
        Assert.Throws<InvalidOperationException>(() => rig.Spin(1));
        Assert.Equal(24, rig.Player.getBalance());
        Assert.Equal(0, rig.Service.spinCounters.NumOfSpins);
    }

    /// <summary>
    /// With 1,000 coins on 25 lines, a changed bet of 4 costs 100 and is played, and 0 costs
    /// nothing and is played too. A bet of 400 would cost 10,000, so the spin keeps its bet of 1
    /// and logs an error.
    /// </summary>
    [Theory]
    [InlineData(1_000, 4, 4)]
    [InlineData(1_000, 0, 0)]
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
        // Neither 2 nor 3 wins by list order; the bet the caller passed is played.
        Assert.Equal(1, rig.Spin(1).bet);
        Assert.Contains("More than one side experience tried to change the bet, ignoring bet change", rig.Log.Errors);
    }

    /// <summary>
    /// With the thresholds below, 500 alone is mega and 500 + 300 = 800 is ultra, in either order.
    /// In the last row the 300 is still paid, but its feature does not regrade, so the grade stays
    /// at the mega reached with 500.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 500 }, new[] { true }, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData(new long[] { 500, 300 }, new[] { true, true }, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData(new long[] { 300, 500 }, new[] { true, true }, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData(new long[] { 500, 300 }, new[] { true, false }, BIG_WIN_TYPE.MEGA_WIN)]
    public void Feature_rewards_that_regrade_the_big_win_regrade_it_with_their_running_sum(long[] rewards, bool[] regrades, BIG_WIN_TYPE grade)
    {
        // At bet 1 on 25 lines the plain ratios are: ultra from 600 coins, mega from 400, big from 200.
        using var rig = new SpinRig(seed: 3, configure: s => s.data.winThresholdConfiguration = new WinThresholdConfiguration());
        for (var i = 0; i < rewards.Length; i++)
        {
            var feature = rig.Feature("f" + i);
            feature.Reward = rewards[i];
            feature.RegradesBigWin = regrades[i];
        }

        rig.Start();
        var result = rig.Spin(1);
        Assert.Equal(25, result.lines);
        // Seed 3 must keep the spin's own win below 100 coins. Otherwise 500 plus that win could
        // reach 600 and turn the expected mega into an ultra.
        Assert.InRange(result.winAmount - result.sideExperincesWins, 0, 99);
        Assert.Equal(rewards.Sum(), result.sideExperincesWins);
        Assert.Equal(grade, result.bigWinType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sticky_wilds_stay_where_they_were_in_a_follow_up_spin_only(bool sticky)
    {
        using var rig = new SpinRig(configure: s => s.data.enableStickyWilds = sticky);
        var spins = 0;
        var feature = rig.Feature("a");
        feature.OddsChange = (odds, _) =>
        {
            // The first grid has wilds on reel 2 only; later grids draw none of their own.
            for (var reel = 0; reel < odds.Count; reel++)
            {
                odds[reel].setOddForSymbol(OddsData.SYMBOLS.WILD, spins == 0 && reel == 2 ? 1_000_000 : 0);
            }

            spins++;
        };
        rig.Start();
        var first = Wilds(rig.EndSpin(rig.Spin()).resultSet);
        // Set after the first spin has ended, so the first grid comes from a paid spin and the
        // next spin is the free one.
        feature.FollowUpSpins = 1;
        var followUp = rig.EndSpin(rig.Spin());
        // The flag and the wilds are read before the third spin is played, so the checks below
        // describe the follow-up spin as it was when it ended.
        var wasFollowUp = followUp.isFreeSpin;
        var followUpWilds = Wilds(followUp.resultSet);
        var paid = Wilds(rig.EndSpin(rig.Spin()).resultSet);

        Assert.NotEmpty(first);
        Assert.All(first, cell => Assert.Equal(2, cell.Reel));
        Assert.True(wasFollowUp);
        // The odds give later grids no wilds of their own, so any found here were held from the
        // first grid. The third spin is paid and must have none, even with sticky wilds on.
        Assert.Equal(sticky ? first : [], followUpWilds);
        Assert.Empty(paid);
    }

    // A feature with odds hooks that joins after the machine has spun without one gets its copy of
    // the odds from its first spin on, and its changes stay off the odds service's own tables.
    [Fact]
    public void A_feature_with_odds_hooks_added_between_spins_changes_a_copy_from_its_first_spin()
    {
        using var rig = new SpinRig();
        rig.Start();
        for (var i = 0; i < 3; i++)
        {
            rig.EndSpin(rig.Spin());
        }

        // A description of the service's tables before the feature joins, compared again at the
        // end to show that the feature's change did not reach them.
        var own = OddsDescribe.Reels(rig.Service.oddService.getCurrentOdds(new(), false));
        var late = rig.Feature("late");
        late.OddsChange = (odds, _) =>
        {
            foreach (var table in odds)
            {
                table.setOddForSymbol(OddsData.SYMBOLS.WILD, 1_000_000);
            }
        };
        rig.Journal.Clear();
        var grid = rig.EndSpin(rig.Spin()).resultSet;

        Assert.Contains("late:ModifyOddsData", rig.Journal);
        // The huge weight makes nearly every cell wild. Ten leaves room for chance, yet is far
        // more than unchanged odds would be expected to give.
        Assert.True(Wilds(grid).Count >= 10);
        Assert.Equal(own, OddsDescribe.Reels(rig.Service.oddService.getCurrentOdds(new(), false)));
    }

    private static List<(int Reel, int Row)> Wilds(ResultSet grid)
    {
        // Filled reel by reel and then by row, so two grids with the same wilds give equal lists.
        // Null cells do not match the pattern and are skipped.
        var cells = new List<(int, int)>();
        var reels = grid.actualSymbols;
        for (var reel = 0; reel < reels.Length; reel++)
        {
            for (var row = 0; row < reels[reel].Length; row++)
            {
                if (reels[reel][row] is { symbolIdentifier: (int)OddsData.SYMBOLS.WILD } cell)
                {
                    Assert.Equal("WILD", cell.itemIdentifier);
                    cells.Add((reel, row));
                }
            }
        }

        return cells;
    }
}
