using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>Moves "Target" in world space to "Position" (or by it, when "Is Relative"); without a target no tween is made (logged).</summary>
public sealed class PositionTween : Tween<SceneObject>
{
    private ValueInput<SceneObject> target = null!;
    private ValueInput<Vector3> position = null!;
    private ValueInput<bool> isRelative = null!;

    protected override void RegisterPorts()
    {
        target = AddValueInput<SceneObject>("Target");
        position = AddValueInput<Vector3>("Position");
        isRelative = AddValueInput<bool>("Is Relative");
        base.RegisterPorts();
    }

    protected override SceneObject? GetTarget() => target.value;

    protected override TweenProperty GetProperty() => new PositionProperty(position.value, isRelative.value);
}
