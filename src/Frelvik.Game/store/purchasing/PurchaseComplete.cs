namespace Frelvik.Game.Store.Purchasing;

/// <summary>The buyer's callback for a delivered purchase: the item and its receipt text.</summary>
public delegate void PurchaseComplete(IPurchasableItem item, string receipt);
