using System.Numerics;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A text drawn at the local origin. <see cref="Layout"/> holds where every glyph goes (made by
/// <see cref="TextLayouter"/> from the font's metrics); renderers draw those positions as they are.
/// </summary>
public sealed class TextCommand : DrawCommand
{
    /// <summary>The text as given (with its tags).</summary>
    public string Text { get; set; } = string.Empty;

    public string Font { get; set; } = FontLibrary.DefaultFont;

    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Layout box in local units; zero for no box.</summary>
    public Vector2 Box { get; set; }

    /// <summary>Glyph positions; null when the text was never laid out (renderers then lay it out themselves).</summary>
    public TextLayout? Layout { get; set; }

    /// <summary>Outline width in local units (0: none).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Corner colours multiplied into the glyphs (not the outline); null for none.</summary>
    public TextGradient? Gradient { get; set; }
}
