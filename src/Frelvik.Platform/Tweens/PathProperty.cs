using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// The position of a <see cref="SceneObject"/> along a <see cref="TweenPath"/>, at the eased
/// progress; world space, or the parent's space when local. A "from" tween travels the path backwards.
/// </summary>
public sealed class PathProperty(TweenPath path, bool local = false) : TweenProperty(isRelative: false)
{
    private bool backwards;

    public TweenPath Path { get; } = path ?? throw new ArgumentNullException(nameof(path));

    public bool Local { get; } = local;

    public override bool CanTween(object target) => target is SceneObject;

    protected internal override void Prepare(object target, bool isFrom) => backwards = isFrom;

    protected internal override void Tick(object target, in TweenProgress progress)
    {
        var obj = (SceneObject)target;
        var point = Path.PointAt(backwards ? 1f - progress.Eased : progress.Eased);
        if (Local)
        {
            obj.LocalPosition = point;
        }
        else
        {
            obj.Position = point;
        }
    }
}
