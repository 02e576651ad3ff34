/*
 * Opens store screens on a headless host and reads back their tabs, labels, positions and purchase
 * callbacks. A screen test builds a StoreRig, changes the manager's packs where it needs special
 * ones, creates the screen under the rig's parent object and runs a frame before it reads what the
 * cards show. Purchases go through the rig's billing: a click starts one, Deliver completes it,
 * and onStorePurchase tells the test which pack was handed on. Frames last 0.1 s, so frame counts
 * stand for time. The price texts are checked on their own, without a rig.
 */
using System.Numerics;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Store;

/// <summary>The one-click, horizontal offers and combined stores: their tabs, texts, discount reveal, prices and what a delivery hands on.</summary>
[Collection(GameStatics.Name)]
public sealed class StoreKindsScreenTests
{
    private static readonly Picture Image = new("store-picture", new ImageInfo(ImageFormat.Png, 64, 32));

    /// <summary>
    /// Builds the pictures a combined store is created from. The premium background is the one key
    /// that depends on the argument, so a difference between the two cases comes from it alone. The
    /// HOT entry is the badge picture that the display option test names in a pack's properties.
    /// </summary>
    private static Dictionary<string, Picture> Options(bool premium)
    {
        var options = new Dictionary<string, Picture>(StringComparer.Ordinal)
        {
            [CoinStoreManager.BACKGROUND_IMAGE] = Image,
            [CoinStoreManager.SELECTOR_IMAGE] = Image,
            ["HOT"] = Image,
        };
        if (premium)
        {
            options[CoinStoreManager.PREMIUM_BACKGROUND_IMAGE] = Image;
        }

        return options;
    }

    // Without the premium background there is no premium tab: its button hides and a premium request opens coins.
    [Theory]
    [InlineData(true, StoreCurrencyType.COINS, CombinedCoinStore.TABState.HORIZONTAL, true)]
    [InlineData(true, StoreCurrencyType.PREMIUM_COINS, CombinedCoinStore.TABState.ONECLICK, true)]
    [InlineData(false, StoreCurrencyType.COINS, CombinedCoinStore.TABState.HORIZONTAL, false)]
    [InlineData(false, StoreCurrencyType.PREMIUM_COINS, CombinedCoinStore.TABState.HORIZONTAL, false)]
    public void The_combined_store_opens_on_the_asked_tab_when_it_has_one(bool premium, StoreCurrencyType currency, CombinedCoinStore.TABState open, bool premiumTab)
    {
        using var rig = new StoreRig();
        var store = CombinedCoinStore.Create("lobby", rig.Parent, Options(premium), currency)!;
        rig.Host.RunFrames(1);

        Assert.Equal(open, store.currentState);
        Assert.Equal(premiumTab, store.oneClickStoreTabButton!.Object.ActiveSelf);
        // Checking both panels against the same expected tab shows that one is active and the
        // other hidden, also when a premium request falls back to coins.
        Assert.Equal(open == CombinedCoinStore.TABState.ONECLICK, store.OneClickOffers!.ActiveSelf);
        Assert.Equal(open == CombinedCoinStore.TABState.HORIZONTAL, store.HorizontalOffers!.ActiveSelf);
        Assert.Equal(CoinStoreType.COMBINED_STORE, store.type);
    }

    // The first opening runs no tab action; a switch writes the tab afresh; the open tab again does nothing.
    [Fact]
    public void Switching_tabs_writes_the_new_tab_afresh_and_the_open_tab_does_nothing()
    {
        using var rig = new StoreRig();
        var store = CombinedCoinStore.Create("lobby", rig.Parent, Options(true), StoreCurrencyType.COINS)!;
        rig.Host.RunFrames(1);
        var gems = store.OneClickOffers!.Get<CombinedStoreOneClick>()!;

        store.oneClickStoreTabButton!.SimulateClick();
        rig.Host.RunFrames(1);
        var amount = gems.coinPackButtons[0].Object.Get<OneClickCoinPackButton>()!.totalCoinsAmountText!;
        // A hand-written text marks whether the tab writes its labels again: it must outlive a
        // click on the tab that is already open, and be replaced by 20 after going to the other
        // tab and back.
        amount.Text = "stale";
        store.oneClickStoreTabButton.SimulateClick();
        Assert.Equal("stale", amount.Text);
        store.horizontalStoreTabButton!.SimulateClick();
        store.oneClickStoreTabButton.SimulateClick();

        Assert.Equal(CombinedCoinStore.TABState.ONECLICK, store.currentState);
        Assert.Equal("20", amount.Text);
        Assert.Equal("$4<sup>99</sup>", gems.coinPackButtons[0].Object.Get<OneClickCoinPackButton>()!.dollarsText!.Text);
    }

