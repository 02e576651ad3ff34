/*
 * Replays one drawn record as nested coroutines, each step waiting for the one before. SpinWheel
 * turns the big wheel, then the prize type decides the rest: a coin or pick prize labels, uncovers
 * and turns the small wheel, and other kinds only send the machine back to its reels. The record
 * fixes every result beforehand, so TurnWheel, shared by both wheels, works out the angle that
 * lands on a given index. SetupWheel has to run first, since it stores the multiplier values, the
 * animator and the hand-off used here. Records must play one at a time because they share the
 * wheels, needle and captions.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Frenzy3D;

public sealed partial class RedovadIradod3DWheelDisplayer
{
    public const float BIG_WHEEL_SECONDS = 15f;
    /// <summary>
    /// A lower bound on full circles, not an exact count: with 16 slices of 22 degrees the turn
    /// lies between 750 and 1440 degrees, depending on the start angle and index.
    /// </summary>
    public const int BIG_WHEEL_SPINS = 2;
    public const float SMALL_WHEEL_SECONDS = 8f;
    public const int SMALL_WHEEL_SPINS = 3;
    public const int LANDING_BLINKS = 10;
    public const float LANDING_BLINK_SECONDS = 0.2f;

    /// <summary>Replays one record: the big wheel, then the small wheel for a coin or money-catch slice.</summary>
    public IEnumerator SpinWheel(RedovadIradodWheelResultData record)
    {
        // This is an iterator, so the check runs when the routine first advances, not when
        // SpinWheel is called.
        ArgumentNullException.ThrowIfNull(record);
        SoundManager.instance?.crossInBackgroundMusic(m_wheelSpinSoundEffect);
        m_SpinTextObject?.SetActive(false);
        m_FrenzyTextObject?.SetActive(true);
        SetTrigger(TRIGGER_ZOOM_IN_WHEEL);
        var prize = record.BigWheelPrize;
        var landing = prize.Type switch
        {
            eRedovadIradodRewardType.BONUS => m_BigWheelBonusRewardHitSoundEffect,
            eRedovadIradodRewardType.REGULAR => m_BigWheelRegularRewardHitSoundEffect,
            _ => m_BigWheelJackpotRewardHitSoundEffect,
        };
        yield return Wait.For(StartRoutine(TurnWheel(RewardsWheel, m_BigWheelSlices, prize.RewardIndex, BIG_WHEEL_SECONDS, BIG_WHEEL_SPINS, landing, bigWheel: true)));

        switch (prize.Type)
        {
            case eRedovadIradodRewardType.REGULAR:
                // Labelled while the lid is still shut, so the change of text and material stays
                // out of sight.
                LabelMultipliers();
                yield return Wait.For(StartRoutine(RevealSmallWheel()));
                // The labels follow the same array, so a position here is also a slice index.
                // Duplicate values resolve to the first one, and a value not in the table gives
                // -1, which TurnWheel logs.
                var index = Array.IndexOf(m_MultiplierValues, record.MultiplierReward);
                yield return Wait.Seconds(0.5);
                var hit = record.MultiplierReward == 0 ? m_SmallWheelRespinRewardHitSoundEffect : m_SmallWheelMultiplierRewardHitSoundEffect;
                yield return Wait.For(StartRoutine(TurnWheel(MultiplierWheel, m_MultiplierSlices, index, SMALL_WHEEL_SECONDS, SMALL_WHEEL_SPINS, hit, bigWheel: false)));
                // A zero multiplier is a respin: the big slice keeps its score and no return
                // trigger fires, because StartAnimation in the controller then resets the wheels
                // and offers the next record.
                if (record.MultiplierReward == 0)
                {
                    yield break;
                }

                Play(m_MultiplierRewardEndedReturnToReelsEffect);
                yield return Wait.For(StartRoutine(Multiply(record)));
                break;

            case eRedovadIradodRewardType.BONUS:
                // A null array becomes empty, so the lookup below gives -1 and the wheel still
                // turns instead of the routine failing.
                var picks = record.PicksArray ?? [];
                LabelPicks(picks);
                yield return Wait.For(StartRoutine(RevealSmallWheel()));
                var pickIndex = Array.IndexOf(picks, record.Picks);
                yield return Wait.Seconds(0.5);
                yield return Wait.For(StartRoutine(TurnWheel(MultiplierWheel, m_MultiplierSlices, pickIndex, SMALL_WHEEL_SECONDS, SMALL_WHEEL_SPINS, m_SmallWheelPicksBellSoundEffect, bigWheel: false)));
                SoundManager.instance?.fadeOutSecondryBackgroundMusic(0.01f);
                WheelScreen?.SetActive(false);
                // Runs before this routine ends, so the controller has already set
                // m_IsBonusDisplying when its wait returns and does not call EndExperience on top
                // of the money catch.
                m_OnBonusDisplay?.Invoke(record);
                break;

            default:
                SetTrigger(TRIGGER_REELS_RETURN);
                break;
        }
    }

    /// <summary>
    /// Turns a wheel forward about its local y so that it rests at −s × <paramref name="index"/>
    /// (s = 360 / slices in whole degrees) whatever angle it starts from, lighting the slice under the
    /// pointer as it goes (and kicking the needle on the big wheel), then marks and blinks the landed slice.
    /// </summary>
    public IEnumerator TurnWheel(SceneObject? wheel, RedovadIradodWheelSlice[] slices, int index, float duration, int numOfSpins, SoundClip? landingSound, bool bigWheel)
    {
        ArgumentNullException.ThrowIfNull(slices);
        if (wheel == null || slices.Length == 0)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: a wheel to turn is missing (wheel {(wheel == null ? "none" : wheel.Name)}, {slices.Length} slices); the turn is left out");
            yield break;
        }

        var count = slices.Length;
        var step = 360 / count;
        // Only logged, not stopped, so the bonus can still go on. Index -1 on five slices, for
        // example, rests at +72 degrees, which is the place of slice 4.
        if (index < 0 || index >= count)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: slice {index} is not on the wheel '{wheel.Name}' of {count} slices; it turns onto the nearest place the record allows");
        }

        var start = NeedleSwing.Normalise(wheel.LocalEulerAngles.Y);
        // Start plus turn is always a whole number of circles minus step × index. With step 22,
        // index 3, start 90 and 2 spins: 1080 - 66 + 270 = 1284, ending at 1374, which is 294 or
        // -66 degrees; SliceAt gives 16 - 13 = 3.
        var turn = ((numOfSpins + 1) * 360f) - (step * index) + (360f - start);
        if (bigWheel)
        {
            Needle.Reset();
            SetNeedle();
        }

        var lit = -1;
        var done = false;
        var tween = new Tween(wheel, duration)
        {
            OnUpdate = _ => lit = OnTurnUpdate(wheel, slices, step, lit, bigWheel),
            OnComplete = _ => done = true,
        };
        if (curve != null)
        {
            tween.Curve = curve;
        }

        // Relative, because the turn was computed from the wheel's present angle and spans several
        // circles.
        tween.Add(new RotationProperty(new Vector3(0f, turn, 0f), isRelative: true)).Play();
        // The second condition releases the caller if the wheel is destroyed before its tween
        // completes.
        yield return Wait.Until(() => done || !wheel.IsAlive);
        if (!wheel.IsAlive)
        {
            yield break;
        }

        // Read back from the wheel's angle rather than taken from index, so it is a valid array
        // position even when index was out of range.
        var landed = NeedleSwing.SliceAt(wheel.LocalEulerAngles.Y, step, count);
        var slice = slices[landed];
        var effect = bigWheel ? onLandParticleEffect : onLandSmallParticleEffect;
        if (effect != null && slice != null)
        {
            var copy = Engine.Instantiate(effect, slice.Object);
            copy.LocalPosition = Vector3.Zero;
            copy.SetActive(true);
        }

        if (bigWheel)
        {
            SoundManager.instance?.fadeOutSecondryBackgroundMusic(0.01f);
        }

        Play(landingSound);
        // Updates dim just one neighbour at a time, so a slice skipped on a slow frame could stay
        // lit; on the small wheel all but the landed one are forced dark.
        if (!bigWheel)
        {
            for (var i = 0; i < count; i++)
            {
                if (i != landed)
                {
                    Glow(slices[i])?.ForceDim();
                }
            }
        }

        // Ten blinks of 0.2 s hold the routine for 2 s more, so a big-wheel turn takes about 17 s
        // in all and a small one about 10 s.
        for (var i = 0; i < LANDING_BLINKS; i++)
        {
            Glow(slice)?.Highlight();
            Glow(slice)?.Dim();
            yield return Wait.Seconds(LANDING_BLINK_SECONDS);
        }
    }

    /// <summary>The small wheel's multipliers: "X" and the value on its own material, the respin blank on its own.</summary>
    public void LabelMultipliers()
    {
        // The shorter array sets the limit; slices beyond the values keep their earlier label and
        // material.
        for (var i = 0; i < m_MultiplierValues.Length && i < m_MultiplierSlices.Length; i++)
        {
            var value = m_MultiplierValues[i];
            SetSmallSlice(i, value != 0 ? "X" + value.ToString(CultureInfo.InvariantCulture) : string.Empty, value != 0 ? SmallWheelMultMat : SmallWheelRespinMat);
        }
    }

    /// <summary>The small wheel's pick counts ("40 PICKS"), the count 100 on its own material.</summary>
    public void LabelPicks(int[] picks)
    {
        ArgumentNullException.ThrowIfNull(picks);
        for (var i = 0; i < picks.Length && i < m_MultiplierSlices.Length; i++)
        {
            SetSmallSlice(i, picks[i].ToString(CultureInfo.InvariantCulture) + " PICKS", picks[i] == 100 ? SmallWheelOneHundredPicksMaterial : SmallWheelBonusMat);
        }
    }

    // The slice under the pointer glows and the one after it dims; on the big wheel the needle swings.
    private int OnTurnUpdate(SceneObject wheel, RedovadIradodWheelSlice[] slices, int step, int lit, bool bigWheel)
    {
        var angle = wheel.LocalEulerAngles.Y;
        var count = slices.Length;
        var under = NeedleSwing.SliceAt(angle, step, count);
        Glow(slices[under])?.Highlight();
        // The angle grows, so the index under the pointer falls: on five slices, 80 degrees is
        // slice 4 and 150 degrees is slice 3. The next higher index is therefore the slice just
        // passed, and the modulo wraps 4 to 0.
        Glow(slices[(under + 1) % count])?.Dim();
        if (bigWheel)
        {
            // Update comes first in the condition because it also moves the needle, which must
            // swing even when no hit sound is set.
            if (Needle.Update(angle, step, Engine.Time.DeltaTime) && m_NeedleHitSound != null)
            {
                SoundManager.instance?.playEffectFromClip(m_NeedleHitSound);
            }

            SetNeedle();
        }

        return under;
    }

    private IEnumerator RevealSmallWheel()
    {
        Play(m_SmallWheelRevealSoundEffect);
        if (SmallWheelCap != null)
        {
            new Tween(SmallWheelCap, 1f).Add(new RotationProperty(LidOpenAngles)).Play();
        }

        SetTrigger(TRIGGER_CAMERA_CLOSE_UP);
        // Outlasts the lid's 1 s tween, so the lid is fully open before the small wheel moves.
        yield return Wait.Seconds(1.5);
        if (m_SmallWheelSpinAnticipationSoundEffect is { } anticipation)
        {
            // Not waited for: with the caller's 0.5 s pause, the 0.75 s delay puts the sound about
            // 0.25 s into the small wheel's turn.
            StartRoutine(Tools.waitRoutine(0.75f, () => Play(anticipation)));
        }
    }

    private IEnumerator Multiply(RedovadIradodWheelResultData record)
    {
        SetTrigger(TRIGGER_TO_BIG_WHEEL_MULTIPLIER);
        yield return Wait.Seconds(1);
        var index = record.BigWheelPrize.RewardIndex;
        if (index >= 0 && index < m_BigWheelSlices.Length && m_BigWheelSlices[index] is { } slice)
        {
            if (m_MultiplierAddParticleTemplate != null)
            {
                var copy = Engine.Instantiate(m_MultiplierAddParticleTemplate, slice.Object);
                copy.LocalPosition = Vector3.Zero;
                copy.SetActive(true);
            }

            // Nothing is multiplied here; the slice takes the record's final reward, limited to
            // the int range, so 3,000,000,000 becomes 2,147,483,647.
            slice.score = ClampToInt(record.Reward);
        }

        yield return Wait.Seconds(1);
        SetTrigger(TRIGGER_EXIT_BIG_WHEEL_MULTIPLIER);
    }

    private void SetSmallSlice(int i, string label, Platform.Rendering.Material? material)
    {
        var slice = m_MultiplierSlices[i];
        if (slice?.m_Text != null)
        {
            slice.m_Text.Text = label;
        }

        // Renderers are matched to slices by index. A missing renderer or material leaves the old
        // look, while the text above is still set.
        if (i < m_MultiplierSlicesMeshRenderer.Length && m_MultiplierSlicesMeshRenderer[i] is { } renderer && material != null)
        {
            renderer.SharedMaterial = material;
        }
    }

    private void SetNeedle()
    {
        if (WheelNeedle != null)
        {
            WheelNeedle.LocalEulerAngles = Needle.NeedleAngles;
        }
    }

    /// <summary>
    /// Looked up afresh on each call, so a slice destroyed during a turn or blink yields null and
    /// the callers' ?. skips it.
    /// </summary>
    private static ISliceGlow? Glow(RedovadIradodWheelSlice? slice) =>
        slice == null || !slice.IsAlive ? null : slice.Object.GetInChildren<ISliceGlow>(includeInactive: true);
}
