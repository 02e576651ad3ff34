using System.Numerics;

namespace Frelvik.Platform.Tweens;

/// <summary>A quadratic Bézier curve from <see cref="Start"/> to <see cref="End"/>, pulled toward <see cref="Control"/>.</summary>
public sealed class QuadraticBezierPath(Vector3 start, Vector3 control, Vector3 end) : TweenPath
{
    public Vector3 Start { get; } = start;

    public Vector3 Control { get; } = control;

    public Vector3 End { get; } = end;

    public override Vector3 PointAt(float t)
    {
        var u = 1f - t;
        return (u * u * Start) + (2f * u * t * Control) + (t * t * End);
    }
}
