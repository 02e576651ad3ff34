/*
 * Turns a collider's local shape and world matrix into a world-space box or sphere, then answers
 * ray and overlap queries on it. Box and Sphere are the ways in: they bake the scale into the
 * extents or the radius, and the private constructors decide once whether the result is empty.
 * Raycast and Overlaps test that flag first, so the helpers below them can assume finite numbers
 * and usable axes. From there the work is split by shape: a quadratic for a ray against a sphere,
 * slabs for a ray against a box, and distances or separating axes for overlaps.
 */
using System.Numerics;

namespace Frelvik.Platform.Physics;

/// <summary>
/// A 3D collider's volume in world space at one moment: a box (centre, three unit axes and the
/// half extents along them) or a sphere (centre and radius). Rays and overlaps are plain geometry.
/// </summary>
internal readonly struct Volume3D
{
    private readonly Vector3 axisX;
    private readonly Vector3 axisY;
    private readonly Vector3 axisZ;
    private readonly Vector3 half;

    private Volume3D(Vector3 center, float radius)
    {
        Center = center;
        Radius = radius;
        IsSphere = true;
        // The negated comparison also catches a NaN radius, which a plain radius <= 0 would let
        // through.
        IsEmpty = !(radius > 0f) || !float.IsFinite(radius) || !IsFinite(center);
    }

    private Volume3D(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        Center = center;
        this.axisX = axisX;
        this.axisY = axisY;
        this.axisZ = axisZ;
        this.half = half;
        IsEmpty = !IsFinite(center) || !IsFinite(half) || !IsFinite(axisX) || !IsFinite(axisY) || !IsFinite(axisZ);
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    public bool IsSphere { get; }

    /// <summary>A volume of no size (a zero scale) or not finite: it meets nothing.</summary>
    public bool IsEmpty { get; }

    /// <summary>
    /// The lengths of the transformed unit vectors are the scale along each axis: a scale of 2 on X
    /// and a size of 3 give a half extent of 3. A zero size with a non-zero scale leaves a flat box
    /// that can still be hit, since only a collapsed axis makes it empty.
    /// </summary>
    public static Volume3D Box(Matrix4x4 world, Vector3 center, Vector3 size)
    {
        var x = Vector3.TransformNormal(Vector3.UnitX, world);
        var y = Vector3.TransformNormal(Vector3.UnitY, world);
        var z = Vector3.TransformNormal(Vector3.UnitZ, world);
        var extents = new Vector3(x.Length() * MathF.Abs(size.X), y.Length() * MathF.Abs(size.Y), z.Length() * MathF.Abs(size.Z)) / 2f;
        return new Volume3D(Vector3.Transform(center, world), Unit(x), Unit(y), Unit(z), extents);
    }

    /// <summary>
    /// A sphere stays round under uneven scale by taking the largest: scale (1, 3, 2) and radius
    /// 0.5 give 1.5.
    /// </summary>
    public static Volume3D Sphere(Matrix4x4 world, Vector3 center, float radius)
    {
        var scale = MathF.Max(
            Vector3.TransformNormal(Vector3.UnitX, world).Length(),
            MathF.Max(Vector3.TransformNormal(Vector3.UnitY, world).Length(), Vector3.TransformNormal(Vector3.UnitZ, world).Length()));
        return new Volume3D(Vector3.Transform(center, world), MathF.Abs(radius) * scale);
    }

    /// <summary>Where a ray from outside enters the volume within <paramref name="maxDistance"/>; a ray starting inside does not hit it.</summary>
    public bool Raycast(Ray3D ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (IsEmpty || ray.Direction == Vector3.Zero)
        {
            return false;
        }

        return IsSphere ? RaySphere(ray, maxDistance, out distance, out normal) : RayBox(ray, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// Touching counts as overlapping for every pairing of shapes.
    /// </summary>
    public bool Overlaps(in Volume3D other)
    {
        if (IsEmpty || other.IsEmpty)
        {
            return false;
        }

        if (IsSphere && other.IsSphere)
        {
            var reach = Radius + other.Radius;
            return Vector3.DistanceSquared(Center, other.Center) <= reach * reach;
        }

        if (IsSphere || other.IsSphere)
        {
            var (ball, box) = IsSphere ? (this, other) : (other, this);
            return Vector3.DistanceSquared(ball.Center, box.ClosestPoint(ball.Center)) <= ball.Radius * ball.Radius;
        }

        return BoxesOverlap(this, other);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // A collapsed axis (scale 0) keeps a unit direction of NaN, which marks the box empty.
    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : new Vector3(float.NaN);

    /// <summary>
    /// Index i must pick the same axis here as in Component, because the loops pair the two.
    /// </summary>
    private Vector3 Axis(int i) => i switch { 0 => axisX, 1 => axisY, _ => axisZ };

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Projects the point on each axis and clamps it to the box, so a point inside comes back as
    /// itself, at distance 0. Clamp throws if its minimum exceeds its maximum; the absolute sizes
    /// taken in Box keep the extents from going negative.
    /// </summary>
    private Vector3 ClosestPoint(Vector3 point)
    {
        var offset = point - Center;
        var closest = Center;
        for (var i = 0; i < 3; i++)
        {
            var extent = Component(half, i);
            closest += Axis(i) * Math.Clamp(Vector3.Dot(offset, Axis(i)), -extent, extent);
        }

        return closest;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root, which relies on a unit direction. From (0, 0,
    /// -3) along +Z at a sphere of radius 1 around the origin, b = -3, c = 8 and the discriminant
    /// is 1, so it enters at 2.
    /// </summary>
    private bool RaySphere(Ray3D ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var m = ray.Origin - Center;
        var c = Vector3.Dot(m, m) - (Radius * Radius);
        // Starting exactly on the surface counts as inside.
        if (c <= 0f)
        {
            return false;
        }

        var b = Vector3.Dot(m, ray.Direction);
        var discriminant = (b * b) - c;
        // A positive b means the ray heads away from the centre.
        if (b > 0f || discriminant < 0f)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return false;
        }

        normal = Vector3.Normalize(ray.GetPoint(distance) - Center);
        return true;
    }

    /// <summary>
    /// Clips the ray against the three pairs of parallel faces: it is inside the box between the
    /// latest entry (near) and the earliest exit (far). With half extents of 1 around the origin, a
    /// ray from (-3, 0, 0) along +X gets near 2, far 4 and normal -X.
    /// </summary>
    private bool RayBox(Ray3D ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var entryAxis = -1;
        var entrySign = 0f;
        var offset = ray.Origin - Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var start = Vector3.Dot(offset, axis);
            var along = Vector3.Dot(ray.Direction, axis);
            var extent = Component(half, i);
            // Parallel to this pair of faces, the ray either misses outright or is not limited by
            // them; dividing by along would give unusable values.
            if (MathF.Abs(along) < 1e-9f)
            {
                if (MathF.Abs(start) > extent)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-extent - start) / along;
            var t2 = (extent - start) / along;
            var sign = -1f;
            // Travelling against the axis, the ray enters by the positive face, so the normal's
            // sign flips too.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > near)
            {
                near = t1;
                entryAxis = i;
                entrySign = sign;
            }

            far = MathF.Min(far, t2);
            // It has left one pair of faces before entering another, so it passes beside the box.
            if (near > far)
            {
                return false;
            }
        }

        // Behind the origin, or the origin inside (entered before it): no hit.
        if (entryAxis < 0 || near < 0f || near > maxDistance)
        {
            return false;
        }

        distance = near;
        normal = Axis(entryAxis) * entrySign;
        return true;
    }

    /// <summary>Separating axes: the two boxes' own axes and their nine cross products.</summary>
    private static bool BoxesOverlap(in Volume3D a, in Volume3D b)
    {
        var between = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(a, b, a.Axis(i), between) || Separates(a, b, b.Axis(i), between))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                // Near-parallel edges give a cross product too short to normalise reliably; the
                // face axes tested above cover that case.
                if (axis.LengthSquared() > 1e-10f && Separates(a, b, Vector3.Normalize(axis), between))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool Separates(in Volume3D a, in Volume3D b, Vector3 axis, Vector3 between) =>
        MathF.Abs(Vector3.Dot(between, axis)) > a.Reach(axis) + b.Reach(axis);

    /// <summary>
    /// Half the length of the box's shadow on a unit axis: a cube with half extents of 0.5, turned
    /// 45° about Z, reaches about 0.707 along world X.
    /// </summary>
    private float Reach(Vector3 axis) =>
        (half.X * MathF.Abs(Vector3.Dot(axisX, axis))) + (half.Y * MathF.Abs(Vector3.Dot(axisY, axis))) + (half.Z * MathF.Abs(Vector3.Dot(axisZ, axis)));
}
