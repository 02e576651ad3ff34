/*
 * Opens the regular store screen through a StoreRig and checks what its rows show, which pack is
 * selected and what reaches the opener when billing delivers. A test asks for the coin or the
 * premium side, feeds the reply, and then works on the screen found in the rig's answers. Buying
 * takes two steps: the button or onBuy starts the purchase, and onStorePurchase is called only
 * once Billing.Deliver runs. The rows come from the same pack lists the manager hands out, so a
 * change to a pack there shows on the screen.
 */
using System.Numerics;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;

namespace Frelvik.Game.Tests.Store;

/// <summary>The regular store screen: its rows, the preselection, buying and what a delivery hands to the opener.</summary>
[Collection(GameStatics.Name)]
public sealed class CoinStoreScreenTests
{
    /// <summary>
    /// The default is matched by short id against the shown packs: coinpack3 is the third row,
    /// index 2. coinpack9 is in the built-in catalogue but not among the six rows, and pack3 is no
    /// pack's id, so both fall back to the first row.
    /// </summary>
    [Theory]
    [InlineData("coinpack3", 2)]
    [InlineData("coinpack6", 5)]
    [InlineData("coinpack9", 0)]
    [InlineData("pack3", 0)]
    [InlineData("", 0)]
    public void The_preselected_pack_is_the_one_row_selected_else_the_first(string defaultPack, int selected)
    {
        using var rig = new StoreRig();
        // An empty argument stands for a reply that leaves defaultPack out altogether.
        var reply = defaultPack.Length == 0
            ? """{"storeType":"REGULAR_STORE_TYPE","saleid":"S-1"}"""
            : "{\"storeType\":\"REGULAR_STORE_TYPE\",\"saleid\":\"S-1\",\"defaultPack\":\"" + defaultPack + "\"}";

        var screen = rig.OpenStore(reply);

        // The indexes of the selected rows are collected, so a second selected row would fail the
        // test as well as a wrong one.
        Assert.Equal([selected], Rows(screen).Select((r, i) => (r, i)).Where(x => x.r.isSelected).Select(x => x.i));
        Assert.Equal(screen.coinPacks[selected].coinPackTag, screen.selectedPackID);
        // Preselecting records no position; only a tap on a row does.
        Assert.Equal(Vector3.Zero, screen.m_SelectedPackPosition);
        Assert.Equal(CoinStoreType.REGULAR_COIN_STORE, screen.type);
    }

    [Fact]
    public void The_rows_show_the_built_in_packs_coins_percent_total_and_price()
    {
        using var rig = new StoreRig();
        var screen = rig.OpenStore();

        // The percent is the free coins over the plain ones: 3,500,000 over 500,000 is 700%, and
        // the total beside it is the sum, 4,000,000.
        Assert.Equal(
            [
                "500,000|700%|4,000,000|$99.99", "250,000|500%|1,500,000|$49.99", "100,000|400%|500,000|$19.99",
                "50,000|300%|200,000|$9.99", "25,000|200%|75,000|$4.99", "5,000|100%|10,000|$0.99",
            ],
            Rows(screen).Select(r => string.Join('|', r.coinAmountText!.Text, r.percentText!.Text, r.totalCoinsText!.Text, r.priceText!.Text)));
        Assert.Same(StoreRig.Manager.getCoinPacks(), screen.coinPacks);
    }

    // The gem side lists the five premium packs with their gems and prices, the first preselected
    // (the preselected short id names a coin pack); only a discount's extra shows amount, bonus and arrow.
    [Fact]
    public void Opened_for_premium_coins_the_rows_show_the_premium_packs_under_the_gem_title()
    {
        using var rig = new StoreRig();
        // The second premium pack holds 30 gems, so 50% makes 45. Its row is the one that shows an
        // amount and a percent, "30|50%", next to the total. The discount is set before the
        // request, so the rows are filled with it.
        StoreRig.Manager.getPremiumCoinPacks()[1].ApplyDiscount("D", 0, 50);
        rig.Ask(StoreCurrencyType.PREMIUM_COINS);
        rig.Answer(StoreRig.Regular);
        rig.Host.RunFrames(1);
        var screen = Assert.IsType<CoinStoreScreen>(rig.Answers[^1]);

        Assert.Same(StoreRig.Manager.getPremiumCoinPacks(), screen.coinPacks);
        Assert.Equal(CoinStoreScreen.PREMIUM_TITLE, screen.titleText!.Text);
        // There are fewer premium packs than coin packs, so rows without a pack are switched off
        // and must be left out before comparing.
        var shown = Rows(screen).Where(r => r.Object.ActiveSelf).ToList();
        Assert.Equal(
            ["20|$4.99|False", "45|$9.99|True", "40|$19.99|False", "50|$49.99|False", "100|$99.99|False"],
            shown.Select(r => string.Join('|', r.totalCoinsText!.Text, r.priceText!.Text, r.coinAmountText!.Object.ActiveSelf)));
        Assert.Equal("30|50%", string.Join('|', shown[1].coinAmountText!.Text, shown[1].percentText!.Text));
        Assert.All(shown, r => Assert.Equal((true, false), (r.gemArt!.ActiveSelf, r.coinArt!.ActiveSelf)));
        Assert.Equal([0], shown.Select((r, i) => (r, i)).Where(x => x.r.isSelected).Select(x => x.i));
        Assert.Equal(screen.coinPacks[0].coinPackTag, screen.selectedPackID);
    }

