namespace Frelvik.Platform.Raylib;

/// <summary>
/// The pages of one face's atlas (<see cref="GlyphSet.PageOf"/>): the first made with the face, a
/// later one the first time a glyph on it is asked for. A glyph of the face's set that has no
/// bitmap is on no later page and draws as nothing, as its empty box did in the single atlas; a
/// codepoint outside the set comes from the first page, which draws it as Raylib's fallback glyph.
/// A face without its file draws everything with Raylib's built-in font.
/// </summary>
internal sealed class FaceAtlas
{
    private readonly FontAtlas?[] pages = new FontAtlas?[GlyphSet.PageCount];
    private readonly FontPlan? plan;
    private readonly Func<int, FontAtlas?>? makePage;

    /// <summary>A face planned in pages; <paramref name="makePage"/> makes a later page (null when it cannot, and the first page then stands in).</summary>
    public FaceAtlas(FontAtlas first, FontPlan plan, Func<int, FontAtlas?> makePage)
    {
        pages[0] = first;
        this.plan = plan;
        this.makePage = makePage;
    }

    /// <summary>A face drawn with one atlas for everything (Raylib's built-in font).</summary>
    public FaceAtlas(FontAtlas only)
    {
        Array.Fill(pages, only);
    }

    public FontAtlas First => pages[0]!;

    /// <summary>The pages made so far.</summary>
    public IEnumerable<FontAtlas> Made => pages.OfType<FontAtlas>().Distinct();

    /// <summary>The page <paramref name="codepoint"/> is drawn from, made now if this is its first use; null when it draws as nothing.</summary>
    public FontAtlas? For(int codepoint)
    {
        if (plan is null)
        {
            return pages[0];
        }

        var page = GlyphSet.PageOf(codepoint);
        if (page == 0 || !plan.Contains(codepoint))
        {
            return pages[0];
        }

        if (plan.IsBlank(codepoint))
        {
            return null;
        }

        return pages[page] ??= makePage!(page) ?? pages[0];
    }
}
