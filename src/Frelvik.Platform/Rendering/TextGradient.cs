namespace Frelvik.Platform.Rendering;

/// <summary>
/// The four corner colours of a text's colour gradient, multiplied into its glyphs by where they
/// sit in the laid-out block (each glyph takes the colour at its centre).
/// </summary>
public readonly record struct TextGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    /// <summary>All four corners in one colour.</summary>
    public static TextGradient Uniform(Color color) => new(color, color, color, color);

    /// <summary>The colour at (<paramref name="x"/>, <paramref name="y"/>), each from 0 (left, top) to 1 (right, bottom).</summary>
    public Color At(float x, float y)
    {
        x = Math.Clamp(x, 0f, 1f);
        y = Math.Clamp(y, 0f, 1f);
        return Color.Lerp(Color.Lerp(TopLeft, TopRight, x), Color.Lerp(BottomLeft, BottomRight, x), y);
    }
}
