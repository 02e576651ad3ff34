using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// The alpha of a renderable's tint, which multiplies everything it draws (a shape's gradient, a
/// sprite, a text): the property every fade of the toolkit moves.
/// </summary>
public sealed class TintAlphaProperty(float alpha) : ColorTweenProperty(new Color(0f, 0f, 0f, alpha), alphaOnly: true, isRelative: false)
{
    public override bool CanTween(object target) => target is Renderable;

    protected override Color Read(object target) => ((Renderable)target).Tint;

    protected override void Write(object target, Color value) => ((Renderable)target).Tint = value;
}
