/*
 * Checks the catalogue a CoinStoreService starts with and how onCoinStoreReply changes it. Replies
 * are passed in as text, so no web request is involved, and each test makes its own service. The
 * helpers at the end turn the pack lists into one short line, so a test can state the whole
 * catalogue and replace just the part a reply should change. A reply can end in three ways: the
 * callback runs, OnFailure is raised, or neither happens.
 */
using System.Globalization;
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.Tests.Store;

/// <summary>The built-in catalogue and what each kind of "getcoinstore.php" reply does to it.</summary>
[Collection(GameStatics.Name)]
public sealed class CoinStoreServiceTests
{
    private const string App = "frelvikparty";
    private const string Built = "1:500000+3500000@99.99 2:250000+1250000@49.99 3:100000+400000@19.99 4:50000+150000@9.99 5:25000+50000@4.99 6:5000+5000@0.99";
    /// <summary>
    /// The premium slots run the other way: the first slot holds pack 5. A reply's "coinpack1"
    /// names the slot, so it changes the entry that starts with 5.
    /// </summary>
    private const string BuiltPremium = "5:20@4.99 4:30@9.99 3:40@19.99 2:50@49.99 1:100@99.99";

    [Fact]
    public void Before_any_reply_the_store_shows_the_built_in_catalogue()
    {
        var service = new CoinStoreService(App, 9);

        Assert.Equal(Built, CoinSlots(service));
        Assert.Equal(BuiltPremium, PremiumSlots(service));
        // The available packs go on to number 9, past the six that are shown. The extra ones can
        // take over a slot when a reply names them by itemId.
        Assert.Equal(Built + " 7:500000+3500000@2.99 8:500000+3500000@14.99 9:500000+3500000@29.99", Describe(service, service.availablePacks));
        Assert.Equal(("N/A", null, null), (service.sale_id, service.defaultCoinPack, service.salePromoImageURL));
        Assert.All(service.availablePacks.Concat(service.premiumCoinPacks), p => Assert.Equal(("N/A", 0L), (p.discountId, p.freePremiumCoins)));
        // Both lists hold the same pack object, so a discount or new amounts set through one are
        // seen through the other.
        Assert.Same(service.coinPacks[2], service.availablePacks[2]);
        Assert.Equal(30, CoinStoreService.dollarsForPack.Count);
    }

