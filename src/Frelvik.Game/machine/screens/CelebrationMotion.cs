using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens;

/// <summary>The pop-in and pop-out pieces the celebration screens build their timelines from.</summary>
internal static class CelebrationMotion
{
    /// <summary>Scale of the items' endless ribbon stretch.</summary>
    public const float RIBBON_STRETCH = 0.03f;

    /// <summary>Seconds of one way of the ribbon stretch.</summary>
    public const float RIBBON_STRETCH_SECONDS = 1f;

    /// <summary>Scaled to zero and transparent white, ready to pop in; nothing for a missing item.</summary>
    public static void Hide(SceneObject? item)
    {
        if (item == null)
        {
            return;
        }

        item.LocalScale = Vector3.Zero;
        foreach (var drawn in Drawn(item))
        {
            drawn.Tint = Color.White.WithAlpha(0f);
        }
    }

    /// <summary>An unplayed scale of <paramref name="item"/> to <paramref name="scale"/> on x and y.</summary>
    public static Tween ScaleTo(SceneObject item, float scale, float seconds, Ease ease = Ease.Linear) =>
        ScaleTo(item, new Vector3(scale, scale, 1f), seconds, ease);

    public static Tween ScaleTo(SceneObject item, Vector3 scale, float seconds, Ease ease = Ease.Linear) =>
        new Tween(item, seconds) { Ease = ease }.Add(new ScaleProperty(scale));

    /// <summary>An unplayed fade of every shape, sprite and text under <paramref name="item"/> to <paramref name="alpha"/>.</summary>
    public static TweenFlow FadeTo(SceneObject item, float seconds, float alpha, Ease ease = Ease.Linear)
    {
        var flow = new TweenFlow();
        foreach (var drawn in Drawn(item))
        {
            flow.Insert(0f, new Tween(drawn, seconds) { Ease = ease }.Add(new TintAlphaProperty(alpha)));
        }

        if (seconds > 0f)
        {
            // keeps the flow's length when the item draws nothing
            flow.Insert(0f, new Tween(item, seconds));
        }

        return flow;
    }

    /// <summary>Inserts a scale and a fade of an optional item at <paramref name="at"/> seconds.</summary>
    public static void Pop(TweenFlow scales, TweenFlow fades, SceneObject? item, float at, float scale, float seconds, float alpha)
    {
        if (item == null)
        {
            return;
        }

        scales.Insert(at, ScaleTo(item, scale, seconds));
        fades.Insert(at, FadeTo(item, seconds, alpha));
    }

    /// <summary>The ribbon's endless stretch, playing; none for a missing ribbon.</summary>
    public static TweenChain? Stretch(SceneObject? ribbon)
    {
        if (ribbon == null)
        {
            return null;
        }

        var stretch = Tools.strechEffect(ribbon, RIBBON_STRETCH_SECONDS, RIBBON_STRETCH);
        stretch.Play();
        return stretch;
    }

    private static IEnumerable<Renderable> Drawn(SceneObject item) =>
        Tools.getChildrenOfTransRecursive(item).SelectMany(node => node.Components.OfType<Renderable>()).ToList();
}
