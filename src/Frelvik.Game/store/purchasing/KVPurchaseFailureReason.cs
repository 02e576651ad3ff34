namespace Frelvik.Game.Store.Purchasing;

/// <summary>Why a purchase failed, as the game tells it apart.</summary>
public enum KVPurchaseFailureReason
{
    DuplicateTransaction = 0,
    ExistingPurchasePending = 1,
    PaymentDeclined = 2,
    ProductUnavailable = 3,
    PurchasingUnavailable = 4,
    SignatureInvalid = 5,
    UserCancelled = 6,
    Unknown = 7,
}
