using System.Collections;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// One coloured light over each reel of the classic machine: before the winning lines are shown
/// all lights pulse, one after another from the left, in a colour drawn from <see cref="ReelsColors"/>.
/// Every call starts its own pulses, beside any still running. Without colours in the content it is
/// logged at creation and shows nothing.
/// </summary>
public sealed class RedWhiteBlueEntryPointsAnimator : Component, IEntryPointsAnimator
{
    public Renderable[] ReelsLights { get; set; } = [];

    public Color[] ReelsColors { get; set; } = [];

    public float FADE_IN_DURATION { get; set; } = 0.25f;

    public float FADE_OUT_DURATION { get; set; } = 0.25f;

    public int NUM_OF_PULSES { get; set; } = 2;

    public float DELAY_BETWEEN_REEL { get; set; } = 0.1f;

    public bool ShouldAnimateOnScatterSpin { get; set; }

    protected override void OnCreated()
    {
        if (ReelsColors.Length == 0)
        {
            EntryPointsContent.Missing(this, "ReelsColors (the pulse colours)", "its reel lights show nothing");
        }
    }

    public void beforeAllLinesShow()
    {
        if (ReelsColors.Length > 0 && IsAlive)
        {
            StartRoutine(playAnimation());
        }
    }

    /// <summary>The pulses of one call: a colour drawn once, then <see cref="NUM_OF_PULSES"/> pulses, each followed by a pause.</summary>
    public IEnumerator playAnimation()
    {
        var color = ReelsColors[Engine.Random.Next(0, ReelsColors.Length)];
        for (var pulse = 0; pulse < NUM_OF_PULSES; pulse++)
        {
            var flow = pulseAnimation(color);
            var done = false;
            flow.OnComplete = _ => done = true;
            Engine.Tweens().Play(flow);
            while (!done && flow.State != MotionState.Destroyed)
            {
                yield return null;
            }

            yield return Wait.Seconds(DELAY_BETWEEN_REEL);
        }
    }

    /// <summary>
    /// One pulse: light k fades in to half strength from k × <see cref="DELAY_BETWEEN_REEL"/>, and
    /// every light fades out from <see cref="FADE_IN_DURATION"/> on, all at the same moment; a
    /// light whose fade-in is still running when that fade-out ends fades out once more after it,
    /// so that every pulse ends dark.
    /// </summary>
    public TweenFlow pulseAnimation(Color fadeInColor)
    {
        var flow = new TweenFlow();
        for (var k = 0; k < ReelsLights.Length; k++)
        {
            if (ReelsLights[k] is not { } light)
            {
                continue;
            }

            var fadeInEnd = (k * DELAY_BETWEEN_REEL) + FADE_IN_DURATION;
            flow.Insert(k * DELAY_BETWEEN_REEL, getChangeLightTween(light, fadeInColor, 0.5f, FADE_IN_DURATION));
            flow.Insert(FADE_IN_DURATION, getChangeLightTween(light, fadeInColor, 0f, FADE_OUT_DURATION));

            // A fade-in that ends after the shared fade-out would leave its light lit: it fades out again from its end.
            if (fadeInEnd > FADE_IN_DURATION + FADE_OUT_DURATION)
            {
                flow.Insert(fadeInEnd, getChangeLightTween(light, fadeInColor, 0f, FADE_OUT_DURATION));
            }
        }

        return flow;
    }

    /// <summary>A tween of the light's colour to (<paramref name="color"/> r, g, b, <paramref name="alpha"/>).</summary>
    public static Tween getChangeLightTween(Renderable light, Color color, float alpha, float duration) =>
        new Tween(light, duration).Add(new ColorProperty(color.WithAlpha(alpha)));

    public void onWinCoroutineStart()
    {
    }

    public void runScatterWinAnimation()
    {
    }

    public void runBonusWinAnimation()
    {
    }

    public void runJackpotWinAnimation()
    {
    }

    public void runScatterSpinAnimation()
    {
    }

    public void runWinLinesAnimation(ISpinResult spinResult)
    {
    }

    public void resetEntryPointsData()
    {
    }

    public void runBigWinAnimation(BigWin win)
    {
    }
}
