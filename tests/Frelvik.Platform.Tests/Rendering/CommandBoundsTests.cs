/*
 * Checks the boxes CommandBounds gives for draw commands, in local units through TryLocal and in
 * whole pixels through TryPixels, against geometry worked out separately by ShapeGeometry, by the
 * text layout or by hand. The shape and stroke tests collect corners and hand them to
 * AssertPixelsHold, which takes them through the command's World and looks for them inside the
 * pixel box less its margin. A false answer means the extent cannot be known, while a true answer
 * with an empty box means nothing shows. The last tests cover viewport rounding and the
 * PixelBounds arithmetic.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class CommandBoundsTests
{
    private static readonly PixelBounds Screen = new(0, 0, 1920, 1080);

    /// <summary>
    /// Columns are kind, filled, line width, feather and rotation in degrees. The rows mix feather
    /// zero, where the fringe falls back to one pixel, with wider feathers, and turn some shapes so
    /// that the pixel box comes from rotated corners.
    /// </summary>
    public static TheoryData<ShapeKind, bool, float, float, float> Shapes => new()
    {
        { ShapeKind.Rectangle, true, 1f, 0f, 0f },
        { ShapeKind.Rectangle, false, 6f, 0f, 0f },
        { ShapeKind.Rectangle, true, 1f, 12f, 0f },
        { ShapeKind.RoundedRectangle, true, 1f, 4f, 33f },
        { ShapeKind.RoundedRectangle, false, 10f, 3f, 0f },
        { ShapeKind.Ellipse, true, 1f, 20f, 0f },
        { ShapeKind.Ellipse, false, 8f, 6f, 71f },
        { ShapeKind.Line, true, 6f, 0f, 0f },
        { ShapeKind.Line, true, 14f, 9f, 45f },
    };

    /// <summary>
    /// Every corner the window's shape painter sends (the outline pushed out along its miters by
    /// the fill's fringe or the stroke's bands) lies in the shape's box, so a part drawn again
    /// always holds all of a changed shape.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shapes_box_holds_its_outline_stroke_feather_and_fringe(ShapeKind kind, bool filled, float lineWidth, float feather, float degrees)
    {
        // World turns the shape about its own origin before moving it to (400, 300); the other
        // order would swing it round the world origin.
        var shape = new ShapeCommand
        {
            Kind = kind, Filled = filled, LineWidth = lineWidth, Feather = feather, Size = new Vector2(120f, 30f), CornerRadius = 12f,
            From = new Vector2(-50f, -10f), To = new Vector2(70f, 40f),
            World = Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(400f, 300f, 0f),
        };
        const float Ppu = 1f;
        var onePixel = 1f / Ppu;
        var fringe = Math.Max(onePixel, feather);
        var geometry = new ShapeGeometry();
        geometry.BuildOutline(shape, Ppu);
        var corners = new List<Vector2>();
        for (var i = 0; i < geometry.Outline.Count; i++)
        {
            var p = geometry.Outline[i];
            var m = geometry.Miters[i];
            // A fill starts half a pixel inside the outline and ends the fringe less half a pixel
            // outside, so feather 12 runs from -0.5 to 11.5. A stroke lies on both sides: width 10
            // with feather 3 reaches 5 + 1.5 = 6.5 each way. A Line is pushed out like a fill
            // whatever its flag, without its width being added here.
            corners.AddRange(filled || kind == ShapeKind.Line
                ? [p - (m * (onePixel / 2f)), p + (m * (fringe - (onePixel / 2f)))]
                : [p + (m * ((lineWidth / 2f) + (fringe / 2f))), p - (m * ((lineWidth / 2f) + (fringe / 2f)))]);
        }

        // At one pixel per unit, local and pixel lengths agree, so the corners compare with the
        // local box directly.
        Assert.True(CommandBounds.TryLocal(shape, Ppu, out var min, out var max));
        Assert.All(corners, c => Assert.True(c.X >= min.X && c.Y >= min.Y && c.X <= max.X && c.Y <= max.Y, $"{c} outside {min}–{max}"));
        AssertPixelsHold(shape, corners);
    }

    public static TheoryData<LineJoin, LineCap, float, bool> Strokes => new()
    {
        { LineJoin.Miter, LineCap.Butt, 4f, false },
        { LineJoin.Miter, LineCap.Square, 12f, false },
        { LineJoin.Round, LineCap.Round, 4f, false },
        { LineJoin.Bevel, LineCap.Butt, 4f, true },
        { LineJoin.Miter, LineCap.Butt, 30f, true },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_polylines_box_holds_its_joins_caps_and_glow(LineJoin join, LineCap cap, float miterLimit, bool closed)
    {
        // The points added next nearly double back at (100, 8), where the two sides meet at about
        // 9.1 degrees. A full miter there would be 1 / sin(4.6°), or about 12.5, times the line
        // width, so the miter rows with limits 4 and 12 lie below it and the one with 30 above.
        var shape = new ShapeCommand { Kind = ShapeKind.Polyline, Filled = false, LineWidth = 10f, Feather = 5f, Join = join, Cap = cap, MiterLimit = miterLimit, Closed = closed };
        shape.Points.AddRange([new Vector2(0f, 0f), new Vector2(100f, 8f), new Vector2(0f, 16f), new Vector2(60f, 90f)]);
        var geometry = new ShapeGeometry();
        var count = geometry.BuildStroke(shape.Points, closed, shape.LineWidth, shape.Feather, join, cap, miterLimit, 1f);

        // BuildStroke returns how many of Positions belong to this stroke; entries past that count
        // are left out.
        AssertPixelsHold(shape, geometry.Positions.Take(count));
    }

    [Fact]
    public void A_two_point_polyline_holds_the_line_drawn_in_its_place()
    {
        // The repeated first point leaves a single segment with any length, from (0, 0) to (80,
        // 60), which is the Line built below.
        var shape = new ShapeCommand { Kind = ShapeKind.Polyline, Filled = false, LineWidth = 10f, Feather = 6f };
        shape.Points.AddRange([new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(80f, 60f)]);
        var line = new ShapeCommand { Kind = ShapeKind.Line, From = new Vector2(0f, 0f), To = new Vector2(80f, 60f), LineWidth = 10f, Feather = 6f };
        var geometry = new ShapeGeometry();
        geometry.BuildOutline(line, 1f);

        // 5.5 is the outer push of a line as in the shape test: feather 6 less half a pixel.
        AssertPixelsHold(shape, geometry.Outline.Select((p, i) => p + (geometry.Miters[i] * 5.5f)));
    }

    public static TheoryData<string, float, float, float, float, float, float> Sprites => new()
    {
        // name, pivot x, pivot y, size x, size y, then the expected local box's left and top.
        { "centred", 0.5f, 0.5f, 40f, 20f, -20f, 10f },
        { "bottom left pivot", 0f, 0f, 40f, 20f, 0f, 20f },
        { "mirrored by a negative size", 0.5f, 0.5f, -40f, 20f, -20f, 10f },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void A_sprites_box_is_its_quad_around_the_pivot(string name, float pivotX, float pivotY, float width, float height, float left, float top)
    {
        var sprite = new SpriteCommand { Size = new Vector2(width, height), Pivot = new Vector2(pivotX, pivotY) };

        Assert.True(CommandBounds.TryLocal(sprite, 1f, out var min, out var max), name);
        // The local y axis points up, so the top is max.Y: a pivot of (0, 0) puts a 40 by 20 quad
        // at x 0 to 40 and y 0 to 20.
        Assert.Equal((left, top), (min.X, max.Y));
        // A width of -40 puts the corners at 20 and -20, which have to be sorted for min to stay
        // below max; the box is then 40 wide, as for the unmirrored sprite.
        Assert.Equal((MathF.Abs(width), MathF.Abs(height)), (max.X - min.X, max.Y - min.Y));
    }

    [Fact]
    public void A_clipped_sprite_covers_only_the_part_that_shows_and_a_world_clip_cuts_its_pixels()
    {
        // A bar filled to a quarter from the left: world x 400 to 450.
        var bar = new SpriteCommand { Size = new Vector2(200f, 20f), Clip = new RectangleF(0f, 0f, 0.25f, 1f), World = Matrix4x4.CreateTranslation(500f, 500f, 0f) };
        // Around its centre the bar runs from -100 to 100; the clip keeps the first quarter, 50
        // units, so the box ends at -50.
        Assert.True(CommandBounds.TryLocal(bar, 1f, out var min, out var max));
        Assert.Equal((-100f, -50f), (min.X, max.X));

        var identity = Matrix4x4.Identity;
        // This clip lies inside the visible part, x 400 to 450 and y 490 to 510, so the answer is
        // the clip itself, with no margin sticking out past it.
        bar.WorldClip = new ClipRect(new Vector2(410f, 495f), new Vector2(420f, 505f));
        Assert.True(CommandBounds.TryPixels(bar, identity, Screen, out var clipped));
        Assert.Equal(new PixelBounds(410, 495, 420, 505), clipped);

        // 460 to 480 is within the unclipped bar, 400 to 600, but past the quarter that shows. The
        // bounds are known and empty, so TryPixels still returns true.
        bar.WorldClip = new ClipRect(new Vector2(460f, 495f), new Vector2(480f, 505f));
        Assert.True(CommandBounds.TryPixels(bar, identity, Screen, out var none));
        Assert.True(none.IsEmpty);
    }

    [Fact]
    public void A_texts_box_holds_every_glyph_with_its_overhang_and_outline()
    {
        var layout = TextLayouter.Layout("Jackpot\n1,234,567", new TextLayoutOptions { FontSize = 40f, Box = new Vector2(400f, 120f) });
        var text = new TextCommand { Text = "Jackpot\n1,234,567", FontSize = 40f, Layout = layout, OutlineWidth = 3f };
        // Shares the layout, so the two boxes can differ by the outline alone.
        var plain = new TextCommand { Text = text.Text, FontSize = 40f, Layout = layout };

        Assert.True(CommandBounds.TryLocal(text, 1f, out var min, out var max));
        Assert.True(CommandBounds.TryLocal(plain, 1f, out var plainMin, out var plainMax));
        // The outline grows the box by its full width on all four sides, not by half of it.
        Assert.Equal(plainMin - new Vector2(3f), min);
        Assert.Equal(plainMax + new Vector2(3f), max);
        foreach (var glyph in layout.Glyphs.Where(g => g.Codepoint != ' '))
        {
            // A glyph's cell: its advance across, a full em above the baseline and a quarter below (layout space grows downwards).
            Assert.True(glyph.X >= plainMin.X && glyph.X + glyph.Advance <= plainMax.X, $"'{(char)glyph.Codepoint}' across");
            // Layout y is negated to reach the local axis: a baseline at 60 with size 40 has its
            // top at -(60 - 40) = -20 and its bottom at -(60 + 10) = -70.
            Assert.True(-(glyph.Baseline - glyph.Size) <= plainMax.Y && -(glyph.Baseline + (glyph.Size / 4f)) >= plainMin.Y, $"'{(char)glyph.Codepoint}' up and down");
        }

        // A blank text that was laid out has a known extent of nothing, unlike a text without a
        // layout, which has no bounds.
        var empty = new TextCommand { Text = " ", Layout = TextLayouter.Layout(" ", new TextLayoutOptions()) };
        Assert.True(CommandBounds.TryPixels(empty, Matrix4x4.Identity, Screen, out var nothing));
        Assert.True(nothing.IsEmpty);
    }

    public static TheoryData<string> Unknowable => ["a text never laid out", "a mesh corner not a number", "a world not a number", "a 3D solid"];

    [Theory]
    [MemberData(nameof(Unknowable))]
    public void A_command_whose_extent_cannot_be_known_has_no_bounds(string what)
    {
        // The discard arm stands for the 3D solid, the one name not spelled out.
        DrawCommand command = what switch
        {
            "a text never laid out" => new TextCommand { Text = "1,000" },
            "a mesh corner not a number" => Mesh(new Vector2(float.NaN, 0f)),
            "a world not a number" => new SpriteCommand { Size = Vector2.One, World = Matrix4x4.CreateTranslation(float.NaN, 0f, 0f) },
            _ => new SolidCommand(),
        };

        // An empty box here would say there is nothing to draw; false says that the place is not
        // known.
        Assert.False(CommandBounds.TryPixels(command, Matrix4x4.Identity, Screen, out _));
    }

    /// <summary>
    /// Position and size are rounded separately: 10.4 and 100.2 give 10 + 100 = 110, and 20.6 and
    /// 50.7 give 21 + 51 = 72, where rounding the far edges 110.6 and 71.3 would give 111 and 71. A
    /// width of 0.2 rounds to nothing and a viewport at x 2000 has no part on the screen, so both
    /// give Empty.
    /// </summary>
    public static TheoryData<float, float, float, float, PixelBounds> Viewports => new()
    {
        { 0f, 0f, 1920f, 1080f, new PixelBounds(0, 0, 1920, 1080) },
        { 10.4f, 20.6f, 100.2f, 50.7f, new PixelBounds(10, 21, 110, 72) },
        { 1800f, 1000f, 400f, 400f, new PixelBounds(1800, 1000, 1920, 1080) },
        { 2000f, 0f, 100f, 100f, PixelBounds.Empty },
        { 0f, 0f, 0.2f, 100f, PixelBounds.Empty },
    };

    [Theory]
    [MemberData(nameof(Viewports))]
    public void A_viewport_is_rounded_and_cut_to_the_screen_as_the_scissor_is(float x, float y, float width, float height, PixelBounds expected)
    {
        var projection = new CameraProjection(Vector2.Zero, 1f, new RectangleF(x, y, width, height));

        Assert.Equal(expected, CommandBounds.Viewport(projection, 1920, 1080));
    }

    [Fact]
    public void Whole_pixels_cover_a_box_outwards_and_refuse_what_is_not_a_number()
    {
        // Left and top round down, right and bottom round up, so a pixel touched in part is
        // counted: 10.5 becomes 10 and 30.2 becomes 31.
        Assert.Equal(new PixelBounds(10, 20, 31, 41), PixelBounds.Covering(10.5f, 20.01f, 30.2f, 40.99f));
        Assert.True(PixelBounds.Covering(float.NaN, 0f, 10f, 10f).IsEmpty);
        // A left edge beyond the right one gives an empty box; the edges are not swapped.
        Assert.True(PixelBounds.Covering(5f, 0f, 1f, 10f).IsEmpty);
        // Values far outside the integer range must not wrap round: the box still has to cover the
        // screen and its area stay positive.
        var huge = PixelBounds.Covering(-1e30f, -1e30f, 1e30f, 1e30f);
        Assert.Equal(Screen, huge.Intersect(Screen));
        Assert.True(huge.Area > 0);
        // A union is the box around both, gap included, and a union with Empty leaves the other
        // box as it was.
        Assert.Equal(new PixelBounds(0, 0, 30, 30), new PixelBounds(0, 0, 10, 10).Union(new PixelBounds(20, 20, 30, 30)));
        Assert.Equal(new PixelBounds(5, 5, 10, 10), new PixelBounds(0, 0, 10, 10).Union(PixelBounds.Empty).Intersect(new PixelBounds(5, 5, 20, 20)));
        // Right and bottom are exclusive, so boxes that meet at x 10 share no pixel.
        Assert.False(new PixelBounds(0, 0, 10, 10).Intersects(new PixelBounds(10, 0, 20, 10)));
    }

    /// <summary>
    /// The given corners come first, so a single one passed in forms triangle 0, 1, 2 with the two
    /// fixed ones, and a NaN corner is part of what would be drawn.
    /// </summary>
    private static MeshCommand Mesh(params Vector2[] corners)
    {
        var mesh = new MeshCommand();
        mesh.Vertices.AddRange(corners);
        mesh.Vertices.AddRange([new Vector2(1f, 0f), new Vector2(0f, 1f)]);
        mesh.Triangles.AddRange([0, 1, 2]);
        return mesh;
    }

    /// <summary>The local corners, taken to pixels by the command's world, lie in its pixel bounds short of the margin.</summary>
    private static void AssertPixelsHold(DrawCommand command, IEnumerable<Vector2> localCorners)
    {
        // The area reaches far past the shapes used here, so the screen's edge does not cut the
        // box and the corners are tested against its full extent.
        Assert.True(CommandBounds.TryPixels(command, Matrix4x4.Identity, new PixelBounds(-4000, -4000, 4000, 4000), out var box));
        // Taking the margin off again means the box must hold the corners without its help.
        var inner = new PixelBounds(box.Left + CommandBounds.Margin, box.Top + CommandBounds.Margin, box.Right - CommandBounds.Margin, box.Bottom - CommandBounds.Margin);
        Assert.All(localCorners, c =>
        {
            var p = Vector2.Transform(c, command.World);
            Assert.True(p.X >= inner.Left && p.Y >= inner.Top && p.X <= inner.Right && p.Y <= inner.Bottom, $"{p} outside {inner}");
        });
    }
}
