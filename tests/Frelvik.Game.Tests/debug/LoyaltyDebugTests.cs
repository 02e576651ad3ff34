/*
 * Checks that text submitted in the debug panel on the loyalty profile changes the player's
 * points, and when that panel starts. The constructor puts the panels into a static slot, Open
 * then displays a profile that carries one, and Dispose empties the slot. The rig holds the
 * player, so points are read there and not from the screen.
 */
using Frelvik.Game.Debug.Players;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Tests.PlayerScreens;

namespace Frelvik.Game.Tests.Debug;

/// <summary>The testers' loyalty-points panel on the loyalty profile, installed as the debug tools install it.</summary>
[Collection(GameStatics.Name)]
public sealed class LoyaltyDebugTests : IDisposable
{
    /// <summary>
    /// The player starts with 100 points, so "250" must give 350 and "-40" must give 60.
    /// </summary>
    private readonly PlayerScreensRig rig = new(PlayerScreensRig.Tiers(), 100);

    public LoyaltyDebugTests() => LoyaltyProfileScreen.DebugPanels.Install(new LoyaltyDebugPanels());

    public void Dispose()
    {
        // The slot is static and would otherwise keep these panels for later tests.
        LoyaltyProfileScreen.DebugPanels.Install(null);
        rig.Dispose();
    }

    private LoyaltyProfileScreen Open(eLoyaltyProfilePage page) => (LoyaltyProfileScreen)rig.Loyalty.DisplayProfileScreen(null, page, null)!;

    [Theory]
    [InlineData("250", 350L, true)]
    [InlineData("-40", 60L, true)]
    [InlineData("+5", 105L, true)]
    [InlineData("abc", 100L, false)]
    [InlineData("1.5", 100L, false)]
    [InlineData("", 100L, false)]
    [InlineData("99999999999999999999", 100L, false)]
    public void A_submitted_whole_number_is_added_to_the_loyalty_points_and_reported_other_text_does_nothing(string text, long points, bool reported)
    {
        var panel = (LoyaltyDebug)Open(eLoyaltyProfilePage.BENEFITS).m_loyaltyDebug!;
        var heard = new List<long>();
        panel.OnAddLoyaltyPoints += heard.Add;

        panel.m_textInput!.SetText(text);
        panel.m_submitButton!.SimulateClick();

        Assert.Equal(points, rig.Player.getLoyaltyPointsAmount());
        // The event carries the amount added, not the new total: 350 - 100 = 250.
        Assert.Equal(reported ? [points - 100] : [], heard);
    }

    [Theory]
    [InlineData(eLoyaltyProfilePage.FAQ, true)]
    [InlineData(eLoyaltyProfilePage.BENEFITS, true)]
    [InlineData(eLoyaltyProfilePage.PROFILE, false)]
    public void The_profile_starts_the_panel_off_the_profile_page_and_the_panel_goes_at_once(eLoyaltyProfilePage page, bool started)
    {
        var profile = Open(page);
        var panel = (LoyaltyDebug)profile.m_loyaltyDebug!;

        Assert.Equal(started, panel.m_isEnabled);
        Assert.Equal(started, panel.Object.IsDestroyRequested);
        // A requested destroy leaves the object active for now.
        Assert.Equal(started, panel.Object.ActiveSelf);
    }
}
