using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Store;

/// <summary>
/// The granted purchases ("purchases"): one row per store transaction, owned by the player who
/// first had it validated, with what it gave (coins, premium coins, loyalty points) and the served
/// offer it was bought as. Granting is idempotent and safe under concurrency: the transaction id is
/// unique, and the insert and the read back of its owner and grant are one write transaction.
/// </summary>
internal static class PurchaseLedger
{
    private const string GrantSql =
        "SELECT player_id, coins, premium_coins, loyalty_points, offer_id FROM purchases WHERE transaction_id = $transaction;";

    /// <summary>
    /// Grants the transaction to <paramref name="playerId"/> unless it is granted already. Answers
    /// the player that owns it now, whether this call made the grant, and what the grant gave: for a
    /// transaction granted before, what was granted then (a row an older server wrote, without
    /// amounts, answers <paramref name="grant"/>). A transaction seen before is answered from a read,
    /// without a write.
    /// </summary>
    public static (long Owner, bool Granted, StoreGrant Grant) Grant(GameDatabase database, long playerId, string transaction, string product, long priceCents, long nowMs, StoreGrant grant)
    {
        using (var connection = database.Connect())
        {
            if (Read(connection, transaction, grant) is { } known)
            {
                return (known.Owner, false, known.Grant);
            }
        }

        return database.Write(c =>
        {
            var inserted = c.Run(
                """
                INSERT INTO purchases (player_id, price_cents, purchased_at_ms, transaction_id, product_id, offer_id, coins, premium_coins, loyalty_points)
                VALUES ($player, $cents, $now, $transaction, $product, $offer, $coins, $premium, $loyalty)
                ON CONFLICT (transaction_id) DO NOTHING;
                """,
                ("$player", playerId),
                ("$cents", priceCents),
                ("$now", nowMs),
                ("$transaction", transaction),
                ("$product", product),
                ("$offer", grant.OfferId),
                ("$coins", grant.Coins),
                ("$premium", grant.PremiumCoins),
                ("$loyalty", grant.LoyaltyPoints));
            var stored = Read(c, transaction, grant)
                ?? throw new InvalidOperationException("a granted purchase is missing right after its insert");
            return (stored.Owner, inserted == 1, stored.Grant);
        });
    }

    /// <summary>How many times <paramref name="playerId"/> bought each served offer, by offer id.</summary>
    public static Dictionary<string, long> OfferCounts(SqliteConnection connection, long playerId)
    {
        var counts = new Dictionary<string, long>(StringComparer.Ordinal);
        using var command = connection.Command(
            "SELECT offer_id, COUNT(*) FROM purchases WHERE player_id = $player AND offer_id IS NOT NULL GROUP BY offer_id;",
            ("$player", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            counts[reader.GetString(0)] = reader.GetInt64(1);
        }

        return counts;
    }

    private static (long Owner, StoreGrant Grant)? Read(SqliteConnection connection, string transaction, StoreGrant fallback)
    {
        using var command = connection.Command(GrantSql, ("$transaction", transaction));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        var owner = reader.GetInt64(0);
        if (reader.IsDBNull(1))
        {
            return (owner, fallback);
        }

        var offer = reader.IsDBNull(4) ? null : reader.GetString(4);
        return (owner, new StoreGrant(reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), offer, fallback.SaleId));
    }
}
