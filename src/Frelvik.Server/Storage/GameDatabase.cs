using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Storage;

/// <summary>
/// The server's one SQLite file. Hands out open connections (pooled, so cheap); every
/// statement is a constant text with parameters. Thread-safe: each caller uses its own connection.
/// </summary>
internal sealed partial class GameDatabase : IDisposable
{
    private readonly string connectionString;

    private GameDatabase(string path, string connectionString)
    {
        Path = path;
        this.connectionString = connectionString;
    }

    public string Path { get; }

    /// <summary>
    /// Opens (creating when missing) the database file, switches it to write-ahead logging and
    /// runs SQLite's quick check; a file that is no database or fails the check throws a
    /// <see cref="SqliteException"/> with SQLite's code (see <see cref="OpenReplacingDamaged"/>).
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
            var check = connection.Scalar("PRAGMA quick_check;") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                throw new SqliteException($"quick check failed: {check}", SqliteCorrupt);
            }
        }
        catch
        {
            // Let go of the pooled file handles before anyone moves the file.
            database.Dispose();
            throw;
        }

        return database;
    }

    public SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>Closes the pooled connections so the file is released when the server stops.</summary>
    public void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
