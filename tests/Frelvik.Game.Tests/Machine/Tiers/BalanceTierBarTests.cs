/*
 * Checks the balance tier bar by itself, on a TierRig without a machine: the tier sprites and
 * fill, the tooltip, the gem counter, the flying gem and the colour table. Tests call the bar's
 * methods and then move time forward with rig.Run, in seconds, to land inside or just past a step
 * of an animation. A running animation is held in tierChangeChain or tooltipChain, and null there
 * means that it has finished or never began.
 */
using Frelvik.Game.Machines.Hud.Tiers;

namespace Frelvik.Game.Tests.Machines.Tiers;

[Collection(GameStatics.Name)]
public sealed class BalanceTierBarTests
{
    [Fact]
    public void The_first_tier_shows_at_once_the_same_tier_only_moves_the_fill_and_a_new_tier_fades_out_swaps_and_fades_in()
    {
        using var rig = new TierRig();
        var bar = rig.Bar;

        bar.setTier(2, 0.25f, false);
        Assert.Null(bar.tierChangeChain);
        // The neighbours use the side sprites of the tiers one below and one above, and the left
        // one is mirrored.
        Assert.Equal(("BalanceTier/tier_2", "BalanceTier/tier_1_side", true, "BalanceTier/tier_3_side"), (bar.midTier!.Sprite, bar.leftTier!.Sprite, bar.leftTier.FlipX, bar.rightTier!.Sprite));
        // The fill is drawn by clipping, so the clip's width is the progress itself.
        Assert.Equal(0.25f, bar.progBar!.Clip!.Value.Width);

        bar.setTier(2, 0.8f, true);
        Assert.Null(bar.tierChangeChain);
        Assert.Equal(("BalanceTier/tier_2", 0.8f), (bar.midTier.Sprite, bar.progBar.Clip!.Value.Width));
        Assert.True(bar.rightTier.Object.ActiveSelf, "the same tier does not look at the top-tier flag");

        bar.setTier(3, 0.1f, false);
        // After 0.25 s the sides are gone but the middle still has its old sprite. At 0.45 s the
        // middle is invisible and already swapped, so the change is not seen. By 1.05 s everything
        // is back and the chain is cleared.
        rig.Run(0.25);
        Assert.Equal((0f, "BalanceTier/tier_2"), (bar.leftTier.Tint.A, bar.midTier.Sprite));
        rig.Run(0.2);
        Assert.Equal((0f, "BalanceTier/tier_3"), (bar.midTier.Tint.A, bar.midTier.Sprite));
        rig.Run(0.6);
        Assert.Null(bar.tierChangeChain);
        Assert.All(new[] { bar.leftTier.Tint.A, bar.midTier.Tint.A, bar.rightTier.Tint.A, bar.progBar.Tint.A }, a => Assert.Equal(1f, a));
        Assert.Equal(0.1f, bar.progBar.Clip!.Value.Width);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.4f, true)]
    [InlineData(1f, true)]
    public void The_bar_has_rounded_ends_that_fade_with_it_and_the_fill_shows_its_ends_only_with_progress(float progress, bool fillEnds)
    {
        using var rig = new TierRig();
        var bar = rig.Bar;
        Assert.Equal(2, bar.progBarCaps.Length);
        Assert.Equal(2, bar.progBarFillCaps.Length);
        Assert.All(bar.progBarCaps.Concat(bar.progBarFillCaps), c => Assert.StartsWith("BalanceTier/left_", c.Sprite, StringComparison.Ordinal));

        // The first call shows its tier at once, so a second call with another tier is needed to
        // get a fade.
        bar.setTier(2, 0.5f, false);
        bar.setTier(3, progress, false);
        // At 0.45 s the fade is at its dark point, where the end caps must be invisible together
        // with the bar.
        rig.Run(0.45);
        Assert.All(bar.progBarCaps.Concat(bar.progBarFillCaps), c => Assert.Equal(0f, c.Tint.A, 2));
        rig.Run(0.6);

        Assert.All(bar.progBarCaps, c => Assert.True(c.Enabled && c.Tint.A == 1f));
        Assert.All(bar.progBarFillCaps, c => Assert.Equal(fillEnds, c.Enabled));
    }

    /// <summary>
    /// Tier 0 has nothing below it, so the left side hides. Tier 4 shows both sides. Tier 8 comes
    /// with the top flag, so the right side and the progress bar hide and the crown shows.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true, false)]
    [InlineData(4, false, true, true, false)]
    [InlineData(8, true, true, false, true)]
    public void The_ends_of_the_ladder_hide_their_neighbour_and_the_top_shows_the_crown(int tier, bool top, bool left, bool rightAndProgress, bool crown)
    {
        using var rig = new TierRig();
        var bar = rig.Bar;

        bar.setTier(tier, 0.5f, top);

        Assert.Equal((left, rightAndProgress, rightAndProgress, crown),
            (bar.leftTier!.Object.ActiveSelf, bar.rightTier!.Object.ActiveSelf, bar.progBar!.Object.Parent!.ActiveSelf, bar.crown!.Object.ActiveSelf));
    }

    [Fact]
    public void The_tooltip_rises_120_in_half_a_second_stays_eight_and_goes_back_and_a_second_pop_starts_again_from_its_rest()
    {
        using var rig = new TierRig();
        var bar = rig.Bar;
        var tip = bar.tooltip!;
        var rest = bar.intialTooltipPos;
        bar.setTier(3, 0.5f, false);

        // The bar already stands on tier 3 and the last argument is false, so nothing pops. The
        // same tier with true does pop, and so does another tier even with false.
        bar.popUpChangingTier(3, 5_000, 250_000, false);
        Assert.Null(bar.tooltipChain);

        bar.popUpChangingTier(3, 5_000, 250_000, true);
        rig.Run(0.65);
        Assert.Equal(rest.Y + 120f, tip.LocalPosition.Y, 2);
        Assert.Equal(("5,000", "250,000", BalanceTierColors.ColorOf(3)), (bar.minTextMesh!.Text, bar.maxTextMesh!.Text, bar.tooltipBG!.Tint));
        // This is 4.05 s after the first pop, well inside its eight-second stay.
        rig.Run(3.4);
        bar.popUpChangingTier(4, 10_000, 400_000, false);
        rig.Run(0.25);
        // A value strictly between rest and top shows that the tooltip is rising again from its
        // rest, not simply staying up.
        Assert.InRange(tip.LocalPosition.Y, rest.Y + 1f, rest.Y + 119f);
        rig.Run(8.0);
        // At 8.25 s after the second pop the tooltip is still up, as rise and stay take 8.5 s
        // together. The first pop's descent would have come long before, so its timeline was
        // dropped.
        Assert.Equal(rest.Y + 120f, tip.LocalPosition.Y, 2);
        rig.Run(0.5);
        // At 8.75 s it must be back exactly at its rest, so that repeated pops do not drift.
        Assert.Equal(rest, tip.LocalPosition);
        Assert.Null(bar.tooltipChain);
    }

    [Fact]
    public void The_product_bar_writes_bets_past_32_bits()
    {
        using var rig = new TierRig();
        var bar = Assert.IsType<FVBalanceTierComponentUI>(rig.Bar);

        // Both bets are larger than int.MaxValue, 2,147,483,647, so a cast to int on the way would
        // change the text.
        bar.popUpChangingTier(9, 5_000_000_000, 12_000_000_000, true);

        Assert.Equal(("5,000,000,000", "12,000,000,000"), (bar.minTextMesh!.Text, bar.maxTextMesh!.Text));
    }

    [Theory]
    [InlineData(1500, 0, "1.5K")]
    [InlineData(10, 2, "12")]
    [InlineData(0, 0, "0")]
    public void The_gem_counter_shows_the_short_form(long set, long added, string shown)
    {
        using var rig = new TierRig();

        rig.Bar.setAccumulatedPremiumAmount(set);
        rig.Bar.addToAccumulatedPremiumAmount(added);

        Assert.Equal(shown, rig.Bar.collectedValue!.Text);
    }

    /// <summary>
    /// With gems, slides fall at 2 s and at 2 + 9 = 11 s, so 2.1 s sees one and 11.1 s sees two.
    /// Without gems, even 20 s pass with none.
    /// </summary>
    [Theory]
    [InlineData(0, 20.0, 0)]
    [InlineData(3, 2.1, 1)]
    [InlineData(3, 11.1, 2)]
    public void The_gem_counter_slides_two_seconds_in_and_every_nine_after_but_never_at_zero(long gems, double seconds, int slides)
    {
        using var rig = new TierRig();
        rig.Bar.setAccumulatedPremiumAmount(gems);

        rig.Run(seconds);

        Assert.Equal(slides, rig.Bar.slidesPlayed);
    }

    [Fact]
    public void A_flying_gem_ends_after_a_second_and_a_half_leaving_its_sparkles_under_the_bar()
    {
        using var rig = new TierRig();
        var arrived = 0;

        rig.Bar.shootPremiumCurrencyAnimation(() => arrived++);
        // The two runs bracket the 1.5 s flight: at 1.4 s the callback has not run, and at 1.6 s
        // it has run exactly once.
        rig.Run(1.4);
        Assert.Equal(0, arrived);
        rig.Run(0.2);
        Assert.Equal(1, arrived);
        Assert.Single(rig.Bar.Object.Children, c => c.Name == "Sparkles");
    }

    /// <summary>
    /// Tiers 11 and -1 are outside the table at either end, and both take entry 9.
    /// </summary>
    [Theory]
    [InlineData(0, "Taffy", 0)]
    [InlineData(9, "Cobalt", 9)]
    [InlineData(11, "Cobalt", 9)]
    [InlineData(-1, "Cobalt", 9)]
    public void A_tier_past_the_colour_table_takes_tier_nines_colour_and_name(int tier, string name, int entry)
    {
        Assert.Equal((name, BalanceTierColors.colorsList[entry]), (BalanceTierColors.NameOf(tier), BalanceTierColors.ColorOf(tier)));
    }

    [Fact]
    public void A_tier_past_the_colour_table_is_logged_once()
    {
        using var rig = new TierRig();

        _ = BalanceTierColors.NameOf(17);
        _ = BalanceTierColors.ColorOf(17);
        // The first two lookups go to the table directly and this one goes through the bar; all
        // three together may log only one line.
        rig.Bar.popUpChangingTier(17, 1, 2, true);

        Assert.Single(rig.Lines, l => l.Message.Contains("Balance tier 17 has no colour", StringComparison.Ordinal));
    }
}
