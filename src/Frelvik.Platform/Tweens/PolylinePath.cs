using System.Numerics;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// Straight segments through the given points. Each segment takes an equal share of t, whatever
/// its length; t outside [0, 1] is clamped.
/// </summary>
public sealed class PolylinePath : TweenPath
{
    private readonly Vector3[] points;

    public PolylinePath(IEnumerable<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        this.points = [.. points];
        if (this.points.Length < 2)
        {
            throw new ArgumentException("A path needs at least two points.", nameof(points));
        }
    }

    public IReadOnlyList<Vector3> Points => points;

    public override Vector3 PointAt(float t)
    {
        var segments = points.Length - 1;
        var scaled = Math.Clamp(t, 0f, 1f) * segments;
        var index = Math.Min((int)scaled, segments - 1);
        return Vector3.Lerp(points[index], points[index + 1], scaled - index);
    }
}
