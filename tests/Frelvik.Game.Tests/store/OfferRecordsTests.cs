/*
 * Feeds JSON replies to three offer records, SinglePackDealData, DynamicNoMoreCoins and
 * SlidingOfferDealData, then checks what each one kept and which error lines it logged. A test
 * first opens the scope from Selling, which installs a log and a billing manager whose purchaser
 * knows six products. Errors then subscribes to the log, so it has to run after Selling and before
 * the record reads its reply. Disposing the scope at the end of the test takes the services away
 * again.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// What the store's offers read from the server: a deal's pack, options and dynamic multiplier (single
/// precision, truncated), the no-more-coins offer taken only whole, and the sliding pack loaded only whole;
/// a product the store does not sell loads nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OfferRecordsTests
{
    /// <summary>
    /// Must stay one of the six tags SellingPurchaser accepts, or the rows that expect a loaded
    /// pack would load nothing.
    /// </summary>
    private const string Sold = "com.pelmorax.frelvikparty.coinpack4";

    /// <summary>
    /// The cast throws on a reply that is not a JSON object, so arrays and bare values cannot be
    /// passed through here.
    /// </summary>
    private static JsonObject Reply(string json) => (JsonObject)JsonNode.Parse(json)!;

    /// <summary>
    /// The text lands inside the object after premiumCoins, so a non-empty extra has to begin with
    /// a comma. Whole amounts print without separators: 100_000_001 becomes 100000001.
    /// </summary>
    private static string Pack(string tag = Sold, double coins = 1_000_000, string extra = "") =>
        $$"""{"coinPackTag":"{{tag}}","dollars":9.99,"coins":{{coins}},"freeCoins":500,"premiumCoins":2{{extra}}}""";

    /// <summary>
    /// In the dynamic row 1,000,000 × 1.5 gives 1,500,000 and the old amount stays as the original.
    /// Without dynamicPackData the multiplier is ignored and both columns hold 1,000,000. Where the
    /// pack's coins are null the last column is not compared.
    /// </summary>
    public static TheoryData<string, string, string, long?, long> Deals => new()
    {
        // case, placement, reply, the pack's coins (none: nothing loaded), the amount before the multiplier
        { "plain", "Open Lobby", $$"""{"success":true,"image":"d.png","saleid":"d1","pack":{{Pack()}}}""", 1_000_000, 1_000_000 },
        { "unknown product", "Open Lobby", $$"""{"success":true,"image":"d.png","pack":{{Pack("com.pelmorax.frelvikparty.coinpack29")}}}""", null, 0 },
        { "a field missing", "Open Lobby", """{"success":true,"image":"d.png","pack":{"coinPackTag":"com.pelmorax.frelvikparty.coinpack4","dollars":9.99,"coins":5,"premiumCoins":0}}""", null, 0 },
        { "no image", "Open Lobby", $$"""{"success":true,"pack":{{Pack()}}}""", null, 0 },
        { "success as text", "Open Lobby", $$"""{"success":"true","image":"d.png","pack":{{Pack()}}}""", null, 0 },
        { "dynamic", "Open Lobby", $$"""{"success":true,"image":"d.png","isDynamic":true,"coinsMultiplier":1.5,"dynamicPackData":{"dynamic_loyalty_points_reward":350},"pack":{{Pack()}}}""", 1_500_000, 1_000_000 },
        { "dynamic without its data", "Open Lobby", $$"""{"success":true,"image":"d.png","isDynamic":true,"coinsMultiplier":1.5,"pack":{{Pack()}}}""", 1_000_000, 1_000_000 },
        // 100,000,001 is 100,000,000 in single precision: × 1.5 gives 150,000,000 (in double 150,000,001).
        { "single precision", "Open Lobby", $$"""{"success":true,"image":"d.png","isDynamic":true,"coinsMultiplier":1.5,"dynamicPackData":{},"pack":{{Pack(coins: 100_000_001)}}}""", 150_000_000, 100_000_001 },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void A_deal_loads_only_a_pack_the_store_sells_with_its_dynamic_coins_multiplied_in_single_precision(string name, string placement, string json, long? coins, long original)
    {
        using var scope = Selling();
        var errors = Errors();
        var deal = new SinglePackDealData();

        deal.loadData(Reply(json), placement, null, null);

        // The comparison is lifted: null equals null, so a row without coins passes only if no
        // pack was loaded at all.
        Assert.True(coins == deal.coinPack?.coins, name);
        Assert.Equal(coins == null ? 0 : original, deal.OriginalCoinsAmount);
        // One validation line is expected only where nothing loads although there is an image and
        // success is a real boolean: the unknown product and the missing field. The rows with no
        // image or with success as text load nothing too, but without this line.
        Assert.Equal(coins != null || !json.Contains("\"image\"", StringComparison.Ordinal) || json.Contains("\"true\"", StringComparison.Ordinal) ? 0 : 1, errors.Count(e => e == SinglePackDealData.VALIDATION_FAILED));
        // Only the plain row sends a sale id and loads, so the other rows must read N/A.
        Assert.Equal(coins == null ? "N/A" : json.Contains("d1", StringComparison.Ordinal) ? "d1" : "N/A", deal.saleId);
    }

    /// <summary>
    /// The same reply goes to both placements, so the placement alone decides whether the countdown
    /// starts. 90,061 seconds arrive as text and are read as a number either way. The end date of
    /// 4,000,000,000 is beyond a 32-bit int and needs the long.
    /// </summary>
    [Theory]
    [InlineData(AdManager.DEAL_BUTTON_PLACEMENT, true, 90_061d)]
    [InlineData("Open Lobby", false, 0d)]
    public void The_deal_buttons_deal_always_counts_down_over_its_duration(string placement, bool countdown, double seconds)
    {
        using var scope = Selling();
        var deal = new SinglePackDealData();

        deal.loadData(Reply($$"""{"success":true,"image":"d.png","durationInSeconds":"90061","endDateInSeconds":"4000000000","pack":{{Pack()}}}"""), placement, null, null);

        Assert.Equal((countdown, seconds, 90_061L, 4_000_000_000L), (deal.displayTimeLeftForPack, deal.timeLeftForPack, deal.durationInSeconds, deal.endDateInSeconds));
    }

    /// <summary>
    /// One bad pack drops the good one beside it: the second and third rows keep 0 of 2 and log two
    /// lines. A missing premiumCoins is milder: the pack is kept and one line is logged. An empty
    /// list is no error.
    /// </summary>
    [Theory]
    [InlineData("all kept", $$"""[{{"A"}}, {{"A"}}]""", 2, 0)]
    [InlineData("second lacks freeCoins", """[A, {"coinPackTag":"com.pelmorax.frelvikparty.coinpack4","dollars":9.99,"coins":5,"premiumCoins":0}]""", 0, 2)]
    [InlineData("second not sold", """[A, {"coinPackTag":"com.pelmorax.frelvikparty.coinpack29","dollars":9.99,"coins":5,"freeCoins":0,"premiumCoins":0}]""", 0, 2)]
    [InlineData("premium coins missing reads 0", """[{"coinPackTag":"com.pelmorax.frelvikparty.coinpack4","dollars":9.99,"coins":5,"freeCoins":0}]""", 1, 1)]
    [InlineData("empty", "[]", 0, 0)]
    public void A_no_more_coins_reply_is_taken_only_whole(string name, string packs, int kept, int errorLines)
    {
        using var scope = Selling();
        var errors = Errors();
        var offer = new DynamicNoMoreCoins();

        // The letter A in a row stands for a full sold pack. The match is case-sensitive and the
        // rows' field names hold no capital A, so only the placeholders change.
        offer.OnReply($$"""{"success":true,"image":"n.png","saleid":"n1","showCoinsAmountText":true,"packs":{{packs.Replace("A", Pack(), StringComparison.Ordinal)}}}""");

        Assert.True(kept == offer.coinPacks.Count, name);
        Assert.Equal(errorLines, errors.Count(e => e.StartsWith("DynamicNoMoreCoins:", StringComparison.Ordinal) || e == DynamicNoMoreCoins.VALIDATION_FAILED));
        // The empty list still takes the sale id, while a refused list leaves it at N/A.
        Assert.Equal(kept > 0 || packs == "[]" ? "n1" : "N/A", offer.saleId);
        // Holds for the kept rows as well: reading the reply does not by itself make the offer
        // ready.
        Assert.False(offer.isReadyToDisplay);
    }

    /// <summary>
    /// Numbers are not turned into text here: the tag 3 is left out beside "gold", and the sale id
    /// 7 leaves N/A while the pack still loads.
    /// </summary>
    [Theory]
    [InlineData("whole", $$"""{"success":true,"image":"s.png","saleid":"s1","visualTags":["gold",3],"pack":{{"A"}}}""", true, "s1")]
    [InlineData("a field missing", """{"success":true,"image":"s.png","saleid":"s1","pack":{"coinPackTag":"com.pelmorax.frelvikparty.coinpack4","coins":5,"freeCoins":0,"premiumCoins":0}}""", false, "N/A")]
    [InlineData("not sold", """{"success":true,"image":"s.png","saleid":"s1","pack":{"coinPackTag":"com.pelmorax.frelvikparty.coinpack29","dollars":1,"coins":5,"freeCoins":0,"premiumCoins":0}}""", false, "N/A")]
    [InlineData("sale id a number", $$"""{"success":true,"image":"s.png","saleid":7,"pack":{{"A"}}}""", true, "N/A")]
    public void A_sliding_pack_missing_a_field_or_not_sold_is_not_loaded(string name, string json, bool loaded, string saleId)
    {
        using var scope = Selling();
        var errors = Errors();
        var slider = new SlidingOfferDealData();

        // Matching the colon and brace around A limits the replacement to the pack's value; rows
        // that spell out their own pack pass through unchanged.
        slider.loadData(Reply(json.Replace(":A}", ":" + Pack() + "}", StringComparison.Ordinal)), "Enter Machine Slider", null, null);

        Assert.True(loaded == (slider.coinPack != null), name);
        Assert.Equal(saleId, slider.saleId);
        Assert.Equal(!loaded, errors.Contains(SlidingOfferDealData.VALIDATION_FAILED));
        // A sale id of the wrong type gets its own error line, separate from the validation
        // failure that refuses the pack.
        Assert.Equal(name == "sale id a number", errors.Contains("SlidingPack: saleid does not exist:True"));
        Assert.Equal(name == "whole" ? ["gold"] : [], slider.visualIndicationTags);
    }

    // An engine with billing over a store that sells the build's first six products.
    private static SellingStore Selling() => new();

    /// <summary>
    /// Subscribes to whichever log manager is shared at the moment of the call. The returned list
    /// fills as later errors arrive, so call this before the record under test runs.
    /// </summary>
    private static List<string> Errors()
    {
        var errors = new List<string>();
        LogManager.sharedManager.RegisterForLogs((message, _, type) =>
        {
            if (type == LogType.Error)
            {
                errors.Add(message);
            }
        });
        return errors;
    }

    /// <summary>
    /// Owns the headless host and the service scope for one test; the field initialisers create
    /// both before the constructor installs the services.
    /// </summary>
    private sealed class SellingStore : IDisposable
    {
        private readonly HeadlessHost host = new();
        private readonly GameServicesScope scope = GameServices.Scope();

        // A log of its own: the lines the test reads are the ones this record wrote.
        public SellingStore() => scope.Install(LogManager.Slot, new LogManager(null, () => DateTime.MinValue))
            .Install(BillingManager.Slot, new BillingManager(new SellingPurchaser()));

        public void Dispose()
        {
            // Released in reverse order of creation: the services go before the host.
            scope.Dispose();
            host.Dispose();
        }
    }

    // A store that sells the products 1 to 6 of the build.
    private sealed class SellingPurchaser : IPurchaser
    {
        public Action<KVPurchaseFailureReason, string>? onPurchaseFailed { get; set; }

        public PurchaseDelivered? onPurchaseDelivered { get; set; }

        /// <summary>
        /// Compares the whole tag, so coinpack29 is refused although it starts like coinpack2. The
        /// invariant culture keeps the digits the same on every machine.
        /// </summary>
        public bool hasItem(string itemID) => Enumerable.Range(1, 6).Any(n => itemID == "com.pelmorax.frelvikparty.coinpack" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));

        /// <summary>
        /// Does nothing and never runs the callback, since these tests only ask which products are
        /// sold.
        /// </summary>
        public void BuyConsumable(string item, PurchaseComplete onPurchaseComplete)
        {
        }

        public void ConfirmPurchase(string transactionId)
        {
        }
    }
}
