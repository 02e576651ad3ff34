/*
 * Drives the bundled store through a test server: players fetch the packs, claim gifts and buy
 * offers, and the tests compare replies, database rows and log text. Fetching the store comes
 * before buying an offer, because it records which offers a player was served and a purchase is
 * matched against those. Loyalty points are stored before either, since the coin amounts follow
 * from them. The last tests change the bundle file itself, either breaking one rule in the
 * built-in text or supplying a small bundle of their own. Short helpers at the end pick packs and
 * fields out of a reply.
 */
using System.Net;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>
/// The bundled store over HTTP: the bundle file's reply for each player (its purchases counted per
/// offer, claimed gifts left out, coins times the tier its stored points reach, the server clock),
/// the gift claim (once per player and date, repeats answered alike, concurrent claims, gifts not
/// offered refused), offer purchases granting what was served whatever was posted, and bundle files
/// that break a rule stopping the start.
/// </summary>
public sealed class BundledStoreTests
{
    private const string DataPath = "SlotFrelvik/BundledStore/getBundledStoreData.php";
    private const string ClaimPath = "SlotFrelvik/BundledStore/claimBundledStoreGift.php";
    /// <summary>
    /// Midnight UTC of the day the test clock starts on, which is the date the daily gift carries.
    /// </summary>
    private const string Today = "2026-03-14T00:00:00Z";
    /// <summary>
    /// The fixed start date of the second gift, which stays on offer on later days until the player
    /// claims it.
    /// </summary>
    private const string Welcome = "2026-01-01T00:00:00Z";

