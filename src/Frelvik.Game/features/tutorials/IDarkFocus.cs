using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Tutorials;

/// <summary>
/// A tutorial's spotlight as the machine's walks use it: the screen darkens but for a hole around a
/// target, which closes in on it, slides to another target or widens. The lobby's focus implements it.
/// </summary>
public interface IDarkFocus
{
    SceneObject Object { get; }

    /// <summary>Moves the hole over the target and shrinks it in from <paramref name="startingScale"/>; a negative delay never calls <paramref name="onComplete"/>.</summary>
    void FocusOnTarget(Vector3 targetPosition, Vector3 targetDimensions, Vector3 startingScale, float duration, Action? onComplete, float invokeOnCompleteAfterDelay, bool shouldBuildCollider, Action? onColliderClickAction);

    /// <summary>Grows or shrinks the darkening to <paramref name="newScale"/>.</summary>
    void ScaleOut(float duration, Vector3 newScale, Action? onComplete);

    /// <summary>Slides the hole to the target; <paramref name="onComplete"/> comes after the delay only when it is above 0.</summary>
    void MoveToTarget(SceneObject target, float duration, Action? onComplete, float invokeOnCompleteAfterDelay);
}
