namespace Frelvik.Platform.Tweens;

/// <summary>
/// Plays its parts side by side, each from its own start time (seconds after the flow begins);
/// parts with the same start run in the order they were inserted. The flow ends when every part
/// has ended; an empty flow ends as soon as it begins. Repeats start every part again. Lost parts
/// are skipped as in a <see cref="TweenChain"/>.
/// </summary>
public sealed class TweenFlow : Motion
{
    private readonly List<FlowEntry> entries = [];
    private double time;
    private double lastEnd;

    /// <summary>The parts with their start times, in start order.</summary>
    public IReadOnlyList<FlowEntry> Entries => entries;

    /// <summary>The latest end among the parts.</summary>
    public override double IterationDuration
    {
        get
        {
            var end = 0.0;
            for (var i = 0; i < entries.Count; i++)
            {
                end = Math.Max(end, entries[i].StartTime + entries[i].Motion.TotalDuration);
            }

            return end;
        }
    }

    /// <summary>Adds a part that starts <paramref name="startTime"/> seconds into the flow.</summary>
    public TweenFlow Insert(float startTime, Motion part)
    {
        if (startTime < 0f || float.IsNaN(startTime))
        {
            throw new ArgumentOutOfRangeException(nameof(startTime), startTime, "A start time cannot be negative.");
        }

        Adopt(part);
        var index = entries.Count;
        while (index > 0 && entries[index - 1].StartTime > startTime)
        {
            index--;
        }

        entries.Insert(index, new FlowEntry(startTime, part));
        return this;
    }

    internal override void CollectTweens(object target, List<Tween> results)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Motion.CollectTweens(target, results);
        }
    }

    private protected override void Begin()
    {
    }

    private protected override void StartIteration() => OnRewind();

    private protected override void OnRewind()
    {
        time = 0;
        lastEnd = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Motion.Rewind();
        }
    }

    private protected override bool StepIteration(ref double seconds)
    {
        var previous = time;
        time += seconds;
        var allDone = true;
        for (var i = 0; i < entries.Count; i++)
        {
            var (start, part) = entries[i];
            if (part.IsFinished)
            {
                continue;
            }

            if (time < start)
            {
                allDone = false;
                continue;
            }

            var left = part.Advance(time - Math.Max(previous, start));
            if (part.IsFinished)
            {
                lastEnd = Math.Max(lastEnd, time - left);
            }
            else
            {
                allDone = false;
            }
        }

        seconds = allDone ? time - lastEnd : 0;
        return allDone;
    }

    private protected override void JumpToEnd(int finalIteration)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Motion.CompleteNow();
        }
    }
}
