/*
 * Builds real tiles from the store's templates and checks what they show and how they answer a
 * click, a claim or the end of their time. A test opens a HeadlessHost first, since Template works
 * on the current engine; Offer, Timed and Gift then instantiate a template, add the tile component
 * and initialise it with a ScenePack. Most results are read straight after that, without a frame
 * being run. Only the test of a timed offer's end steps the clock.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Store.Bundled;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI.Packages;

/// <summary>
/// The tiles made from the store's tile templates: the purchase counter, labels, prices, the sprite
/// names composed from kind, rank and size, the buttons after a click, and a timed offer's end.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PackageTileTests
{
    private const string Tag = "tile-tests";

    /// <summary>
    /// The text counts purchases made, limit minus left: 3 - 1 gives 2/3 and two markers. With 3 of
    /// 3 left nothing is bought yet, so text and markers stay empty while the plate shows. A limit
    /// of 7 hides the whole counter.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "2/3", 2, true)]
    [InlineData(3, 3, "", 0, true)]
    [InlineData(7, 1, "", 0, false)]
    public void A_limited_offer_counts_its_purchases_on_the_plate_of_its_limit(int limit, int left, string text, int markers, bool shown)
    {
        using var host = new HeadlessHost();
        var offer = Offer(BundledTileTemplates.SMALL_OFFER, new ScenePack { OfferCounterType = eOfferCounterType.Limited, MaxOffersAmount = limit, OffersCount = left, ItemsStructs = [Coins()] });
        var counter = offer.m_Counter!;

        Assert.Equal((text, markers, shown), (counter.m_Text!.Text, counter.m_CountMarker.Count(m => m.Object.ActiveSelf), counter.Object.ActiveSelf));
        // A plate is found by its object's name, which is the limit as digits, so the name in the
        // template and the limit must agree.
        Assert.Equal(shown, counter.m_CounterBackgrounds.Any(b => b.Object.Name == limit.ToString(System.Globalization.CultureInfo.InvariantCulture) && b.Object.ActiveSelf));
        // Each row still has at least one purchase left, so the tile may be offered again, even
        // where the counter is hidden.
        Assert.True(offer.TryReload());
    }

    [Fact]
    public void An_unlimited_offer_never_runs_out_and_a_one_time_offer_goes_after_its_purchase()
    {
        using var host = new HeadlessHost();
        var unlimited = Offer(BundledTileTemplates.SMALL_OFFER, new ScenePack { ItemsStructs = [Coins()] });
        var once = Offer(BundledTileTemplates.SMALL_OFFER, new ScenePack { OfferCounterType = eOfferCounterType.OneTime, ItemsStructs = [Coins()] });

        // Both get the same single claim, so only the counter type can explain why one reloads and
        // the other does not.
        unlimited.Claimed();
        once.Claimed();

        Assert.Equal((true, true, false), (unlimited.m_Counter!.IsHasOffers(), unlimited.TryReload(), once.TryReload()));
    }

    /// <summary>
    /// A null value means that no label shows at all, while an empty string means a label that
    /// shows without a value, as BestValue does.
    /// </summary>
    [Theory]
    [InlineData(eOfferLabelType.Extra, 20, "20%")]
    [InlineData(eOfferLabelType.BestValue, 0, "")]
    [InlineData(eOfferLabelType.None, 0, null)]
    public void An_offer_shows_only_the_label_of_its_type(eOfferLabelType type, int extra, string? value)
    {
        using var host = new HeadlessHost();
        var offer = Offer(BundledTileTemplates.BIG_OFFER, new ScenePack { BlockSize = 2, OfferLabelType = type, OfferLabelExtraValue = extra, ItemsStructs = [Coins()] });
        // Filters on the active labels, so a label of another type left on would lengthen the list
        // and fail the test.
        var shown = offer.m_OfferLabels.Where(l => l.Object.ActiveSelf).ToList();

        Assert.Equal(value == null ? [] : new[] { type }, shown.Select(l => l.Type));
        Assert.Equal(value == null ? [] : new[] { value }, shown.Select(l => l.m_Value));
    }

    /// <summary>
    /// An old price of 0 counts as none: no discount sign and only the current price. Otherwise the
    /// earlier price comes first, then a gap of 100, then the current one.
    /// </summary>
    [Theory]
    [InlineData(4.99, 0, "$<space=3>4.99 USD", false)]
    [InlineData(4.99, 9.99, "$<space=3>9.99 USD<space=100>$<space=3>4.99 USD", true)]
    public void The_button_shows_the_price_after_the_earlier_one(double price, double old, string text, bool sign)
    {
        using var host = new HeadlessHost();
        var offer = Offer(BundledTileTemplates.BIG_OFFER, new ScenePack { BlockSize = 2, price = price, OldPrice = old, ItemsStructs = [Coins()] });

        Assert.Equal((text, sign), (offer.m_ButtonText!.Text, offer.m_DiscountSign!.Object.ActiveSelf));
    }

    [Fact]
    public void Sprite_names_are_composed_from_kind_rank_and_size()
    {
        using var host = new HeadlessHost();
        // An item's sprite is its kind, Icon and its rank, so gems of rank 1 give GemsIcon1. The
        // gift's halves use the block size instead, so coins in a size 2 gift give
        // UpCoinsIconGift2.
        var offer = Offer(BundledTileTemplates.BIG_DOUBLE_OFFER, new ScenePack { BlockSize = 2, ItemsStructs = [ScenePack.Line(eRewardedItemType.Gems, 20, "1"), ScenePack.Line(eRewardedItemType.Coins, 5000, "3")] });
        var gift = Gift(BundledTileTemplates.BIG_GIFT, new ScenePack { BlockSize = 2, IsGift = true, ItemsStructs = [ScenePack.GiftLine(eRewardedItemType.Coins, 5000)] });

        Assert.Equal(["GemsIcon1", "CoinsIcon3"], offer.m_OfferIcons.Select(i => i.Icon!.Sprite));
        Assert.Equal(("UpCoinsIconGift2", "BottomCoinsIconGift2"), (gift.m_Icon!.IconUp!.Sprite, gift.m_Icon!.IconBottom!.Sprite));
        // Gems and coins together make the package CoinsGems, which picks the card; the totals
        // stay apart for each kind.
        Assert.Equal((BundledStoreArt.Card(2, ePackageType.CoinsGems), 5000L, 20L), (offer.m_Background!.Sprite, offer.GetTotalRewardAmount(eRewardedItemType.Coins), offer.GetTotalRewardAmount(eRewardedItemType.Gems)));
    }

    [Fact]
    public void A_clicked_offer_is_usable_again_at_once_and_a_clicked_gift_stays_off()
    {
        using var host = new HeadlessHost();
        var offer = Offer(BundledTileTemplates.SMALL_OFFER, new ScenePack { ItemsStructs = [Coins()] });
        var gift = Gift(BundledTileTemplates.SMALL_GIFT, new ScenePack { IsGift = true, ItemsStructs = [ScenePack.GiftLine(eRewardedItemType.Coins, 5000)] });
        var claims = new List<BundledPackage>();
        offer.OnPackageButtonClicked = claims.Add;
        gift.OnPackageButtonClicked = claims.Add;

        offer.OnButtonClicked();
        gift.OnButtonClicked();

        // Both clicks must reach the callback, in the order made, with the tile itself as the
        // argument.
        Assert.Equal([offer, gift], claims);
        // Read without running a frame: the offer's button is already back, while the gift has
        // swapped its button for the disabled one.
        Assert.Equal((true, false, true), (offer.Button!.Object.ActiveSelf, gift.Button!.Object.ActiveSelf, gift.m_ButtonDisabled!.ActiveSelf));
        Assert.False(gift.TryReload());
    }

    [Fact]
    public void More_items_than_views_are_logged_and_left_out()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // This template has one item view, so the second item is dropped; the small gift below has
        // two views and drops the third. The error names the number asked for, ItemsCount the
        // number kept.
        var offer = Offer(BundledTileTemplates.BIG_OFFER, new ScenePack { BlockSize = 2, ItemsStructs = [Coins(), ScenePack.Line(eRewardedItemType.Gems, 5)] });
        var gift = Gift(BundledTileTemplates.SMALL_GIFT, new ScenePack { IsGift = true, ItemsStructs = [ScenePack.GiftLine(eRewardedItemType.Coins, 1), ScenePack.GiftLine(eRewardedItemType.Gems, 2), ScenePack.GiftLine(eRewardedItemType.LoyaltyPoints, 3)] });

        Assert.Contains("this offer package not support 2 items", log.Errors);
        Assert.Contains("this package not support 3 items", log.Errors);
        Assert.Equal((1, 2), (offer.ItemsCount, gift.ItemsCount));
    }

    [Fact]
    public void A_timed_offer_with_no_time_starts_expired_with_its_button_off()
    {
        using var host = new HeadlessHost();
        // Zero seconds must expire the offer during Initialize, since no frame follows, and the
        // missing callback must do no harm.
        var offer = Timed(new ScenePack { IsTimed = true, DurationInSeconds = 0, ItemsStructs = [Coins()] }, null);

        Assert.Equal((true, false, false), (offer.IsExpired, offer.Button!.Object.ActiveSelf, offer.TryReload()));
    }

    [Fact]
    public void A_timed_offer_reports_its_end_only_once_its_animation_has_stopped()
    {
        // Steps of 0.05 s cover the 14.5 s of this test in 290 frames, at the price of a coarser
        // end time.
        using var host = new HeadlessHost(frameSeconds: 0.05);
        double? expiredAt = null;
        var offer = Timed(new ScenePack { IsTimed = true, DurationInSeconds = 2, ItemsStructs = [Coins()] }, _ => expiredAt = host.Engine.Time.Time);
        // Set after Initialize, which it requires, and before Enable, which starts it.
        offer.SetMainAnimation(eBundledPackageAnimationType.SwapBetweenTimerAndItemWithFade);
        offer.Enable(0f);

        // 50 frames are 2.5 s, past the 2 s duration: the offer is expired and its button off, but
        // the callback still waits for the animation.
        host.RunFrames(50);
        Assert.Equal((true, "0s", false), (offer.IsExpired, offer.m_Timer!.m_Text!.Text, offer.Button!.Object.ActiveSelf));
        Assert.Null(expiredAt);
        // 240 more frames bring the clock to 14.5 s.
        host.RunFrames(240);

        // The main animation began 0.01 s after the enable; its pass ended 12 s later, then the timer burst for 1.5 s.
        Assert.NotNull(expiredAt);
        // 0.01 + 12 + 1.5 = 13.51 s, with room above for steps of 0.05 s.
        Assert.InRange(expiredAt!.Value, 13.5, 13.7);
    }

    [Fact]
    public void Animations_cannot_be_set_before_the_tile_is_initialised()
    {
        using var host = new HeadlessHost();
        // Built without the Offer helper, because that would call Initialize and the exception
        // would not come.
        var tile = Template(BundledTileTemplates.SMALL_OFFER).Add<BundledOffer>();

        var error = Assert.Throws<InvalidOperationException>(() => tile.SetMainAnimation(eBundledPackageAnimationType.TimerExplosion));
        Assert.Equal(BundledPackage.ANIMATIONS_BEFORE_INITIALIZE, error.Message);
    }

    private static BundledStoreOfferItemStruct Coins() => ScenePack.Line(eRewardedItemType.Coins, 5000, "2");

    /// <summary>
    /// Needs a live host, because it works on Engine.Current. The templates are registered under
    /// Tag at the first request on an engine, so a test that builds several tiles registers them
    /// once.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var engine = Engine.Current;
        if (!engine.Templates.Contains(name, Tag))
        {
            BundledTileTemplates.Register(engine, Tag);
        }

        return engine.Templates.Instantiate(name, Tag)!;
    }

    private static BundledOffer Offer(string template, ScenePack pack)
    {
        var offer = Template(template).Add<BundledOffer>();
        offer.Initialize(pack);
        return offer;
    }

    /// <summary>
    /// Uses the small offer's template with the timed component on it; a null callback is accepted.
    /// </summary>
    private static BundledTimedOffer Timed(ScenePack pack, Action<BundledPackage>? onExpired)
    {
        var offer = Template(BundledTileTemplates.SMALL_OFFER).Add<BundledTimedOffer>();
        offer.Initialize(pack, onExpired);
        return offer;
    }

    private static BundledGift Gift(string template, ScenePack pack)
    {
        var gift = Template(template).Add<BundledGift>();
        gift.Initialize(pack);
        return gift;
    }
}
