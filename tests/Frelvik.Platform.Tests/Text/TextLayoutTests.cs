using System.Drawing;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// In the first case "aaa bbb" is 7 × 6 = 42 wide and fits in 45. The space after it stays
    /// among the first line's glyphs, but its width is not counted.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 45f, new[] { "aaa bbb ", "ccc" }, new[] { 42f, 18f })]   // breaks at the last space that fits; the space does not count
    [InlineData("abcdefghij", 30f, new[] { "abcde", "fghij" }, new[] { 30f, 30f })]      // a word longer than the line breaks where it overflows
    [InlineData("a\nb<br>c", 0f, new[] { "a", "b", "c" }, new[] { 6f, 6f, 6f })]        // forced breaks without a box
    [InlineData("aaa bbb", 0f, new[] { "aaa bbb" }, new[] { 42f })]                    // no box, no wrapping
    public void Lines_wrap_inside_the_box(string text, float boxWidth, string[] lines, float[] widths)
    {
        var layout = FixedFonts.Layout(text, boxWidth: boxWidth);

        // A line holds no text of its own, only a start and a count into the layout's glyph list.
        Assert.Equal(lines, layout.Lines.Select(l => string.Concat(layout.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount).Select(g => char.ConvertFromUtf32(g.Codepoint)))));
        Assert.Equal(widths, layout.Lines.Select(l => MathF.Round(l.Width, 3)));
        Assert.Equal(widths[0], layout.FirstLineWidth, 3);
    }

    /// <summary>
    /// The block is 4 × 6 = 24 wide. A box of 100 runs from -50 to 50, so right alignment starts at
    /// 50 - 24 = 26. Without a box the origin is the anchor, and right alignment starts at -24.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 0f, 0f)]
    [InlineData(TextAlignment.Center, 0f, -12f)]
    [InlineData(TextAlignment.Right, 0f, -24f)]
    [InlineData(TextAlignment.Left, 100f, -50f)]
    [InlineData(TextAlignment.Center, 100f, -12f)]
    [InlineData(TextAlignment.Right, 100f, 26f)]
    public void Alignment_places_the_measured_block(TextAlignment alignment, float boxWidth, float left)
    {
        var layout = FixedFonts.Layout("abcd", boxWidth: boxWidth, boxHeight: boxWidth / 2f, alignment: alignment);

        Assert.Equal(new RectangleF(left, -5f, 24f, 10f), layout.Bounds);
        Assert.Equal(left, layout.Glyphs[0].X, 3);
        Assert.Equal(3f, layout.Glyphs[0].Baseline, 3);   // top −5 plus the 0.8 em ascent
    }

    [Fact]
    public void Several_lines_are_centred_vertically_and_measured_together()
    {
        var layout = FixedFonts.Layout("ab\ncdef", alignment: TextAlignment.Left);

        // Two lines of 10 make a block of 20, centred on the origin, so the second line starts at
        // 0.
        Assert.Equal(new RectangleF(0f, -10f, 24f, 20f), layout.Bounds);
        Assert.Equal([-10f, 0f], layout.Lines.Select(l => l.Top));
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        // At 5.5 the text is one 29.7-wide line; at 6 it would wrap into two lines 12 high.
        var layout = FixedFonts.Layout("aaaa bbbb", size: 10f, boxWidth: 30f, boxHeight: 10f, autoSize: true);

        // Sizes are tried in steps and not solved for exactly: 5.55 would fit as well, at 29.97
        // wide, yet 5.5 is expected.
        Assert.Equal(5.5f, layout.FontSize);
        Assert.True(layout.Fits);
        Assert.Single(layout.Lines);
    }

    [Fact]
    public void Auto_size_stops_at_the_minimum_and_reports_the_overflow()
    {
        var layout = FixedFonts.Layout("far too much text for this", size: 10f, boxWidth: 10f, boxHeight: 1.5f, autoSize: true);

        // At size 1 the 26 characters need 15.6 units and the box has 10, so they take at least
        // two lines, 2 high against 1.5. The minimum is kept and Fits turns false.
        Assert.Equal(1f, layout.FontSize);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void Text_that_fits_keeps_its_size_under_auto_size()
    {
        // Automatic sizing only shrinks: there is room for far larger text, but the size stays at
        // 10.
        Assert.Equal(10f, FixedFonts.Layout("ab", size: 10f, boxWidth: 100f, boxHeight: 50f, autoSize: true).FontSize);
    }

    [Theory]
    [InlineData("aaaa bbbb", 30f, 10f)]                     // shrinks until the words share a line
    [InlineData("aaa bbb ccc ddd eee", 40f, 30f)]           // shrinks into wrapped lines
    [InlineData("far too much text for this", 10f, 1.5f)]   // overflows even at the minimum
    [InlineData("ab", 100f, 50f)]                           // fits at its own size
    public void An_auto_sized_layout_is_the_plain_layout_at_the_size_it_chose(string text, float boxWidth, float boxHeight)
    {
        var fitted = FixedFonts.Layout(text, size: 10f, boxWidth: boxWidth, boxHeight: boxHeight, autoSize: true);
        // Laying the text out afresh at the chosen size shows that nothing from the sizes tried
        // before remains in glyphs, lines or bounds.
        var plain = FixedFonts.Layout(text, size: fitted.FontSize, boxWidth: boxWidth, boxHeight: boxHeight);

        Assert.Equal(plain.Glyphs, fitted.Glyphs);
        Assert.Equal(plain.Lines, fitted.Lines);
        Assert.Equal(plain.Bounds, fitted.Bounds);
        Assert.Equal(plain.Fits, fitted.Fits);
    }

    [Fact]
    public void The_sizes_an_auto_sized_layout_tries_cost_little_more_than_one_plain_layout()
    {
        // A counter's text changes every frame; at 10 it needs a smaller size, found in about five tries.
        string[] texts = ["1,002,706", "1,002,707", "1,002,708"];
        var fonts = FixedFonts.Create();
        var fitted = new TextLayoutOptions { Font = "fixed", FontSize = 10f, Box = new System.Numerics.Vector2(40f, 10f), AutoSize = true, MinFontSize = 1f };
        var plain = new TextLayoutOptions { Font = "fixed", FontSize = 4f, Box = new System.Numerics.Vector2(40f, 10f) };
        // Makes sure the comparison means something: at size 10 the nine characters are 54 wide in
        // a box of 40. If they fitted at once, no other size would be tried.
        Assert.True(TextLayouter.Layout(texts[0], fitted, fonts).FontSize < 10f);

        var triedBytes = Allocations.Fewest(() => LayOut(texts, fitted, fonts));
        var plainBytes = Allocations.Fewest(() => LayOut(texts, plain, fonts));

        // Building a full layout for each size tried would cost several times the plain one, far
        // beyond this limit.
        Assert.True(triedBytes < plainBytes * 1.5, $"auto-size {triedBytes} bytes against {plainBytes} for one size");
    }

    private static void LayOut(string[] texts, TextLayoutOptions options, FontLibrary fonts)
    {
        // The three texts take turns, so no layout repeats the text just before it, and
        // remembering only the last text would not lower the count.
        for (var i = 0; i < 30; i++)
        {
            TextLayouter.Layout(texts[i % texts.Length], options, fonts);
        }
    }

    [Fact]
    public void Kerning_from_the_font_tightens_pairs()
    {
        var fonts = new FontLibrary();
        var metrics = fonts.Get(FontLibrary.DefaultFont).Metrics;
        // The fixed metrics would say nothing about the font's own kerning, so a missing font
        // stops the test here.
        Assert.False(metrics.IsFallback, "DejaVu Sans is missing: install fonts-dejavu-core");

        var options = new TextLayoutOptions { FontSize = 100f };
        var pair = TextLayouter.Layout("AV", options, fonts).Width;
        // Letters laid out alone have no neighbour, so this sum is the width without kerning.
        var apart = TextLayouter.Layout("A", options, fonts).Width + TextLayouter.Layout("V", options, fonts).Width;

        Assert.True(metrics.Kerning('A', 'V') < 0);
        Assert.True(pair < apart);
    }
}
