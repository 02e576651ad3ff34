namespace Frelvik.Platform.Raylib;

/// <summary>
/// What the pages of one face's atlas keep from the single atlas its whole glyph set would make:
/// each glyph's column there (a page keeps it modulo <see cref="FontPacking.Alignment"/>, so the
/// glyph's texels and mip texels stay the same), which glyphs have no bitmap (the face lacks them,
/// or they are blank), and the single atlas's width.
/// </summary>
internal sealed class FontPlan
{
    private readonly Dictionary<int, int> columns;
    private readonly HashSet<int> blank;

    public FontPlan(int size, int[] codepoints, int[] columns, IEnumerable<int> blank, int singleWidth)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        ArgumentNullException.ThrowIfNull(columns);
        Size = size;
        Codepoints = codepoints;
        this.columns = new Dictionary<int, int>(codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            this.columns[codepoints[i]] = columns[i];
        }

        this.blank = [.. blank];
        SingleWidth = singleWidth;
    }

    public int Size { get; }

    /// <summary>The face's whole glyph set, in the order the single atlas held it.</summary>
    public int[] Codepoints { get; }

    public int SingleWidth { get; }

    public bool Contains(int codepoint) => columns.ContainsKey(codepoint);

    /// <summary>Whether the glyph of <paramref name="codepoint"/> has no bitmap: drawn as nothing, it takes no room on a page made later.</summary>
    public bool IsBlank(int codepoint) => blank.Contains(codepoint);

    public int Column(int codepoint) => columns[codepoint];

    /// <summary>
    /// The codepoints of a page, in set order. The first page keeps all of its own, as the single
    /// atlas placed them; a page made later leaves out the glyphs with no bitmap.
    /// </summary>
    public int[] PageCodepoints(int page) =>
        [.. Codepoints.Where(c => GlyphSet.PageOf(c) == page && (page == 0 || !blank.Contains(c)))];
}
