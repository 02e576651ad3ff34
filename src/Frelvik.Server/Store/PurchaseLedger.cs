using Frelvik.Server.Storage;

namespace Frelvik.Server.Store;

/// <summary>
/// The granted purchases ("purchases"): one row per store transaction, owned by the player who
/// first had it validated. Granting is idempotent and safe under concurrency: the transaction id
/// is unique, and the insert and the owner's read back are one write transaction.
/// </summary>
internal static class PurchaseLedger
{
    private const string OwnerSql = "SELECT player_id FROM purchases WHERE transaction_id = $transaction;";

    /// <summary>
    /// Grants the transaction to <paramref name="playerId"/> unless it is granted already. Answers
    /// the player that owns it now and whether this call made the grant. A transaction seen before
    /// is answered from a read, without a write.
    /// </summary>
    public static (long Owner, bool Granted) Grant(GameDatabase database, long playerId, string transaction, string product, long priceCents, long nowMs)
    {
        using (var connection = database.Connect())
        {
            if (connection.Scalar(OwnerSql, ("$transaction", transaction)) is long known)
            {
                return (known, false);
            }
        }

        return database.Write(c =>
        {
            var inserted = c.Run(
                """
                INSERT INTO purchases (player_id, price_cents, purchased_at_ms, transaction_id, product_id)
                VALUES ($player, $cents, $now, $transaction, $product)
                ON CONFLICT (transaction_id) DO NOTHING;
                """,
                ("$player", playerId),
                ("$cents", priceCents),
                ("$now", nowMs),
                ("$transaction", transaction),
                ("$product", product));
            var owner = c.Scalar(OwnerSql, ("$transaction", transaction)) as long?
                ?? throw new InvalidOperationException("a granted purchase is missing right after its insert");
            return (owner, inserted == 1);
        });
    }
}
