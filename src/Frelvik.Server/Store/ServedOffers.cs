using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Store;

/// <summary>
/// The offers served to each player ("served_offers"): what a player was last shown of each offer
/// (the product it is bought as, its price in cents, its coins, premium coins and loyalty points and
/// its sale id), so that a purchase of the product at that price grants what the player was offered.
/// The bundled store records its offers here; other offer kinds may record theirs the same way.
/// </summary>
internal static class ServedOffers
{
    /// <summary>
    /// Records <paramref name="offers"/> for <paramref name="playerId"/>, replacing what was served
    /// before under the same offer ids. Read first: a player shown the same offers again takes no write.
    /// </summary>
    public static void Record(GameDatabase database, long playerId, IReadOnlyList<ServedOffer> offers, long nowMs)
    {
        if (offers.Count == 0)
        {
            return;
        }

        List<ServedOffer> changed;
        using (var connection = database.Connect())
        {
            var known = Read(connection, playerId).ToDictionary(o => o.OfferId, StringComparer.Ordinal);
            changed = [.. offers.Where(o => !known.TryGetValue(o.OfferId, out var before) || before != o)];
        }

        if (changed.Count == 0)
        {
            return;
        }

        database.Write(c =>
        {
            foreach (var offer in changed)
            {
                c.Run(
                    """
                    INSERT INTO served_offers (player_id, offer_id, product_id, price_cents, coins, premium_coins, loyalty_points, sale_id, served_at_ms)
                    VALUES ($player, $offer, $product, $cents, $coins, $premium, $loyalty, $sale, $now)
                    ON CONFLICT (player_id, offer_id) DO UPDATE SET product_id = excluded.product_id, price_cents = excluded.price_cents,
                        coins = excluded.coins, premium_coins = excluded.premium_coins, loyalty_points = excluded.loyalty_points,
                        sale_id = excluded.sale_id, served_at_ms = excluded.served_at_ms;
                    """,
                    ("$player", playerId),
                    ("$offer", offer.OfferId),
                    ("$product", offer.Product),
                    ("$cents", offer.PriceCents),
                    ("$coins", offer.Coins),
                    ("$premium", offer.PremiumCoins),
                    ("$loyalty", offer.LoyaltyPoints),
                    ("$sale", offer.SaleId),
                    ("$now", nowMs));
            }
        });
    }

    /// <summary>The offers served to <paramref name="playerId"/> that are bought as <paramref name="product"/> at <paramref name="priceCents"/>, the latest served first.</summary>
    public static List<ServedOffer> Selling(SqliteConnection connection, long playerId, string product, long priceCents)
    {
        using var command = connection.Command(
            """
            SELECT offer_id, product_id, price_cents, coins, premium_coins, loyalty_points, sale_id FROM served_offers
            WHERE player_id = $player AND product_id = $product AND price_cents = $cents ORDER BY served_at_ms DESC, offer_id;
            """,
            ("$player", playerId),
            ("$product", product),
            ("$cents", priceCents));
        return ReadAll(command);
    }

    private static List<ServedOffer> Read(SqliteConnection connection, long playerId)
    {
        using var command = connection.Command(
            "SELECT offer_id, product_id, price_cents, coins, premium_coins, loyalty_points, sale_id FROM served_offers WHERE player_id = $player;",
            ("$player", playerId));
        return ReadAll(command);
    }

    private static List<ServedOffer> ReadAll(SqliteCommand command)
    {
        var offers = new List<ServedOffer>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            offers.Add(new ServedOffer(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4), reader.GetInt64(5), reader.IsDBNull(6) ? null : reader.GetString(6)));
        }

        return offers;
    }
}
