using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SpinTheWheel;

/// <summary>
/// One prize wheel: steps slot by slot until a stop is asked, then makes its last turn to
/// <see cref="LAST_ANGLE_SPIN"/> whatever angle it had, so the wheel always rests on the same slot,
/// and reports the reward found there. Main thread only.
/// </summary>
public sealed class WheelComponent : Component
{
    private Tween? stepTween;

    /// <summary>Raised once, when the wheel rests and <see cref="Reward"/> is known.</summary>
    public event Action<WheelComponent>? OnStopped;

    public int Reward { get; private set; }

    /// <summary>The slots' rewards in order of angle.</summary>
    public List<int> m_rewards { get; set; } = [];

    public float SPIN_DURATION { get; set; } = 1f;

    public float LAST_SPIN_DURATION { get; set; } = 5f;

    /// <summary>The local z rotation (degrees) the last turn ends at.</summary>
    public float LAST_ANGLE_SPIN { get; set; }

    public int m_direction { get; set; } = 1;

    public float m_angleOffset { get; private set; }

    public int m_currentIndex { get; private set; }

    public bool m_shouldStopSpin { get; private set; }

    public bool IsSpinning { get; private set; }

    public bool HasStopped { get; private set; }

    protected override void OnStart()
    {
        Reward = 0;
        m_angleOffset = m_rewards.Count > 0 ? 360f / m_rewards.Count : 0f;
    }

    public void StartSpin()
    {
        if (IsSpinning || HasStopped)
        {
            return;
        }

        Reward = 0;
        m_angleOffset = m_rewards.Count > 0 ? 360f / m_rewards.Count : 0f;
        if (m_rewards.Count == 0)
        {
            // Nothing to land on: the wheel pays nothing and rests where it is.
            LogManager.sharedManager.LogError("prize wheel " + Object.Name + " has no rewards; it pays 0");
            Rest(0, 0);
            return;
        }

        IsSpinning = true;
        StartRoutine(startSpin());
    }

    public void StopSpin() => m_shouldStopSpin = true;

    /// <summary>The local z rotation in degrees, 0 up to 360.</summary>
    public static float NormalizedAngle(float degrees)
    {
        var z = degrees % 360f;
        return z < 0f ? z + 360f : z;
    }

    /// <summary>The slot a wheel resting at <paramref name="degrees"/> shows, for <paramref name="slots"/> slots.</summary>
    public static int SlotAt(float degrees, int slots)
    {
        if (slots <= 0)
        {
            return 0;
        }

        var whole = (int)MathF.Round(NormalizedAngle(degrees));
        var step = (int)(360f / slots);
        return step <= 0 ? 0 : whole / step % slots;
    }

    private IEnumerator startSpin()
    {
        var step = new Vector3(0f, 0f, m_angleOffset * m_direction);
        while (!m_shouldStopSpin)
        {
            stepTween = new Tween(Object, SPIN_DURATION).Add(new RotationProperty(step, isRelative: true));
            Engine.Tweens().Play(stepTween);
            yield return Wait.Seconds(SPIN_DURATION);
            stepTween.CompleteNow();
            stepTween = null;
        }

        var z = NormalizedAngle(Object.LocalEulerAngles.Z);
        Object.LocalEulerAngles = Object.LocalEulerAngles with { Z = z };
        stepTween = new Tween(Object, LAST_SPIN_DURATION) { Ease = Ease.SineOut }
            .Add(new RotationProperty(new Vector3(0f, 0f, LAST_ANGLE_SPIN - z), isRelative: true));
        Engine.Tweens().Play(stepTween);
        yield return Wait.Seconds(LAST_SPIN_DURATION);
        stepTween.CompleteNow();
        stepTween = null;
        var index = SlotAt(Object.LocalEulerAngles.Z, m_rewards.Count);
        Rest(index, m_rewards[index]);
    }

    private void Rest(int index, int reward)
    {
        IsSpinning = false;
        HasStopped = true;
        m_currentIndex = index;
        Reward = reward;
        OnStopped?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        stepTween?.Destroy();
        stepTween = null;
    }
}
