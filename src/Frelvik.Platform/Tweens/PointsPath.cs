using System.Numerics;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// A path through a list of at least two points in which each segment between neighbouring
/// points takes an equal share of t, whatever its length; t outside [0, 1] is clamped.
/// </summary>
public abstract class PointsPath : TweenPath
{
    private readonly Vector3[] points;

    protected PointsPath(IEnumerable<Vector3> points)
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
        return PointInSegment(points, index, scaled - index);
    }

    /// <summary>The point at <paramref name="u"/> (0–1) along segment <paramref name="index"/> (from point index to index + 1).</summary>
    protected abstract Vector3 PointInSegment(Vector3[] path, int index, float u);
}
