using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Frelvik.Server.Identity;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Economy;

/// <summary>
/// Each player's last reported loyalty points and tier, and the loyalty reset the player was last
/// told about. Both are kept in memory per database once read or written (this class is their only
/// writer), so the app settings a player asks for again and again read neither from the file.
/// </summary>
internal static class LoyaltyStore
{
    private static readonly ConditionalWeakTable<GameDatabase, Known> KnownOf = [];

    public static void SaveReport(GameDatabase database, PlayerIdentity player, long points, long? tierNumber, long nowMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(player);
        var known = KnownOf.GetValue(database, _ => new Known());

        // A read that began before this write keeps its answer out of the memory (see LastPoints).
        Interlocked.Increment(ref known.PointsWrites);
        try
        {
            Report(database, player, points, tierNumber, nowMilliseconds);
        }
        catch
        {
            known.Points.TryRemove(player.PlayerId, out _);
            throw;
        }

        known.Points[player.PlayerId] = points;
    }

    private static void Report(GameDatabase database, PlayerIdentity player, long points, long? tierNumber, long nowMilliseconds)
    {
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
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(player);
        var known = KnownOf.GetValue(database, _ => new Known());
        if (known.Points.TryGetValue(player.PlayerId, out var kept))
        {
            return kept;
        }

        var writes = Volatile.Read(ref known.PointsWrites);
        long points;
        using (var connection = database.Connect())
        {
            points = connection.Scalar("SELECT loyalty_pts FROM loyalty_data WHERE player_id = $player;", ("$player", player.PlayerId)) is long stored ? stored : 0;
        }

        // Kept only when no report was written meanwhile (it may be older than that report);
        // a report written later replaces it.
        if (Volatile.Read(ref known.PointsWrites) == writes)
        {
            known.Points.TryAdd(player.PlayerId, points);
        }

        return points;
    }

    /// <summary>
    /// True exactly once per player and reset: records <paramref name="reset"/> as told when it
    /// was not yet. A player already told is seen by a read alone, so the steady case takes no write.
    /// </summary>
    public static bool TakeReset(GameDatabase database, PlayerIdentity player, string reset, long nowMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(player);
        var known = KnownOf.GetValue(database, _ => new Known());
        if (known.Resets.TryGetValue(player.PlayerId, out var told) && told == reset)
        {
            return false;
        }

        var taken = Take(database, player, reset, nowMilliseconds);

        // Told now either way: by this request or an earlier one.
        known.Resets[player.PlayerId] = reset;
        return taken;
    }

    private static bool Take(GameDatabase database, PlayerIdentity player, string reset, long nowMilliseconds)
    {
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

    // What the file is known to hold, per player: the last points, and the reset told.
    private sealed class Known
    {
        public readonly ConcurrentDictionary<long, long> Points = new();
        public readonly ConcurrentDictionary<long, string> Resets = new();
        public long PointsWrites;
    }
}
