/*
 * Checks what a spin sends to analytics, attribution and the social profile, and at what moment.
 * Each test builds its own SpinRig, whose constructor installs fresh managers and subscribes the
 * spin reports; rig.Start then gives the service its player. A spin is reported when it ends, so
 * the tests pass results through rig.EndSpin, or hand the bonus back themselves, before they read
 * what was sent. Gambles are reported without that step.
 */
using System.Globalization;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// The managers read here are single instances shared by the process. xUnit does not run tests of
/// one collection in parallel, so another rig in this collection cannot replace them halfway
/// through a test.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpinReportsTests
{
    /// <summary>
    /// The two rows cover a paid normal spin and a free autospin. A follow-up spin costs nothing,
    /// so its total_bet is 0 while original_total_bet still shows the 25 coins that bet 1 on 25
    /// lines would cost.
    /// </summary>
    [Theory]
    [InlineData(false, false, "25", "Normal")]
    [InlineData(true, true, "0", "Autospin")]
    public void An_ended_spin_is_reported_once_with_its_stake_win_and_odds(bool followUp, bool autoSpin, string totalBet, string speed)
    {
        using var rig = new SpinRig();
        var feature = rig.Feature("a");
        rig.Start();
        AnalyticsManager.sharedManager.player = rig.Player;
        feature.FollowUpSpins = followUp ? 1 : 0;
        // Calls the service directly because rig.Spin passes default options and could not set
        // isAutoSpin. EndSpin then hands back a pending sack or bonus, without which the report
        // might still be outstanding.
        var result = rig.EndSpin((SpinResult)rig.Service.spin(1, 25, new SpinOptions { isAutoSpin = autoSpin }));
        var report = Assert.Single(rig.SpinReports());
        Assert.Equal(rig.Player.getBalance().ToString(CultureInfo.InvariantCulture), report["balance"]);
        Assert.Equal(result.winAmount.ToString(CultureInfo.InvariantCulture), report["win_amount"]);
        Assert.Equal(totalBet, report["total_bet"]);
        Assert.Equal("25", report["original_total_bet"]);
        Assert.Equal("25", report["lines"]);
        Assert.Equal(result.odds_id, report["odds_id"]);
        Assert.Equal("spin", report["spin_tag"]);
        Assert.Equal("-1", report["tier_num"]);
        Assert.Equal("0", report["tier_premium_added_balance"]);
        Assert.Equal("default", report["type"]);
        Assert.Equal(speed, report["spinspeedsettings"]);
        Assert.False(report.ContainsKey("race_id"));
    }

    [Fact]
    public void A_spin_left_open_by_its_bonus_is_reported_when_the_bonus_is_handed_back()
    {
        using var rig = new SpinRig();
        rig.Feature("a").RewardBonus = true;
        rig.Start();
        var result = rig.Spin();
        // A pending sack is handed back as missed, which leaves the bonus as the one thing that
        // holds the spin open.
        if (result.sackWinType != SackWinType.NONE)
        {
            rig.Service.addFlyingSackToSpinResult(false, 0);
        }

        Assert.Empty(rig.SpinReports());
        // Read before the hand-back, so that the sum below counts the bonus win once even if the
        // result's own total changes. The 40 passed next is a bonus score; the coins it earns are
        // in bonusResult.bonusWin.
        var before = result.winAmount;
        rig.Service.addBonusToSpinResult(40);
        var report = Assert.Single(rig.SpinReports());
        Assert.Equal(before + result.bonusResult!.bonusWin, long.Parse(report["win_amount"]!, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Subscribing_the_app_reports_again_still_reports_each_spin_once()
    {
        using var rig = new SpinRig();
        // The rig's constructor has already subscribed, so this is the second call. If it added
        // another handler, the spin would be reported twice and Assert.Single would fail.
        GameSpinReports.Subscribe();
        rig.Start();
        rig.EndSpin(rig.Spin());
        Assert.Single(rig.SpinReports());
    }

    [Fact]
    public void The_gamble_is_reported_with_its_bet_and_win()
    {
        using var rig = new SpinRig();
        rig.Start();
        // A gamble has no sack or bonus to hand back, so its report is there as soon as the call
        // returns. Its 1000 coins count as total_bet on one line, with an original_total_bet of 0.
        var gamble = rig.Service.gamble(0.5f, 1000);
        var report = Assert.Single(rig.SpinReports());
        Assert.Equal(gamble.winAmount.ToString(CultureInfo.InvariantCulture), report["win_amount"]);
        Assert.Equal("1000", report["total_bet"]);
        Assert.Equal("1", report["lines"]);
        Assert.Equal("N/A", report["odds_id"]);
        Assert.Equal("gamble", report["spin_tag"]);
        Assert.Equal("0", report["original_total_bet"]);
        Assert.Equal("defult", report["type"]);
    }

    [Fact]
    public void With_reports_off_nothing_is_reported_but_attribution_still_hears_the_spin_count()
    {
        using var rig = new SpinRig();
        rig.Start();
        rig.Service.enableReports(false);
        rig.EndSpin(rig.Spin());
        rig.EndSpin(rig.Spin());
        rig.Service.gamble(0.5f, 10);
        Assert.Empty(rig.SpinReports());
        // Two spins give two attribution calls; the gamble adds none. The last call carries the
        // player's own spin counter.
        Assert.Equal(2, AdjustAnalyticsManager.Instance.SpinsAmountReports);
        Assert.Equal(rig.Player.getSpinCounter(), AdjustAnalyticsManager.Instance.LastSpinsAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_social_profile_hears_of_each_ended_spin_only_in_a_build_with_social(bool hasSocial)
    {
        using var rig = new SpinRig();
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        values.hasSocial = hasSocial;
        // Has to follow the rig, whose constructor creates a GameConfig of its own and would
        // replace this one. It also comes before the spin, so the social flag is in place when the
        // spin ends.
        GameConfig.Create(new Frelvik.Platform.Core.SceneObject("GameConfig"), values);
        rig.Start();
        var result = rig.EndSpin(rig.Spin());
        var me = SocialPlayerManager.Instance().Me;
        static long Count(bool counted) => counted ? 1 : 0;
        // A result has one big win grade, so at most one of the three grade counters is 1; an
        // ultra win is the one counted in Frelvik_wins. Without social the whole profile stays at
        // zero.
        Assert.Equal(
            hasSocial
                ? (1L, Count(result.bigWinType == BIG_WIN_TYPE.BIG_WIN), Count(result.bigWinType == BIG_WIN_TYPE.MEGA_WIN), Count(result.bigWinType == BIG_WIN_TYPE.ULTRA_WIN), Count(result.hasJackpot), Math.Max(0, result.winAmount))
                : (0L, 0L, 0L, 0L, 0L, 0L),
            (me.Total_spins, me.Big_wins, me.Mega_wins, me.Frelvik_wins, me.Jackpot_wins, me.Biggest_win_amount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_game_runs_every_spin_sets_its_odds_id_and_a_new_spin_id(bool running)
    {
        using var rig = new SpinRig();
        // An installed app environment stands for a running game, and null for none. This scope is
        // opened after the rig's and disposed before it, so the two are undone in reverse order.
        using var services = GameServices.Scope().Install(AppEnvironmentHook.Slot, running ? new FakeAppEnvironment("machine") : null);
        rig.Start();
        var ids = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            rig.EndSpin(rig.Spin());
            if (AnalyticsManager.sharedManager.SharedParameters.TryGetValue("spin_id", out var id))
            {
                ids.Add(id);
                Assert.Equal(rig.Service.oddService.getOddsId(), AnalyticsManager.sharedManager.SharedParameters["odds_id"]);
            }
        }

        if (running)
        {
            // Both spins must have left an id and the two must differ; an id kept from the first
            // spin would give a distinct count of 1. Format D is the hyphenated GUID form.
            Assert.Equal(2, ids.Distinct().Count());
            Assert.All(ids, id => Assert.True(Guid.TryParseExact(id, "D", out _)));
        }
        else
        {
            Assert.Empty(ids);
        }
    }
}
