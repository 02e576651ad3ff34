/*
 * Outline picks a builder by shape kind and returns a new list of points, the last joining back to
 * the first without repeating it. Curves take their step count from their size in pixels, so
 * pixelsPerUnit sets how finely they are cut. No state is kept between calls.
 */
using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Raylib;

/// <summary>Outlines of the procedural shapes as counter-clockwise polygons (local units, y up), finer the bigger they are on screen.</summary>
internal static class ShapePaths
{
    public static List<Vector2> Outline(ShapeCommand shape, float pixelsPerUnit)
    {
        var hw = shape.Size.X / 2f;
        var hh = shape.Size.Y / 2f;
        // The radius is held to half the shorter side, so corner arcs never overlap: a 10 x 4
        // shape with radius 5 gets 2. Kinds not named here become a plain rectangle.
        return shape.Kind switch
        {
            ShapeKind.Ellipse => Ellipse(hw, hh, pixelsPerUnit),
            ShapeKind.RoundedRectangle => Rounded(hw, hh, Math.Clamp(shape.CornerRadius, 0f, Math.Min(hw, hh)), pixelsPerUnit),
            ShapeKind.Line => Line(shape.From, shape.To, shape.LineWidth),
            _ => [new(hw, -hh), new(hw, hh), new(-hw, hh), new(-hw, -hh)],
        };
    }

    private static List<Vector2> Ellipse(float hw, float hh, float ppu)
    {
        // About one segment per three pixels of a circle on the longer half-axis: 50 pixels give
        // 314 / 3, cut to 104.
        var segments = Math.Clamp((int)(MathF.Tau * MathF.Max(hw, hh) * ppu / 3f), 24, 160);
        var points = new List<Vector2>(segments);
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            points.Add(new Vector2(hw * MathF.Cos(a), hh * MathF.Sin(a)));
        }

        return points;
    }

    private static List<Vector2> Rounded(float hw, float hh, float r, float ppu)
    {
        if (r * ppu < 0.5f)
        {
            return [new(hw, -hh), new(hw, hh), new(-hw, hh), new(-hw, -hh)];
        }

        var perCorner = Math.Clamp((int)(r * ppu / 2f), 3, 40);
        var centres = new[] { new Vector2(hw - r, hh - r), new Vector2(-hw + r, hh - r), new Vector2(-hw + r, -hh + r), new Vector2(hw - r, -hh + r) };
        var points = new List<Vector2>(perCorner * 4);
        // Corner c sweeps the quarter turn that starts at c times 90 degrees, so the centres must
        // stay in counter-clockwise order from the top right.
        for (var c = 0; c < 4; c++)
        {
            for (var i = 0; i <= perCorner; i++)
            {
                var a = (MathF.PI / 2f * c) + (MathF.PI / 2f * i / perCorner);
                var p = centres[c] + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                // Where the radius equals half a side, neighbouring arcs meet in one point;
                // keeping it twice would leave an edge of zero length.
                if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-6f)
                {
                    points.Add(p);
                }
            }
        }

        if (Vector2.DistanceSquared(points[0], points[^1]) < 1e-6f)
        {
            points.RemoveAt(points.Count - 1);
        }

        return points;
    }

    private static List<Vector2> Line(Vector2 from, Vector2 to, float width)
    {
        var along = to - from;
        // Coinciding ends have no direction and Normalize would give NaN, so a horizontal one is
        // used.
        if (along.LengthSquared() < 1e-8f)
        {
            along = Vector2.UnitX;
        }

        var n = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2f);
        var points = new List<Vector2> { from - n, to - n, to + n, from + n };
        // A positive width puts n to the left of along, which is already counter-clockwise; a
        // negative one flips n and needs the reversal.
        if (Cross(points[1] - points[0], points[2] - points[1]) < 0f)
        {
            points.Reverse();
        }

        return points;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
