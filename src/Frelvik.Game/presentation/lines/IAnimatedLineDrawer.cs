using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// A trail that runs along a path of world points, one segment after another. The trail template
/// decides which component plays it. Main thread only.
/// </summary>
public interface IAnimatedLineDrawer
{
    /// <summary>Raised once when the trail has reached the end of its path.</summary>
    Action? onAnimationComplete { get; set; }

    void SetMovementPoints(Vector3[] points);

    /// <summary>Seconds each segment of the path takes.</summary>
    void SetMovementSpeedPerSegment(float durationPerSegment);

    void SetColor(Color color);

    void startMoving();

    /// <summary>Removes the trail at once; no completion is raised.</summary>
    void Destroy();

    /// <summary>Ends the movement at once, which completes the trail.</summary>
    void FinishMovementNow();
}
