/*
 * Checks which triangles a MeshView draws, what SetQuads builds, and that an instantiated mesh has
 * its own vertex list. Tests fill the view's lists, run a frame and read the recorded mesh, either
 * as points and triangles or as the MeshCommand that works out triangles, uvs and colours for a
 * corner. Bad or missing data is expected to fall back or be dropped, not to throw.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class MeshViewTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With four corners the valid indices are 0 to 3. Five indices leave two over, which are
    /// dropped; 4 or -1 drops just the triangle that names it, so 1, 2, 3 after a bad one still
    /// draws.
    /// </summary>
    public static TheoryData<int[], int[]> Triangles => new()
    {
        { [0, 1, 2, 0, 2, 3], [0, 1, 2, 0, 2, 3] },
        { [0, 1, 2, 0, 2], [0, 1, 2] },
        { [0, 1, 4, 1, 2, 3], [1, 2, 3] },
        { [-1, 0, 1], [] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void Only_whole_triangles_naming_existing_corners_are_drawn(int[] indices, int[] drawn)
    {
        var mesh = new SceneObject("Mesh").Add(new MeshView());
        mesh.Vertices.AddRange([new(0f, 0f), new(10f, 0f), new(10f, 10f), new(0f, 10f)]);
        mesh.Triangles.AddRange(indices);
        host.RunFrames(1);

        var record = host.Renderer.LastFrame.Single(r => r.Kind == DrawKind.Mesh);
        Assert.Equal(drawn, record.Triangles.SelectMany(t => new[] { t.A, t.B, t.C }));
        // The corners are recorded in full even where no triangle is left to use them.
        Assert.Equal(mesh.Vertices, record.Points);
    }

    [Fact]
    public void Quads_are_two_triangles_over_the_whole_texture_and_missing_corner_data_defaults()
    {
        var mesh = new SceneObject("Veil").Add(new MeshView { Texture = "builtin/soft-circle", Tint = new Color(1f, 1f, 1f, 0.5f) });
        // The rectangle spans y from -20 to 20. Its corners start at (-50, 20) and go by way of
        // (50, 20) round to (-50, -20), so the third one has uv (1, 1).
        mesh.SetQuads([new RectangleF(-50f, -20f, 100f, 40f)], Color.Red);
        host.RunFrames(1);

        var command = (MeshCommand)host.Renderer.LastFrame.Single(r => r.Kind == DrawKind.Mesh).Command;
        Assert.Equal("builtin/soft-circle", command.Texture);
        Assert.Equal([new(-50f, 20f), new(50f, 20f), new(50f, -20f), new(-50f, -20f)], command.Vertices);
        Assert.Equal([(0, 1, 2), (0, 2, 3)], command.DrawnTriangles());
        Assert.Equal(new Vector2(1f, 1f), command.UvAt(2));
        // The corner colour is multiplied by the view's tint: opaque red times white at half alpha
        // gives red at 0.5.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), command.ColorAt(0));

        // With the lists empty a corner falls back to uv zero and to white, which leaves the tint
        // alone as its colour.
        command.Uvs.Clear();
        command.Colors.Clear();
        Assert.Equal(Vector2.Zero, command.UvAt(1));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), command.ColorAt(1));
    }

    [Fact]
    public void A_copy_of_a_mesh_reshapes_on_its_own()
    {
        var original = new SceneObject("Mesh");
        var mesh = original.Add(new MeshView());
        mesh.SetQuads([new RectangleF(0f, 0f, 10f, 10f)], Color.White);
        var copy = host.Engine.Instantiate(original, null).Get<MeshView>()!;
        copy.Vertices[0] = new Vector2(99f, 99f);
        host.RunFrames(1);

        var drawn = host.Renderer.LastFrame.Where(r => r.Kind == DrawKind.Mesh).ToList();
        // Two different commands show that original and copy draw separately.
        Assert.Equal(2, drawn.Select(r => r.Command).Distinct().Count());
        // Corner 0 of the original is still the quad's own (0, 10), so the copy did not share the
        // list.
        Assert.Equal(new Vector2(0f, 10f), mesh.Vertices[0]);
    }
}
