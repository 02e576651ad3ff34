/*
 * Checks that a renderer draws with the blend mode of the material it is given, and how the
 * engine's MaterialLibrary registers, replaces, removes and looks up materials by name. The blend
 * test places the renderer under test between two plain shapes, so that a wrong order or a blend
 * leaking to its neighbours shows in the recorded frame. A last test checks that a recorded
 * polyline is unaffected by later edits to its points.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class MaterialLibraryTests : IDisposable
{
    private const string Neon = "Materials/NeonLineMat";
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The key picks the renderer in the test's switch, where a key not listed there falls through
    /// to particles. The last row gives a material the plain Alpha mode, so having a material must
    /// not by itself alter the blend.
    /// </summary>
    public static TheoryData<string, BlendMode> Drawers => new()
    {
        { "shape", BlendMode.Additive },
        { "sprite", BlendMode.Multiply },
        { "text", BlendMode.Additive },
        { "particles", BlendMode.Multiply },
        { "shape", BlendMode.Alpha },
    };

    [Theory]
    [MemberData(nameof(Drawers))]
    public void Every_kind_of_renderer_draws_with_its_materials_blend_mode_in_its_place(string drawer, BlendMode blend)
    {
        host.Engine.Materials.Register(Neon, new Material("NeonLine") { Blend = blend });
        new SceneObject("Under").Add(new ShapeView());
        var obj = new SceneObject("Drawn") { LocalPosition = new Vector3(0f, 0f, 0f) };
        Renderable renderer = drawer switch
        {
            "shape" => obj.Add(new ShapeView { Kind = ShapeKind.Polyline, Points = { Vector2.Zero, new(10f, 0f), new(10f, 10f) } }),
            "sprite" => obj.Add(new SpriteView { Sprite = "builtin/soft-circle" }),
            "text" => obj.Add(new TextLabel { Text = "WIN" }),
            _ => obj.Add(new ParticleSystem { BurstOnPlay = 3, EmissionRate = 0f }),
        };
        // Assigned before the first frame runs, through the library and not from a local, so the
        // lookup by name is covered too.
        renderer.SharedMaterial = host.Engine.Materials.Get(Neon);
        new SceneObject("Over").Add(new ShapeView());
        host.RunFrames(2);

        var frame = host.Renderer.LastFrame;
        // The first and last places show that a material's blend mode does not move the object out
        // of hierarchy order.
        Assert.Equal("Under", frame[0].ObjectName);
        Assert.Equal("Over", frame[^1].ObjectName);
        var drawn = frame.Where(r => r.ObjectName == "Drawn").ToList();
        // Needed because Assert.All passes on an empty list, which would hide a renderer that drew
        // nothing.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.Equal(blend, r.Blend));
        Assert.All(frame.Where(r => r.ObjectName != "Drawn"), r => Assert.Equal(BlendMode.Alpha, r.Blend));
    }

    [Fact]
    public void A_registered_material_is_shared_replaced_by_name_and_copied_with_its_blend()
    {
        var library = host.Engine.Materials;
        var first = new Material("NeonLine") { Blend = BlendMode.Additive };
        first.SetColor(Material.TintColorProperty, Color.Green);
        library.Register(Neon, first);

        Assert.Same(first, library.Get(Neon));
        var copy = first.Copy();
        Assert.Equal(BlendMode.Additive, copy.Blend);
        Assert.Equal(Color.Green, copy.GetColor(Material.TintColorProperty));

        var second = new Material("NeonLine2") { Blend = BlendMode.Multiply };
        // Registering a name again replaces its material without an error.
        library.Register(Neon, second);
        Assert.Same(second, library.Get(Neon));
        // The library already holds an entry under GlobalLighting, and Neon appears once although
        // it was registered twice.
        Assert.Equal([MaterialLibrary.GlobalLighting, Neon], library.Names);
        Assert.True(library.Remove(Neon));
        Assert.False(library.Contains(Neon));
    }

    [Fact]
    public void An_unknown_material_is_logged_once_and_draws_as_a_plain_material()
    {
        var errors = new List<string>();
        // Only errors are kept, so other log lines cannot upset the count; it is attached before
        // the first Get, which is where the message is expected.
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };

        var first = host.Engine.Materials.Get("Materials/Missing");
        var second = host.Engine.Materials.Get("Materials/Missing");

        Assert.Equal(BlendMode.Alpha, first.Blend);
        Assert.Equal(Color.White, first.DrawTint);
        // A missing name gives a fresh material at each of the two calls, so a caller that edits
        // one does not alter the other.
        Assert.NotSame(first, second);
        // Exactly one error for two failed lookups; a renderer asking again and again would
        // otherwise flood the log.
        Assert.Single(errors, e => e.Contains("Materials/Missing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_recording_keeps_the_points_a_polyline_was_drawn_with()
    {
        var line = new SceneObject("PayLine").Add(new ShapeView { Kind = ShapeKind.Polyline, Points = { Vector2.Zero, new(10f, 5f), new(20f, 0f) } });
        host.RunFrames(1);
        // Held across the edits below: the record must still show the old three points, while the
        // next frame's record shows four.
        var record = host.Renderer.LastFrame.Single();

        line.Points[1] = new Vector2(10f, -5f);
        line.Points.Add(new Vector2(30f, 0f));

        Assert.Equal([Vector2.Zero, new Vector2(10f, 5f), new Vector2(20f, 0f)], record.Points);
        host.RunFrames(1);
        Assert.Equal(4, host.Renderer.LastFrame.Single().Points.Count);
    }
}
