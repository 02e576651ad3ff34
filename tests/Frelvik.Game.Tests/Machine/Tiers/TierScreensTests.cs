/*
 * Drives the tier popup, the tier-up screen and the tutorial through simulated clicks and stepped
 * time, and checks what they show, pay, report and block. Each test builds its own TierRig; the
 * popup tests go through OpenPopup, which hands back a live claim counter beside the popup. Many
 * checks come in pairs, one just before and one just after a moment, so the run lengths add up to
 * a timeline and changing one shifts the later checks. Tip and GapToBounds turn the tutorial's
 * arrows into distances that can be compared.
 */
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines.Tiers;

[Collection(GameStatics.Name)]
public sealed class TierScreensTests
{
    /// <summary>
    /// The amount is cut down and not rounded: 0.99 shows "0" and 12.7 shows "12". Below one whole
    /// gem the keep-playing state stands alone; from one up, the claim state and the gem container
    /// take its place.
    /// </summary>
    [Theory]
    [InlineData(0.99f, "0", true)]
    [InlineData(12.7f, "12", false)]
    public void The_popup_shows_the_whole_gems_and_keeps_playing_below_one(float collected, string shown, bool keepPlaying)
    {
        using var rig = new TierRig();
        var popup = OpenPopup(rig, collected, out _);

        Assert.Equal((shown, keepPlaying, !keepPlaying, !keepPlaying), (popup.premiumCurrencyText!.Text, popup.keepPlayingButtonState!.ActiveSelf, popup.claimButtonState!.ActiveSelf, popup.premiumCurrencyContainer!.ActiveSelf));
        Assert.Equal("Magenta", popup.colorText!.Text);
    }

    [Fact]
    public void Keep_playing_closes_the_popup_without_paying()
    {
        using var rig = new TierRig();
        var popup = OpenPopup(rig, 0.99f, out var claims);

        // The click goes to the same claimButton that pays in the claim test; only the collected
        // amount of 0.99 makes it close the popup without a claim.
        popup.claimButton!.SimulateClick();
        rig.Run(1.5);

        Assert.Equal((0, false), (claims(), popup.IsAlive));
        Assert.DoesNotContain(rig.Analytics.Events, e => e.Event == BalanceTierSystemPopup.CLAIM_EVENT);
    }

    /// <summary>
    /// Seconds since the click at each check: 0.35 four gems are out, 0.90 nothing is paid, 1.05
    /// paid once, 1.70 still blocked, 1.85 free, 2.85 closed. The payment therefore falls between
    /// 0.90 and 1.05, and the release between 1.70 and 1.85.
    /// </summary>
    [Fact]
    public void A_claim_flies_seven_gems_pays_once_at_the_first_arrival_and_unblocks_and_closes_at_one_point_eight_seconds()
    {
        using var rig = new TierRig();
        var popup = OpenPopup(rig, 12.7f, out var claims);

        popup.claimButton!.SimulateClick();
        rig.Run(0.35);
        Assert.Equal(4, popup.Object.Children.Count(o => o.IsAlive && o.Name.StartsWith("TierPopupGem", StringComparison.Ordinal)));
        Assert.True(Blocked(rig));
        rig.Run(0.55);
        Assert.Equal(0, claims());
        rig.Run(0.15);
        Assert.Equal(1, claims());
        var claim = Assert.Single(rig.Analytics.Events, e => e.Event == BalanceTierSystemPopup.CLAIM_EVENT);
        // The report carries the whole gems as shown, "12" for 12.7 collected.
        Assert.Equal("12", claim.Fields["premiumcoins"]);
        rig.Run(0.65);
        Assert.True(Blocked(rig), "the input stays blocked until the last gem has landed and 0.2 s passed");
        rig.Run(0.15);
        Assert.False(Blocked(rig));
        rig.Run(1.0);
        // The count is read again after the close, since the gems that land after the first must
        // not pay a second time.
        Assert.Equal((1, false), (claims(), popup.IsAlive));
    }

