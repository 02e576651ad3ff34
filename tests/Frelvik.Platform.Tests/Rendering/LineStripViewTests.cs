/*
 * Checks how a LineStripView turns a list of positions into a textured mesh strip, and how its
 * position list grows, shrinks and answers out-of-range indices. Drawing tests build a line
 * through Line, run a frame and read the single mesh back through Drawn, both as the recorded
 * points and triangles and as the command with its uvs and colours. Position i gives corners 2i
 * and 2i+1, one on either side of the line, and the index arithmetic in the tests rests on that
 * pairing.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class LineStripViewTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_straight_line_is_a_strip_of_its_width_with_the_texture_stretched_along_its_length()
    {
        var line = Line(new(0f, 0f, 0f), new(100f, 0f, 0f), new(300f, 0f, 0f));
        // A width of 20 puts the corners 10 to either side, hence the y values of 10 and -10.
        line.StartWidth = line.EndWidth = 20f;
        host.RunFrames(1);

        var (record, mesh) = Drawn();
        Assert.Equal(
            [new(0f, 10f), new(0f, -10f), new(100f, 10f), new(100f, -10f), new(300f, 10f), new(300f, -10f)],
            record.Points);
        // Segment i gives the triangles (2i, 2i+1, 2i+3) and (2i, 2i+3, 2i+2), so neighbouring
        // segments share a pair of corners.
        Assert.Equal([(0, 1, 3), (0, 3, 2), (2, 3, 5), (2, 5, 4)], record.Triangles);
        // The first coordinate is the length covered so far over the total: 100 of 300 gives 1/3,
        // where counting points would give 1/2. The second runs across the strip, from 0 to 1.
        Assert.Equal([new(0f, 0f), new(0f, 1f), new(1f / 3f, 0f), new(1f / 3f, 1f), new(1f, 0f), new(1f, 1f)], mesh.Uvs);
    }

    [Fact]
    public void The_width_and_colour_go_from_start_to_end_by_length_along_the_line()
    {
        // The segments are 30 and 10 long, so the middle point lies at 30/40 = 0.75 of the way.
        // Its width is 10 + 0.75 × 20 = 25 and its grey is 0.75; going by point index would give
        // 20 and 0.5.
        var line = Line(new(0f, 0f, 0f), new(0f, 30f, 0f), new(0f, 40f, 0f));
        line.StartWidth = 10f;
        line.EndWidth = 30f;
        line.StartColor = Color.Black;
        line.EndColor = Color.White;
        host.RunFrames(1);

        var (record, mesh) = Drawn();
        var widths = Enumerable.Range(0, 3).Select(i => Vector2.Distance(record.Points[2 * i], record.Points[(2 * i) + 1]));
        Assert.Equal([10f, 25f, 30f], widths, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(0.75f, mesh.Colors[2].R, 4);
    }

    [Fact]
    public void At_a_corner_the_strip_turns_across_the_mean_of_the_two_segments()
    {
        var line = Line(new(0f, 0f, 0f), new(100f, 0f, 0f), new(100f, 100f, 0f));
        line.StartWidth = line.EndWidth = 20f;
        host.RunFrames(1);

        var corner = Drawn().Record.Points[2] - new Vector2(100f, 0f);
        // The directions (1, 0) and (0, 1) average to the diagonal, and a quarter turn of that is
        // (-1, 1), normalised. The offset is exactly half the width, about (-7.07, 7.07), so the
        // corner is not lengthened to a mitre.
        var expected = Vector2.Normalize(new Vector2(-1f, 1f)) * 10f;
        Assert.Equal(expected.X, corner.X, 4);
        Assert.Equal(expected.Y, corner.Y, 4);
    }

    [Fact]
    public void The_materials_texture_and_tiling_go_with_the_strip()
    {
        var rope = new Material("Rope");
        rope.SetTexture(Material.MainTexture, "rope.png");
        rope.SetTextureScale(Material.MainTexture, new Vector2(2.5f, 1f));
        var line = Line(new(0f, 0f, 0f), new(50f, 0f, 0f));
        line.SharedMaterial = rope;
        host.RunFrames(1);

        var (record, mesh) = Drawn();
        Assert.Equal("rope.png", mesh.Texture);
        Assert.Equal(new Vector2(2.5f, 1f), record.Material!.GetTextureScale(Material.MainTexture));

        // Material, unlike SharedMaterial, hands out the line's own copy, so this edit changes the
        // next frame but leaves rope at 2.5.
        line.Material.SetTextureScale(Material.MainTexture, new Vector2(1f, 1f));
        host.RunFrames(1);
        Assert.Equal(Vector2.One, Drawn().Record.Material!.GetTextureScale(Material.MainTexture));
        Assert.Equal(new Vector2(2.5f, 1f), rope.GetTextureScale(Material.MainTexture));
    }

    [Fact]
    public void World_points_stay_put_when_the_object_moves_and_local_points_follow_it()
    {
        var line = Line(new(0f, 0f, 0f), new(10f, 0f, 0f));
        line.Object.Position = new Vector3(500f, 200f, 3f);
        host.RunFrames(1);
        var world = Drawn();
        // The 5 is half the default width of 10. The object's x and y are ignored for world
        // points, but its z still sets the depth.
        Assert.Equal(new Vector2(0f, 5f), world.Record.Points[0]);
        Assert.Equal(3f, world.Record.Command.Depth);

        line.UseWorldSpace = false;
        host.RunFrames(1);
        var local = Drawn().Record.Command;
        // Local points reach the world only through the command's matrix: (0, 5) plus the object's
        // (500, 200) gives (500, 205).
        Assert.Equal(new Vector2(500f, 205f), Vector2.Transform(Drawn().Record.Points[0], local.World));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_positions_draw_nothing(int count)
    {
        var line = Line();
        line.PositionCount = count;
        host.RunFrames(1);

        Assert.DoesNotContain(host.Renderer.LastFrame, r => r.Kind == DrawKind.Mesh);
    }

    [Fact]
    public void The_position_count_grows_with_points_at_the_origin_and_shrinks_from_the_end()
    {
        var line = Line(new(1f, 1f, 0f), new(2f, 2f, 0f), new(3f, 3f, 0f));
        line.PositionCount = 2;
        // Shrinking to 2 dropped (3, 3, 0) for good, so growing again brings points at the origin
        // and not the old one.
        line.PositionCount = 4;
        line.SetPosition(3, new Vector3(9f, 9f, 0f));
        // Index 7 lies past the end and the call leaves the list as it is; reading at -1 below
        // gives zero. Neither throws.
        line.SetPosition(7, new Vector3(5f, 5f, 0f));

        Assert.Equal([new(1f, 1f, 0f), new(2f, 2f, 0f), Vector3.Zero, new(9f, 9f, 0f)], line.Positions);
        Assert.Equal(Vector3.Zero, line.GetPosition(-1));
    }

    private static LineStripView Line(params Vector3[] points)
    {
        var line = new SceneObject("Rope").Add(new LineStripView());
        line.Positions.AddRange(points);
        return line;
    }

    private (DrawRecord Record, MeshCommand Mesh) Drawn()
    {
        // Single throws unless the frame holds exactly one mesh, so a test using this may have
        // only one line that draws.
        var record = host.Renderer.LastFrame.Single(r => r.Kind == DrawKind.Mesh);
        return (record, (MeshCommand)record.Command);
    }
}
