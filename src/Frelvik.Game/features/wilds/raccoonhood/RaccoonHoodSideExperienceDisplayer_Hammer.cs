/*
 * Plays one spin of the hammer run on the reels. The first spin only draws the hammer; a follow-up
 * punches, builds a fake reel of old and new symbol copies for each hammered reel, slides them
 * together and then returns the view to the real symbols, which took their new look while hidden.
 * fakeReelsDict holds the fake reels for one such spin: BuildFakeReels fills it, Push moves what
 * it holds, and ResetFakeReels empties it.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public sealed partial class RaccoonHoodSideExperienceDisplayer
{
    private static readonly Vector3 CopyScale = new(0.95f, 0.95f, 1f);

    private IEnumerator Hammer(RaccoonHoodSideExperienceWin win)
    {
        var run = win.RaccoonResultData.Data as RaccoonHammerExperienceResultData;
        // Missing run data, or data of another kind, is handled as a first spin, so nothing is
        // pushed.
        if (run is null || run.IsFirstSpin)
        {
            // The raccoon keeps its hammer out and the table stays dark for the follow-ups.
            Raccoon(DRAWS_HAMMER);
            yield return Wait.Seconds(1.0);
            yield break;
        }

        Raccoon(HAMMER_PUNCH);
        yield return Wait.Seconds(0.35);
        PlayEffect(m_HammerSoundEffect);
        yield return Wait.Seconds(0.9);
        SpawnUnderMachine(m_LeafsParticlesPrefab);
        Shake(4.5f, HammerShake);
        BuildFakeReels(win.SymbolsDataList);
        yield return Push();
        yield return Wait.Seconds(0.75);
        // The fake reels stay in view for the 4.5 s of the raccoon's exit (1.0 + 1.5 + 2.0), as
        // they are reset only after Leave.
        if (run.IsLastSpin)
        {
            yield return Wait.Seconds(1.0);
            Raccoon(RETRACTS_HAMMER);
            yield return Wait.Seconds(1.5);
            Raccoon(JUMPS_OUT_2);
            yield return Wait.Seconds(2.0);
            Leave();
        }

        ResetFakeReels(win.SymbolsDataList);
    }

    /// <summary>
    /// Puts each hammered reel's symbols on a fake reel: a copy of each old symbol, and beyond them in
    /// the push's direction a copy with the new look; the shown symbols take the new look, hidden.
    /// </summary>
    private void BuildFakeReels(List<RaccoonHoodSideExperienceSymbolData> records)
    {
        foreach (var record in records)
        {
            if (record.Reel is not { IsAlive: true } reel || record.Symbol is not { IsAlive: true } symbol || record.Data is not LuckyHammerSymbolResultData hammer)
            {
                continue;
            }

            var key = reel.reelNumber - 1;
            if (!fakeReelsDict.TryGetValue(key, out var fake))
            {
                var fakeObject = new SceneObject(FAKE_REEL, reel.Object);
                reel.addReelObject(fakeObject);
                // Odd reel numbers push up and even ones down: reel 1 is kept under key 0 with
                // direction 1, reel 2 under key 1 with −1.
                fake = new NudgingFakeReel(fakeObject, reel, reel.reelNumber % 2 == 1 ? 1 : -1, reel.yDistanceBetweenSymbols);
                fakeReelsDict[key] = fake;
            }

            // Both copies are taken before SetLook changes the symbol below; a later copy would no
            // longer show the old look.
            var original = CopyOnto(fake, symbol);
            var added = CopyOnto(fake, symbol);
            if (original is not null)
            {
                fake.originalSymbolsList.Add(original);
            }

            if (added is not null)
            {
                SetLook(added, hammer.NewSymbolId);
                added.Object.SetActive(true);
                fake.addedSymbolList.Add(added);
            }

            SetLook(symbol, hammer.NewSymbolId);
            symbol.Object.SetActive(false);
        }

        foreach (var fake in fakeReelsDict.Values)
        {
            PlaceAddedSymbols(fake);
        }
    }

    private Symbol? CopyOnto(NudgingFakeReel fake, Symbol symbol)
    {
        var copy = Engine.Instantiate(symbol.Object);
        copy.SetParent(fake.fakeReel, true);
        copy.Position = symbol.Object.Position - new Vector3(0f, 0f, 0.001f);
        copy.LocalScale = CopyScale;
        copy.SetActive(true);
        return copy.Get<Symbol>();
    }

    /// <summary>
    /// Places the new symbols so that the push ends with them where the old ones stood, which
    /// relies on the records listing a reel from top to bottom. With three old symbols at heights
    /// 4, 2 and 0, an upward reel gets its new ones at −2, −4 and −6 and a downward reel at 10, 8
    /// and 6; the push of +6 or −6 brings either set to 4, 2 and 0.
    /// </summary>
    private static void PlaceAddedSymbols(NudgingFakeReel fake)
    {
        if (fake.originalSymbolsList.Count == 0)
        {
            return;
        }

        var count = fake.NumOfSymbols;
        var anchor = (fake.direction > 0 ? fake.originalSymbolsList[^1] : fake.originalSymbolsList[0]).Object.Position;
        for (var k = 0; k < count; k++)
        {
            var y = fake.direction > 0
                ? anchor.Y - (fake.yDistanceBetweenSymbols * (k + 1))
                : anchor.Y + (fake.yDistanceBetweenSymbols * (count - k));
            fake.addedSymbolList[k].Object.Position = new Vector3(anchor.X, y, anchor.Z - 0.001f);
        }
    }

    private IEnumerator Push()
    {
        foreach (var fake in fakeReelsDict.Values)
        {
            var offset = new Vector3(0f, fake.yDistanceBetweenSymbols * fake.NumOfSymbols * fake.direction, 0f);
            Engine.Tweens().Play(new Tween(fake.fakeReel, HammerPushSeconds) { Ease = m_EaseType }.Add(new PositionProperty(offset, isRelative: true)));
        }

        // The tweens were all started without waiting and last equally long, so one wait covers
        // every reel.
        yield return Wait.Seconds(HammerPushSeconds);
    }

    private void ResetFakeReels(List<RaccoonHoodSideExperienceSymbolData> records)
    {
        foreach (var fake in fakeReelsDict.Values)
        {
            if (fake.originalReel.IsAlive)
            {
                fake.originalReel.resetStrip();
            }

            if (fake.fakeReel.IsAlive)
            {
                fake.fakeReel.Destroy();
            }
        }

        foreach (var record in records)
        {
            if (record.Symbol is { IsAlive: true } symbol)
            {
                symbol.Object.SetActive(true);
            }
        }

        // Without this, the next follow-up would find the destroyed fake reels under the same keys
        // and put its copies on them.
        fakeReelsDict.Clear();
    }
}
