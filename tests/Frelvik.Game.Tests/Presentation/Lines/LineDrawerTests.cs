/*
 * Draws lines and squares through LineDrawer and checks them twice: on the returned VectorLine,
 * and on the polylines the recording renderer got in the last frame. A frame therefore has to run
 * between drawing and looking at rig.Polylines. The drawer's second constructor argument chooses
 * between the normal material on layer 0 and the late one on LAYER_3D. Each test creates its
 * LineRig before any drawer and disposes it at the end.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>Static lines and squares as drawn: points, width, joins, glow, material and layer.</summary>
[Collection(GameStatics.Name)]
public sealed class LineDrawerTests
{
    /// <summary>
    /// All four points share the depth -5, so one value can stand for the whole line's depth in the
    /// record.
    /// </summary>
    private static readonly Vector3[] Path = [new(-300, 40, -5), new(-100, 120, -5), new(100, -80, -5), new(300, 0, -5)];

    /// <summary>
    /// The rows lie below, on and above the minimum width: 3 is raised to 7, 7 stays, and 21 passes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(3f, 7f)]
    [InlineData(7f, 7f)]
    [InlineData(21f, 21f)]
    public void A_line_is_one_welded_neon_polyline_through_its_points_at_least_seven_wide(float asked, float drawn)
    {
        using var rig = new LineRig();
        var line = new LineDrawer("fv_test", false).DrawLine(Path, Color.Red, asked);
        rig.RunFrames();

        var record = Assert.Single(rig.Polylines);
        var shape = (ShapeCommand)record.Command;
        // The recorded points carry only x and y. The depth moves to the record's position, while
        // line.Points keeps the full three-part points.
        Assert.Equal(Path.Select(p => new Vector2(p.X, p.Y)), record.Points);
        Assert.Equal(Path, line.Points);
        Assert.Equal(-5f, record.Position.Z);
        Assert.Equal((drawn, LineJoin.Round, false), (shape.LineWidth, shape.Join, shape.Closed));
        Assert.True(shape.Feather > 0f);
        Assert.Equal(BlendMode.Additive, record.Blend);
        Assert.Equal((LineDrawer.LINE_MATERIAL, 0), (line.Material?.Name, line.Object.Layer));
        Assert.Equal("line", record.ObjectName);
    }

    [Fact]
    public void The_first_show_draws_the_same_line_and_the_3d_layer_uses_the_late_material_on_layer_11()
    {
        using var rig = new LineRig();
        var plain = new LineDrawer("fv_test", false);
        // The extra last argument, 5, must leave points, width, colour and material equal to those
        // of a plain DrawLine with the same input.
        var first = plain.DrawLineForFirstShow(Path, Color.Green, 9f, 5f);
        var same = plain.DrawLine(Path, Color.Green, 9f);
        var late = new LineDrawer("fv_test", true).DrawLine(Path, Color.Green, 9f);
        rig.RunFrames();

        Assert.Equal(same.Points, first.Points);
        Assert.Equal((same.Width, same.Color, same.Material), (first.Width, first.Color, first.Material));
        Assert.Equal((LineDrawer.LINE_MATERIAL_LATE, LineDrawer.LAYER_3D), (late.Material?.Name, late.Object.Layer));
        Assert.Equal(3, rig.Polylines.Count());
        Assert.All(rig.Polylines, r => Assert.Equal(BlendMode.Additive, r.Blend));
    }

    [Fact]
    public void A_static_square_is_one_closed_outline_from_its_bottom_left_corner_round_and_back()
    {
        using var rig = new LineRig();
        var square = new LineDrawer("fv_test", false).DrawSquare(new Vector3(-50, 60, -4), new Vector3(50, -60, -6), Color.Yellow, 12f, animateSquare: false);
        rig.RunFrames();

        Assert.NotNull(square);
        // The two corners passed in are top left and bottom right. Only the top left point keeps
        // the first corner's depth of -4; the others take -6 from the second. The first point is
        // repeated at the end, which makes five points for four sides.
        Assert.Equal(
            [new Vector3(-50, -60, -6), new Vector3(-50, 60, -4), new Vector3(50, 60, -6), new Vector3(50, -60, -6), new Vector3(-50, -60, -6)],
            square.Points);
        var record = Assert.Single(rig.Polylines);
        Assert.Equal(5, record.Points.Count);
        Assert.Equal(12f, ((ShapeCommand)record.Command).LineWidth);
    }

    [Fact]
    public void Lines_stay_until_destroyed_alone_or_as_a_list()
    {
        using var rig = new LineRig();
        var drawer = new LineDrawer("fv_test", false);
        // The null entry shows that destroying a list passes over empty places instead of failing
        // on them.
        var lines = new List<VectorLine?> { drawer.DrawLine(Path, Color.Red, 7f), null, drawer.DrawLine(Path, Color.Blue, 7f) };
        var kept = drawer.DrawLine(Path, Color.White, 7f);
        // Ten frames without another draw call show that a line stays on screen until it is
        // destroyed.
        rig.RunFrames(10);
        Assert.Equal(3, rig.Polylines.Count());

        VectorLine.Destroy(lines);
        rig.RunFrames();
        // Only the white line was outside the list, so its colour identifies the survivor.
        Assert.Equal([Color.White], rig.Polylines.Select(r => r.Color));

        kept.Destroy();
        rig.RunFrames();
        Assert.Empty(rig.Polylines);
    }

    [Fact]
    public void A_missing_line_material_is_logged_once_and_lines_are_drawn_with_the_default_one()
    {
        // With no content registered, the material lookup fails for both the line and the square
        // below.
        using var rig = new LineRig(registerContent: false);
        var drawer = new LineDrawer("fv_test", false);
        drawer.DrawLine(Path, Color.Red, 7f);
        drawer.DrawSquare(new Vector3(-10, 10, 0), new Vector3(10, -10, 0), Color.Red, 7f, false);
        rig.RunFrames();

        // Two draws share one drawer, yet only one error may name the material. Both shapes still
        // appear, with alpha blending in place of additive.
        Assert.Single(rig.EngineLines, e => e.Level == LogLevel.Error && e.Text.Contains(LineDrawer.LINE_MATERIAL, StringComparison.Ordinal));
        Assert.Equal(2, rig.Polylines.Count());
        Assert.All(rig.Polylines, r => Assert.Equal(BlendMode.Alpha, r.Blend));
    }
}
