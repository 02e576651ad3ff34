using System.Net;

namespace Frelvik.Server.Tests;

/// <summary>
/// The offers that sell a store pack, over HTTP: a deal of the promotions file and the no-more-coins offer are
/// sent at their product's store price and recorded as served, and "validatepurchase.php" grants what was
/// served (a dynamic deal's coins multiplied in single precision and its loyalty points), never the posted
/// amounts; once per transaction; a forged receipt gets nothing. Offers that cannot be told apart from the
/// store's pack, or name a product the store does not sell, are not served.
/// </summary>
public sealed class OfferPromotionsTests
{
    private const string Pack4 = TestReceipts.Prefix + "coinpack4";

    private static string Promotions(string product, double coins, double multiplier, string dollars = "1.00") => $$"""
        {
          "Open Lobby": { "promotion": "single_pack_promotion", "promotion_data": { "success": true, "image": "deal.png", "saleid": "deal-7",
            "isDynamic": true, "coinsMultiplier": {{multiplier}}, "displayCoinsNumber": true,
            "dynamicPackData": { "dynamic_loyalty_points_reward": 350 },
            "pack": { "coinPackTag": "{{product}}", "dollars": {{dollars}}, "coins": {{coins}}, "freeCoins": 1000, "premiumCoins": 0 } } },
          "Plain": { "promotion": "slider_pack_promotion", "promotion_data": { "success": true, "image": "https://example.invalid/s.png", "saleid": "slide-1",
            "pack": { "coinPackTag": "{{product}}", "dollars": 3, "coins": 777777, "freeCoins": 0, "premiumCoins": 2 } } }
        }
        """;

    private static Task<TestServer> Start(string promotions) =>
        TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.PromotionsFileName), promotions));

    [Fact]
    public async Task A_deal_is_sent_at_the_store_price_and_its_purchase_grants_the_served_amounts_once_whatever_is_posted()
    {
        // 1,234,567 × 1.37 in single precision is 1,691,356.75 → 1,691,356 (in double it would be 1,691,356.79).
        await using var server = await Start(Promotions(Pack4, 1_234_567, 1.37));
        var token = await server.HandshakeAsync();

        var (_, served) = await server.PostAsync("getpromotionbyplacement.php", token, ("placement", "Open Lobby"));
        var data = served["promotion_data"]!.AsObject();
        Assert.Equal(9.99, data["pack"]!["dollars"]!.GetValue<double>());
        Assert.StartsWith("http://", data["image"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.EndsWith("/content/deal.png", data["image"]!.GetValue<string>(), StringComparison.Ordinal);

        var granted = new List<string>();
        // The game posts the price it read at single precision, widened; then the same again; then, forged, more coins than anything gives.
        foreach (var (transaction, coins, dollars) in new[] { ("tx-deal", "1692356", "9.989999771118164"), ("tx-deal", "1692356", "9.99"), ("tx-greedy", "99999999", "9.99") })
        {
            var (status, reply) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(Pack4, coins, dollars, TestReceipts.Sign(transaction, Pack4, "9.99")));
            Assert.Equal(HttpStatusCode.OK, status);
            granted.Add($"{reply["validpurchase"]} {reply["alreadyValidated"]} {reply["coins"]} {reply["loyaltypoints"]}");
        }

        // Posted coins that nothing sells decide nothing: the store's first pack of the product at the price is granted.
        Assert.Equal(["true false 1692356 350", "true true 1692356 350", "true false 200000 0"], granted);
        Assert.Equal(["2"], server.Query("SELECT COUNT(*) FROM purchases;"));
    }

    [Fact]
    public async Task A_forged_receipt_for_a_served_deal_grants_nothing()
    {
        await using var server = await Start(Promotions(Pack4, 1_000_000, 1.5));
        var token = await server.HandshakeAsync();
        await server.PostAsync("getpromotionbyplacement.php", token, ("placement", "Open Lobby"));

        var (_, reply) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(Pack4, "1501000", "9.99", TestReceipts.Sign("tx-forged", Pack4, "9.99", TestReceipts.OtherKey)));

        Assert.False(reply["validpurchase"]!.GetValue<bool>());
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM purchases;"));
    }

    [Theory]
    [InlineData(TestReceipts.Prefix + "coinpack7", 1_000_000, 1.5, "not sold")]
    [InlineData(Pack4, 199_000, 1, "the store pack's coins")]
    public async Task An_offer_the_store_cannot_sell_apart_from_its_own_pack_is_not_served(string product, double coins, double multiplier, string why)
    {
        // coinpack4 is 50,000 + 150,000 coins in the store file, as much as a deal of 199,000 + 1,000.
        await using var server = await Start(Promotions(product, coins, multiplier));
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getpromotionbyplacement.php", token, ("placement", "Open Lobby"));

        Assert.False(reply["success"]!.GetValue<bool>(), why);
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM served_offers;"));
    }

    [Fact]
    public async Task The_no_more_coins_offer_is_three_store_packs_with_half_as_many_coins_again_at_their_prices_each_granted_as_served()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (status, offer) = await server.PostAsync("getdynamicnomorecoins.php", token);

        Assert.Equal(HttpStatusCode.OK, status);
        var packs = offer["packs"]!.AsArray().Select(p => $"{p!["coinPackTag"]!.GetValue<string>()[TestReceipts.Prefix.Length..]} {p["dollars"]} {p["coins"]}+{p["freeCoins"]}").ToList();
        Assert.Equal(["coinpack5 4.99 37500+75000", "coinpack4 9.99 75000+225000", "coinpack3 19.99 150000+600000"], packs);
        Assert.Equal("nomorecoins-1", offer["saleid"]!.GetValue<string>());
        Assert.EndsWith("/content/offer_no_more_coins.png", offer["image"]!.GetValue<string>(), StringComparison.Ordinal);

        var (_, reply) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(Pack4, "300000", "9.99", TestReceipts.Sign("tx-nmc", Pack4, "9.99")));
        Assert.Equal((true, 300_000L), (reply["validpurchase"]!.GetValue<bool>(), reply["coins"]!.GetValue<long>()));
    }

    [Theory]
    [InlineData("""{"coinPackTag":"com.pelmorax.frelvikparty.coinpack4","coins":10,"freeCoins":0}""", true)]
    [InlineData("""{"coinPackTag":"com.pelmorax.frelvikparty.coinpack9","coins":10,"freeCoins":0}""", false)]
    public async Task A_no_more_coins_offer_of_the_promotions_file_is_served_only_whole(string secondPack, bool served)
    {
        var file = $$"""
            { "NoMoreCoins": { "promotion": "dynamic_no_more_coins", "promotion_data": { "image": "https://example.invalid/n.png", "saleid": "nmc-2", "showCoinsAmountText": true,
              "packs": [ {"coinPackTag":"com.pelmorax.frelvikparty.coinpack5","coins":90000,"freeCoins":0}, {{secondPack}} ] } } }
            """;
        await using var server = await Start(file);
        var token = await server.HandshakeAsync();

        var (_, offer) = await server.PostAsync("getdynamicnomorecoins.php", token);

        Assert.Equal(served, offer["success"]!.GetValue<bool>());
        Assert.Equal([served ? "2" : "0"], server.Query("SELECT COUNT(*) FROM served_offers;"));
    }

    [Fact]
    public async Task The_deal_manager_answers_success()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (status, reply) = await server.PostAsync("dealpromotionsmanager.php", token, ("promotion_id", "deal-7"), ("action", "purchase"));

        Assert.Equal((HttpStatusCode.OK, """{"success":true}"""), (status, reply.ToJsonString()));
    }
}
