/*
 * Checks how log lines travel from a LogManager call, through the EngineLog it wraps, into the
 * ring that getRecentLogs and getLogsAsString read. The tests share one EngineLog, a StringWriter
 * standing in as its console, and a manager whose clock is fixed so stamps can be compared as
 * text. xUnit builds a new instance per test case, so each starts with an empty ring. Some tests
 * log through the manager and others straight into the engine log, and both kinds of line must end
 * up in the same ring.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The recent-entries ring, its text form, and the engine lines that feed it.</summary>
public sealed class LogManagerTests : IDisposable
{
    private static readonly DateTime LocalNoon = new(2026, 3, 4, 13, 5, 6, DateTimeKind.Local);

    // The en-US standard text of that moment as the system's ICU wrote it (a narrow space before "PM").
    private const string Stamp = "3/4/2026 1:05:06\u202FPM";
    private readonly EngineLog engineLog = new();
    private readonly StringWriter console = new();
    private readonly LogManager manager;

    /// <summary>
    /// The console is swapped before the manager is built, so no line of a test reaches the real
    /// console.
    /// </summary>
    public LogManagerTests()
    {
        engineLog.Console = console;
        manager = new LogManager(engineLog, () => LocalNoon);
    }

    [Fact]
    public void The_ring_keeps_the_last_200_entries_oldest_first()
    {
        // One entry more than the ring holds: entry 1 drops out, which leaves entry 2 at index 0
        // and entry 201 at the end.
        for (var i = 1; i <= 201; i++)
        {
            manager.Log("entry " + i);
        }

        var recent = manager.getRecentLogs();
        Assert.Equal(200, recent.Count);
        Assert.Equal(Stamp + ": entry 2", recent[0].message);
        Assert.Equal(Stamp + ": entry 201", recent[^1].message);
    }

    [Fact]
    public void The_text_form_shows_the_stack_of_errors_warnings_and_exceptions_only()
    {
        // With shouldLog off the entries still enter the ring, but carry no time stamp, have "N/A"
        // for a stack and write nothing to the console.
        manager.shouldLog = false;
        manager.Log("plain");
        manager.LogWarnning("careful");
        manager.LogError("broken");

        Assert.Equal(
            "Log:  plain\n\nWarning:  careful\nstack trace:\nN/A\n\nError:  broken\nstack trace:\nN/A\n\n",
            manager.getLogsAsString());
        Assert.Empty(console.ToString());
    }

    [Fact]
    public void Lines_go_to_the_engine_console_stamped_and_come_back_with_their_level_and_stack()
    {
        using var host = new HeadlessHost();
        manager.LogWarnning("low balance", new SceneObject("Lobby"));

        var entry = Assert.Single(manager.getRecentLogs());
        Assert.Equal((LogType.Warning, Stamp + ": low balance (object 'Lobby')"), (entry.type, entry.message));
        Assert.Contains(nameof(Lines_go_to_the_engine_console_stamped_and_come_back_with_their_level_and_stack), entry.stack);
        Assert.Contains("[Warning] " + Stamp + ": low balance", console.ToString());
    }

    [Fact]
    public void Every_engine_line_from_any_thread_reaches_the_ring()
    {
        // Four threads log 100 errors each, 400 lines for 200 places, so a lost or torn write
        // under contention would upset the counts below.
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                engineLog.Error($"thread {t} line {i}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first guarantees that "last" is the newest entry; it pushes out one error,
        // leaving 199.
        threads.ForEach(t => t.Join());
        engineLog.Info("last");

        var recent = manager.getRecentLogs();
        Assert.Equal(200, recent.Count);
        Assert.Equal(199, recent.Count(e => e.type == LogType.Error));
        Assert.Equal((LogType.Log, "last"), (recent[^1].type, recent[^1].message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_s_stack_is_the_chain_it_was_logged_from_whenever_it_is_read_and_a_listener_gets_the_same_text(bool listener)
    {
        var heard = new List<string>();
        if (listener)
        {
            manager.RegisterForLogs((_, stack, _) => heard.Add(stack));
        }

        LogInfoFromHere();
        LogErrorFromHere();
        // A local function with its own name, so a stack built at reading time instead of logging
        // time would contain "ReadLater" and fail the check below.
        string ReadLater(int i) => manager.getRecentLogs()[i].stack;

        var (info, error) = (ReadLater(0), ReadLater(1));
        Assert.Contains(nameof(LogInfoFromHere), info);
        Assert.Contains(nameof(LogErrorFromHere), error);
        Assert.DoesNotContain(nameof(ReadLater), info + error);
        Assert.Equal(listener ? [info, error] : [], heard);
    }

    /// <summary>
    /// Inlining would remove this method's frame from the stack, and the test looks for its name
    /// there.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void LogInfoFromHere() => engineLog.Info("from here");

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void LogErrorFromHere() => engineLog.Error("from here, broken");

    public void Dispose()
    {
        manager.Dispose();
        console.Dispose();
    }
}
