/*
 * Each test starts its own server, moves that server's clock by hand and reads replies over HTTP,
 * so the expected numbers don't depend on when the tests run. Purchases are written straight into
 * the SQLite database, then read back through the history endpoint.
 */
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Tests;

/// <summary>The server clock comes from the injected time provider, for its own reply and for day boundaries.</summary>
public sealed class ClockTests
{
    [Fact]
    public async Task Server_time_follows_the_injected_clock()
    {
        await using var server = await TestServer.StartAsync();
        // Read before the first request as the baseline: both replies must match it to the
        // millisecond, so the clock must stand still between calls.
        var start = server.Clock.GetUtcNow();

        var (_, before) = await server.PostAsync("time/servertime.php", null);
        server.Clock.Advance(TimeSpan.FromHours(30));
        var (_, after) = await server.PostAsync("time/servertime.php", null);

        Assert.Equal(start.ToUnixTimeMilliseconds(), before["serverTime"]!.GetValue<long>());
        Assert.Equal(start.AddHours(30).ToUnixTimeMilliseconds(), after["serverTime"]!.GetValue<long>());
    }

    [Fact]
    public async Task Purchase_history_counts_the_day_of_the_server_clock()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // Handshake order matters: the rows below use player ids 1 and 2 for the first and second
        // token.
        var other = await server.HandshakeAsync();
        // At 23:00 UTC, advancing two hours crosses midnight to 01:00 on 3 May, when player 1's
        // daily count must drop from 1 to 0.
        server.Clock.Set(new DateTimeOffset(2026, 5, 2, 23, 0, 0, TimeSpan.Zero));
        AddPurchase(server, player: 1, cents: 499, at: new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
        AddPurchase(server, player: 1, cents: 1999, at: new DateTimeOffset(2026, 5, 2, 0, 30, 0, TimeSpan.Zero));
        AddPurchase(server, player: 2, cents: 9999, at: new DateTimeOffset(2026, 5, 2, 1, 0, 0, TimeSpan.Zero));

        var (_, today) = await server.PostAsync("store/purchaseshistory.php", token);
        server.Clock.Advance(TimeSpan.FromHours(2));
        var (_, tomorrow) = await server.PostAsync("store/purchaseshistory.php", token);
        var (_, others) = await server.PostAsync("store/purchaseshistory.php", other);

        // 499 + 1999 = 2498 cents, so 24.98; player 2's 9999 stays out, because the "Global"
        // figures cover one player's whole history.
        Assert.Equal(24.98m, today["purchasesTotalSpent"]!.GetValue<decimal>());
        Assert.Equal(2, today["numberOfPurchasesGlobal"]!.GetValue<long>());
        Assert.Equal(1, today["numberOfPurchasesDaily"]!.GetValue<long>());
        Assert.Equal(0, tomorrow["numberOfPurchasesDaily"]!.GetValue<long>());
        Assert.Equal(1, others["numberOfPurchasesGlobal"]!.GetValue<long>());
    }

    /// <summary>
    /// Takes the purchase time as an argument, so a row can be dated before the server's current
    /// time; it is stored as Unix milliseconds.
    /// </summary>
    private static void AddPurchase(TestServer server, long player, long cents, DateTimeOffset at)
    {
        using var db = server.OpenDatabase();
        using var command = db.CreateCommand();
        command.CommandText = "INSERT INTO purchases (player_id, price_cents, purchased_at_ms) VALUES ($p, $c, $t);";
        command.Parameters.Add(new SqliteParameter("$p", player));
        command.Parameters.Add(new SqliteParameter("$c", cents));
        command.Parameters.Add(new SqliteParameter("$t", at.ToUnixTimeMilliseconds()));
        command.ExecuteNonQuery();
    }
}
