using System.Numerics;

namespace Frelvik.Platform.Rendering;

public sealed partial class ShapeGeometry
{
    /// <summary>
    /// Builds the triangles of a polyline stroke: a band per segment, a join at each corner on the
    /// outer side (a miter whose tip passes <paramref name="miterLimit"/> half widths is bevelled),
    /// caps at the ends of an open line, and around all of it a fringe of <paramref name="fringe"/>
    /// fading to nothing (the glow; 0 for none). Repeated points are skipped; fewer than two distinct
    /// points build nothing. Returns the number of vertices.
    /// </summary>
    public int BuildStroke(IReadOnlyList<Vector2> points, bool closed, float width, float fringe, LineJoin join, LineCap cap, float miterLimit, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(points);
        positions.Clear();
        alphas.Clear();
        SetPath(points, closed);
        var n = path.Count;
        var half = Math.Max(0f, width / 2f);
        fringe = Math.Max(0f, fringe);
        if (n < 2 || half + fringe <= 0f)
        {
            return 0;
        }

        var ppu = pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
        closed = closed && n >= 3;
        Joints(closed);
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            Segment(i, (i + 1) % n, half, fringe);
        }

        for (var i = 0; i < n; i++)
        {
            if (jointInnerSides[i] != 0f)
            {
                var p = path[i];
                var d0 = Vector2.Normalize(p - path[(i + n - 1) % n]);
                var d1 = Vector2.Normalize(path[(i + 1) % n] - p);
                Join(i, d0, d1, half, fringe, join, miterLimit, ppu);
            }
        }

        if (!closed)
        {
            Cap(path[0], Vector2.Normalize(path[0] - path[1]), half, fringe, cap, ppu);
            Cap(path[n - 1], Vector2.Normalize(path[n - 1] - path[n - 2]), half, fringe, cap, ppu);
        }

