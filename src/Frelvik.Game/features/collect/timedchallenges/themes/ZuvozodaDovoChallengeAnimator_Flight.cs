/*
 * Starts the effects of collected symbols in one pass over the records. Each live symbol can give
 * rise to a burst, a fading copy and a flying spark, all placed from its position. Nothing waits
 * for them, so each carries its own end: a timed destroy for the burst, tween completions for the
 * others.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.TimedChallenges.Themes;

public sealed partial class ZuvozodaDovoChallengeAnimator
{
    /// <summary>
    /// Each collected symbol bursts on its cell, a white copy of it swells and fades there, and a
    /// spark flies on a curve bent toward the screen's centre into the bar's symbol. Returns once
    /// the flights have started; they end on their own.
    /// </summary>
    public IEnumerator runSymbolCollection(List<TimedChallengeSideExperienceSymbolData> _sideExperienceResultSymbols)
    {
        var any = false;
        foreach (var record in _sideExperienceResultSymbols ?? [])
        {
            // A record whose symbol is missing or no longer alive is skipped and does not count
            // toward the sound.
            if (record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            any = true;
            var start = symbol.Object.Position;
            var parent = symbol.graphicsNode?.Object ?? symbol.Object;
            if (particleExplosionPrefab is not null)
            {
                var burst = Engine.Instantiate(particleExplosionPrefab);
                burst.SetParent(parent, false);
                burst.Position = start with { Z = start.Z - 0.5f };
                burst.SetActive(true);
                burst.Destroy(2f);
            }

            if (symbol.graphicsNode is { IsAlive: true } graphic)
            {
                // The copy hangs under the animator's own object, not the symbol, and sorts 5
                // above the graphic: order 10 gives 15.
                var copyObject = new SceneObject("CollectedCopy", Object) { SortingOrder = graphic.Object.SortingOrder + 5 };
                copyObject.Position = start with { Z = start.Z - 0.25f };
                copyObject.LocalScale = graphic.Object.LocalScale;
                var copy = copyObject.Add(new SpriteView { Sprite = graphic.Sprite, Size = graphic.Size, Collection = graphic.Collection, Tint = Color.White });
                new Tween(copyObject, COPY_SECONDS).Add(new ScaleProperty(graphic.Object.LocalScale * 1.5f)).Play();
                new Tween(copy, COPY_SECONDS) { OnComplete = _ => copyObject.Destroy() }.Add(ColorProperty.Fade(0f)).Play();
            }

            if (particleToShootPrefab is not null && symbolCollectionSprite is { IsAlive: true } target)
            {
                var spark = Engine.Instantiate(particleToShootPrefab);
                spark.SetParent(parent, false);
                spark.Position = start with { Z = start.Z - 0.5f };
                spark.SetActive(true);
                var to = target.Object.Position;
                // The bend only pulls the curve: halfway, the spark is at a quarter of start and
                // end plus half the bend, so x values of -4, 0 and 8 give 1.
                var bend = centerOfScreenObject?.Position ?? Vector3.Zero;
                var path = new QuadraticBezierPath(spark.Position, bend, to with { Z = to.Z - 2f });
                new Tween(spark, FLIGHT_SECONDS)
                {
                    OnComplete = _ =>
                    {
                        // A spark with a trail leaves its ending to DestroyParticles; one without
                        // is destroyed on arrival.
                        if (spark.Get<OneTimeParticleTrail>() is { } trail)
                        {
                            trail.DestroyParticles();
                        }
                        else
                        {
                            spark.Destroy();
                        }
                    },
                }.Add(new PathProperty(path)).Play();
            }
        }

        if (any)
        {
            Play(m_SymbolCollectSound);
        }

        // With no other yield, the whole body runs on the enumerator's first step; calling the
        // method without stepping it plays nothing.
        yield break;
    }
}
