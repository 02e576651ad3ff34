using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// A trail whose moving object travels the whole path in one movement and carries the particles
/// that draw it. When the movement ends it raises its completion, stops its particles and removes
/// its object <see cref="destroyDelay"/> seconds later, so the last particles fade out.
/// </summary>
public sealed class AnimatedLineDrawer : Component, IAnimatedLineDrawer
{
    /// <summary>The object that travels along the path and carries the trail (set in content).</summary>
    public SceneObject? movingObject;

    /// <summary>Particles of the trail (set in content, may be empty).</summary>
    public ParticleSystem? particleSystem;

    /// <summary>A second particle system of the trail (set in content, may be empty).</summary>
    public ParticleSystem? builtInParticleSystem;

    /// <summary>Seconds between the end of the movement and the removal of the trail.</summary>
    public float destroyDelay = 1f;

    private Vector3[] movementPoints = [];
    private float duration;
    private Tween? movementTween;

    public Action? onAnimationComplete { get; set; }

    /// <summary>The running movement, or null before <see cref="startMoving"/>.</summary>
    public Tween? MovementTween => movementTween;

    public void SetMovementPoints(Vector3[] points) => movementPoints = [.. points ?? []];

    public void SetMovementSpeedPerSegment(float durationPerSegment) => duration = durationPerSegment;

    /// <summary>The trail's colour is its content's; a given colour changes nothing.</summary>
    public void SetColor(Color color)
    {
    }

    /// <summary>
    /// Moves <see cref="movingObject"/> along straight segments through the points for the duration
    /// per segment times the number of points (not of segments).
    /// </summary>
    public void startMoving()
    {
        if (movementPoints.Length < 2)
        {
            throw new ArgumentException("Segment must have at least two points");
        }

        var mover = movingObject ?? Object;
        mover.Position = movementPoints[0];
        movementTween = mover.FollowPath(duration * movementPoints.Length, new PolylinePath(movementPoints));
        movementTween.OnComplete = _ => Completed();
        movementTween.Play();
    }

    /// <summary>Removes the trail at once; no completion is raised.</summary>
    public void Destroy()
    {
        movementTween?.Destroy();
        if (IsAlive)
        {
            Object.Destroy();
        }
    }

    public void FinishMovementNow() => movementTween?.CompleteNow();

    private void Completed()
    {
        onAnimationComplete?.Invoke();
        particleSystem?.Stop();
        builtInParticleSystem?.Stop();
        if (IsAlive)
        {
            Object.Destroy(destroyDelay);
        }
    }
}
