namespace Frelvik.Game.Store.Purchasing;

/// <summary>The in-app purchasing operations the billing manager uses.</summary>
public interface IPurchaser
{
    /// <summary>True when the store lists the product (initialising first when it has not started).</summary>
    bool hasItem(string itemID);

    /// <summary>Failures: the reason and the product's store id.</summary>
    Action<KVPurchaseFailureReason, string>? onPurchaseFailed { get; set; }

    /// <summary>
    /// Takes every delivery. While it is set the purchaser hands deliveries only to it; it calls the
    /// buyer's callback itself. Every delivery stays pending in the store until <see cref="ConfirmPurchase"/>.
    /// </summary>
    PurchaseDelivered? onPurchaseDelivered { get; set; }

    /// <summary>Buys the consumable <paramref name="item"/>; a delivery goes to <paramref name="onPurchaseComplete"/> (replacing any earlier callback).</summary>
    void BuyConsumable(string item, PurchaseComplete onPurchaseComplete);

    /// <summary>Tells the store the purchase is settled, so it stops delivering it.</summary>
    void ConfirmPurchase(string transactionId);
}
