using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// Shakes a <see cref="SceneObject"/>'s local position: every tick a new random offset, up to
/// <see cref="Magnitude"/> on each axis, drawn from the engine's <see cref="Engine.Random"/> and
/// shrinking as the eased progress nears 1. At the end the object is back where it began.
/// </summary>
public sealed class ShakeProperty(Vector3 magnitude) : TweenProperty(isRelative: true)
{
    private Vector3 origin;

    public Vector3 Magnitude { get; } = magnitude;

    public override bool CanTween(object target) => target is SceneObject;

    protected internal override void Prepare(object target, bool isFrom) => origin = ((SceneObject)target).LocalPosition;

    protected internal override void Tick(object target, in TweenProgress progress)
    {
        var obj = (SceneObject)target;
        if (progress.Linear >= 1f)
        {
            obj.LocalPosition = origin;
            return;
        }

        var random = obj.Engine.Random;
        var strength = Magnitude * (1f - progress.Eased);
        obj.LocalPosition = origin + new Vector3(Offset(random, strength.X), Offset(random, strength.Y), Offset(random, strength.Z));
    }

    // Axes without magnitude draw nothing, so a one-axis shake uses one number a frame.
    private static float Offset(IRandomSource random, float strength) => strength == 0f ? 0f : random.Range(-strength, strength);
}
