using Frelvik.Platform.Raylib;
using Raylib_cs;

namespace Frelvik.Desktop.Tests;

/// <summary>Which page of a face's atlas draws a codepoint, and when a later page is made.</summary>
public sealed class FaceAtlasTests
{
    // A small face: Latin, Latin Extended-A, a Hebrew letter and a Hebrew accent the face lacks, and Arabic.
    private static readonly int[] Set = ['A', 'B', '?', 0x0141, 0x017F, 0x05D0, 0x0591, 0x0645, 0xFEE1];

    [Theory]
    [InlineData('A', 0)]
    [InlineData(0x00E9, 0)] // é, Latin-1
    [InlineData(0x2605, 0)] // ★, a symbol
    [InlineData(0x4E2D, 0)] // a character the font library was given
    [InlineData(0x0100, GlyphSet.LatinExtendedPage)]
    [InlineData(0x017F, GlyphSet.LatinExtendedPage)]
    [InlineData(0x0180, 0)] // Latin Extended-B is no page of its own
    [InlineData(0x0590, GlyphSet.HebrewPage)]
    [InlineData(0x05FF, GlyphSet.HebrewPage)]
    [InlineData(0xFB2A, GlyphSet.HebrewPage)] // Hebrew presentation form
    [InlineData(0x0600, GlyphSet.ArabicPage)]
    [InlineData(0x0670, GlyphSet.ArabicPage)]
    [InlineData(0xFE70, GlyphSet.ArabicPage)]
    [InlineData(0xFEFC, GlyphSet.ArabicPage)] // lam-alef ligature
    public void A_codepoint_falls_in_the_page_of_its_script(int codepoint, int page)
    {
        Assert.Equal(page, GlyphSet.PageOf(codepoint));
    }

    [Fact]
    public void A_later_page_is_made_once_the_first_time_one_of_its_glyphs_is_drawn()
    {
        var made = new List<int>();
        var atlas = Planned(made);

        Assert.Same(atlas.First, atlas.For('A'));
        Assert.Empty(made);

        var hebrew = atlas.For(0x05D0);
        Assert.NotNull(hebrew);
        Assert.NotSame(atlas.First, hebrew);
        Assert.Same(hebrew, atlas.For(0x05D0));
        var arabic = atlas.For(0xFEE1);
        Assert.Same(arabic, atlas.For(0x0645));
        Assert.Equal([GlyphSet.HebrewPage, GlyphSet.ArabicPage], made);
        Assert.Equal(3, atlas.Made.Count());
    }

    [Fact]
    public void A_glyph_the_face_lacks_draws_as_nothing_and_makes_no_page()
    {
        var made = new List<int>();
        var atlas = Planned(made);

        Assert.Null(atlas.For(0x0591));
        Assert.Empty(made);
    }

    [Fact]
    public void A_codepoint_outside_the_set_is_drawn_from_the_first_page_as_the_fallback_glyph()
    {
        var made = new List<int>();
        var atlas = Planned(made);

        Assert.Same(atlas.First, atlas.For(0x0416)); // Cyrillic, never rasterised
        Assert.Same(atlas.First, atlas.For(0x05C8)); // in the Hebrew block, but not in the set
        Assert.Empty(made);
    }

    [Fact]
    public void A_page_that_cannot_be_made_is_asked_for_once_and_its_glyphs_draw_from_the_first_page()
    {
        var asked = 0;
        var first = new FontAtlas(default, false);
        var atlas = new FaceAtlas(first, Plan(), _ =>
        {
            asked++;
            return null;
        });

        Assert.Same(first, atlas.For(0x0141));
        Assert.Same(first, atlas.For(0x017F));
        Assert.Equal(1, asked);
        Assert.Single(atlas.Made);
    }

    [Fact]
    public void A_face_without_its_file_draws_everything_with_the_built_in_font()
    {
        var fallback = new FontAtlas(default(Font), true);
        var atlas = new FaceAtlas(fallback);

        Assert.All(new[] { 'A', 0x0141, 0x05D0, 0x0591, 0xFEE1, 0x0416 }, c => Assert.Same(fallback, atlas.For(c)));
        Assert.Single(atlas.Made);
    }

    private static FontPlan Plan() => new(96, Set, new int[Set.Length], [0x0591], 2048);

    private static FaceAtlas Planned(List<int> made) =>
        new(new FontAtlas(default, false), Plan(), page =>
        {
            made.Add(page);
            return new FontAtlas(default, false);
        });
}
