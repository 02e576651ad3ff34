/*
 * Checks that a gift granted by a real game server is credited exactly once when the game dies
 * between grant and credit. Run hosts the server in this process, starts the collector child twice
 * on the same player folder, and passes the claim id printed by the first run to the second. It
 * judges by two things: the balances and flags the children print, and the claim rows it counts in
 * the server's database. Faults are collected as text, and an empty list means that everything
 * held.
 */
using System.Diagnostics;
using System.Globalization;
using Frelvik.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Frelvik.CrashProbe;

/// <summary>
/// The collectors' case of the crash test's driver: runs the game server here (it outlives the
/// child) on a standing clock; starts the collector child on a new data folder to claim the ready
/// instant gift and kill itself at one point between the server's grant and the game's credit;
/// checks what survived the kill (the server's one claim row, no credit), then starts the child again
/// and checks the claim is credited exactly once: the balance gains the server's amount, no claim is
/// kept, the claimed cycle is not offered again and the server still holds one claim row.
/// </summary>
public static class CollectorCrash
{
    /// <summary>
    /// Both children meet this same server time, however long they take to run.
    /// </summary>
    public static readonly DateTimeOffset ServerNow = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Applies to a child's whole run. The child gives up each of its own waits after 40 seconds
    /// and explains itself on stderr; this limit catches a hang or waits that add up.
    /// </summary>
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    public static List<string> Run(string probeDll, CollectorKillPoint point, TextWriter? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("frelvik-collector-crash-").FullName;
        var faults = new List<string>();
        try
        {
            var serverFolder = Path.Combine(folder, "server");
            Directory.CreateDirectory(Path.Combine(serverFolder, "content"));
            var dataFolder = Path.Combine(folder, "player");
            Directory.CreateDirectory(dataFolder);
            var database = Path.Combine(serverFolder, "server.db");
            // Port 0 lets the system pick a free port, so the children are given the address from
            // HostAddress. The server stays up across both runs, because the restarted child has
            // to send its kept claim to the server that granted it.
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
                // The dying line must name the requested point. It is what tells the intended kill
                // from a crash or a timeout, as the exit code is only quoted in the message.
                if (ready is null || claiming is null || dying is null || dying[1] != point.ToString())
                {
                    faults.Add($"the claiming run did not die at {point} (exit code {first.ExitCode}): {string.Join(" | ", first.Lines)} {first.Errors}");
                    return faults;
                }

                // One row at either point: the server has granted the claim before the child dies,
                // even though the game has not committed the credit.
                Expect(faults, "the server's claim rows after the kill", 1, Rows(database));
                var second = RunChild(probeDll, dataFolder, server.HostAddress, ["--claim-id", claiming[1]]);
                progress?.WriteLine($"restarted: {string.Join(" | ", second.Lines)}");
                var settled = Field(second, "settled");
                if (second.ExitCode != 0 || settled is null)
                {
                    faults.Add($"the restart did not settle the claim (exit code {second.ExitCode}): {string.Join(" | ", second.Lines)} {second.Errors}");
                    return faults;
                }

                // The built-in rewards file's instant gift of level 1: 2,500 at step x1 and the first tier.
                Expect(faults, "the balance after the restart", long.Parse(ready[1], CultureInfo.InvariantCulture) + 2500, long.Parse(settled[1], CultureInfo.InvariantCulture));
                // The child prints a bool, compared here as text. "True" would mean that the gift
                // is ready again under the claim id already used.
                Expect(faults, "the claimed cycle offered again", "False", settled[2]);
                // Still one row: the claim sent again after the restart must be recognised by the
                // server and not recorded as a second one.
                Expect(faults, "the server's claim rows after the restart", 1, Rows(database));
                return faults;
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            // The server is already disposed here, but pooled SQLite connections in this process
            // can keep the database file open, which on some systems stops the folder from being
            // deleted.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Adds a fault and carries on, so one run can report several. In the row checks the literal 1
    /// widens to long, the type Rows returns.
    /// </summary>
    private static void Expect<T>(List<string> faults, string what, T expected, T actual)
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
        {
            faults.Add($"{what}: expected {expected}, found {actual}");
        }
    }

    /// <summary>
    /// Splits the last line whose first word is the name, or gives null if there is none: "settled
    /// 3500 False" yields the balance at index 1 and the flag at index 2.
    /// </summary>
    private static string[]? Field(ChildRun run, string name) =>
        run.Lines.Select(l => l.Split(' ')).LastOrDefault(parts => parts[0] == name);

    private static long Rows(string database)
    {
        // Opened read-only beside the running server, so a missing database is an error and not a
        // new empty file; without pooling the connection is really closed afterwards.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM collector_claims";
        return (long)command.ExecuteScalar()!;
    }

    private sealed record ChildRun(int ExitCode, List<string> Lines, string Errors);

    private static ChildRun RunChild(string probeDll, string dataFolder, string server, string[] more)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { probeDll, "--collector", "--data-dir", dataFolder, "--server", server }.Concat(more))
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the collector probe did not start");
        var errors = new System.Text.StringBuilder();
        // Stderr is kept for the fault messages, and reading it also stops the child from blocking
        // on a full pipe. The handler runs on another thread, hence the lock.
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

        reading.Wait(ChildLimit);
        // Unlike the timed wait, this overload also waits until the redirected stderr has been
        // handled to its end, so the text below is complete.
        process.WaitForExit();
        lock (errors)
        {
            return new ChildRun(process.ExitCode, lines, errors.ToString());
        }
    }

    /// <summary>
    /// Only the current time stands still; timers created through this provider keep the base
    /// class's behaviour and still fire.
    /// </summary>
    private sealed class StandingClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
