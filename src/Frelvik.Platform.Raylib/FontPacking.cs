namespace Frelvik.Platform.Raylib;

/// <summary>
/// Where glyphs go in a font atlas. <see cref="Single"/> is the place Raylib's atlas maker gives
/// each glyph when the whole codepoint set goes onto one atlas (rows of the font size plus padding,
/// one glyph after another); <see cref="Place"/> packs a page of the atlas the same way while
/// keeping every glyph's column modulo <see cref="Alignment"/> as it was in that single atlas.
/// Rows start a multiple of 8 apart in both, so each glyph keeps its place in every 8 × 8 block:
/// the first three mip levels average exactly the texels they did, and a glyph shares none of those
/// blocks with a neighbour (the gap between two glyphs is at least twice the padding, 8 texels).
/// </summary>
internal static class FontPacking
{
    public const int Alignment = 8;

    /// <summary>
    /// The width of the single atlas Raylib makes for glyphs of these <paramref name="widths"/>: a
    /// power of two side from 1.2 times the glyph rows' area (the height is that or its half).
    /// </summary>
    public static int SingleWidth(ReadOnlySpan<int> widths, int fontSize, int padding)
    {
        var totalWidth = 0;
        foreach (var width in widths)
        {
            totalWidth += width + (2 * padding);
        }

        // Single-precision steps as the atlas maker takes them, so the side comes out the same.
        var totalArea = totalWidth * (fontSize + (2 * padding)) * 1.2f;
        var minimum = MathF.Sqrt(totalArea);
        return (int)MathF.Pow(2f, MathF.Ceiling(MathF.Log(minimum) / MathF.Log(2f)));
    }

    /// <summary>The columns (x) of each glyph in the single atlas of <paramref name="atlasWidth"/>; their rows do not matter to a page.</summary>
    public static int[] Single(ReadOnlySpan<int> widths, int fontSize, int padding, int atlasWidth)
    {
        var places = Place(widths, null, fontSize, padding, atlasWidth);
        var columns = new int[widths.Length];
        for (var i = 0; i < columns.Length; i++)
        {
            columns[i] = places[i].X;
        }

        return columns;
    }

    /// <summary>
    /// Places glyphs of <paramref name="widths"/> in rows across <paramref name="atlasWidth"/>, each
    /// at the first column from the last glyph's end (plus twice the padding) that is congruent to
    /// its <paramref name="columns"/> entry modulo <see cref="Alignment"/> (with no columns, right
    /// after it, as Raylib does); a glyph that does not fit before the edge starts the next row.
    /// </summary>
    public static (int X, int Y)[] Place(ReadOnlySpan<int> widths, int[]? columns, int fontSize, int padding, int atlasWidth)
    {
        var places = new (int X, int Y)[widths.Length];
        var x = padding;
        var y = padding;
        for (var i = 0; i < widths.Length; i++)
        {
            var at = Aligned(x, columns, i);
            if (at >= atlasWidth - widths[i] - (2 * padding))
            {
                x = padding;
                y += fontSize + (2 * padding);
                at = Aligned(x, columns, i);
            }

            places[i] = (at, y);
            x = at + widths[i] + (2 * padding);
        }

        return places;
    }

    private static int Aligned(int x, int[]? columns, int i) =>
        columns is null ? x : x + ((columns[i] - x) & (Alignment - 1));
}
