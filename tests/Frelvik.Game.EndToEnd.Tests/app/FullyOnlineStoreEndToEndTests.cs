using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Packages;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A fully online build on the in-process server's built-in bundle, the server's clock stepped: the
/// daily gift is the server's and is credited once; what the bundle sells is credited as the server
/// grants it (an offer's loyalty points with its coins, after a true verdict only); a limited offer
/// bought out is gone from the next reply. The offers are bought as the bundled store's tiles buy them:
/// the pack noted as the one being bought, then the in-app store; no screen holds the delivery, so the
/// billing's own check credits it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FullyOnlineStoreEndToEndTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_daily_gift_is_credited_once_and_not_again_after_its_days_key_is_cleared()
    {
        using var server = new InProcessServer(clockStart: Now);
        using var game = FullyOnlineGame(server);
        var gift = Load(game).OfType<BundledPackGiftData>().Single(g => g.StartDate == Now.UtcDateTime.Date);
        var before = Balances(game);

        // The built-in bundle's daily gift, 75,000 coins and 3 premium coins at the player's first tier.
        Assert.Equal((75_000L, 3L), (gift.coins, gift.premiumCoins));
        Assert.Equal((GiftClaimOutcome.Credited, 75_000L), Claim(game, gift));
        Assert.Equal((before.Coins + 75_000, before.Premium + 3, before.LoyaltyPoints, before.Purchases), Balances(game));
        Assert.True(PlayerPreferencesWriter.TryGetString(BundledStoreGiftClaim.GIFT_COLLECTED_FOR_DATE_KEY, out var day, BundledStoreGiftClaim.BUNDLED_STORE_TAG));
        Assert.Equal("2026-03-14T00:00:00Z", day);

        Assert.Equal((GiftClaimOutcome.AlreadyCollected, 0L), Claim(game, gift));
        PlayerPreferencesWriter.DeleteKey(BundledStoreGiftClaim.GIFT_COLLECTED_FOR_DATE_KEY, BundledStoreGiftClaim.BUNDLED_STORE_TAG);
        Assert.Equal((GiftClaimOutcome.AlreadyCollected, 0L), Claim(game, gift));
        game.Driver.RunFrames(60);
        Assert.Equal((before.Coins + 75_000, before.Premium + 3, before.LoyaltyPoints, before.Purchases), Balances(game));

        // The next reply leaves the claimed gift out; the welcome gift of another date stays.
        Assert.Equal(["2026-01-01T00:00:00Z"], Load(game).OfType<BundledPackGiftData>().Select(g => g.StartDateText));
    }

    [Fact]
    public void A_limited_offer_credits_the_servers_grant_each_time_and_is_gone_from_the_reply_after_it_was_bought_out()
    {
        using var server = new InProcessServer(clockStart: Now);
        using var game = FullyOnlineGame(server);
        for (var bought = 0; bought < 3; bought++)
        {
            var offer = Offer(Load(game), "lucky_three");
            Assert.Equal((eOfferCounterType.Limited, 3, 3 - bought), (offer.OfferCounterType, offer.MaxOffersAmount, offer.OffersCount));
            var before = Balances(game);
            BuyAndSettle(game, offer);
            Assert.Equal((before.Coins + 300_000, before.Premium, before.LoyaltyPoints, before.Purchases + 1), Balances(game));
        }

        // Bought out: the slot shows the plain pack under it.
        var packs = Load(game).OfType<BundledPackOfferData>().ToList();
        Assert.DoesNotContain(packs, p => p.Id == "lucky_three");
        Assert.Equal(4, Offer(packs, "coin_stack").Position);
    }

    // The flash deal gives 900,000 coins and 500 loyalty points: a true verdict credits both in one
    // frame; a forged receipt gives neither, and the one-time deal stays on offer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offers_loyalty_points_come_with_its_coins_only_after_a_true_verdict(bool forged)
    {
        using var server = new InProcessServer(clockStart: Now);
        using var game = FullyOnlineGame(server, forged ? StoreKindsEndToEndTests.ForgedKey : null);
        var offer = Offer(Load(game), "flash_deal");
        Assert.Equal((900_000L, 500L), (offer.coins, offer.Line(Kernel.Helpers.eRewardedItemType.LoyaltyPoints)!.Value));
        var before = Balances(game);

        var apart = new List<string>();
        BuyAndSettle(game, offer, () =>
        {
            var now = Balances(game);
            if ((now.Coins != before.Coins) != (now.LoyaltyPoints != before.LoyaltyPoints))
            {
                apart.Add($"{now.Coins - before.Coins} coins and {now.LoyaltyPoints - before.LoyaltyPoints} loyalty points");
            }
        });

        Assert.Empty(apart);
        Assert.Equal(
            forged ? before : (before.Coins + 900_000, before.Premium, before.LoyaltyPoints + 500, before.Purchases + 1),
            Balances(game));
        Assert.Equal(forged, Load(game).Any(p => p is BundledPackOfferData { Id: "flash_deal" }));
    }

    private static DriverGame FullyOnlineGame(InProcessServer server, byte[]? receiptKey = null)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.coinStoreConfiguration.coinStoreServiceType = eCoinStoreServiceType.FullyOnline;
        var game = new DriverGame(server, configuration: configuration, receiptKey: receiptKey);
        Assert.IsType<BundledCoinStoreService>(CoinStoreManager.instance.coinStoreService);
        return game;
    }

    // Asks the server for the bundled store's data and waits for the packs it accepted.
    private static List<CoinPackData> Load(DriverGame game)
    {
        var loaded = false;
        CoinStoreManager.instance.coinStoreService.LoadDailySale(game.Player, () => loaded = true);
        game.Driver.RunUntil(() => loaded, "the bundled store's data");
        return [.. CoinStoreManager.instance.getCoinPacks()];
    }

    private static BundledPackOfferData Offer(IEnumerable<CoinPackData> packs, string id) =>
        Assert.Single(packs.OfType<BundledPackOfferData>(), p => p.Id == id);

    private static (GiftClaimOutcome Outcome, long Coins) Claim(DriverGame game, BundledPackGiftData gift)
    {
        (GiftClaimOutcome, long)? heard = null;
        BundledStoreGiftClaim.Claim(game.Player, gift, (outcome, coins, _, _) => heard = (outcome, coins));
        game.Driver.RunUntil(() => heard != null, "the gift claim's outcome");
        return heard!.Value;
    }

    // Buys the offer as its tile does and waits until the purchase is settled and confirmed, looking at every frame.
    private static void BuyAndSettle(DriverGame game, BundledPackOfferData offer, Action? eachFrame = null)
    {
        var delivered = false;
        BillingManager.sharedManager.OnPurchaseOccured += () => delivered = true;
        CoinStoreManager.instance.noteBuying(offer);
        CoinStoreBilling.Slot.Value.Buy(offer.coinPackTag, (_, _) => { });
        game.Driver.RunUntil(
            () =>
            {
                eachFrame?.Invoke();
                return delivered && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0;
            },
            "the offer's purchase to be settled and confirmed");
        game.Driver.RunFrames(60);
        eachFrame?.Invoke();
    }

    private static (long Coins, long Premium, long LoyaltyPoints, int Purchases) Balances(DriverGame game) =>
        (game.Player.getBalance(), game.Player.getPremiumBalance(), game.Player.getLoyaltyPointsAmount(), game.Player.PurchasesHistory?.NumberOfPurchasesGlobal ?? 0);
}
