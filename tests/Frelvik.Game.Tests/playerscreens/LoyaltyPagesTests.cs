/*
 * Checks the smaller loyalty screens one at a time, outside the profile. The benefits, questions
 * and reset screens are instantiated straight from their templates, while the tier-up screen is
 * opened by rig.Loyalty. A test feeds the component data or clicks its buttons, then runs frames
 * so that deferred work and tweens can finish before sprites, texts and positions are read. The
 * reset and tier-up tests also look past the screen, at the manager's pending reset and at the
 * analytics.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.PlayerScreens;

/// <summary>
/// The loyalty pages and small screens: the benefits table's grid, values, stroke and info popup; the
/// questions page's swipe to an answer and back with its fades; the reset screen's picture names.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LoyaltyPagesTests
{
    [Fact]
    public void The_benefits_table_of_three_rows_and_four_tiers_is_four_by_five_with_the_current_tier_framed()
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers());
        var page = rig.Engine.Instantiate(rig.Engine.Templates.Get(LoyaltyTemplates.BENEFITS_PAGE)!);
        var table = page.Get<LoyaltyBenefitsTableScreen>()!;
        // The order matters: grid row r shows entry r - 1 of this list, because row 0 is the
        // header.
        table.m_benefitRows =
        [
            new(eLoyaltyBenefitType.ACCOUNT_MANAGER, "ACCOUNT MANAGER", "a personal manager"),
            new(eLoyaltyBenefitType.DAILY_BONUS, "DAILY BONUS", "the daily bonus grows"),
            new(eLoyaltyBenefitType.HOURLY_WHEEL, "BONUS WHEEL", "the wheel grows"),
        ];
        // Values left unset are part of the test. Tier 0 has no daily bonus multiplier and tiers 2
        // and 3 have no wheel multiplier, and all of them must read x1.
        List<LoyaltyTierData> tiers =
        [
            new() { Index = 0, HourlyWheelMultiplier = 1f },
            new() { Index = 1, DailyBonusMultiplier = 1.5f, HourlyWheelMultiplier = 2f },
            new() { Index = 2, DailyBonusMultiplier = 2f, HasAccountManager = true },
            new() { Index = 3, DailyBonusMultiplier = 3.25f, HasAccountManager = true },
        ];

        // Rows and tiers are in place before Init lays out the grid. Its size is 4 rows, the
        // header plus three benefits, by 5 columns, the labels plus four tiers.
        table.SetTiers(tiers, 2);
        table.Init(4, 5);

        Assert.Equal([5, 5, 5, 5], table.m_cells.Select(r => r.Count));
        string Text(int r, int c) => table.m_cells[r][c].Get<LoyaltyBenefitCellItem>()!.Text!.Text;
        Assert.Equal("GET BENEFITS ON", Text(0, 0));
        // Column c shows the tier at index c - 1, since column 0 holds the labels. The first Yes
        // is in column 3, for tier 2, the first with an account manager.
        Assert.Equal(["No", "No", "Yes", "Yes"], Enumerable.Range(1, 4).Select(c => Text(1, c)));
        Assert.Equal(["x1", "x1.5", "x2", "x3.25"], Enumerable.Range(1, 4).Select(c => Text(2, c)));
        Assert.Equal(["x1", "x2", "x1", "x1"], Enumerable.Range(1, 4).Select(c => Text(3, c)));
        Assert.Equal(["tier_0", "tier_1", "tier_2", "tier_3"], Enumerable.Range(1, 4).Select(c => table.m_cells[0][c].Get<LoyaltyBenefitCellItem>()!.SymbolSprite!.Sprite));
        // The shading alternates by row, and a middle cell follows its own row: row 2 is dark in
        // the label column and in column 3 alike.
        Assert.Equal(["left_bright", "left_dark", "left_bright"], Enumerable.Range(1, 3).Select(r => table.m_cells[r][0].Get<LoyaltyBenefitCellItem>()!.Background!.Sprite));
        Assert.Equal("mid_dark", table.m_cells[2][3].Get<LoyaltyBenefitCellItem>()!.Background!.Sprite);
        // Current tier 2 plus the label column gives column 3, so the frame hangs on that tier's
        // header cell.
        Assert.Same(table.m_cells[0][3], table.m_currentTierStroke!.Parent);
        Assert.Equal(-0.02f, table.m_currentTierStroke.LocalPosition.Z);

        var benefit = table.m_cells[2][0].Get<LoyaltyBenefitCellItem>()!;
        benefit.Button!.SimulateClick();
        rig.Host.RunFrames(1);
        // The popup moves under the clicked cell, so the position below is an offset from that
        // cell, and its text is the info of row 2, the daily bonus.
        Assert.Same(benefit.Object, table.m_popUpInfo!.Object.Parent);
        Assert.Equal(new Vector3(343f, -12f, -2f), table.m_popUpInfo.Object.LocalPosition);
        Assert.Equal("the daily bonus grows", table.m_popUpInfo.m_Text!.Text);
    }

    [Fact]
    public void A_question_swipes_to_its_answer_then_fades_the_bars_out_and_back_returns_with_them()
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers());
        var faq = rig.Engine.Instantiate(rig.Engine.Templates.Get(LoyaltyTemplates.FAQ_PAGE)!).Get<LoyaltyFAQScreen>()!;
        rig.Host.RunFrames(1);
        var slide = faq.m_containerAndInfoPageParent!;
        // Read before any swipe, as both the way out and the way back are measured from this
        // resting position.
        var home = slide.LocalPosition.X;
        Assert.Equal(LoyaltyTemplates.Questions.Count, faq.Items.Count);
        Assert.Equal(["Dark_Strip_FAQ", "Light_Strip_FAQ", "Dark_Strip_FAQ"], faq.Items.Take(3).Select(i => i.Background!.Sprite));
        Assert.False(faq.m_infoPageBackButton!.Enabled);

        faq.Items[1].Button!.SimulateClick();
        // The slide and the fade are waited for separately. The bars fade after the slide has
        // ended, so their alpha and the back button are read only after another 0.25 s.
        rig.Run(faq.m_swipeTweenDuration + 0.05f);
        Assert.Equal(home - faq.m_pageSize, slide.LocalPosition.X, 1);
        Assert.Equal(LoyaltyTemplates.Questions[1].Info, faq.m_infoText!.Text);
        Assert.False(faq.m_scrollableArea!.Enabled);
        rig.Run(0.25f);
        Assert.True(faq.m_infoPageBackButton.Enabled);
        Assert.All(faq.m_barSprites.SelectMany(b => b.GetAllInChildren<ShapeView>()), s => Assert.Equal(0f, s.Tint.A, 2));

        faq.m_infoPageBackButton.SimulateClick();
        // The button is off as soon as the click returns, before any frame runs, so a second tap
        // during the way back finds it disabled.
        Assert.False(faq.m_infoPageBackButton.Enabled);
        // One wait covers both the slide home and the bars fading in again.
        rig.Run(faq.m_swipeTweenDuration + 0.3f);
        Assert.Equal(home, slide.LocalPosition.X, 1);
        Assert.True(faq.m_scrollableArea.Enabled);
        Assert.All(faq.m_barSprites.SelectMany(b => b.GetAllInChildren<ShapeView>()), s => Assert.Equal(1f, s.Tint.A, 2));
    }

    [Theory]
    [InlineData(eLoyaltyTierResetType.SPECIAL_TIER_DOWN, "special_tier_down")]
    [InlineData(eLoyaltyTierResetType.SPECIAL_TIER_STAY, "special_tier_stay")]
    [InlineData(eLoyaltyTierResetType.NORMAL_TIER_RESET, "normal_tier_reset")]
    [InlineData(eLoyaltyTierResetType.NONE, "")]
    public void The_reset_screen_shows_the_picture_of_its_reset_and_closing_clears_the_pending_reset(eLoyaltyTierResetType type, string picture)
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers(), 2000);
        // The manager receives the reset flag before the screen opens, as its pending reset is
        // read at the end. The type passed to Init picks the picture, and NONE gives an empty
        // name.
        rig.Loyalty.UpdateLoyaltyDataFromJson(new System.Text.Json.Nodes.JsonObject { ["should_reset_loyalty_pts"] = "1", ["loyalty_tiers_definitions"] = new System.Text.Json.Nodes.JsonArray() }, false);
        var screen = rig.Engine.Instantiate(rig.Engine.Templates.Get(LoyaltyManager.LOYALTY_TIER_RESET_SCREEN_NAME)!).Get<LoyaltyTierResetScreen>()!;

        screen.Init(type);
        rig.Host.RunFrames(2);
        Assert.Equal(picture, screen.m_background!.Sprite);

        screen.m_closeButton!.SimulateClick();
        rig.Run(1f);
        Assert.Equal(eLoyaltyTierResetType.NONE, rig.Loyalty.PendingResetType);
        Assert.False(screen.IsAlive);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("benefits")]
    public void The_tier_up_screen_shows_the_new_tier_and_either_button_closes_it_and_calls_back_once(string button)
    {
        using var rig = new PlayerScreensRig(PlayerScreensRig.Tiers(), 1200);
        var closed = 0;

        rig.Loyalty.DisplayTierUpScreen(() => closed++);
        var screen = rig.Loyalty.Object.GetInChildren<LoyaltyTierUpScreen>()!;
        rig.Host.RunFrames(2);
        Assert.Equal(("tier_1", "Silver"), (screen.m_background!.Sprite, screen.m_tierName!.Text));

        (button == "close" ? screen.m_closeButton : screen.m_benefitsButton)!.SimulateClick();
        // In the close case this is a double tap, in the benefits case a tap on a screen already
        // told to close. Both must leave the count at 1.
        screen.m_closeButton!.SimulateClick();
        rig.Run(1f);
        Assert.Equal(1, closed);
        // The reported number is one higher than the tier's index: tier_1 is sent as 2.
        Assert.Equal("2", rig.Analytics.Last("TIER_UP")["tier_num"]);
    }
}
