/*
 * Turns store callbacks into short strings, in call order, so that a test can compare a run with a
 * plain list.
 */
using Frelvik.Platform.Purchasing;

namespace Frelvik.Platform.Tests.Purchasing;

/// <summary>Writes down what the store reports, answering deliveries as told.</summary>
internal sealed class RecordingStoreListener : IStoreListener
{
    /// <summary>
    /// Returned for later deliveries too: Pending leaves a purchase unconfirmed, Complete finishes
    /// it.
    /// </summary>
    public StoreAnswer Answer { get; set; } = StoreAnswer.Pending;

    public List<string> Events { get; } = [];

    /// <summary>
    /// Keeps the delivery itself, since the event string omits the transaction id and receipt.
    /// </summary>
    public List<StoreDelivery> Deliveries { get; } = [];

    public void OnInitialized() => Events.Add("initialized");

    public void OnInitializeFailed(StoreInitFailure reason, string? message) => Events.Add("init failed " + reason);

    public StoreAnswer ProcessPurchase(StoreDelivery delivery)
    {
        Deliveries.Add(delivery);
        Events.Add("delivered " + delivery.ProductId);
        return Answer;
    }

    public void OnPurchaseFailed(string productId, StorePurchaseFailure reason) => Events.Add($"failed {productId} {reason}");
}
