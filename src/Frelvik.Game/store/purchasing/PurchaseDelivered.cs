namespace Frelvik.Game.Store.Purchasing;

/// <summary>
/// Every delivery the purchaser receives, with the buyer's callback held at that moment (null when
/// nobody bought in this run: an earlier run's purchase coming back).
/// </summary>
public delegate void PurchaseDelivered(IPurchasableItem item, PurchaseComplete? buyerCallback);
