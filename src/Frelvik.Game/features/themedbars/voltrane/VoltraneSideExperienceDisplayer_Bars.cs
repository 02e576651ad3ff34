/*
 * Moves the row of charge bars when the bet changes, fades the side bars out afterwards and runs
 * the tooltip. A bet press first calls StopVanish, then starts swapBars, which slides the row,
 * moves currentBar by one and, once the slide is over, starts runBarVanishInInterval as the
 * pending fade. The fade's routine and flow are kept in fields so that the next press can cut them
 * short. currentBar and barToValueArray are shared with the win sequence, which charges and drains
 * whichever bar is current.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

public sealed partial class VoltraneSideExperienceDisplayer
{
    public const float SWAP_SECONDS = 0.25f;
    public const float QUICK_SWAP_COEFFICIENT = 0.25f;
    /// <summary>
    /// Counted from the end of the slide, not from the press, because swapBars starts this timer
    /// after its own wait.
    /// </summary>
    public const float SIDE_BARS_VANISH_AFTER = 1.5f;
    public const float VANISH_SECONDS = 0.2f;
    public const float SIDE_ALPHA = 0.8f;
    public const float TOOLTIP_FADE_SECONDS = 0.25f;
    public const float TOOLTIP_SECONDS = 3f;

    /// <summary>The way the row slides: bet up moves it left, bet down right.</summary>
    public enum Direction
    {
        Up = 0,
        Down = 1,
    }

    public void onBetUpPressed()
    {
        StopVanish();
        var coefficient = shouldSetCoeff ? QUICK_SWAP_COEFFICIENT : 1f;
        // The flag covers one press and is cleared before the range check, so a press on the last
        // bar cannot leave it set for a later one.
        shouldSetCoeff = false;
        if (currentBar >= barsArray.Length - 1)
        {
            return;
        }

        // The check above proves that a right neighbour exists; the left one is missing when the
        // row stands on bar 0.
        StartRoutine(swapBars(Direction.Up, currentBar > 0, true, coefficient));
    }

    public void onBetDownPressed()
    {
        StopVanish();
        if (currentBar <= 0)
        {
            return;
        }

        StartRoutine(swapBars(Direction.Down, true, currentBar < barsArray.Length - 1, 1f));
    }

    public void onMaxBetPressed() => StartRoutine(maxBetPressed());

    /// <summary>Walks the row to the last bar in quick swaps, one every 0.0625 s.</summary>
    public IEnumerator maxBetPressed()
    {
        // Counted once, before currentBar starts to move: with 5 bars and currentBar 1 it is 3,
        // and on the last bar it is 0, so nothing happens.
        var steps = barsArray.Length - 1 - currentBar;
        for (var i = 0; i < steps; i++)
        {
            shouldSetCoeff = true;
            onBetUpPressed();
            // The wait equals the length of one quick slide, so a step has time to finish before
            // the next relative shift is added.
            yield return Wait.Seconds(SWAP_SECONDS * QUICK_SWAP_COEFFICIENT);
        }
    }

    /// <summary>Slides the row by one bar; screen input is blocked while it moves.</summary>
    public IEnumerator swapBars(Direction direction, bool hasLeftBar, bool hasRightBar, float shortenSequenceCoeff)
    {
        var t = SWAP_SECONDS * shortenSequenceCoeff;
        ScreenManager.Slot.ValueOrNull?.blockInput();
        var left = hasLeftBar ? Bar(currentBar - 1) : null;
        var right = hasRightBar ? Bar(currentBar + 1) : null;
        // An earlier vanish may have faded the neighbours to 0, so they are made visible at once,
        // before the slide starts.
        SetAlpha(left, SIDE_ALPHA);
        SetAlpha(right, SIDE_ALPHA);
        var current = Bar(currentBar);
        var up = direction == Direction.Up;
        // Going up from bar 2, bar 1 leaves, bar 3 comes to the centre and bar 4 becomes the new
        // right neighbour; going down mirrors this.
        var leaving = up ? left : right;
        var coming = up ? right : left;
        var beyond = Bar(up ? currentBar + 2 : currentBar - 2);
        Resize(leaving, FAR_SCALE, 0f, t);
        Resize(coming, 1f, 1f, t);
        Resize(current, NEIGHBOUR_SCALE, SIDE_ALPHA, t);
        Resize(beyond, NEIGHBOUR_SCALE, SIDE_ALPHA, t);
        var shift = new Vector3(up ? -BAR_SPACING : BAR_SPACING, 0f, 0f);
        foreach (var bar in barsArray)
        {
            if (bar is { IsAlive: true })
            {
                new Tween(bar, t) { Ease = Ease.Linear }.Add(new LocalPositionProperty(shift, isRelative: true)).Play();
            }
        }

        // The index moves while the slide is still running, and the next two statements depend on
        // that: they take the fill and the stored charges of the new bar.
        currentBar += up ? 1 : -1;
        clippedSpriteBar = FillOf(Bar(currentBar)) ?? clippedSpriteBar;
        currentClippingSpriteVal = FillFor(barToValueArray[currentBar]);
        if (onBarParticleSystem?.GetInChildren<ParticleSystem>(includeInactive: true) is { } glow)
        {
            // The glow is cleared for the slide and stays off until runBarVanishInInterval has
            // moved it to the new bar's height and plays it again.
            glow.Stop(clear: true);
        }

        yield return Wait.Seconds(t);
        barSwappingVanishRoutine = StartRoutine(runBarVanishInInterval(SIDE_BARS_VANISH_AFTER));
        ScreenManager.Slot.ValueOrNull?.enableInput();
    }

    /// <summary>After <paramref name="interval"/> every bar but the current fades out, and the glow returns to the current bar.</summary>
    public IEnumerator runBarVanishInInterval(float interval)
    {
        var flow = new TweenFlow();
        // Stored before the wait, while the flow is still empty, so StopVanish has a flow to
        // complete at whatever point it cuts in.
        fadeOutAllFlow = flow;
        yield return Wait.Seconds(interval);
        for (var i = 0; i < barsArray.Length; i++)
        {
            if (i == currentBar || barsArray[i] is not { IsAlive: true } bar)
            {
                continue;
            }

            if (SpritesOf(bar).FirstOrDefault() is { } first)
            {
                flow.Insert(0f, new Tween(first, VANISH_SECONDS).Add(ColorProperty.Fade(0f)));
            }

            foreach (var picture in FillOf(bar)?.Pictures ?? [])
            {
                flow.Insert(0f, new Tween(picture, VANISH_SECONDS).Add(ColorProperty.Fade(0f)));
            }
        }

        flow.Play();
        setUpOnBarParticleSystem();
        onBarParticleSystem?.GetInChildren<ParticleSystem>(includeInactive: true)?.Play();
    }

    /// <summary>Shows the tooltip for 3 s (fading in and out); a second click starts it again.</summary>
    public void onTooltipClick()
    {
        if (tooltipAnimationRoutine is not null)
        {
            StopRoutine(tooltipAnimationRoutine);
            // The old fade goes together with its routine, or two tweens would drive the tooltip's
            // alpha at once.
            currentTooltipFadeTween?.Destroy();
        }

        tooltipAnimationRoutine = StartRoutine(tooltipRoutine());
    }

    public IEnumerator tooltipRoutine()
    {
        if (tooltip is null)
        {
            yield break;
        }

        currentTooltipFadeTween = new Tween(tooltip, TOOLTIP_FADE_SECONDS).Add(ColorProperty.Fade(1f));
        currentTooltipFadeTween.Play();
        // The fade-in is part of this wait, so the fade-out starts 0.25 + 3 = 3.25 s after the
        // routine began.
        yield return Wait.Seconds(TOOLTIP_FADE_SECONDS + TOOLTIP_SECONDS);
        currentTooltipFadeTween = new Tween(tooltip, TOOLTIP_FADE_SECONDS).Add(ColorProperty.Fade(0f));
        currentTooltipFadeTween.Play();
    }

    /// <summary>The pictures of <paramref name="bar"/> outside its fill.</summary>
    public static List<Renderable> SpritesOf(SceneObject bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        var fill = FillOf(bar)?.Object;
        return [.. bar.GetAllInChildren<Renderable>(includeInactive: true).Where(r => fill is null || !IsUnder(r.Object, fill))];
    }

    /// <summary>
    /// The walk starts at the node itself, so a picture on the fill object counts as part of the
    /// fill. Running past the root without a match gives false.
    /// </summary>
    private static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private void StopVanish()
    {
        if (barSwappingVanishRoutine is not null)
        {
            StopRoutine(barSwappingVanishRoutine);
            barSwappingVanishRoutine = null;
        }

        // Completing puts a running fade at its end, so its tweens cannot go on lowering the alpha
        // that swapBars is about to set. The routine is stopped first, or it could still play the
        // flow later.
        fadeOutAllFlow?.CompleteNow();
        fadeOutAllFlow = null;
    }

    /// <summary>
    /// Gives null for an index outside the row and for an empty or destroyed slot, so swapBars may
    /// ask for the bar two places away without a check.
    /// </summary>
    private SceneObject? Bar(int index) => index >= 0 && index < barsArray.Length && barsArray[index] is { IsAlive: true } bar ? bar : null;

    private static void SetAlpha(SceneObject? bar, float alpha)
    {
        if (bar is null)
        {
            return;
        }

        foreach (var picture in bar.GetAllInChildren<Renderable>(includeInactive: true))
        {
            // A ShapeView takes its alpha through Color, other pictures through Tint.
            if (picture is ShapeView shape)
            {
                shape.Color = shape.Color.WithAlpha(alpha);
            }
            else
            {
                picture.Tint = picture.Tint.WithAlpha(alpha);
            }
        }
    }

    /// <summary>
    /// Starts the tweens and returns at once; swapBars does the waiting. A null bar, as at either
    /// end of the row, is skipped.
    /// </summary>
    private static void Resize(SceneObject? bar, float scale, float alpha, float seconds)
    {
        if (bar is null)
        {
            return;
        }

        new Tween(bar, seconds) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(scale, scale, 1f))).Play();
        foreach (var picture in bar.GetAllInChildren<Renderable>(includeInactive: true))
        {
            new Tween(picture, seconds).Add(ColorProperty.Fade(alpha)).Play();
        }
    }
}
