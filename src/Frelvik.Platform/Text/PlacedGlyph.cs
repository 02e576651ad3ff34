using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

/// <summary>
/// One glyph where layout put it: <see cref="X"/> is its pen position and <see cref="Baseline"/> its
/// baseline, both in local units with y growing downwards from the text's origin. <see cref="Color"/>
/// is the colour a tag gave it, or null for the label's colour. <see cref="Italic"/> glyphs are drawn
/// slanted by <see cref="ItalicSlant"/> (horizontal shift per unit of height above the baseline);
/// <see cref="Strikethrough"/> glyphs carry a line across their advance at <see cref="StrikeRaise"/>
/// of their size above the baseline, <see cref="StrikeThickness"/> of it thick. A spacer
/// (<see cref="RichText.SpacerCodepoint"/>) is only an advance.
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Baseline, float Size, float Advance, string Font, Color? Color, bool Italic = false, bool Strikethrough = false)
{
    /// <summary>Slant of an italic glyph: about 12 degrees.</summary>
    public const float ItalicSlant = 0.21f;

    /// <summary>Height of the strike line above the baseline, as a share of the glyph's size.</summary>
    public const float StrikeRaise = 0.3f;

    /// <summary>Thickness of the strike line, as a share of the glyph's size.</summary>
    public const float StrikeThickness = 0.07f;

    /// <summary>True for a glyph that draws nothing of its own (a space or a spacer).</summary>
    public bool IsBlank => Codepoint is ' ' or RichText.SpacerCodepoint;
}
