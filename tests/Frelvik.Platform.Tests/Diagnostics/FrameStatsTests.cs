/*
 * Checks the frame-time summary against percentiles worked out by hand, then the collector that
 * keeps step and draw times apart and adds them up per frame.
 */
using Frelvik.Platform.Diagnostics;

namespace Frelvik.Platform.Tests.Diagnostics;

public sealed class FrameStatsTests
{
    /// <summary>
    /// Nearest rank takes the value at position ceil(p × n) of the sorted durations. With 20 frames
    /// P95 is the 19th, still 2, while P99 rounds 19.8 up to the 20th, 42. As 37 and 100 share no
    /// factor, the shuffled row holds each of 1 to 100 once.
    /// </summary>
    public static TheoryData<string, double[], FrameTimeSummary> Durations => new()
    {
        { "one to a hundred, shuffled", [.. Enumerable.Range(1, 100).Select(i => (double)((i * 37 % 100) + 1))], new(100, 50.5, 50, 95, 99, 100) },
        { "a single frame", [4.25], new(1, 4.25, 4.25, 4.25, 4.25, 4.25) },
        { "ten frames, one spike", [1, 1, 1, 1, 1, 1, 1, 1, 1, 31], new(10, 4, 1, 31, 31, 31) },
        { "twenty frames, one spike", [.. Enumerable.Repeat(2.0, 19), 42], new(20, 4, 2, 2, 42, 42) },
        { "none", [], default },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void Percentiles_are_nearest_rank_over_the_known_durations(string name, double[] durations, FrameTimeSummary expected)
    {
        _ = name;
        var actual = FrameTimeSummary.Of(durations);
        Assert.Equal(expected.Count, actual.Count);
        Assert.Equal(expected.Mean, actual.Mean, 9);
        Assert.Equal((expected.P50, expected.P95, expected.P99, expected.Max), (actual.P50, actual.P95, actual.P99, actual.Max));
    }

    [Fact]
    public void Step_and_draw_are_kept_apart_and_summed_per_frame_past_the_first_buffer()
    {
        var stats = new FrameStats();
        for (var i = 1; i <= 5000; i++)
        {
            stats.Add(i % 2 == 0 ? 2.0 : 1.0, i == 5000 ? 100.0 : 3.0);
        }

        Assert.Equal(5000, stats.Count);
        Assert.Equal((1.5, 2.0), (stats.Step.Mean, stats.Step.Max));
        Assert.Equal((3.0, 100.0), (stats.Draw.P99, stats.Draw.Max));
        Assert.Equal(102.0, stats.Total.Max);
        // Odd frames total 4, even ones 5 and the last 102, so position 2500 of 5000 is the last
        // of the 4s.
        Assert.Equal(4.0, stats.Total.P50);
        Assert.Contains("5000 frames", stats.Report(), StringComparison.Ordinal);
    }
}
