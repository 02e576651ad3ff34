/*
 * Moves tint alpha, local position and local scale over game time. Fade, FadeAll, Move and Scale
 * are lazy coroutines: once run, each reads its start values and hands a setter and an easing to
 * Over, which steps them frame by frame. SetAlpha and FadeAllNow take effect at once.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>The hub's small moves on the game clock: alpha fades, local moves and scales with an easing.</summary>
public static class LockBoxesMotion
{
    public static float Alpha(Renderable? target) => target?.Tint.A ?? 0f;

    public static void SetAlpha(Renderable? target, float alpha)
    {
        if (target != null)
        {
            target.Tint = target.Tint with { A = alpha };
        }
    }

    public static IEnumerator Fade(Renderable? target, float to, float duration)
    {
        if (target == null)
        {
            yield break;
        }

        var from = target.Tint.A;
        yield return Over(duration, t => SetAlpha(target, from + ((to - from) * t)), t => t);
    }

    /// <summary>Fades every renderable under <paramref name="root"/> (its own included) to <paramref name="to"/>.</summary>
    public static IEnumerator FadeAll(SceneObject root, float to, float duration)
    {
        var targets = root.GetAllInChildren<Renderable>(includeInactive: true);
        // Keeps one start alpha per renderable, so unequal targets arrive together: fading to 0,
        // alphas 1 and 0.4 pass 0.5 and 0.2 halfway.
        var from = targets.Select(t => t.Tint.A).ToList();
        yield return Over(duration, t =>
        {
            for (var i = 0; i < targets.Count; i++)
            {
                SetAlpha(targets[i], from[i] + ((to - from[i]) * t));
            }
        }, t => t);
    }

    /// <summary>Sets every renderable under <paramref name="root"/> to <paramref name="alpha"/> at once.</summary>
    public static void FadeAllNow(SceneObject root, float alpha)
    {
        foreach (var target in root.GetAllInChildren<Renderable>(includeInactive: true))
        {
            SetAlpha(target, alpha);
        }
    }

    public static IEnumerator Move(SceneObject target, Vector3 to, float duration, Func<float, float> ease)
    {
        var from = target.LocalPosition;
        yield return Over(duration, t => target.LocalPosition = Vector3.Lerp(from, to, t), ease);
    }

    public static IEnumerator Scale(SceneObject target, Vector3 to, float duration, Func<float, float> ease)
    {
        var from = target.LocalScale;
        yield return Over(duration, t => target.LocalScale = Vector3.Lerp(from, to, t), ease);
    }

    public static float Linear(float t) => t;

    public static float SineOut(float t) => MathF.Sin(t * MathF.PI / 2f);

    /// <summary>
    /// Dips below 0 before reaching 1: t = 0.5 gives 0.338 - 0.425, about -0.088. Vector3.Lerp does
    /// not clamp, so a move first backs away.
    /// </summary>
    public static float BackIn(float t) => (2.70158f * t * t * t) - (1.70158f * t * t);

    /// <summary>
    /// The mirror of BackIn: it passes 1 and settles back, at about 1.088 for t = 0.5.
    /// </summary>
    public static float BackOut(float t)
    {
        var u = t - 1f;
        return 1f + (2.70158f * u * u * u) + (1.70158f * u * u);
    }

    private static IEnumerator Over(float duration, Action<float> apply, Func<float, float> ease)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            apply(ease(Math.Clamp(elapsed / duration, 0f, 1f)));
            yield return null;
            elapsed += Engine.Current.Time.DeltaTime;
        }

        // The loop ends before progress 1 is applied, so this lands on the end value; a duration
        // of 0 or less jumps straight here.
        apply(ease(1f));
    }
}
