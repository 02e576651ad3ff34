using System.Drawing;

namespace Frelvik.Platform.Text;

/// <summary>
/// A text laid out: glyphs and lines in local units (y down from the origin), the measured block
/// and the font size used (smaller than asked when auto-size shrank it). Made by
/// <see cref="TextLayouter"/>; both hosts draw from it, so they agree on every position.
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<PlacedGlyph> glyphs, IReadOnlyList<TextLine> lines, float fontSize, bool fits)
    {
        Glyphs = glyphs;
        Lines = lines;
        FontSize = fontSize;
        Fits = fits;
        if (lines.Count == 0)
        {
            return;
        }

        var left = lines.Min(l => l.Left);
        var right = lines.Max(l => l.Left + l.Width);
        Bounds = new RectangleF(left, lines[0].Top, right - left, (lines[^1].Top + lines[^1].Height) - lines[0].Top);
    }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The font size the text was laid out at.</summary>
    public float FontSize { get; }

    /// <summary>False when the text overflows its box even at the smallest size allowed.</summary>
    public bool Fits { get; }

    /// <summary>The area the lines cover, local units, y down (empty for empty text).</summary>
    public RectangleF Bounds { get; }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    public float FirstLineWidth => Lines.Count == 0 ? 0f : Lines[0].Width;
}
