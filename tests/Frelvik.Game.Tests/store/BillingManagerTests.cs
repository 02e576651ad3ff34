/*
 * Sends purchases through rig.Billing.Buy and follows them from the store's delivery to a credit,
 * a rejection or a wait. The script given to BillingRig decides the store's outcome; on a delivery
 * the buyer's callback runs and may claim the purchase with Hold, after which Credit, Reject or
 * Release settles it or hands it back. A delivery nobody holds goes to the receipt check, which
 * takes its answers from the rig.Checks.Verdicts queue, so a verdict is queued before the check
 * that needs it. The tests compare the balance, Billing.PendingPurchases and the store's
 * Unconfirmed list, and time moves as the rig runs frames.
 */
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;
using Frelvik.Platform.Purchasing;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// Buying through the billing manager against the scripted store, on the whole game offline: what
/// the buyer and the player see for each store outcome, and that every delivered purchase is
/// credited once, and only on a valid verdict.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BillingManagerTests
{
    /// <summary>
    /// Store script, then the events in the order they are heard, then the alert's text, with null
    /// for no alert. Four failure reasons lead to the store settings message; the others, including
    /// Unknown and the bare number 99, lead to the connection message. Whatever the script, the
    /// outcome has to land between 0.4 and 0.6 seconds, because the test looks at both moments.
    /// </summary>
    public static TheoryData<string, string, string?> StoreOutcomes => new()
    {
        { "approve:0.5", "delivered occurred", null },
        { "cancel", "cancelled", null },
        { "fail:PaymentDeclined", "", BillingManager.STORE_SETTINGS_ERROR_MESSAGE },
        { "fail:ProductUnavailable", "", BillingManager.STORE_SETTINGS_ERROR_MESSAGE },
        { "fail:PurchasingUnavailable", "", BillingManager.STORE_SETTINGS_ERROR_MESSAGE },
        { "fail:SignatureInvalid", "", BillingManager.STORE_SETTINGS_ERROR_MESSAGE },
        { "fail:DuplicateTransaction", "", BillingManager.INTERNET_CONNECTION_ERROR },
        { "fail:ExistingPurchasePending", "", BillingManager.INTERNET_CONNECTION_ERROR },
        { "fail:Unknown", "", BillingManager.INTERNET_CONNECTION_ERROR },
        { "fail:99", "", BillingManager.INTERNET_CONNECTION_ERROR },
    };

    [Theory]
    [MemberData(nameof(StoreOutcomes))]
    public void Each_store_outcome_reaches_the_buyer_the_events_or_the_purchase_alert(string script, string events, string? alert)
    {
        using var rig = new BillingRig(script);
        var seen = new List<string>();
        rig.Billing.OnPurchaseOccured += () => seen.Add("occurred");
        rig.Billing.OnPurchasedCancelled += () => seen.Add("cancelled");

        rig.Billing.Buy(BillingRig.Pack5, (item, receipt) =>
        {
            // A failed assertion in here throws before "delivered" is noted, so the comparison of
            // events below fails even if the exception does not reach the test.
            Assert.Equal(BillingRig.Pack5, item.Id);
            Assert.NotNull(StoreReceipt.Verify(App.AppRig.ReceiptKey, receipt));
            seen.Add("delivered");
        });
        rig.Seconds(0.4);
        Assert.Empty(seen);
        rig.Seconds(0.2);

        Assert.Equal(events, string.Join(" ", seen));
        Assert.Equal(alert, DialogManager.sharedManager.getDialog(DialogManager.PURCHASE_ALERT)?.message);
        Assert.Equal(alert == null ? 0 : 1, rig.BillerErrors.Count);
        // Nobody credits the delivered purchase in this test, so the store must still list it as
        // unconfirmed.
        Assert.Equal(events.StartsWith("delivered", StringComparison.Ordinal) ? 1 : 0, rig.Rig.Purchases.Unconfirmed.Count);
    }

    [Theory]
    [InlineData("valid", 75_000, 1, false)]
    [InlineData("invalid", 0, 0, false)]
    [InlineData("no answer (5xx, 401, silence)", 0, 0, true)]
    [InlineData("no answer, then valid on the retry", 75_000, 1, false)]
    [InlineData("valid, then a late valid answer", 75_000, 1, false)]
    [InlineData("valid, then the store delivers it again", 75_000, 1, false)]
    [InlineData("road ended, retry valid, then the road's late valid answer", 75_000, 1, false)]
    public void A_purchase_is_credited_once_and_only_on_a_valid_verdict(string road, long coins, int purchases, bool stillPending)
    {
        using var rig = new BillingRig("approve:0");
        var owner = new SceneObject("StoreScreen").Add<ScreenStandIn>();
        var pack = rig.Catalogue.Packs[BillingRig.Pack5];
        IPurchasableItem? bought = null;
        rig.Billing.Buy(BillingRig.Pack5, (item, _) =>
        {
            bought = item;
            // Holding the purchase ties it to the screen object. While that owner lives and has
            // not released it, the manager leaves the receipt check alone, as the empty call list
            // a second later shows.
            Assert.True(rig.Billing.Hold(item.TransactionId, pack, owner));
        });
        rig.Seconds(0.1);
        Assert.NotNull(bought);
        var transaction = bought.TransactionId;
        var before = rig.Balance;
        // The history starts at 3 purchases and 10 spent, so the checks at the end see what was
        // added and not just a total that is no longer zero.
        var history = rig.Rig.Root.player!.PurchasesHistory = new Frelvik.Game.Players.Data.PurchasesHistory { NumberOfPurchasesGlobal = 3, PurchasesTotalSpent = 10 };
        Assert.Single(rig.Billing.PendingPurchases);
        rig.Seconds(1);
        Assert.Empty(rig.Checks.Calls);

        switch (road)
        {
            case "valid":
                Assert.Equal(CreditResult.Credited, rig.Billing.Credit(transaction, Granted(pack)));
                break;
            case "invalid":
                rig.Billing.Reject(transaction);
                break;
            case "no answer (5xx, 401, silence)":
                rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.NoAnswer);
                // Release gives the purchase back to the manager, which asks the receipt check
                // itself within the second that follows. Without an answer the purchase stays
                // pending and unconfirmed.
                rig.Billing.Release(transaction);
                rig.Seconds(1);
                Assert.Single(rig.Checks.Calls);
                break;
            case "no answer, then valid on the retry":
                rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.NoAnswer);
                rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.Valid);
                rig.Billing.Release(transaction);
                // The first check goes unanswered and the retry is due 30 seconds later. At 29
                // seconds there is still one call and no credit; at 31 the second call has been
                // made and takes the Valid verdict.
                rig.Seconds(29);
                Assert.Equal(before, rig.Balance);
                Assert.Single(rig.Checks.Calls);
                rig.Seconds(2);
                Assert.Equal(2, rig.Checks.Calls.Count);
                break;
            case "valid, then a late valid answer":
                Assert.Equal(CreditResult.Credited, rig.Billing.Credit(transaction, Granted(pack)));
                Assert.Equal(CreditResult.AlreadyCredited, rig.Billing.Credit(transaction, Granted(pack)));
                break;
            case "valid, then the store delivers it again":
                Assert.Equal(CreditResult.Credited, rig.Billing.Credit(transaction, Granted(pack)));
                // A buyer is waiting (for a product the store does not sell) when the old purchase comes back.
                var delivered = 0;
                rig.Billing.Buy("com.pelmorax.frelvikparty.coinpack99", (_, _) => delivered++);
                ((IStoreListener)Purchaser.Slot.Value).ProcessPurchase(new StoreDelivery(transaction, bought.Id, bought.receipt));
                // The transaction is already credited, so its second delivery must be settled
                // without running the callback of a buyer who waits for something else.
                Assert.Equal(0, delivered);
                break;
            default:
                rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.Valid);
                // Destroying the owner ends its road without a call to Release. The manager then
                // checks and credits the purchase on its own, so the answer that the screen's road
                // brings afterwards finds it already credited.
                owner.Object.Destroy();
                rig.Seconds(0.1);
                Assert.Single(rig.Checks.Calls);
                Assert.Equal(CreditResult.AlreadyCredited, rig.Billing.Credit(transaction, Granted(pack)));
                break;
        }

        rig.Seconds(1);
        // For a valid road this means 75,000 coins more, 3 + 1 = 4 purchases and 10 + 4.99 = 14.99
        // spent, however often the answer or the delivery came. A rejected purchase adds nothing,
        // yet it too leaves both the pending list and the store's unconfirmed list.
        Assert.Equal(before + coins, rig.Balance);
        Assert.Equal(3 + purchases, history.NumberOfPurchasesGlobal);
        Assert.Equal(10 + (purchases * 4.99), history.PurchasesTotalSpent, 6);
        Assert.Equal(stillPending ? 1 : 0, rig.Billing.PendingPurchases.Count);
        Assert.Equal(stillPending ? [transaction] : [], rig.Rig.Purchases.Unconfirmed);
        Assert.Equal(coins > 0, BillingManager.IsCredited(transaction));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_credit_adds_what_the_verdict_granted_with_its_loyalty_points_and_the_pending_record_keeps_the_pack_as_bought(bool valid)
    {
        using var rig = new BillingRig("approve:0");
        var owner = new SceneObject("StoreScreen").Add<ScreenStandIn>();
        var pack = rig.Catalogue.Packs[BillingRig.Pack5];
        IPurchasableItem? bought = null;
        rig.Billing.Buy(BillingRig.Pack5, (item, _) =>
        {
            bought = item;
            Assert.True(rig.Billing.Hold(item.TransactionId, pack, owner));
        });
        rig.Seconds(0.1);
        Assert.NotNull(bought);
        var player = rig.Rig.Root.player!;
        var (coins, premium, points) = (rig.Balance, rig.Premium, player.getLoyaltyPointsAmount());

        // The record a restart checks again is the pack as bought, whatever a verdict grants later.
        Assert.Equal(pack, rig.Billing.PendingPurchases.Single().Pack);
        // An invalid verdict passed to Credit adds nothing and does not settle the purchase, so
        // the Credit or Reject below still finds it pending.
        Assert.Equal(CreditResult.NotCredited, rig.Billing.Credit(bought.TransactionId, PurchaseVerdict.Invalid));
        if (valid)
        {
            // These amounts differ from the pack's 75,000 coins on purpose of the check: a credit
            // computed from the pack instead of the verdict would fail the comparison below.
            Assert.Equal(CreditResult.Credited, rig.Billing.Credit(bought.TransactionId, PurchaseVerdict.Granted(90_000, 7, 500)));
        }
        else
        {
            rig.Billing.Reject(bought.TransactionId);
        }

        rig.Seconds(1);
        Assert.Equal(valid ? (coins + 90_000, premium + 7, points + 500) : (coins, premium, points), (rig.Balance, rig.Premium, player.getLoyaltyPointsAmount()));
        Assert.Empty(rig.Billing.PendingPurchases);
        Assert.Equal(valid, BillingManager.IsCredited(bought.TransactionId));
    }

    [Fact]
    public void Unanswered_checks_come_back_after_30_seconds_doubling_to_10_minutes_one_request_at_a_time()
    {
        using var rig = new BillingRig("approve:0");
        // One frame is to count as one second, so 2,400 frames make 40 minutes. The cap on the
        // time step has to be raised as well, or it could cut the long frames short.
        rig.Rig.Host.Engine.Time.MaximumDeltaTime = 1;
        rig.Rig.Host.FrameSeconds = 1;
        rig.Billing.Buy(BillingRig.Pack5, (_, _) => { });
        rig.Rig.Host.RunFrames(2);
        // No verdict is queued yet, so this check stays open until Answer is called.
        Assert.Single(rig.Checks.Calls);

        // The first check is still waiting: the second purchase is not asked about meanwhile.
        rig.Billing.Buy(BillingRig.Pack6, (_, _) => { });
        rig.Rig.Host.RunFrames(100);
        Assert.Single(rig.Checks.Calls);
        var answered = rig.Rig.Host.Engine.Time.UnscaledTime;
        rig.Checks.Answer(PurchaseVerdictKind.NoAnswer);
        // Enough unanswered verdicts for the retries of both packs, so that no later check is left
        // open and blocks the ones behind it.
        for (var i = 0; i < 40; i++)
        {
            rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.NoAnswer);
        }

        rig.Rig.Host.RunFrames(2400);

        // The first wait runs from the answer, not from the request, which stayed open for about
        // 100 seconds; so the answer's time replaces the first call. Differences between
        // neighbours then give the waits: 30 doubles up to 480, and the next, 960, is held at 600.
        // The seven add up to 2,130 seconds, inside the 2,400 run.
        List<double> pack5 = [answered, .. rig.Checks.Calls.Where(c => c.Pack.ProductId == BillingRig.Pack5).Skip(1).Select(c => c.Time)];
        Assert.Equal([30, 60, 120, 240, 480, 600, 600], pack5.Zip(pack5.Skip(1), (a, b) => Math.Round(b - a)).Take(7));
        Assert.Equal(2, rig.Billing.PendingPurchases.Count);
        Assert.Equal(2, rig.Rig.Purchases.Unconfirmed.Count);
    }

    [Fact]
    public void A_delivery_no_screen_takes_is_recovered_with_the_catalogue_pack_credited_and_reported()
    {
        using var rig = new BillingRig("approve:0");
        var recovered = new List<PackSnapshot>();
        rig.Billing.OnPurchaseRecovered += recovered.Add;
        rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.Valid);
        var before = rig.Balance;

        // The callback takes the delivery without holding or crediting it, which leaves the
        // manager to find the pack in the catalogue and ask for the verdict queued above.
        rig.Billing.Buy(BillingRig.Pack5, (_, _) => { });
        rig.Seconds(0.2);

        Assert.Equal(before + 75_000, rig.Balance);
        Assert.Equal(20, rig.Premium);
        Assert.Equal([rig.Catalogue.Packs[BillingRig.Pack5]], recovered);
        Assert.Equal([$"{BillingRig.Pack5} COINSTORE COIN_STORE sale-7"], rig.Catalogue.Reports);
        Assert.Empty(rig.Rig.Purchases.Unconfirmed);
    }

    [Fact]
    public void A_delivery_whose_pack_nobody_knows_stays_pending_unconfirmed_and_unchecked()
    {
        using var rig = new BillingRig("approve:0");
        // With an empty catalogue the product id leads to no pack. The purchase is then recorded
        // with a null pack and not checked, while the store keeps it unconfirmed.
        rig.Catalogue.Packs.Clear();

        rig.Billing.Buy(BillingRig.Pack5, (_, _) => { });
        rig.Seconds(1);

        Assert.Empty(rig.Checks.Calls);
        Assert.Null(Assert.Single(rig.Billing.PendingPurchases).Pack);
        Assert.Single(rig.Rig.Purchases.Unconfirmed);
    }

    // "coinpack5" is both the 75,000-coin pack and the 20-gem pack. A gem pack noted for a purchase
    // that a screen's road took, or that was cancelled or refused, must not decide a later delivery
    // of the product that no screen holds.
    [Theory]
    [InlineData("approve:0")]
    [InlineData("cancel:0")]
    [InlineData("fail:PaymentDeclined:0")]
    public void A_noted_pack_is_forgotten_once_its_purchase_was_taken_or_failed(string script)
    {
        // The coin store's own catalogue replaces the rig's, because it is the one whose lookup
        // depends on the packs noted in CoinStoreManager.
        using var rig = new BillingRig(script, configure: r => r.Billing.Catalogue = new CoinStoreBillingCatalogue());
        var owner = new SceneObject("StoreScreen").Add<ScreenStandIn>();
        var gems = CoinStoreManager.instance.getPremiumCoinPacks().Single(p => p.coinPackTag == BillingRig.Pack5);
        CoinStoreManager.instance.noteBuying(gems);
        // Proves that the note was written, so that the empty value after the purchase means it
        // was removed.
        Assert.NotEqual(string.Empty, PlayerPreferencesWriter.GetString(CoinStoreManager.PACKS_BEING_BOUGHT_KEY));

        // The callback runs for the approved script alone; in the cancelled and refused cases the
        // note has to be cleared without it.
        rig.Billing.Buy(BillingRig.Pack5, (item, _) => Assert.True(rig.Billing.Hold(item.TransactionId, CoinStoreBillingCatalogue.Snapshot(gems, null), owner)));
        rig.Seconds(0.2);

        Assert.Equal(string.Empty, PlayerPreferencesWriter.GetString(CoinStoreManager.PACKS_BEING_BOUGHT_KEY));
        // With the note gone the shared product id resolves to the coin pack. A leftover note
        // would bring back the gem pack here.
        var later = rig.Billing.Catalogue.FindCoinPack(BillingRig.Pack5);
        Assert.Equal((75_000L, 0L), (later!.TotalCoins, later.TotalPremiumCoins));
    }

    [Fact]
    public void A_buyer_that_fails_inside_the_delivery_leaves_nothing_recorded_and_the_store_keeps_the_purchase()
    {
        using var rig = new BillingRig("approve:0");
        var occurred = 0;
        rig.Billing.OnPurchaseOccured += () => occurred++;
        var pack = rig.Catalogue.Packs[BillingRig.Pack5];
        var owner = new SceneObject("StoreScreen").Add<ScreenStandIn>();

        rig.Billing.Buy(BillingRig.Pack5, (item, _) =>
        {
            // Holding before the throw puts a pending record in place, so the test shows that the
            // failure undoes it in memory and in the stored preferences alike.
            rig.Billing.Hold(item.TransactionId, pack, owner);
            throw new InvalidOperationException("the screen broke");
        });
        rig.Seconds(1);

        Assert.Empty(rig.Billing.PendingPurchases);
        Assert.Equal(string.Empty, PlayerPreferencesWriter.GetString(BillingManager.PENDING_PURCHASES_KEY));
        Assert.Single(rig.Rig.Purchases.Unconfirmed);
        Assert.Equal(0, occurred);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_credit_inside_the_delivery_commits_with_it_and_the_store_hears_only_after_the_commit(bool buyerFailsAfterwards)
    {
        using var rig = new BillingRig("approve:0");
        var before = rig.Balance;
        // Starts as true so that the test also fails if the callback, or the line that reads the
        // store's list, is not reached.
        var confirmedInside = true;

        rig.Billing.Buy(BillingRig.Pack5, (item, _) =>
        {
            Assert.Equal(CreditResult.Credited, rig.Billing.Credit(item.TransactionId, Granted(rig.Catalogue.Packs[BillingRig.Pack5])));
            confirmedInside = rig.Rig.Purchases.Unconfirmed.Count == 0;
            if (buyerFailsAfterwards)
            {
                throw new InvalidOperationException("the screen broke after crediting");
            }
        });
        rig.Seconds(0.1);

        Assert.False(confirmedInside);
        // Credit has already returned Credited when the buyer throws, yet the coins must be taken
        // back with the rest of the delivery, leaving the purchase with the store.
        Assert.Equal(buyerFailsAfterwards ? before : before + 75_000, rig.Balance);
        Assert.Equal(buyerFailsAfterwards ? 1 : 0, rig.Rig.Purchases.Unconfirmed.Count);
        Assert.Empty(rig.Billing.PendingPurchases);
    }

    [Fact]
    public void A_credit_the_disk_cannot_keep_yet_is_not_confirmed_so_the_store_delivers_it_again()
    {
        var disk = new Frelvik.Game.Tests.App.FullDiskStore();
        using var rig = new BillingRig("approve:0", disk);
        var owner = new SceneObject("StoreScreen").Add<ScreenStandIn>();
        var pack = rig.Catalogue.Packs[BillingRig.Pack5];
        IPurchasableItem? bought = null;
        rig.Billing.Buy(BillingRig.Pack5, (item, _) =>
        {
            bought = item;
            Assert.True(rig.Billing.Hold(item.TransactionId, pack, owner));
        });
        rig.Seconds(0.1);
        Assert.NotNull(bought);

        // The disk fills up after the hold, so the delivery itself was recorded normally and the
        // credit is the first change that cannot be written.
        disk.Full = true;
        Assert.Equal(CreditResult.Credited, rig.Billing.Credit(bought.TransactionId, Granted(pack)));
        rig.Seconds(1);

        // Credited in memory and queued for the disk, but the store still holds the purchase.
        Assert.Equal([bought.TransactionId], rig.Rig.Purchases.Unconfirmed);
        Assert.Empty(rig.Billing.PendingPurchases);
    }

    /// <summary>
    /// A valid verdict built from the pack as bought. The test that needs other amounts calls
    /// PurchaseVerdict.Granted itself.
    /// </summary>
    private static PurchaseVerdict Granted(PackSnapshot pack) => ScriptedReceiptCheck.Of(PurchaseVerdictKind.Valid, pack);
}
