/*
 * Runs the display of a free spin as two coroutines that meet at a flag.
 * DisplaySideExperienceOnFollowUpSpin starts FramesFeatureMovement, which lowers waitToFramesToEnd
 * until the frames have landed; DisplaySideExperience starts JokerFeatureWinning, which waits for
 * that flag before it touches any joker. Both read resultData, so the spin's record must be set
 * before either starts. The win is completed with 0 in either branch, and on the last free spin
 * the coins go out through onWinGain beforehand.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The free spins of a wheel award: the frames fly over the reels through four positions and land
/// on the cells the rules chose; jokers under frames light up, fly to the joker panel and raise its
/// "X" number; after the last free spin the frames vanish, the "X" number flies to the win label and
/// adds the joker reward to the shown win, and the joker panel leaves.
/// </summary>
public sealed partial class NimbrelWheelSideExperienceDisplayer
{
    /// <summary>
    /// Length of each hop and of the landing. With four hops a chain lasts 4 × 0.5 + 0.5 = 2.5 s,
    /// or 0.25 s once handleStopSpin sets its time scale to 10.
    /// </summary>
    public const float FRAME_HOP_SECONDS = 0.5f;

    /// <summary>A flying joker starts this far from its cell's centre.</summary>
    public static readonly Vector3 JokerStartOffset = new(-3f, 3f, 0f);

    /// <summary>One chain per frame of the current free spin.</summary>
    public List<TweenChain> framesChainArry { get; } = [];

    /// <summary>
    /// The last fade that FramesFadeOut obtained; null until then, or when no frame gave a tween.
    /// </summary>
    public Tween? framesFadeOutTween { get; private set; }

    /// <summary>Set once the current free spin's frames have landed and 0.8 s have passed.</summary>
    public bool waitToFramesToEnd { get; private set; } = true;

    private IEnumerator FramesFeatureMovement()
    {
        // Lowered before the first yield, so a win displayed during the flight is held back in
        // JokerFeatureWinning.
        waitToFramesToEnd = false;
        FadeIfAny(darkLayerReels, 0.2f, 0.7f);
        yield return FramesFeature();
        yield return Wait.Seconds(0.8f);
        waitToFramesToEnd = true;
    }

    private IEnumerator FramesFeature()
    {
        FadeIfAny(darkLayerReels, 0.2f, 0.7f);
        // handleStopSpin speeds up whatever is in this list, so the previous spin's chains must go
        // before new ones are added.
        framesChainArry.Clear();
        var landing = resultData?.randomIndexes_EndPosFrames ?? [];
        // Landing cells without a frame object are ignored, and so are frames without a cell. With
        // a count of 0 no chain is made and the wait below is skipped.
        var count = Math.Min(landing.Count, frames.Count);
        TweenChain? last = null;
        for (var j = 0; j < count; j++)
        {
            var frame = frames[j];
            frame.SetActive(true);
            var chain = new TweenChain();
            foreach (var move in framesPositions.Take(NUM_OF_FRAMES_POSITIONS))
            {
                // A position that has no entry for this frame is left out, which makes the frame's
                // chain one hop shorter.
                if (j < move.Length)
                {
                    chain.Append(new Tween(frame, FRAME_HOP_SECONDS).Add(new LocalPositionProperty(move[j])));
                }
            }

            // The landing cell counts down the columns: without a position from framesOfFire, cell
            // 7 on three rows is column 7 / 3 = 2 and row 7 % 3 = 1, which is (0, 0) on the
            // default board.
            chain.Append(new Tween(frame, FRAME_HOP_SECONDS) { Ease = Ease.CubicOut }.Add(new LocalPositionProperty(BoardPosition(landing[j]))));
            framesChainArry.Add(chain);
            chain.Play();
            last = chain;
        }

        if (last is not null)
        {
            // Only the chain started last is awaited; it stands for the others as long as all have
            // the same number of hops. Destroyed counts as an end too, or the routine would wait
            // forever on a removed frame.
            yield return Wait.Until(() => last.State is MotionState.Complete or MotionState.Destroyed);
        }

        FadeIfAny(darkLayerReels, 0.2f, 0f);
        Play(FireFrameStopSound);
    }

    /// <summary>The board position (x, y, −1) of grid cell <paramref name="cell"/>.</summary>
    public Vector3 BoardPosition(int cell) =>
        framesOfFire?.GetPositionByIndex(cell)
        ?? new Vector3(
            x_FramesPos.ElementAtOrDefault(Math.Clamp(cell / NimbrelWheelSideExperience.ROWS, 0, Math.Max(0, x_FramesPos.Length - 1))),
            y_FramesPos.ElementAtOrDefault(Math.Clamp(cell % NimbrelWheelSideExperience.ROWS, 0, Math.Max(0, y_FramesPos.Length - 1))),
            FramesOfFire.FRAME_Z);

    private IEnumerator JokerFeatureWinning(bool isLastSpin)
    {
        yield return Wait.Until(() => waitToFramesToEnd);
        // The pattern also fails on a null record, so a spin without jokers goes straight to the
        // ending below.
        if (resultData is { spinJokerCount: >= 1 })
        {
            AnimationSymbol(JOKER_ITEM);
            Play(JokerInFrameSound);
            yield return JokerSpriteAnimationCoroutine();
            yield return JokerSymbolsFly();
            yield return Wait.Seconds(1f);
            JokerAnimator?.SetInt(JOKER_STATE, 3);
        }

        if (!isLastSpin)
        {
            // The frames stay on the board between free spins; only the last spin goes on to fade
            // them and pay the joker reward.
            onCompletedDisplayExperience?.Invoke(0);
            yield break;
        }

        yield return FramesFadeOut();
        yield return JokerMultiplaierFly();
        yield return Wait.Seconds(0.5f);
        yield return JokerByeBye();
        yield return Wait.Seconds(1f);
        onCompletedDisplayExperience?.Invoke(0);
    }

    private IEnumerator JokerSpriteAnimationCoroutine()
    {
        // The symbols' own sprites are hidden while the animators play in their place;
        // JokerSymbolsFly turns the same sprites on again. Symbols no longer alive are passed
        // over.
        foreach (var mark in symbolsDataList.Where(m => m.ShouldAnimate && m.symbol is { IsAlive: true }))
        {
            mark.symbol!.sprite?.Enabled = false;
        }

        foreach (var animator in animatorList)
        {
            animator.Play();
        }

        yield return Wait.Seconds(1.1f);
    }

    private IEnumerator JokerSymbolsFly()
    {
        // The caller has already matched a record with at least one joker.
        var record = resultData!;
        foreach (var mark in symbolsDataList.Where(m => m.ShouldAnimate && m.symbol is { IsAlive: true }))
        {
            mark.symbol!.sprite?.Enabled = true;
        }

        DestroyCopies();
        Play(JokerSymbolFlySound);
        JokerAnimator?.SetInt(JOKER_STATE, 2);
        // The smallest of the three limits keeps every index below valid: 3 jokers with 3
        // positions but 2 flying objects gives 2 flights.
        var count = Math.Min(record.spinJokerCount, Math.Min(record.spinJokerPosList.Count, JokerFlyingList.Count));
        var landed = 0;
        var target = JokerText is { } text ? text.Object.Position - new Vector3(0f, 0f, 0.1f) : Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            var joker = JokerFlyingList[i];
            var start = BoardPosition(record.spinJokerPosList[i]) + JokerStartOffset;
            joker.SetActive(true);
            joker.LocalPosition = start with { Z = target.Z };
            var shrink = new Tween(joker, 0.5f) { Ease = Ease.SineInOut }.Add(new ScaleProperty(new Vector3(0.2f, 0.2f, 1f)));
            // Each landing joker sets off a burst, but all pass the same total, so repeated bursts
            // write the same number.
            shrink.OnComplete = _ => Burst(record.totalJokerCount);
            var move = new Tween(joker, 0.5f) { Ease = Ease.SineInOut }.Add(new PositionProperty(target));
            move.OnComplete = _ => landed++;
            shrink.Play();
            move.Play();
            if (joker.GetInChildren<Renderable>(includeInactive: true) is { } sprite)
            {
                var fade = sprite.Fade(0.2f, 0f);
                // Starts at 0.3 s and lasts 0.2 s, so the joker is gone just as its 0.5 s flight
                // ends.
                fade.Delay = 0.3f;
                fade.Play();
            }
        }

        yield return Wait.Until(() => landed >= count);
        ResetJokerFlying(count);
    }

    private void Burst(int totalJokerCount)
    {
        Play(JokerExplotionSound);
        foreach (var particles in jokerExplotion)
        {
            particles.Play();
        }

        // The number changes 0.35 s after the landing. The caller's 1 s pause outlasts this, so
        // JokerMultiplaierFly copies the new text.
        StartRoutine(Tools.waitRoutine(0.35f, () => JokerText?.Text = "X" + totalJokerCount.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Readies the used jokers for the next spin by undoing what the flight did to their scale,
    /// tint and position.
    /// </summary>
    private void ResetJokerFlying(int count)
    {
        var record = resultData;
        for (var i = 0; i < count; i++)
        {
            var joker = JokerFlyingList[i];
            joker.SetActive(false);
            joker.GetInChildren<ParticleSystem>(includeInactive: true)?.Clear();
            if (joker.GetInChildren<Renderable>(includeInactive: true) is { } sprite)
            {
                sprite.Tint = Color.White;
            }

            new Tween(joker, 0.5f).Add(new ScaleProperty(Vector3.One)).Play();
            if (record is not null && i < record.spinJokerPosList.Count)
            {
                joker.LocalPosition = BoardPosition(record.spinJokerPosList[i]) + JokerStartOffset;
            }
        }
    }

    private IEnumerator FramesFadeOut()
    {
        Tween? last = null;
        foreach (var frame in frames.Take(numOfFrames))
        {
            // A frame that yields no tween keeps the earlier one, so the wait below follows the
            // last real fade.
            last = FadeTree(frame, 2f, 0f) ?? last;
        }

        framesFadeOutTween = last;
        if (last is not null)
        {
            yield return Wait.Until(() => last.State is MotionState.Complete or MotionState.Destroyed);
        }

        JokerAnimator?.SetInt(JOKER_STATE, 4);
        foreach (var frame in frames.Take(numOfFrames))
        {
            frame.SetActive(false);
        }
    }

    // The joker multiplier's flight to the win label, which then adds the joker reward. Without the
    // flying text (or with an empty one) the reward is still added, so the shown win ends at the
    // credited one.
    private IEnumerator JokerMultiplaierFly()
    {
        var coins = resultData?.winAmountAfterFramesFeature ?? 0;
        if (JokerText is not { } text || string.IsNullOrEmpty(text.Text) || JokerTextFly is not { } flyText || extension is null)
        {
            onWinGain?.Invoke(coins);
            yield break;
        }

        var flying = flyText.Object;
        flyText.Text = text.Text;
        flying.SetActive(true);
        var end = extension.getWinTextPosition() - new Vector3(0f, 0f, 1f);
        var flight = CurvedFlight(flying, end, 0.5f);
        Play(MultiplierFlySound);
        flight.Play();
        // Fades from 0.3 s to 0.5 s, the last part of the flight.
        StartRoutine(Tools.waitRoutine(0.3f, () => FadeTree(flying, 0.2f, 0f)));
        yield return Wait.Until(() => flight.State is MotionState.Complete or MotionState.Destroyed);
        // Hidden before it is moved back, so the return is not seen; the fade to 1 then makes the
        // emptied label opaque for another award.
        flying.SetActive(false);
        flying.Position = text.Object.Position;
        flyText.Text = string.Empty;
        FadeTree(flying, 0.1f, 1f);
        onWinGain?.Invoke(coins);
    }

    private IEnumerator JokerByeBye()
    {
        FireRevel?.Play();
        Play(JokerFireRevelSound);
        yield return Wait.Seconds(0.6f);
        if (CharacterJokerObject is { } character)
        {
            FadeTree(character, 0.3f, 0f);
        }

        yield return Wait.Seconds(1.8f);
        if (JokerObject is { } panel)
        {
            var fade = FadeTree(panel, 1f, 0f);
            if (fade is not null)
            {
                yield return Wait.Until(() => fade.State is MotionState.Complete or MotionState.Destroyed);
            }

            panel.SetActive(false);
            // Undoes the fade on the hidden panel, which would otherwise be transparent when
            // activated again.
            FadeTree(panel, 0.5f, 1f);
        }
    }
}