    [Fact]
    public async Task The_built_in_bundle_is_answered_in_slot_order_every_field_a_text_with_the_server_clock()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (status, reply) = await server.PostAsync(DataPath, token);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("BUNDLED_STORE_TYPE", reply["storeType"]!.GetValue<string>());
        var data = reply["storeData"]!.AsObject();
        // The built-in background image is answered as an address under the server's own base URL.
        Assert.Equal(server.BaseUrl + "content/store_bundled_background.png", data["backgroundImageUrl"]!.GetValue<string>());
        Assert.Equal("1", data["bundledStoreVersion"]!.GetValue<string>());
        // Exact equality relies on the test clock standing still between the reply and this read.
        // This value is a JSON number, unlike the pack fields, which are all text.
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeMilliseconds(), data["serverDateTime"]!.GetValue<long>());
        var packs = reply["packs"]!.AsArray().Select(p => p!.AsObject()).ToList();
        Assert.All(packs, p => Assert.All(p, f => Assert.Equal(System.Text.Json.JsonValueKind.String, f.Value!.GetValueKind())));
        // Each line reads promo id, order/layer, block size, with the start date added for gifts
        // because both share the id GIFT. Order rises from 0 to 7, layers count up within a slot,
        // and the size 2 blocks come before those of size 1.
        Assert.Equal(
            ["GIFT 0/0 2 " + Today, "vault_bundle 0/1 2", "flash_deal 1/0 2", "high_roller 1/1 2", "happy_hour 2/0 2", "mega_stack 2/1 2",
             "starter_pack 3/0 1", "pocket_coins 3/1 1", "lucky_three 4/0 1", "coin_stack 4/1 1", "gem_pouch 5/0 1", "gold_tower 6/0 1", "GIFT 7/0 1 " + Welcome],
            packs.Select(p => $"{S(p, "promo_id")} {S(p, "order_id")}/{S(p, "layer_id")} {S(p, "block_size")}" + (S(p, "promo_id") == "GIFT" ? " " + S(p, "start_date") : string.Empty)));
        var flash = packs.Single(p => S(p, "promo_id") == "flash_deal");
        // The whole pack is compared as text, so property order counts too. Optional fields are
        // left out when they have no value: the first item has an old amount, the second does not.
        Assert.Equal(
            """{"app_id":"frelvikparty","promo_id":"flash_deal","is_visible":"1","order_id":"1","layer_id":"0","block_size":"2","start_date":"2026-03-14T00:00:00Z","dollars":"9.99","store_pack_id":"com.pelmorax.frelvikparty.coinpack4","offer_count":"0","offer_counter_type":"ONETIME","is_timed":"1","is_timed_triggered":"1","duration_seconds":"3600","offer_label_type":"SPECIAL_OFFER","item_type1":"Coins","item_amount1":"900000","item_amount_old1":"200000","item_rank1":"3","item_type2":"LoyaltyPoints","item_amount2":"500","item_rank2":"1"}""",
            flash.ToJsonString());
        // A limited counter carries its limit after the hash sign, here three purchases.
        Assert.Equal("LIMITED#3", S(packs.Single(p => S(p, "promo_id") == "lucky_three"), "offer_counter_type"));
        // Thirteen packs were sent, two of them gifts; the remaining eleven offers are recorded as
        // served.
        Assert.Equal(["11"], server.Query("SELECT COUNT(*) FROM served_offers;"));
    }

    [Fact]
    public async Task An_offer_bought_counts_for_its_buyer_only_and_grants_what_was_served_whatever_coins_were_posted()
    {
        await using var server = await TestServer.StartAsync();
        var buyer = await server.HandshakeAsync();
        var other = await server.HandshakeAsync();
        var pack4 = TestReceipts.Prefix + "coinpack4";
        // Without this fetch the buyer would have no served offers, and the flash_deal purchase
        // would fall back to the plain coin pack, as it does for the other player below.
        await server.PostAsync(DataPath, buyer);

        // flash_deal is sold as coin pack 4 at 9.99 beside the coin pack itself: the posted coins pick the offer.
        var (_, bought) = await server.PostAsync("validatepurchase.php", buyer, TestReceipts.Fields(pack4, "900000", "9.99", TestReceipts.Sign("tx-flash", pack4, "9.99")));
        // Coins no one sells as that product at that price: the first thing sold so is granted, never the posted figure.
        var (_, forged) = await server.PostAsync("validatepurchase.php", buyer, TestReceipts.Fields(pack4, "99000000", "9.99", TestReceipts.Sign("tx-forged-coins", pack4, "9.99")));
        // A player never shown the offer is not sold it: the coin pack of the same coins is not there either, so the first is granted.
        var (_, unseen) = await server.PostAsync("validatepurchase.php", other, TestReceipts.Fields(pack4, "900000", "9.99", TestReceipts.Sign("tx-unseen", pack4, "9.99")));
        var (_, mine) = await server.PostAsync(DataPath, buyer);
        var (_, theirs) = await server.PostAsync(DataPath, other);

        // The 500 loyalty points show that flash_deal was granted, as the plain coin pack gives
        // none.
        Assert.Equal("""{"validpurchase":true,"alreadyValidated":false,"coins":900000,"premiumcoins":0,"loyaltypoints":500}""", bought.ToJsonString());
        Assert.Equal("""{"validpurchase":true,"alreadyValidated":false,"coins":200000,"premiumcoins":0,"loyaltypoints":0}""", forged.ToJsonString());
        Assert.Equal("""{"validpurchase":true,"alreadyValidated":false,"coins":200000,"premiumcoins":0,"loyaltypoints":0}""", unseen.ToJsonString());
        // The count goes up for the buyer alone. The forged purchase does not add to it, because
        // it was granted as the coin pack and not as the offer.
        Assert.Equal("1", S(Pack(mine, "flash_deal"), "offer_count"));
        Assert.Equal("0", S(Pack(theirs, "flash_deal"), "offer_count"));
        // An empty offer id marks a purchase granted as the plain coin pack. All three
        // transactions are stored, in the order they were made.
        Assert.Equal(["tx-flash|flash_deal|900000|500", "tx-forged-coins||200000|0", "tx-unseen||200000|0"],
            server.Query("SELECT transaction_id || '|' || COALESCE(offer_id, '') || '|' || coins || '|' || loyalty_points FROM purchases ORDER BY purchase_id;"));
        Assert.Contains("purchase tx-forged-coins: the posted coins are what nothing sold", server.ReadLog(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Offers start from 1,600,000 coins and the daily gift from 75,000. At 1000 points that gives
    /// 1,600,000 × 1.05 = 1,680,000 and 75,000 × 1.1 = 82,500, while 999 points still give the base
    /// amounts. The reported tiers contradict the points on purpose, so a server that used them
    /// would fail.
    /// </summary>
    public static TheoryData<string, string, long, long, long> Tiers => new()
    {
        // reported points, reported tier (never read), vault_bundle's coins, the daily gift's coins, the gift's gems
        { "0", "5", 1600000, 75000, 3 },
        { "999", "4", 1600000, 75000, 3 },
        { "1000", "1", 1680000, 82500, 3 },          // Silver: offers × 1.05, gifts × 1.1
        { "5000", "1", 1760000, 93750, 3 },          // Gold: × 1.1, × 1.25
        { "250000", "1", 2080000, 150000, 3 },       // Diamond: × 1.3, × 2
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public async Task Coins_are_multiplied_by_the_tier_the_stored_points_reach_in_the_reply_the_claim_and_the_purchase(string points, string tier, long offerCoins, long giftCoins, long giftGems)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // This must come first, as the reply, the claim and the purchase are all worked out from
        // the stored points.
        await server.PostAsync("updateLoyaltyData.php", token, ("loyalty_pts", points), ("loyalty_tier_index", tier));
        var pack3 = TestReceipts.Prefix + "coinpack3";

        var (_, reply) = await server.PostAsync(DataPath, token);
        var (_, claim) = await server.PostAsync(ClaimPath, token, ("promo_id", "GIFT"), ("start_date", Today));
        // The posted coins are the multiplied amount, since that is the figure the player was
        // shown. The store was fetched above, so vault_bundle counts as served and can be matched
        // at this product and price.
        var (_, bought) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(pack3, offerCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), "19.99", TestReceipts.Sign("tx-tier", pack3, "19.99")));

        Assert.Equal(offerCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), S(Pack(reply, "vault_bundle"), "item_amount1"));
        // The multiplier applies to coins alone: the 45 gems stay the same for every row of the
        // table.
        Assert.Equal("45", S(Pack(reply, "vault_bundle"), "item_amount2"));
        // Two packs are called GIFT; the helper returns the first, which is the daily gift in slot
        // 0.
        Assert.Equal(giftCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), S(Pack(reply, "GIFT"), "item_amount1"));
        Assert.Equal([giftCoins, giftGems], new[] { claim["coins"]!.GetValue<long>(), claim["premiumcoins"]!.GetValue<long>() });
        Assert.Equal([offerCoins, 45L], new[] { bought["coins"]!.GetValue<long>(), bought["premiumcoins"]!.GetValue<long>() });
    }

    [Fact]
    public async Task A_gift_is_claimed_once_repeats_are_answered_alike_and_the_reply_leaves_it_out_until_the_next_day()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var other = await server.HandshakeAsync();

        var (firstStatus, first) = await server.PostAsync(ClaimPath, token, ("promo_id", "GIFT"), ("start_date", Today));
        // The same instant written with milliseconds must be recognised as the same gift, and the
        // answer must still carry the form without them.
        var (_, again) = await server.PostAsync(ClaimPath, token, ("promo_id", "GIFT"), ("start_date", "2026-03-14T00:00:00.000Z"));
        var (_, after) = await server.PostAsync(DataPath, token);
        var (_, otherFirst) = await server.PostAsync(ClaimPath, other, ("promo_id", "GIFT"), ("start_date", Today));
        // Moving to the next day and restarting shows that the claim is read back from the
        // database, and that a repeat is answered even when the gift's day has passed.
        server.Clock.Advance(TimeSpan.FromDays(1));
        await server.RestartAsync();
        var (_, lateRepeat) = await server.PostAsync(ClaimPath, token, ("promo_id", "GIFT"), ("start_date", Today));
        var (_, nextDay) = await server.PostAsync(DataPath, token);

        Assert.Equal(HttpStatusCode.OK, firstStatus);
        Assert.Equal("""{"success":true,"alreadyClaimed":false,"coins":75000,"premiumcoins":3,"loyaltypoints":0,"promo_id":"GIFT","start_date":"2026-03-14T00:00:00Z"}""", first.ToJsonString());
        // The repeat may differ from the first answer in this flag alone, with the same amounts
        // and date.
        Assert.Equal(first.ToJsonString().Replace("\"alreadyClaimed\":false", "\"alreadyClaimed\":true", StringComparison.Ordinal), again.ToJsonString());
        Assert.Equal(again.ToJsonString(), lateRepeat.ToJsonString());
        Assert.False(otherFirst["alreadyClaimed"]!.GetValue<bool>());
        // The claimed daily gift is gone from the same day's reply, while the unclaimed welcome
        // gift remains.
        Assert.Equal([Welcome], Gifts(after));
        // A new daily gift appears with the new date, so the earlier claim does not block it.
        Assert.Equal(["2026-03-15T00:00:00Z", Welcome], Gifts(nextDay));
        // One row for each player; neither of the two repeats added another.
        Assert.Equal(["2"], server.Query("SELECT COUNT(*) FROM gift_claims;"));
    }

    /// <summary>
    /// The last row differs from a valid claim only in letter case, so promo ids are matched
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData("GIFT", "2026-03-13T00:00:00Z")]      // yesterday's gift, never claimed
    [InlineData("GIFT", "2026-03-14T12:00:00Z")]      // not the date of any gift
    [InlineData("vault_bundle", Today)]               // an offer is bought, never claimed
    [InlineData("gift", Today)]
    public async Task A_gift_not_offered_is_refused_and_gives_nothing(string promoId, string date)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (status, reply) = await server.PostAsync(ClaimPath, token, ("promo_id", promoId), ("start_date", date));

        // A readable claim for something not on offer is answered with 200 and an error in the
        // body; the 400 is kept for claims that cannot be read.
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("""{"success":false,"error":"gift_not_offered"}""", reply.ToJsonString());
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM gift_claims;"));
        Assert.Contains("no gift is offered for", server.ReadLog(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover a missing promo id with an unreadable date, a missing date, and an empty
    /// promo id beside a valid date.
    /// </summary>
    [Theory]
    [InlineData("start_date=tomorrow")]
    [InlineData("promo_id=GIFT")]
    [InlineData("promo_id=&start_date=2026-03-14T00:00:00Z")]
    public async Task A_claim_that_cannot_be_read_is_a_400(string fields)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // Splitting at the first equals sign only turns "promo_id=" into a field with an empty
        // value, which is a different case from leaving the field out.
        var posted = fields.Split('&').Select(f => f.Split('=', 2)).Select(f => (f[0], f[1])).ToArray();

        var (status, reply) = await server.PostAsync(ClaimPath, token, posted);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal("bad_request", reply["error"]!.GetValue<string>());
    }

    [Fact]
    public async Task Concurrent_claims_of_one_gift_make_one_claim_and_all_are_answered_with_its_amounts()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // Task.Run starts the sixteen requests on the thread pool so they can overlap. Sent one by
        // one, they would not test whether two claims can both find the gift unclaimed.
        var replies = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => server.PostAsync(ClaimPath, token, ("promo_id", "GIFT"), ("start_date", Welcome)))));

        Assert.All(replies, r => Assert.Equal(HttpStatusCode.OK, r.Status));
        // Exactly one request makes the claim. The other fifteen report it as already claimed and
        // still carry its 250,000 coins.
        Assert.Single(replies, r => !r.Body["alreadyClaimed"]!.GetValue<bool>());
        Assert.All(replies, r => Assert.Equal(250000, r.Body["coins"]!.GetValue<long>()));
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM gift_claims;"));
    }

    /// <summary>
    /// Each row breaks one rule of the otherwise valid built-in bundle. Moving gold_tower from
    /// position 6 to 8, for example, leaves a gap at 6. Slot 4 holds lucky_three, which is limited
    /// to three, so making coin_stack ONETIME as well would leave nothing there that cannot sell
    /// out. Posted coins tell offers of one product and price apart, which is why equal amounts are
    /// refused.
    /// </summary>
    public static TheoryData<string, string, string> BrokenBundles => new()
    {
        // find, replace, what the fault names
        { "\"appId\": \"frelvikparty\"", "\"appId\": \"otherapp\"", "appId" },
        { "\"product\": \"com.pelmorax.frelvikparty.coinpack6\", \"dollars\": 0.99, \"label\": \"STARTER_PACK\"", "\"product\": \"com.pelmorax.frelvikparty.coinpack9\", \"dollars\": 0.99, \"label\": \"STARTER_PACK\"", "product" },
        { "\"dollars\": 19.99, \"oldDollars\": 39.99", "\"dollars\": 18.99, \"oldDollars\": 39.99", "dollars" },
        { "\"promoId\": \"gold_tower\", \"position\": 6", "\"promoId\": \"gold_tower\", \"position\": 8", "no visible pack at position 6" },
        { "\"promoId\": \"happy_hour\", \"position\": 2, \"layer\": 0, \"blockSize\": 2", "\"promoId\": \"happy_hour\", \"position\": 2, \"layer\": 0, \"blockSize\": 1", "different block sizes" },
        { "\"promoId\": \"gem_pouch\", \"position\": 5, \"layer\": 0, \"blockSize\": 1", "\"promoId\": \"gem_pouch\", \"position\": 5, \"layer\": 0, \"blockSize\": 2", "follow small ones" },
        { "\"label\": \"EXTRA#300\", \"counter\": \"LIMITED#3\"", "\"label\": \"EXTRA#300\", \"counter\": \"LIMITED#0\"", "counter" },
        { "\"promoId\": \"coin_stack\", \"position\": 4, \"layer\": 1, \"blockSize\": 1,", "\"promoId\": \"coin_stack\", \"position\": 4, \"layer\": 1, \"blockSize\": 1, \"counter\": \"ONETIME\",", "could run empty" },
        { "\"amount\": 12000, \"rank\": \"1\"", "\"amount\": 10000, \"rank\": \"1\"", "could not be told apart" },
        { "\"startDate\": \"2026-01-01T00:00:00Z\"", "\"startDate\": \"soon\"", "startDate" },
        { "\"items\": [ { \"type\": \"Gems\", \"amount\": 8", "\"items\": [ { \"type\": \"Gems\", \"amount\": 0", "amount" },
    };

    [Theory]
    [MemberData(nameof(BrokenBundles))]
    public async Task A_bundle_file_that_breaks_a_rule_stops_the_start_naming_the_fault(string find, string replace, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("bundle.json");
        var text = BuiltInBundle().Replace(find, replace, StringComparison.Ordinal);
        // The search text must match the bundle's spacing exactly. Were it not found, the file
        // would be unchanged and valid, so this stops the test with a clearer failure.
        Assert.NotEqual(BuiltInBundle(), text);
        await File.WriteAllTextAsync(path, text);

        // The rules are checked during start, so the faulty bundle is reported before any player
        // can be served from it.
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), BundleFilePath = path, LogToConsole = false }));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        // The message must name the file as well as the fault, so whoever starts the server knows
        // what to edit.
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_bundle_file_given_to_the_server_is_what_it_offers_and_a_hidden_pack_is_sent_as_not_visible()
    {
        // Two packs share position 0 on different layers: the first is hidden, the second leaves
        // "visible" out. The background image is already a full address.
        const string Bundle = """
            {
              "appId": "frelvikparty", "bundledStoreVersion": "7", "backgroundImage": "https://cdn.example.casino/store.png",
              "packs": [
                { "promoId": "late_night", "position": 0, "layer": 0, "blockSize": 1, "visible": false,
                  "product": "com.pelmorax.frelvikparty.coinpack6", "dollars": 0.99, "items": [ { "type": "Coins", "amount": 20000, "rank": "1" } ] },
                { "promoId": "night_owl", "position": 0, "layer": 1, "blockSize": 1,
                  "product": "com.pelmorax.frelvikparty.coinpack6", "dollars": 0.99, "items": [ { "type": "Coins", "amount": 30000, "rank": "1" } ] }
              ]
            }
            """;
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.BundleFileName), Bundle));
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync(DataPath, token);

        // A full address is passed on unchanged, without the server's base URL in front.
        Assert.Equal("https://cdn.example.casino/store.png", reply["storeData"]!["backgroundImageUrl"]!.GetValue<string>());
        Assert.Equal("7", reply["storeData"]!["bundledStoreVersion"]!.GetValue<string>());
        // The hidden pack is still sent, flagged "0", and leaving "visible" out counts as visible.
        Assert.Equal(["late_night 0", "night_owl 1"], reply["packs"]!.AsArray().Select(p => S(p!.AsObject(), "promo_id") + " " + S(p!.AsObject(), "is_visible")));
        // The hidden pack is not recorded as served, although it was in the reply.
        Assert.Equal(["night_owl"], server.Query("SELECT offer_id FROM served_offers;"));
    }

    /// <summary>
    /// Reads the bundle embedded in the server assembly, so the broken variants are made from the
    /// text the server itself ships. A wrong resource name gives a null stream, and the reader then
    /// throws.
    /// </summary>
    private static string BuiltInBundle()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Store.bundled-store.json")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Throws when the field is absent or is not a JSON string, so each use also checks that the
    /// value was sent as text.
    /// </summary>
    private static string S(JsonObject pack, string key) => pack[key]!.GetValue<string>();

    /// <summary>
    /// Returns the first match in reply order and throws when there is none. This matters for GIFT,
    /// which can occur twice.
    /// </summary>
    private static JsonObject Pack(JsonObject reply, string promoId) => reply["packs"]!.AsArray().Select(p => p!.AsObject()).First(p => S(p, "promo_id") == promoId);

    /// <summary>
    /// Start dates of the gifts in reply order; an empty list means no gift was sent.
    /// </summary>
    private static List<string> Gifts(JsonObject reply) =>
        [.. reply["packs"]!.AsArray().Select(p => p!.AsObject()).Where(p => S(p, "promo_id") == "GIFT").Select(p => S(p, "start_date"))];
}
