using System.Globalization;

namespace Frelvik.Platform.Diagnostics;

/// <summary>
/// Wall times of each frame's step (input to the end of the destroy phase) and of its draw and
/// present, kept apart from the wait for the frame rate, and the garbage collections since the
/// first frame. Samples go into arrays that double when full, so recording a frame allocates nothing
/// in the steady state.
/// </summary>
public sealed class FrameStats
{
    private double[] step = new double[4096];
    private double[] draw = new double[4096];
    private readonly int[] collectionsAtStart = new int[3];
    private bool started;

    /// <summary>Frames recorded.</summary>
    public int Count { get; private set; }

    /// <summary>Records one frame's step and draw-and-present times in milliseconds.</summary>
    public void Add(double stepMilliseconds, double drawMilliseconds)
    {
        if (!started)
        {
            started = true;
            for (var generation = 0; generation < collectionsAtStart.Length; generation++)
            {
                collectionsAtStart[generation] = GC.CollectionCount(generation);
            }
        }

        if (Count == step.Length)
        {
            Array.Resize(ref step, step.Length * 2);
            Array.Resize(ref draw, draw.Length * 2);
        }

        step[Count] = stepMilliseconds;
        draw[Count] = drawMilliseconds;
        Count++;
    }

    public FrameTimeSummary Step => FrameTimeSummary.Of(step.AsSpan(0, Count).ToArray());

    public FrameTimeSummary Draw => FrameTimeSummary.Of(draw.AsSpan(0, Count).ToArray());

    /// <summary>Step plus draw and present of each frame.</summary>
    public FrameTimeSummary Total
    {
        get
        {
            var total = new double[Count];
            for (var i = 0; i < Count; i++)
            {
                total[i] = step[i] + draw[i];
            }

            return FrameTimeSummary.Of(total);
        }
    }

    /// <summary>Collections of generation 0, 1 and 2 since the first recorded frame.</summary>
    public (int Gen0, int Gen1, int Gen2) Collections => started
        ? (GC.CollectionCount(0) - collectionsAtStart[0], GC.CollectionCount(1) - collectionsAtStart[1], GC.CollectionCount(2) - collectionsAtStart[2])
        : (0, 0, 0);

    /// <summary>The report printed by <c>--stats</c>.</summary>
    public string Report()
    {
        var (gen0, gen1, gen2) = Collections;
        return string.Create(CultureInfo.InvariantCulture, $"""
            frame times over {Count} frames (the frame-rate wait left out)
              step:           {Step}
              draw+present:   {Draw}
              frame:          {Total}
              collections:    gen0 {gen0}, gen1 {gen1}, gen2 {gen2}
            """);
    }
}
