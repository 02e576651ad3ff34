namespace Frelvik.Platform.Purchasing;

/// <summary>
/// The in-app purchasing store as the game sees it: register products and start, buy by product id,
/// confirm a purchase kept pending. Answers arrive through the <see cref="IStoreListener"/> on the loop
/// thread, never inside the call that caused them. Loop thread only.
/// </summary>
public interface IStorePlatform
{
    /// <summary>The products the store lists; empty until it started.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts the store with these products; the answer (and any unconfirmed purchase) goes to <paramref name="listener"/>.</summary>
    void Initialize(IReadOnlyList<StoreProductDefinition> products, IStoreListener listener);

    /// <summary>Starts the purchase of a listed product.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Forgets a purchase answered <see cref="StoreAnswer.Pending"/>; an unknown id is ignored.</summary>
    void ConfirmPendingPurchase(string transactionId);
}
