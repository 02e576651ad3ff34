using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Tests;

/// <summary>
/// Every write goes through the database's one write connection: writers from many threads take
/// turns and none fails on SQLite's lock, a failed write leaves nothing behind and the next one
/// works, and every connection waits for a lock with SQLite's own busy timeout.
/// </summary>
public sealed class DatabaseWriterTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameDatabase database;

    public DatabaseWriterTests()
    {
        database = GameDatabase.Open(folder.File("server.db"));
        database.Write(c => c.Run("CREATE TABLE counter (id INTEGER PRIMARY KEY, n INTEGER NOT NULL); INSERT INTO counter VALUES (1, 0);"));
    }

    [Fact]
    public async Task Writers_on_many_threads_take_turns_and_none_is_lost()
    {
        const int Threads = 16;
        const int WritesEach = 40;
        var before = database.WriteTransactions;

        // Read and update in one transaction: two writers interleaving would lose increments.
        await Task.WhenAll(Enumerable.Range(0, Threads).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < WritesEach; i++)
            {
                database.Write(c =>
                {
                    var n = (long)c.Scalar("SELECT n FROM counter WHERE id = 1;")!;
                    c.Run("UPDATE counter SET n = $n WHERE id = 1;", ("$n", n + 1));
                });
            }
        })));

        using var reader = database.Connect();
        Assert.Equal((long)Threads * WritesEach, reader.Scalar("SELECT n FROM counter WHERE id = 1;"));
        Assert.Equal(Threads * WritesEach, database.WriteTransactions - before);
    }

    [Fact]
    public void A_failed_write_is_rolled_back_and_the_next_one_commits()
    {
        Assert.Throws<SqliteException>(() => database.Write(c =>
        {
            c.Run("UPDATE counter SET n = 99 WHERE id = 1;");
            c.Run("INSERT INTO counter VALUES (1, 5);");
        }));
        Assert.Throws<InvalidOperationException>(() => database.Write(c =>
        {
            c.Run("UPDATE counter SET n = 98 WHERE id = 1;");
            throw new InvalidOperationException("the caller's own fault");
        }));
        database.Write(c => c.Run("UPDATE counter SET n = n + 1 WHERE id = 1;"));

        using var reader = database.Connect();
        Assert.Equal(1L, reader.Scalar("SELECT n FROM counter WHERE id = 1;"));
    }

    [Fact]
    public void Readers_and_the_writer_wait_for_locks_with_the_busy_timeout()
    {
        using var reader = database.Connect();

        Assert.Equal((long)GameDatabase.BusyTimeoutMilliseconds, reader.Scalar("PRAGMA busy_timeout;"));
        Assert.Equal((long)GameDatabase.BusyTimeoutMilliseconds, database.Write(c => c.Scalar("PRAGMA busy_timeout;")));
    }

    [Fact]
    public void A_write_after_the_database_is_closed_is_refused()
    {
        database.Dispose();

        Assert.Throws<ObjectDisposedException>(() => database.Write(c => c.Run("UPDATE counter SET n = 1;")));
    }

    public void Dispose()
    {
        database.Dispose();
        folder.Dispose();
    }
}
