/*
 * Counts time up to a fixed length and hands the surplus back, so the next part of a chain loses
 * none of it.
 */
namespace Frelvik.Platform.Tweens;

/// <summary>A wait inside a chain: takes time, animates nothing.</summary>
internal sealed class Gap : Motion
{
    private readonly float seconds;
    private double elapsed;

    public Gap(float seconds)
    {
        // NaN needs its own test because it compares false with everything.
        if (seconds < 0f || float.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay cannot be negative.");
        }

        this.seconds = seconds;
    }

    public override double IterationDuration => seconds;

    internal override void CollectTweens(object target, List<Tween> results)
    {
    }

    private protected override void Begin()
    {
    }

    private protected override void StartIteration() => elapsed = 0;

    private protected override void OnRewind() => elapsed = 0;

    private protected override bool StepIteration(ref double time)
    {
        elapsed += time;
        var finished = elapsed >= seconds;
        // With 0.5 seconds to wait and 0.4 elapsed, a step of 0.3 finishes and leaves about 0.2.
        time = finished ? elapsed - seconds : 0;
        return finished;
    }

    private protected override void JumpToEnd(int finalIteration) => elapsed = seconds;
}
