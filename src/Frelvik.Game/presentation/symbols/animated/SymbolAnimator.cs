using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>The sticky-wild effects on a symbol's scene object: a bouncing turn, a shake, a light, and stopping them.</summary>
public sealed class SymbolAnimator : Component
{
    public const float SHAKE_MAGNITUDE_POS = 2.0f;
    public const float ROTATION_ANGLE = 360.0f;
    public const float ANIMATION_DURATION = 0.5f;

    /// <summary>Turns the object once round its vertical axis in <see cref="ANIMATION_DURATION"/> seconds, bouncing, after stopping its tweens.</summary>
    public static void StickyWildEffect(SceneObject sym)
    {
        StopEffects(sym);
        new Tween(sym, ANIMATION_DURATION) { Ease = Ease.BounceInOut }.Add(new RotationProperty(new Vector3(0f, ROTATION_ANGLE, 0f))).Play();
    }

    /// <summary>Shakes the object in its plane for <see cref="ANIMATION_DURATION"/> seconds, after stopping its tweens.</summary>
    public static void StickyWildSpinEffect(SceneObject sym)
    {
        StopEffects(sym);
        new Tween(sym, ANIMATION_DURATION) { Ease = Ease.BounceInOut }.Add(new ShakeProperty(new Vector3(SHAKE_MAGNITUDE_POS, SHAKE_MAGNITUDE_POS, 0f))).Play();
    }

    /// <summary>A copy of the template "StickyWildEffect" of the tag, a child of the object at its position; null when the template is missing.</summary>
    public static SceneObject? AddStickyWildLightEffect(SceneObject sym, string resourceRequestTag)
    {
        ArgumentNullException.ThrowIfNull(sym);
        if (ResourceManager.sharedManager.LoadPrefab("StickyWildEffect", resourceRequestTag ?? string.Empty) is not { } template)
        {
            return null;
        }

        var light = sym.Engine.Instantiate(template, sym);
        light.Position = sym.Position;
        return light;
    }

    /// <summary>Stops every tween of the object.</summary>
    public static void StopEffects(SceneObject sym)
    {
        ArgumentNullException.ThrowIfNull(sym);
        sym.Engine.Tweens().StopAll(sym);
    }
}
