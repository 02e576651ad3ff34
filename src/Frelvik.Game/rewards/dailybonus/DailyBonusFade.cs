using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>Fades a whole subtree (every renderable's tint alpha) on the game clock, for the skin daily bonus screens.</summary>
internal static class DailyBonusFade
{
    public static void SetAlpha(SceneObject? target, float alpha)
    {
        if (target is null)
        {
            return;
        }

        foreach (var drawn in target.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = drawn.Tint with { A = alpha };
        }
    }

    /// <summary>From the subtree's present alpha (its first renderable's) to <paramref name="alpha"/> in <paramref name="seconds"/>, linear.</summary>
    public static IEnumerator To(SceneObject? target, float alpha, float seconds)
    {
        if (target is null)
        {
            yield break;
        }

        var from = target.GetInChildren<Renderable>(includeInactive: true)?.Tint.A ?? 1f;
        for (var t = 0f; t < seconds; t += Engine.Current.Time.DeltaTime)
        {
            SetAlpha(target, from + ((alpha - from) * (t / seconds)));
            yield return null;
        }

        SetAlpha(target, alpha);
    }
}
