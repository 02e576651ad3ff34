namespace Frelvik.Platform.Purchasing;

/// <summary>A product the store lists after it started: its id, its price in dollars and whether it can be bought now.</summary>
public sealed record StoreProduct(string Id, decimal Price, bool AvailableToPurchase = true);
