using System.Globalization;

namespace Frelvik.Server.Logging;

internal sealed partial class ServerLog
{
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(1);

    // This second's request lines: taken by request threads, closed by the writer thread.
    private DateTimeOffset windowStart;
    private int windowLines;
    private long skipped2xx;
    private long skippedOther;
    private long skippedSlowestTicks;

    /// <summary>True while this second's budget lasts; else the request is counted into the summary.</summary>
    private bool TakeRequestLine(int status, double milliseconds)
    {
        if (Interlocked.Increment(ref windowLines) <= RequestLineBudget)
        {
            return true;
        }

        Interlocked.Increment(ref status is >= 200 and < 300 ? ref skipped2xx : ref skippedOther);
        var ticks = (long)(milliseconds * TimeSpan.TicksPerMillisecond);
        var slowest = Interlocked.Read(ref skippedSlowestTicks);
        while (ticks > slowest)
        {
            var seen = Interlocked.CompareExchange(ref skippedSlowestTicks, ticks, slowest);
            if (seen == slowest)
            {
                break;
            }

            slowest = seen;
        }

        return false;
    }

    /// <summary>
    /// Starts a new second once one has passed on the server's clock (or at once when
    /// <paramref name="close"/>), with the summary line of the requests the last one did not
    /// write one by one; null when it wrote them all or is still running.
    /// </summary>
    private Entry? TakeWindowSummary(bool close)
    {
        var now = clock.GetUtcNow();
        if (!close && now - windowStart < Window)
        {
            return null;
        }

        var elapsed = now - windowStart;
        windowStart = now;
        Interlocked.Exchange(ref windowLines, 0);
        var ok = Interlocked.Exchange(ref skipped2xx, 0);
        var other = Interlocked.Exchange(ref skippedOther, 0);
        var slowest = TimeSpan.FromTicks(Interlocked.Exchange(ref skippedSlowestTicks, 0));
        if (ok + other == 0)
        {
            return null;
        }

        var message = string.Create(
            CultureInfo.InvariantCulture,
            $"{ok + other} more requests in {elapsed.TotalSeconds:0.0}s not written one by one (past {RequestLineBudget} a second): {ok} with status 2xx, {other} other; slowest {slowest.TotalMilliseconds:0.0}ms");
        return new Entry(now, "INFO", "request", message, null, 0, 0);
    }
}
