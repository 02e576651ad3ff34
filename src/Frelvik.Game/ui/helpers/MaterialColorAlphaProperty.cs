using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

/// <summary>A named colour of a material, tweened to a given end colour (a shader fade).</summary>
public sealed class MaterialColorAlphaProperty(string name, Color end) : ColorTweenProperty(end, alphaOnly: false, isRelative: false)
{
    public string Name { get; } = name;

    public override bool CanTween(object target) => target is Material;

    protected override Color Read(object target) => ((Material)target).GetColor(Name);

    protected override void Write(object target, Color value) => ((Material)target).SetColor(Name, value);
}