    [Fact]
    public void A_popup_taken_away_mid_flight_releases_the_input_once_and_leaves_the_claim_unpaid()
    {
        using var rig = new TierRig();
        var popup = OpenPopup(rig, 12.7f, out var claims);
        popup.claimButton!.SimulateClick();
        // Half a second lies inside the flight: gems are already out, but the first arrival, which
        // pays, comes only after 0.90 s.
        rig.Run(0.5);
        // Counted while the input blocker is still open, so the last check can show that the
        // number of open screens has dropped.
        var blocker = ScreenManager.Slot.Value.OpenScreens.Count;

        popup.Object.Destroy();
        // Two seconds outlast the whole flight, so a gem that still arrived and paid after the
        // destruction would show in the claim count.
        rig.Run(2.0);

        Assert.Equal((false, 0, false), (Blocked(rig), claims(), popup.isBlockingInput));
        Assert.True(blocker > ScreenManager.Slot.Value.OpenScreens.Count);
    }

    [Fact]
    public void The_info_button_writes_the_number_of_tiers_and_closes_the_popup()
    {
        using var rig = new TierRig();
        var popup = OpenPopup(rig, 3f, out _);

        popup.infoButton!.SimulateClick();
        rig.Run(1.0);

        var info = Assert.Single(rig.Engine.FindAll<BalanceTierInfoScreen>());
        // Only the start of the text is compared, so the wording after the first sentence may
        // change freely.
        Assert.StartsWith("There are 9 balance tiers.", info.Object.GetInChildren<TextLabel>()!.Text, StringComparison.Ordinal);
        Assert.False(popup.IsAlive);
    }

    [Theory]
    [InlineData(4, 5_000L)]
    [InlineData(3, 100L)]
    [InlineData(7, 0L)]
    public void The_tier_up_pays_the_last_reward_listed_for_its_tier_or_nothing(int tier, long reward)
    {
        // Tier 4 is listed twice, and the later entry wins: 5,000 and not 2,000. Tier 3 has one
        // entry, and tier 7 has none and so gives 0.
        List<KeyValuePair<int, long>> rewards = [new(3, 100), new(4, 2_000), new(4, 5_000)];

        Assert.Equal(reward, BalanceTierUpScreen.RewardFor(tier, rewards));
    }

    [Fact]
    public void The_tier_up_collect_answers_only_after_the_entrance_and_the_completion_follows_the_report_after_the_close()
    {
        using var rig = new TierRig();
        // Tier 4 is defined twice here too, so the 75,000 expected below also shows that the
        // screen uses the last entry.
        rig.Economy.BalanceTierUpDefinitionsList = [new(4, 2_000), new(4, 75_000)];
        var screen = rig.Open<BalanceTierUpScreen>(BalanceTierUpScreen.TEMPLATE);
        var order = new List<string>();
        // Starts at -1 so that a count that was never raised differs from a count of 0 coins.
        long counted = -1;
        screen.onCoinsCount += coins => counted = coins;
        // The callback writes down the events recorded at the moment it runs. The expected
        // "completion 75000 after TIER_UP" thus proves that the report came first, which a check
        // made after the run could not tell.
        screen.startAnimation(4, rig.Hud.getTierButtonPosition(), reward => order.Add("completion " + reward + " after " + string.Join(",", rig.Analytics.Events.Select(e => e.Event))));

        rig.Run(3.55);
        // This click comes at 3.55 s, before the entrance is over, and must have no effect: at
        // 3.65 s the screen is not yet waiting and no coins were counted. At 3.85 s it waits, and
        // the second click is the one that collects.
        screen.collectButton!.SimulateClick();
        rig.Run(0.1);
        Assert.False(screen.isWaitingForCollect);
        Assert.Equal(-1, counted);
        rig.Run(0.2);
        Assert.True(screen.isWaitingForCollect);
        // While it waits, the title and the collect button stand fully drawn.
        Assert.All(new[] { screen.title!, screen.collectButton.Object }, shown =>
        {
            Assert.True(shown.ActiveInHierarchy);
            Assert.All(shown.GetAllInChildren<Renderable>(includeInactive: true), drawn => Assert.Equal(1f, drawn.Tint.A, 3));
        });
        screen.collectButton.SimulateClick();
        rig.Run(0.3);
        Assert.Equal(75_000, counted);
        rig.Run(1.1);
        // The event already gave the full 75,000 at 0.3 s after the click; the label is read at
        // 1.4 s, when it shows the final amount.
        Assert.Equal("75,000", screen.coinsAmount!.Text);
        rig.Run(3.0);

        Assert.Equal(["completion 75000 after TIER_UP"], order);
        var report = Assert.Single(rig.Analytics.Events);
        Assert.Equal(("75000", "4"), (report.Fields["coin_reward"], report.Fields["tier_num"]));
    }

