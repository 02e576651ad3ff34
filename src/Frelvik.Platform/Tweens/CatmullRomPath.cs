using System.Numerics;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// A smooth curve through every given point (uniform Catmull-Rom). Each segment between two
/// neighbouring points takes an equal share of t, whatever its length; t outside [0, 1] is clamped.
/// </summary>
public sealed class CatmullRomPath : TweenPath
{
    private readonly Vector3[] points;

    public CatmullRomPath(IEnumerable<Vector3> points)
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
        var u = scaled - index;

        // The ends repeat their point, so the curve starts and stops on the first and last points.
        var p0 = points[Math.Max(index - 1, 0)];
        var p1 = points[index];
        var p2 = points[index + 1];
        var p3 = points[Math.Min(index + 2, segments)];
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}
