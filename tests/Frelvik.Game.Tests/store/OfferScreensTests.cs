/*
 * Puts each offer screen on a StoreRig, steps the rig's clock by frames and reads back texts,
 * positions, collider sizes and the purchases that reached billing. OfferTemplates.Register has to
 * run before a template is fetched. The screen is then instantiated and given its record and
 * picture through Construct, and further frames move its animations on. The no-more-coins tests
 * share the Offer helper for this; the others build their screens inline.
 */
using System.Numerics;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// The offers' screens on a stepped clock: the deal's countdown and dynamic reveal, the no-more-coins offer's
/// tap areas over its picture and no purchase while it closes, and the sliding pack's tab, slide and inertia.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OfferScreensTests
{
    /// <summary>
    /// Its 1,500,000 coins are the amount after a multiplier of 1.5 on 1,000,000, which the dynamic
    /// test relies on.
    /// </summary>
    private static readonly CoinPackData Pack4 = new("com.pelmorax.frelvikparty.coinpack4", 9.99, 1_500_000, 0, 0, 0);

    /// <summary>
    /// 90,061 is 25 × 3,600 + 60 + 1, so hours run past 24 and do not roll over into days. A
    /// negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(90_061L, "25:01:01")]
    [InlineData(59L, "00:00:59")]
    [InlineData(3_600L, "01:00:00")]
    [InlineData(-5L, "00:00:00")]
    public void The_deals_countdown_reads_whole_hours_minutes_and_seconds(long seconds, string text) =>
        Assert.Equal(text, SinglePackScreen.CountdownText(seconds));

    /// <summary>
    /// The length counts the separators: 1,000,000 has 9 characters and gets 1.4. An amount grouped
    /// in threes is never 4, 8 or 12 characters long (999 has 3, 1,000 has 5), and those lengths
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(3, 0.7f)]
    [InlineData(4, 0f)]
    [InlineData(5, 1.0f)]
    [InlineData(7, 1.4f)]
    [InlineData(8, 0f)]
    [InlineData(9, 1.4f)]
    [InlineData(12, 0f)]
    public void The_strike_through_follows_the_amounts_length(int length, float scale) =>
        Assert.Equal(scale, DynamicSinglePackScreen.StrikeScale(length));

    [Fact]
    public void A_dynamic_deal_shows_the_old_amount_struck_through_then_bursts_into_the_new_one_and_counts_down()
    {
        using var rig = new StoreRig();
        OfferTemplates.Register(rig.Host.Engine);
        // The original amount, the multiplier and Pack4 have to agree: 1,000,000 × 1.5 =
        // 1,500,000. The screen shows the first figure before the burst and the pack's own after
        // it.
        var deal = new SinglePackDealData { isDynamic = true, displayCoinsNumber = true, displayTimeLeftForPack = true, timeLeftForPack = 90_061, coinsMultiplier = 1.5f, OriginalCoinsAmount = 1_000_000, m_endDateInSeconds = 4_000_000_000 };
        deal.Offer(Pack4, "deal-9", new Picture("deal", new ImageInfo(ImageFormat.Png, 1000, 600)));
        var screen = rig.Host.Engine.Instantiate(rig.Host.Engine.Templates.Get(SinglePackDealData.TEMPLATE)!, rig.Parent).Get<DynamicSinglePackScreen>()!;
        screen.Construct(deal.singlePackTexture, deal, "Open Lobby", null);
        rig.Host.RunFrames(1);

        Assert.Equal(("1,000,000", "25:01:01"), (screen.packAmountText!.Text, screen.timeLeftForPackText!.Text));
        // The "Was" line stays hidden until the burst has put the new amount in place.
        Assert.False(screen.coinsOriginalNumberText!.Object.ActiveSelf);
        Assert.Equal(1.4f, screen.redLine!.LocalScale.X);
        // Frames of 0.1 s: the strike-through comes at 0.85 s, the burst 0.5 s after it is drawn (2.1 s in, two seconds counted down).
        rig.Host.RunFrames(10);
        // 11 frames make 1.1 s: past the strike-through at 0.85 s but short of the burst 0.5 s
        // later, so the old amount still shows.
        Assert.True(screen.redLine.ActiveSelf);
        Assert.Equal("1,000,000", screen.packAmountText.Text);

        rig.Host.RunFrames(10);
        Assert.Equal(("1,500,000", "Was  <s>1,000,000</s>"), (screen.packAmountText.Text, screen.coinsOriginalNumberText.Text));
        Assert.False(screen.redLine.ActiveSelf);
        // 21 frames make 2.1 s, and only whole seconds come off: 90,061 − 2 = 90,059, which is
        // 25:00:59.
        Assert.Equal("25:00:59", screen.timeLeftForPackText.Text);
        Assert.Equal("$9<sup>99</sup>", screen.packPriceText!.Text);
    }

    [Fact]
    public void A_plain_deal_keeps_the_templates_layout_with_its_coins_above_the_buy_button_and_no_patch_or_loyalty_points()
    {
        using var rig = new StoreRig();
        OfferTemplates.Register(rig.Host.Engine);
        var deal = new SinglePackDealData { displayCoinsNumber = true, displayTimeLeftForPack = true, timeLeftForPack = 600, m_endDateInSeconds = 4_000_000_000 };
        deal.Offer(Pack4, "deal-plain", new Picture("deal", new ImageInfo(ImageFormat.Png, 1000, 600)));
        var screen = rig.Host.Engine.Instantiate(rig.Host.Engine.Templates.Get(SinglePackDealData.TEMPLATE)!, rig.Parent).Get<DynamicSinglePackScreen>()!;
        // Read before Construct, so these are the template's own positions; comparing them
        // afterwards shows that a plain deal moves neither container.
        var (coins, buyRow) = (screen.dynamicCoinsTextContainer!.LocalPosition, screen.dynamicPriceLoyaltyContainer!.LocalPosition);
        screen.Construct(deal.singlePackTexture, deal, "Deal Button", null);
        rig.Host.RunFrames(1);

        Assert.Equal((coins, buyRow), (screen.dynamicCoinsTextContainer.LocalPosition, screen.dynamicPriceLoyaltyContainer.LocalPosition));
        Assert.True(coins.Y - buyRow.Y > 200f, "the coins stand clear above the buy button");
        Assert.Equal("1,500,000", screen.packAmountText!.Text);
        Assert.False(screen.loyaltyPointsText!.Object.ActiveSelf);
        Assert.False(screen.dynamicPatchPercentageContainer!.ActiveSelf);
    }

    /// <summary>
    /// The picture is 600 by 400, so three packs get 200 each, centred at −200, 0 and 200. With the
    /// store strip they are 266 high around the centre. Without it they grow downwards to 333 and
    /// their centre drops to −33, which leaves the top edge at about 133 in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 266, -200f, 0f)]
    [InlineData(false, 333, -200f, -33f)]
    public void The_no_more_coins_offer_lays_a_tap_area_per_pack_over_its_picture(bool store, int height, float firstX, float packY)
    {
        using var rig = new StoreRig();
        var screen = Offer(rig, store);

        var picture = screen.backgroundObject!.Object.Position;
        // Areas are looked up by tag in the order of the screen's packs, so the X check also
        // proves that they run from left to right in that order.
        var packs = screen.coinPacks.Select(p => screen.identifierPositionDict[p.coinPackTag]).ToList();
        Assert.Equal([firstX, 0f, 200f], packs.Select(a => a.Position.X - picture.X));
        Assert.All(packs, a => Assert.Equal((200f, (float)height, packY), (a.Get<BoxCollider>()!.Size.X, a.Get<BoxCollider>()!.Size.Y, a.Position.Y - picture.Y)));
        if (store)
        {
            // The strip spans the full width: 66 high around −167, it covers −200 to −134 and so
            // ends just below the packs' lower edge at −133.
            var strip = screen.tapAreas[1];
            Assert.Equal((600f, 66f, -167f), (strip.Get<BoxCollider>()!.Size.X, strip.Get<BoxCollider>()!.Size.Y, strip.Position.Y - picture.Y));
        }

        // One area more than the three packs, plus the strip when the store can be opened.
        Assert.Equal(store ? 5 : 4, screen.tapAreas.Count);
    }

    [Fact]
    public void A_pack_pressed_while_the_offer_closes_starts_no_purchase()
    {
        using var rig = new StoreRig();
        var screen = Offer(rig, true);

        screen.Close();
        // No frame runs between Close and Buy, so the screen is still closing; the tag is one it
        // holds, so an unknown pack is not what stops the purchase.
        screen.Buy(screen.coinPacks[0].coinPackTag);
        Assert.Empty(rig.Scene.Billing.Bought);
    }

    [Fact]
    public void The_sliding_pack_shows_its_tab_50_inside_the_right_edge_slides_out_in_0_8_s_and_is_inert_while_disabled()
    {
        using var rig = new StoreRig();
        OfferTemplates.Register(rig.Host.Engine);
        var data = new SlidingOfferDealData();
        data.Offer(Pack4, "slide-2", new Picture("slide", new ImageInfo(ImageFormat.Png, 460, 300)));
        var offer = rig.Host.Engine.Instantiate(rig.Host.Engine.Templates.Get(SlidingOfferDealData.TEMPLATE)!, rig.Parent).Get<SlidingOffer>()!;
        rig.Host.RunFrames(1);
        offer.Construct(data.singlePackTexture, data, "Enter Machine Slider", null);
        offer.onPurchase += (_, _, _) => { };
        // The right edge comes from the camera when there is one; otherwise it is half the
        // screen's width, counted from the centre.
        var right = rig.Host.Engine.MainCamera?.ViewportToWorld(new Vector2(1f, 0.5f)).X ?? (rig.Host.Engine.Screen.Width / 2f);
        var graphics = offer.sliderGraphics!.Object;
        Assert.Equal(right - 50f, graphics.Position.X, 3);

        offer.Disable();
        offer.TapTab();
        // Ten frames last 1 s, longer than the 0.8 s slide, so a slide wrongly started would show
        // by now.
        rig.Host.RunFrames(10);
        Assert.Equal((false, right - 50f), (offer.isSliderOut, graphics.Position.X));

        offer.Enable();
        offer.TapTab();
        rig.Host.RunFrames(4);
        // 0.4 s in, the slide has left its start but not reached its full 400. After five more
        // frames, at 0.9 s, it must rest exactly there.
        Assert.InRange(graphics.Position.X, right - 50f - 399f, right - 51f);
        rig.Host.RunFrames(5);
        Assert.Equal(right - 50f - 400f, graphics.Position.X, 3);

        offer.Disable();
        offer.TapOffer();
        Assert.Empty(rig.Scene.Billing.Bought);
        offer.Enable();
        offer.TapOffer();
        // One entry, not two: the tap made while disabled was dropped and not kept for later.
        Assert.Equal([Pack4.coinPackTag], rig.Scene.Billing.Bought);
    }

    /// <summary>
    /// Gives a constructed screen with three packs. canOpenStore is set before Construct so that
    /// the layout is made with it known, and the 600 by 400 picture is the base of the sizes the
    /// layout test expects.
    /// </summary>
    private static DynamicNoMoreCoinsScreen Offer(StoreRig rig, bool store)
    {
        OfferTemplates.Register(rig.Host.Engine);
        CoinPackData[] packs = [new("com.pelmorax.frelvikparty.coinpack5", 4.99, 1, 0, 0, 0), Pack4, new("com.pelmorax.frelvikparty.coinpack3", 19.99, 3, 0, 0, 0)];
        var screen = DynamicNoMoreCoinsScreen.Create(packs, rig.Parent, "lobby")!;
        screen.canOpenStore = store;
        rig.Host.RunFrames(1);
        screen.Construct(new Picture("offer", new ImageInfo(ImageFormat.Png, 600, 400)), "n-1", false);
        return screen;
    }
}