    [Fact]
    public void Each_tutorial_page_answers_0_6_seconds_after_the_tap_and_the_hud_comes_back_in_place_with_its_buttons()
    {
        using var rig = new TierRig();
        var bar = rig.Bar;
        bar.setTier(3, 0.5f, false);
        var tutorial = rig.Open<BalanceTierSystemTutorialScreen>(BalanceTierSystemTutorialScreen.TEMPLATE);
        var balance = rig.Hud.balanceLabelObject!.Parent!;
        var premium = rig.Hud.premiumBalanceLabelObject!.Parent!;
        // The four positions are kept as one tuple before the tutorial takes hold of the HUD
        // parts. Item2 is the tooltip, used below to measure its lift, and the whole tuple is
        // compared at the end.
        var before = (bar.Object.Position, bar.tooltip!.Position, balance.Position, premium.Position);
        var closed = 0;
        tutorial.onScreenClosing += () => closed++;
        tutorial.setTutorialData(bar.tooltip, bar.Object, balance, premium, 3, 5_000, 250_000);
        rig.Run(0.5);
        Assert.Contains("There are 9 tiers", tutorial.numberOfTiersText!.Text, StringComparison.Ordinal);
        Assert.False(bar.popupButton!.Enabled);

        // The buttons stand in page order, since the loop clicks buttons[page] and expects
        // buttons[page + 1] to become enabled.
        var buttons = new[] { tutorial.continueButtonWelcome!, tutorial.continueButtonStages!, tutorial.continueButtonGifts!, tutorial.continueButtonDiamonds!, tutorial.continueButtonBets! };
        for (var page = 0; page < buttons.Length; page++)
        {
            buttons[page].SimulateClick();
            if (page + 1 < buttons.Length)
            {
                // The checks at 0.55 s and 0.65 s after the tap enclose the 0.6 s at which the
                // next page starts to answer.
                rig.Run(0.55);
                Assert.False(buttons[page + 1].Enabled, $"page {page + 1} answers before it is in");
                rig.Run(0.1);
                Assert.True(buttons[page + 1].Enabled, $"page {page + 1} answers once it is in");
            }

            // After the click on index 3, the diamonds button, the bets page is in. The tooltip
            // then stands 120 above its old place, in the colour of tier 3, with the two amounts
            // given to setTutorialData.
            if (page == 3)
            {
                // The labels are read by their order in the tooltip, so a label added before the
                // third one shifts these indexes.
                var texts = bar.tooltip.GetAllInChildren<TextLabel>(includeInactive: true);
                Assert.Equal(("5,000", "250,000"), (texts[2].Text, texts[3].Text));
                Assert.Equal(BalanceTierColors.ColorOf(3), bar.tooltipBG!.Tint);
                Assert.Equal(before.Item2.Y + 120f, bar.tooltip.Position.Y, 2);
            }
        }

        // No frame has run since the last page's click, so this shows that the click alone does
        // not give the bar its button back.
        Assert.False(bar.popupButton.Enabled, "the bar's button stays off until the closing step");
        rig.Run(1.0);

        Assert.Equal((1, true), (closed, bar.popupButton.Enabled));
        Assert.Equal(before, (bar.Object.Position, bar.tooltip.Position, balance.Position, premium.Position));
    }

