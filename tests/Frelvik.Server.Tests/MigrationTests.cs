/*
 * Checks how stored databases are brought to the current schema, at two levels. The server tests
 * write an old database file by hand in TestServer's prepare step, let the start migrate it, and
 * then use the old token over HTTP to show that the player's data still works. The runner tests
 * call MigrationRunner.Apply on a fresh database with small made-up modules to pin order, rollback
 * and numbering. Both read the outcome through Query, which opens its own connection and so sees
 * only what was committed.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Frelvik.Server.Logging;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Tests;

/// <summary>Schema migrations on new and existing databases.</summary>
public sealed class MigrationTests
{
    /// <summary>
    /// Sent as it is by the tests, while the hand-written database holds only its SHA-256 hash. No
    /// handshake is done in the tests that use it: being recognised by this token is what shows
    /// that the player was kept.
    /// </summary>
    private const string OldToken = "old-install-token-issued-by-an-earlier-server";

    [Fact]
    public async Task An_older_database_is_brought_up_to_date_and_keeps_its_players()
    {
        // The old file is put where the test server keeps its database, before the start, so the
        // start has to migrate it.
        await using var server = await TestServer.StartAsync(prepare: root => WriteIdentityOnlyDatabase(Path.Combine(root, "data", "server.db")));

        var (login, _) = await server.PostAsync("login.php", OldToken, ("deviceId", "d-old"));
        var (sync, _) = await server.PostAsync("playerprefssync.php", OldToken, ("action", "sendPlayerPrefs"), ("entrys", """[{"key":"level","value":"9","type":1}]"""));
        // The restart makes the next read come from the database file and not from memory, and
        // runs the migrations over an already current schema.
        await server.RestartAsync();
        var (_, prefs) = await server.PostAsync("playerprefssync.php", OldToken, ("action", "getPlayerPrefs"));

        Assert.Equal(HttpStatusCode.OK, login);
        Assert.Equal(HttpStatusCode.OK, sync);
        Assert.Equal("9", prefs["data"]![0]!["value"]!.GetValue<string>());
        // The full list of modules with their latest versions. A new module or a new step changes
        // this list, so it has to be updated along with the migration. Only identity was in the
        // file before, at version 1.
        Assert.Equal(
            ["analytics=1", "casino=1", "economy=1", "facebook=1", "identity=2", "player=1", "promotions=1", "push=1", "races=3", "rewards=3", "social=4", "standin-analytics=1", "store=3", "support=1"],
            Query(server.DatabasePath, "SELECT module || '=' || version FROM schema_versions ORDER BY module;"));
        // Still one player: the old token was matched to the stored row and no new player was made
        // for it.
        Assert.Equal(["1"], Query(server.DatabasePath, "SELECT COUNT(*) FROM players;"));
    }

    /// <summary>
    /// A store at version 1 has no transaction ids. The old rows must be kept and counted together
    /// with a purchase granted after the migration.
    /// </summary>
    [Fact]
    public async Task Purchases_kept_before_transaction_ids_still_count_beside_new_grants()
    {
        await using var server = await TestServer.StartAsync(prepare: root =>
        {
            var path = Path.Combine(root, "data", "server.db");
            WriteIdentityOnlyDatabase(path);
            // Pooling is off so that disposing the connection really closes the file before the
            // server opens it.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            // The purchases belong to player 1, the id SQLite gives the single player inserted by
            // the helper. The store's row in schema_versions tells the server to run only the
            // later store steps on this table.
            command.CommandText = """
                INSERT INTO schema_versions VALUES ('store', 1, '2026-01-01');
                CREATE TABLE purchases (purchase_id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, price_cents INTEGER NOT NULL, purchased_at_ms INTEGER NOT NULL);
                CREATE INDEX purchases_by_player ON purchases (player_id, purchased_at_ms);
                INSERT INTO purchases (player_id, price_cents, purchased_at_ms) VALUES (1, 499, 0), (1, 999, 0);
                """;
            command.ExecuteNonQuery();
        });
        var pack = TestReceipts.Prefix + "coinpack3";

        var (_, reply) = await server.PostAsync("validatepurchase.php", OldToken, TestReceipts.Fields(pack, "500000", "19.99", TestReceipts.Sign("tx-after-migration", pack, "19.99")));
        var (_, history) = await server.PostAsync("store/purchaseshistory.php", OldToken);

        Assert.True(reply["validpurchase"]!.GetValue<bool>());
        Assert.Equal(3, history["numberOfPurchasesGlobal"]!.GetValue<long>());
        // 4.99 and 9.99 from the old rows plus 19.99 from the new one make 34.97. Prices are
        // stored in cents and compared as a decimal, so no rounding error can creep in.
        Assert.Equal(34.97m, history["purchasesTotalSpent"]!.GetValue<decimal>());
        Assert.Equal(["store=3"], Query(server.DatabasePath, "SELECT module || '=' || version FROM schema_versions WHERE module = 'store';"));
    }

    [Fact]
    public async Task A_store_of_version_2_gains_gift_claims_and_served_offers_and_its_granted_transactions_stay_granted()
    {
        await using var server = await TestServer.StartAsync(prepare: root =>
        {
            var path = Path.Combine(root, "data", "server.db");
            WriteIdentityOnlyDatabase(path);
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            // Version 2 already has the transaction id with a unique index, which is what keeps
            // one transaction from being granted twice. The migration must carry that row over as
            // it is.
            command.CommandText = """
                INSERT INTO schema_versions VALUES ('store', 2, '2026-01-01');
                CREATE TABLE purchases (purchase_id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, price_cents INTEGER NOT NULL, purchased_at_ms INTEGER NOT NULL,
                    transaction_id TEXT, product_id TEXT);
                CREATE INDEX purchases_by_player ON purchases (player_id, purchased_at_ms);
                CREATE UNIQUE INDEX purchases_by_transaction ON purchases (transaction_id);
                INSERT INTO purchases (player_id, price_cents, purchased_at_ms, transaction_id, product_id) VALUES (1, 1999, 0, 'tx-before', 'com.pelmorax.frelvikparty.coinpack3');
                """;
            command.ExecuteNonQuery();
        });
        var pack = TestReceipts.Prefix + "coinpack3";

        // The purchase granted before the step is answered as validated before, with what its pack gives.
        var (_, repeat) = await server.PostAsync("validatepurchase.php", OldToken, TestReceipts.Fields(pack, "500000", "19.99", TestReceipts.Sign("tx-before", pack, "19.99")));
        // The store is fetched before the gift in it is claimed; both leave rows that are counted
        // at the end.
        await server.PostAsync("SlotFrelvik/BundledStore/getBundledStoreData.php", OldToken);
        var (_, gift) = await server.PostAsync("SlotFrelvik/BundledStore/claimBundledStoreGift.php", OldToken, ("promo_id", "GIFT"), ("start_date", "2026-03-14T00:00:00Z"));

        // The whole JSON text is compared, so field order counts too. The repeat is answered with
        // the pack's 500000 coins although the old row has no coins stored.
        Assert.Equal("""{"validpurchase":true,"alreadyValidated":true,"coins":500000,"premiumcoins":0,"loyaltypoints":0}""", repeat.ToJsonString());
        Assert.True(gift["success"]!.GetValue<bool>());
        Assert.Equal(["store=3"], Query(server.DatabasePath, "SELECT module || '=' || version FROM schema_versions WHERE module = 'store';"));
        // A single row shows that the repeat was not booked again. In SQLite, joining text with
        // NULL gives NULL, so COALESCE is needed to keep the row readable when the columns added
        // later have no value.
        Assert.Equal(["1|tx-before||"], Query(server.DatabasePath, "SELECT COUNT(*) || '|' || transaction_id || '|' || COALESCE(offer_id, '') || '|' || COALESCE(coins, '') FROM purchases;"));
        Assert.Equal(["11"], Query(server.DatabasePath, "SELECT COUNT(*) FROM served_offers;"));
        Assert.Equal(["1"], Query(server.DatabasePath, "SELECT COUNT(*) FROM gift_claims;"));
    }

    [Fact]
    public async Task A_database_from_a_newer_server_is_refused_untouched()
    {
        using var folder = new TempFolder();
        var path = folder.File("server.db");
        // Version 7 is above the 2 that the server knows for this module, as the first test lists.
        WriteIdentityOnlyDatabase(path, identityVersion: 7);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => Hosting.GameServerHost.StartAsync(
            new Hosting.GameServerOptions { DatabasePath = path, LogToConsole = false }));

        Assert.Contains("version 7 of module 'identity'", error.Message, StringComparison.Ordinal);
        // The refused file must not be taken for a damaged one and moved aside under a ".corrupt-"
        // name.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        // No other module may have been entered either: the versions of the whole run are checked
        // before a step is applied, and the next check confirms that no player table was added.
        Assert.Equal(["identity=7"], Query(path, "SELECT module || '=' || version FROM schema_versions;"));
        Assert.Empty(Query(path, "SELECT name FROM sqlite_master WHERE name = 'player_prefs';"));
    }

    [Fact]
    public void A_failing_step_rolls_back_every_module_of_the_run()
    {
        using var folder = new TempFolder();
        using var log = new ServerLog(folder.File("test.log"), false, TimeProvider.System);
        using var database = GameDatabase.Open(folder.File("server.db"));
        // The good module stands first, so its two tables are already created when the broken one
        // fails. The broken step itself starts with a valid statement, which tests that half a
        // step is undone as well.
        ModuleSchema[] schemas =
        [
            new("good", [new(1, "table a", "CREATE TABLE a (x INTEGER);"), new(2, "table b", "CREATE TABLE b (y INTEGER);")]),
            new("bad", [new(1, "broken", "CREATE TABLE c (z INTEGER); THIS IS NOT SQL;")]),
        ];

        Assert.ThrowsAny<SqliteException>(() => MigrationRunner.Apply(database, schemas, log));

        // The query has no name filter, so it also shows that schema_versions is not left behind.
        // One transaction has to cover the whole run for this to hold.
        Assert.Empty(Query(database.Path, "SELECT name FROM sqlite_master WHERE type = 'table';"));
    }

    [Fact]
    public void Steps_apply_in_order_once_and_then_only_new_steps_run()
    {
        using var folder = new TempFolder();
        using var log = new ServerLog(folder.File("test.log"), false, TimeProvider.System);
        using var database = GameDatabase.Open(folder.File("server.db"));
        Migration first = new(1, "create", "CREATE TABLE t (x INTEGER); INSERT INTO t VALUES (1);");
        Migration second = new(2, "add", "INSERT INTO t VALUES (2);");

        // The second run must do nothing: running the first step again would fail, as table t
        // exists. The third run finds version 1 stored and applies only step 2, giving the rows 1
        // and 2.
        MigrationRunner.Apply(database, [new("m", [first])], log);
        MigrationRunner.Apply(database, [new("m", [first])], log);
        MigrationRunner.Apply(database, [new("m", [first, second])], log);

        Assert.Equal(["1", "2"], Query(database.Path, "SELECT x FROM t ORDER BY x;"));
        Assert.Equal(["2"], Query(database.Path, "SELECT version FROM schema_versions WHERE module = 'm';"));
    }

    /// <summary>
    /// A repeated number, a falling order and a start below 1. Numbers must begin at 1 or higher
    /// and rise strictly, because only the highest one applied is stored.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    public void Misnumbered_steps_are_refused_before_anything_runs(int first, int second)
    {
        using var folder = new TempFolder();
        using var log = new ServerLog(folder.File("test.log"), false, TimeProvider.System);
        using var database = GameDatabase.Open(folder.File("server.db"));

        Assert.Throws<InvalidOperationException>(() =>
            MigrationRunner.Apply(database, [new("m", [new(first, "a", "CREATE TABLE a (x);"), new(second, "c", "CREATE TABLE c (x);")])], log));

        // Table a is absent even for the pair 1, 1, whose first step is valid by itself, so the
        // whole list is checked before the first statement.
        Assert.Empty(Query(database.Path, "SELECT name FROM sqlite_master WHERE name = 'a';"));
    }

    /// <summary>
    /// Numbers must rise but need not be consecutive: after steps 1 and 3 the stored version is 3.
    /// </summary>
    [Fact]
    public void A_gap_in_the_numbers_runs_both_steps_and_stores_the_last_number()
    {
        using var folder = new TempFolder();
        using var log = new ServerLog(folder.File("test.log"), false, TimeProvider.System);
        using var database = GameDatabase.Open(folder.File("server.db"));

        MigrationRunner.Apply(database, [new("m", [new(1, "a", "CREATE TABLE a (x);"), new(3, "c", "CREATE TABLE c (x);")])], log);
        // A second run over the same steps must change nothing. If the gap were taken for pending
        // work, creating a table again would throw.
        MigrationRunner.Apply(database, [new("m", [new(1, "a", "CREATE TABLE a (x);"), new(3, "c", "CREATE TABLE c (x);")])], log);

        Assert.Equal(["a", "c"], Query(database.Path, "SELECT name FROM sqlite_master WHERE name IN ('a', 'c') ORDER BY name;"));
        Assert.Equal(["3"], Query(database.Path, "SELECT version FROM schema_versions WHERE module = 'm';"));
    }

    /// <summary>A database as an earlier server left it: only the identity module, at the given version, with one player.</summary>
    private static void WriteIdentityOnlyDatabase(string path, int identityVersion = 1)
    {
        // Opening creates a missing file but not a missing folder, so the folder must exist. The
        // connection is closed on return, as it is not pooled, which leaves the file free for the
        // server.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE schema_versions (module TEXT PRIMARY KEY, version INTEGER NOT NULL, updated_at TEXT NOT NULL);
            INSERT INTO schema_versions VALUES ('identity', $version, '2026-01-01');
            CREATE TABLE players (player_id INTEGER PRIMARY KEY, token_hash TEXT NOT NULL UNIQUE, created_at_ms INTEGER NOT NULL);
            CREATE TABLE identity_claims (kind TEXT NOT NULL, value_hash TEXT NOT NULL, player_id INTEGER NOT NULL, PRIMARY KEY (kind, value_hash));
            INSERT INTO players (token_hash, created_at_ms) VALUES ($hash, 0);
            """;
        command.Parameters.Add(new SqliteParameter("$version", identityVersion));
        // The hash must have the form the server looks up: lowercase hex of the SHA-256 of the
        // UTF-8 token. With another form the old player would not be found.
        command.Parameters.Add(new SqliteParameter("$hash", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(OldToken)))));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Runs a statement on its own unpooled connection and returns the first column of each row as
    /// text. Tests that need several columns therefore join them in SQL with "||".
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA2100", Justification = "Tests pass constant statements.")]
    private static List<string> Query(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // Integers and texts both become strings, so a count of one compares as "1". The
            // invariant culture keeps that the same on machines with other regional settings.
            rows.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!);
        }

        return rows;
    }
}
