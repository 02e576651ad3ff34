using System.Numerics;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// A smooth curve through every given point (uniform Catmull-Rom). Each segment between two
/// neighbouring points takes an equal share of t, whatever its length; t outside [0, 1] is clamped.
/// </summary>
public sealed class CatmullRomPath(IEnumerable<Vector3> points) : PointsPath(points)
{
    protected override Vector3 PointInSegment(Vector3[] path, int index, float u)
    {
        // The ends repeat their point, so the curve starts and stops on the first and last points.
        var p0 = path[Math.Max(index - 1, 0)];
        var p1 = path[index];
        var p2 = path[index + 1];
        var p3 = path[Math.Min(index + 2, path.Length - 1)];
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}
