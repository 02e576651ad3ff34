/*
 * Turns one credited purchase into analytics, advertising and push-messaging reports.
 * ReportPurchase sends the purchase event first, whatever a later receipt check says, then reaches
 * ReportRevenue directly or through the billing's valid-receipt callback. Neither method credits
 * coins or updates the history, so the caller must do both first or the lifetime totals miss this
 * purchase.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.Store;

public sealed partial class CoinStoreManager
{
    public const string PURCHASE_EVENT = "PURCHASE";
    public const string REVENUE_AT_ONCE_APP_ID = "frelvikparty";

    /// <summary>
    /// Reports a purchase its caller has already credited and counted: the event counter, the
    /// "PURCHASE" event with the pack's totals, then the revenue reports: at once in the
    /// "frelvikparty" build, elsewhere only after the server answers the receipt valid once more.
    /// </summary>
    public static void ReportPurchase(Player player, CoinPackData pack, string? reciept, string? source, string? placement, string? saleId)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(pack);
        player.increaseEventCounter();
        // Numbers are written in the invariant culture, so a price of 4.99 stays "4.99" on a
        // device whose language writes "4,99".
        var parameters = new List<KeyValuePair<string, string?>>
        {
            new("packID", pack.coinPackTag),
            new("coins", pack.totalCoins.ToString(CultureInfo.InvariantCulture)),
            new("dollars", pack.price.ToString(CultureInfo.InvariantCulture)),
            new("premiumcoins", pack.totalPremiumCoins.ToString(CultureInfo.InvariantCulture)),
            new("discountId", pack.discountId),
            new("reciept", reciept),
            new("source", source),
            new("placement", placement),
            new("saleid", saleId),
            new(Reporter.TIER, player.getBalanceTier().ToString(CultureInfo.InvariantCulture)),
        };
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(PURCHASE_EVENT, Reporter.makeStandardReportWithParameters(player, parameters));

        // The match is exact and case-sensitive; with no config loaded the id is null, so the
        // purchase takes the receipt-check path.
        if (string.Equals(GameConfig.data?.APP_ID, REVENUE_AT_ONCE_APP_ID, StringComparison.Ordinal))
        {
            ReportRevenue(player, pack, source);
            return;
        }

        // Without billing the revenue reports are skipped and not queued, though the purchase
        // event has already gone out.
        if (CoinStoreBilling.Slot.ValueOrNull is not { } billing)
        {
            LogManager.sharedManager.LogError("CoinStoreManager: no receipt check to confirm revenue of " + pack);
            return;
        }

        // A null receipt is sent as an empty string. An invalid verdict does nothing, and no
        // verdict means no revenue report.
        billing.validatePurchase(player, pack, reciept ?? string.Empty, () => ReportRevenue(player, pack, source), static () => { });
    }

    private static void ReportRevenue(Player player, CoinPackData pack, string? source)
    {
        // Read when the report runs, so purchases counted while the receipt was being checked are
        // included. After packs of 5 and 10, the second report sends price 10 but a lifetime value
        // of 15; a missing history gives zeros.
        var history = player.PurchasesHistory;
        RemoteOddsControl.RequestServerOddsForMachine(player, eRemoteOddsRequestPlacement.PURCHASE, pack.price, LogManager.sharedManager.EngineLog);
        AdjustAnalyticsManager.Slot.ValueOrNull?.ReportPurchase(pack.price, history);
        FirebaseAnalyticsManager.LogPurchaseEvent(source ?? string.Empty, pack.price, pack.totalCoins);
        FirebaseAnalyticsManager.SetLifetimeValueProperty(history?.PurchasesTotalSpent ?? 0);
        OneSignalHelper.SendOutcome("Purchase", pack.price);
        OneSignalHelper.SendTag("ltv", (history?.PurchasesTotalSpent ?? 0).ToString(CultureInfo.InvariantCulture));
        OneSignalHelper.SendTag("number_of_purchases_global", (history?.NumberOfPurchasesGlobal ?? 0).ToString(CultureInfo.InvariantCulture));
        OneSignalHelper.SendTag("number_of_purchases_daily", (history?.NumberOfPurchasesDaily ?? 0).ToString(CultureInfo.InvariantCulture));
    }
}
