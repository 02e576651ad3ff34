/*
 * Follows a store request from Ask to the screen or the failure it ends in, and then through
 * closing, cancelling and discounts. A StoreRig stands for the running game: Ask makes the
 * request, Answer feeds the server's reply, and the rig keeps the screens handed back in Answers.
 * The manager is reached through the static StoreRig.Manager, so a test creates its rig first and
 * disposes it at the end. The shared collection keeps these tests from running in parallel with
 * others that use the same statics.
 */
using Frelvik.Game.App.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;

namespace Frelvik.Game.Tests.Store;

/// <summary>Opening the store through the manager: the wait behind the loading screen, its failures, the close and the discounts.</summary>
[Collection(GameStatics.Name)]
public sealed class CoinStoreManagerTests
{
    [Fact]
    public void A_request_before_the_catalogue_waits_behind_please_wait_and_opens_when_the_reply_arrives()
    {
        using var rig = new StoreRig();
        rig.Ask();

        Assert.True(rig.LoadingShown);
        Assert.Equal(LoadingManager.COIN_STORE_TEMPLATE_NAME + "(Clone)", rig.Scene.Loading.loadingScreenObject!.Name);
        Assert.Equal("Please Wait", rig.Scene.Loading.loadingScreen!.LoadingText);
        Assert.Equal(30f, rig.Scene.Loading.loadingScreen.timeout);
        // No answer is given while the request waits; the caller hears back only when the store is
        // open.
        Assert.Empty(rig.Answers);
        Assert.True(RigWaits());

        rig.Answer(StoreRig.Regular);

        var screen = Assert.IsType<CoinStoreScreen>(Assert.Single(rig.Answers));
        Assert.False(rig.LoadingShown);
        Assert.True(StoreRig.Manager.isCoinStoreOpen && StoreRig.Manager.canStoreBeDsiplayed && !RigWaits());
        Assert.Same(screen, StoreRig.Manager.coinStore);
        Assert.EndsWith("getcoinstore.php", rig.Transport.Requests.Single().Url, StringComparison.Ordinal);
        // The event of the store type comes before the general one, and the comparison holds that
        // order.
        Assert.Equal(["Opened Regular Coin Store", "Opened Coin Store"], rig.Events);
    }

    [Fact]
    public void Asking_while_the_store_is_open_answers_with_no_screen_and_changes_nothing()
    {
        using var rig = new StoreRig();
        var screen = rig.OpenStore();
        var requests = rig.Transport.Requests.Count;

        rig.Ask();

        // The second request is still answered, but with null, so a caller must be ready for an
        // answer without a screen.
        Assert.Equal([screen, null], rig.Answers);
        Assert.Same(screen, StoreRig.Manager.coinStore);
        Assert.Equal(requests, rig.Transport.Requests.Count);
        Assert.False(rig.LoadingShown);
    }

    [Theory]
    [InlineData(eCoinStoreServiceType.Regular, false)]
    [InlineData(eCoinStoreServiceType.FullyOnline, true)]
    public void Once_the_data_is_ready_the_plain_store_opens_at_once_and_a_bundled_one_reloads_every_time(eCoinStoreServiceType type, bool reloads)
    {
        using var rig = new StoreRig(v => v.coinStoreConfiguration.coinStoreServiceType = type);
        // The store is closed right after opening, because a request made while it is open would
        // be answered with null and prove nothing about reloading.
        rig.OpenStore(type == eCoinStoreServiceType.FullyOnline ? """{"storeType":"REGULAR_STORE_TYPE","packs":[],"storeData":{}}""" : StoreRig.Regular).onClose();
        rig.Host.RunFrames(2);
        var requests = rig.Transport.Requests.Count;

        rig.Ask();

        // The plain store answers the second request at once: two answers and no new web request.
        // The FullyOnline one sends another request and shows the loading screen again, so its
        // answers stay at one until a reply comes.
        Assert.Equal(reloads, rig.LoadingShown);
        Assert.Equal(reloads ? requests + 1 : requests, rig.Transport.Requests.Count);
        Assert.Equal(reloads ? 1 : 2, rig.Answers.Count);
    }

