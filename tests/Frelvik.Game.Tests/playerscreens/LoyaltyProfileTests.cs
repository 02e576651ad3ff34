/*
 * Opens the loyalty profile through rig.Loyalty.DisplayProfileScreen and checks it by reading its
 * texts and clicking its buttons. That call takes a host object or null, the page to start on and
 * a close callback, and the screen it returns is cast to LoyaltyProfileScreen. The benefits and
 * questions pages are reached as members of the profile, so a test can follow a path from page to
 * page. Points and tiers are given to the PlayerScreensRig before the opening.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Loyalty;

namespace Frelvik.Game.Tests.PlayerScreens;

/// <summary>
/// The loyalty profile: progress to the next tier, to keeping a special top tier, or full at the top;
/// one report per page opened; opened again by the manager it keeps one page of each kind and one
/// report per tap; its close button and the back key close it and call back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LoyaltyProfileTests
{
    /// <summary>
    /// At 3,000 points Gold is 2,000 away, so it starts at 5,000. Keeping the special tier takes
    /// 7,000: 6,000 points are (6,000 - 5,000) / (7,000 - 5,000) = 0.5 of the way, and 8,000 give
    /// 1.5. The bar's fraction may pass 1, while the percent text stops at 100% and the missing
    /// points at 0.
    /// </summary>
    public static TheoryData<string, long, string, string, string, string, float> Progress => new()
    {
        { "next tier", 3000, "50%", "LOYALTY POINTS TO NEXT TIER: 2,000", "NEXT TIER:", "Gold", 0.5f },
        { "top", 6000, "100%", string.Empty, "NEXT TIER:", string.Empty, 1f },
        { "keep tier", 6000, "50%", "LOYALTY POINTS TO KEEP TIER: 1,000", "KEEP TIER:", "Gold", 0.5f },
        { "kept", 8000, "100%", "LOYALTY POINTS TO KEEP TIER: 0", "KEEP TIER:", "Gold", 1.5f },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_profile_shows_the_way_to_the_next_tier_or_to_keeping_a_special_one(string edge, long points, string percent, string toNext, string title, string nextName, float fraction)
    {
        // The "top" and "keep tier" rows share 6,000 points, so this special data alone accounts
        // for their different texts.
        var special = edge is "keep tier" or "kept"
            ? new SpecialLoyaltyTierData { LoyaltyPointsRequiredToStayInTier = 7000, shouldDisplayProgress = true }
            : null;
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers(special), points);

        var profile = Assert.IsType<LoyaltyProfileScreen>(rig.Loyalty.DisplayProfileScreen(null, eLoyaltyProfilePage.PROFILE, null));

        Assert.Equal((percent, toNext, title), (profile.m_percentToNextTier!.Text, profile.m_loyaltyPointsToNextTier!.Text, profile.m_nextTierTitle!.Text));
        Assert.Equal(fraction, profile.m_tierProgress!.progress, 3);
        Assert.Equal("YOUR LOYALTY POINTS: " + points.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), profile.m_currentLoyaltyPointsText!.Text);
        Assert.Equal(nextName, profile.m_nextLoyaltyTierName!.Text);
    }

    [Fact]
    public void Opened_again_by_the_manager_the_profile_keeps_one_page_of_each_kind_and_reports_each_tap_once()
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers(), 3000);
        var profile = (LoyaltyProfileScreen)rig.Loyalty.DisplayProfileScreen(null, eLoyaltyProfilePage.PROFILE, null)!;
        // The repeated updates would expose pages added twice or click handlers attached twice.
        // The frames that follow give replaced pages time to leave the tree before they are
        // counted.
        rig.Loyalty.UpdateScreen();
        rig.Loyalty.UpdateScreen();
        rig.Host.RunFrames(2);
        // Drops the events of the opening itself, so the list compared below holds only the three
        // taps.
        rig.Analytics.Events.Clear();

        profile.m_tierBenefitsButton!.SimulateClick();
        profile.m_benefitsScreen!.m_faqButton!.SimulateClick();
        // Back from the questions leads to the profile page, not to the benefits page the tap came
        // from, and it is reported as the card being opened.
        profile.m_faqScreen!.m_backButton!.SimulateClick();

        Assert.Single(profile.Object.GetAllInChildren<LoyaltyBenefitsTableScreen>(includeInactive: true));
        Assert.Single(profile.Object.GetAllInChildren<LoyaltyFAQScreen>(includeInactive: true));
        Assert.Equal(["LOYALTY_BENEFITS_OPENED", "LOYALTY_FAQ_OPENED", "LOYALTY_CARD_OPENED"], rig.Analytics.Tags);
        Assert.Equal(eLoyaltyProfilePage.PROFILE, profile.page);
        Assert.True(profile.m_profileScreenGraphics!.ActiveSelf);
    }

    [Fact]
    public void Under_a_host_the_profile_sits_below_it_and_in_front_in_the_hosts_own_units()
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers(), 3000);
        // The host stands away from the origin so that its own position would show up if it leaked
        // into the profile's local one.
        var host = new Platform.Core.SceneObject("PlayerCard") { LocalPosition = new System.Numerics.Vector3(500f, 300f, -10f) };

        var profile = (LoyaltyProfileScreen)rig.Loyalty.DisplayProfileScreen(host, eLoyaltyProfilePage.PROFILE, null)!;

        Assert.Same(host, profile.Object.Parent);
        Assert.Equal(new System.Numerics.Vector3(0f, -40f, -11f), profile.Object.LocalPosition);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("benefits page close")]
    [InlineData("questions page close")]
    [InlineData("back key")]
    public void The_close_buttons_and_the_back_key_close_the_profile_and_call_back_once(string how)
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers(), 3000);
        var closed = 0;
        // Starts on the benefits page, so a case whose button sits on another page has to open
        // that page first.
        var profile = (LoyaltyProfileScreen)rig.Loyalty.DisplayProfileScreen(null, eLoyaltyProfilePage.BENEFITS, () => closed++)!;
        rig.Host.RunFrames(2);

        switch (how)
        {
            case "close button":
                profile.openPage(eLoyaltyProfilePage.PROFILE);
                profile.m_closeButton!.SimulateClick();
                // A second click before any frame runs must not call back again.
                profile.m_closeButton.SimulateClick();
                break;
            case "benefits page close":
                profile.m_benefitsScreen!.m_closeButton!.SimulateClick();
                break;
            case "questions page close":
                profile.openPage(eLoyaltyProfilePage.FAQ);
                profile.m_faqScreen!.m_closeButton!.SimulateClick();
                break;
            default:
                // The back key goes through the shared screen manager, so this case also needs the
                // profile to be its top screen; true means that a screen was closed.
                Assert.True(Frelvik.Game.UI.Screens.ScreenManager.sharedManager.CloseTopScreenByBackButton());
                break;
        }

        // The count and the screen's end are read a second later, which leaves time for the
        // closing to finish.
        rig.Run(1f);
        Assert.Equal(1, closed);
        Assert.False(profile.IsAlive);
    }
}
