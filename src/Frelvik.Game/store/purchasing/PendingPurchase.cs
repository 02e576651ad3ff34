namespace Frelvik.Game.Store.Purchasing;

/// <summary>A delivered purchase not yet settled by a verdict: its transaction, product, receipt and the pack as bought (null until known).</summary>
public sealed record PendingPurchase(string TransactionId, string ProductId, string Receipt, PackSnapshot? Pack);
