namespace Frelvik.Platform.Tweens;

/// <summary>
/// Something that plays over time: a <see cref="Tween"/>, a <see cref="TweenChain"/> or a
/// <see cref="TweenFlow"/>. It waits for its delay, begins, runs its iterations and completes;
/// its callbacks run on the loop thread in the tween phase of the frame. A motion is played either
/// on its own (<see cref="Tweener.Play(Motion)"/>) or as a part of one chain or flow, which then drives it.
/// </summary>
public abstract partial class Motion
{
    /// <summary>The iteration count that never ends.</summary>
    public const int Endless = -1;

    private int iterations = 1;
    private float timeScale = 1f;
    private float delay;

    /// <summary>Seconds to wait after playing before the motion begins.</summary>
    public float Delay
    {
        get => delay;
        set => delay = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A delay cannot be negative.");
    }

    /// <summary>Number of iterations, at least 1, or <see cref="Endless"/>.</summary>
    public int Iterations
    {
        get => iterations;
        set => iterations = value >= 1 || value == Endless
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Iterations must be at least 1, or Endless.");
    }

    /// <summary>Speed factor of this motion (and everything inside it); may change while it runs: 10 plays the rest ten times faster, 0 holds it.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && !float.IsNaN(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
    }

    /// <summary>When set, a motion played on its own follows real time and ignores the engine's time scale. Parts of a chain or flow follow their container.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Runs once when the delay is over, before the first update.</summary>
    public Action<Motion>? OnBegin { get; set; }

    /// <summary>Runs after every advance that moved the motion.</summary>
    public Action<Motion>? OnUpdate { get; set; }

    /// <summary>
    /// Runs at the end of every pass (iteration), endless motions included, with
    /// <see cref="CompletedIterations"/> already counting it: before the next pass starts, and for
    /// the last pass before <see cref="OnComplete"/> (also when <see cref="CompleteNow"/> ends it).
    /// Destroying the motion here ends it without starting the next pass.
    /// </summary>
    public Action<Motion>? OnPassComplete { get; set; }

    /// <summary>Runs once when the last iteration ends (also through <see cref="CompleteNow"/>), never after <see cref="Destroy"/>.</summary>
    public Action<Motion>? OnComplete { get; set; }

    public MotionState State { get; private set; }

    /// <summary>True while paused; a paused part of a chain holds the chain at that part.</summary>
    public bool IsPaused { get; private set; }

    public bool IsEndless => iterations == Endless;

    /// <summary>Iterations finished so far.</summary>
    public int CompletedIterations { get; private set; }

    /// <summary>True once the motion belongs to a chain or flow.</summary>
    public bool IsNested => Container is not null;

    internal Motion? Container { get; set; }

    internal Tweener? Owner { get; set; }

    internal bool HasBegun { get; private set; }

    /// <summary>Seconds one iteration lasts at time scale 1, delay excluded.</summary>
    public abstract double IterationDuration { get; }

    /// <summary>Seconds the whole motion lasts at time scale 1 with its delay; infinite when endless.</summary>
    public double TotalDuration => IsEndless ? double.PositiveInfinity : delay + (IterationDuration * iterations);
}
