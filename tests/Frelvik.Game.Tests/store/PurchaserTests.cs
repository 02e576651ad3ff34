/*
 * Checks the purchaser from two sides. The static parts, ProductDefinitions and getFailureReason,
 * are called directly with their inputs. The rest runs through a BillingRig whose script sets how
 * the store behaves, with Seconds moving its time on so that delayed answers can arrive.
 */
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Purchasing;

namespace Frelvik.Game.Tests.Store;

/// <summary>The products the purchaser registers, how it names store failures, and what it tells its callers.</summary>
[Collection(GameStatics.Name)]
public sealed class PurchaserTests
{
    /// <summary>
    /// Columns: number of coin packs, suffixes for Google Play only, and the expected groups. A
    /// suffix is joined to "coinpack", so "vip" gives coinpackvip.
    /// </summary>
    public static TheoryData<int, string[], string> Registrations => new()
    {
        { 6, [], "coinpack1 coinpack2 coinpack3 coinpack4 coinpack5 coinpack6 (AmazonApps AppleAppStore GooglePlay)" },
        { 8, ["7b", "vip"], "coinpack1 coinpack2 coinpack3 coinpack4 coinpack5 coinpack6 coinpack7 coinpack8 (AmazonApps AppleAppStore GooglePlay) coinpack7b coinpackvip (GooglePlay)" },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void Coin_packs_register_in_every_store_and_the_android_suffixes_in_google_play_only(int packs, string[] android, string expected)
    {
        var definitions = Purchaser.ProductDefinitions("frelvikparty", packs, android);

        Assert.All(definitions, d => Assert.StartsWith("com.pelmorax.frelvikparty.", d.Id, StringComparison.Ordinal));
        // Store names are sorted so that their order in a definition does not matter. GroupBy
        // keeps the order of first appearance, so the expected text also fixes the order of
        // registration.
        var groups = definitions.GroupBy(d => string.Join(" ", d.Stores.Order(StringComparer.Ordinal)))
            .Select(g => string.Join(" ", g.Select(d => d.Id["com.pelmorax.frelvikparty.".Length..])) + $" ({g.Key})");
        Assert.Equal(expected, string.Join(" ", groups));
    }

    /// <summary>
    /// The casts of 8 and −1 stand for values outside the named failures; they must map to Unknown
    /// and not throw.
    /// </summary>
    [Theory]
    [InlineData(StorePurchaseFailure.PurchasingUnavailable, KVPurchaseFailureReason.PurchasingUnavailable)]
    [InlineData(StorePurchaseFailure.ExistingPurchasePending, KVPurchaseFailureReason.ExistingPurchasePending)]
    [InlineData(StorePurchaseFailure.ProductUnavailable, KVPurchaseFailureReason.ProductUnavailable)]
    [InlineData(StorePurchaseFailure.SignatureInvalid, KVPurchaseFailureReason.SignatureInvalid)]
    [InlineData(StorePurchaseFailure.UserCancelled, KVPurchaseFailureReason.UserCancelled)]
    [InlineData(StorePurchaseFailure.PaymentDeclined, KVPurchaseFailureReason.PaymentDeclined)]
    [InlineData(StorePurchaseFailure.DuplicateTransaction, KVPurchaseFailureReason.DuplicateTransaction)]
    [InlineData(StorePurchaseFailure.Unknown, KVPurchaseFailureReason.Unknown)]
    [InlineData((StorePurchaseFailure)8, KVPurchaseFailureReason.Unknown)]
    [InlineData((StorePurchaseFailure)(-1), KVPurchaseFailureReason.Unknown)]
    public void Each_store_failure_has_its_reason_and_any_other_value_is_unknown(StorePurchaseFailure store, KVPurchaseFailureReason reason) =>
        Assert.Equal(reason, Purchaser.getFailureReason(store));

    /// <summary>
    /// Listed and available are separate things: a product marked unavailable is still known, while
    /// one off the list is not. After a failed start even a normally listed pack is unknown.
    /// </summary>
    [Theory]
    [InlineData("approve", BillingRig.Pack5, true)]
    [InlineData("unavailable:" + BillingRig.Pack5, BillingRig.Pack5, true)]
    [InlineData("unlist:" + BillingRig.Pack5, BillingRig.Pack5, false)]
    [InlineData("approve", "com.pelmorax.frelvikparty.coinpack7", false)]
    [InlineData("init-fail:AppNotKnown", BillingRig.Pack5, false)]
    public void The_store_knows_only_listed_products_and_nothing_before_it_started(string script, string product, bool known)
    {
        using var rig = new BillingRig(script);

        Assert.Equal(known, rig.Billing.hasItem(product));
    }

    [Theory]
    [InlineData("unlist:" + BillingRig.Pack5)]
    [InlineData("unavailable:" + BillingRig.Pack5)]
    [InlineData("init-fail:PurchasingUnavailable")]
    public void A_buy_the_store_cannot_take_tells_the_caller_nothing(string script)
    {
        using var rig = new BillingRig(script);
        // Cancel, failure and delivery all write to the same list, so one empty check covers the
        // three ways a caller could hear back.
        var heard = new List<string>();
        rig.Billing.OnPurchasedCancelled += () => heard.Add("cancelled");
        Purchaser.Slot.Value.onPurchaseFailed += (reason, _) => heard.Add(reason.ToString());

        rig.Billing.Buy(BillingRig.Pack5, (_, _) => heard.Add("delivered"));
        // Gives a late answer time to arrive before the silence is checked.
        rig.Seconds(1);

        Assert.Empty(heard);
        Assert.Equal(0, rig.PurchaseFailureReports);
    }

    [Fact]
    public void Two_buys_before_the_first_delivery_both_reach_the_second_callback()
    {
        using var rig = new BillingRig("approve:0.5");
        var first = new List<string>();
        var second = new List<string>();

        rig.Billing.Buy(BillingRig.Pack5, (item, _) => first.Add(item.Id));
        // Placed before any time has passed, so the first purchase is still open. This callback
        // takes the place of the first one and receives both deliveries.
        rig.Billing.Buy(BillingRig.Pack6, (item, _) => second.Add(item.Id));
        rig.Seconds(1);

        Assert.Empty(first);
        // Sorted before comparing, so the order in which the two deliveries arrive is not part of
        // the rule.
        Assert.Equal([BillingRig.Pack5, BillingRig.Pack6], second.Order());
    }
}