    // 1,000 coins with a 20 % discount: the total first shows 1,000, then the discounted 1,200 comes in
    // (over the struck 1,000, or counted up in the total when the card has no previous-total text);
    // its free coins count up to 200.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_discounted_pack_shows_its_total_before_the_discount_then_brings_in_the_discounted_one(bool struckPrevious)
    {
        using var rig = new StoreRig();
        // The pack is set up before the store is created. With 1,000 coins, no free coins and 20
        // %, the discount adds 1,000 × 20 / 100 = 200, which gives the 1,200 and the 200 free
        // coins expected below.
        var pack = StoreRig.Manager.getCoinPacks()[0];
        (pack.coins, pack.freeCoins) = (1_000, 0);
        pack.ApplyDiscount("D-20", 20, 0);
        var store = CombinedCoinStore.Create("lobby", rig.Parent, Options(true), StoreCurrencyType.COINS)!;
        var coins = store.HorizontalOffers!.Get<CombinedCoinStoreHorizontal>()!;
        var card = coins.coinPackButtons[0].Object.Get<HorizontalCoinPackButton>()!;
        if (!struckPrevious)
        {
            // Taken away before the first frame runs, so the card goes through its whole reveal
            // without a previous-total text.
            card.previousTotalCoinsTextObj = null;
        }

        // One frame is only 0.1 s, early enough to catch the total from before the discount; the
        // 15 frames run later add 1.5 s, by which time the reveal has ended.
        rig.Host.RunFrames(1);
        var total = card.totalCoinsTextObj!.Get<TextLabel>()!;
        Assert.Equal("1,000", total.Text);
        Assert.True(coins.m_ShouldDisplayDiscount);
        rig.Host.RunFrames(15);

        Assert.True(coins.discountObject!.ActiveSelf);
        Assert.Equal("200", card.freeCoinsTextObj!.Get<TextLabel>()!.Text);
        if (struckPrevious)
        {
            Assert.False(total.Object.ActiveSelf);
            Assert.Equal(("1,200", "1,000"), (card.discountTotalCoinsTextObj!.Get<TextLabel>()!.Text, card.previousTotalCoinsTextObj!.Get<TextLabel>()!.Text));
            Assert.True(card.discountTotalCoinsTextObj.ActiveSelf && card.previousTotalCoinsTextObj.ActiveSelf);
        }
        else
        {
            // Without a struck total the same label carries the new amount, so it must also end
            // fully opaque and not stay part-way through a fade.
            Assert.Equal(("1,200", 1f), (total.Text, total.Color.A));
        }
    }

    /// <summary>
    /// The cards stand in the order of the manager's packs, so the property given to pack 1 is
    /// looked for on card 1. Pack 0 has no property and serves as the plain card to compare with.
    /// Pack 2 lists NONE before HOT and still shows a badge, so the first entry does not settle the
    /// matter.
    /// </summary>
    [Fact]
    public void A_surprise_pack_hides_its_free_and_total_coins_and_a_display_option_shows_its_badge()
    {
        using var rig = new StoreRig();
        var packs = StoreRig.Manager.getCoinPacks();
        packs[1].DisplayProperties.Add(CombinedCoinStoreHorizontal.SURPRISE);
        packs[2].DisplayProperties.AddRange(["NONE", "HOT"]);
        var store = CombinedCoinStore.Create("lobby", rig.Parent, Options(true), StoreCurrencyType.COINS)!;
        rig.Host.RunFrames(1);
        var cards = store.HorizontalOffers!.Get<CombinedCoinStoreHorizontal>()!.coinPackButtons.Select(b => b.Object.Get<HorizontalCoinPackButton>()!).ToList();

        Assert.Equal([true, false, true], cards.Take(3).Select(c => c.freeCoinsTextObj!.ActiveSelf && c.totalCoinsTextObj!.ActiveSelf));
        Assert.Equal([false, false, true], cards.Take(3).Select(c => c.displayOption!.Object.ActiveSelf));
        Assert.Equal("$19<sup>99</sup>", cards[2].priceTextObj!.Get<TextLabel>()!.Text);
    }

    /// <summary>
    /// A card's index is one below its pack's number: index 4 is coinpack5, and the untapped case
    /// uses index 2, coinpack3, which the server's reply names as the default pack.
    /// </summary>
    public static TheoryData<int?, string> Buys => new()
    {
        // card tapped (none: the preselected coinpack3 bought untapped) → the pack bought
        { null, "coinpack3" },
        { 4, "coinpack5" },
    };

