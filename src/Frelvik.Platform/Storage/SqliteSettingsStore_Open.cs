using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Frelvik.Platform.Storage;

public sealed partial class SqliteSettingsStore
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens (or creates) the store in <paramref name="filePath"/>, creating its folder.
    /// A file that is not a database or fails SQLite's quick check is renamed to
    /// <c>{file}.corrupt-{UTC time}</c> (with its journal), reported through
    /// <paramref name="logError"/>, and a fresh store starts. Other failures (the file locked by
    /// another process, I/O or permission errors) throw: moving a healthy file aside on a
    /// passing fault would hide the player's data.
    /// </summary>
    public static SqliteSettingsStore Open(string filePath, Action<string> logError, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(logError);
        var fullPath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        try
        {
            return new SqliteSettingsStore(OpenConnection(fullPath), logError);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            var aside = MoveAside(fullPath, (time ?? TimeProvider.System).GetUtcNow());
            logError($"Settings store '{fullPath}' is unreadable ({ex.Message}); moved it to '{aside}' and started a fresh store.");
            return new SqliteSettingsStore(OpenConnection(fullPath), logError);
        }
    }

    private static SqliteConnection OpenConnection(string fullPath)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
            command.ExecuteNonQuery();
            command.CommandText = "PRAGMA quick_check";
            var check = command.ExecuteScalar() as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                throw new SqliteException($"quick check failed: {check}", SqliteCorrupt);
            }

            command.CommandText =
                "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)";
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static string MoveAside(string fullPath, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{fullPath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{fullPath}.corrupt-{stamp}-{n}";
        }

        File.Move(fullPath, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(fullPath + suffix))
            {
                File.Move(fullPath + suffix, aside + suffix);
            }
        }

        return aside;
    }
}
