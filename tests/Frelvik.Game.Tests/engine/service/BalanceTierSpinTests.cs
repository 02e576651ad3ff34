/*
 * Checks the feature that sets aside part of a paid stake as premium coins. The Rig helper fixes
 * the tax and the coin value, and Tier then sets the player's percentage, starts the rig, creates
 * the component and subscribes a list to its change event. Spins made afterwards show up in that
 * list, in the component's own balance and in the spin report.
 */
using System.Globalization;
using Frelvik.Game.SpinEngine.Progress;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class BalanceTierSpinTests
{
    private static SpinRig Rig(double tax) => new(configure: s =>
    {
        s.data.featureTaxPercentage = tax;
        s.data.premiumCoinConfigurations.PremiumCoinValueInCoins = 1000;
    });

    /// <summary>
    /// The subscription is part of the setup because the component sets nothing aside without a
    /// listener.
    /// </summary>
    private static (SpinServiceBalanceTierComponent Tier, List<float> Heard) Tier(SpinRig rig)
    {
        rig.Player.setBalanceTierSystemPremiumPercentage(0.01f);
        rig.Start();
        rig.Service.initBalanceTierComponent();
        var tier = rig.Service.getBalanceTierComponent()!;
        var heard = new List<float>();
        tier.onSpinServiceBalanceTierComponentChange += heard.Add;
        return (tier, heard);
    }

    [Fact]
    public void The_balance_tier_feature_is_made_once_and_runs_after_every_other_feature()
    {
        using var rig = new SpinRig();
        rig.Feature("a");
        Assert.Null(rig.Service.getBalanceTierComponent());
        rig.Start();
        rig.Service.initBalanceTierComponent();
        var tier = rig.Service.getBalanceTierComponent();
        rig.Service.initBalanceTierComponent();
        Assert.Same(tier, rig.Service.getBalanceTierComponent());
        // Start has already put the other features in place, so the component lands last in the
        // list, and a second init call neither replaces nor repeats it.
        Assert.Same(tier, rig.Service.sideExperiences[^1]);
        Assert.Single(rig.Service.sideExperiences.OfType<SpinServiceBalanceTierComponent>());
    }

    /// <summary>
    /// The expected values work back to the stake: 50,000 x 0.01 / 1000 = 0.5. A tax of 0.1 raises
    /// the stake to 55,000 and the share to 0.55.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.5f)]
    [InlineData(0.1, 0.55f)]
    public void A_paid_spin_sets_aside_its_share_of_the_stake_in_premium_coins_and_reports_it(double tax, float premium)
    {
        using var rig = Rig(tax);
        var (tier, heard) = Tier(rig);
        rig.EndSpin(rig.Spin(2000));
        Assert.Equal(premium, Assert.Single(heard), 5);
        Assert.Equal(premium, tier.getAddedPremiumBalance(), 5);
        var reported = float.Parse(Assert.Single(rig.SpinReports())["tier_premium_added_balance"]!, CultureInfo.InvariantCulture);
        Assert.Equal(premium, reported, 5);
    }

    [Fact]
    public void A_follow_up_spin_sets_nothing_aside_and_the_next_paid_spin_does_again()
    {
        using var rig = Rig(0);
        var feature = rig.Feature("a");
        var (tier, heard) = Tier(rig);
        // The one follow-up spin is used up by the first call, so the second call with the same
        // bet is a paid spin again.
        feature.FollowUpSpins = 1;
        rig.EndSpin(rig.Spin(2000));
        Assert.Equal(0f, tier.currentSpinAddedPremium);
        Assert.Empty(heard);
        rig.EndSpin(rig.Spin(2000));
        Assert.Equal(0.5f, Assert.Single(heard), 5);
    }

    [Fact]
    public void Without_a_listener_nothing_is_set_aside()
    {
        using var rig = Rig(0);
        rig.Player.setBalanceTierSystemPremiumPercentage(0.01f);
        rig.Start();
        rig.Service.initBalanceTierComponent();
        rig.EndSpin(rig.Spin(2000));
        Assert.Equal(0f, rig.Service.getBalanceTierComponent()!.currentSpinAddedPremium);
        // The report still carries the field, with the value 0, when nothing was set aside.
        Assert.Equal("0", Assert.Single(rig.SpinReports())["tier_premium_added_balance"]);
    }
}
