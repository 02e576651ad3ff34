/*
 * Checks what reaches analytics for cascade chains and gambles, and how the balance tier feature
 * and the gamble payout work out their amounts. The rig collects the reported "SPIN" events, and
 * the tests expect one per chain or accepted gamble, and none when reports are off or the gamble
 * is refused. Chains and gambles share the event and are told apart by spin_tag.
 */
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class CascadeReportTests
{
    /// <summary>
    /// The stake is 100 × 20 × 1.25 = 2,500. In a free spin total_bet is 0, while
    /// original_total_bet still holds the 2,500 that the spin would have cost.
    /// </summary>
    [Theory]
    [InlineData(false, "2500")]
    [InlineData(true, "0")]
    public void A_chain_reports_one_spin_with_its_total_and_its_stake(bool freeSpin, string totalBet)
    {
        using var rig = new CascadeRig(configure: s =>
        {
            s.data.numberOfLines = LineQuantity.TWENTY;
            s.data.featureTaxPercentage = 0.25;
        });
        rig.Script(CascadeChainTests.Pays40, CascadeChainTests.NoWin);
        rig.Start();
        rig.Service.spinCounters.CurrentFreeSpins = freeSpin ? 1 : 0;
        var steps = rig.Chain(100);
        var report = Assert.Single(rig.SpinReports);
        Assert.Equal(
            [steps[^1].winAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), totalBet, "20", "spin", "2500", "default", "Normal"],
            new[] { "win_amount", "total_bet", "lines", "spin_tag", "original_total_bet", "type", "spinspeedsettings" }.Select(k => report[k]));
        Assert.True(Guid.TryParse(Frelvik.Game.Services.AnalyticsManager.sharedManager.SharedParameters["spin_id"], out _));
    }

    [Fact]
    public void The_balance_tier_feature_runs_last_sets_aside_premium_once_per_paid_chain_and_is_reported()
    {
        using var rig = new CascadeRig(configure: s =>
        {
            s.data.numberOfLines = LineQuantity.TWENTY;
            s.data.premiumCoinConfigurations.PremiumCoinValueInCoins = 1000;
        });
        rig.Script(CascadeChainTests.Pays40, CascadeChainTests.NoWin);
        rig.Player.setBalanceTierSystemPremiumPercentage(0.01f);
        rig.Start();
        rig.Service.initBalanceTierComponent();
        var tier = rig.Service.getBalanceTierComponent()!;
        // The repeated call must keep the component that is already there and leave it last in the
        // list. A replacement would lose the handler attached below.
        rig.Service.initBalanceTierComponent();
        Assert.Same(tier, rig.Service.sideExperiences[^1]);
        var heard = new List<float>();
        tier.onSpinServiceBalanceTierComponentChange += heard.Add;

        rig.Chain(100);

        // 1% of the 2,000-coin stake in premium coins worth 1,000 coins each, heard on the chain's first step only.
        Assert.Equal(0.02f, Assert.Single(heard), 5);
        var reported = float.Parse(Assert.Single(rig.SpinReports)["tier_premium_added_balance"]!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(0.02f, reported, 5);
    }

    [Fact]
    public void With_reports_off_neither_spins_nor_gambles_are_reported()
    {
        using var rig = new CascadeRig();
        rig.Service.enableReports(false);
        rig.Script(CascadeChainTests.NoWin);
        rig.Start();
        rig.Chain();
        rig.Service.gamble(0.5f, 10);
        Assert.False(rig.Service.shouldReport);
        Assert.Empty(rig.SpinReports);
        Assert.DoesNotContain("spin_id", Frelvik.Game.Services.AnalyticsManager.sharedManager.SharedParameters.Keys);
    }

    /// <summary>
    /// A draw of 0.2 is under the odds of 0.5 and wins 1,000 × 1 / 0.5 = 2,000. A draw of 0.7 is
    /// over them and wins nothing.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2_000)]
    [InlineData(0.7f, 0)]
    public void A_gamble_pays_the_bet_times_payout_over_odds_when_won_and_reports_it(float draw, long won)
    {
        // The script holds one float and no integers, so a gamble that drew more than once, or
        // drew an integer, would fail the test.
        using var rig = new CascadeRig(random: new ScriptedRandom([draw], []), configure: s => s.data.constant_gamble_payout = 1f);
        var watcher = new StepWatcher();
        rig.Service.sideExperiences.Add(watcher);
        rig.Start();
        var balance = rig.Player.getBalance();
        var result = rig.Service.gamble(0.5f, 1_000);
        Assert.Equal((won, 1_000L), (result.winAmount, result.bet));
        Assert.Equal(balance - 1_000 + won, rig.Player.getBalance());
        Assert.Equal([(won, 1_000L)], watcher.Gambles);
        var report = Assert.Single(rig.SpinReports);
        Assert.Equal(["gamble", "1", "1000", "0", "N/A"], new[] { "spin_tag", "lines", "total_bet", "original_total_bet", "odds_id" }.Select(k => report[k]));
        // The gamble's win is paid to the balance but stays out of LastWinAmount, which belongs to
        // the spins.
        Assert.Equal(0, rig.Service.LastWinAmount);
    }

    [Fact]
    public void A_gamble_above_the_balance_is_refused_takes_nothing_and_reports_nothing()
    {
        using var rig = new CascadeRig(balance: 500);
        rig.Start();
        var result = rig.Service.gamble(0.5f, 1_000);
        // A refused gamble still returns a result, with a bet of 0, so callers can tell it from a
        // lost one, whose bet is the amount staked.
        Assert.Equal((0L, 0L), (result.bet, result.winAmount));
        Assert.Equal(500, rig.Player.getBalance());
        Assert.Empty(rig.SpinReports);
        Assert.Contains(rig.Log.Errors, e => e.Contains("above the balance", StringComparison.Ordinal));
    }
}
