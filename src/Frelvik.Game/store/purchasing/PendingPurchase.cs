namespace Frelvik.Game.Store.Purchasing;

/// <summary>
/// A delivered purchase not yet settled by a verdict: its transaction, product, receipt, the pack as
/// bought (null until known) and how many receipt checks of it this settings store has sent (a
/// "validated before" answer is credited only when an earlier one may have had the grant).
/// </summary>
public sealed record PendingPurchase(string TransactionId, string ProductId, string Receipt, PackSnapshot? Pack, int ChecksSent = 0);
