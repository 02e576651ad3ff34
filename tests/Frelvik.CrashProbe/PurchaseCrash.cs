/*
 * Kills a child process part-way through a purchase, restarts it on the same data and gathers each
 * mismatch as a line of text, so an empty list means the case held. Run hosts the server in this
 * process and launches both children through RunChild, which captures their output. Field picks
 * the words of a child's report lines, and those figures are compared with the store's pending
 * file and the server's database. The two children share only the data folder and the server, so
 * the second sees just what the first left there. The checks after the kill must come before the
 * restart, because the restart changes both the file and the rows.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;
using Frelvik.Platform.Purchasing;
using Frelvik.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Frelvik.CrashProbe;

/// <summary>
/// The purchase case of the crash test's driver: runs the game server here (it outlives the child),
/// starts the purchase child on a new data folder to buy a pack and kill itself at one point of the
/// road, checks what survived the kill (the store's unconfirmed purchase, the server's grant, the
/// game's pending record, no credit), then starts the child again and checks the purchase is credited
/// exactly once and confirmed: the balances gain the pack's totals, the history counts one purchase,
/// one purchase report, the store's unconfirmed file is empty and the server holds one row of it.
/// </summary>
public static class PurchaseCrash
{
    /// <summary>
    /// Bounds the wait for a child's exit and, separately, the wait for its output reader.
    /// </summary>
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Blocks until both children have ended. A run lacking the expected report lines adds one
    /// fault and returns early, since the later checks need their words; a failed comparison only
    /// adds its fault and lets the rest go on.
    /// </summary>
    public static List<string> Run(string probeDll, PurchaseKillPoint point, TextWriter? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("frelvik-purchase-crash-").FullName;
        var faults = new List<string>();
        try
        {
            var serverFolder = Path.Combine(folder, "server");
            Directory.CreateDirectory(Path.Combine(serverFolder, "content"));
            var dataFolder = Path.Combine(folder, "player");
            Directory.CreateDirectory(dataFolder);

            // Made here first, so the server and the child's store sign and check with the same key.
            var key = StoreReceiptKey.LoadOrCreate(StoreReceiptKey.In(dataFolder), message => faults.Add("receipt key: " + message));
            var database = Path.Combine(serverFolder, "server.db");
            // Port 0 lets the system choose a free port, so the children must take the address
            // from the started server.
            var server = GameServerHost.StartAsync(new GameServerOptions
            {
                Port = 0,
                DatabasePath = database,
                ContentDirectory = Path.Combine(serverFolder, "content"),
                LogPath = Path.Combine(serverFolder, "server.log"),
                LogToConsole = false,
                StoreReceiptKey = key,
            }).GetAwaiter().GetResult();
            try
            {
                var pendingFile = Path.Combine(dataFolder, FakeStore.PendingFileName);
                var first = RunChild(probeDll, dataFolder, server.HostAddress, point);
                progress?.WriteLine($"killed at {point}: {string.Join(" | ", first.Lines)}");
                var ready = Field(first, "ready");
                var buying = Field(first, "buying");
                var dying = Field(first, "dying");
                // Word 0 is the line's name, so word 1 of "dying" is the point and word 2 the
                // transaction. Comparing the point catches a child that died somewhere other than
                // asked.
                if (ready is null || buying is null || dying is null || dying[1] != point.ToString())
                {
                    faults.Add($"the buying run did not die at {point} (exit code {first.ExitCode}): {string.Join(" | ", first.Lines)} {first.Errors}");
                    return faults;
                }

                var transaction = dying[2];
                Expect(faults, "the store's unconfirmed purchases after the kill", transaction, string.Join(',', StoreUnconfirmed(pendingFile)));
                // The server writes its row when it grants, so only the two points after that
                // expect one: Granted and Credit give 1, the other points 0.
                var grantedBefore = point is PurchaseKillPoint.Granted or PurchaseKillPoint.Credit ? 1 : 0;
                Expect(faults, "the server's rows of the purchase after the kill", grantedBefore, Rows(database, transaction));

                // A null point leaves out --kill-at, so this child runs to its end on the folder
                // the first one left.
                var second = RunChild(probeDll, dataFolder, server.HostAddress, null);
                progress?.WriteLine($"restarted: {string.Join(" | ", second.Lines)}");
                var opened = Field(second, "opened");
                var settled = Field(second, "settled");
                if (second.ExitCode != 0 || opened is null || settled is null)
                {
                    faults.Add($"the restart did not settle the purchase (exit code {second.ExitCode}): {string.Join(" | ", second.Lines)} {second.Errors}");
                    return faults;
                }

                Expect(faults, "the balance the restart opened with", ready[1], opened[1]);
                // A kill at Delivery comes before the game has recorded the purchase, so nothing
                // is pending there; at later points the record must have survived.
                Expect(faults, "the game's pending purchases the restart opened with", point == PurchaseKillPoint.Delivery ? "0" : "1", opened[2]);
                Expect(faults, "a credited mark the restart opened with", "False", opened[3]);

                var coins = Number(buying[2]);
                var premium = Number(buying[3]);
                // The gain is measured from the balance before the purchase: with "ready 1000 5 2"
                // and a pack of 500 coins and 3 premium, the restart must settle at 1500, 8 and 3
                // purchases. A double credit would show 2000.
                Expect(faults, "the balance after the restart", Number(ready[1]) + coins, Number(settled[1]));
                Expect(faults, "the premium balance after the restart", Number(ready[2]) + premium, Number(settled[2]));
                Expect(faults, "the purchases counted after the restart", Number(ready[3]) + 1, Number(settled[3]));
                Expect(faults, "the purchase reports of the restart", "1", settled[4]);
                Expect(faults, "the reported source", "COINSTORE", settled[5]);
                Expect(faults, "the store's unconfirmed purchases after the restart", "", string.Join(',', StoreUnconfirmed(pendingFile)));
                Expect(faults, "the server's rows of the purchase after the restart", 1, Rows(database, transaction));
                // Counting without a transaction also catches a second grant stored under another
                // id.
                Expect(faults, "the server's rows of every purchase", 1, Rows(database, null));
                return faults;
            }
            finally
            {
                // The server must stop before the outer block deletes the folder, which holds its
                // database and log.
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            // Pooled connections can keep database files open after disposal, which can make the
            // delete fail on some systems.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Expect<T>(List<string> faults, string what, T expected, T actual)
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
        {
            faults.Add($"{what}: expected {expected}, found {actual}");
        }
    }

    private static long Number(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The last line of that name wins, and null means none was printed. Callers index the words
    /// directly, so the child's word order is a contract with this driver.
    /// </summary>
    private static string[]? Field(ChildRun run, string name) =>
        run.Lines.Select(l => l.Split(' ')).LastOrDefault(parts => parts[0] == name);

    // The transactions the in-app store stand-in still holds unconfirmed.
    private static IEnumerable<string> StoreUnconfirmed(string pendingFile) =>
        File.Exists(pendingFile) && JsonTree.Parse(File.ReadAllText(pendingFile), out _) is JsonArray items
            ? items.OfType<JsonObject>().Select(i => i.ReadString("transaction"))
            : [];

    // The server's grant rows of one transaction, or of all when null.
    private static long Rows(string database, string? transaction)
    {
        // Read-only, because the running server owns this database; unpooled, so disposal really
        // closes the file.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // A null parameter makes the first condition true for every row, so one query serves both
        // counts.
        command.CommandText = "SELECT COUNT(*) FROM purchases WHERE $transaction IS NULL OR transaction_id = $transaction";
        command.Parameters.AddWithValue("$transaction", (object?)transaction ?? DBNull.Value);

        return (long)command.ExecuteScalar()!;
    }

    private sealed record ChildRun(int ExitCode, List<string> Lines, string Errors);

    private static ChildRun RunChild(string probeDll, string dataFolder, string server, PurchaseKillPoint? point)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { probeDll, "--purchase", "--data-dir", dataFolder, "--server", server })
        {
            start.ArgumentList.Add(arg);
        }

        if (point is { } kill)
        {
            start.ArgumentList.Add("--kill-at");
            start.ArgumentList.Add(kill.ToString());
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the purchase probe did not start");
        var errors = new System.Text.StringBuilder();
        // Both streams are drained while the child runs, since a full pipe would block it. The
        // handler runs on another thread, hence the lock around the builder.
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        var lines = new List<string>();
        var reading = Task.Run(() =>
        {
            string? line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                lines.Add(line);
            }
        });
        // A child past the limit is stopped with its descendants, and the note in its errors tells
        // this apart from a planned kill.
        if (!process.WaitForExit(ChildLimit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (errors)
            {
                errors.AppendLine($"the child ran past {ChildLimit.TotalSeconds} s and was stopped");
            }
        }

        reading.Wait(ChildLimit);
        // The timed wait can return before the error handler has received everything; this
        // overload also waits for the end of that stream.
        process.WaitForExit();
        lock (errors)
        {
            return new ChildRun(process.ExitCode, lines, errors.ToString());
        }
    }
}
