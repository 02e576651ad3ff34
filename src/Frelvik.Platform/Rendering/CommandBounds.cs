using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Where on the screen a draw command can leave pixels, worked out from its fields the way the
/// window's painters place their geometry, erring on the large side: a sprite's quad, a text's
/// glyph boxes (overhang, padding and outline allowed for), a shape's outline with its stroke,
/// feather and anti-aliasing fringe. Also the viewport and clip rectangles in whole pixels exactly
/// as the window's renderer sets its scissor, so a box and the pixels drawn agree. A mesh covers its
/// corners' box. A command whose extent is not known (a 3D solid or quad, a text never laid out, a
/// value that is not a number)
/// has no bounds. Loop thread only (the stroke geometry is shared).
/// </summary>
public static class CommandBounds
{
    /// <summary>Pixels added on every side of a command's box: anti-aliased fringes and sampling reach a pixel past the geometry.</summary>
    public const int Margin = 2;

    // The stroke builder's scratch buffers, one per thread: hosts on other threads (tests, tools) measure at the same time.
    [ThreadStatic]
    private static ShapeGeometry? stroke;

    private static ShapeGeometry Stroke => stroke ??= new();

    /// <summary>The whole pixels a camera draws in: its viewport rounded as the renderer's scissor is.</summary>
    public static PixelBounds Viewport(CameraProjection projection, int width, int height)
    {
        var viewport = projection.ViewportPixels;
        var x = (int)MathF.Round(viewport.X);
        var y = (int)MathF.Round(viewport.Y);
        var w = Math.Min(width - x, (int)MathF.Round(viewport.Width));
        var h = Math.Min(height - y, (int)MathF.Round(viewport.Height));
        return w <= 0 || h <= 0 ? PixelBounds.Empty : new PixelBounds(x, y, x + w, y + h);
    }

