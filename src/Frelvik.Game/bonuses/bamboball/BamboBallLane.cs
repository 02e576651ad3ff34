using System.Buffers.Binary;
using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.BamboBall;

/// <summary>
/// The bambo-ball lane's path asset: consecutive little-endian float triples (x, y, z), 12 bytes a
/// point, the first being the centre point the ball is pulled towards. <see cref="Default"/> is the
/// built-in lane: a spiral that winds clockwise six times inwards from its top to the centre point,
/// the bottom of each loop lying at one of the hole positions, so a ball that loses its speed rocks
/// to rest in a hole (or, with too much speed, runs past the innermost top into the centre).
/// </summary>
public static class BamboBallLane
{
    public const int POINT_BYTES = 12;
    public const float OUTER_RADIUS = 420f;
    public const float INNER_RADIUS = 70f;

    /// <summary>Where the last loop's top lies along the lane; past it the ball drops into the centre.</summary>
    public const float LAST_TOP = 0.9905f;

    /// <summary>The lane's points after the centre point, one every 1/200 of the path.</summary>
    public const int SEGMENTS = 200;

    private static readonly Lazy<byte[]> Built = new(Build);

    /// <summary>The built-in lane's bytes.</summary>
    public static byte[] Default => [.. Built.Value];

    /// <summary>
    /// The points of <paramref name="bytes"/>, or null when they do not make a path: fewer than two
    /// points, a length that is not a whole number of points, or a coordinate that is not finite.
    /// </summary>
    public static Vector3[]? Read(byte[]? bytes)
    {
        if (bytes is null || bytes.Length < 2 * POINT_BYTES || bytes.Length % POINT_BYTES != 0)
        {
            return null;
        }

        var points = new Vector3[bytes.Length / POINT_BYTES];
        for (var i = 0; i < points.Length; i++)
        {
            var at = bytes.AsSpan(i * POINT_BYTES);
            var point = new Vector3(
                BinaryPrimitives.ReadSingleLittleEndian(at),
                BinaryPrimitives.ReadSingleLittleEndian(at[4..]),
                BinaryPrimitives.ReadSingleLittleEndian(at[8..]));
            if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
            {
                return null;
            }

            points[i] = point;
        }

        return points;
    }

    /// <summary>The bytes of <paramref name="points"/>.</summary>
    public static byte[] Write(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var bytes = new byte[points.Count * POINT_BYTES];
        for (var i = 0; i < points.Count; i++)
        {
            var at = bytes.AsSpan(i * POINT_BYTES);
            BinaryPrimitives.WriteSingleLittleEndian(at, points[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(at[4..], points[i].Y);
            BinaryPrimitives.WriteSingleLittleEndian(at[8..], points[i].Z);
        }

        return bytes;
    }

    /// <summary>The tween engine's curve through <paramref name="points"/>: a line for two, a Bézier curve for three or four, else a Catmull-Rom spline.</summary>
    public static TweenPath Spline(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return points.Count switch
        {
            2 => new PolylinePath(points),
            3 => new QuadraticBezierPath(points[0], points[1], points[2]),
            4 => new CubicBezierPath(points[0], points[1], points[2], points[3]),
            _ => new CatmullRomPath(points),
        };
    }

    /// <summary>The built-in lane's point at <paramref name="along"/> (0 at the top where the ball sets off, 1 at the centre).</summary>
    public static Vector3 PointAlong(float along)
    {
        var degrees = Degrees(along);
        var radius = along <= LAST_TOP
            ? OUTER_RADIUS - ((OUTER_RADIUS - INNER_RADIUS) * (90f - degrees) / (90f - Degrees(LAST_TOP)))
            : INNER_RADIUS * (1f - along) / (1f - LAST_TOP);
        var a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
    }

    // The lane's angle (degrees, counter-clockwise from +x): 90 at the start, -90 - 360 k at hole k,
    // the tops halfway round in between, linear along the lane between these marks.
    private static float Degrees(float along)
    {
        Span<(float At, float Degrees)> marks =
        [
            (0f, 90f),
            (BamboBallBonus.HolePositions[0], -90f),
            (BamboBallBonus.HolePositions[1], -450f),
            (BamboBallBonus.HolePositions[2], -810f),
            (BamboBallBonus.HolePositions[3], -1170f),
            (BamboBallBonus.HolePositions[4], -1530f),
            (BamboBallBonus.HolePositions[5], -1890f),
            (LAST_TOP, -2070f),
            (1f, -2110f),
        ];
        for (var i = 1; i < marks.Length; i++)
        {
            if (along <= marks[i].At)
            {
                var (a, da) = marks[i - 1];
                var (b, db) = marks[i];
                return da + ((db - da) * (along - a) / (b - a));
            }
        }

        return marks[^1].Degrees;
    }

    // The centre point, then the lane from the centre (path fraction 0) out to the start (1): the
    // ball at lane location L sits at path fraction 1 - L.
    private static byte[] Build()
    {
        var points = new List<Vector3> { Vector3.Zero };
        for (var i = 1; i <= SEGMENTS; i++)
        {
            points.Add(PointAlong(1f - ((float)i / SEGMENTS)));
        }

        return Write(points);
    }
}
