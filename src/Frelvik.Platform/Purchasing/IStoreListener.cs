namespace Frelvik.Platform.Purchasing;

/// <summary>What the store reports to the app. Every call comes on the loop thread.</summary>
public interface IStoreListener
{
    /// <summary>The store started; its product list is readable.</summary>
    void OnInitialized();

    /// <summary>The store could not start; buys stay impossible until a new initialisation.</summary>
    void OnInitializeFailed(StoreInitFailure reason, string? message);

    /// <summary>
    /// A paid purchase (a new one, or one left unconfirmed by an earlier run). <see cref="StoreAnswer.Complete"/>
    /// consumes it; <see cref="StoreAnswer.Pending"/> keeps it until confirmed.
    /// </summary>
    StoreAnswer ProcessPurchase(StoreDelivery delivery);

    /// <summary>A purchase ended without payment.</summary>
    void OnPurchaseFailed(string productId, StorePurchaseFailure reason);
}