    /// <summary>A world clip rectangle in whole pixels (edges rounded outwards), within <paramref name="view"/>; empty when nothing of it is left.</summary>
    public static PixelBounds Scissor(ClipRect clip, Matrix4x4 worldToPixels, PixelBounds view)
    {
        var a = Vector3.Transform(new Vector3(clip.Min, 0f), worldToPixels);
        var b = Vector3.Transform(new Vector3(clip.Max, 0f), worldToPixels);
        var left = Math.Max(view.Left, (int)MathF.Floor(MathF.Min(a.X, b.X)));
        var top = Math.Max(view.Top, (int)MathF.Floor(MathF.Min(a.Y, b.Y)));
        var right = Math.Min(view.Right, (int)MathF.Ceiling(MathF.Max(a.X, b.X)));
        var bottom = Math.Min(view.Bottom, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y)));
        return right > left && bottom > top ? new PixelBounds(left, top, right, bottom) : PixelBounds.Empty;
    }

    /// <summary>
    /// The pixels <paramref name="command"/> can touch when a camera with that mapping and
    /// viewport draws it: its box grown by <see cref="Margin"/>, cut to the viewport and to the
    /// command's clip. False when its extent is not known.
    /// </summary>
    public static bool TryPixels(DrawCommand command, Matrix4x4 worldToPixels, PixelBounds view, out PixelBounds bounds)
    {
        ArgumentNullException.ThrowIfNull(command);
        bounds = PixelBounds.Empty;
        var toPixels = command.World * worldToPixels;
        var ppu = MathF.Sqrt(MathF.Abs((toPixels.M11 * toPixels.M22) - (toPixels.M12 * toPixels.M21)));
        if (!float.IsFinite(ppu) || !TryLocal(command, ppu, out var min, out var max))
        {
            return false;
        }

        if (ppu <= 0f || max.X < min.X || max.Y < min.Y)
        {
            // Squashed flat or nothing to draw: no pixels.
            return true;
        }

        var a = Vector2.Transform(min, toPixels);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), toPixels);
        var c = Vector2.Transform(max, toPixels);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), toPixels);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (!float.IsFinite(lo.X + lo.Y + hi.X + hi.Y))
        {
            return false;
        }

        var box = PixelBounds.Covering(lo.X, lo.Y, hi.X, hi.Y).Grow(Margin).Intersect(view);
        if (command.WorldClip is { } clip)
        {
            box = box.Intersect(Scissor(clip, worldToPixels, view));
        }

        bounds = box;
        return true;
    }

    /// <summary>
    /// The command's extent in its local units (y up), anything it draws inside; an empty box
    /// (max below min) when it draws nothing. False for a kind or a state whose extent is not known.
    /// </summary>
    public static bool TryLocal(DrawCommand command, float pixelsPerUnit, out Vector2 min, out Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(command);
        min = Vector2.Zero;
        max = -Vector2.One;
        var known = command switch
        {
            SpriteCommand sprite => SpriteBox(sprite, out min, out max),
            TextCommand text => TextBox(text, out min, out max),
            ShapeCommand shape => ShapeBox(shape, pixelsPerUnit, out min, out max),
            MeshCommand mesh => MeshBox(mesh, out min, out max),
            _ => false,
        };
        return known && float.IsFinite(min.X + min.Y + max.X + max.Y);
    }

    private static bool SpriteBox(SpriteCommand sprite, out Vector2 min, out Vector2 max)
    {
        var size = sprite.Size;
        var corner = -sprite.Pivot * size;
        min = Vector2.Min(corner, corner + size);
        max = Vector2.Max(corner, corner + size);
        if (sprite.Clip is { } clip && clip.Width >= 0f && clip.Height >= 0f)
        {
            // The painter cuts every cell to the clip: the quad never reaches past it.
            var from = corner + (new Vector2(clip.X, clip.Y) * size);
            var to = from + (new Vector2(clip.Width, clip.Height) * size);
            min = Vector2.Max(min, Vector2.Min(from, to));
            max = Vector2.Min(max, Vector2.Max(from, to));
        }

        return true;
    }

    /// <summary>Every corner a triangle may name: the painter draws the triangles and nothing around them.</summary>
    private static bool MeshBox(MeshCommand mesh, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var vertex in mesh.Vertices)
        {
            min = Vector2.Min(min, vertex);
            max = Vector2.Max(max, vertex);
        }

        if (mesh.Vertices.Count == 0)
        {
            min = Vector2.Zero;
            max = -Vector2.One;
        }

        return true;
    }

    /// <summary>
    /// Every glyph's box from its pen position and size: half an em of overhang on each side past
    /// its advance and past the font's ascent and descent (the rasterised bitmap carries padding
    /// and may outgrow the metrics), and the outline's width around all of it.
    /// </summary>
    private static bool TextBox(TextCommand text, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        if (text.Layout is not { } layout)
        {
            return false;
        }

        string? fontName = null;
        float ascent = 0f, descent = 0f;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.IsBlank)
            {
                continue;
            }

            if (!string.Equals(glyph.Font, fontName, StringComparison.Ordinal))
            {
                fontName = glyph.Font;
                var metrics = FontLibrary.Shared.Get(glyph.Font).Metrics;
                var em = Math.Max(1, metrics.UnitsPerEm);
                ascent = Math.Max(1f, (float)metrics.Ascent / em);
                descent = Math.Max(0.3f, -(float)metrics.Descent / em);
            }

            var size = MathF.Abs(glyph.Size);
            var reach = size / 2f;

            // Layout space grows downwards; local space grows upwards.
            var left = glyph.X - reach;
            var right = glyph.X + Math.Max(glyph.Advance, size) + reach;
            var top = glyph.Baseline - (ascent * size) - reach;
            var bottom = glyph.Baseline + (descent * size) + reach;
            min = Vector2.Min(min, new Vector2(left, -bottom));
            max = Vector2.Max(max, new Vector2(right, -top));
        }

        if (max.X < min.X)
        {
            min = Vector2.Zero;
            max = -Vector2.One;
            return true;
        }

        var outline = Math.Max(0f, text.OutlineWidth);
        min -= new Vector2(outline);
        max += new Vector2(outline);
        return true;
    }

    private static bool ShapeBox(ShapeCommand shape, float ppu, out Vector2 min, out Vector2 max)
    {
        var onePixel = ppu > 0f ? 1f / ppu : 0f;
        var fringe = Math.Max(onePixel, shape.Feather);
        var half = Math.Max(0f, shape.LineWidth / 2f);
        switch (shape.Kind)
        {
            case ShapeKind.Polyline:
                return PolylineBox(shape, ppu, half, fringe, out min, out max);
            case ShapeKind.Line:
                // A rectangle along the line; its fringe goes out along corner miters (at most √2 long).
                var reach = half + (1.5f * fringe);
                min = Vector2.Min(shape.From, shape.To) - new Vector2(reach);
                max = Vector2.Max(shape.From, shape.To) + new Vector2(reach);
                return true;
            default:
                // Rectangle, rounded rectangle and ellipse lie in the box of their size; the fill's
                // fringe or the stroke's band goes out along miters a little longer than one on the curves.
                var extent = shape.Filled ? fringe : half + (fringe / 2f);
                var size = new Vector2(MathF.Abs(shape.Size.X), MathF.Abs(shape.Size.Y)) / 2f;
                var grow = new Vector2(1.1f * extent);
                min = -size - grow;
                max = size + grow;
                return true;
        }
    }

    /// <summary>The stroke's own triangles (or, for two points, the line the painter draws in their place).</summary>
    private static bool PolylineBox(ShapeCommand shape, float ppu, float half, float fringe, out Vector2 min, out Vector2 max)
    {
        min = Vector2.Zero;
        max = -Vector2.One;
        var count = Stroke.BuildStroke(shape.Points, shape.Closed, shape.LineWidth, fringe, shape.Join, shape.Cap, shape.MiterLimit, ppu);
        if (Stroke.Path.Count == 2)
        {
            var reach = half + (1.5f * fringe);
            min = Vector2.Min(Stroke.Path[0], Stroke.Path[1]) - new Vector2(reach);
            max = Vector2.Max(Stroke.Path[0], Stroke.Path[1]) + new Vector2(reach);
            return true;
        }

        if (count == 0)
        {
            return true;
        }

        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var positions = Stroke.Positions;
        for (var i = 0; i < count; i++)
        {
            min = Vector2.Min(min, positions[i]);
            max = Vector2.Max(max, positions[i]);
        }

        return true;
    }
}
