using System.Numerics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Draws a text command's glyphs exactly where its <see cref="TextLayout"/> put them: each glyph's
/// bitmap is placed against the layout's pen position and baseline, scaled from the atlas size.
/// An outline is the glyphs drawn first in the outline colour at eight offsets; a colour gradient
/// tints each glyph with the colour at its centre.
/// </summary>
internal static class TextPainter
{
    private static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    public static void Draw(TextCommand text, FontCache fonts, Matrix4x4 toPixels)
    {
        var layout = text.Layout ?? TextLayouter.Layout(text.Text, new TextLayoutOptions { Font = text.Font, FontSize = text.FontSize, Alignment = text.Alignment, Box = text.Box });

        // Pages of the atlas the text needs are made before any of its glyphs is sent.
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Codepoint != ' ')
            {
                fonts.Get(glyph.Font).For(glyph.Codepoint);
            }
        }

        if (text.OutlineWidth > 0f)
        {
            var outline = text.OutlineColor * text.Tint;
            foreach (var direction in OutlineDirections)
            {
                DrawGlyphs(layout, fonts, toPixels, direction * text.OutlineWidth, _ => outline.WithAlpha(outline.A * text.Color.A));
            }
        }

        if (text.Gradient is { } gradient && layout.Bounds.Width > 0f && layout.Bounds.Height > 0f)
        {
            var b = layout.Bounds;
            DrawGlyphs(layout, fonts, toPixels, Vector2.Zero, g => (g.Color ?? text.Color) * text.Tint
                * gradient.At((g.X + (g.Advance / 2f) - b.X) / b.Width, (g.Baseline - (g.Size * 0.35f) - b.Y) / b.Height));
            return;
        }

        DrawGlyphs(layout, fonts, toPixels, Vector2.Zero, g => (g.Color ?? text.Color) * text.Tint);
    }

    private static void DrawGlyphs(TextLayout layout, FontCache fonts, Matrix4x4 toPixels, Vector2 offset, Func<PlacedGlyph, Color> colorOf)
    {
        FontAtlas? current = null;
        var open = false;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Codepoint == ' ')
            {
                continue;
            }

            var atlas = fonts.Get(glyph.Font).For(glyph.Codepoint);
            if (atlas is null)
            {
                continue;
            }

            if (!ReferenceEquals(atlas, current) || !open)
            {
                if (open)
                {
                    QuadWriter.End();
                }

                current = atlas;
                QuadWriter.Begin(atlas.Font.Texture, layout.Glyphs.Count);
                open = true;
            }

            DrawGlyph(atlas, glyph, FontLibrary.Shared.Get(glyph.Font).Metrics, toPixels, offset, colorOf(glyph));
        }

        if (open)
        {
            QuadWriter.End();
        }
    }

    private static void DrawGlyph(FontAtlas atlas, PlacedGlyph glyph, FontMetrics metrics, Matrix4x4 toPixels, Vector2 offset, Color color)
    {
        var font = atlas.Font;
        var info = RL.GetGlyphInfo(font, glyph.Codepoint);
        var rec = RL.GetGlyphAtlasRec(font, glyph.Codepoint);
        var pad = font.GlyphPadding;

        // Raylib rasterises at a pixel height of ascent − descent; the layout's size is the em.
        var drawSize = atlas.IsFallback ? glyph.Size : glyph.Size * (metrics.Ascent - metrics.Descent) / metrics.UnitsPerEm;
        var scale = drawSize / atlas.BaseSize;
        var lineTop = glyph.Baseline - (atlas.IsFallback ? glyph.Size * 0.8f : metrics.Ascent * glyph.Size / metrics.UnitsPerEm);
        var left = glyph.X + ((info.OffsetX - pad) * scale) + offset.X;
        var top = lineTop + ((info.OffsetY - pad) * scale) - offset.Y;
        var width = (rec.Width + (2 * pad)) * scale;
        var height = (rec.Height + (2 * pad)) * scale;
        var tw = (float)font.Texture.Width;
        var th = (float)font.Texture.Height;
        var writer = new QuadWriter(toPixels, color.ToRaylib());

        // Layout space grows downwards; local space grows upwards.
        writer.Rect(left, -(top + height), left + width, -top, (rec.X - pad) / tw, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th, (rec.Y - pad) / th);
    }
}
