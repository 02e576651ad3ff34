namespace Frelvik.Platform.Purchasing;

/// <summary>Why the store refused or abandoned a purchase. A store may also report a value outside these eight.</summary>
public enum StorePurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
