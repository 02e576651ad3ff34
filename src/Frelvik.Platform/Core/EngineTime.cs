namespace Frelvik.Platform.Core;

/// <summary>
/// Frame timing of one engine. Advanced once per frame by <see cref="Engine.Step"/> from its
/// <see cref="IFrameClock"/>; read-only for everything else but <see cref="TimeScale"/>,
/// <see cref="TargetFrameRate"/> and <see cref="FixedDeltaTime"/>.
/// </summary>
public sealed class EngineTime
{
    private float timeScale = 1f;

    /// <summary>Scaled seconds the current frame covers (unscaled × <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds the current frame covers, clamped to <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the first frame.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the first frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames completed before this one; 0 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Global time scale: 0 freezes scaled waits, tweens and fixed updates; unscaled ones go on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            }

            timeScale = value;
        }
    }

    /// <summary>Frames per second the window host aims for; the stepped clock ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Scaled seconds of one fixed-step update.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame never counts for more than this many seconds (a stall does not fast-forward the game).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal double FixedAccumulator { get; set; }

    internal void Advance(double elapsedSeconds, bool firstFrame)
    {
        if (!firstFrame)
        {
            FrameCount++;
        }

        var unscaled = (float)Math.Clamp(elapsedSeconds, 0.0, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * timeScale;
        UnscaledTime += unscaled;
        Time += DeltaTime;
        FixedAccumulator += DeltaTime;
    }
}
