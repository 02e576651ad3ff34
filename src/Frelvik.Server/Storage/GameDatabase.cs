using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Storage;

/// <summary>
/// The server's one SQLite file. Hands out open connections (pooled, so cheap); every
/// statement is a constant text with parameters. Thread-safe: each caller uses its own connection.
/// </summary>
internal sealed class GameDatabase : IDisposable
{
    private readonly string connectionString;

    private GameDatabase(string path, string connectionString)
    {
        Path = path;
        this.connectionString = connectionString;
    }

    public string Path { get; }

    /// <summary>Opens (creating when missing) the database file and switches it to write-ahead logging.</summary>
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
        using var connection = database.Connect();
        // WAL lets readers go on while one request writes.
        connection.Run("PRAGMA journal_mode=WAL;");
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
