using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>The "Value" of a colour held by a <see cref="TweenTargetValue{T}"/>, blended like a renderable's colour.</summary>
public sealed class TweenTargetColorProperty(Color value, bool isRelative = false) : ColorTweenProperty(value, alphaOnly: false, isRelative)
{
    public override bool CanTween(object target) => target is TweenTargetValue<Color>;

    protected override Color Read(object target) => ((TweenTargetValue<Color>)target).Value;

    protected override void Write(object target, Color value) => ((TweenTargetValue<Color>)target).Value = value;
}
