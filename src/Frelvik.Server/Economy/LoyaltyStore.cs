using Frelvik.Server.Identity;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Economy;

/// <summary>Each player's last reported loyalty points and tier, and the loyalty reset the player was last told about.</summary>
internal static class LoyaltyStore
{
    public static void SaveReport(GameDatabase database, PlayerIdentity player, long points, long? tierNumber, long nowMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(database);
        database.Write(connection => connection.Run(
            "INSERT INTO loyalty_data (player_id, loyalty_pts, loyalty_tier_index, updated_at_ms) VALUES ($player, $points, $tier, $now) "
            + "ON CONFLICT (player_id) DO UPDATE SET loyalty_pts = excluded.loyalty_pts, loyalty_tier_index = excluded.loyalty_tier_index, updated_at_ms = excluded.updated_at_ms;",
            ("$player", player.PlayerId),
            ("$points", points),
            ("$tier", tierNumber),
            ("$now", nowMilliseconds)));
    }

    /// <summary>The player's last reported points; 0 before any report.</summary>
    public static long LastPoints(GameDatabase database, PlayerIdentity player)
    {
        using var connection = database.Connect();
        return connection.Scalar("SELECT loyalty_pts FROM loyalty_data WHERE player_id = $player;", ("$player", player.PlayerId)) is long points ? points : 0;
    }

    /// <summary>
    /// True exactly once per player and reset: records <paramref name="reset"/> as told when it
    /// was not yet. A player already told is seen by a read alone, so the steady case takes no write.
    /// </summary>
    public static bool TakeReset(GameDatabase database, PlayerIdentity player, string reset, long nowMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(database);
        using (var reader = database.Connect())
        {
            if (ToldReset(reader, player) == reset)
            {
                return false;
            }
        }

        return database.Write(connection =>
        {
            // Read again under the write turn: a request of the same player may have told it meanwhile.
            if (ToldReset(connection, player) == reset)
            {
                return false;
            }

            connection.Run(
                "INSERT INTO loyalty_resets (player_id, reset_key, told_at_ms) VALUES ($player, $reset, $now) "
                + "ON CONFLICT (player_id) DO UPDATE SET reset_key = excluded.reset_key, told_at_ms = excluded.told_at_ms;",
                ("$player", player.PlayerId),
                ("$reset", reset),
                ("$now", nowMilliseconds));
            return true;
        });
    }

    private static string? ToldReset(SqliteConnection connection, PlayerIdentity player) =>
        connection.Scalar("SELECT reset_key FROM loyalty_resets WHERE player_id = $player;", ("$player", player.PlayerId)) as string;
}
