/*
 * Plays single-pack deals, a no-more-coins offer and a sliding pack from being shown to being
 * credited. Where a test needs its own promotions, it writes them to the server's file after the
 * game has started, since the product tag comes from the loaded store, and before asking for the
 * placement. Each purchase is followed until the balance has risen and billing has nothing
 * pending, then more frames run so that a double credit would show. The tests share the promotion
 * template, its expected coin total and a helper that finds the open screen.
 */
using System.Globalization;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The offers that sell a store pack, played on the local server: a deal of the promotions file opens in the
/// lobby at its placement, counts down, and its purchase credits what the server granted, once (a dynamic
/// deal's multiplied coins, and its loyalty points only once the server answered); the deal button's deal
/// hides the button once bought; a player short of coins on fv_goldenlines gets the server's no-more-coins
/// offer, buys, is credited once and spins; the sliding pack waits while the reels spin and sells between spins.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OfferPromotionsEndToEndTests
{
    /// <summary>
    /// Used by the tests that need a machine; the deal tests stay in the lobby.
    /// </summary>
    private const string Tag = "fv_goldenlines";

    // A dynamic deal of coinpack4 (9.99): 1,234,567 coins × 1.37 in single precision (1,691,356) and 1,000 free coins, 350 loyalty points.
    private static string Deal(string placement, string product) => $$"""
        {
          "{{placement}}": { "promotion": "single_pack_promotion", "promotion_data": { "success": true, "image": "offer_deal.png", "saleid": "deal-{{placement.Length}}",
            "displayTimeLeftForPack": true, "timeLeftForPack": 90061, "durationInSeconds": "90061", "endDateInSeconds": "4000000000", "displayCoinsNumber": true, "isDynamic": true, "coinsMultiplier": 1.37,
            "dynamicPackData": { "dynamic_loyalty_points_reward": 350, "dynamic_coins_amount_pos_x": 0, "dynamic_coins_amount_pos_y": 40,
              "dynamic_price_loyalty_pos_x": 0, "dynamic_price_loyalty_pos_y": -249, "dynamic_patch_pos_x": -370, "dynamic_patch_pos_y": 180, "dynamic_patch_percentage": 37 },
            "pack": { "coinPackTag": "{{product}}", "dollars": 1, "coins": 1234567, "freeCoins": 1000, "premiumCoins": 0 } } },
          "Enter Machine Slider": { "promotion": "slider_pack_promotion", "promotion_data": { "success": true, "image": "offer_sliding.png", "saleid": "slide-1",
            "pack": { "coinPackTag": "{{product}}", "dollars": 1, "coins": 300000, "freeCoins": 75000, "premiumCoins": 0 } } }
        }
        """;

    /// <summary>
    /// The multiplied coins lose their fraction before the free coins are added: 1,234,567 × 1.37
    /// is about 1,691,356.8, which becomes 1,691,356, and 1,000 more makes 1,692,356.
    /// </summary>
    private const long DealCoins = 1_691_356 + 1_000;

    /// <summary>
    /// Finds a store pack by price, within a tolerance because prices are doubles. It needs a
    /// running game with its packs loaded, and throws if no pack has that price.
    /// </summary>
    private static string Product(double price) => CoinStoreManager.instance.getCoinPacks().First(p => Math.Abs(p.price - price) < 0.001).coinPackTag;

    /// <summary>
    /// The same deal runs at two placements, since only the deal-button one also swaps the lobby's
    /// store button.
    /// </summary>
    [Theory]
    [InlineData(AdManager.OPENED_LOBBY_PLACEMENT)]
    [InlineData(AdManager.DEAL_BUTTON_PLACEMENT)]
    public void A_deal_opens_counting_down_and_its_purchase_credits_the_servers_grant_once_its_loyalty_points_after_the_verdict(string placement)
    {
        using var game = new DriverGame(balanceTiers: false);
        File.WriteAllText(game.Server.PromotionsFile, Deal(placement, Product(9.99)));
        // Both balances are taken before the deal opens, so the later checks measure the purchase
        // alone.
        var (coins, points) = (game.Player.getBalance(), game.Player.getLoyaltyPointsAmount());

        AdManager.instance.showPromotion(placement);
        // The screen can exist before its pack is set, so the wait asks for the pack too.
        game.Driver.RunUntil(() => Open<DynamicSinglePackScreen>(game) is { coinPack: not null }, "the deal's screen to open");
        var screen = Open<DynamicSinglePackScreen>(game)!;
        // 90,061 seconds read 25:01:01 and count down by the second.
        Assert.Matches("^25:01:0[01]$", screen.timeLeftForPackText!.Text);
        var shown = screen.timeLeftForPackText.Text;
        game.Driver.RunFrames(61);
        Assert.NotEqual(shown, screen.timeLeftForPackText.Text);
        // The minute may roll over while the frames run: 25:01:00 is followed by 25:00:59, so the
        // pattern takes seconds starting with 0 or 5.
        Assert.Matches("^25:0[01]:[05][0-9]$", screen.timeLeftForPackText.Text);
        if (placement == AdManager.DEAL_BUTTON_PLACEMENT)
        {
            // While a deal-button deal is on offer, the deal button stands where the store button
            // was.
            Assert.False(LobbyTiles.Gui(game.Rig).openStoreButton!.Object.ActiveSelf);
        }

        // At the delivery nothing is credited yet: the loyalty points come with the server's grant.
        long? pointsAtDelivery = null;
        // Stays null if the event never fires, and the comparison with the starting points then
        // fails as well.
        screen.onPurchase += (_, _, _) => pointsAtDelivery = game.Player.getLoyaltyPointsAmount();
        // The amount is revealed gradually, so buying waits for its final text, accepted with or
        // without the 1,000 free coins.
        game.Driver.RunUntil(() => screen.packAmountText!.Text == "1,692,356" || screen.packAmountText.Text == "1,691,356", "the reveal");
        screen.OnBuy();
        game.Driver.RunUntil(
            () => game.Player.getBalance() == coins + DealCoins && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0,
            "the deal to be credited and confirmed");
        game.Driver.RunFrames(120);

        Assert.Equal(points, pointsAtDelivery);
        // Coins and points are compared as a pair after the extra frames, so a second grant of
        // either would fail here.
        Assert.Equal((coins + DealCoins, points + 350), (game.Player.getBalance(), game.Player.getLoyaltyPointsAmount()));
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        // The reported coins are the full grant, multiplier and free coins included, not the
        // 1,234,567 in the promotions file.
        Assert.Equal(new string?[] { "SINGLE_PACK", placement, DealCoins.ToString(CultureInfo.InvariantCulture) }, new[] { report["source"], report["placement"], report["coins"] });
        Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == DynamicSinglePackScreen.LOYALTY_POINTS_ADDED_EVENT);
        // A deal-button deal bought takes the deal button down: the store button is back (it never left otherwise).
        Assert.True(LobbyTiles.Gui(game.Rig).openStoreButton!.Object.ActiveSelf);
    }

    /// <summary>
    /// Closing a deal unbought must leave it available: the second opening goes through the deal
    /// button, with no new request for the promotion.
    /// </summary>
    [Fact]
    public void The_deal_button_opens_its_deal_again_and_the_bought_deal_takes_the_button_down()
    {
        using var game = new DriverGame(balanceTiers: false);
        File.WriteAllText(game.Server.PromotionsFile, Deal(AdManager.DEAL_BUTTON_PLACEMENT, Product(9.99)));
        var coins = game.Player.getBalance();
        AdManager.instance.showPromotion(AdManager.DEAL_BUTTON_PLACEMENT);
        game.Driver.RunUntil(() => Open<SinglePackScreen>(game) is not null, "the deal's first showing");
        Open<SinglePackScreen>(game)!.Close();
        game.Driver.RunUntil(() => Open<SinglePackScreen>(game) is null, "the deal to close");
        // The deal was closed without a purchase, so the store button must still be hidden.
        Assert.False(LobbyTiles.Gui(game.Rig).openStoreButton!.Object.ActiveSelf);

        LobbyTiles.Lobby(game.Rig).onDealButtonPress();
        game.Driver.RunUntil(() => Open<SinglePackScreen>(game) is not null, "the deal button to open the deal");
        Open<SinglePackScreen>(game)!.OnBuy();
        game.Driver.RunUntil(() => game.Player.getBalance() == coins + DealCoins && BillingManager.sharedManager.PendingPurchases.Count == 0, "the deal to be credited");
        // Gives the lobby time to swap its buttons back, and a second credit time to appear.
        game.Driver.RunFrames(60);

        Assert.True(LobbyTiles.Gui(game.Rig).openStoreButton!.Object.ActiveSelf);
        Assert.Equal(coins + DealCoins, game.Player.getBalance());
    }

    /// <summary>
    /// Writes no promotions of its own, so the offer and its sale id are the ones the local server
    /// answers with.
    /// </summary>
    [Fact]
    public void Short_of_coins_the_servers_offer_opens_its_pack_is_credited_once_as_served_and_the_next_spin_goes_through()
    {
        using var game = new DriverGame(balanceTiers: false);
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        game.Player.setBalance(machine.getTotalBetWithFeatureTax() - 1);
        var start = game.Player.getBalance();

        game.Driver.Press("SpinButton");
        // Waits for the picture too, because the screen can be there before its image has arrived.
        game.Driver.RunUntil(() => Open<DynamicNoMoreCoinsScreen>(game) is { image: not null }, "the no-more-coins offer to open");
        var offer = Open<DynamicNoMoreCoinsScreen>(game)!;
        Assert.Equal(3, offer.identifierPositionDict.Count);
        // Takes the second of the offered packs, so a purchase that ignored the tag and sold the
        // first would give a different result.
        var pack = offer.coinPacks[1];
        offer.Buy(pack.coinPackTag);
        game.Driver.RunUntil(
            () => game.Player.getBalance() == start + pack.totalCoins && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0,
            "the offer's pack to be credited and confirmed");
        game.Driver.RunFrames(120);
        Assert.Equal(start + pack.totalCoins, game.Player.getBalance());
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        Assert.Equal(new string?[] { "DYNAMIC_NO_MORE_COINS", "NoMoreCoins", "nomorecoins-1" }, new[] { report["source"], report["placement"], report["saleid"] });

        // The offer stays open after the purchase and is closed here, so that the next press
        // reaches the spin button.
        offer.Close();
        game.Driver.RunUntil(() => Open<DynamicNoMoreCoinsScreen>(game) is null && game.Driver.IsIdle(), "the offer to close");
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "the spin to go through", tapScreens: true);
        // Coins bought are not in the spin ledger, so they are added to the start, less stakes and
        // plus credits.
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + pack.totalCoins, game.Player.getBalance());
    }

    [Fact]
    public void The_sliding_pack_takes_no_tap_while_the_reels_spin_and_sells_between_spins()
    {
        using var game = new DriverGame(balanceTiers: false);
        // The template carries the slider's entry whatever placement it is given; the lobby
        // placement only names the other deal.
        File.WriteAllText(game.Server.PromotionsFile, Deal(AdManager.OPENED_LOBBY_PLACEMENT, Product(9.99)));
        var machine = game.OpenMachine(Tag);
        AdManager.instance.showPromotion("Enter Machine Slider");
        game.Driver.RunUntil(() => Open<SlidingOffer>(game) is { currentCoinPack: not null }, "the sliding pack's tab");
        var slider = Open<SlidingOffer>(game)!;
        // World position of the right edge of the view at mid height; the resting tab must sit 50
        // units inside it.
        var right = game.Driver.Engine.MainCamera!.ViewportToWorld(new System.Numerics.Vector2(1f, 0.5f)).X;
        Assert.Equal(right - 50f, slider.sliderGraphics!.Object.Position.X, 2);

        // No frame runs between the spin and the tap, so the tap is sure to fall within the spin.
        machine.machineGUI!.SpinPressed(Frelvik.Game.Presentation.Animation.SPIN_SPEED_SETTINGS.QUICK);
        slider.TapTab();
        Assert.False(slider.isSliderOut);
        game.Driver.RunUntil(() => !machine.isDuringSpin && game.Driver.IsIdle(), "the spin's end", tapScreens: true);

        slider.TapTab();
        // Sliding out takes time, so frames run before the tab's state is read.
        game.Driver.RunFrames(60);
        Assert.True(slider.isSliderOut);
        // Read after the spin has ended, so its stake and win are not mixed into the purchase.
        var coins = game.Player.getBalance();
        slider.TapOffer();
        // This pack has no multiplier: 300,000 coins and 75,000 free coins make 375,000.
        game.Driver.RunUntil(() => game.Player.getBalance() == coins + 375_000 && BillingManager.sharedManager.PendingPurchases.Count == 0, "the sliding pack to be credited");
        game.Driver.RunFrames(120);

        // Credited once (the machine's own pays, such as a level-up's, may follow; a second credit would not fit below).
        Assert.InRange(game.Player.getBalance(), coins + 375_000, coins + 375_000 + 374_999);
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        Assert.Equal(new string?[] { CoinStoreManager.SLIDING_OFFER_SOURCE, "375000", "slide-1" }, new[] { report["source"], report["coins"], report["saleid"] });

        // The machine plays on.
        var spins = game.Scripted.Ledger.Spins.Count;
        game.Driver.RunUntil(() => game.Driver.IsIdle(), "the machine to stand idle", tapScreens: true);
        game.Driver.Press("SpinButton");
        // Counts against the ledger as it stood after the purchase, so the earlier spin cannot
        // satisfy the wait.
        game.Driver.RunUntil(() => game.Scripted.Ledger.Spins.Count > spins && game.Driver.IsIdle(), "the next spin", tapScreens: true);
    }

    /// <summary>
    /// Returns the first living screen of the type, or null. One whose destruction has been
    /// requested counts as closed already, so waits for closing and reopening do not catch the
    /// outgoing screen.
    /// </summary>
    private static T? Open<T>(DriverGame game)
        where T : Frelvik.Platform.Core.Component => game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && !s.Object.IsDestroyRequested);
}
