namespace Frelvik.Platform.Tweens;

/// <summary>
/// Plays its parts one after another: each part starts in the same frame the one before ends, with
/// the time that one left over. Repeats start again from the first part. A chain's
/// <see cref="Motion.TimeScale"/> speeds up or slows down everything left in it. Parts cannot be
/// endless (the chain itself can). A destroyed part, or one whose target is gone, is skipped; when
/// a pass takes no time at all, the remaining passes end at once (an endless chain stops silently).
/// </summary>
public sealed class TweenChain : Motion
{
    private readonly List<Motion> parts = [];
    private int current;

    public IReadOnlyList<Motion> Parts => parts;

    /// <summary>The sum of the parts' total durations.</summary>
    public override double IterationDuration
    {
        get
        {
            var sum = 0.0;
            for (var i = 0; i < parts.Count; i++)
            {
                sum += parts[i].TotalDuration;
            }

            return sum;
        }
    }

    /// <summary>Adds a part at the end; a motion joins one chain or flow only, before it plays.</summary>
    public TweenChain Append(Motion part)
    {
        Adopt(part);
        parts.Add(part);
        return this;
    }

    /// <summary>Adds a wait of <paramref name="seconds"/> at the end.</summary>
    public TweenChain AppendDelay(float seconds) => Append(new Gap(seconds));

    internal override void CollectTweens(object target, List<Tween> results)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].CollectTweens(target, results);
        }
    }

    private protected override void Begin()
    {
    }

    private protected override void StartIteration() => OnRewind();

    private protected override void OnRewind()
    {
        current = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].Rewind();
        }
    }

    private protected override bool StepIteration(ref double seconds)
    {
        while (current < parts.Count)
        {
            var part = parts[current];
            var left = part.Advance(seconds);
            if (!part.IsFinished)
            {
                seconds = 0;
                return false;
            }

            seconds = left;
            current++;
        }

        return true;
    }

    private protected override void JumpToEnd(int finalIteration)
    {
        for (; current < parts.Count; current++)
        {
            parts[current].CompleteNow();
        }
    }
}