    [Fact]
    public void Each_tutorial_arrow_points_at_the_hud_part_its_page_lifts()
    {
        using var rig = new TierRig();
        var bar = rig.Bar;
        bar.setTier(3, 0.5f, false);
        var tutorial = rig.Open<BalanceTierSystemTutorialScreen>(BalanceTierSystemTutorialScreen.TEMPLATE);
        var balance = rig.Hud.balanceLabelObject!.Parent!;
        var premium = rig.Hud.premiumBalanceLabelObject!.Parent!;
        tutorial.setTutorialData(bar.tooltip, bar.Object, balance, premium, 3, 5_000, 250_000);
        rig.Run(0.5);

        // Each row pairs the button of one page with the arrow and target of the page it leads to,
        // so the welcome button goes with the stages arrow and the bar. The rows must keep page
        // order, because each click needs the page before it.
        var pages = new (UiButton Continue, SceneObject Arrow, SceneObject Target)[]
        {
            (tutorial.continueButtonWelcome!, tutorial.stagesArrow!, bar.Object),
            (tutorial.continueButtonStages!, tutorial.giftsArrow!, balance),
            (tutorial.continueButtonGifts!, tutorial.diamondsArrow!, premium),
            (tutorial.continueButtonDiamonds!, tutorial.betsArrow!, bar.tooltip!),
        };
        foreach (var (next, arrow, target) in pages)
        {
            next.SimulateClick();
            // Longer than the 0.6 s a page needs to come in, so the next row's button answers.
            rig.Run(0.7);
            Assert.True(arrow.ActiveInHierarchy, arrow.Parent!.Name + " shows its arrow");
            var gap = GapToBounds(Tip(arrow), target);
            Assert.True(gap < 60f, $"{arrow.Parent!.Name}: the arrow's tip is {gap:0} away from {target.Name}");
        }
    }

    // Where an arrow of the tutorial points: its head's end, turned with the arrow (the art points along +x).
    private static Vector2 Tip(SceneObject arrow)
    {
        var radians = arrow.LocalEulerAngles.Z * MathF.PI / 180f;
        // The head's end lies 42 units from the arrow's position along its turned axis. At 0
        // degrees the tip is 42 to the right, at 90 degrees 42 above.
        return new Vector2(arrow.Position.X, arrow.Position.Y) + (42f * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
    }

    // The distance from a point to the box around an object's shapes and sprites (0 inside it).
    private static float GapToBounds(Vector2 point, SceneObject target)
    {
        // Positions are taken as the centres of the boxes, so each side lies half a size away. A
        // target without shapes or sprites makes Min throw, which fails the test instead of giving
        // a distance.
        var boxes = target.GetAllInChildren<ShapeView>().Select(s => (s.Object.Position, s.Size))
            .Concat(target.GetAllInChildren<SpriteView>().Select(s => (s.Object.Position, s.Size))).ToList();
        var min = new Vector2(boxes.Min(b => b.Position.X - (b.Size.X / 2f)), boxes.Min(b => b.Position.Y - (b.Size.Y / 2f)));
        var max = new Vector2(boxes.Max(b => b.Position.X + (b.Size.X / 2f)), boxes.Max(b => b.Position.Y + (b.Size.Y / 2f)));
        // On each axis at most one difference is positive, and inside the box neither is, which
        // leaves zero. For a box from 0 to 10 on both axes, the point (13, 14) gives (3, 4) and a
        // distance of 5.
        var outside = Vector2.Max(Vector2.Zero, Vector2.Max(min - point, point - max));
        return outside.Length();
    }

    /// <summary>
    /// Opens the popup for tier 3 with its own copy of the bar and lets 0.5 s pass, so times in the
    /// tests count from then. Claims come back as a function because the count changes after the
    /// return; a plain number would stay at 0.
    /// </summary>
    private static BalanceTierSystemPopup OpenPopup(TierRig rig, float collected, out Func<int> claims)
    {
        rig.Bar.setTier(3, 0.5f, false);
        var popup = rig.Open<BalanceTierSystemPopup>(BalanceTierSystemPopup.TEMPLATE);
        var count = 0;
        popup.onClaimAction += () => count++;
        popup.setupScreen(rig.Engine.Instantiate(rig.Bar.Object, null), 3, collected, rig.Hud.getPremiumBalanceLabelPosition());
        rig.Run(0.5);
        claims = () => count;
        return popup;
    }

    /// <summary>
    /// A blocker is a live screen whose name starts with the blank template's name and which is not
    /// closing. One that is still fading out therefore counts as released.
    /// </summary>
    private static bool Blocked(TierRig rig) => rig.Engine.FindAll<Screen>().Exists(s => s.IsAlive && s.Object.Name.StartsWith(ToolkitTemplates.BLANK_SCREEN, StringComparison.Ordinal) && !s.isClosing);
}
