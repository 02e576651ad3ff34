namespace Frelvik.Platform.Purchasing;

/// <summary>What the app tells the store about a delivered purchase.</summary>
public enum StoreAnswer
{
    /// <summary>Consumed: the store forgets the purchase.</summary>
    Complete,

    /// <summary>Kept: the store delivers it again at every start until <see cref="IStorePlatform.ConfirmPendingPurchase"/>.</summary>
    Pending,
}