    /// <summary>
    /// Status 0 marks the row that gets no reply and runs into the timeout. The third row is a 200
    /// that carries a sale id but no storeType, and it is reported just like the server error; an
    /// unknown storeType gets its own message.
    /// </summary>
    public static TheoryData<string, int, string> Failures => new()
    {
        // reply (none: never answered), status → the message reported
        { "", 0, "store loading timed out" },
        { """{"error":"internal"}""", 500, "failed getting response from daily sale" },
        { """{"saleid":"S-1"}""", 200, "failed getting response from daily sale" },
        { """{"storeType":"SPINNING_STORE_TYPE","saleid":"S-1"}""", 200, "store type not supported: SPINNING_STORE_TYPE" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_wait_reports_the_error_and_ends_with_the_connection_alert(string reply, int status, string message)
    {
        using var rig = new StoreRig();
        rig.Ask();
        if (status == 0)
        {
            // The loading screen is still up after 295 frames and gone by 305, which brackets the
            // moment the wait gives up.
            rig.Host.RunFrames(295);
            Assert.True(rig.LoadingShown);
            rig.Host.RunFrames(10);
        }
        else
        {
            rig.Answer(reply, status);
        }

        Assert.False(rig.LoadingShown);
        Assert.True(rig.AlertShown(CoinStoreManager.CONNECT_ALERT_NAME));
        Assert.Empty(rig.Answers);
        // The failure must also end the wait, or the manager would keep a request that nothing
        // will answer.
        Assert.False(StoreRig.Manager.isCoinStoreOpen || RigWaits());
        var report = Assert.Single(rig.Scene.Analytics.Reported, r => r.EventTag == CoinStoreManager.STORE_RELATED_ERROR_EVENT);
        Assert.Equal(message, report.Parameters["Message"]);
        Assert.True(report.Parameters.ContainsKey("level"));
    }

    [Theory]
    [InlineData(true, "AdManager.showPromotion(Store Closed)")]
    [InlineData(false, "AdManager.showPromotion(Store Closed Without Buying) AdManager.showPromotion(Store Closed)")]
    public void Closing_the_store_shows_the_closing_placements(bool bought, string placements)
    {
        using var rig = new StoreRig();
        var screen = rig.OpenStore();
        var closes = new List<string>();
        screen.onCoinStoreClosed += () => closes.Add("opener");
        // The buy button is pressed in both cases, so only a delivered purchase, not the press,
        // keeps back the "Store Closed Without Buying" placement.
        screen.onBuy();
        if (bought)
        {
            rig.Scene.Billing.Deliver();
        }

        // Clearing here drops calls recorded while the store opened, so only those of the close
        // are compared.
        StubCalls.Clear();
        screen.onClose();
        // A second close must do nothing: the placements and the opener's handler are expected
        // once.
        screen.onClose();

        Assert.Equal(placements, string.Join(' ', StubCalls.Calls.Where(c => c.StartsWith("AdManager.showPromotion", StringComparison.Ordinal))));
        Assert.Equal(["opener"], closes);
        Assert.False(StoreRig.Manager.isCoinStoreOpen);
        Assert.Null(StoreRig.Manager.coinStore);
        Assert.Null(screen.onStorePurchase);
    }

    [Fact]
    public void A_store_destroyed_with_its_stage_counts_as_closed_and_the_next_request_opens_again()
    {
        using var rig = new StoreRig();
        var screen = rig.OpenStore();
        var closes = 0;
        screen.onCoinStoreClosed += () => closes++;

        // The object is destroyed without onClose, as happens when the stage goes away. The
        // manager must still raise onCoinStoreClosed once and clear its open flag, otherwise the
        // next request would get null instead of a new screen.
        screen.Object.Destroy();
        rig.Host.RunFrames(2);
        rig.Ask();

        Assert.Equal(1, closes);
        Assert.True(StoreRig.Manager.isCoinStoreOpen);
        Assert.IsType<CoinStoreScreen>(rig.Answers[^1]);
        Assert.NotSame(screen, rig.Answers[^1]);
    }

    [Fact]
    public void A_cancel_while_the_store_is_open_shows_the_cancelled_placement_and_none_after_it_closed()
    {
        using var rig = new StoreRig();
        var screen = rig.OpenStore();
        StubCalls.Clear();

        // One cancel arrives while the store is open and one after it closed; the single placement
        // must come from the first.
        rig.Scene.Billing.Cancel();
        screen.onClose();
        rig.Scene.Billing.Cancel();

        Assert.Single(StubCalls.Calls, c => c == "AdManager.showPromotion(Purchase Cancelled)");
    }

    [Fact]
    public void Every_change_of_sale_id_removes_the_discounts_except_the_first_id()
    {
        using var rig = new StoreRig();
        var manager = StoreRig.Manager;
        var coinPack = manager.coinStoreService.getAvailableCoinPackById("coinpack5")!;
        var premiumPack = manager.coinStoreService.getAvailablePremiumPackById("coinpack5")!;

        // One call discounts both packs that share the short id: 75,000 coins at 20% become
        // 90,000, and 20 premium coins at 50% become 30.
        manager.ApplyDiscount("coinpack5", "D-1", 20, 50);
        Assert.Equal((90_000L, 30L), (coinPack.totalCoins, premiumPack.totalPremiumCoins));
        // The first sale id leaves discounts alone, and so does setting the same id again. Only
        // the step from S-1 to S-2 removes them and brings back 75,000 and 20.
        manager.coinStoreSaleId = "S-1";
        Assert.Equal("D-1", coinPack.discountId);
        manager.coinStoreSaleId = "S-1";
        Assert.Equal("D-1", coinPack.discountId);

        manager.coinStoreSaleId = "S-2";

        Assert.Equal(("N/A", 75_000L, "N/A", 20L), (coinPack.discountId, coinPack.totalCoins, premiumPack.discountId, premiumPack.totalPremiumCoins));
    }

    [Fact]
    public void A_discount_for_an_unknown_pack_is_logged_and_changes_nothing()
    {
        using var rig = new StoreRig();
        // ToList reads the totals now; a lazy query would run only in the assertion and compare
        // the later values with themselves.
        var before = StoreRig.Manager.coinStoreService.availablePacks.Select(p => p.totalCoins).ToList();

        StoreRig.Manager.ApplyDiscount("coinpack77", "D-1", 20, 50);

        Assert.Equal(before, StoreRig.Manager.coinStoreService.availablePacks.Select(p => p.totalCoins));
        Assert.All(StoreRig.Manager.coinStoreService.availablePacks, p => Assert.Equal("N/A", p.discountId));
        Assert.Contains(LogManager.sharedManager.getRecentLogs(), l => l.message.Contains("could not find pack by item id:coinpack77", StringComparison.Ordinal));
    }

    /// <summary>
    /// Holds only while the flag is set and the request is kept, so it turns false as soon as
    /// either is cleared.
    /// </summary>
    private static bool RigWaits() => StoreRig.Manager.waitingForStoreReady && StoreRig.Manager.storeOpenRequest is not null;
}
