/*
 * Plays one kill and one restart as two child processes against a single server in this process,
 * and returns the mismatches found, an empty list meaning none. RunChild gathers what a child
 * prints, Field picks out a line by its first word, and Expect compares that line's parts with the
 * expected values. The figures printed by the first run are the basis for judging the second, so
 * the runs can't be swapped or separated. Rows checks the server's side by reading its database
 * file while the server is running.
 */
using System.Diagnostics;
using System.Globalization;
using Frelvik.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Frelvik.CrashProbe;

/// <summary>
/// The gift case of the crash test's driver: runs the game server here (it outlives the child) on a
/// clock standing at one moment, so the daily gift is one date throughout; starts the gift child on a
/// new data folder to claim the daily gift of the built-in bundle and kill itself at one point between
/// the server's grant and the game's credit; checks what survived the kill (the server's claim row, no
/// credit), then starts the child again and checks the gift is credited exactly once: the balances gain
/// the gift's coins and premium coins, a claim of it afterwards credits nothing, the store data no
/// longer offers it and the server holds one claim row.
/// </summary>
public static class GiftCrash
{
    /// <summary>The moment the server's clock stands at.</summary>
    public static readonly DateTimeOffset ServerNow = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Applied twice per child: to its exit, then to the reading of its remaining output.
    /// </summary>
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A mismatch is recorded and checking goes on, but a run lacking its expected lines returns
    /// early, since the later checks take their figures from those lines. A server or child that
    /// can't be started throws instead.
    /// </summary>
    public static List<string> Run(string probeDll, GiftKillPoint point, TextWriter? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("frelvik-gift-crash-").FullName;
        var faults = new List<string>();
        try
        {
            var serverFolder = Path.Combine(folder, "server");
            Directory.CreateDirectory(Path.Combine(serverFolder, "content"));
            var dataFolder = Path.Combine(folder, "player");
            Directory.CreateDirectory(dataFolder);
            var database = Path.Combine(serverFolder, "server.db");
            // Port 0 lets the system pick a free port, so the children get the address from the
            // running server.
            var server = GameServerHost.StartAsync(new GameServerOptions
            {
                Port = 0,
                DatabasePath = database,
                ContentDirectory = Path.Combine(serverFolder, "content"),
                LogPath = Path.Combine(serverFolder, "server.log"),
                LogToConsole = false,
                Clock = new StandingClock(ServerNow),
            }).GetAwaiter().GetResult();
            try
            {
                var first = RunChild(probeDll, dataFolder, server.HostAddress, ["--kill-at", point.ToString()]);
                progress?.WriteLine($"killed at {point}: {string.Join(" | ", first.Lines)}");
                var ready = Field(first, "ready");
                var claiming = Field(first, "claiming");
                var dying = Field(first, "dying");
                // The last condition rejects a child that announced its death at another point
                // than the one requested. The exit code is only reported here, not judged.
                if (ready is null || claiming is null || dying is null || dying[1] != point.ToString())
                {
                    faults.Add($"the claiming run did not die at {point} (exit code {first.ExitCode}): {string.Join(" | ", first.Lines)} {first.Errors}");
                    return faults;
                }

                var day = claiming[1];
                // This text is ServerNow cut to midnight UTC, so the two must change together.
                Expect(faults, "the day of the gift claimed", "2026-03-14T00:00:00Z", day);
                Expect(faults, "the server's claim rows after the kill", 1, Rows(database));

                var second = RunChild(probeDll, dataFolder, server.HostAddress, ["--day", day]);
                progress?.WriteLine($"restarted: {string.Join(" | ", second.Lines)}");
                var opened = Field(second, "opened");
                var settled = Field(second, "settled");
                var again = Field(second, "again");
                if (second.ExitCode != 0 || opened is null || settled is null || again is null)
                {
                    faults.Add($"the restart did not settle the gift (exit code {second.ExitCode}): {string.Join(" | ", second.Lines)} {second.Errors}");
                    return faults;
                }

                // Compared as text with the balance before the claim: a difference means the
                // stored balance moved before the restart.
                Expect(faults, "the balance the restart opened with", ready[1], opened[1]);
                var coins = Number(claiming[2]);
                var premium = Number(claiming[3]);
                // With 1000 coins at "ready" and a gift of 500, only 1500 passes: 1000 would be a
                // lost gift, 2000 a double credit.
                Expect(faults, "the balance after the restart", Number(ready[1]) + coins, Number(settled[1]));
                Expect(faults, "the premium balance after the restart", Number(ready[2]) + premium, Number(settled[2]));
                Expect(faults, "a claim of the credited gift", "AlreadyCollected", again[1]);
                Expect(faults, "the balance after claiming the credited gift", settled[1], again[2]);
                Expect(faults, "the premium balance after claiming the credited gift", settled[2], again[3]);
                Expect(faults, "the store data offering the claimed gift", "False", again[4]);
                // Still one row, so neither the restart nor the repeated claim added another.
                Expect(faults, "the server's claim rows after the restart", 1, Rows(database));
                return faults;
            }
            finally
            {
                // Runs on the early returns too, and before the outer block deletes the folder
                // holding the server's database and log.
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            // Pooled connections keep the database file open after they are disposed, which can
            // block the deletion on some systems.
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
    /// Values start at index 1, after the name. If a name was printed more than once the last line
    /// wins; if never, the result is null.
    /// </summary>
    private static string[]? Field(ChildRun run, string name) =>
        run.Lines.Select(l => l.Split(' ')).LastOrDefault(parts => parts[0] == name);

    // The server's gift claim rows.
    private static long Rows(string database)
    {
        // Read-only mode won't create a missing database, and without pooling the file is released
        // on dispose.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM gift_claims";
        return (long)command.ExecuteScalar()!;
    }

    private sealed record ChildRun(int ExitCode, List<string> Lines, string Errors);

    private static ChildRun RunChild(string probeDll, string dataFolder, string server, string[] more)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { probeDll, "--gift", "--data-dir", dataFolder, "--server", server }.Concat(more))
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the gift probe did not start");
        var errors = new System.Text.StringBuilder();
        // Raised on another thread, hence the lock. Both streams are drained while the child runs,
        // because a full pipe would block it.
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
        if (!process.WaitForExit(ChildLimit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (errors)
            {
                errors.AppendLine($"the child ran past {ChildLimit.TotalSeconds} s and was stopped");
            }
        }

        // The reader finishes at the end of the output, so this wait lets the last lines in before
        // the list is used.
        reading.Wait(ChildLimit);
        // Unlike the overload with a limit, this one also waits until the redirected error output
        // has been handled.
        process.WaitForExit();
        lock (errors)
        {
            return new ChildRun(process.ExitCode, lines, errors.ToString());
        }
    }

    // The server's clock, standing at one moment.
    private sealed class StandingClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Only the time of day stands still; timers and timestamps keep the base class's
        /// behaviour.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;
    }
}
