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
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            Segment(path[i], path[(i + 1) % n], half, fringe);
        }

        var firstJoin = closed ? 0 : 1;
        var lastJoin = closed ? n - 1 : n - 2;
        for (var i = firstJoin; i <= lastJoin; i++)
        {
            var p = path[i];
            var d0 = Vector2.Normalize(p - path[(i + n - 1) % n]);
            var d1 = Vector2.Normalize(path[(i + 1) % n] - p);
            Join(p, d0, d1, half, fringe, join, miterLimit, ppu);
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

    private void Segment(Vector2 a, Vector2 b, float half, float fringe)
    {
        var normal = LeftNormal(Vector2.Normalize(b - a));
        Band(a, b, normal, -half, half, 1f, 1f);
        if (fringe > 0f)
        {
            Band(a, b, normal, half, half + fringe, 1f, 0f);
            Band(a, b, normal, -half - fringe, -half, 0f, 1f);
        }
    }

    /// <summary>The strip between two offsets along a segment.</summary>
    private void Band(Vector2 a, Vector2 b, Vector2 normal, float from, float to, float alphaFrom, float alphaTo)
    {
        Quad(a + (normal * from), b + (normal * from), b + (normal * to), a + (normal * to), alphaFrom, alphaFrom, alphaTo, alphaTo);
    }

    private void Join(Vector2 p, Vector2 d0, Vector2 d1, float half, float fringe, LineJoin join, float miterLimit, float ppu)
    {
        var cross = Cross(d0, d1);
        var dot = Vector2.Dot(d0, d1);
        if (MathF.Abs(cross) < 1e-5f && dot > 0f)
        {
            return;
        }

        // The outer side of the turn: right of the path for a left turn, left for a right turn.
        var side = cross > 0f ? -1f : 1f;
        var o0 = LeftNormal(d0) * side;
        var o1 = LeftNormal(d1) * side;
        if (join == LineJoin.Round)
        {
            Arc(p, o0, o1, d0, half, fringe, ppu);
            return;
        }

        var sum = o0 + o1;
        if (join == LineJoin.Miter && sum.LengthSquared() > 1e-8f)
        {
            var m = Vector2.Normalize(sum);
            var reach = 1f / Vector2.Dot(m, o0);
            if (reach <= Math.Max(1f, miterLimit))
            {
                Wedge(p, o0, m * reach, half, fringe);
                Wedge(p, m * reach, o1, half, fringe);
                return;
            }
        }

        Wedge(p, o0, o1, half, fringe);
    }

    /// <summary>The triangle from the corner out to two offsets (in half widths), with its fringe beyond.</summary>
    private void Wedge(Vector2 p, Vector2 u, Vector2 v, float half, float fringe)
    {
        Triangle(p, p + (u * half), p + (v * half), 1f, 1f, 1f);
        if (fringe > 0f)
        {
            var scale = half + fringe;
            Quad(p + (u * half), p + (u * scale), p + (v * scale), p + (v * half), 1f, 0f, 0f, 1f);
        }
    }

    /// <summary>A fan around <paramref name="p"/> from direction <paramref name="u"/> to <paramref name="v"/> the short way (a half turn: through <paramref name="through"/>).</summary>
    private void Arc(Vector2 p, Vector2 u, Vector2 v, Vector2 through, float half, float fringe, float ppu)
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
            Wedge(p, previous, next, half, fringe);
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
                Arc(p, normal, -normal, outward, half, fringe, ppu);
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
