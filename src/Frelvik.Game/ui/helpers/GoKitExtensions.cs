using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// Ready-made tweens of the game over the platform tween engine: fades, colours, pulses, wiggles,
/// drop-ins, paths and count-ups. Each returns its tween unplayed unless it says otherwise.
/// </summary>
public static partial class GoKitExtensions
{
    /// <summary>Commands for every tween of a target.</summary>
    public enum eTweenAction
    {
        Play = 0,
        Pause = 1,
        Stop = 2,
        Complete = 3,
    }

    /// <summary>A tween of the renderable's alpha to <paramref name="alpha"/>, keeping its colour.</summary>
    public static Tween Fade(this Renderable target, float duration, float alpha, Ease ease = Ease.Linear) =>
        new Tween(target, duration) { Ease = ease }.Add(new TintAlphaProperty(alpha));

    /// <summary>
    /// A tween of the renderer's own material colour <paramref name="propertyName"/> to the renderer's
    /// colour (not the material's) with alpha <paramref name="newAlpha"/>; the tween's target is that material.
    /// </summary>
    public static Tween FadeShader(this Renderable target, string propertyName, float duration, float newAlpha, Ease easeType = Ease.SineIn)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        return new Tween(target.Material, duration) { Ease = easeType }.Add(new MaterialColorAlphaProperty(propertyName, target.Tint with { A = newAlpha }));
    }

    /// <summary>A tween of the renderable's whole colour.</summary>
    public static Tween ColorTo(this Renderable target, float duration, Color color, Ease easeType = Ease.SineIn) =>
        new Tween(target, duration) { Ease = easeType }.Add(new ColorProperty(color));

    /// <summary>Sets the renderable's alpha at once, keeping its colour.</summary>
    public static void SetTransparancy(Renderable target, float alpha)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Tint = target.Tint with { A = alpha };
    }

    /// <summary>Sets the alpha of every renderable on the object itself (not its children); nothing without any.</summary>
    public static void SetTransparancy(SceneObject target, float alpha)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var drawn in target.Components.OfType<Renderable>())
        {
            SetTransparancy(drawn, alpha);
        }
    }
}
