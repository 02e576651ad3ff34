/*
 * Runs one stamping as a coroutine. RunAnimation resets the run's state, shuffles the entries and
 * gives them to Place, and each animated stamp reports back through StampFinished.
 * symbolAnimationCounter holds the stamps still playing, and End runs once it is down to zero and
 * placing is over, whether the loop or the last stamp gets there later. The enumerator must be
 * stepped to its end, because the completion is stored only after the loop.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.OnReels;

/// <summary>
/// Stamps every shown symbol one by one, 0.1 s apart in a shuffled order, under a flutter of stamps
/// that stops emitting for the last three; once every stamp is placed and has finished, the stamps
/// are handed to their reels (they scroll away with the next spin) and the completion is called.
/// </summary>
public sealed class OnReelsWildAnimationController : Component
{
    public const double StampInterval = 0.1;
    public const float StampDepth = -0.032f;

    public SceneObject? StampPrefab;

    public SceneObject? flutterStamp;

    public SoundClip? tigerSound;

    /// <summary>
    /// Keeps a stamp that finishes before the next one is placed from ending the run: the counter
    /// can touch zero between two placements.
    /// </summary>
    private bool placing;
    private bool ended;

    public Action? onCompletion { get; private set; }

    public SceneObject? flutterStampClone { get; private set; }

    public int symbolAnimationCounter { get; private set; }

    public List<Stamp> stamps { get; private set; } = [];

    public void Setup() => stamps = [];

    public IEnumerator RunAnimation(List<OnReelsWildSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsSideExperienceData);
        ArgumentNullException.ThrowIfNull(onCompletion);
        stamps.Clear();
        symbolAnimationCounter = 0;
        ended = false;
        placing = true;
        this.onCompletion = null;
        if (flutterStamp is not null)
        {
            flutterStampClone = Engine.Instantiate(flutterStamp);
            flutterStampClone.SetParent(Object, true);
            flutterStampClone.SetActive(true);
            flutterStampClone.GetInChildren<ParticleSystem>(includeInactive: true)?.Play();
        }

        if (tigerSound is not null)
        {
            SoundManager.instance?.playEffect(tigerSound);
        }

        var list = symbolsSideExperienceData;
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            // Fisher-Yates shuffle in the caller's own list: slot i swaps with a random slot from
            // i to n - 1, so a caller that needs its order must pass a copy.
            var j = Engine.Random.Next(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }

        for (var i = 0; i < n; i++)
        {
            // With 10 entries the emission stops at i = 7; with three or fewer it stops before the
            // first stamp.
            if (i >= n - 3)
            {
                flutterStampClone?.GetInChildren<ParticleSystem>(includeInactive: true)?.Stop();
            }

            Place(list[i]);
            yield return Wait.Seconds(StampInterval);
        }

        placing = false;
        this.onCompletion = onCompletion;
        // With an empty list, no prefab or stamps that have already finished, no further
        // StampFinished will come, so the run has to end here.
        if (symbolAnimationCounter <= 0)
        {
            End();
        }
    }

    private void Place(OnReelsWildSymbolData entry)
    {
        if (StampPrefab is null || entry.Symbol is not { IsAlive: true } symbol)
        {
            return;
        }

        var stamp = Engine.Instantiate(StampPrefab);
        stamp.SetParent(symbol.Object, true);
        // The stamp sits over the first sprite found among the symbol's children, or at the
        // symbol's own position when there is none.
        var sprite = symbol.Object.Children.Select(c => c.GetInChildren<SpriteView>(includeInactive: true)).FirstOrDefault(s => s is not null);
        stamp.Position = (sprite?.Object.Position ?? symbol.Object.Position) + new Vector3(0f, 0f, StampDepth);
        stamp.SetActive(true);
        stamps.Add(new Stamp(stamp, entry.Reel));
        // Counted before PlayAnimation, so an animation that completes inside that call still
        // finds its stamp in the count.
        symbolAnimationCounter++;

        // A stamp without its animation counts as finished.
        if (stamp.GetInChildren<ISymbolAnimantionController>(includeInactive: true) is not { } animation)
        {
            symbolAnimationCounter--;
            return;
        }

        animation.onComplete += StampFinished;
        animation.PlayAnimation();
    }

    private void StampFinished()
    {
        symbolAnimationCounter--;
        if (symbolAnimationCounter <= 0 && !placing)
        {
            End();
        }
    }

    private void End()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        foreach (var stamp in stamps)
        {
            if (stamp.stampObject.IsAlive && stamp.reel is { IsAlive: true } reel)
            {
                reel.addReelObject(stamp.stampObject);
            }
        }

        if (flutterStampClone is { IsAlive: true })
        {
            flutterStampClone.Destroy();
        }

        flutterStampClone = null;
        // The field is emptied before the call, so a new run started by the completion does not
        // have its own callback wiped.
        var completion = onCompletion;
        onCompletion = null;
        completion?.Invoke();
    }
}
