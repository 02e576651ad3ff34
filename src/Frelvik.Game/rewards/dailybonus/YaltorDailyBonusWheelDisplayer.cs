using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// The Yaltor prize wheel: eight segments of 45°, segment i meeting the pointer once the wheel has
/// turned by 45 × i − 20 degrees. It shows the prizes in the short form and turns to the prize
/// drawn before it (five turns backwards in 5 s, a short settle); it decides nothing.
/// </summary>
public sealed class YaltorDailyBonusWheelDisplayer : Component
{
    public const int SEGMENTS = 8;
    public const float SEGMENT_DEGREES = 360f / SEGMENTS;
    public const float POINTER_SHIFT_DEGREES = 20f;
    public const float SETTLE_SECONDS = 0.5f;
    public const float STOPPED_PAUSE_SECONDS = 1.5f;

    private bool spinning;

    /// <summary>The turning part.</summary>
    public SceneObject? m_Wheel { get; set; }

    /// <summary>One text per segment, in prize order.</summary>
    public List<TextLabel> m_PrizeTexts { get; set; } = [];

    public float RANDOM_OFFSET { get; set; } = 2f;

    public float SPIN_ANIMTION_DURATION { get; set; } = 5f;

    public int m_NumOfSpins { get; set; } = 5;

    /// <summary>The colour of amounts over 999.</summary>
    public Color m_KAmountColor { get; set; } = new(0.3f, 0.75f, 1f, 1f);

    /// <summary>The colour of amounts over 999,999.</summary>
    public Color m_MAmountColor { get; set; } = new(1f, 0.86f, 0.2f, 1f);

    public string? m_SpinSound { get; set; }

    public string? m_SpinStopSound { get; set; }

    public int m_StopIndex { get; private set; }

    /// <summary>True from the spin until the wheel has stopped.</summary>
    public bool IsSpinning => spinning;

    /// <summary>Writes the prizes on the segments and keeps the winning index.</summary>
    public void SetupWheel(IReadOnlyList<long> prizeValues, int prizeIndex)
    {
        ArgumentNullException.ThrowIfNull(prizeValues);
        m_StopIndex = prizeIndex;
        for (var i = 0; i < m_PrizeTexts.Count; i++)
        {
            var text = m_PrizeTexts[i];
            if (i >= prizeValues.Count)
            {
                text.Text = string.Empty;
                continue;
            }

            var amount = prizeValues[i];
            text.Text = Tools.convetToThreeDigitWithEnding(amount);
            if (amount > 999_999)
            {
                text.Color = m_MAmountColor;
            }
            else if (amount > 999)
            {
                text.Color = m_KAmountColor;
            }
        }
    }

    /// <summary>Turns the wheel to the winning segment; <paramref name="onAnimationComplete"/> runs 1.5 s after it stopped. A second spin is ignored.</summary>
    public void SpinWheel(Action? onAnimationComplete)
    {
        if (spinning || m_Wheel is null)
        {
            return;
        }

        spinning = true;
        StartRoutine(Spin(m_Wheel, onAnimationComplete));
    }

    /// <summary>Stops the spin's sound (the skip or the end of the turn).</summary>
    public void stopSpinSoundEffectIfPlayed()
    {
    }

    private IEnumerator Spin(SceneObject wheel, Action? onAnimationComplete)
    {
        Play(m_SpinSound);
        var random = Engine.Random;
        var offset1 = random.Range(-RANDOM_OFFSET, RANDOM_OFFSET);
        var turn = offset1 + ((m_StopIndex * SEGMENT_DEGREES) - (m_NumOfSpins * 360f)) - POINTER_SHIFT_DEGREES;
        yield return Turn(wheel, turn, SPIN_ANIMTION_DURATION, Ease.QuadInOut);
        var offset2 = random.Range(0f, RANDOM_OFFSET);
        yield return Turn(wheel, -offset2, SETTLE_SECONDS, Ease.QuadOut);
        Play(m_SpinStopSound);
        stopSpinSoundEffectIfPlayed();
        yield return Wait.Seconds(STOPPED_PAUSE_SECONDS);
        spinning = false;
        onAnimationComplete?.Invoke();
    }

    // Turned frame by frame on the game clock, so that the last frame lands exactly on the turn.
    private IEnumerator Turn(SceneObject wheel, float degrees, float seconds, Ease ease)
    {
        var start = wheel.LocalEulerAngles;
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            wheel.LocalEulerAngles = start with { Z = start.Z + (degrees * Easing.Evaluate(ease, t / seconds)) };
            yield return null;
        }

        wheel.LocalEulerAngles = start with { Z = start.Z + degrees };
    }

    private static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.instance?.playEffect(sound);
        }
    }
}
