/*
 * Turns a closed shape into a polygon and gives each vertex a miter offset for growing or
 * shrinking its edge. Both public methods clear the shared outline buffer, let one shape helper
 * append its vertices, and run the miter pass last, since that reads each vertex's two neighbours.
 * The returned list is that reused buffer, so the next build overwrites it.
 */
using System.Numerics;

namespace Frelvik.Platform.Rendering;

public sealed partial class ShapeGeometry
{
    /// <summary>Builds the outline of a rectangle, rounded rectangle, ellipse or line, finer the more pixels a unit covers, and its miters.</summary>
    public IReadOnlyList<Vector2> BuildOutline(ShapeCommand shape, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var hw = shape.Size.X / 2f;
        var hh = shape.Size.Y / 2f;
        outline.Clear();
        switch (shape.Kind)
        {
            case ShapeKind.Ellipse:
                Ellipse(hw, hh, pixelsPerUnit);
                break;
            case ShapeKind.RoundedRectangle:
                // The radius stops at the shorter half side: a 100 by 40 shape asking for 30 gets
                // 20. The inner maximum keeps the upper bound from dropping below zero, where
                // Math.Clamp would throw.
                Rounded(hw, hh, Math.Clamp(shape.CornerRadius, 0f, Math.Max(0f, Math.Min(hw, hh))), pixelsPerUnit);
                break;
            case ShapeKind.Line:
                Line(shape.From, shape.To, shape.LineWidth);
                break;
            // A polyline also lands here and gets the box of its Size.
            default:
                Box(hw, hh);
                break;
        }

        BuildMiters();
        return outline;
    }

    /// <summary>Builds the outline of a straight line of the given width from <paramref name="from"/> to <paramref name="to"/>, and its miters.</summary>
    public IReadOnlyList<Vector2> BuildLineOutline(Vector2 from, Vector2 to, float width)
    {
        outline.Clear();
        Line(from, to, width);
        BuildMiters();
        return outline;
    }

    private void Box(float hw, float hh)
    {
        outline.Add(new(hw, -hh));
        outline.Add(new(hw, hh));
        outline.Add(new(-hw, hh));
        outline.Add(new(-hw, -hh));
    }

    private void Ellipse(float hw, float hh, float ppu)
    {
        // Aims at about three pixels per segment: a radius of 50 at one pixel per unit gives 104,
        // while a radius of 10 gives 20, raised to 24.
        var segments = Math.Clamp((int)(MathF.Tau * MathF.Max(hw, hh) * ppu / 3f), 24, 160);
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            outline.Add(new Vector2(hw * MathF.Cos(a), hh * MathF.Sin(a)));
        }
    }

    private void Rounded(float hw, float hh, float r, float ppu)
    {
        if (r * ppu < 0.5f)
        {
            Box(hw, hh);
            return;
        }

        var perCorner = Math.Clamp((int)(r * ppu / 2f), 3, 40);
        for (var c = 0; c < 4; c++)
        {
            // The centres run counter-clockwise from the top right, in step with the quarter turn
            // each arc starts at.
            var centre = c switch
            {
                0 => new Vector2(hw - r, hh - r),
                1 => new Vector2(-hw + r, hh - r),
                2 => new Vector2(-hw + r, -hh + r),
                _ => new Vector2(hw - r, -hh + r),
            };
            for (var i = 0; i <= perCorner; i++)
            {
                var a = (MathF.PI / 2f * c) + (MathF.PI / 2f * i / perCorner);
                var p = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                // Where the radius equals a half side, one arc starts where the last ended; the
                // repeat would leave an edge without a normal.
                if (outline.Count == 0 || Vector2.DistanceSquared(outline[^1], p) > Epsilon)
                {
                    outline.Add(p);
                }
            }
        }

        if (Vector2.DistanceSquared(outline[0], outline[^1]) < Epsilon)
        {
            outline.RemoveAt(outline.Count - 1);
        }
    }

    private void Line(Vector2 from, Vector2 to, float width)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-8f)
        {
            // A line without length gets a direction, as normalising zero would give NaN.
            along = Vector2.UnitX;
        }

        var n = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2f);
        outline.Add(from - n);
        outline.Add(to - n);
        outline.Add(to + n);
        outline.Add(from + n);
        // A negative width flips the normal and so the winding, which the outward normals depend
        // on.
        if (Cross(outline[1] - outline[0], outline[2] - outline[1]) < 0f)
        {
            outline.Reverse();
        }
    }

    private void BuildMiters()
    {
        miters.Clear();
        var n = outline.Count;
        for (var i = 0; i < n; i++)
        {
            var n0 = OutwardNormal(outline[(i + n - 1) % n], outline[i]);
            var n1 = OutwardNormal(outline[i], outline[(i + 1) % n]);
            var m = n0 + n1;
            m = m.LengthSquared() < 1e-8f ? n1 : Vector2.Normalize(m);
            var along = Vector2.Dot(m, n1);
            // At a box's top right corner the normals (1, 0) and (0, 1) give (1, 1). The floor of
            // 0.25 caps a sharp corner's offset at 4.
            miters.Add(m / Math.Max(along, 1f / MaxOutlineMiter));
        }
    }

    private static Vector2 OutwardNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(d.Y, -d.X));
    }
}
