/*
 * Shows one wild-tunes win from start to end. displayRoutine sends a before-lines win through
 * runSymbolCollectAnim into runBarFill, and an after-lines win through handleResultData record by
 * record, then calls the completion callback. previousCollectedAmount is the fill on show:
 * runBarFill and runBarFillAnimation compare it with the record's fill to choose the walk, and it
 * is updated after each record. The explorer's moves go through Walk, which replaces the move in
 * progress, so routines that need the walk finished wait for its duration themselves.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

public sealed partial class WildTunesSideExperienceDisplayer
{
    /// <summary>Bar steps in each of the path's three segments.</summary>
    public const int SEGMENT_STEPS = 16;

    /// <summary>
    /// One step as a share of a segment, 1 / 16. It has to change together with SEGMENT_STEPS, or a
    /// full segment no longer ends on its marker.
    /// </summary>
    public const float STEP = 0.0625f;
    /// <summary>
    /// The one second waits after a Walk in TorchWalk and runBarFinishedSequence are written as
    /// plain numbers and rely on this length.
    /// </summary>
    public const float WALK_SECONDS = 1f;

    /// <summary>
    /// The whole display of one win: a before-lines win flies its keys and walks the bar; an
    /// after-lines win plays each record's stage change and hands back the last record's coins.
    /// <see cref="onDisplayComplete"/> is called exactly once.
    /// </summary>
    public IEnumerator displayRoutine(IWin win)
    {
        // Taken before the first wait, so this run answers its own win even if
        // DisplaySideExperience stores another callback meanwhile.
        var end = onDisplayComplete;
        if (win is not WildTunesSideExperienceWin tunes || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE || tunes.getSideWinType() != SIDE_WIN_TYPE.WILD_TUNES_WIN)
        {
            end?.Invoke(0);
            yield break;
        }

        // One cell with shouldAnimate is enough to start the collection, which then sends keys
        // from the other cells that have a symbol too.
        if (tunes.symbolData is { Count: > 0 } cells && tunes.winPos == SideExperienceWinPosition.BEFORE_LINE_DISPLAY && cells.Any(c => c.shouldAnimate))
        {
            yield return Wait.For(StartRoutine(runSymbolCollectAnim(tunes)));
        }

        // A before-lines win always ends with 0 coins; the coins belong to the after-lines win.
        if (tunes.SideExperienceResultData is not { Count: > 0 } records || tunes.winPos != SideExperienceWinPosition.AFTER_LINE_DISPLAY)
        {
            end?.Invoke(0);
            yield break;
        }

        long amount = 0;
        foreach (var record in records.OfType<WildTunesCompositeSideExperienceResultData>().ToList())
        {
            yield return Wait.For(StartRoutine(handleResultData(record)));
            // Overwritten, not summed: records worth 100 and then 250 hand back 250.
            amount = record.additionalWinValue;
        }

        end?.Invoke(amount);
    }

    /// <summary>The keys: each bar symbol pulses and sends a key along a curve to the lock, which shakes; then the bar fills.</summary>
    public IEnumerator runSymbolCollectAnim(WildTunesSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        var keys = new List<SceneObject>();
        foreach (var record in win.symbolData ?? [])
        {
            if (record.symbol is not { } symbol)
            {
                continue;
            }

            new TweenChain()
                .Append(new Tween(symbol.Object, 0.2f).Add(new ScaleProperty(new Vector3(0.8f, 0.8f, 1f))))
                .Append(new Tween(symbol.Object, 0.1f).Add(new ScaleProperty(Vector3.One)))
                .Play();
            // The symbol has pulsed by now; only the key's flight needs these three scene pieces.
            if (keyParticleObject is null || centerOfScreenObject is null || keyHolder is null)
            {
                continue;
            }

            var key = Engine.Instantiate(keyParticleObject, Object);
            key.SetActive(true);
            // The start, bend and end of the curve are all moved by 3 along Z, so the key keeps
            // the same offset throughout its flight.
            var start = symbol.Object.Position - new Vector3(0f, 0f, 3f);
            key.Position = start;
            key.LocalEulerAngles = new Vector3(1f, 1f, 1f);
            keys.Add(key);
            var path = new QuadraticBezierPath(start, centerOfScreenObject.Position - new Vector3(0f, 0f, 3f), keyHolder.Position - new Vector3(0f, 0f, 3f));
            new Tween(key, 1.5f)
            {
                OnComplete = _ =>
                {
                    // The keys leave together and fly for the same 1.5 seconds, so the first to
                    // land hides the whole set. Each callback then destroys just its own key.
                    keys.ForEach(k => k.SetActive(false));
                    StartRoutine(DestroyLater(key));
                },
            }.Add(new PathProperty(path)).Play();
        }

        PlaySound(symbolCollectSound);
        // Started without waiting, like the keys: the bar begins to fill while they are still in
        // the air.
        StartRoutine(ShakeLock());
        yield return Wait.For(StartRoutine(runBarFill(win.SideExperienceResultData ?? [])));
    }

    private IEnumerator DestroyLater(SceneObject key)
    {
        yield return Wait.Seconds(1);
        Engine.Destroy(key);
    }

    private IEnumerator ShakeLock()
    {
        // Equal to the keys' flight time, so the lock shakes as they land.
        yield return Wait.Seconds(1.5);
        if (lockWrapper is null)
        {
            yield break;
        }

        PlaySound(lockShakeSound);
        var rest = lockWrapper.LocalEulerAngles;
        var until = Engine.Time.Time + 0.5;
        while (Engine.Time.Time < until)
        {
            // Each frame is offset from the saved rest angle, not from the last frame, so the
            // shake cannot drift. A random value of 0.75 gives (1.5 - 1) * 5 = 2.5.
            lockWrapper.LocalEulerAngles = rest with { Z = rest.Z + (((Engine.Random.NextFloat() * 2f) - 1f) * 5f) };
            yield return Wait.NextFrame;
        }

        lockWrapper.LocalEulerAngles = rest;
    }

    /// <summary>Walks the bar to each record's fill, waiting only across a torch; a full bar plays its fill sequence.</summary>
    public IEnumerator runBarFill(List<ISideExperienceResultData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        foreach (var record in records.OfType<WildTunesCompositeSideExperienceResultData>().ToList())
        {
            var full = record.barCurrentFill > WildTunesCompositeSideExperience.REQUIRED_NUMBER_OF_SYMBOLS - 1;
            // The flag is cleared and both routines stopped before the new walk starts; otherwise
            // a pending return to idle could cut into its animation.
            shouldReturnToIdle = false;
            StopRoutine(activeBarRoutine);
            StopRoutine(backToIdleRoutine);
            var old = previousCollectedAmount;
            activeBarRoutine = StartRoutine(runBarFillAnimation(record));
            // Old 10 to fill 20 passes 16 and waits for the torch; old 10 to fill 14 does not, and
            // neither does a walk that starts at 32 or later.
            var crosses = (old < SEGMENT_STEPS && record.barCurrentFill >= SEGMENT_STEPS) || (old is >= SEGMENT_STEPS and < 2 * SEGMENT_STEPS && record.barCurrentFill >= 2 * SEGMENT_STEPS);
            if (crosses)
            {
                yield return Wait.For(activeBarRoutine);
            }

            shouldReturnToIdle = true;
            // On a full bar numberOfFills already counts the bar just completed, so 1 and 2 lead
            // to the fill screen and the required count to the treasure.
            if (full && record.numberOfFills == WildTunesCompositeSideExperience.REQUIRED_NUMBER_OF_FILLS)
            {
                yield return Wait.For(StartRoutine(goldPileRoutine()));
            }
            else if (full && record.numberOfFills is 1 or 2)
            {
                yield return Wait.For(StartRoutine(runBarFinishedSequence(record)));
                if (record.numberOfFills == 2)
                {
                    PlaySound(seeTheGoldVocal);
                }
            }
            else if (!full)
            {
                backToIdleRoutine = StartRoutine(returnToIdleAfterDelay(1));
            }

            // A full bar counts as 0 so that the next record starts walking from the first
            // segment.
            previousCollectedAmount = full ? 0 : record.barCurrentFill;
        }
    }

    /// <summary>The explorer's walk from the shown fill to the record's, lighting a torch at each segment it leaves.</summary>
    public IEnumerator runBarFillAnimation(WildTunesCompositeSideExperienceResultData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var old = previousCollectedAmount;
        var fill = record.barCurrentFill;
        if (old < SEGMENT_STEPS)
        {
            if (fill < SEGMENT_STEPS)
            {
                Walk(PathPlace(fill, record.numberOfFills));
                yield break;
            }

            // Distance to go beyond the next segment's start: fill 20 is 4 steps past 16, a
            // quarter of the way from C to D. Exactly 16 stops at C.
            var extra = fill > SEGMENT_STEPS ? (X(pathPosD) - X(pathPosC)) * STEP * (fill - SEGMENT_STEPS) : 0f;
            yield return Wait.For(StartRoutine(TorchWalk(pathPosB, torchOne, pathPosC, extra)));
        }
        else if (old < 2 * SEGMENT_STEPS)
        {
            if (fill < 2 * SEGMENT_STEPS)
            {
                Walk(PathPlace(fill, record.numberOfFills));
                yield break;
            }

            // On the third bar, recognised by two completed fills, the last segment leads to
            // pathPosFinal instead of pathPosF, as in PathPlace.
            var end = record.numberOfFills == 2 ? pathPosFinal : pathPosF;
            var extra = fill > 2 * SEGMENT_STEPS ? (X(end) - X(pathPosE)) * STEP * (fill - (2 * SEGMENT_STEPS)) : 0f;
            yield return Wait.For(StartRoutine(TorchWalk(pathPosD, torchTwo, pathPosE, extra)));
        }
        else
        {
            // A full bar goes to an end marker instead of a computed place. The final one needs a
            // count of 3 here because the completed bar is already included.
            var target = fill >= WildTunesCompositeSideExperience.REQUIRED_NUMBER_OF_SYMBOLS
                ? (record.numberOfFills == 3 ? pathPosFinal : pathPosG)?.LocalPosition ?? Vector3.Zero
                : PathPlace(fill, record.numberOfFills);
            Walk(target);
        }
    }

    // Walk to the segment's end, light its torch, walk on into the next segment: 1 + 1 + 0.3 + 0.7 + 1 + 1 seconds.
    private IEnumerator TorchWalk(SceneObject? segmentEnd, Frelvik.Platform.Particles.ParticleSystem? torch, SceneObject? nextStart, float extra)
    {
        Walk(segmentEnd?.LocalPosition ?? Vector3.Zero);
        yield return Wait.Seconds(1);
        LaraAnimator?.Play("light_torch");
        yield return Wait.Seconds(0.3);
        PlaySound(torchLightVocal);
        PlaySound(torchLightSound);
        torch?.Play();
        yield return Wait.Seconds(0.7);
        var next = nextStart?.LocalPosition ?? Vector3.Zero;
        // Height and depth come from the next segment's first marker; only X carries the extra
        // steps.
        Walk(next with { X = next.X + extra });
        yield return Wait.Seconds(1);
    }

    /// <summary>Idle again after <paramref name="delay"/> seconds, unless a new fill started meanwhile.</summary>
    public IEnumerator returnToIdleAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        // runBarFill clears this flag when a new record begins, so a late return does not
        // interrupt the new walk.
        if (shouldReturnToIdle)
        {
            LaraAnimator?.Play("idle");
        }
    }

    /// <summary>The third full bar: the treasure glows, the music fades and the final sound plays.</summary>
    public IEnumerator goldPileRoutine()
    {
        PlaySound(stageCompleteVocal);
        yield return Wait.Seconds(1);
        // The glow is left on when this routine ends; closeGate puts it out behind the gates.
        glowOne?.Play();
        glowTwo?.Play();
        SoundManager.instance?.stopSpinSound(2f);
        PlaySound(finalBarCompleteSound);
        yield return Wait.Seconds(2);
    }

    /// <summary>A first or second full bar: the fill screen after a second, the next layer, and back to the start once the player closes it.</summary>
    public IEnumerator runBarFinishedSequence(WildTunesCompositeSideExperienceResultData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // A walk within the last segment is not waited for by runBarFill; this second lets it
        // finish before the screen appears.
        yield return Wait.Seconds(1);
        // Starts true so that a missing screen or component cannot block the wait below; it turns
        // false only once there is a screen to close.
        var closed = true;
        if (barCompleteScreen is not null)
        {
            var shown = Engine.Instantiate(barCompleteScreen, Object);
            shown.SetActive(true);
            SoundManager.instance?.stopSpinSound(2f);
            PlaySound(regularBarCompleteSound);
            if (shown.Get<WildTunesBarCompleteScreen>() is { } fill && fill.screen is { } screen)
            {
                closed = false;
                // Subscribed before runWin, so a close that happens during that call is not
                // missed.
                screen.onClose += _ => closed = true;
                fill.runWin(record.numberOfFills, record.additionalWinValue);
            }
            else
            {
                TemplateSideExperienceLog($"the bar-complete screen has no {nameof(WildTunesBarCompleteScreen)}");
                Engine.Destroy(shown);
            }
        }

        if (Lara is not null && pathPosZ is not null)
        {
            // A jump, not a walk: the explorer waits at pathPosZ and walks to pathPosA only after
            // the screen is closed.
            Lara.LocalPosition = Lara.LocalPosition with { X = pathPosZ.LocalPosition.X };
        }

        torchOne?.Stop();
        torchTwo?.Stop();
        ShowLayers(record.numberOfFills, instant: false);
        yield return Wait.Until(() => closed);
        Walk(pathPosA?.LocalPosition ?? Vector3.Zero);
        yield return Wait.Seconds(1);
        LaraAnimator?.Play("idle");
    }

    /// <summary>The explorer's place on the path for a fill: 1/16 of a segment per step, y and z of the segment's first marker.</summary>
    public Vector3 PathPlace(int fill, int numberOfFills)
    {
        // Fill 20 lies in the second segment with 4 steps, giving C plus a quarter of the way to
        // D. The last segment has no upper limit, so a fill above 48 would pass its end marker;
        // DisplayInitialState and runBarFillAnimation leave full bars out.
        var (from, to, steps) = fill < SEGMENT_STEPS ? (pathPosA, pathPosB, fill)
            : fill < 2 * SEGMENT_STEPS ? (pathPosC, pathPosD, fill - SEGMENT_STEPS)
            : (pathPosE, numberOfFills == 2 ? pathPosFinal : pathPosF, fill - (2 * SEGMENT_STEPS));
        var start = from?.LocalPosition ?? Vector3.Zero;
        return start with { X = start.X + ((X(to) - start.X) * STEP * steps) };
    }

    // The bar layer of the fill count: A for 0, B for 1, C for 2 (the other two transparent).
    private void ShowLayers(int numberOfFills, bool instant)
    {
        // Any count other than 1 or 2 shows layer A.
        var (a, b, c) = numberOfFills switch { 1 => (0f, 1f, 0f), 2 => (0f, 0f, 1f), _ => (1f, 0f, 0f) };
        if (instant)
        {
            SetAlpha(barBackgroundA, a);
            SetAlpha(barBackgroundB, b);
            SetAlpha(barBackgroundC, c);
            return;
        }

        barBackgroundA?.Fade(1f, a).Play();
        barBackgroundB?.Fade(1f, b).Play();
        barBackgroundC?.Fade(1f, c).Play();
    }

    private void Walk(Vector3 to)
    {
        if (Lara is null)
        {
            return;
        }

        LaraAnimator?.Play("walk");
        // Stops the walk in progress so that two tweens do not pull at the same position; the new
        // one starts from wherever the explorer stands. The walk animation goes on until a caller
        // plays another.
        Engine.Tweens().StopAll(Lara);
        new Tween(Lara, WALK_SECONDS).Add(new LocalPositionProperty(to)).Play();
    }

    private static float X(SceneObject? marker) => marker?.LocalPosition.X ?? 0f;

    private void TemplateSideExperienceLog(string what) =>
        Frelvik.Game.Features.Framework.TemplateSideExperience.Error(Object.Engine, $"{settings?.machineTag}: {what}");
}
