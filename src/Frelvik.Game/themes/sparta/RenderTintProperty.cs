using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Sparta;

/// <summary>The tint of any renderable (a shape's own colour stays), for the tween engine.</summary>
public sealed class RenderTintProperty(Color value) : ColorTweenProperty(value, alphaOnly: false, isRelative: false)
{
    public override bool CanTween(object target) => target is Renderable;

    protected override Color Read(object target) => ((Renderable)target).Tint;

    protected override void Write(object target, Color value) => ((Renderable)target).Tint = value;
}
