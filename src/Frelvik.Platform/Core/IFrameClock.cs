using System.Diagnostics;

namespace Frelvik.Platform.Core;

/// <summary>Tells the engine how much real time each frame covers.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the previous call (the first call answers the first frame's length).</summary>
    double NextFrameSeconds();
}

/// <summary>A clock that advances a fixed step per frame: headless runs and tests are exact and repeatable.</summary>
public sealed class SteppedClock : IFrameClock
{
    public SteppedClock(double stepSeconds = 1.0 / 60.0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepSeconds);
        StepSeconds = stepSeconds;
    }

    /// <summary>Seconds each frame covers; tests may change it between frames.</summary>
    public double StepSeconds { get; set; }

    public double NextFrameSeconds() => StepSeconds;
}

/// <summary>The real monotonic clock, for the window host.</summary>
public sealed class RealClock : IFrameClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan last;
    private bool first = true;

    public double NextFrameSeconds()
    {
        var now = watch.Elapsed;
        var elapsed = first ? 1.0 / 60.0 : (now - last).TotalSeconds;
        first = false;
        last = now;
        return elapsed;
    }
}
