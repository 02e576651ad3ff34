using System.Numerics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Draws a text command's glyphs exactly where its <see cref="TextLayout"/> put them: each glyph's
/// bitmap is placed against the layout's pen position and baseline, scaled from the atlas size.
/// An outline is the glyphs drawn first in the outline colour at eight offsets; a colour gradient
/// tints each glyph with the colour at its centre. An italic glyph's quad is slanted about its
/// baseline; a struck-through glyph gets a bar across its advance, in its colour, drawn after the glyphs.
/// </summary>
internal static class TextPainter
{
    private static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    // Drawn every frame for every text on screen: the glyphs are walked by index and the colour
    // chosen without a delegate, so a frame's text allocates nothing.
    public static void Draw(TextCommand text, FontCache fonts, Matrix4x4 toPixels)
    {
        var layout = text.Layout ?? TextLayouter.Layout(text.Text, new TextLayoutOptions { Font = text.Font, FontSize = text.FontSize, Alignment = text.Alignment, Box = text.Box });
        var glyphs = layout.Glyphs;

        // Pages of the atlas the text needs are made before any of its glyphs is sent.
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (!glyph.IsBlank)
            {
                fonts.Get(glyph.Font).For(glyph.Codepoint);
            }
        }

        if (text.OutlineWidth > 0f)
        {
            var outline = text.OutlineColor * text.Tint;
            var colours = GlyphColours.Fixed(outline.WithAlpha(outline.A * text.Color.A));
            foreach (var direction in OutlineDirections)
            {
                DrawGlyphs(layout, fonts, toPixels, direction * text.OutlineWidth, colours);
            }
        }

        if (text.Gradient is { } gradient && layout.Bounds.Width > 0f && layout.Bounds.Height > 0f)
        {
            DrawGlyphs(layout, fonts, toPixels, Vector2.Zero, GlyphColours.Graded(text, gradient, layout.Bounds));
            return;
        }

        DrawGlyphs(layout, fonts, toPixels, Vector2.Zero, GlyphColours.Own(text));
    }

    private static void DrawGlyphs(TextLayout layout, FontCache fonts, Matrix4x4 toPixels, Vector2 offset, in GlyphColours colours)
    {
        FontAtlas? current = null;
        var open = false;
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.IsBlank)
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
                QuadWriter.Begin(atlas.Font.Texture, glyphs.Count);
                open = true;
            }

            DrawGlyph(atlas, glyph, FontLibrary.Shared.Get(glyph.Font).Metrics, toPixels, offset, colours.Of(glyph));
        }

        if (open)
        {
            QuadWriter.End();
        }

        DrawStrikes(layout, toPixels, offset, colours);
    }

    // One bar per struck glyph, each as wide as its advance, so a struck run reads as one line.
    private static void DrawStrikes(TextLayout layout, Matrix4x4 toPixels, Vector2 offset, in GlyphColours colours)
    {
        var glyphs = layout.Glyphs;
        var open = false;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (!glyph.Strikethrough || glyph.Advance <= 0f)
            {
                continue;
            }

            if (!open)
            {
                QuadWriter.BeginUntextured(glyphs.Count);
                open = true;
            }

            var middle = glyph.Baseline - (glyph.Size * PlacedGlyph.StrikeRaise) - offset.Y;
            var half = glyph.Size * PlacedGlyph.StrikeThickness / 2f;
            var left = glyph.X + offset.X;
            new QuadWriter(toPixels, colours.Of(glyph).ToRaylib()).Rect(left, -(middle + half), left + glyph.Advance, -(middle - half), 0f, 1f, 0f, 1f);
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

        // Layout space grows downwards; local space grows upwards. An italic quad leans right above
        // the baseline and left below it, so the baseline keeps its place.
        var slant = glyph.Italic ? PlacedGlyph.ItalicSlant : 0f;
        var baseline = glyph.Baseline - offset.Y;
        writer.Slanted(left, -(top + height), left + width, -top, -baseline, slant, (rec.X - pad) / tw, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th, (rec.Y - pad) / th);
    }

    /// <summary>
    /// The colour each glyph is drawn in: one colour for all (the outline), or the glyph's own
    /// (a tag's, else the text's) times the tint, and times the gradient at the glyph's centre.
    /// </summary>
    private readonly struct GlyphColours
    {
        private readonly Color? fixedColour;
        private readonly Color textColour;
        private readonly Color tint;
        private readonly TextGradient? gradient;
        private readonly System.Drawing.RectangleF bounds;

        private GlyphColours(Color? fixedColour, Color textColour, Color tint, TextGradient? gradient, System.Drawing.RectangleF bounds)
        {
            this.fixedColour = fixedColour;
            this.textColour = textColour;
            this.tint = tint;
            this.gradient = gradient;
            this.bounds = bounds;
        }

        public static GlyphColours Fixed(Color colour) => new(colour, default, default, null, default);

        public static GlyphColours Own(TextCommand text) => new(null, text.Color, text.Tint, null, default);

        public static GlyphColours Graded(TextCommand text, TextGradient gradient, System.Drawing.RectangleF bounds) => new(null, text.Color, text.Tint, gradient, bounds);

        public Color Of(in PlacedGlyph g)
        {
            if (fixedColour is { } colour)
            {
                return colour;
            }

            if (gradient is not { } grade)
            {
                return (g.Color ?? textColour) * tint;
            }

            var b = bounds;
            return (g.Color ?? textColour) * tint
                * grade.At((g.X + (g.Advance / 2f) - b.X) / b.Width, (g.Baseline - (g.Size * 0.35f) - b.Y) / b.Height);
        }
    }
}
