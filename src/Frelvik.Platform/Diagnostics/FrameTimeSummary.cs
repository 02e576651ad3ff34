using System.Globalization;

namespace Frelvik.Platform.Diagnostics;

/// <summary>Count, mean, nearest-rank percentiles and maximum of a set of durations in milliseconds.</summary>
public readonly record struct FrameTimeSummary(int Count, double Mean, double P50, double P95, double P99, double Max)
{
    /// <summary>Summarises <paramref name="durations"/> (in any order; sorted in place). Empty: all zero.</summary>
    public static FrameTimeSummary Of(Span<double> durations)
    {
        if (durations.IsEmpty)
        {
            return default;
        }

        durations.Sort();
        var sum = 0.0;
        foreach (var value in durations)
        {
            sum += value;
        }

        return new FrameTimeSummary(durations.Length, sum / durations.Length, Rank(durations, 50), Rank(durations, 95), Rank(durations, 99), durations[^1]);
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"mean {Mean:0.000} ms, p50 {P50:0.000}, p95 {P95:0.000}, p99 {P99:0.000}, max {Max:0.000}");

    /// <summary>The smallest value with at least <paramref name="percent"/> % of the values at or below it.</summary>
    private static double Rank(ReadOnlySpan<double> sorted, int percent)
    {
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }
}
