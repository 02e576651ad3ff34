/*
 * Drives the minimized level-up banner through a PlayerScreensRig that each test builds and
 * disposes for itself. A test opens one or more banners with OpenLevelUp, advances time with Run,
 * then searches the tree under rig.Machine to see which banners are alive, active or gone.
 * OpenLevelUp returns a counter read through a function and the list of stored minimized values,
 * so both can be read again after more time has passed.
 */
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.PlayerScreens;

/// <summary>
/// The product's banner: always minimized, it calls back while it is made; it may close from 1 s (a
/// spin start), closes by itself at 3 s, and a maximize tap stores "not minimized" and closes it at
/// once. A newer banner drops one still waiting in the queue; the back key changes nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LevelUpBannerTests
{
    [Fact]
    public void The_banner_calls_back_while_it_is_made_forces_the_minimized_form_and_ignores_the_back_key()
    {
        using var rig = new PlayerScreensRig();
        var (closed, minimized) = rig.OpenLevelUp(7, 4_000);
        var manager = rig.Machine.GetInChildren<FVLevelUpScreenManager>()!;

        // The test has not advanced time itself yet, so the callback is already counted when
        // OpenLevelUp returns. The same check after the back key and half a second shows that
        // neither adds a second call.
        Assert.Equal(1, closed());
        Assert.True(manager.isMinimized);
        manager.onBackButtonPress();
        rig.Run(0.5f);
        Assert.Equal(1, closed());
        Assert.Empty(minimized);
        Assert.Equal("4,000", manager.m_mininizedScreen!.m_CoinsText!.Text);
    }

    /// <summary>
    /// Both rows end at 3.6 s, past the banner's own limit. A spin at 0.5 s is too early, so the
    /// banner is still alive at 1.1 s; a spin at 1.2 s closes it, and it is gone by 1.8 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.2f, true)]
    public void A_spin_closes_the_banner_only_once_it_has_shown_for_a_second_and_it_goes_by_itself_at_three(float spinAt, bool closesAtSpin)
    {
        using var rig = new PlayerScreensRig();
        rig.OpenLevelUp(7, 4_000);
        var banner = rig.Machine.GetInChildren<FVMinimizedLevelUpScreen>()!;

        rig.Run(spinAt);
        MinimizedScreenManager.SharedManager.disableButtons();
        rig.Run(0.6f);
        Assert.Equal(!closesAtSpin, banner.IsAlive);
        rig.Run(3f - spinAt);
        Assert.False(banner.IsAlive);
        // Inactive objects are searched too, so null means that the manager object has left the
        // machine and was not merely switched off.
        Assert.Null(rig.Machine.GetInChildren<FVLevelUpScreenManager>(includeInactive: true));
    }

    [Fact]
    public void A_maximize_tap_stores_not_minimized_and_closes_the_banner_at_once()
    {
        using var rig = new PlayerScreensRig();
        var (_, minimized) = rig.OpenLevelUp(7, 4_000);
        var banner = rig.Machine.GetInChildren<FVMinimizedLevelUpScreen>()!;
        // At 0.2 s neither a spin nor the 3 s limit could close the banner, so its end must come
        // from the tap.
        rig.Run(0.2f);

        banner.m_MaximizeButton!.SimulateClick();
        rig.Run(0.6f);

        Assert.Equal([false], minimized);
        Assert.False(banner.IsAlive);
    }

    [Fact]
    public void A_newer_banner_drops_the_one_still_waiting_and_waits_for_the_one_on_screen()
    {
        using var rig = new PlayerScreensRig();
        rig.OpenLevelUp(7, 100);
        rig.OpenLevelUp(8, 200);
        rig.OpenLevelUp(9, 300);
        var banners = rig.Machine.GetAllInChildren<FVMinimizedLevelUpScreen>(includeInactive: true);
        // All three objects are still in the tree here, with only the first active. After 3.2 s
        // only level 9 is left and showing, so level 8 did not take a turn of its own.
        Assert.Equal([true, false, false], banners.Select(b => b.Object.ActiveSelf));

        rig.Run(3.2f);

        var shown = Assert.Single(rig.Machine.GetAllInChildren<FVMinimizedLevelUpScreen>(includeInactive: true));
        Assert.Equal((9, true), (shown.newLevel, shown.Object.ActiveSelf));
        rig.Run(3.2f);
        Assert.Empty(rig.Machine.GetAllInChildren<FVLevelUpScreenManager>(includeInactive: true));
    }

    /// <summary>
    /// Both rows have 1,500 points; the zero in the second comes from the missing tiers, not from
    /// missing points.
    /// </summary>
    [Theory]
    [InlineData(true, "tier_1", "6")]
    [InlineData(false, "tier_0", "0")]
    public void The_badge_shows_only_with_a_loyalty_tier(bool loyalty, string badge, string points)
    {
        using var rig = new PlayerScreensRig(loyalty ? PlayerScreensRig.Tiers() : null, points: 1500);
        rig.OpenLevelUp(7, 4_000);

        var banner = rig.Machine.GetInChildren<FVMinimizedLevelUpScreen>()!;
        Assert.Equal((badge, points), (banner.m_loyaltyTierIndication!.Sprite, banner.m_loyaltyPointText!.Text));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_coin_trail_runs_on_the_huds_extension_only_with_both_particle_templates(bool withForceField, bool trail)
    {
        using var rig = new PlayerScreensRig();
        // Registered before OpenLevelUp so that the opening uses this builder, which differs
        // between the rows only in the force field.
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () =>
        {
            var root = LevelUpTemplates.BuildBanner();
            if (!withForceField)
            {
                root.Get<FVLevelUpScreenManager>()!.m_mininizedScreen!.coinsShootForceField = null;
            }

            return root;
        }, PlayerScreensRig.TAG);

        rig.OpenLevelUp(7, 4_000);

        var banner = rig.Machine.GetInChildren<FVMinimizedLevelUpScreen>()!;
        Assert.Equal(trail, banner.trailStarted);
        // A skipped trail must not hold up the closing, so both rows expect the banner gone.
        rig.Run(5f);
        Assert.False(banner.IsAlive);
    }
}