    // The title's art follows the side: coin piles beside "COIN STORE", gems beside "GEM STORE".
    [Theory]
    [InlineData(StoreCurrencyType.COINS, CoinStoreScreen.COINS_TITLE, "CoinPile")]
    [InlineData(StoreCurrencyType.PREMIUM_COINS, CoinStoreScreen.PREMIUM_TITLE, "GemHeap")]
    public void The_title_shows_the_art_of_the_side_the_store_opened_on(StoreCurrencyType currency, string title, string art)
    {
        using var rig = new StoreRig();
        rig.Ask(currency);
        rig.Answer(StoreRig.Regular);
        rig.Host.RunFrames(1);
        var screen = Assert.IsType<CoinStoreScreen>(rig.Answers[^1]);

        var header = screen.titleText!.Object.Parent!;
        Assert.Equal(title, screen.titleText.Text);
        // The art of both sides is a child of the header, so only what is active counts. The name
        // is expected twice because the art stands on both sides of the title.
        var shown = header.Children.Where(c => c.ActiveInHierarchy && (c.Name == "CoinPile" || c.Name == "GemHeap")).Select(c => c.Name).ToList();
        Assert.Equal([art, art], shown);
    }

    [Fact]
    public void A_gem_pack_bought_on_the_gem_side_goes_to_the_opener_as_that_premium_pack()
    {
        using var rig = new StoreRig();
        rig.Ask(StoreCurrencyType.PREMIUM_COINS);
        rig.Answer(StoreRig.Regular);
        rig.Host.RunFrames(1);
        var screen = Assert.IsType<CoinStoreScreen>(rig.Answers[^1]);
        var purchases = new List<CoinPackData>();
        screen.onStorePurchase = (pack, _) => purchases.Add(pack);

        // The last gem row is the pack of 100 gems. The pack handed over must be the premium one,
        // with no coins, although a coin pack has the same product.
        screen.coinPackButtons[4].SimulateClick();
        screen.buyButton!.SimulateClick();
        rig.Scene.Billing.Deliver();

        var bought = Assert.Single(purchases);
        Assert.Same(StoreRig.Manager.getPremiumCoinPacks()[4], bought);
        Assert.Equal((100L, 0L), (bought.totalPremiumCoins, bought.totalCoins));
    }

    // A coin pack and a gem pack share the product "coinpack5": a delivery that arrives after the
    // store closed is recovered by the billing as the gem pack the player chose, not as coins.
    [Fact]
    public void A_gem_pack_delivered_after_the_store_closed_is_recovered_as_that_gem_pack()
    {
        using var rig = new StoreRig();
        rig.Ask(StoreCurrencyType.PREMIUM_COINS);
        rig.Answer(StoreRig.Regular);
        rig.Host.RunFrames(1);
        var screen = Assert.IsType<CoinStoreScreen>(rig.Answers[^1]);
        var product = screen.coinPacks[0].coinPackTag;
        // Makes sure the case is the ambiguous one: a coin pack carries this product too.
        Assert.Contains(StoreRig.Manager.getCoinPacks(), p => p.coinPackTag == product);

        screen.buyButton!.SimulateClick();
        // Closing before delivery leaves no screen to take the purchase, so the pack has to be
        // found through the billing catalogue.
        screen.onClose();
        var recovered = new CoinStoreBillingCatalogue().FindCoinPack(product);

        Assert.Equal((product, 0L, 20L), (recovered!.ProductId, recovered.TotalCoins, recovered.TotalPremiumCoins));
        // The player's choice is used up by the first lookup: the same product now gives the coin
        // pack with 75,000 coins. Both lookups use a new catalogue object, so the choice is not
        // kept in the object itself.
        Assert.Equal(75_000L, new CoinStoreBillingCatalogue().FindCoinPack(product)!.TotalCoins);
    }

