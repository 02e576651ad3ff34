/*
 * Turns landed cells into wilds, sends collected items to the bar and runs the fire trails around
 * it. Transform calls animateSymbol for each record and then collectSymbol for a collected one
 * whose call returned true. Hidden symbols and running animations wait in two shared lists until
 * AnimationEnded, or the reel's own calls, empty them. nextAvailableCollectibleIndex is both the
 * next slot to fill and the count that TrailLoop compares with the thresholds. SetMachineSettings
 * has to run first, since it supplies the thresholds and the wild art.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

public sealed partial class SelectConstReelByItemSideExperienceAnimationController
{
    /// <summary>
    /// Turns the record's symbol into the wild under its transformation animation: false (logged)
    /// when its item has no animation, in which case the symbol shows again at once.
    /// </summary>
    public bool animateSymbol(SelectConstReelByItemSideExperienceSymbolData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // A skipped record answers true because false makes Transform break off the rest of the
        // pass; it therefore also counts towards the pass's wait.
        if (!record.shouldAnimateEndOfFreeSpin || record.symbol is not { IsAlive: true } symbol)
        {
            return true;
        }

        var identifier = record.resultSymbolData?.itemIdentifier;
        if (_machineSettings is { } settings)
        {
            // A collected item becomes the plain wild; a wild version keeps its own wild art.
            var names = record.isCollectible
                ? settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log)
                : settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, identifier, Engine.Log);
            symbol.setSymbol((int)OddsData.SYMBOLS.WILD, names, settings.HEIGHT_CONFIGURATION);
        }

        // Looked up after the symbol has changed, so a missing animation still leaves the wild art
        // on the reel.
        var prefab = AnimationFor(identifier);
        if (prefab is null)
        {
            TemplateSideExperience.Error(Engine, $"{_machineSettings?.machineTag}: {NO_ANIMATION} for '{identifier}'");
            return false;
        }

        SetShown(symbol, false);
        // Remembered so that resetAnimations can show the symbol again; without this entry it
        // would stay hidden once its animation is gone.
        m_WildSymbolsToRecreate.Add(symbol);
        PlaySound(record.isCollectible ? m_diamondSound : m_transitionSound);
        var animation = Engine.Instantiate(prefab);
        animation.SetActive(true);
        animation.SetParent(symbol.Object.Parent, false);
        // Just in front of the hidden symbol, so the reel's backdrop never covers it.
        animation.Position = symbol.getSymbolPosition() - new Vector3(0f, 0f, 4f);
        m_WildSymbolsToDestroyList.Add(animation);
        if (animation.GetInChildren<SpriteAnimation>(includeInactive: true) is { } frames)
        {
            frames.Completed += (_, _) => AnimationEnded();
        }
        else
        {
            // A template without a SpriteAnimation raises no completion event, so a timer ends it
            // instead.
            StartRoutine(AfterSeconds(ANIMATION_DURATION, AnimationEnded));
        }

        return true;
    }

    /// <summary>Flies a copy of the collectible from <paramref name="symbol"/> into the next empty slot, which fills on arrival.</summary>
    public void collectSymbol(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (nextAvailableCollectibleIndex >= collectiblesOnBar.Length)
        {
            return;
        }

        var slot = collectiblesOnBar[nextAvailableCollectibleIndex];
        // Advanced at take-off, not on arrival: Transform sends several items off without a pause
        // between them, and each needs its own slot. The trail thresholds therefore count an item
        // while it is still flying.
        nextAvailableCollectibleIndex++;
        if (collectiblePrefab is null || slot is not { IsAlive: true })
        {
            ShowSlot(slot, collectibleFullName);
            return;
        }

        var start = symbol.getSymbolPosition();
        var flyer = Engine.Instantiate(collectiblePrefab);
        flyer.SetActive(true);
        flyer.SetParent(symbol.Object.Parent, true);
        flyer.Position = new Vector3(start.X, start.Y, -9.2f);
        flyer.LocalScale = Vector3.One;
        // With the default duration of 2 s the flight lasts 1 s, and growing to 1.5 and shrinking
        // to zero take 0.5 s each, so the copy vanishes just as it reaches the slot.
        var half = ANIMATION_DURATION * 0.25f;
        var target = slot.Position + new Vector3(0f, 0f, -9.2f);
        var flight = new Tween(flyer, ANIMATION_DURATION * 0.5f) { Ease = Ease.SineInOut }.Add(new PositionProperty(target));
        flight.OnComplete = _ => Arrived(flyer, slot);
        Play(flight);
        var grow = new Tween(flyer, half).Add(new ScaleProperty(new Vector3(1.5f)));
        grow.OnComplete = _ =>
        {
            if (flyer.IsAlive)
            {
                Play(new Tween(flyer, half).Add(new ScaleProperty(Vector3.Zero)));
            }
        };
        Play(grow);
        if (effectOnSymbolPrefab is not null)
        {
            var effect = Engine.Instantiate(effectOnSymbolPrefab);
            effect.SetActive(true);
            // Parented to the copy so that the effect travels with it.
            effect.SetParent(flyer, true);
            effect.Position = flyer.Position + new Vector3(0f, 0f, -0.5f);
            effect.Destroy(1f);
        }

        SoundManager.instance?.playEffect(m_diamondFlightSound);
    }

    /// <summary>
    /// Fills the slot even when the copy has already been destroyed, so the bar still shows the
    /// collected item.
    /// </summary>
    private void Arrived(SceneObject flyer, SceneObject slot)
    {
        ShowSlot(slot, collectibleFullName);
        if (!flyer.IsAlive)
        {
            return;
        }

        // The trail is left where it is and dies out there.
        foreach (var particles in flyer.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            // Has to come before the copy is destroyed, which would take its child particles with
            // it; each system then gets 2 s to fade.
            particles.Object.SetParent(flyer.Parent, true);
            particles.Stop(withChildren: true);
            particles.Object.Destroy(2f);
        }

        flyer.Destroy();
    }

    /// <summary>
    /// Clears both lists whole, so the first animation to finish also ends the others still running
    /// and shows their symbols.
    /// </summary>
    private void AnimationEnded()
    {
        resetAnimations();
        destroyWildSymbols();
    }

    private static IEnumerator AfterSeconds(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    // Circles every reached threshold's rectangle in turn, then pauses, until the bar goes out.
    private IEnumerator TrailLoop()
    {
        // resetBar sets the flag, which is read again only after a round's wait, so the routine
        // can outlive the call by up to 2 s.
        while (!finished)
        {
            var reached = -1;
            // Keeps the last index whose threshold is met, which relies on ascending thresholds:
            // with 5, 10, 15 and ten items, reached is 1 and rectangles 0 and 1 are circled. It
            // stays -1 when none is met, and nothing is circled.
            for (var i = 0; i < thresholds.Length; i++)
            {
                if (thresholds[i] <= nextAvailableCollectibleIndex)
                {
                    reached = i;
                }
            }

            // Nothing is awaited between the calls, so the trails of one round start together.
            for (var i = 0; i <= reached && !finished; i++)
            {
                Circle(i);
            }

            yield return Wait.Seconds(CIRCLE_TIME + CIRCLE_PAUSE);
        }
    }

    /// <summary>
    /// Uses the threshold's index to pick its rectangle, so barSymbols must follow the order of
    /// thresholds; an index without a rectangle draws nothing.
    /// </summary>
    private void Circle(int index)
    {
        if (fireTrail is null || index >= barSymbols.Count || sideBar is not { IsAlive: true } bar)
        {
            return;
        }

        var (topLeft, bottomRight) = (barSymbols[index].TopLeft.Position, barSymbols[index].BottomRight.Position);
        var z = topLeft.Z - 5f;
        // The first corner is repeated to close the loop: five points make four segments, each
        // 0.25 s of the 1 s circle.
        Vector3[] points =
        [
            new(topLeft.X, topLeft.Y, z),
            new(bottomRight.X, topLeft.Y, z),
            new(bottomRight.X, bottomRight.Y, z),
            new(topLeft.X, bottomRight.Y, z),
            new(topLeft.X, topLeft.Y, z),
        ];
        var trail = Engine.Instantiate(fireTrail);
        trail.SetActive(true);
        trail.SetParent(bar, true);
        trail.Position = points[0];
        trail.EulerAngles = Vector3.Zero;
        if (trail.GetInChildren<IAnimatedLineDrawer>(includeInactive: true) is not { } drawer)
        {
            trail.Destroy();
            return;
        }

        if (trail.GetInChildren<ParticleSystem>(includeInactive: true) is { } particles)
        {
            // Keeps the latest trail of each threshold, so that resetBar can clear its particles.
            lastParticles[index] = particles;
        }

        drawer.SetMovementPoints(points);
        drawer.SetMovementSpeedPerSegment(CIRCLE_TIME / (points.Length - 1));
        drawer.SetColor(Color.White);
        drawer.startMoving();
    }
}
