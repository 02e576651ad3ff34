/*
 * Adapts the billing manager to the interface the store screens use: events and purchases pass
 * straight to it, while the receipt check goes to PurchaseValidator, whose verdict is reduced to
 * two callbacks.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;

namespace Frelvik.Game.Store;

/// <summary>The store screens' billing: <see cref="BillingManager"/>'s purchases, events and the server's receipt check.</summary>
public sealed class BillingStorePort(BillingManager billing) : ICoinStoreBilling
{
    /// <summary>
    /// Handlers attach to the manager's own event, so they must be removed with the same delegate
    /// to stop being called.
    /// </summary>
    public event Action? OnPurchasedCancelled
    {
        add => billing.OnPurchasedCancelled += value;
        remove => billing.OnPurchasedCancelled -= value;
    }

    public event Action? OnPurchaseOccured
    {
        add => billing.OnPurchaseOccured += value;
        remove => billing.OnPurchaseOccured -= value;
    }

    public void Buy(string packID, Action<string, string> onBuyComplete)
    {
        ArgumentNullException.ThrowIfNull(onBuyComplete);
        // Only the product id and receipt are passed on; the item's transaction id is not.
        billing.Buy(packID, (item, receipt) => onBuyComplete(item.Id, receipt));
    }

    public void validatePurchase(Player player, CoinPackData pack, string reciept, Action onValidPurchase, Action onInvalidPurchase)
    {
        ArgumentNullException.ThrowIfNull(pack);
        PurchaseValidator.validatePurchase(player, pack.coinPackTag, pack.totalCoins, pack.price, reciept, verdict =>
        {
            // The revenue check follows a credit, so its receipt was validated before.
            if (verdict.IsValid)
            {
                onValidPurchase?.Invoke();
            }
            else if (verdict.Kind == PurchaseVerdictKind.Invalid)
            {
                // A verdict that is neither valid nor Invalid runs neither callback, so callers
                // must not wait on one.
                onInvalidPurchase?.Invoke();
            }
        });
    }
}
