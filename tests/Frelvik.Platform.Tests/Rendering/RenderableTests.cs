/*
 * Checks what renderers hand to the headless renderer: colours from materials, the independence of
 * copies, atlas regions and slices, and text layout. A typical test builds scene objects, runs a
 * frame, and reads the draw records of the last frame, casting a record's Command to the kind it
 * expects. The records exist only after RunFrames, so changes to materials, points or positions
 * have to come before it. Tests about sharing also look back at the source object, to show that an
 * edit to one user didn't leak into another.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class RenderableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_and_its_other_users_alone()
    {
        var shared = new Material("Glow");
        shared.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0.5f));
        var left = new SceneObject("Left").Add(new ShapeView { SharedMaterial = shared });
        var right = new SceneObject("Right").Add(new ShapeView { SharedMaterial = shared, Tint = new Color(0f, 1f, 1f) });

        // Reading Material gives this renderer a material of its own, unlike SharedMaterial, so
        // the write stays with the left shape.
        left.Material.SetColor(Material.ColorProperty, Color.Red);
        host.RunFrames(1);

        // The drawn colour is a product: red times the shared tint (1, 1, 1, 0.5) gives (1, 0, 0,
        // 0.5). The right shape multiplies its own Tint (0, 1, 1) by the same shared tint, which
        // keeps the half alpha.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), Drawn("Left").Color);
        Assert.Equal(new Color(0f, 1f, 1f, 0.5f), Drawn("Right").Color);
        Assert.False(shared.HasColor(Material.ColorProperty));
    }

    [Fact]
    public void Copies_of_a_renderer_draw_on_their_own()
    {
        var original = new SceneObject("Dot");
        // The original gets its own material before it is copied, so the test also covers a copy
        // made from a renderer that already has one.
        original.Add(new SpriteView { Sprite = "builtin/soft-circle" }).Material.SetColor(Material.ColorProperty, Color.Green);
        var copy = host.Engine.Instantiate(original, null);
        copy.Position = new Vector3(100f, 0f, 0f);
        copy.Get<SpriteView>()!.Material.SetColor(Material.ColorProperty, Color.Blue);
        host.RunFrames(1);

        var drawn = host.Renderer.Sprites.ToList();
        // Two distinct commands show that the copy doesn't draw through the original's command,
        // where the later colour or position would win for both.
        Assert.Equal(2, drawn.Select(r => r.Command).Distinct().Count());
        Assert.Equal([0f, 100f], drawn.Select(r => r.Position.X).Order());
        Assert.Equal(Color.Green, original.Get<SpriteView>()!.DrawTint);
    }

    [Fact]
    public void A_copied_polyline_keeps_its_own_points()
    {
        var original = new SceneObject("Line");
        var line = original.Add(new ShapeView { Kind = ShapeKind.Polyline, LineWidth = 4f });
        line.Points.AddRange([new Vector2(0f, 0f), new Vector2(50f, 20f)]);
        var copy = host.Engine.Instantiate(original, null).Get<ShapeView>()!;

        // Edits go both ways after copying: the copy changes and gains points, then the original
        // changes one. A shared list would show up in either comparison below.
        copy.Points[1] = new Vector2(90f, -40f);
        copy.Points.Add(new Vector2(120f, 0f));
        line.Points[0] = new Vector2(-10f, 5f);
        host.RunFrames(1);

        Assert.Equal([new Vector2(-10f, 5f), new Vector2(50f, 20f)], line.Points);
        Assert.Equal([new Vector2(0f, 0f), new Vector2(90f, -40f), new Vector2(120f, 0f)], copy.Points);
        var drawn = host.Renderer.LastFrame.Select(r => r.Command).OfType<ShapeCommand>().Select(c => c.Points.Count).Order();
        // Looks at the drawn commands too, since separate lists on the views wouldn't help if both
        // drew from the same points.
        Assert.Equal([2, 3], drawn);
    }

    [Fact]
    public void A_collection_sprite_is_drawn_from_its_region_and_slices()
    {
        var atlas = new SpriteCollection("ui", "ui.png", 256, 128)
            .Add(new SpriteDefinition("button", new System.Drawing.RectangleF(128, 0, 128, 64), new Vector2(128, 64), new Vector2(0.5f, 0.5f), new Vector4(16, 8, 16, 8)));
        new SceneObject("Button").Add(new SpriteView { Collection = atlas, Sprite = "button", Sliced = true, SliceScale = 2f, Size = new Vector2(400, 100) });
        host.RunFrames(1);

        var sprite = (SpriteCommand)host.Renderer.Sprites.Single().Command;
        Assert.Equal("ui.png", sprite.Sprite);
        // The region is given in pixels and drawn as fractions of the 256 × 128 sheet: 128 / 256 =
        // 0.5 and 64 / 128 = 0.5.
        Assert.Equal(new System.Drawing.RectangleF(0.5f, 0f, 0.5f, 0.5f), sprite.SourceRect);
        // Borders are fractions of the region, not of the sheet: 16 / 128 and 8 / 64 both give
        // 0.125.
        Assert.Equal(new Vector4(0.125f, 0.125f, 0.125f, 0.125f), sprite.SliceBorders);
        // On screen the borders are their pixel sizes times SliceScale, 16 × 2 = 32 and 8 × 2 =
        // 16, whatever the view's Size.
        Assert.Equal(new Vector4(32, 16, 32, 16), sprite.SliceSize);
    }

    [Fact]
    public void A_collection_sprite_with_a_texture_of_its_own_is_drawn_whole_from_it()
    {
        // The badge's region matches a real part of the sheet, so a null SourceRect below proves
        // that its own texture overrides the region instead of being cut by it.
        var sheet = new SpriteCollection("ui", "sheet.png", 256, 128)
            .Add(new SpriteDefinition("badge", new System.Drawing.RectangleF(128, 0, 128, 64), new Vector2(128, 64), new Vector2(0.5f, 0.5f), Vector4.Zero) { Texture = "badge.png" })
            .Add(new SpriteDefinition("cell", new System.Drawing.RectangleF(0, 0, 128, 64), new Vector2(128, 64), new Vector2(0.5f, 0.5f), Vector4.Zero));
        new SceneObject("Badge").Add(new SpriteView { Collection = sheet, Sprite = "badge" });
        new SceneObject("Cell").Add(new SpriteView { Collection = sheet, Sprite = "cell" });
        host.RunFrames(1);

        // Keyed by texture name, so this throws if both sprites were drawn from the same file.
        var drawn = host.Renderer.Sprites.Select(s => (SpriteCommand)s.Command).ToDictionary(c => c.Sprite);
        Assert.Null(drawn["badge.png"].SourceRect);
        Assert.Equal(new System.Drawing.RectangleF(0f, 0f, 0.5f, 0.5f), drawn["sheet.png"].SourceRect);
    }

    [Fact]
    public void A_missing_collection_sprite_logs_once_and_draws_the_placeholder()
    {
        var errors = new List<string>();
        host.Engine.Log.LineLogged += e => errors.Add(e.Text);
        new SceneObject("Icon").Add(new SpriteView { Collection = new SpriteCollection("ui", "ui.png", 64, 64), Sprite = "gone" });
        // Three frames look the sprite up again and again, yet one line may be logged. The
        // listener collects any log line, so unrelated output would fail the test too.
        host.RunFrames(3);

        Assert.Single(errors);
        Assert.Equal(string.Empty, host.Renderer.Sprites.Single().Sprite);
    }

    [Fact]
    public void The_drawn_text_carries_the_labels_layout_as_computed_from_the_font()
    {
        var label = new SceneObject("Title").Add(new TextLabel { Text = "<b>BIG</b> WIN in a box", FontSize = 40f, Box = new Vector2(200f, 120f), Alignment = TextAlignment.Left });
        host.RunFrames(1);

        var drawn = (TextCommand)host.Renderer.FindText(t => t.StartsWith("<b>", StringComparison.Ordinal))!.Command;
        var expected = TextLayouter.Layout(label.Text, new TextLayoutOptions { FontSize = 40f, Box = new Vector2(200f, 120f), Alignment = TextAlignment.Left });
        // The very same instance is expected, so drawing reuses the label's layout. The glyph and
        // line checks then compare it with a layout computed separately from equal options.
        Assert.Same(label.Layout, drawn.Layout);
        Assert.Equal(expected.Glyphs, drawn.Layout!.Glyphs);
        Assert.Equal(expected.Lines, drawn.Layout.Lines);
    }

    /// <summary>
    /// Throws unless exactly one record of the last frame carries the name, so a renderer that
    /// wasn't drawn, or was drawn twice, fails here.
    /// </summary>
    private DrawRecord Drawn(string name) => host.Renderer.LastFrame.Single(r => r.ObjectName == name);
}
