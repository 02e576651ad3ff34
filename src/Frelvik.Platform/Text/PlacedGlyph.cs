using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

/// <summary>
/// One glyph where layout put it: <see cref="X"/> is its pen position and <see cref="Baseline"/> its
/// baseline, both in local units with y growing downwards from the text's origin. <see cref="Color"/>
/// is the colour a tag gave it, or null for the label's colour.
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Baseline, float Size, float Advance, string Font, Color? Color);
