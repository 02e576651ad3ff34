using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SceneScripts;

/// <summary>
/// A cloud that drifts inside its parent: every run starts from its local place and ends at the
/// local x of <see cref="CloudTweenScript.movementVector"/>, its height and depth kept.
/// </summary>
public sealed class CloudTweenLocal : CloudTweenScript
{
    protected override void OnCreated() => originalPosition = Object.LocalPosition;

    protected override Tween Run(float seconds)
    {
        Object.LocalPosition = originalPosition;
        var to = new Vector3(movementVector.X, Object.LocalPosition.Y, Object.LocalPosition.Z);
        return new Tween(Object, seconds) { Ease = Ease.Linear }.Add(new LocalPositionProperty(to));
    }
}
