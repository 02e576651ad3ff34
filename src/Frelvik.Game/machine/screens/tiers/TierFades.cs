using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.Tiers;

/// <summary>Fades and alpha settings over every picture and text of an object tree, as parts the tier screens put on their timelines.</summary>
internal static class TierFades
{
    /// <summary>One flow fading every renderable under <paramref name="root"/> (active or not) to <paramref name="alpha"/>; an empty flow of that length without any.</summary>
    public static TweenFlow Fade(SceneObject? root, float seconds, float alpha, Ease ease = Ease.Linear)
    {
        var flow = new TweenFlow();
        flow.Insert(0f, new TweenChain().AppendDelay(seconds));
        if (root is null)
        {
            return flow;
        }

        foreach (var drawn in root.GetAllInChildren<Renderable>(includeInactive: true))
        {
            flow.Insert(0f, new Tween(drawn, seconds) { Ease = ease }.Add(new TintAlphaProperty(alpha)));
        }

        return flow;
    }

    /// <summary>Sets the alpha of every renderable under <paramref name="root"/> at once.</summary>
    public static void SetAlpha(SceneObject? root, float alpha)
    {
        if (root is null)
        {
            return;
        }

        foreach (var drawn in root.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = drawn.Tint with { A = alpha };
        }
    }
}
