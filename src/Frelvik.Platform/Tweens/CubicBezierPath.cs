using System.Numerics;

namespace Frelvik.Platform.Tweens;

/// <summary>A cubic Bézier curve from <see cref="Start"/> to <see cref="End"/> with two control points.</summary>
public sealed class CubicBezierPath(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end) : TweenPath
{
    public Vector3 Start { get; } = start;

    public Vector3 Control1 { get; } = control1;

    public Vector3 Control2 { get; } = control2;

    public Vector3 End { get; } = end;

    public override Vector3 PointAt(float t)
    {
        var u = 1f - t;
        return (u * u * u * Start) + (3f * u * u * t * Control1) + (3f * u * t * t * Control2) + (t * t * t * End);
    }
}