    // Bought untapped, the preselected pack's coins fly from its own card; tapped, from the tapped card.
    [Theory]
    [MemberData(nameof(Buys))]
    public void A_purchase_flies_from_the_card_it_was_bought_on(int? tapped, string product)
    {
        using var rig = new StoreRig();
        // The reply is asked for and answered before the screen is created, because it carries the
        // default pack that the untapped case buys.
        rig.Ask();
        rig.Answer(StoreRig.Regular);
        var store = HorizontalOffersCoinStoreScreen.Create("lobby", rig.Parent, Image, Image)!;
        rig.Host.RunFrames(1);
        var bought = new List<CoinPackData>();
        store.onStorePurchase = (pack, _) => bought.Add(pack);
        var card = store.coinPackButtons[tapped ?? 2];
        if (tapped is { } index)
        {
            store.coinPackButtons[index].SimulateClick();
        }

        // The click only starts the purchase; the callback that fills the list comes with the
        // delivery. Assert.Single then also proves that one delivery is handed on once.
        store.buyButton!.SimulateClick();
        rig.Scene.Billing.Deliver();

        Assert.EndsWith(product, Assert.Single(bought).coinPackTag, StringComparison.Ordinal);
        Assert.Equal(card.Object.Position, store.PurchasedItemPosition);
        // The equality above would hold as well if card and purchase position were both still
        // zero, so this makes sure that a real place on the screen was recorded.
        Assert.NotEqual(Vector3.Zero, store.PurchasedItemPosition);
        Assert.Equal(CoinStoreType.HORIZONTAL_OFFERS_COIN_STORE, store.type);
    }

    // A delivery of a product no card shows is never handed on without its pack: the billing recovers it.
    [Fact]
    public void A_delivery_of_a_product_not_shown_is_not_handed_on()
    {
        using var rig = new StoreRig();
        var oneClick = OneClickCoinStoreScreen.Create("lobby", rig.Parent, Image, null)!;
        var combined = CombinedCoinStore.Create("lobby", rig.Parent, Options(true), StoreCurrencyType.COINS)!;
        rig.Host.RunFrames(1);
        var heard = 0;
        oneClick.onStorePurchase = (_, _) => heard++;
        combined.onStorePurchase = (_, _) => heard++;

        // The tap starts a purchase of the first card's pack, but the delivery names another
        // product, so the screen has to go by the delivered id and not by the card last tapped.
        // The combined store's handler is called directly with the same unknown id. Both callbacks
        // raise one counter, so zero clears the two stores together.
        oneClick.coinPackButtons[0].SimulateClick();
        rig.Scene.Billing.Deliver("com.pelmorax.frelvikparty.coinpack29");
        combined.HorizontalOffers!.Get<CombinedCoinStoreHorizontal>()!.onBuyComplete("com.pelmorax.frelvikparty.coinpack29", "r");

        Assert.Equal(0, heard);
    }

    /// <summary>
    /// Buttons follow the manager's pack order, here from the 4,000,000 coin pack at index 0 to the
    /// 10,000 coin pack at index 5. The pack handed on is compared by reference, so it must be the
    /// manager's own object and not an equal copy.
    /// </summary>
    [Fact]
    public void The_one_click_store_shows_each_packs_amount_and_raised_price_and_a_tap_buys_it()
    {
        using var rig = new StoreRig();
        var store = OneClickCoinStoreScreen.Create("lobby", rig.Parent, Image, null)!;
        rig.Host.RunFrames(1);
        var bought = new List<CoinPackData>();
        store.onStorePurchase = (pack, _) => bought.Add(pack);
        var buttons = store.coinPackButtons.Select(b => b.Object.Get<OneClickCoinPackButton>()!).ToList();

        store.coinPackButtons[5].SimulateClick();
        rig.Scene.Billing.Deliver();

        Assert.Equal(["4,000,000|$99<sup>99</sup>", "10,000|$0<sup>99</sup>"], new[] { buttons[0], buttons[5] }.Select(b => b.totalCoinsAmountText!.Text + "|" + b.dollarsText!.Text));
        Assert.Same(StoreRig.Manager.getCoinPacks()[5], Assert.Single(bought));
        Assert.Equal(store.coinPackButtons[5].Object.Position, store.PurchasedItemPosition);
        Assert.True(store.background!.Object.ActiveSelf);
    }

    /// <summary>
    /// A whole price has no cents to show: 5 reads $5 without a point, and its raised form keeps an
    /// empty sup tag. A price below one dollar keeps its leading zero in both forms.
    /// </summary>
    [Theory]
    [InlineData(4.99, "$4.99", "$4<sup>99</sup>")]
    [InlineData(5, "$5", "$5<sup></sup>")]
    [InlineData(0.99, "$0.99", "$0<sup>99</sup>")]
    public void A_price_reads_with_a_point_or_with_its_cents_raised(double price, string plain, string raised) =>
        Assert.Equal((plain, raised), (StorePriceText.Plain(price), StorePriceText.Raised(price)));
}
