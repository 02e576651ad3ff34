namespace Frelvik.Platform.Purchasing;

/// <summary>A paid purchase the store hands to the app: its transaction id, the product and the store's signed receipt (opaque to the app).</summary>
public sealed record StoreDelivery(string TransactionId, string ProductId, string Receipt);
