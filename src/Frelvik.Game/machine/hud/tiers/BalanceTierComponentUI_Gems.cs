/*
 * Keeps the count of accumulated premium coins, slides its counter out and back at intervals, and
 * flies a gem on request. The setter and the adder change the count and rewrite the label, while a
 * routine begun in OnStart reads the same count at each turn to decide whether to slide. The gem
 * flight does not touch the count, so a caller that wants it raised on arrival does that in the
 * completion action. OnDestroyed ends the slide, but a gem in flight is not among the tweens it
 * stops.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud.Tiers;

public partial class BalanceTierComponentUI
{
    public const float SLIDE_FIRST_WAIT = 2f;
    public const float SLIDE_INTERVAL = 9f;
    public const float GEM_FLIGHT_SECONDS = 1.5f;

    /// <summary>
    /// Still holds the last sequence after it has ended; the next slide or OnDestroyed destroys it.
    /// </summary>
    private Motion? slide;

    /// <summary>How many gem-counter slides have played.</summary>
    public int slidesPlayed { get; private set; }

    public void setAccumulatedPremiumAmount(long accumulatedAmount)
    {
        amountOfGemsAccumulated = accumulatedAmount;
        ShowCollected();
    }

    public void addToAccumulatedPremiumAmount(long amountToAdd)
    {
        amountOfGemsAccumulated += amountToAdd;
        ShowCollected();
    }

    /// <summary>
    /// Flies one gem from the bar (plus <see cref="premiumCurrencyOffsetVector"/>) along its curve in
    /// 1.5 s, growing and shrinking; at the end its particles finish under the bar, the gem goes and
    /// <paramref name="onAnimationComplete"/> runs. Without a gem template the action runs at once.
    /// </summary>
    public void shootPremiumCurrencyAnimation(Action? onAnimationComplete)
    {
        if (premiumCurrencyPrefab is null)
        {
            onAnimationComplete?.Invoke();
            return;
        }

        var gem = Engine.Instantiate(premiumCurrencyPrefab, null);
        gem.SetActive(true);
        var start = Object.Position + premiumCurrencyOffsetVector;
        gem.Position = start;
        gem.LocalScale = new Vector3(5f, 5f, 1f);
        // Growing for 1.25 s and shrinking for 0.25 s add up to GEM_FLIGHT_SECONDS, so a change to
        // one needs the other changed too.
        var grow = new TweenChain();
        grow.Append(new Tween(gem, 1.25f).Add(new ScaleProperty(new Vector3(35f, 35f, 1f))));
        grow.Append(new Tween(gem, 0.25f).Add(new ScaleProperty(Vector3.One)));
        grow.Play();
        var path = new CubicBezierPath(start, start + new Vector3(0f, -112.5f, -5f), start + new Vector3(400f, -62.5f, -8f), start + new Vector3(180f, 37.5f, -9f));
        var flight = new Tween(gem, GEM_FLIGHT_SECONDS) { Ease = Ease.SineIn }.Add(new PathProperty(path));
        flight.OnComplete = _ =>
        {
            // The particles move to the bar before the gem is destroyed, or they would go with it.
            // If the bar is gone there is no new parent, yet the gem is still removed and the
            // action still runs.
            if (IsAlive && gem.GetInChildren<ParticleSystem>(includeInactive: true) is { } particles)
            {
                particles.Object.SetParent(Object, keepWorldPosition: true);
                particles.Object.Destroy(1f);
            }

            gem.Destroy(0.1f);
            onAnimationComplete?.Invoke();
        };
        flight.Play();
    }

    private void ShowCollected() => collectedValue?.Text = Tools.convertToThreeDigitWithDecimal(amountOfGemsAccumulated);

    // Every 9 s after the first 2 s the counter slides out and back, while it counts more than 0.
    private IEnumerator SlideLoop()
    {
        yield return Wait.Seconds(SLIDE_FIRST_WAIT);
        while (IsAlive)
        {
            // Checked at 2 s, 11 s, 20 s and so on, so a count that rises from 0 at 3 s first
            // slides at 11 s.
            if (amountOfGemsAccumulated > 0)
            {
                PlaySlide();
            }

            yield return Wait.Seconds(SLIDE_INTERVAL);
        }
    }

    /// <summary>
    /// One slide lasts 0.5 + 3 + 0.5 = 4 s, which must stay below SLIDE_INTERVAL, since a new slide
    /// destroys the previous one.
    /// </summary>
    private void PlaySlide()
    {
        slide?.Destroy();
        var sequence = new TweenChain();
        var outward = new TweenFlow();
        Move(outward, 0f, tierGemSlider, -50f, 0.125f, Ease.SineIn);
        Move(outward, 0.125f, maskObject, -60f, 0.375f, Ease.SineInOut);
        Move(outward, 0.125f, tierGemSlider, -90f, 0.375f, Ease.SineOut);
        // The empty delay holds this half at 0.5 s even when a target is missing.
        outward.Insert(0f, new TweenChain().AppendDelay(0.5f));
        sequence.Append(outward);
        sequence.AppendDelay(3f);
        // Moves are relative, so the way back must cancel the way out: the slider goes -50 - 90,
        // then +90 + 50, and the mask -60, then +60. Unequal sums would shift the counter further
        // with every slide.
        var back = new TweenFlow();
        Move(back, 0f, tierGemSlider, 90f, 0.375f, Ease.SineIn);
        Move(back, 0f, maskObject, 60f, 0.375f, Ease.SineInOut);
        Move(back, 0.375f, tierGemSlider, 50f, 0.125f, Ease.SineOut);
        back.Insert(0f, new TweenChain().AppendDelay(0.5f));
        sequence.Append(back);
        slide = sequence;
        slidesPlayed++;
        sequence.Play();
    }

    private static void Move(TweenFlow flow, float at, SceneObject? target, float x, float seconds, Ease ease)
    {
        if (target is not null)
        {
            flow.Insert(at, new Tween(target, seconds) { Ease = ease }.Add(new LocalPositionProperty(new Vector3(x, 0f, 0f), isRelative: true)));
        }
    }
}
