using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>A three-component value of a <see cref="SceneObject"/>'s transform, moved in a straight line by the eased progress.</summary>
public abstract class VectorProperty : TweenProperty
{
    private Vector3 start;
    private Vector3 end;

    protected VectorProperty(Vector3 value, bool isRelative)
        : base(isRelative) => Value = value;

    /// <summary>The end value (the start value of a "from" tween), or the offset when relative.</summary>
    public Vector3 Value { get; }

    public override bool CanTween(object target) => target is SceneObject;

    protected internal override void Prepare(object target, bool isFrom)
    {
        var current = Read((SceneObject)target);
        var given = IsRelative ? current + Value : Value;
        start = isFrom ? given : current;
        end = isFrom ? current : given;
    }

    protected internal override void Tick(object target, in TweenProgress progress) =>
        Write((SceneObject)target, progress.Eased == 1f ? end : start + ((end - start) * progress.Eased));

    protected abstract Vector3 Read(SceneObject target);

    protected abstract void Write(SceneObject target, Vector3 value);
}
