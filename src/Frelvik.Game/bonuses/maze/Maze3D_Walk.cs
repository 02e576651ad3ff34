using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Maze;

public sealed partial class Maze3D
{
    private Tween? moveTween;

    /// <summary>Walks the camera through <paramref name="waypoints"/>, one move a point, then calls <paramref name="onMoveEnd"/>.</summary>
    public void FollowWayPoints(List<SceneObject> waypoints, Action onMoveEnd)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        moveTween?.Destroy();
        currentWaypoints = waypoints;
        waypointIndex = -1;
        onWayPointEnd = onMoveEnd;
        IsWalking = true;
        goToNextWayPoint();
    }

    /// <summary>The ease of the move to point <paramref name="index"/> of a path of <paramref name="count"/>: sine-in for the first (also of a one-point path), sine-out for the last, linear between.</summary>
    public static Ease EaseOf(int index, int count) => index == 0 ? Ease.SineIn : index == count - 1 ? Ease.SineOut : Ease.Linear;

    private void goToNextWayPoint()
    {
        waypointIndex++;
        if (waypointIndex >= currentWaypoints.Count || mazeCamera is null)
        {
            IsWalking = false;
            var then = onWayPointEnd;
            onWayPointEnd = null;
            then?.Invoke();
            return;
        }

        var point = currentWaypoints[waypointIndex];
        var lookAt = waypointIndex + 1 < currentWaypoints.Count ? currentWaypoints[waypointIndex + 1] : point;
        moveCameraToPoint(point, lookAt, EaseOf(waypointIndex, currentWaypoints.Count));
    }

    private void moveCameraToPoint(SceneObject point, SceneObject lookAt, Ease ease)
    {
        var camera = mazeCamera!;
        var target = camera.Parent is { } parent ? parent.InverseTransformPoint(point.Position) : point.Position;
        var speed = movementSpeed > 0f ? movementSpeed : 5f;
        var duration = Vector3.Distance(camera.LocalPosition, target) / speed;
        moveTween = new Tween(camera, duration)
        {
            Ease = ease,
            OnComplete = _ => goToNextWayPoint(),
        }.Add(new LocalPositionProperty(target));

        previousRotateTween?.Destroy();
        previousRotateTween = null;
        var towards = lookAt.Position - camera.Position;
        moveTween.Play();
        if (towards.LengthSquared() < 1e-8f)
        {
            // Already there: no direction to turn to, the heading stays.
            return;
        }

        var world = LookRotation.Towards(towards);
        var parentRotation = camera.Parent?.Rotation ?? Quaternion.Identity;
        var local = EulerMath.ToEuler(Quaternion.Inverse(parentRotation) * world);
        previousRotateTween = new Tween(camera, TURN_SECONDS) { Ease = Ease.SineInOut }
            .Add(new RotationProperty(LookRotation.Nearest(camera.LocalEulerAngles, local)));
        previousRotateTween.Play();
    }
}
