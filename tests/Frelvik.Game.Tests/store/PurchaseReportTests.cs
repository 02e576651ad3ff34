/*
 * Sends purchases through CoinStoreManager.ReportPurchase on a StoreRig and reads what reached the
 * recorded analytics, push and outside services. The first test covers the purchase event itself.
 * The second covers the revenue reports, which go out at once for one app id and otherwise wait
 * for the valid answer of a second receipt check, which the test gives by hand.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.Tests.Store;

/// <summary>The purchase report: its fields in order, the event counter, and when the revenue reports follow.</summary>
[Collection(GameStatics.Name)]
public sealed class PurchaseReportTests
{
    /// <summary>
    /// The order and spelling, "reciept" included, are what the report must carry. tier_num stays
    /// last because the value check leaves out the final entry.
    /// </summary>
    private static readonly string[] Fields = ["packID", "coins", "dollars", "premiumcoins", "discountId", "reciept", "source", "placement", "saleid", "tier_num"];

    [Fact]
    public void The_purchase_event_carries_the_totals_after_the_standard_fields_in_order()
    {
        using var rig = new StoreRig();
        var pack = new CoinPackData("com.pelmorax.frelvikparty.coinpack5", 4.99, 25_000, 50_000, 7, 0);
        // The discount adds 20 percent to the coins and 50 percent to the premium coins: 25,000 +
        // 50,000 = 75,000 becomes 90,000, and 7 becomes 10.5, cut to 10.
        pack.ApplyDiscount("D-9", 20, 50);
        var counter = rig.Scene.Player.getEventCounter();

        CoinStoreManager.ReportPurchase(rig.Scene.Player, pack, "r-1", "REGULAR_COIN_STORE", "COIN_STORE", "S-1");

        var report = Assert.Single(rig.Scene.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT);
        // Takes only the last ten keys, so the standard fields may change in number as long as
        // they come first.
        Assert.Equal(Fields, report.Parameters.Keys.Skip(report.Parameters.Count - Fields.Length));
        Assert.Equal(
            ["com.pelmorax.frelvikparty.coinpack5", "90000", "4.99", "10", "D-9", "r-1", "REGULAR_COIN_STORE", "COIN_STORE", "S-1"],
            Fields[..^1].Select(f => report.Parameters[f]));
        Assert.Contains("level", report.Parameters.Keys);
        Assert.Equal(counter + 1, rig.Scene.Player.getEventCounter());
    }

    /// <summary>
    /// A null verdict means that the test leaves the second check unanswered. For otherapp that has
    /// to report no revenue, just like an invalid answer.
    /// </summary>
    [Theory]
    [InlineData("frelvikparty", null, true)]
    [InlineData("otherapp", true, true)]
    [InlineData("otherapp", false, false)]
    [InlineData("otherapp", null, false)]
    public void Revenue_follows_at_once_for_frelvikparty_and_elsewhere_only_after_a_valid_second_check(string appId, bool? verdict, bool revenue)
    {
        using var rig = new StoreRig(v => v.app_id = appId);
        var pack = new CoinPackData("com.pelmorax." + appId + ".coinpack6", 0.99, 5_000, 5_000, 0, 0);
        StubCalls.Clear();

        CoinStoreManager.ReportPurchase(rig.Scene.Player, pack, "r-1", "REGULAR_COIN_STORE", "COIN_STORE", "S-1");
        // Skipped for a null verdict; otherwise exactly one check must be waiting, and the test
        // runs its valid or invalid callback itself.
        if (verdict is { } valid)
        {
            var check = Assert.Single(rig.Scene.Billing.Checks);
            Assert.Equal(("com.pelmorax." + appId + ".coinpack6", "r-1"), (check.PackId, check.Receipt));
            (valid ? check.OnValid : check.OnInvalid)();
        }

        // For otherapp the check is requested in every row, answered or not; frelvikparty must not
        // ask for one.
        Assert.Equal(appId == "frelvikparty", rig.Scene.Billing.Checks.Count == 0);
        var expectedPushes = revenue
            ? new[]
            {
                "outcome(name=Purchase,value=0.99)", "tags(ltv=0)", "tags(number_of_purchases_global=0)", "tags(number_of_purchases_daily=0)",
            }
            : [];
        Assert.Equal(expectedPushes, rig.Push.Calls);
        // The purchase amount of 10000 is the pack's 5,000 + 5,000 coins.
        var expectedOutside = revenue
            ? new[]
            {
                "adjust track_event event_token=e1vxpn revenue=0.99 currency=USD",
                "firebase log_event name=PURCHASE text:purchase_source=REGULAR_COIN_STORE float:purchase_price=0.99 integer:purchase_amount=10000",
                "firebase log_event name=ecommerce_purchase float:value=0.99 text:currency=USD text:virtual_currency_name=coins text:purchase_source=REGULAR_COIN_STORE",
                "firebase user_property name=ltv value=0",
            }
            : [];
        // Start calls and user_id arguments are left out, so the comparison covers only the
        // revenue calls, in order.
        Assert.Equal(expectedOutside, rig.Scene.OutsideAnalyticsCalls.Recent.Where(c => c.Call != "start")
            .Select(c => string.Join(' ', [c.Service, c.Call, .. c.Arguments.Where(a => a.Key != "user_id").Select(a => a.Key + "=" + a.Value)])));
    }
}
