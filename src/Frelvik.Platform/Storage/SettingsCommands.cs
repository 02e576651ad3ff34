/*
 * Holds the SQL and parameter slots for one connection's work on the settings table; callers fill
 * in the parameters, then execute. The write queue runs its batches between Begin and Commit, with
 * Rollback after a failure. Parameters keep their last values, so set them before each execution.
 */
using Microsoft.Data.Sqlite;

namespace Frelvik.Platform.Storage;

/// <summary>The prepared statements of <see cref="SqliteSettingsStore"/>, made once per connection.</summary>
internal sealed class SettingsCommands : IDisposable
{
    public SettingsCommands(SqliteConnection connection)
    {
        Has = new SqliteCommand("SELECT 1 FROM settings WHERE key = $key", connection);
        Has.Parameters.Add("$key", SqliteType.Text);
        // Matching the kind too makes a read of another type find no row: a key stored as Int (2)
        // is not found as String (1).
        Read = new SqliteCommand("SELECT value FROM settings WHERE key = $key AND kind = $kind", connection);
        Read.Parameters.Add("$key", SqliteType.Text);
        Read.Parameters.Add("$kind", SqliteType.Integer);
        // Kind and value change together, so a key never keeps its old type.
        Write = new SqliteCommand(
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            connection);
        Write.Parameters.Add("$key", SqliteType.Text);
        Write.Parameters.Add("$kind", SqliteType.Integer);
        // Left untyped because the value may be text or an integer.
        Write.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        Delete = new SqliteCommand("DELETE FROM settings WHERE key = $key", connection);
        Delete.Parameters.Add("$key", SqliteType.Text);
        DeleteAll = new SqliteCommand("DELETE FROM settings", connection);
        Checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", connection);
        // IMMEDIATE takes the write lock up front, so a busy database fails here, before any
        // change.
        Begin = new SqliteCommand("BEGIN IMMEDIATE", connection);
        Commit = new SqliteCommand("COMMIT", connection);
        Rollback = new SqliteCommand("ROLLBACK", connection);
    }

    public SqliteCommand Has { get; }

    public SqliteCommand Read { get; }

    public SqliteCommand Write { get; }

    public SqliteCommand Delete { get; }

    public SqliteCommand DeleteAll { get; }

    public SqliteCommand Checkpoint { get; }

    public SqliteCommand Begin { get; }

    public SqliteCommand Commit { get; }

    public SqliteCommand Rollback { get; }

    /// <summary>
    /// The connection stays open; its owner disposes it afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var command in new[] { Has, Read, Write, Delete, DeleteAll, Checkpoint, Begin, Commit, Rollback })
        {
            command.Dispose();
        }
    }
}
