using System.Numerics;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// Straight segments through the given points. Each segment takes an equal share of t, whatever
/// its length; t outside [0, 1] is clamped.
/// </summary>
public sealed class PolylinePath(IEnumerable<Vector3> points) : PointsPath(points)
{
    protected override Vector3 PointInSegment(Vector3[] path, int index, float u) => Vector3.Lerp(path[index], path[index + 1], u);
}
