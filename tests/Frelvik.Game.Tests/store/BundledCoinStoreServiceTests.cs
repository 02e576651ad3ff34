/*
 * Feeds hand-written JSON replies straight to BundledCoinStoreService.onBundledStoreReply, with no
 * request sent, and checks which packs it keeps, which callback it calls and what it logs. Offer
 * builds one good pack and applies a short change text to it, Reply wraps packs in the envelope
 * the service expects, and the theory tables pair a change with its result. A StoreRig is set up
 * before the service in each test. Log checks search the shared LogManager for a piece of text, so
 * a changed message in the service must be changed in the tables too.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Packages;

namespace Frelvik.Game.Tests.Store;

/// <summary>The bundled store's catalogue reply: each pack checked in order, the bad ones logged and left out, the reply's own checks.</summary>
[Collection(GameStatics.Name)]
public sealed class BundledCoinStoreServiceTests
{
    /// <summary>
    /// Given both to the service and, through Offer, to the packs as app_id; the two must agree or
    /// the service skips the pack. The otherapp row also spells this value out in its expected
    /// message.
    /// </summary>
    private const string App = "frelvikparty";

    /// <summary>
    /// Messages name the pack's own terms, not the JSON keys: a missing order_id is reported as
    /// positionId and a missing layer_id as orderId. The sold-out rows use up the allowance
    /// exactly: LIMITED#3 with offer_count 3 leaves 3 - 3 = 0, and ONETIME with offer_count 1
    /// leaves 1 - 1 = 0.
    /// </summary>
    public static TheoryData<string, string?> Packs => new()
    {
        // fields changed on a good offer ("field=value", "field=" drops it) → the message that leaves it out (none: loaded)
        { "", null },
        { "app_id=", "has no appId, skip" },
        { "app_id=otherapp", "not related to app frelvikparty, skip" },
        { "promo_id=", "pack should return promo_id" },
        { "is_visible=0", "defined on server as not visible" },
        { "order_id=", "has no positionId" },
        { "layer_id=", "has no orderId" },
        { "block_size=", "has no blockSize" },
        { "start_date=", "has no startDate" },
        { "dollars=", "has no price" },
        { "store_pack_id=", "pack has no id" },
        { "offer_counter_type=LIMITED#3;offer_count=3", "has no offers more" },
        { "offer_counter_type=ONETIME;offer_count=1", "has no offers more" },
        { "item_type1=Coins;item_amount1=0", "has no items" },
        { "item_type2=coins;item_amount2=5", "has wrong items" },
        { "item_rank1=", "has wrong items" },
        // a field that does not read as its number leaves its pack out, logged, and the rest loads
        { "order_id=first", "not a number, skip" },
        { "is_visible=yes", "not a number, skip" },
        { "duration_seconds=1h", "not a number, skip" },
        { "dollars=cheap", "not a price, skip" },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void Each_pack_is_checked_in_order_and_a_bad_one_is_logged_and_left_out(string change, string? message)
    {
        using var rig = new StoreRig();
        var service = new BundledCoinStoreService(App);
        var completed = false;

        // The untouched NEXT pack comes after the changed one, so the test fails if a bad pack
        // ends the loop or throws instead of being passed over.
        service.onBundledStoreReply(Reply(Offer(change), Offer("promo_id=NEXT")), () => completed = true);

        Assert.True(completed);
        // A row without a message expects both packs in reply order; any other row expects NEXT
        // alone.
        Assert.Equal(message == null ? ["OFFER", "NEXT"] : ["NEXT"], service.coinPacks.Cast<BundledPackData>().Select(p => p.Id));
        Assert.Equal(service.coinPacks, service.availablePacks);
        Assert.Empty(service.premiumCoinPacks);
        if (message != null)
        {
            Assert.Contains(LogManager.sharedManager.getRecentLogs(), l => l.message.Contains(message, StringComparison.Ordinal));
        }
    }

    // Two loads whose replies both arrive (the start's and an opening's) leave one reply's packs, not both.
    [Fact]
    public void A_reply_replaces_the_packs_an_earlier_reply_left()
    {
        using var rig = new StoreRig();
        var service = new BundledCoinStoreService(App);

        service.onBundledStoreReply(Reply(Offer(""), Offer("promo_id=NEXT")), null);
        service.onBundledStoreReply(Reply(Offer("")), null);

        Assert.Equal(["OFFER"], service.coinPacks.Cast<BundledPackData>().Select(p => p.Id));
        Assert.Equal(service.coinPacks, service.availablePacks);
    }

    /// <summary>
    /// The offers left are the allowance less offer_count, where the allowance is the number after
    /// LIMITED# and otherwise 1, and a missing offer_count takes nothing off. So LIMITED#3 with 2
    /// gives 1, and an offer without a counter type gives 1 - 5 = -4 and still loads. Labels are
    /// read in either case, and EXTRA# without its number falls back to None.
    /// </summary>
    public static TheoryData<string, eOfferCounterType, int, eOfferLabelType, int> Offers => new()
    {
        // counter and label fields → counter, offers left, label, extra value
        { "offer_counter_type=LIMITED#3;offer_count=2", eOfferCounterType.Limited, 1, eOfferLabelType.None, 0 },
        { "offer_counter_type=ONETIME", eOfferCounterType.OneTime, 1, eOfferLabelType.None, 0 },
        { "offer_count=5", eOfferCounterType.UnLimited, -4, eOfferLabelType.None, 0 },
        { "offer_count=1", eOfferCounterType.UnLimited, 0, eOfferLabelType.None, 0 },
        { "offer_label_type=extra#25", eOfferCounterType.UnLimited, 1, eOfferLabelType.Extra, 25 },
        { "offer_label_type=EXTRA#", eOfferCounterType.UnLimited, 1, eOfferLabelType.None, 0 },
        { "offer_label_type=best_value", eOfferCounterType.UnLimited, 1, eOfferLabelType.BestValue, 0 },
    };

    // An unlimited offer is made whatever its count (bought before, it keeps its slot).
    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offers_counter_and_label_read_from_their_texts(string change, eOfferCounterType counter, int left, eOfferLabelType label, int extra)
    {
        using var rig = new StoreRig();
        var service = new BundledCoinStoreService(App);

        service.onBundledStoreReply(Reply(Offer(change)), null);

        // Assert.Single fails if the offer was left out, which matters for the rows with 0 or -4
        // left: only the unlimited type lets those through.
        var offer = Assert.IsType<BundledPackOfferData>(Assert.Single(service.coinPacks));
        Assert.Equal((counter, left, label, extra), (offer.OfferCounterType, offer.OffersCount, offer.OfferLabelType, offer.OfferLabelExtraValue));
    }

    [Fact]
    public void A_gift_and_an_offer_carry_their_place_and_lines_and_credit_exactly_their_coins_and_gems()
    {
        using var rig = new StoreRig();
        var service = new BundledCoinStoreService(App);
        // Taking away price, store id and item rank together makes the pack a gift, although an
        // offer that lacks just one of them is left out. The date has a space and no zone here,
        // and must come out as the same hour in UTC.
        var gift = Offer("promo_id=GIFT;dollars=;store_pack_id=;item_rank1=;item_type2=LoyaltyPoints;item_amount2=40;start_date=2026-03-01 10:00:00");

        service.onBundledStoreReply(Reply(gift, Offer("item_type2=Gems;item_amount2=12;item_rank2=2;item_amount_old2=8;discount_dollars=9.99;is_timed=1;duration_seconds=600")), null);

        var giftPack = Assert.IsType<BundledPackGiftData>(service.coinPacks[0]);
        // With no store id the gift's tag is its promo_id, and its price is 0. LoyaltyPoints count
        // towards neither coins nor premiumCoins, so the 40 points show up only among the items.
        Assert.Equal(("GIFT", "GIFT", 0d, 1000L, 0L, "2026-03-01T10:00:00Z"), (giftPack.Id, giftPack.coinPackTag, giftPack.price, giftPack.coins, giftPack.premiumCoins, giftPack.StartDateText));
        Assert.Equal([eRewardedItemType.Coins, eRewardedItemType.LoyaltyPoints], giftPack.ItemsStructs.Select(i => i.Type));
        var offer = Assert.IsType<BundledPackOfferData>(service.coinPacks[1]);
        // discount_dollars ends up in OldPrice while dollars stays the price charged: 9.99 and
        // 4.99 here.
        Assert.Equal(("com.pelmorax.frelvikparty.bundle1", 4.99, 9.99, 1000L, 12L, true, 600L), (offer.coinPackTag, offer.price, offer.OldPrice, offer.coins, offer.premiumCoins, offer.IsTimed, offer.DurationInSeconds));
        // order_id gives Position and layer_id gives Order, which is easy to swap; Offer uses
        // different values (2, 1 and 3) so that a mix-up fails.
        Assert.Equal((2, 1, 3), (offer.Position, offer.Order, offer.BlockSize));
        Assert.Equal(8, Assert.IsType<BundledStoreOfferItemStruct>(offer.ItemsStructs[1]).OldValue);
        // Both packs are set to 20, but only the offer, which has a Gems item, takes it. The gift
        // has none and must still read 0, so that it can't credit gems it doesn't list.
        offer.premiumCoins = 20;
        giftPack.premiumCoins = 20;
        Assert.Equal((20L, 0L), (offer.premiumCoins, giftPack.premiumCoins));
    }

    /// <summary>
    /// The first three rows each lack one required part. The last is valid JSON but an array, so it
    /// has no parts at all and must be reported as lacking storeType rather than throw.
    /// </summary>
    [Theory]
    [InlineData("""{"packs":[],"storeData":{}}""", "storeType")]
    [InlineData("""{"storeType":"BUNDLED_STORE_TYPE","storeData":{}}""", "packs")]
    [InlineData("""{"storeType":"BUNDLED_STORE_TYPE","packs":[]}""", "storeData")]
    [InlineData("""[1,2]""", "storeType")]
    public void A_reply_without_its_type_packs_or_store_data_fails_without_completing(string reply, string reason)
    {
        using var rig = new StoreRig();
        var service = new BundledCoinStoreService(App);
        var (completed, failed) = (false, false);
        service.OnFailure += () => failed = true;

        service.onBundledStoreReply(reply, () => completed = true);

        Assert.Equal((false, true), (completed, failed));
        Assert.Contains(LogManager.sharedManager.getRecentLogs(), l => l.message.Contains("getbundledstore should return " + reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Text_that_is_not_json_calls_neither_the_completion_nor_the_failure()
    {
        using var rig = new StoreRig();
        var service = new BundledCoinStoreService(App);
        // One flag serves both callbacks, so a single check proves that neither ran. This differs
        // from JSON with a part missing, which does raise OnFailure.
        var heard = false;
        service.OnFailure += () => heard = true;

        service.onBundledStoreReply("<html>", () => heard = true);

        Assert.False(heard);
    }

    /// <summary>
    /// A JsonObject can have only one parent, so a pack already placed in one reply can't be put in
    /// another; call Offer again for each use.
    /// </summary>
    private static string Reply(params JsonObject[] packs) =>
        new JsonObject { ["storeType"] = "BUNDLED_STORE_TYPE", ["packs"] = new JsonArray(packs), ["storeData"] = new JsonObject() }.ToJsonString();

    // A good offer, each field a string as the server sends them, then the changes ("key=value;…").
    private static JsonObject Offer(string change)
    {
        var pack = new JsonObject
        {
            ["app_id"] = App, ["promo_id"] = "OFFER", ["is_visible"] = "1", ["order_id"] = "2", ["layer_id"] = "1", ["block_size"] = "3",
            ["start_date"] = "2026-03-01T00:00:00Z", ["dollars"] = "4.99", ["store_pack_id"] = "com.pelmorax.frelvikparty.bundle1",
            ["item_type1"] = "Coins", ["item_amount1"] = "1000", ["item_rank1"] = "1",
        };
        foreach (var part in change.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first '=' splits key from value, so a value may hold more of them, but it
            // can't hold ';'. A part without '=' gives -1 and the slice below throws, which
            // exposes a mistyped row.
            var at = part.IndexOf('=', StringComparison.Ordinal);
            var (key, value) = (part[..at], part[(at + 1)..]);
            if (value.Length == 0)
            {
                pack.Remove(key);
            }
            else
            {
                // The value is stored as a JSON string even when it looks like a number, so the
                // service's own parsing is what gets tested. A key the good offer lacks is added.
                pack[key] = value;
            }
        }

        return pack;
    }
}
