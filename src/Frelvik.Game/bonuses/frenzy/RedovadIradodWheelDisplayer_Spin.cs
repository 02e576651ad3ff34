/*
 * Animates one drawn spin on the two wheels. SpinWheel turns the big wheel to the record's slice;
 * for a regular or bonus slice it then relabels the small wheel and turns that to the matching
 * slot. Both turns go through spinWheelObject, which works out the angle and runs the tick sound.
 * A bonus spin finishes by calling the callback stored by SetupWheel, which must therefore run
 * first, as it also supplies the multipliers.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Frenzy;

public sealed partial class RedovadIradodWheelDisplayer
{
    public const float SPIN_SECONDS = 6f;

    /// <summary>The clip looped while a wheel turns; none plays silently.</summary>
    public SoundClip? m_WheelSound { get; set; }

    private SoundSource? m_WheelSpinTickSound;

    /// <summary>Replays one drawn spin: the big wheel, then the small wheel for a coin or money-catch slice.</summary>
    public IEnumerator SpinWheel(RedovadIradodWheelResultData record)
    {
        // As this is an iterator, the check runs at the routine's first step, not when SpinWheel
        // is called.
        ArgumentNullException.ThrowIfNull(record);
        if (RewardsWheel != null)
        {
            yield return Wait.For(StartRoutine(spinWheelObject(RewardsWheel, BIG_WHEEL_SLICES, record.BigWheelPrize.RewardIndex, SPIN_SECONDS, 1)));
        }

        switch (record.BigWheelPrize.Type)
        {
            case eRedovadIradodRewardType.REGULAR:
                yield return Wait.For(StartRoutine(changeMultiplierValuesAnimation()));
                // The index comes from the same array that labelled the slots, so the wheel stops
                // at the label drawn; a reward of 0 finds the "RESPIN" slot. With equal values the
                // first slot is taken.
                yield return SpinSmallWheel(Array.IndexOf(m_MultiplierValues, record.MultiplierReward));
                break;

            case eRedovadIradodRewardType.BONUS:
                yield return Wait.For(StartRoutine(changeMultiplierValuesToPickValuesAnimation(record)));
                yield return SpinSmallWheel(Array.IndexOf(record.PicksArray ?? [], record.Picks));
                SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
                // Comes last, after both wheels have stopped, because the receiver may open a game
                // that leads to this object being destroyed.
                m_OnBonusDisplay?.Invoke(record);
                break;
        }
    }

    /// <summary>
    /// Turns a wheel forward by less than <paramref name="numOfSpins"/> + 1 turns so that it rests at
    /// −s × <paramref name="indexToStop"/>, s being 360 / slices in whole degrees; ends 1.5 s after the turn.
    /// </summary>
    public IEnumerator spinWheelObject(SceneObject wheel, int numberOfSlices, int indexToStop, float duration, int numOfSpins)
    {
        ArgumentNullException.ThrowIfNull(wheel);
        // Brings the angle into 0 to 360, since % keeps the sign in C#: −30 becomes 330.
        var angle = ((wheel.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        StartWheelSound();
        // Whole-number division: 22 for 16 slices and 72 for 5. Math.Max keeps a slice count of 0
        // from dividing by zero.
        var step = 360 / Math.Max(1, numberOfSlices);
        // The last term completes the current turn to 0, so the resting place does not depend on
        // where the wheel stood. From 0 to index 3 of 16 with one spin: 360 − 66 + 360 = 654,
        // which rests at 294, the same as −66. From there to index 0: 360 − 0 + 66 = 426, and 294
        // + 426 = 720, back at 0.
        var turn = (numOfSpins * 360f) - (step * indexToStop) + (360f - angle);
        new Tween(wheel, duration) { Ease = Ease.QuadOut, OnComplete = _ => StopWheelSound() }
            .Add(new RotationProperty(new Vector3(0f, 0f, turn), isRelative: true)).Play();
        // The tween is not awaited itself; this wait covers it, 7.5 s for a 6 s turn.
        yield return Wait.Seconds(duration + 1.5f);
    }

    /// <summary>Relabels the small wheel with its multipliers ("X2" … "RESPIN").</summary>
    public IEnumerator changeMultiplierValuesAnimation() =>
        Relabel(m_MultiplierValues.Select(value => value == 0 ? "RESPIN" : "X" + value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Relabels the small wheel with the pick counts ("20 Picks" …).</summary>
    public IEnumerator changeMultiplierValuesToPickValuesAnimation(RedovadIradodWheelResultData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return Relabel((record.PicksArray ?? []).Select(value => value.ToString(CultureInfo.InvariantCulture) + " Picks"));
    }

    /// <summary>
    /// Pauses for half a second after the relabelling, then turns the small wheel if there is one.
    /// </summary>
    private IEnumerator SpinSmallWheel(int index)
    {
        yield return Wait.Seconds(0.5);
        if (MultiplierWheel != null)
        {
            yield return Wait.For(StartRoutine(spinWheelObject(MultiplierWheel, SMALL_WHEEL_SLICES, index, SPIN_SECONDS, 1)));
        }

        StopWheelSound();
    }

    /// <summary>
    /// Swaps the texts between a 0.2 s swell and a 0.3 s return to normal size. Labels beyond the
    /// text slots are dropped, and slots without a new label keep their old text.
    /// </summary>
    private IEnumerator Relabel(IEnumerable<string> labels)
    {
        if (MultiplierWheel != null)
        {
            new Tween(MultiplierWheel, 0.2f) { Ease = Ease.BackIn }.Add(new ScaleProperty(new Vector3(1.01f, 1.01f, 1f))).Play();
        }

        yield return Wait.Seconds(0.2);
        var i = 0;
        foreach (var label in labels)
        {
            if (i < m_MultiplierValuesText.Length)
            {
                m_MultiplierValuesText[i].Text = label;
            }

            i++;
        }

        if (MultiplierWheel != null)
        {
            new Tween(MultiplierWheel, 0.3f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        yield return Wait.Seconds(0.3);
    }

    private void StartWheelSound()
    {
        if (m_WheelSound != null && SoundManager.instance is { } sounds)
        {
            m_WheelSpinTickSound = sounds.PlayEffectLooped(m_WheelSound);
        }
    }

    /// <summary>
    /// Clearing the field makes a second call harmless, which is needed because both the tween's
    /// completion and SpinSmallWheel stop the sound.
    /// </summary>
    private void StopWheelSound()
    {
        if (m_WheelSpinTickSound != null)
        {
            SoundManager.instance?.StopEffectLooped(m_WheelSpinTickSound);
            m_WheelSpinTickSound = null;
        }
    }
}
