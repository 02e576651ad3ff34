/*
 * Upserts a player's reported values into user_migrations with one statement run through
 * database.Write, so a player has one row at most.
 */
using Frelvik.Server.Http;
using Frelvik.Server.Identity;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Economy;

/// <summary>The earlier edition's values a returning player reported; a repeated report replaces the earlier one.</summary>
internal static class UserMigrationStore
{
    /// <summary>
    /// The values are stored as the form gives them, without comparing them to an earlier row. On a
    /// conflict of player_id the update sets all the other columns, so nothing of the former report
    /// is merged in: level 12 followed by level 10 leaves 10, and the time becomes that of the
    /// later report.
    /// </summary>
    public static void Save(GameDatabase database, PlayerIdentity player, FormFields form, long nowMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(database);
        database.Write(connection => connection.Run(
            "INSERT INTO user_migrations (player_id, level, balance, premium_balance, black_diamonds, old_device_id, fbid, reported_at_ms) "
            + "VALUES ($player, $level, $balance, $premium, $diamonds, $oldDevice, $fbid, $now) "
            + "ON CONFLICT (player_id) DO UPDATE SET level = excluded.level, balance = excluded.balance, premium_balance = excluded.premium_balance, "
            + "black_diamonds = excluded.black_diamonds, old_device_id = excluded.old_device_id, fbid = excluded.fbid, reported_at_ms = excluded.reported_at_ms;",
            ("$player", player.PlayerId),
            ("$level", form.GetLong("level")),
            ("$balance", form.GetLong("balance")),
            ("$premium", form.GetLong("premium_balance")),
            ("$diamonds", form.GetLong("black_diamonds")),
            ("$oldDevice", form.GetOrEmpty("old_device_id")),
            ("$fbid", form.GetOrEmpty("fbid")),
            ("$now", nowMilliseconds)));
    }
}
