namespace Frelvik.Game.Store.Purchasing;

/// <summary>The delivered purchase as the purchaser hands it on.</summary>
public sealed record StorePurchasingItem(string Id, string receipt, string TransactionId) : IPurchasableItem;
