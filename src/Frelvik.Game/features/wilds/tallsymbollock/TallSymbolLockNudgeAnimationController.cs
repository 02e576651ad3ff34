/*
 * Turns the landed cells of locked reels into a slide and reports back when a fixed wait is over.
 * playAnimation groups the records by reel, asks Direction which way each reel moves, lets
 * buildFakeReel measure the distance and swap the visible graphics for copies, and starts the
 * routine that slides them. reelsDict and fakeReelsDict hold the current run and are emptied at
 * the next. The records must already carry their symbol and reel, and come first row first within
 * a reel.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>
/// The nudge of a tall-symbol lock: each locked reel's cells, as they landed, are copied onto a fake
/// reel that slides up or down until the partly visible tall symbol fills the reel (WILD, WILD, X
/// slides by −1 cell, X, WILD, WILD by +1, an all-wild reel stays). The slides take
/// <see cref="REEL_POSITION_TWEEN_DURAION"/>; completion follows <see cref="DELAY_AFTER_REEL_POSITION_ANIMATION"/> after their start.
/// </summary>
public sealed partial class TallSymbolLockNudgeAnimationController : Component, ITallSymbolLockAnimationController
{
    public float REEL_POSITION_TWEEN_DURAION { get; set; } = 0.7f;

    /// <summary>
    /// Must be at least the tween duration for the slides to finish before completion; the defaults
    /// leave 0.3 seconds of rest.
    /// </summary>
    public float DELAY_AFTER_REEL_POSITION_ANIMATION { get; set; } = 1f;

    public SoundClip? nudgingSound { get; set; }

    public Dictionary<int, List<TallSymbolLockSideExperienceSymbolData>> reelsDict { get; } = [];

    public Dictionary<int, NudgingWildsFakeReel> fakeReelsDict { get; } = [];

    public string m_machineTag { get; private set; } = string.Empty;

    public void playAnimation(List<TallSymbolLockSideExperienceSymbolData> symbolsList, Action onComplete, string machineTag)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        m_machineTag = machineTag ?? string.Empty;
        reelsDict.Clear();
        fakeReelsDict.Clear();
        breakSymbolsIntoReels(symbolsList ?? []);
        foreach (var (key, records) in reelsDict)
        {
            // Reads what landed, not what the cell holds now, since the lock has already turned
            // the cells into the tall symbol.
            var direction = Direction([.. records.Select(r => r.origSymbolIdentifier)]);
            if (buildFakeReel(records, direction) is { } fake)
            {
                fakeReelsDict[key] = fake;
            }
        }

        // A component that is gone cannot run the routine, so completion is called here to let the
        // win end.
        if (!IsAlive)
        {
            onComplete();
            return;
        }

        StartRoutine(reelPostionAnimation(onComplete));
    }

    /// <summary>The slide of a reel whose cells landed as <paramref name="landed"/> (first row first): −1, +1 or 0.</summary>
    public static int Direction(IReadOnlyList<OddsData.SYMBOLS> landed)
    {
        ArgumentNullException.ThrowIfNull(landed);
        var n = landed.Count;
        if (n < 2)
        {
            return 0;
        }

        for (var i = 0; i < n / 2; i++)
        {
            // Cells are compared in pairs from the ends inwards, and a pair of wilds decides
            // nothing. WILD, X, WILD therefore stays, while WILD, WILD, X, WILD is decided by its
            // inner pair and gives −1.
            if (landed[i] == landed[n - 1 - i] && landed[i] == OddsData.SYMBOLS.WILD)
            {
                continue;
            }

            return landed[i] == OddsData.SYMBOLS.WILD ? -1 : 1;
        }

        return 0;
    }

    /// <summary>How many cell spacings a reel slides in <paramref name="direction"/>.</summary>
    public static int AddedSymbols(IReadOnlyList<OddsData.SYMBOLS> landed, int direction)
    {
        ArgumentNullException.ThrowIfNull(landed);
        var list = landed.ToList();
        // The distance runs from the far edge to the outermost other symbol: WILD, X, X with −1
        // gives 3 − 1 = 2, and X, X, WILD with +1 gives 1 + 1 = 2. An all-wild list gives 0,
        // because both searches return −1.
        return direction switch
        {
            -1 => list.FindIndex(s => s != OddsData.SYMBOLS.WILD) is var first and >= 0 ? list.Count - first : 0,
            1 => list.FindLastIndex(s => s != OddsData.SYMBOLS.WILD) + 1,
            _ => 0,
        };
    }

    private void breakSymbolsIntoReels(List<TallSymbolLockSideExperienceSymbolData> symbolsList)
    {
        foreach (var record in symbolsList)
        {
            if (record?.reel is not { } reel)
            {
                continue;
            }

            var key = reel.reelNumber - 1;
            if (!reelsDict.TryGetValue(key, out var list))
            {
                reelsDict[key] = list = [];
            }

            list.Add(record);
        }
    }

    private NudgingWildsFakeReel? buildFakeReel(List<TallSymbolLockSideExperienceSymbolData> records, int direction)
    {
        // The list holds at least one record, because breakSymbolsIntoReels creates it only when
        // it has one to add.
        var reel = records[0].reel;
        if (reel is not { IsAlive: true })
        {
            return null;
        }

        var landed = records.Select(r => r.origSymbolIdentifier).ToList();
        var fakeObject = new SceneObject("FakeReel", reel.Object);
        reel.addReelObject(fakeObject);
        var fake = new NudgingWildsFakeReel(fakeObject, reel, direction, AddedSymbols(landed, direction), reel.yDistanceBetweenSymbols);
        foreach (var record in records)
        {
            if (record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            if (symbol.graphicsNode is { IsAlive: true } node)
            {
                var copy = Engine.Instantiate(node.Object);
                copy.SetParent(fakeObject, true);
                copy.Position = node.Object.Position - new Vector3(0f, 0f, 0.001f);
                copy.SetActive(true);
                // Hidden so that the resting original does not show behind its sliding copy.
                node.Object.SetActive(false);
            }

            fake.originalSymbolsList.Add(symbol);
        }

        return fake;
    }

    private IEnumerator reelPostionAnimation(Action then)
    {
        foreach (var fake in fakeReelsDict.Values)
        {
            if (fake.direction != 0 && nudgingSound is not null)
            {
                SoundManager.instance?.playEffectAndBlockForInterval(nudgingSound, m_machineTag, REEL_POSITION_TWEEN_DURAION);
            }

            // With a spacing of 200, direction −1 and 2 added symbols the offset is −400;
            // direction 0 gives no offset and no tween.
            var offset = new Vector3(0f, fake.yDistanceBetweenSymbols * fake.direction * fake.numOfAddedSymbols, 0f);
            if (offset != Vector3.Zero)
            {
                Engine.Tweens().Play(fake.fakeReel, REEL_POSITION_TWEEN_DURAION, new TweenConfig().Position(fake.fakeReel.Position + offset));
            }
        }

        // The loop starts every slide before this first yield, so one wait covers them all. With
        // no fake reels the wait and the completion still happen.
        yield return Wait.Seconds(DELAY_AFTER_REEL_POSITION_ANIMATION);
        then();
    }
}
