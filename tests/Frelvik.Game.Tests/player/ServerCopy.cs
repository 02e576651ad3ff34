using Microsoft.Data.Sqlite;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// The local server's stored copy of the synced values, read and written in its database: a
/// stand-in for a copy that the upload would never produce (a broken or foreign entry). The
/// test's server has one player.
/// </summary>
internal sealed class ServerCopy(string databasePath)
{
    /// <summary>The stored entries as (key, value, type), in download order.</summary>
    public List<(string Key, string Value, long Type)> Entries()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT pref_key, pref_value, pref_type FROM player_prefs ORDER BY rowid;";
        using var reader = command.ExecuteReader();
        var entries = new List<(string, string, long)>();
        while (reader.Read())
        {
            entries.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        }

        return entries;
    }

    /// <summary>The server's players, by id.</summary>
    public List<string> PlayerIds()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT player_id FROM players ORDER BY player_id;";
        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
        {
            ids.Add(reader.GetInt64(0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return ids;
    }

    /// <summary>Sets the entry of the one player; a new key goes after every stored one.</summary>
    public void Put(string key, string value, int type)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO player_prefs (player_id, pref_key, pref_value, pref_type, updated_at_ms) "
            + "VALUES ((SELECT max(player_id) FROM players), $key, $value, $type, 0) "
            + "ON CONFLICT (player_id, pref_key) DO UPDATE SET pref_value = excluded.pref_value, pref_type = excluded.pref_type;";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.Parameters.AddWithValue("$type", type);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
