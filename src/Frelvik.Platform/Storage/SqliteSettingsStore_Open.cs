using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Frelvik.Platform.Storage;

public sealed partial class SqliteSettingsStore
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Opens (or creates) the store in <paramref name="filePath"/>, creating its folder.
    /// A file that is not a database, fails SQLite's quick check or was emptied (zero bytes, no
    /// journal: SQLite would take it for a new database) is renamed to
    /// <c>{file}.corrupt-{UTC time}</c> (with its journal), reported through
    /// <paramref name="logError"/>, and a fresh store starts; <see cref="WasRecreated"/> tells.
    /// A store that can only be read throws <see cref="UnauthorizedAccessException"/>: a
    /// session whose every write fails must not start. Other failures (the file locked by
    /// another process, I/O or permission errors) throw: moving a healthy file aside on a
    /// passing fault would hide the player's data. The store holds the server token, so the file
    /// and its <c>-wal</c> and <c>-shm</c> are owner-only (<see cref="OwnerOnlyFiles"/>): files an
    /// earlier build left readable by others are narrowed, and a new file is narrowed as soon as
    /// SQLite creates it, before anything is written, so the companions SQLite makes beside it take its mode.
    /// </summary>
    public static SqliteSettingsStore Open(string filePath, Action<string> logError, TimeProvider? time = null) =>
        Open(filePath, logError, time, DefaultBusyTimeout);

    /// <summary>Like <see cref="Open(string, Action{string}, TimeProvider?)"/>, with how long a connection waits for the file when another holds it.</summary>
    internal static SqliteSettingsStore Open(string filePath, Action<string> logError, TimeProvider? time, TimeSpan busyTimeout)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(logError);
        var fullPath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        OwnerOnlyFiles.Restrict(fullPath, fullPath + "-wal", fullPath + "-shm");
        try
        {
            if (IsEmptied(fullPath))
            {
                throw new SqliteException("the file is empty", SqliteNotADatabase);
            }

            return Create(fullPath, logError, busyTimeout, recreated: false);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            var aside = MoveAside(fullPath, (time ?? TimeProvider.System).GetUtcNow());
            logError($"Settings store '{fullPath}' is unreadable ({ex.Message}); moved it to '{aside}' and started a fresh store.");
            return Create(fullPath, logError, busyTimeout, recreated: true);
        }
    }

    // The reads' connection checks the file; the writer's connection opens it after that.
    private static SqliteSettingsStore Create(string fullPath, Action<string> logError, TimeSpan busyTimeout, bool recreated)
    {
        var reads = OpenConnection(fullPath, busyTimeout);
        try
        {
            return new SqliteSettingsStore(reads, OpenConnection(fullPath, busyTimeout, checkFile: false), logError) { WasRecreated = recreated };
        }
        catch
        {
            reads.Dispose();
            throw;
        }
    }

    /// <summary>True when <see cref="Open(string, Action{string}, TimeProvider?)"/> found the file damaged, moved it aside and started a fresh store.</summary>
    public bool WasRecreated { get; private init; }

    // A zero-byte file with no journal beside it holds no database: something emptied it.
    private static bool IsEmptied(string fullPath) =>
        File.Exists(fullPath) && new FileInfo(fullPath).Length == 0
        && !(File.Exists(fullPath + "-wal") && new FileInfo(fullPath + "-wal").Length > 0);

    private static SqliteConnection OpenConnection(string fullPath, TimeSpan busyTimeout, bool checkFile = true)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,

            // SQLite's own busy wait (below) does the waiting; the library's retries stop with it.
            DefaultTimeout = (int)Math.Ceiling(busyTimeout.TotalSeconds),
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            if (checkFile)
            {
                // Opening created the file if it was missing, still empty: narrowed before the first write.
                OwnerOnlyFiles.Restrict(fullPath);
            }

            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new UnauthorizedAccessException($"the settings store '{fullPath}' can only be read, so nothing the game does could be kept");
            }

            using var command = connection.CreateCommand();
            // Each connection has its own synchronous setting and waits in SQLite itself when the
            // other one holds the file for a moment.
            SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, (int)busyTimeout.TotalMilliseconds);
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
            command.ExecuteNonQuery();
            if (!checkFile)
            {
                return connection;
            }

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
