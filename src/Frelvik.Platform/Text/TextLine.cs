namespace Frelvik.Platform.Text;

/// <summary>One laid-out line: its left edge, top, height and baseline (local units, y down) and its glyphs' range.</summary>
public readonly record struct TextLine(float Left, float Top, float Width, float Height, float Baseline, int FirstGlyph, int GlyphCount);