        return positions.Count;
    }

    private void SetPath(IReadOnlyList<Vector2> points, bool closed)
    {
        path.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                continue;
            }

            if (path.Count == 0 || Vector2.DistanceSquared(path[^1], p) > Epsilon)
            {
                path.Add(p);
            }
        }

        if (closed && path.Count > 1 && Vector2.DistanceSquared(path[0], path[^1]) <= Epsilon)
        {
            path.RemoveAt(path.Count - 1);
        }
    }

    /// <summary>
    /// For each corner: which side (along the left normal) is inside the turn, the outward miter
    /// (in half widths) and how far along its shorter segment an inner corner may reach before it
    /// would pass half of it. Ends of an open line and straight points are no corners (side 0).
    /// </summary>
    private void Joints(bool closed)
    {
        jointMiters.Clear();
        jointInnerSides.Clear();
        jointReaches.Clear();
        var n = path.Count;
        for (var i = 0; i < n; i++)
        {
            jointMiters.Add(Vector2.Zero);
            jointInnerSides.Add(0f);
            jointReaches.Add(0f);
            if (!closed && (i == 0 || i == n - 1))
            {
                continue;
            }

            var p = path[i];
            var before = p - path[(i + n - 1) % n];
            var after = path[(i + 1) % n] - p;
            var d0 = Vector2.Normalize(before);
            var d1 = Vector2.Normalize(after);
            var cross = Cross(d0, d1);
            if (MathF.Abs(cross) < 1e-5f && Vector2.Dot(d0, d1) > 0f)
            {
                continue;
            }

            var side = cross > 0f ? -1f : 1f;
            var sum = (LeftNormal(d0) + LeftNormal(d1)) * side;
            jointInnerSides[i] = -side;
            if (sum.LengthSquared() > 1e-8f)
            {
                var m = Vector2.Normalize(sum);
                jointMiters[i] = m / Vector2.Dot(m, LeftNormal(d0) * side);
                jointReaches[i] = MathF.Min(before.Length(), after.Length()) / 2f;
            }
        }
    }

    /// <summary>
    /// Where the edge at <paramref name="offset"/> (along the left normal) of a segment meets corner
    /// <paramref name="i"/>: on the inside of a turn, the point both segments' edges share, so they
    /// never overlap; elsewhere (or where that point would run past half a segment, as in a U-turn)
    /// straight out from the corner.
    /// </summary>
    private Vector2 EdgeAt(int i, Vector2 normal, float offset)
    {
        var p = path[i];
        var inner = jointInnerSides[i];
        if (inner != 0f && MathF.Sign(offset) == MathF.Sign(inner))
        {
            var q = p - (jointMiters[i] * MathF.Abs(offset));
            var along = q - p - (normal * offset);
            if (jointMiters[i] != Vector2.Zero && along.Length() <= jointReaches[i])
            {
                return q;
            }
        }

        return p + (normal * offset);
    }

    private void Segment(int i, int j, float half, float fringe)
    {
        var normal = LeftNormal(Vector2.Normalize(path[j] - path[i]));
        Band(i, j, normal, -half, half, 1f, 1f);
        if (fringe > 0f)
        {
            Band(i, j, normal, half, half + fringe, 1f, 0f);
            Band(i, j, normal, -half - fringe, -half, 0f, 1f);
        }
    }

    /// <summary>The strip between two offsets along the segment from corner <paramref name="i"/> to <paramref name="j"/>.</summary>
    private void Band(int i, int j, Vector2 normal, float from, float to, float alphaFrom, float alphaTo)
    {
        Quad(EdgeAt(i, normal, from), EdgeAt(j, normal, from), EdgeAt(j, normal, to), EdgeAt(i, normal, to), alphaFrom, alphaFrom, alphaTo, alphaTo);
    }

    /// <summary>Fills the outside of corner <paramref name="i"/> between the two segments' edges, from the inner corner point.</summary>
    private void Join(int i, Vector2 d0, Vector2 d1, float half, float fringe, LineJoin join, float miterLimit, float ppu)
    {
        var p = path[i];
        var outer = -jointInnerSides[i];
        var o0 = LeftNormal(d0) * outer;
        var o1 = LeftNormal(d1) * outer;
        var centre = EdgeAt(i, LeftNormal(d0), -outer * half);
        if (join == LineJoin.Round)
        {
            Arc(p, centre, o0, o1, d0, half, fringe, ppu);
            return;
        }

        var miter = jointMiters[i];
        if (join == LineJoin.Miter && miter != Vector2.Zero && miter.Length() <= Math.Max(1f, miterLimit))
        {
            Wedge(p, centre, o0, miter, half, fringe);
            Wedge(p, centre, miter, o1, half, fringe);
            return;
        }

        Wedge(p, centre, o0, o1, half, fringe);
    }

    /// <summary>The triangle from <paramref name="centre"/> out to two offsets (in half widths) from the corner, with its fringe beyond.</summary>
    private void Wedge(Vector2 p, Vector2 centre, Vector2 u, Vector2 v, float half, float fringe)
    {
        Triangle(centre, p + (u * half), p + (v * half), 1f, 1f, 1f);
        if (fringe > 0f)
        {
            var scale = half + fringe;
            Quad(p + (u * half), p + (u * scale), p + (v * scale), p + (v * half), 1f, 0f, 0f, 1f);
        }
    }

    /// <summary>A fan around <paramref name="p"/> from direction <paramref name="u"/> to <paramref name="v"/> the short way (a half turn: through <paramref name="through"/>).</summary>
    private void Arc(Vector2 p, Vector2 centre, Vector2 u, Vector2 v, Vector2 through, float half, float fringe, float ppu)
    {
        var start = MathF.Atan2(u.Y, u.X);
        var sweep = MathF.Atan2(Cross(u, v), Vector2.Dot(u, v));
        if (MathF.Abs(sweep) > MathF.PI - 1e-4f)
        {
            sweep = Cross(u, through) >= 0f ? MathF.PI : -MathF.PI;
        }

        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) * (half + fringe) * ppu / 3f), 2, 48);
        var previous = u;
        for (var i = 1; i <= steps; i++)
        {
            var a = start + (sweep * i / steps);
            var next = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Wedge(p, centre, previous, next, half, fringe);
            previous = next;
        }
    }

    /// <summary>The end of an open line at <paramref name="p"/>, <paramref name="outward"/> pointing away from the line.</summary>
    private void Cap(Vector2 p, Vector2 outward, float half, float fringe, LineCap cap, float ppu)
    {
        var normal = LeftNormal(outward);
        switch (cap)
        {
            case LineCap.Round:
                Arc(p, p, normal, -normal, outward, half, fringe, ppu);
                return;
            case LineCap.Square:
                var end = p + (outward * half);
                Quad(p - (normal * half), end - (normal * half), end + (normal * half), p + (normal * half), 1f, 1f, 1f, 1f);
                p = end;
                break;
        }

        if (fringe > 0f)
        {
            var beyond = p + (outward * fringe);
            Quad(p - (normal * half), beyond - (normal * half), beyond + (normal * half), p + (normal * half), 1f, 0f, 0f, 1f);
        }
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float alphaA, float alphaB, float alphaC, float alphaD)
    {
        Triangle(a, b, c, alphaA, alphaB, alphaC);
        Triangle(a, c, d, alphaA, alphaC, alphaD);
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, float alphaA, float alphaB, float alphaC)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        alphas.Add(alphaA);
        alphas.Add(alphaB);
        alphas.Add(alphaC);
    }
}
