using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respin;

/// <summary>The respin look's small tween helpers: a drawn group fades as one, scales and colours move linearly.</summary>
internal static class RespinFades
{
    /// <summary>One alpha tween per renderable under <paramref name="item"/>, side by side.</summary>
    public static TweenFlow FadeTo(SceneObject item, float alpha, float duration)
    {
        var fade = new TweenFlow();
        foreach (var drawn in item.GetAllInChildren<Renderable>(includeInactive: true))
        {
            fade.Insert(0f, new Tween(drawn, duration) { Ease = Ease.Linear }.Add(new TintAlphaProperty(alpha)));
        }

        fade.Insert(0f, new TweenChain().AppendDelay(duration));
        return fade;
    }

    public static Tween ScaleTo(SceneObject item, Vector3 scale, float duration) =>
        new Tween(item, duration) { Ease = Ease.Linear }.Add(new ScaleProperty(scale));

    public static Tween ColorTo(Renderable drawn, Color color, float duration) =>
        new Tween(drawn, duration) { Ease = Ease.Linear }.Add(new ColorProperty(color));

    /// <summary>Sets the alpha of every renderable under <paramref name="item"/> at once (white where asked).</summary>
    public static void SetAlpha(SceneObject item, float alpha)
    {
        foreach (var drawn in item.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = drawn.Tint with { A = alpha };
        }
    }
}
