/*
 * Writes a broken database file before the server starts, then checks that the server moves it
 * aside unchanged and works with a new one. A second start follows, to show that the fresh file is
 * kept and not set aside as well. The helper methods make the damage, either as random bytes or as
 * a real SQLite file with its later pages overwritten, and return the exact bytes for the
 * comparison.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Tests;

/// <summary>A damaged database is set aside at start, and a fresh one serves; it never stops every start.</summary>
public sealed class DamagedDatabaseTests
{
    // The test servers' clock starts at 2026-03-14 15:09:26 UTC.
    private const string AsideSuffix = ".corrupt-20260314T150926Z";

    [Theory]
    [InlineData("garbage")]
    [InlineData("damaged-pages")]
    [InlineData("garbage-with-wal")]
    public async Task A_damaged_database_is_moved_aside_with_its_journal_and_a_fresh_one_starts(string damage)
    {
        byte[] broken = [];
        // The prepare step runs before the start, so the damaged bytes are already captured here
        // when the server comes up.
        await using var server = await TestServer.StartAsync(prepare: root => broken = Damage(Path.Combine(root, "data", "server.db"), damage));
        var aside = server.DatabasePath + AsideSuffix;

        var token = await server.HandshakeAsync();
        var (status, _) = await server.PostAsync("login.php", token);
        await server.RestartAsync();
        var (afterRestart, _) = await server.PostAsync("login.php", token);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(HttpStatusCode.OK, afterRestart);
        Assert.Equal(broken, File.ReadAllBytes(aside));
        Assert.Equal(damage == "garbage-with-wal", File.Exists(aside + "-wal"));
        // Exactly one name may end in Z: the moved journal ends in -wal, and a second match would
        // mean that the restart had set the fresh database aside too.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(server.DatabasePath)!, "*.corrupt-*"), f => f.EndsWith('Z'));
        var log = server.ReadLog();
        Assert.Contains($"database {server.DatabasePath} is damaged", log, StringComparison.Ordinal);
        Assert.Contains($"moved it to {aside}", log, StringComparison.Ordinal);
        // The one handshake was made before the restart, so a count of 1 shows that the new
        // database survived it.
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM players;"));
    }

    private static byte[] Damage(string path, string damage)
    {
        if (damage == "damaged-pages")
        {
            // The table must fill well over one page, or there would be nothing after the first
            // page to overwrite.
            FillDatabase(path);
            var bytes = File.ReadAllBytes(path);
            // The header and first page stay; every table page after it is overwritten.
            Array.Fill(bytes, (byte)0xA5, 4096 + 16, bytes.Length - 4096 - 16);
            File.WriteAllBytes(path, bytes);
            return bytes;
        }

        var garbage = new byte[8192];
        // The fixed seed gives the same garbage in each run.
        new Random(11).NextBytes(garbage);
        File.WriteAllBytes(path, garbage);
        if (damage == "garbage-with-wal")
        {
            File.WriteAllBytes(path + "-wal", garbage[..1000]);
        }

        return garbage;
    }

    private static void FillDatabase(string path)
    {
        // Without pooling the file is released when the connection is disposed, so the caller can
        // read and rewrite it straight away.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // The recursive query counts from 1 to 500 and stores each number padded to 100 digits,
        // about 50 KB of text.
        command.CommandText = """
            CREATE TABLE filler (id INTEGER PRIMARY KEY, text TEXT NOT NULL);
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 500)
            INSERT INTO filler (text) SELECT printf('%0100d', i) FROM n;
            """;
        command.ExecuteNonQuery();
    }
}
