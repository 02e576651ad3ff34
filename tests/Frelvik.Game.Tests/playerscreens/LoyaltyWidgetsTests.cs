/*
 * Checks that the loyalty widgets show the manager's current tier and that their buttons lead to
 * the right report and page. The tests that need a scene build their own PlayerScreensRig at 100
 * points, instantiate widgets from the templates it registered, and run a frame before reading or
 * pressing them. The tier change goes through the rig's loyalty manager, so the widgets have to
 * pick it up from there.
 */
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Loyalty;

namespace Frelvik.Game.Tests.PlayerScreens;

/// <summary>The tier info widget's benefit message and report, and both widgets following the manager's tier changes.</summary>
[Collection(GameStatics.Name)]
public sealed class LoyaltyWidgetsTests
{
    /// <summary>
    /// The part of the multiplier above 1 becomes the percentage, so 1.25 gives 25, while exactly 1
    /// selects the invitation to reach a new tier.
    /// </summary>
    [Theory]
    [InlineData(1f, "REACH A NEW TIER FOR INCREASED COIN PACKS")]
    [InlineData(1.25f, "BENEFITS: +25% ON ALL COIN PACKS")]
    [InlineData(1.5f, "BENEFITS: +50% ON ALL COIN PACKS")]
    public void The_tier_info_message_names_the_bonus_in_whole_percent(float multiplier, string message) =>
        Assert.Equal(message, new LoyaltyTierInfo().MessageFor(multiplier));

    [Fact]
    public void The_widgets_follow_the_tier_and_the_info_tap_shows_the_benefit_and_reports_its_source()
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers(), 100);
        var info = rig.Engine.Instantiate(rig.Engine.Templates.Get(LoyaltyTemplates.TIER_INFO)!).Get<LoyaltyTierInfo>()!;
        var button = rig.Engine.Instantiate(rig.Engine.Templates.Get(LoyaltyTemplates.PROFILE_BUTTON)!).Get<LoyaltyProfileButton>()!;
        rig.Host.RunFrames(1);
        Assert.Equal(("Bronze", "tier_0", "tier_0"), (info.m_buttonText!.Text, info.m_tierSymbol!.Sprite, button.m_tierIndicationSprite!.Sprite));

        // 100 + 1000 = 1100 points, which passes Silver's 1000 but not Gold's 5000, so this one
        // call moves the player up a single tier.
        Assert.True(rig.Loyalty.UpdateLoyaltyPoints(1000, eUpdateLoyaltyPointsType.Add));
        info.m_tierInfoButton!.SimulateClick();
        rig.Host.RunFrames(1);

        Assert.Equal(("Silver", "tier_1", "tier_1"), (info.m_buttonText.Text, info.m_tierSymbol.Sprite, button.m_tierIndicationSprite.Sprite));
        Assert.Equal("BENEFITS: +25% ON ALL COIN PACKS", info.m_popUp!.m_Text!.Text);
        Assert.Equal("Silver", info.m_popUp.m_Title!.Text);
        Assert.Equal("COIN_STORE_OFFER_PURCHASE", rig.Analytics.Last("LOYALTY_INFO_PRESSED")["source"]);
    }

    [Fact]
    public void The_profile_button_opens_the_profile_on_its_profile_page()
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers(), 100);
        var button = rig.Engine.Instantiate(rig.Engine.Templates.Get(LoyaltyTemplates.PROFILE_BUTTON)!).Get<LoyaltyProfileButton>()!;
        rig.Host.RunFrames(1);

        button.m_button!.SimulateClick();

        // The screen is looked up under the loyalty manager's object, because the press opens it
        // there and not beneath the button.
        var profile = rig.Loyalty.Object.GetInChildren<LoyaltyProfileScreen>()!;
        Assert.Equal(eLoyaltyProfilePage.PROFILE, profile.page);
    }
}
