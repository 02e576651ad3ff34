using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Frelvik.Platform.Storage;

/// <summary>
/// The settings store on disk: one SQLite file in the data folder (see <see cref="DataFolders"/>),
/// one row per key with its <see cref="SettingKind"/>. The file runs in WAL mode with
/// <c>synchronous=FULL</c>, so every commit is on disk when it returns and a crash, a kill or a
/// power cut loses no acknowledged write; with <c>NORMAL</c>, WAL would stay consistent but could
/// drop the last commits on a power cut, which would break the promise of a durable set.
/// A set that cannot be written (disk full, I/O error) throws rather than pretend it was kept.
/// Open it with <see cref="Open"/>; loop thread only.
/// </summary>
public sealed partial class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SettingsCommands commands;
    private readonly Action<string> logError;
    private readonly TransactionNesting nesting = new();

    private SqliteSettingsStore(SqliteConnection connection, Action<string> logError)
    {
        this.connection = connection;
        this.logError = logError;
        commands = new SettingsCommands(connection);
    }

    /// <summary>The file this store lives in.</summary>
    public string FilePath => connection.DataSource;

    public bool HasKey(string key) => Read(key, commands.Has, r => true, false);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        commands.Delete.Parameters["$key"].Value = key;
        commands.Delete.ExecuteNonQuery();
    }

    public string GetString(string key, string defaultValue = "") =>
        ReadValue(key, SettingKind.String, r => r.GetString(0), defaultValue);

    public int GetInt(string key, int defaultValue = 0) =>
        ReadValue(key, SettingKind.Int, r => (int)r.GetInt64(0), defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        ReadValue(key, SettingKind.Float, r => BitConverter.Int32BitsToSingle((int)r.GetInt64(0)), defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SettingKind.String, value);
    }

    public void SetInt(string key, int value) => Write(key, SettingKind.Int, value);

    public void SetFloat(string key, float value) => Write(key, SettingKind.Float, BitConverter.SingleToInt32Bits(value));

    public void Save()
    {
        if (!nesting.IsActive)
        {
            commands.Checkpoint.ExecuteNonQuery();
        }
    }

    public void DeleteAll() => commands.DeleteAll.ExecuteNonQuery();

    public void RunInTransaction(Action work) =>
        nesting.Run(work, () => commands.Begin.ExecuteNonQuery(), Commit, Rollback);

    public void Dispose()
    {
        commands.Dispose();
        connection.Dispose();
    }

    private void Commit()
    {
        try
        {
            commands.Commit.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            Rollback();
            throw;
        }
    }

    /// <summary>
    /// Undoes the open transaction, if SQLite has not already done so itself (it does after some
    /// failures, such as a full disk); a second ROLLBACK would fail and hide the first error.
    /// </summary>
    private void Rollback()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            commands.Rollback.ExecuteNonQuery();
        }
    }

    private void Write(string key, SettingKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var write = commands.Write;
        write.Parameters["$key"].Value = key;
        write.Parameters["$kind"].Value = (int)kind;
        write.Parameters["$value"].Value = value;
        write.ExecuteNonQuery();
    }

    private T ReadValue<T>(string key, SettingKind kind, Func<SqliteDataReader, T> read, T defaultValue)
    {
        commands.Read.Parameters["$kind"].Value = (int)kind;
        return Read(key, commands.Read, read, defaultValue);
    }

    private T Read<T>(string key, SqliteCommand command, Func<SqliteDataReader, T> read, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            command.Parameters["$key"].Value = key;
            using var reader = command.ExecuteReader();
            return reader.Read() && !reader.IsDBNull(0) ? read(reader) : defaultValue;
        }
        catch (SqliteException ex)
        {
            logError($"Settings store '{FilePath}': reading '{key}' failed ({ex.Message}); using the default.");
            return defaultValue;
        }
    }
}
