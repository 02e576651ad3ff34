using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Storage;

/// <summary>
/// The server's one SQLite file. Hands out open connections for reads (pooled, so cheap) and
/// runs every write on its one write connection (<see cref="Write{T}"/>); every statement is a
/// constant text with parameters. Thread-safe: each reader uses its own connection.
/// </summary>
internal sealed partial class GameDatabase : IDisposable
{
    private readonly string connectionString;
    private bool disposed;

    private GameDatabase(string path, string connectionString)
    {
        Path = path;
        this.connectionString = connectionString;
    }

    public string Path { get; }

    /// <summary>
    /// Opens (creating when missing) the database file after SQLite's quick check of an existing
    /// one, and switches it to write-ahead logging. A file that is no database or fails the check
    /// throws a <see cref="SqliteException"/> with SQLite's code (see <see cref="OpenReplacingDamaged"/>).
    /// </summary>
    public static GameDatabase Open(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var fullPath = System.IO.Path.GetFullPath(path);
        var directory = System.IO.Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        if (File.Exists(fullPath))
        {
            Check(fullPath);
        }

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 10,
        };
        var database = new GameDatabase(fullPath, builder.ToString());
        try
        {
            using var connection = database.Connect();
            // WAL lets readers go on while one request writes.
            connection.Run("PRAGMA journal_mode=WAL;");
        }
        catch
        {
            // Let go of the pooled file handles.
            database.Dispose();
            throw;
        }

        return database;
    }

    /// <summary>An open connection for reads (and the start-up's migrations), with SQLite's busy timeout set.</summary>
    public SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        SetBusyTimeout(connection);
        return connection;
    }

    /// <summary>
    /// SQLite's quick check on a read-only connection of its own: a damaged file is not written
    /// to (no header change, no checkpoint of its "-wal") before it is set aside.
    /// </summary>
    private static void Check(string fullPath)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = fullPath, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        var check = connection.Scalar("PRAGMA quick_check;") as string;
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
        {
            throw new SqliteException($"quick check failed: {check}", SqliteCorrupt);
        }
    }

    /// <summary>Closes the write connection and the pooled ones so the file is released when the server stops.</summary>
    public void Dispose()
    {
        CloseWriter();
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
