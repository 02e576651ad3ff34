using System.Globalization;
using Frelvik.Server.Identity;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Player;

/// <summary>
/// The server's copy of one player's synced values and extra data packs. An upload replaces
/// the values of the keys it carries and keeps the others; a value keeps the place of its
/// first upload, so the download lists keys in the order the game first sent them.
/// </summary>
internal static class PlayerPrefsStore
{
    /// <summary>
    /// Stores the entries unless the upload is stale: false (nothing written) when one of
    /// <paramref name="counters"/>, the event counters the upload carries, is below the stored
    /// "eventCounter". The check and the writes are one transaction.
    /// </summary>
    public static bool SaveEntries(GameDatabase database, PlayerIdentity player, IReadOnlyList<PrefEntry> entries, IReadOnlyCollection<long> counters, long nowMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(database);
        return database.Write(connection =>
        {
            if (IsStale(connection, player, counters))
            {
                return false;
            }

            foreach (var entry in entries)
            {
                connection.Run(
                    "INSERT INTO player_prefs (player_id, pref_key, pref_value, pref_type, updated_at_ms) VALUES ($player, $key, $value, $type, $now) "
                    + "ON CONFLICT (player_id, pref_key) DO UPDATE SET pref_value = excluded.pref_value, pref_type = excluded.pref_type, updated_at_ms = excluded.updated_at_ms;",
                    ("$player", player.PlayerId),
                    ("$key", entry.Key),
                    ("$value", entry.Value),
                    ("$type", entry.Type),
                    ("$now", nowMilliseconds));
            }

            return true;
        });
    }

    public static List<PrefEntry> LoadEntries(GameDatabase database, PlayerIdentity player)
    {
        using var connection = database.Connect();
        using var command = connection.Command(
            "SELECT pref_key, pref_value, pref_type FROM player_prefs WHERE player_id = $player ORDER BY rowid;",
            ("$player", player.PlayerId));
        using var reader = command.ExecuteReader();
        var entries = new List<PrefEntry>();
        while (reader.Read())
        {
            entries.Add(new PrefEntry(reader.GetString(0), reader.GetString(1), reader.GetInt32(2)));
        }

        return entries;
    }

    /// <summary>
    /// Keeps the fields of one extra data upload, replacing the player's earlier pack of that
    /// type; false (nothing written) when one of <paramref name="counters"/> is below the stored "eventCounter".
    /// </summary>
    public static bool SaveExtraPack(GameDatabase database, PlayerIdentity player, string dataType, string fieldsJson, IReadOnlyCollection<long> counters, long nowMilliseconds) =>
        SaveExtraPack(database, player, dataType, fieldsJson, counters, null, nowMilliseconds) is null;

    /// <summary>
    /// As above, with a rule of the pack's own: <paramref name="refusal"/> gets the stored fields
    /// JSON of that type (none when the player has none) inside the same transaction and returns
    /// why the upload is not kept, or null to keep it. Returns null when the pack was written,
    /// else the reason ("stale_event_counter" or the rule's).
    /// </summary>
    public static string? SaveExtraPack(GameDatabase database, PlayerIdentity player, string dataType, string fieldsJson, IReadOnlyCollection<long> counters, Func<string?, string?>? refusal, long nowMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(database);
        return database.Write(connection =>
        {
            if (IsStale(connection, player, counters))
            {
                return "stale_event_counter";
            }

            if (refusal is not null)
            {
                var stored = connection.Scalar(
                    "SELECT fields_json FROM player_extra_packs WHERE player_id = $player AND data_type = $type;",
                    ("$player", player.PlayerId),
                    ("$type", dataType)) as string;
                if (refusal(stored) is { } reason)
                {
                    return reason;
                }
            }

            connection.Run(
                "INSERT INTO player_extra_packs (player_id, data_type, fields_json, updated_at_ms) VALUES ($player, $type, $fields, $now) "
                + "ON CONFLICT (player_id, data_type) DO UPDATE SET fields_json = excluded.fields_json, updated_at_ms = excluded.updated_at_ms;",
                ("$player", player.PlayerId),
                ("$type", dataType),
                ("$fields", fieldsJson),
                ("$now", nowMilliseconds));
            return (string?)null;
        });
    }

    /// <summary>
    /// Changes the player's stored pack of one type in one write: <paramref name="change"/> gets
    /// its fields JSON (none when the player has none) and returns the new one, or null to leave
    /// it as it is; true when a pack was written.
    /// </summary>
    public static bool ChangeExtraPack(GameDatabase database, PlayerIdentity player, string dataType, Func<string?, string?> change, long nowMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(change);
        return database.Write(connection =>
        {
            var stored = connection.Scalar(
                "SELECT fields_json FROM player_extra_packs WHERE player_id = $player AND data_type = $type;",
                ("$player", player.PlayerId),
                ("$type", dataType)) as string;
            if (change(stored) is not { } fields)
            {
                return false;
            }

            connection.Run(
                "INSERT INTO player_extra_packs (player_id, data_type, fields_json, updated_at_ms) VALUES ($player, $type, $fields, $now) "
                + "ON CONFLICT (player_id, data_type) DO UPDATE SET fields_json = excluded.fields_json, updated_at_ms = excluded.updated_at_ms;",
                ("$player", player.PlayerId),
                ("$type", dataType),
                ("$fields", fields),
                ("$now", nowMilliseconds));
            return true;
        });
    }

    /// <summary>The player's extra data packs as (data type, stored fields JSON), oldest type first.</summary>
    public static List<(string DataType, string FieldsJson)> LoadExtraPacks(GameDatabase database, PlayerIdentity player)
    {
        using var connection = database.Connect();
        using var command = connection.Command(
            "SELECT data_type, fields_json FROM player_extra_packs WHERE player_id = $player ORDER BY rowid;",
            ("$player", player.PlayerId));
        using var reader = command.ExecuteReader();
        var packs = new List<(string, string)>();
        while (reader.Read())
        {
            packs.Add((reader.GetString(0), reader.GetString(1)));
        }

        return packs;
    }

    /// <summary>True when a counter of the upload is below the player's stored "eventCounter" (none stored: never stale).</summary>
    private static bool IsStale(SqliteConnection connection, PlayerIdentity player, IReadOnlyCollection<long> counters)
    {
        if (counters.Count == 0)
        {
            return false;
        }

        var stored = connection.Scalar(
            "SELECT pref_value FROM player_prefs WHERE player_id = $player AND pref_key = $key;",
            ("$player", player.PlayerId),
            ("$key", PrefEntryRules.EventCounterKey)) as string;
        return long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var storedCounter)
            && counters.Any(c => c < storedCounter);
    }
}
