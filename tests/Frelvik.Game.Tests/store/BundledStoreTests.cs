/*
 * Opens real BundledStore objects from hand-made packs and a chosen server time, then checks the
 * tiles on view, the logs, the events and the player's balance. Pack, Gift and Timed build the
 * packs, Open creates and initializes a store, and Buy carries one purchase through billing. Time
 * passes between openings only because a later server time is handed to the next Open. Tests that
 * reopen the store keep the same StoreRig, since what one opening saved must be found by the next,
 * and they build new packs so that nothing can be carried over in the pack objects.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Store.Bundled;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Packages;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// The bundled store on a stepped clock: which tiles it makes of which packs, the rules its strip
/// keeps, timed offers on the server's clock across openings, the day's gift and limited offers.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BundledStoreTests
{
    /// <summary>
    /// The server time of a first opening, and the start date of the offers made here.
    /// </summary>
    private static readonly DateTime T = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The gift's day, at midnight UTC. It must stay the date written in Granted's start_date, and
    /// the coins there must stay the 75,000 that Gift lists.
    /// </summary>
    private static readonly DateTime Day = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
    private const string Granted = """{"success":true,"alreadyClaimed":false,"coins":75000,"premiumcoins":0,"loyaltypoints":0,"promo_id":"GIFT","start_date":"2026-03-01T00:00:00Z"}""";

    /// <summary>
    /// A null error means the strip is accepted. A gift needs something beneath it unless it stands
    /// alone in the last position, which is why "u|u|g" passes and the same gift in the middle
    /// fails. The last tile of any other slot must be an unlimited, untimed offer, so that the slot
    /// can't run empty.
    /// </summary>
    [Theory]
    [InlineData("g l u", null)]
    [InlineData("g u g", "Gift can be placed only on top for any position!")]
    [InlineData("u|u|g|u|u", "Gift can be single only on last position!")]
    [InlineData("u|u|g", null)]
    [InlineData("u o", "Only Unlimited offer can be ordered as last in any position! OneTime")]
    [InlineData("u l", "Only Unlimited offer can be ordered as last in any position! Limited")]
    [InlineData("u t", "Timed offer can not be ordered as last in any position!")]
    public void Every_slot_ends_in_an_offer_that_never_runs_out(string slots, string? error)
    {
        using var rig = new StoreRig();
        var logs = LogManager.sharedManager;

        // Slots split by '|', tiles by ' ': g gift, u unlimited, l limited, o one-time, t timed (all small).
        var packs = slots.Split('|').SelectMany((slot, position) => slot.Split(' ').Select((kind, order) => Pack(kind, position, order))).ToList();
        var store = Open(rig, packs, T);
        rig.Host.RunFrames(2);

        var shown = store.GetPackagesOnView().Count(p => p.Object.ActiveSelf);
        // An accepted strip shows one tile for each position, however many packs are stacked
        // there: "g l u" shows 1 and "u|u|g" shows 3. One broken slot hides the whole strip, so
        // "u|u|g|u|u" shows 0, not 4.
        Assert.Equal(error == null ? packs.Cast<BundledPackData>().Select(p => p.Position).Distinct().Count() : 0, shown);
        if (error != null)
        {
            Assert.Contains(logs.getRecentLogs(), l => l.message.Contains(error, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Block size 2 has a template for one, two or three items, block size 1 for a single item
    /// only, and block size 3 for none. An unsupported mix makes no tile and logs why.
    /// </summary>
    [Theory]
    [InlineData(2, 3, BundledStore.BIG_TRIPLE_OFFER, null)]
    [InlineData(2, 2, BundledStore.BIG_DOUBLE_OFFER, null)]
    [InlineData(2, 1, BundledStore.BIG_OFFER, null)]
    [InlineData(1, 1, BundledStore.SMALL_OFFER, null)]
    [InlineData(2, 4, null, "Offer with block size 2 and offer items amount = 4, not supported")]
    [InlineData(1, 2, null, "Offer with block size 1 and offer items amount = 2, not supported")]
    [InlineData(3, 1, null, "Offer with blocksize = 3, not supported")]
    public void An_offer_takes_the_template_of_its_size_and_items(int blockSize, int items, string? template, string? error)
    {
        using var rig = new StoreRig();
        // Four types are enough for the largest row; Take would silently stop at four if a row
        // asked for more.
        var types = new[] { eRewardedItemType.Coins, eRewardedItemType.Gems, eRewardedItemType.LoyaltyPoints, eRewardedItemType.SecondChance };
        var offer = new BundledPackOfferData("offer", "com.frelvik.coinpack5", 4.99, 0, 0, blockSize, T);
        offer.ItemsStructs.AddRange(types.Take(items).Select(t => new BundledStoreOfferItemStruct(t, 100, "1", 0)));
        var store = Open(rig, [offer], T);

        // Looks through all slots, since only one pack was given: no tile gives null, and more
        // than one makes SingleOrDefault throw.
        var tile = store.m_PositionToPackageStructure.SelectMany(s => s).SingleOrDefault();
        // The template is recognised by the start of the tile's object name. Single throws if two
        // prefab names fit, so no prefab's name may begin with the full name of another that is
        // used here.
        Assert.Equal(template, tile == null ? null : store.m_BundledItemsPrefabs.Single(p => tile.Object.Name.StartsWith(p.Name, StringComparison.Ordinal)).Name);
        if (error != null)
        {
            Assert.Contains(LogManager.sharedManager.getRecentLogs(), l => l.message.EndsWith(error, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The countdown starts at the first opening and runs while the store is closed: 600 - 100 =
    /// 500 and 600 - 599 = 1. At exactly 600 the offer is already over, and null stands for its
    /// absence.
    /// </summary>
    [Theory]
    [InlineData(100, 500L)]
    [InlineData(599, 1L)]
    [InlineData(600, null)]
    [InlineData(900, null)]
    public void A_triggered_offer_counts_down_on_the_server_clock_across_openings(int later, long? left)
    {
        using var rig = new StoreRig();
        var first = Open(rig, [Timed("flash", triggered: true, 600), Pack("u", 0, 1)], T);
        Assert.Equal(600, ((BundledTimedOffer)first.GetPackageOnView("flash")!).DurationInSeconds);
        first.Object.Destroy();
        rig.Host.RunFrames(1);

        // The new pack again says 600 seconds, so a smaller number can only come from what the
        // first opening saved.
        var again = Open(rig, [Timed("flash", triggered: true, 600), Pack("u", 0, 1)], T.AddSeconds(later));

        // The cast gives null when the tile is missing, which matches the rows where the time has
        // run out; the unlimited pack of order 1 then takes the slot.
        Assert.Equal(left, (again.GetPackageOnView("flash") as BundledTimedOffer)?.DurationInSeconds);
        Assert.Equal(left == null ? "u" : "flash", again.GetPackagesOnView().Single().Id);
    }

    [Fact]
    public void An_offer_not_triggered_shows_its_whole_time_at_every_opening()
    {
        using var rig = new StoreRig();
        Open(rig, [Timed("hour", triggered: false, 3600), Pack("u", 0, 1)], T).Object.Destroy();
        rig.Host.RunFrames(1);

        // Half the hour has passed, yet the tile must show 3600 and not 1800: without the
        // triggered flag no start time is carried to the next opening.
        var again = Open(rig, [Timed("hour", triggered: false, 3600), Pack("u", 0, 1)], T.AddSeconds(1800));

        Assert.Equal(3600, ((BundledTimedOffer)again.GetPackageOnView("hour")!).DurationInSeconds);
    }

    [Fact]
    public void The_collected_gift_is_told_once_replaced_and_not_shown_again_for_its_day()
    {
        using var rig = new StoreRig();
        var store = Open(rig, [Gift(Day), Pack("u", 0, 1)], T);
        var claims = new List<string>();
        store.OnPackageClaimed += p => claims.Add(p.Id);
        var balance = rig.Scene.Player.getBalance();

        store.GetPackageOnView("GIFT")!.OnButtonClicked();
        rig.Answer(Granted);

        // The claim is reported exactly once, and only after the server's grant has been answered.
        Assert.Equal(["GIFT"], claims);
        Assert.Equal(balance + 75_000, rig.Scene.Player.getBalance());
        Assert.Equal("u", store.GetPackagesOnView().Single().Id);
        // The saved day is what keeps the gift away at the next opening, so its text form must be
        // the one GiftDateText gives.
        Assert.Equal(BundledStore.GiftDateText(Day), store.loadData(BundledStore.GIFT_COLLECTED_FOR_DATE_KEY));
        store.Object.Destroy();
        rig.Host.RunFrames(1);

        Assert.Equal(["u"], Open(rig, [Gift(Day), Pack("u", 0, 1)], T).GetPackagesOnView().Select(p => p.Id));
        // A gift dated one day later doesn't match the saved day and is shown, which proves that
        // the block is for the day and not for the pack's id.
        Assert.Equal(["GIFT"], Open(rig, [Gift(Day.AddDays(1)), Pack("u", 0, 1)], T.AddDays(1)).GetPackagesOnView().Select(p => p.Id));
    }

    [Fact]
    public void A_gift_without_an_answer_stays_to_claim_again()
    {
        using var rig = new StoreRig();
        var store = Open(rig, [Gift(Day), Pack("u", 0, 1)], T);
        var gift = store.GetPackageOnView("GIFT")!;

        gift.OnButtonClicked();
        rig.Answer("""{"error":"busy"}""", 503);

        // The very same tile must remain, not a rebuilt one, with its button active so that the
        // player can tap again.
        Assert.Same(gift, store.GetPackageOnView("GIFT"));
        Assert.True(gift.Button!.Object.ActiveSelf);
    }

    [Fact]
    public void A_limited_offer_stays_until_its_last_purchase_then_gives_way()
    {
        using var rig = new StoreRig();
        var limited = (BundledPackOfferData)Pack("l", 0, 0);
        // Both numbers are set because Pack gives a single offer left and no maximum, while the
        // counter's text needs the two.
        limited.OffersCount = 2;
        limited.MaxOffersAmount = 2;
        var store = Open(rig, [limited, Pack("u", 0, 1)], T);
        var bought = new List<CoinPackData>();
        store.onStorePurchase = (pack, _) => bought.Add(pack);

        Buy(rig, store, "l");
        // After one purchase of two the offer keeps its slot and only its counter changes; the
        // second purchase brings up the unlimited pack below it.
        Assert.Equal(("l", "1/2"), (store.GetPackagesOnView().Single().Id, ((BundledOffer)store.GetPackageOnView("l")!).m_Counter!.m_Text!.Text));
        Buy(rig, store, "l");

        Assert.Equal("u", store.GetPackagesOnView().Single().Id);
        Assert.Equal([limited, limited], bought);
    }

    [Fact]
    public void An_unlimited_offer_bought_more_than_once_is_still_shown()
    {
        using var rig = new StoreRig();
        var unlimited = (BundledPackOfferData)Pack("u", 0, 0);
        // The value the store service works out for a pack bought five times, 1 - 5. The count
        // must not hide an unlimited offer.
        unlimited.OffersCount = -4;

        Assert.Equal(["u"], Open(rig, [unlimited], T).GetPackagesOnView().Select(p => p.Id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_connection_returns_the_timers_follow_the_server_s_clock(bool answered)
    {
        using var rig = new StoreRig();
        var store = Open(rig, [Timed("flash", triggered: true, 600), Pack("u", 0, 1)], T);

        // Coming back online makes the store ask for the server's time, and the loading screen
        // stays up until an answer of either kind arrives.
        store.OnConnectionStateChanged(Frelvik.Game.Kernel.Network.eInternetConnectionState.Connected);
        Assert.True(rig.LoadingShown);
        // The field name is read from the configuration, as the store's own reading of the answer
        // depends on it; the time is sent as Unix milliseconds.
        var field = Frelvik.Game.Kernel.Config.GameConfig.Required.SERVER_HOST_REQUESTS_CONFIGURATION.ServerDateTimeFieldName;
        var later = new DateTimeOffset(T.AddSeconds(200)).ToUnixTimeMilliseconds();
        rig.Answer(answered ? "{\"" + field + "\":" + later + "}" : "{}", answered ? 200 : 500);

        Assert.False(rig.LoadingShown);
        // An answer 200 seconds on leaves 600 - 200 = 400. A failed one must close the loading
        // screen and leave the timer at 600.
        Assert.Equal(answered ? 400 : 600, ((BundledTimedOffer)store.GetPackageOnView("flash")!).DurationInSeconds);
    }

    /// <summary>
    /// The tap only starts the purchase. Billing has to deliver it, and frames have to run, before
    /// the tiles can be checked.
    /// </summary>
    private static void Buy(StoreRig rig, BundledStore store, string id)
    {
        store.GetPackageOnView(id)!.OnButtonClicked();
        rig.Scene.Billing.Deliver();
        rig.Host.RunFrames(2);
    }

    private static BundledStore Open(StoreRig rig, List<CoinPackData> packs, DateTime serverTime)
    {
        // Templates must be registered before one can be instantiated by name. This runs at each
        // opening, so registering again on the same engine has to work.
        BundledStoreTemplates.Register(rig.Host.Engine);
        var store = rig.Host.Engine.Templates.Instantiate(BundledStore.TEMPLATE_NAME, BundledStore.TemplateName)!.Get<BundledStore>()!;
        // OfType drops any pack that isn't an IBundledPackData without a word, so a new kind of
        // test pack must implement it to appear. serverTime is the clock the store starts from.
        store.initialize("lobby", rig.Scene.Player, null, [.. packs.OfType<IBundledPackData>()], serverTime, null);
        return store;
    }

    /// <summary>
    /// Position 0 and order 0 put the gift on top of the unlimited pack that the tests add with
    /// order 1.
    /// </summary>
    private static BundledPackGiftData Gift(DateTime day)
    {
        var gift = new BundledPackGiftData("GIFT", "GIFT", 0, 0, 1, day);
        gift.ItemsStructs.Add(new RewardedItemStruct(eRewardedItemType.Coins, 75_000));
        return gift;
    }

    private static BundledPackOfferData Timed(string id, bool triggered, long seconds)
    {
        // Starts from an unlimited pack, so the offer can leave the slot only by its time and not
        // by its count.
        var offer = (BundledPackOfferData)Pack("u", 0, 0, id);
        offer.IsTimed = true;
        offer.IsTimedTriggered = triggered;
        offer.DurationInSeconds = seconds;
        return offer;
    }

    /// <summary>
    /// Without an id the kind letter becomes the id, so packs of one kind in different slots share
    /// it; pass an id when a test looks a tile up. A gift ignores the id given and is always
    /// "GIFT".
    /// </summary>
    private static CoinPackData Pack(string kind, int position, int order, string? id = null)
    {
        if (kind == "g")
        {
            var gift = new BundledPackGiftData("GIFT", "GIFT", position, order, 1, Day);
            gift.ItemsStructs.Add(new RewardedItemStruct(eRewardedItemType.Coins, 75_000));
            return gift;
        }

        var offer = new BundledPackOfferData(id ?? kind, "com.frelvik.coinpack5", 4.99, position, order, 1, T);
        offer.ItemsStructs.Add(new BundledStoreOfferItemStruct(eRewardedItemType.Coins, 300_000, "2", 0));
        offer.OffersCount = 1;
        // A "t" pack falls through to UnLimited, so the "u t" row is refused for its timer and not
        // for its counter.
        offer.OfferCounterType = kind switch
        {
            "l" => eOfferCounterType.Limited,
            "o" => eOfferCounterType.OneTime,
            _ => eOfferCounterType.UnLimited,
        };
        if (kind == "t")
        {
            offer.IsTimed = true;
            offer.DurationInSeconds = 600;
        }

        return offer;
    }
}
