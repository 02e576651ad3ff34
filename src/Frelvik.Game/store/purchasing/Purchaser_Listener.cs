/*
 * Receives the store's callbacks and turns them into purchaser state and game-side notifications.
 * InitializePurchasing parks the store in pendingStore before starting it; a successful start
 * promotes it to controller, which is what makes IsInitialized true. Deliveries go to
 * onPurchaseDelivered or, when that is unset, straight to the buyer's callback, and are answered
 * pending, so ConfirmPurchase has to follow. Failures are mapped to the game's own reasons first.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Purchasing;

namespace Frelvik.Game.Store.Purchasing;

public sealed partial class Purchaser
{
    /// <summary>
    /// Set before Initialize is called, so OnInitialized finds it even if the store answers within
    /// that call; ConfirmPurchase falls back to it while controller is null.
    /// </summary>
    private IStorePlatform? pendingStore;

    /// <summary>The platform reason as the game's; a value outside the eight known is <see cref="KVPurchaseFailureReason.Unknown"/>.</summary>
    public static KVPurchaseFailureReason getFailureReason(StorePurchaseFailure reason) => reason switch
    {
        StorePurchaseFailure.PurchasingUnavailable => KVPurchaseFailureReason.PurchasingUnavailable,
        StorePurchaseFailure.ExistingPurchasePending => KVPurchaseFailureReason.ExistingPurchasePending,
        StorePurchaseFailure.ProductUnavailable => KVPurchaseFailureReason.ProductUnavailable,
        StorePurchaseFailure.SignatureInvalid => KVPurchaseFailureReason.SignatureInvalid,
        StorePurchaseFailure.UserCancelled => KVPurchaseFailureReason.UserCancelled,
        StorePurchaseFailure.PaymentDeclined => KVPurchaseFailureReason.PaymentDeclined,
        StorePurchaseFailure.DuplicateTransaction => KVPurchaseFailureReason.DuplicateTransaction,
        _ => KVPurchaseFailureReason.Unknown,
    };

    void IStoreListener.OnInitialized()
    {
        LogManager.sharedManager.Log("IAP: OnInitialized: PASS");
        initialising = false;
        controller = pendingStore;
    }

    void IStoreListener.OnInitializeFailed(StoreInitFailure reason, string? message)
    {
        // With controller still null, clearing the flag lets a later InitializePurchasing, such as
        // the one in hasItem, try again.
        initialising = false;
        LogManager.sharedManager.Log("IAP: OnInitializeFailed InitializationFailureReason:" + reason + (message == null ? string.Empty : "-" + message));
    }

    StoreAnswer IStoreListener.ProcessPurchase(StoreDelivery delivery)
    {
        LogManager.sharedManager.Log($"IAP: ProcessPurchase: PASS. Product: '{delivery.ProductId}'");
        var item = new StorePurchasingItem(delivery.ProductId, delivery.Receipt, delivery.TransactionId);
        if (onPurchaseDelivered is { } deliveries)
        {
            // The handler is given the buyer's callback rather than having it invoked here as
            // well.
            deliveries(item, purchaseComplete);
        }
        else
        {
            purchaseComplete?.Invoke(item, item.receipt);
        }

        // Settled later, by a verdict on the receipt: the store keeps it until then.
        return StoreAnswer.Pending;
    }

    void IStoreListener.OnPurchaseFailed(string productId, StorePurchaseFailure reason)
    {
        onPurchaseFailed?.Invoke(getFailureReason(reason), productId);
        // An undefined enum value would print as a bare number, so it is logged as Unknown, like
        // the mapping's fallback.
        LogManager.sharedManager.Log($"IAP: OnPurchaseFailed: FAIL. Product: '{productId}', PurchaseFailureReason: {(Enum.IsDefined(reason) ? reason.ToString() : "Unknown")}");
    }
}
