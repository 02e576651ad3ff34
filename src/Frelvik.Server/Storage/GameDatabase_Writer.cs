using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Storage;

internal sealed partial class GameDatabase
{
    /// <summary>
    /// How long SQLite itself waits for a lock before a statement fails (its own busy handler,
    /// which retries within a millisecond or so; the library's own retry sleeps 150 ms at a time).
    /// </summary>
    public const int BusyTimeoutMilliseconds = 10_000;

    private readonly Lock writeGate = new();
    private SqliteConnection? writer;
    private long writeTransactions;

    /// <summary>Write transactions committed or rolled back since the database was opened.</summary>
    public long WriteTransactions => Interlocked.Read(ref writeTransactions);

    /// <summary>
    /// Runs <paramref name="work"/> as one write transaction on the server's one write
    /// connection: writers take turns here instead of contending for SQLite's file lock, so a
    /// write waits only for the write before it. Any exception rolls the work back and propagates.
    /// Reads that need no write go through <see cref="Connect"/> and never wait here.
    /// </summary>
    public T Write<T>(Func<SqliteConnection, T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (writeGate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var connection = writer ??= OpenWriter();
            try
            {
                return connection.InTransaction(() => work(connection));
            }
            catch (SqliteException)
            {
                // A connection that failed mid-transaction is not trusted with the next one.
                writer = null;
                connection.Dispose();
                throw;
            }
            finally
            {
                writeTransactions++;
            }
        }
    }

    /// <summary>As <see cref="Write{T}"/> for work without a result.</summary>
    public void Write(Action<SqliteConnection> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Write(connection =>
        {
            work(connection);
            return true;
        });
    }

    private SqliteConnection OpenWriter()
    {
        var builder = new SqliteConnectionStringBuilder(connectionString) { Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        SetBusyTimeout(connection);
        return connection;
    }

    private void CloseWriter()
    {
        lock (writeGate)
        {
            disposed = true;
            writer?.Dispose();
            writer = null;
        }
    }

    private static void SetBusyTimeout(SqliteConnection connection) =>
        SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, BusyTimeoutMilliseconds);
}