    /// <summary>
    /// A discount counts towards the percent: 25,000 + 50,000 at 20% is 90,000, which is 65,000
    /// over the plain coins, so 260%. One free coin on three is cut to 33%. With no plain coins
    /// there is nothing to divide by, and the text is 0%.
    /// </summary>
    [Theory]
    [InlineData(500_000, 3_500_000, 0, "700%")]
    [InlineData(5_000, 5_000, 0, "100%")]
    [InlineData(25_000, 50_000, 20, "260%")]
    [InlineData(3, 1, 0, "33%")]
    [InlineData(0, 1_000, 0, "0%")]
    [InlineData(0, 0, 0, "0%")]
    public void The_percent_is_the_extra_over_the_coins_and_a_pack_of_no_coins_shows_zero(long coins, long free, int discount, string expected)
    {
        var pack = new CoinPackData("p", 1, coins, free, 0, 0);
        pack.ApplyDiscount("D", discount, 0);

        Assert.Equal(expected, CoinStoreScreen.PercentText(pack));
    }

    [Fact]
    public void Buying_without_tapping_buys_the_preselected_pack_from_the_origin()
    {
        using var rig = new StoreRig();
        var screen = rig.OpenStore();
        var purchases = new List<(CoinPackData Pack, string Receipt)>();
        screen.onStorePurchase = (pack, receipt) => purchases.Add((pack, receipt));

        screen.buyButton!.SimulateClick();
        // Pressing the button hands nothing to the opener yet; that waits for the delivery.
        Assert.Empty(purchases);
        rig.Scene.Billing.Deliver();

        Assert.Equal(["com.pelmorax.frelvikparty.coinpack3"], rig.Scene.Billing.Bought);
        var (bought, receipt) = Assert.Single(purchases);
        Assert.Same(screen.coinPacks[2], bought);
        Assert.Equal("receipt-com.pelmorax.frelvikparty.coinpack3", receipt);
        // No row was tapped, so the purchase has no place on the screen and keeps the zero
        // position.
        Assert.Equal(Vector3.Zero, screen.PurchasedItemPosition);
        var pressed = Assert.Single(rig.Scene.Analytics.Reported, r => r.EventTag == CoinStoreScreen.BUY_PRESSED_EVENT);
        Assert.Equal(["packID"], pressed.Parameters.Keys);
    }

    [Fact]
    public void A_tapped_row_becomes_the_only_selection_and_its_place_is_where_the_purchase_comes_from()
    {
        using var rig = new StoreRig();
        var screen = rig.OpenStore();
        CoinPackData? bought = null;
        screen.onStorePurchase = (pack, _) => bought = pack;

        screen.coinPackButtons[4].SimulateClick();
        screen.onBuy();
        rig.Scene.Billing.Deliver();

        Assert.Equal([false, false, false, false, true, false], Rows(screen).Select(r => r.isSelected));
        Assert.Same(screen.coinPacks[4], bought);
        Assert.Equal(screen.coinPackButtons[4].Object.Position, screen.PurchasedItemPosition);
        // Without this check the comparison above would also pass if both positions were zero,
        // which is the value of a purchase without a tap.
        Assert.NotEqual(Vector3.Zero, screen.PurchasedItemPosition);
    }

    [Fact]
    public void A_delivery_of_a_product_the_store_does_not_show_reaches_no_handler()
    {
        using var rig = new StoreRig();
        var screen = rig.OpenStore();
        var purchases = 0;
        screen.onStorePurchase = (_, _) => purchases++;

        screen.onBuy();
        // The purchase started is for the preselected pack, but another product is delivered, one
        // that matches no row. The handler must not be called with the selected pack in its place.
        rig.Scene.Billing.Deliver("com.pelmorax.frelvikparty.coinpack12");

        Assert.Equal(0, purchases);
    }

    /// <summary>
    /// The buttons and the CoinPackButton rows sit on the same scene objects, so the order of the
    /// rows is the order of the buttons and of coinPacks.
    /// </summary>
    private static IEnumerable<CoinPackButton> Rows(CoinStoreScreen screen) => screen.coinPackButtons.Select(b => b.Object.Get<CoinPackButton>()!);
}
