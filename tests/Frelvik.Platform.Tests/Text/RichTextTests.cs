/*
 * Checks rich text tags through the glyphs they produce: colour, size, face, slant, strike, raised
 * text and spacing. Most tests lay text out with FixedFonts, where each glyph is 0.6 em wide, so
 * positions can be worked out by hand at the default size of 10. Others call RichText directly for
 * stripping and parsing.
 */
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// Closing a tag brings back the colour around it: in the nested case c is blue again after the
    /// white b, and d has no colour of its own, shown as "-".
    /// </summary>
    [Theory]
    [InlineData("<color=red>ab</color>c", "#FF0000FF,#FF0000FF,-")]
    [InlineData("<#00ff00>a</#>b", "#00FF00FF,-")]
    [InlineData("<color=#0000ff>a<color=white>b</color>c</color>d", "#0000FFFF,#FFFFFFFF,#0000FFFF,-")]
    [InlineData("a</color>b", "-,-")]                       // a stray closing tag is dropped
    public void Colour_tags_colour_their_glyphs(string text, string expected)
    {
        var layout = FixedFonts.Layout(text);

        Assert.Equal(expected, string.Join(',', layout.Glyphs.Select(g => g.Color?.ToHex() ?? "-")));
    }

    /// <summary>
    /// A percentage is taken of the label's size, 10, so 200% gives 20; a bare number, quoted or
    /// not, is the size itself.
    /// </summary>
    [Theory]
    [InlineData("<size=200%>a</size>b", new[] { 20f, 10f })]
    [InlineData("<size=30>a</size>b", new[] { 30f, 10f })]
    [InlineData("<size=\"15\">a</size>b", new[] { 15f, 10f })]
    public void Size_tags_scale_or_set_the_size(string text, float[] sizes)
    {
        var layout = FixedFonts.Layout(text);

        Assert.Equal(sizes, layout.Glyphs.Select(g => g.Size));
        Assert.Equal(sizes.Max(), layout.Lines[0].Height);   // the line is as tall as its largest glyph
    }

    [Fact]
    public void Bold_switches_to_the_bold_face()
    {
        var layout = FixedFonts.Layout("<b>a</b>b");

        Assert.Equal(["fixed-bold", "fixed"], layout.Glyphs.Select(g => g.Font));
    }

    [Fact]
    public void Superscript_is_smaller_and_raised()
    {
        var layout = FixedFonts.Layout("x<sup>2</sup>");
        var (x, two) = (layout.Glyphs[0], layout.Glyphs[1]);

        Assert.Equal(6f, two.Size, 3);
        // Y grows downwards, so raised by 4 units means a smaller baseline. The digit starts 6
        // units after x, the full width of a glyph at size 10.
        Assert.Equal(x.Baseline - 4f, two.Baseline, 3);
        Assert.Equal(x.X + 6f, two.X, 3);
    }

    [Fact]
    public void Italic_and_strikethrough_mark_their_glyphs_and_nest()
    {
        var layout = FixedFonts.Layout("a<i>b<s>c</i>d</s>e</s>");

        // The tags overlap instead of nesting: </i> comes while <s> is still open and must end
        // only the italic, which leaves d struck through.
        Assert.Equal("-,i,is,s,-", string.Join(',', layout.Glyphs.Select(g => (g.Italic ? "i" : string.Empty) + (g.Strikethrough ? "s" : string.Empty) is { Length: > 0 } m ? m : "-")));
    }

    [Theory]
    [InlineData("$<space=3>4", 10f, 3f)]
    [InlineData("$<space=3px>4", 10f, 3f)]
    [InlineData("$<space=3>4", 20f, 3f)]                     // in units, as an absolute size: not the label's size
    public void A_space_tag_moves_the_pen_and_draws_nothing(string text, float size, float space)
    {
        var layout = FixedFonts.Layout(text, size);
        // The space takes a place in the glyph list as a blank glyph, so "4" is at index 2.
        var (dollar, spacer, four) = (layout.Glyphs[0], layout.Glyphs[1], layout.Glyphs[2]);

        Assert.True(spacer.IsBlank);
        Assert.Equal(space, spacer.Advance, 3);
        // At size 20 the dollar is 12 wide, so "4" starts 15 units on: the 3 did not double with
        // the font.
        Assert.Equal(dollar.X + (size * 0.6f) + space, four.X, 3);
        Assert.Equal("$4", Frelvik.Platform.Text.RichText.StripTags(text));
    }

    [Fact]
    public void Auto_size_scales_a_space_with_the_text()
    {
        var layout = FixedFonts.Layout("$<space=10>4", size: 10f, boxWidth: 11f, boxHeight: 10f, autoSize: true);

        // At size 10 the line is 6 + 10 + 6 = 22 wide, twice the box. At size 5 it is 3 + 5 + 3 =
        // 11 and fits, but only if the space shrinks too.
        Assert.Equal(5f, layout.FontSize, 3);
        Assert.Equal(5f, layout.Glyphs[1].Advance, 3);
    }

    [Theory]
    [InlineData("<wave>a", "<wave>a")]
    [InlineData("<space=-2>a", "<space=-2>a")]              // a negative space is text
    [InlineData("<space=wide>a", "<space=wide>a")]                        // unknown tags stay text
    [InlineData("<color=nosuch>a", "<color=nosuch>a")]        // so do tags with bad values
    [InlineData("a < b > c", "a < b > c")]
    public void Text_that_is_not_a_known_tag_is_shown(string text, string shown)
    {
        var layout = FixedFonts.Layout(text);

        Assert.Equal(shown, string.Concat(layout.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
    }

    [Fact]
    public void Tags_are_plain_text_when_rich_text_is_off()
    {
        var layout = Frelvik.Platform.Text.TextLayouter.Layout("<b>a</b>", new Frelvik.Platform.Text.TextLayoutOptions { Font = "fixed", RichText = false }, FixedFonts.Create());

        // Three characters for the opening tag, one for the letter and four for the closing tag.
        Assert.Equal(8, layout.Glyphs.Count);
    }

    [Fact]
    public void Stripping_tags_leaves_the_shown_text()
    {
        Assert.Equal("BIG WIN\nx10", Frelvik.Platform.Text.RichText.StripTags("<b>BIG</b> <color=red>WIN</color><br>x<size=60>10</size>"));
        // The tag is never closed, and still colours the text up to the end.
        Assert.Equal(Color.Red, Frelvik.Platform.Text.RichText.Parse("<color=red>a")[0].Color);
    }
}
