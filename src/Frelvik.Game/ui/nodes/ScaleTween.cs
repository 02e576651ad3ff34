using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>Scales "Target" locally to "Scale" (or by it, when "Is Relative"); without a target no tween is made (logged).</summary>
public sealed class ScaleTween : Tween<SceneObject>
{
    private ValueInput<SceneObject> target = null!;
    private ValueInput<Vector3> scale = null!;
    private ValueInput<bool> isRelative = null!;

    protected override void RegisterPorts()
    {
        target = AddValueInput<SceneObject>("Target");
        scale = AddValueInput<Vector3>("Scale");
        isRelative = AddValueInput<bool>("Is Relative");
        base.RegisterPorts();
    }

    protected override SceneObject? GetTarget() => target.value;

    protected override TweenProperty GetProperty() => new ScaleProperty(scale.value, isRelative.value);
}