    /// <summary>
    /// Fractions are cut: 20.9 free coins become 20. An entry missing a needed amount is skipped
    /// and its slot stays. An unknown itemId stops the whole reply, so its premium part is not
    /// applied either. Without a storeType the amounts and sale id are still taken, but the outcome
    /// is a failure. Coins that are negative, text or too large are refused: 999999999999999999 + 1
    /// is accepted and + 2 is not.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Replies => new()
    {
        // reply → outcome ("done", "failed" or "none"), coin slots, premium slots, sale id
        {
            """{"storeType":"REGULAR_STORE_TYPE","saleid":"S2","coinpacks":{"coinpack2":{"itemId":"coinpack9","coins":10,"freecoins":20.9},"coinpack5":{"coins":7}}}""",
            "done", Built.Replace("2:250000+1250000@49.99", "9:10+20@29.99", StringComparison.Ordinal), BuiltPremium, "S2"
        },
        {
            """{"storeType":"REGULAR_STORE_TYPE","saleid":"S2","premiumcoinpacks":{"coinpack1":{"premiumcoins":25.7,"id":"com.pelmorax.frelvikparty.coinpack13","dollars":1.99},"coinpack3":{"premiumcoins":45}}}""",
            "done", Built, BuiltPremium.Replace("5:20@4.99", "13:25@1.99", StringComparison.Ordinal), "S2"
        },
        {
            """{"storeType":"REGULAR_STORE_TYPE","premiumcoinpacks":{"coinpack1":{"premiumcoins":25,"id":"x1","dollars":1},"coinpack2":{},"coinpack3":{},"coinpack4":{},"coinpack5":{},"coinpack6":{"premiumcoins":1,"id":"x6","dollars":1},"coinpack7":{"premiumcoins":1,"id":"x7","dollars":1}}}""",
            "done", Built, BuiltPremium.Replace("5:20@4.99", "x1:25@1", StringComparison.Ordinal), "N/A"
        },
        {
            """{"storeType":"REGULAR_STORE_TYPE","coinpacks":{"coinpack1":{"itemId":"coinpack99","coins":1,"freecoins":1}},"premiumcoinpacks":{"coinpack1":{"premiumcoins":1,"id":"x1","dollars":1}}}""",
            "none", Built, BuiltPremium, "N/A"
        },
        {
            """{"saleid":"S3","coinpacks":{"coinpack6":{"coins":6,"freecoins":6}}}""",
            "failed", Built.Replace("6:5000+5000", "6:6+6", StringComparison.Ordinal), BuiltPremium, "S3"
        },
        {
            """{"storeType":"REGULAR_STORE_TYPE","coinpacks":{"coinpack1":{"coins":-5,"freecoins":1},"coinpack2":{"coins":"9","freecoins":1},"coinpack3":{"coins":1e30,"freecoins":1},"coinpack4":{"coins":9223372036854775807,"freecoins":0},"coinpack5":{"coins":999999999999999999,"freecoins":2},"coinpack6":{"coins":999999999999999999,"freecoins":1}},"premiumcoinpacks":{"coinpack1":{"premiumcoins":5000000000,"id":"x1","dollars":1},"coinpack2":{"premiumcoins":1,"id":7,"dollars":1},"coinpack3":{"premiumcoins":1,"id":"x3","dollars":-2}}}""",
            "done", Built.Replace("6:5000+5000", "6:999999999999999999+1", StringComparison.Ordinal), BuiltPremium, "N/A"
        },
        { "<html>502 Bad Gateway</html>", "none", Built, BuiltPremium, "N/A" },
        { "[1,2]", "none", Built, BuiltPremium, "N/A" },
        { "", "none", Built, BuiltPremium, "N/A" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_rewrites_the_shown_slots_in_place(string reply, string outcome, string coins, string premium, string saleId)
    {
        var service = new CoinStoreService(App, 9);
        // Kept to show that the reply changes the list in place; a screen that already holds the
        // list then sees the new packs.
        var shown = service.coinPacks;
        var outcomes = new List<string>();
        service.OnFailure += () => outcomes.Add("failed");

        service.onCoinStoreReply(reply, () => outcomes.Add("done"));

        // "none" means that neither the callback nor OnFailure ran, as with text that is not a
        // JSON object, so a caller can't count on hearing back.
        Assert.Equal(outcome, outcomes.Count == 0 ? "none" : string.Join(' ', outcomes));
        Assert.Equal(coins, CoinSlots(service));
        Assert.Equal(premium, PremiumSlots(service));
        Assert.Equal(saleId, service.sale_id);
        Assert.Same(shown, service.coinPacks);
        Assert.Equal((6, 5), (service.coinPacks.Count, service.premiumCoinPacks.Count));
    }

    [Fact]
    public void A_reply_keeps_what_it_leaves_out_and_takes_the_string_display_options()
    {
        var service = new CoinStoreService(App, 6);
        service.onCoinStoreReply("""{"storeType":"REGULAR_STORE_TYPE","saleImage":"https://img/sale.png","defaultPack":"coinpack3","coinpacks":{"coinpack1":{"displayOptions":["BEST",4,"SALE"]}}}""", null);
        // The second reply names neither the image nor the default pack, and the values of the
        // first must survive it.
        service.onCoinStoreReply("""{"storeType":"REGULAR_STORE_TYPE","coinpacks":{"coinpack2":{}}}""", null);

        Assert.Equal(("https://img/sale.png", "coinpack3"), (service.salePromoImageURL, service.defaultCoinPack));
        // The number 4 among the options is passed over, and the strings around it keep their
        // order.
        Assert.Equal(["BEST", "SALE"], service.coinPacks[0].DisplayProperties);
        Assert.Empty(service.coinPacks[1].DisplayProperties);
    }

    /// <summary>
    /// The search takes the short id only: the full product id finds nothing, nor does a number
    /// past the 9 the service was made with.
    /// </summary>
    [Theory]
    [InlineData("coinpack3", "com.pelmorax.frelvikparty.coinpack3")]
    [InlineData("coinpack9", "com.pelmorax.frelvikparty.coinpack9")]
    [InlineData("coinpack10", null)]
    [InlineData("com.pelmorax.frelvikparty.coinpack3", null)]
    [InlineData("", null)]
    public void Packs_are_found_by_their_short_id(string id, string? expected)
    {
        var service = new CoinStoreService(App, 9);

        Assert.Equal(expected, service.getAvailableCoinPackById(id)?.coinPackTag);
    }

    private static string CoinSlots(CoinStoreService service) => Describe(service, service.coinPacks);

    /// <summary>
    /// Numbers are written with the invariant culture, so the lines compare equal on a machine that
    /// uses a decimal comma.
    /// </summary>
    private static string Describe(CoinStoreService service, IEnumerable<CoinPackData> packs) =>
        string.Join(' ', packs.Select(p => Number(service, p) + ":" + Invariant(p.coins) + "+" + Invariant(p.freeCoins) + "@" + p.price.ToString(CultureInfo.InvariantCulture)));

    private static string PremiumSlots(CoinStoreService service) =>
        string.Join(' ', service.premiumCoinPacks.Select(p => Number(service, p) + ":" + Invariant(p.premiumCoins) + "@" + p.price.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Cuts "com.pelmorax.frelvikparty.coinpack5" down to "5". An id without that form, such as
    /// "x1" from a reply, comes through unchanged.
    /// </summary>
    private static string Number(CoinStoreService service, CoinPackData pack) => service.ShortId(pack.coinPackTag).Replace(CoinStoreService.SHORT_ID_PREFIX, string.Empty, StringComparison.Ordinal);

    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}
