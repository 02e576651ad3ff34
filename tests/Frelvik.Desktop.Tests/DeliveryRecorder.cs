using Frelvik.Platform.Purchasing;

namespace Frelvik.Desktop.Tests;

/// <summary>A store listener that keeps every delivery pending and fails the test on any failure.</summary>
internal sealed class DeliveryRecorder : IStoreListener
{
    public List<StoreDelivery> Delivered { get; } = [];

    public void OnInitialized()
    {
    }

    public void OnInitializeFailed(StoreInitFailure reason, string? message) => Assert.Fail("the store did not start: " + reason);

    public StoreAnswer ProcessPurchase(StoreDelivery delivery)
    {
        Delivered.Add(delivery);
        return StoreAnswer.Pending;
    }

    public void OnPurchaseFailed(string productId, StorePurchaseFailure reason) => Assert.Fail($"{productId} failed: {reason}");
}
