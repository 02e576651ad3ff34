/*
 * Writes through a `ServerLog` into a temporary folder, or onto a small mounted disk, and reads
 * the resulting lines back. The clock is moved only by the tests, so time stamps can be compared
 * exactly and all requests fall into one second until a test advances it. Lines must be flushed,
 * or the log disposed, before they are read; that is why most tests close the log in a `using`
 * block first.
 */
using Frelvik.Server.Logging;

namespace Frelvik.Server.Tests;

/// <summary>
/// The log stays useful and bounded under load: request lines past the second's budget are summed
/// in one line (by status, with the slowest), a new second writes lines again, the file rolls
/// over past its size, and no line can forge another.
/// </summary>
public sealed class ServerLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so folder and clock are not shared
    /// between tests.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 3, 14, 15, 9, 26, TimeSpan.Zero));

    private string LogPath => folder.File("server.log");

    [Fact]
    public void Requests_past_the_budget_are_summed_and_a_new_second_writes_them_again()
    {
        using var log = new ServerLog(LogPath, false, clock, requestLineBudget: 3);
        for (var i = 0; i < 10; i++)
        {
            // With a budget of 3, requests 0 to 2 get their own lines and 3 to 9 are summed. Of
            // those seven, 3 to 7 have status 200 and 8 and 9 have 401, which gives "5 with status
            // 2xx, 2 other"; number 6 brings the 42.5 ms.
            log.Request("POST", "/getAppSettings.php", i < 8 ? 200 : 401, i == 6 ? 42.5 : 1.0);
        }

        // Flushed while the clock still stands, in line with the "0.0s" expected in the summary;
        // the advance after it opens a new second with a new budget.
        log.Flush();
        clock.Advance(TimeSpan.FromSeconds(1));
        log.Request("POST", "/login.php", 200, 2.0);
        log.Flush();

        var lines = ReadLines();
        Assert.Equal(3, lines.Count(l => l.Contains("INFO [request] POST /getAppSettings.php", StringComparison.Ordinal)));
        Assert.Single(lines, l => l.EndsWith("7 more requests in 0.0s not written one by one (past 3 a second): 5 with status 2xx, 2 other; slowest 42.5ms", StringComparison.Ordinal));
        Assert.Single(lines, l => l.EndsWith("INFO [request] POST /login.php 200 2.0ms", StringComparison.Ordinal));
    }

    [Fact]
    public void Warnings_are_never_held_back_by_the_request_budget()
    {
        // A budget of 0 keeps even the first request from getting its own line, so a warning or an
        // error that counted against it would be missing as well.
        using (var log = new ServerLog(LogPath, false, clock, requestLineBudget: 0))
        {
            log.Request("POST", "/login.php", 200, 1.0);
            log.Warn("player", "player 7: synced values refused");
            log.Error("server", "boom");
        }

        var lines = ReadLines();
        Assert.Contains("2026-03-14T15:09:26.000Z WARN [player] player 7: synced values refused", lines);
        Assert.Contains("2026-03-14T15:09:26.000Z ERROR [server] boom", lines);
        Assert.DoesNotContain(lines, l => l.Contains("/login.php 200", StringComparison.Ordinal));
    }

    [Fact]
    public void The_file_rolls_over_past_its_size_and_keeps_one_older_file()
    {
        using (var log = new ServerLog(LogPath, false, clock, maxFileBytes: 4096))
        {
            // Each line has at least 87 characters, so 400 of them come to more than 34,000 bytes,
            // over eight times the limit. The file must therefore roll over several times, not
            // just once.
            for (var i = 0; i < 400; i++)
            {
                log.Info("test", $"line {i:D4} " + new string('x', 40));
            }
        }

        Assert.InRange(new FileInfo(LogPath).Length, 1, 4096);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1, 4096);
        Assert.EndsWith("line 0399 " + new string('x', 40), ReadLines()[^1], StringComparison.Ordinal);
        // The exact list of names shows that older files are replaced and do not pile up under
        // further numbers.
        Assert.Equal(["server.log", "server.log.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Control_characters_in_a_message_or_a_path_cannot_forge_a_line()
    {
        using (var log = new ServerLog(LogPath, false, clock))
        {
            log.Info("test", "one\ntwo");
            log.Request("POST", "/a\r\nb", 404, 1.0);
        }

        var lines = ReadLines();
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(@"INFO [test] one\u000atwo", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(@"INFO [request] POST /a\u000d\u000ab 404 1.0ms", lines[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The first text only labels a failed assertion. The second is the path to open, relative to
    /// the test's folder, where the test creates "taken" as a folder and "file" as a plain file.
    /// </summary>
    public static TheoryData<string, string> UnusablePaths => new()
    {
        { "a folder stands at the path", "taken" },
        { "its folder is a file", "file/server.log" },
    };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void A_log_file_that_cannot_be_opened_logs_to_the_console_after_a_warning_that_says_why(string what, string path)
    {
        Directory.CreateDirectory(folder.File("taken"));
        File.WriteAllText(folder.File("file"), "");
        using var console = new MemoryStream();
        var logPath = folder.File(path);

        using (var log = new ServerLog(logPath, false, clock, consoleStream: console))
        {
            Assert.False(log.WritesFile, what);
            log.Info("server", "listening");
        }

        var lines = System.Text.Encoding.UTF8.GetString(console.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The text inside the brackets is left unchecked, because the reason for the failure
        // differs between systems and between the two cases.
        Assert.StartsWith($"2026-03-14T15:09:26.000Z WARN [log] the log file '{logPath}' could not be opened (", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("); logging to the console instead", lines[0], StringComparison.Ordinal);
        Assert.Equal("2026-03-14T15:09:26.000Z INFO [server] listening", lines[1]);
    }

    [Fact]
    public void A_full_disk_neither_stops_the_log_nor_its_closing_and_the_file_is_written_again_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(256);
        var path = Path.Combine(disk.Path, "server.log");
        using (var log = new ServerLog(path, false, clock))
        {
            log.Info("test", "before");
            // Gets "before" onto the disk while there is room; otherwise it could be lost along
            // with the lines that follow.
            log.Flush();
            disk.Fill();
            for (var i = 0; i < 2000; i++)
            {
                log.Info("test", "lost " + new string('x', 60));
            }

            // Has to return although the disk is full. It also comes before `Free`, so that the
            // 2000 lines are tried while there is no room for them.
            log.Flush();
            disk.Free();
            log.Info("test", "after");
        }

        var lines = File.ReadAllLines(path);
        Assert.Contains(lines, l => l.EndsWith("INFO [test] before", StringComparison.Ordinal));
        // Nothing is said about how many of the "lost" lines were kept. `EndsWith` also allows for
        // a part of one standing in front of "after" on the last line.
        Assert.EndsWith("INFO [test] after", lines[^1], StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();

    private string[] ReadLines() => File.ReadAllLines(LogPath);
}
