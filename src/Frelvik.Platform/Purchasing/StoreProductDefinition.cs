namespace Frelvik.Platform.Purchasing;

/// <summary>A consumable product the app registers, with the stores (by name) that sell it under that id.</summary>
public sealed record StoreProductDefinition(string Id, IReadOnlyList<string> Stores);
