using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Store;

/// <summary>
/// The bundled store's claimed gifts ("gift_claims"): one row per player and gift date, with what
/// the claim gave. A claim is made once however many requests race for it: the pair is unique, and
/// the insert and the read back are one write transaction; a repeat is answered with the first claim.
/// </summary>
internal static class GiftClaims
{
    private const string ClaimSql = "SELECT coins, premium_coins, loyalty_points FROM gift_claims WHERE player_id = $player AND gift_date = $date;";

    /// <summary>Claims the gift of <paramref name="giftDate"/> for <paramref name="playerId"/> with <paramref name="grant"/> unless claimed already; answers whether this call claimed it and what the claim gave.</summary>
    public static (bool Claimed, StoreGrant Grant) Claim(GameDatabase database, long playerId, string promoId, string giftDate, StoreGrant grant, long nowMs)
    {
        using (var connection = database.Connect())
        {
            if (Read(connection, playerId, giftDate) is { } known)
            {
                return (false, known);
            }
        }

        return database.Write(c =>
        {
            var inserted = c.Run(
                """
                INSERT INTO gift_claims (player_id, gift_date, promo_id, coins, premium_coins, loyalty_points, claimed_at_ms)
                VALUES ($player, $date, $promo, $coins, $premium, $loyalty, $now)
                ON CONFLICT (player_id, gift_date) DO NOTHING;
                """,
                ("$player", playerId),
                ("$date", giftDate),
                ("$promo", promoId),
                ("$coins", grant.Coins),
                ("$premium", grant.PremiumCoins),
                ("$loyalty", grant.LoyaltyPoints),
                ("$now", nowMs));
            var stored = Read(c, playerId, giftDate) ?? throw new InvalidOperationException("a claimed gift is missing right after its insert");
            return (inserted == 1, stored);
        });
    }

    /// <summary>What the claim of <paramref name="playerId"/>'s gift of <paramref name="giftDate"/> gave; none when not claimed.</summary>
    public static StoreGrant? Find(GameDatabase database, long playerId, string giftDate)
    {
        using var connection = database.Connect();
        return Read(connection, playerId, giftDate);
    }

    /// <summary>The gift dates <paramref name="playerId"/> has claimed.</summary>
    public static HashSet<string> ClaimedDates(SqliteConnection connection, long playerId)
    {
        var dates = new HashSet<string>(StringComparer.Ordinal);
        using var command = connection.Command("SELECT gift_date FROM gift_claims WHERE player_id = $player;", ("$player", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            dates.Add(reader.GetString(0));
        }

        return dates;
    }

    private static StoreGrant? Read(SqliteConnection connection, long playerId, string giftDate)
    {
        using var command = connection.Command(ClaimSql, ("$player", playerId), ("$date", giftDate));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new StoreGrant(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), null, BundledPack.GiftId) : null;
    }
}
