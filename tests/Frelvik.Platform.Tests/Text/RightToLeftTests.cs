using System.Numerics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Tests.Text;

/// <summary>Right-to-left script shows in display order, Arabic letters join, a right-to-left paragraph mirrors its alignment.</summary>
public sealed class RightToLeftTests
{
    [Theory]
    [InlineData("abc def", false, "abc def")]                          // no right-to-left text: unchanged
    [InlineData("שלום", false, "םולש")]                                // a Hebrew word reads from the right
    [InlineData("abc שלום עולם def", false, "abc םלוע םולש def")]    // the Hebrew run turns as a whole, the space inside it too
    [InlineData("שלום abc", true, "abc םולש")]                       // Latin inside a right-to-left paragraph keeps its order, at the left
    [InlineData("שלום abc", false, "םולש abc")]                      // the same text in a left-to-right paragraph
    [InlineData("עלות 1,250,000 זהב", false, "בהז 1,250,000 תולע")]  // a number inside Hebrew keeps its digits' order
    [InlineData("רמה 12!", true, "!12 המר")]                         // the closing mark of a right-to-left paragraph goes to its left end
    [InlineData("(שלום)", true, "(םולש)")]                           // brackets are mirrored in right-to-left text
    [InlineData("a (b) c", true, "a (b) c")]                          // a wholly Latin text stays as it is in a right-to-left paragraph
    public void Lines_show_in_display_order(string text, bool rightToLeft, string shown)
    {
        Assert.Equal(shown, Shown(Layout(text, rightToLeft)));
    }

    [Theory]
    [InlineData("بب", new[] { 0xFE90, 0xFE91 })]                 // initial then final, shown right to left
    [InlineData("ببب", new[] { 0xFE90, 0xFE92, 0xFE91 })]        // a middle letter takes its medial form
    [InlineData("دب", new[] { 0xFE8F, 0xFEA9 })]                 // dal never joins the letter after it: both stand alone
    [InlineData("بد", new[] { 0xFEAA, 0xFE91 })]                 // … but joins the one before it
    [InlineData("لا", new[] { 0xFEFB })]                          // lam and alef become one ligature
    [InlineData("بلا", new[] { 0xFEFC, 0xFE91 })]                // the ligature joined to the letter before it
    [InlineData("بَب", new[] { 0xFE90, 0x064E, 0xFE91 })]        // a vowel mark between two letters does not break the join
    public void Arabic_letters_take_their_joined_forms(string text, int[] shown)
    {
        var layout = Layout(text, true);

        Assert.Equal(shown, layout.Glyphs.OrderBy(g => g.X).Select(g => g.Codepoint));
    }

    [Theory]
    [InlineData(TextAlignment.Left, false, -50f)]
    [InlineData(TextAlignment.Left, true, 26f)]     // the start of a right-to-left line is the box's right edge
    [InlineData(TextAlignment.Right, true, -50f)]
    [InlineData(TextAlignment.Center, true, -12f)]
    public void A_right_to_left_paragraph_mirrors_its_alignment(TextAlignment alignment, bool rightToLeft, float left)
    {
        var layout = Layout("abcd", rightToLeft, alignment, new Vector2(100f, 50f));

        Assert.Equal(left, layout.Bounds.Left, 3);
    }

    [Fact]
    public void Wrapped_lines_break_in_reading_order_and_turn_each_on_its_own()
    {
        // Seven glyphs of 6 units fit a 45-unit line: the first words read go on the first line.
        var layout = Layout("אבג דהו זחט", true, TextAlignment.Center, new Vector2(45f, 0f));

        Assert.Equal(["והד גבא", "טחז"], layout.Lines.Select(l => Shown(layout, l)));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 45f));
    }

    [Fact]
    public void A_label_lays_out_right_to_left_only_when_asked()
    {
        var label = new TextLabel { Text = "שלום abc", Font = "fixed" };
        var before = Shown(label.Layout);

        label.RightToLeft = true;

        Assert.Equal(("םולש abc", "abc םולש"), (before, Shown(label.Layout)));
    }

    private static TextLayout Layout(string text, bool rightToLeft, TextAlignment alignment = TextAlignment.Center, Vector2 box = default) =>
        TextLayouter.Layout(text, new TextLayoutOptions { Font = "fixed", FontSize = 10f, RightToLeft = rightToLeft, Alignment = alignment, Box = box }, FixedFonts.Create());

    private static string Shown(TextLayout layout) => string.Concat(layout.Glyphs.OrderBy(g => g.X).Select(g => char.ConvertFromUtf32(g.Codepoint)));

    private static string Shown(TextLayout layout, TextLine line) =>
        string.Concat(layout.Glyphs.Skip(line.FirstGlyph).Take(line.GlyphCount).OrderBy(g => g.X).Select(g => char.ConvertFromUtf32(g.Codepoint))).TrimEnd();
}
