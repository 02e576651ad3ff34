/*
 * Tests the triangles that ShapeGeometry.BuildStroke makes from a path: its joins, caps, closing,
 * point clean-up and feathered edge. A build replaces the Positions of the one before, so tests
 * that compare two builds copy the first with ToArray. Where possible the tests measure the result
 * instead of pinning vertices, either by distance from the path or by summed triangle area.
 * Positions is read as a plain triangle list, three entries to a triangle.
 */
using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class PolylineGeometryTests
{
    private const float Width = 6f;
    /// <summary>
    /// Has to be a constant, since the cap test computes InlineData values from it.
    /// </summary>
    private const float Half = Width / 2f;
    private readonly ShapeGeometry geometry = new();

    /// <summary>How far, in half widths, a corner turning by <paramref name="turnDegrees"/> reaches out from the path.</summary>
    [Theory]
    [InlineData(LineJoin.Miter, 90f, 4f, 1.41421356f)]
    [InlineData(LineJoin.Miter, 150f, 4f, 3.86370331f)]
    [InlineData(LineJoin.Miter, 170f, 4f, 1f)]
    [InlineData(LineJoin.Miter, 150f, 2f, 1f)]
    [InlineData(LineJoin.Miter, 180f, 4f, 1f)]
    [InlineData(LineJoin.Miter, 179.9f, 4f, 1f)]
    [InlineData(LineJoin.Bevel, 90f, 4f, 1f)]
    [InlineData(LineJoin.Round, 90f, 4f, 1f)]
    [InlineData(LineJoin.Round, 180f, 4f, 1f)]
    public void A_corner_reaches_its_joins_distance_and_never_spikes(LineJoin join, float turnDegrees, float miterLimit, float expectedHalfWidths)
    {
        // A miter's tip lies 1 / cos(turn / 2) half widths from the corner: 1.414 at 90° and 3.864
        // at 150°, just under the limit of 4. At 170° it would be 11.47, so the join falls back to
        // a reach of 1, as 150° does with a limit of 2. At 180° the path folds back on itself and
        // the ratio has no finite value.
        var turn = turnDegrees * MathF.PI / 180f;
        Vector2[] points = [new(-20f, 0f), Vector2.Zero, new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 20f];

        geometry.BuildStroke(points, closed: false, Width, fringe: 0f, join, LineCap.Butt, miterLimit, pixelsPerUnit: 1f);

        // The butt ends lie one half width from the path, so they never exceed the corner, and the
        // maximum shows how far the join reaches.
        Assert.Equal(expectedHalfWidths * Half, Reach(points, closed: false), 3);
    }

    /// <summary>Two 20-unit legs at a right angle cover 2 × 20 × 6 less the 3 × 3 they share, plus the outer corner: no triangle overlaps another.</summary>
    [Theory]
    [InlineData(LineJoin.Bevel, 235.5f, 0.001f)]
    [InlineData(LineJoin.Miter, 240f, 0.001f)]
    [InlineData(LineJoin.Round, 238.0686f, 0.1f)]
    public void A_corner_covers_its_area_once(LineJoin join, float expectedArea, float tolerance)
    {
        // The legs cover 240 − 9 = 231. The outer corner adds a triangle of 4.5 for a bevel, the
        // full 3 × 3 for a miter, or a quarter disc of 9π / 4 ≈ 7.07 for a round join, whose arc
        // is made of flat triangles and so needs the looser tolerance.
        Vector2[] points = [new(-20f, 0f), Vector2.Zero, new(0f, 20f)];

        geometry.BuildStroke(points, closed: false, Width, fringe: 0f, join, LineCap.Butt, 4f, pixelsPerUnit: 4f);

        var area = 0f;
        // Absolute areas make the winding irrelevant and count overlaps twice, so a corner drawn
        // over itself comes out too large.
        for (var i = 0; i < geometry.Positions.Count; i += 3)
        {
            area += MathF.Abs(Cross(geometry.Positions[i + 1] - geometry.Positions[i], geometry.Positions[i + 2] - geometry.Positions[i])) / 2f;
        }

        Assert.Equal(expectedArea, area, tolerance);
    }

    [Theory]
    [InlineData(LineCap.Butt, 20f)]
    [InlineData(LineCap.Round, 20f + Half)]
    [InlineData(LineCap.Square, 20f + Half)]
    public void An_open_line_ends_in_its_cap(LineCap cap, float expectedEnd)
    {
        Vector2[] points = [Vector2.Zero, new(10f, 0f), new(20f, 0f)];

        geometry.BuildStroke(points, closed: false, Width, fringe: 0f, LineJoin.Miter, cap, 4f, 1f);

        Assert.Equal(expectedEnd, geometry.Positions.Max(p => p.X), 3);
        // Mirrors the far end about the line's middle at x = 10: a butt line starts at 0, the
        // other two at −3.
        Assert.Equal(-expectedEnd + 20f, geometry.Positions.Min(p => p.X), 3);
    }

    [Theory]
    [InlineData(LineCap.Butt)]
    [InlineData(LineCap.Round)]
    [InlineData(LineCap.Square)]
    public void A_closed_loop_has_no_caps_and_joins_at_its_first_point(LineCap cap)
    {
        // The last point repeats the first although the loop is closed anyway, so the duplicate
        // must add neither a segment nor a join.
        Vector2[] square = [Vector2.Zero, new(10f, 0f), new(10f, 10f), new(0f, 10f), Vector2.Zero];

        geometry.BuildStroke(square, closed: true, Width, fringe: 0f, LineJoin.Miter, LineCap.Butt, 4f, 1f);
        var butt = geometry.Positions.ToArray();
        geometry.BuildStroke(square, closed: true, Width, fringe: 0f, LineJoin.Miter, cap, 4f, 1f);

        Assert.Equal(butt, geometry.Positions);
        // A vertex at (−3, −3) shows that the first point is mitred like the other corners; two
        // butt ends meeting there would leave that corner empty.
        Assert.Contains(geometry.Positions, p => Vector2.Distance(p, new Vector2(-Half, -Half)) < 1e-4f);
        Assert.All(geometry.Positions, p => Assert.InRange(p.X, -Half - 1e-4f, 10f + Half + 1e-4f));
    }

    [Fact]
    public void Repeated_and_broken_points_are_skipped()
    {
        Vector2[] clean = [Vector2.Zero, new(10f, 0f), new(10f, 10f)];
        geometry.BuildStroke(clean, false, Width, 2f, LineJoin.Round, LineCap.Round, 4f, 1f);
        var expected = geometry.Positions.ToArray();

        // Dropping the NaN point leaves (10, 0) next to its own repeat, so a point has to be
        // compared with the last one kept, not with the previous input.
        geometry.BuildStroke([Vector2.Zero, Vector2.Zero, new(10f, 0f), new(float.NaN, 3f), new(10f, 0f), new(10f, 10f), new(10f, 10f)], false, Width, 2f, LineJoin.Round, LineCap.Round, 4f, 1f);

        Assert.Equal(expected, geometry.Positions);
        Assert.Equal(clean, geometry.Path);
    }

    [Theory]
    [InlineData(new float[] { })]
    [InlineData(new float[] { 5f, 5f })]
    [InlineData(new float[] { 5f, 5f, 5f, 5f })]
    public void Fewer_than_two_distinct_points_build_nothing(float[] coordinates)
    {
        // Pairs up flat numbers because attribute arguments can't be Vector2 values. The rows give
        // no point, one point, and two equal points.
        var points = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[(2 * i) + 1])).ToArray();

        Assert.Equal(0, geometry.BuildStroke(points, closed: true, Width, 2f, LineJoin.Miter, LineCap.Round, 4f, 1f));
        Assert.Empty(geometry.Positions);
    }

    [Fact]
    public void The_glow_fades_from_the_width_to_nothing_at_the_feather()
    {
        const float feather = 5f;
        Vector2[] zigzag = [Vector2.Zero, new(30f, 20f), new(60f, -10f), new(90f, 25f)];

        geometry.BuildStroke(zigzag, false, Width, feather, LineJoin.Round, LineCap.Round, 4f, 2f);

        Assert.Equal(geometry.Positions.Count, geometry.Alphas.Count);
        Assert.Equal(0, geometry.Positions.Count % 3);
        // The vertices carry only alpha 0 or 1, as the count check below proves, so the fade comes
        // from interpolating across a triangle. Maxima are compared because vertices inside a bend
        // may lie nearer to the path.
        var solid = Enumerable.Range(0, geometry.Positions.Count).Where(i => geometry.Alphas[i] == 1f).Select(i => DistanceToPath(geometry.Positions[i], zigzag, false)).ToList();
        var faded = Enumerable.Range(0, geometry.Positions.Count).Where(i => geometry.Alphas[i] == 0f).Select(i => DistanceToPath(geometry.Positions[i], zigzag, false)).ToList();
        Assert.Equal(geometry.Positions.Count, solid.Count + faded.Count);
        Assert.Equal(Half, solid.Max(), 3);
        Assert.Equal(Half + feather, faded.Max(), 3);
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by the two edges; the sign depends on its
    /// winding.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The farthest any built vertex lies from the path.</summary>
    private float Reach(IReadOnlyList<Vector2> points, bool closed) => geometry.Positions.Max(p => DistanceToPath(p, points, closed));

    /// <summary>
    /// Takes the smallest distance to the path's segments. Clamping t keeps the nearest place on
    /// the segment, so beyond an end the end point itself counts. Neighbouring points must differ:
    /// an equal pair divides zero by zero, and the NaN carries through to the result.
    /// </summary>
    private static float DistanceToPath(Vector2 p, IReadOnlyList<Vector2> points, bool closed)
    {
        var best = float.MaxValue;
        var segments = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (ab * t)));
        }

        return best;
    }
}
