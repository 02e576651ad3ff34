using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins;

public sealed partial class FVWinUltraScreen
{
    /// <summary>Starts the letters' flow after the screen's fade and returns the main flow, whose parts begin at <see cref="MainStartTime"/>.</summary>
    protected override TweenFlow BuildIntro()
    {
        AnimateFrelvikLetters(LettersDelay);
        var at = MainStartTime;
        var flow = new TweenFlow();
        if (titleWin != null)
        {
            var grow = ScaleTo(titleWin, Vector3.One, 0.6f);
            grow.OnComplete = _ => OnTitleLanded();
            flow.Insert(at, grow);
            flow.Insert(at, FadeIn(titleWin, 0.36f, Ease.SineInOut));
        }
        else
        {
            flow.Insert(at, Empty(0.6f, OnTitleLanded));
        }

        if (bgSparksBack?.Parent is { } sparks)
        {
            var grow = ScaleTo(sparks, new Vector3(1.25f, 1.25f, 1f), 0.6f);
            grow.OnBegin = _ => StartSparksTurning();
            flow.Insert(at, grow);
        }

        if (titleWinFrame != null)
        {
            flow.Insert(at, ScaleTo(titleWinFrame, new Vector3(1f, 0.95f, 1f), 0.6f));
        }

        if (winScoreFrame != null)
        {
            flow.Insert(at + 0.5f, FadeIn(winScoreFrame, 1.14f, Ease.Linear));
            flow.Insert(at + 0.5f, ScaleTo(winScoreFrame, Vector3.One, 1.2f));
        }

        return flow;
    }

    /// <summary>Letter i starts at <paramref name="delay"/> + 0.2 × i: it shrinks to its size, fades in and moves to its place; a small hit when it lands.</summary>
    public void AnimateFrelvikLetters(float delay)
    {
        var flow = new TweenFlow();
        for (var i = 0; i < titleFrelvikLetters.Count; i++)
        {
            var letter = titleFrelvikLetters[i];
            var at = delay + (LETTER_STEP * i);
            var end = m_frelvikLettersFinalPositions[Math.Min(i, m_frelvikLettersFinalPositions.Count - 1)];
            var shrink = new Tween(letter, LETTER_SECONDS).Add(new ScaleProperty(Vector3.One));
            shrink.OnComplete = _ => PlayClip(m_smallHitSound);
            flow.Insert(at, shrink);
            flow.Insert(at, FadeIn(letter, LETTER_FADE_SECONDS, Ease.Linear));
            flow.Insert(at, new Tween(letter, LETTER_SECONDS).Add(new LocalPositionProperty(new Vector3(end, letter.LocalPosition.Z))));
        }

        m_frelvikLettersTweenFlow = flow;
        flow.Play();
    }

    // The title has landed: the big hit, a shake of the whole screen, the title's pulse, the coins, their sound and the count.
    private void OnTitleLanded()
    {
        PlayClip(m_bigHitSound);
        new Tween(Object, 1f) { Ease = Ease.QuadInOut }.Add(new ShakeProperty(new Vector3(6f, 6f, 0f))).Play();
        StartPulse(titleWin?.Parent, 0.13f, 0.8f);
        Empty(0.01f, PlayAllParticles).Play();
        StartRoutine(Tools.waitRoutine(0.2f, () => PlayClip(m_coinFlowSound)));
        if (CountUp is { State: MotionState.Idle } count)
        {
            count.Play();
        }
    }

    // Fades the object's own picture, or else the pictures under it, to full alpha.
    private static Motion FadeIn(SceneObject target, float seconds, Ease ease)
    {
        var flow = new TweenFlow();
        foreach (var picture in Pictures(target))
        {
            flow.Insert(0f, new Tween(picture, seconds) { Ease = ease }.Add(new TintAlphaProperty(1f)));
        }

        return flow;
    }

    private static void SetAlpha(SceneObject? target, float alpha)
    {
        foreach (var picture in target == null ? [] : Pictures(target))
        {
            picture.Tint = picture.Tint.WithAlpha(alpha);
        }
    }

    private static List<Renderable> Pictures(SceneObject target) =>
        target.GetAll<Renderable>() is { Count: > 0 } own ? own : target.GetAllInChildren<Renderable>();

    private static void PlayClip(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
