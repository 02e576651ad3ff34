/*
 * Checks how fonts are found and read: real DejaVu metrics, fixed metrics for a missing file, the
 * default font for an unknown name, and an exception for bytes that are no font. The DejaVu test
 * needs those fonts installed on the machine.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Tests.Text;

public sealed class FontTests
{
    [Fact]
    public void DejaVu_metrics_are_read_from_the_font_file()
    {
        var regular = new FontLibrary().Get(FontLibrary.DefaultFont).Metrics;
        var bold = new FontLibrary().Get(FontLibrary.BoldFont).Metrics;
        // Checked first, so a machine without the font gets this hint instead of a puzzling
        // mismatch in the numbers below.
        Assert.False(regular.IsFallback, "DejaVu Sans is missing: install fonts-dejavu-core");

        Assert.Equal((2048, 1901, -483, 0), (regular.UnitsPerEm, regular.Ascent, regular.Descent, regular.LineGap));
        Assert.All("★♥♦♣♠€7BAR", c => Assert.True(regular.HasGlyph(c), $"no glyph for {c}"));
        Assert.True(regular.Advance('i') < regular.Advance('W'));
        Assert.True(bold.Advance('a') > regular.Advance('a'));
    }

    [Fact]
    public void A_missing_font_falls_back_to_fixed_metrics_with_one_warning()
    {
        var log = new EngineLog();
        var warnings = new List<string>();
        log.LineLogged += e => warnings.Add(e.Text);
        var fonts = new FontLibrary();
        fonts.Register("gone", "/nonexistent/gone.ttf");

        var face = fonts.Get("gone", log);
        // The second request must stay silent, which the single warning below proves.
        fonts.Get("gone", log);

        Assert.True(face.Metrics.IsFallback);
        Assert.Null(face.Path);
        Assert.Contains("gone", Assert.Single(warnings), StringComparison.Ordinal);
        Assert.Equal(600, face.Metrics.Advance('x'));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void Data_that_is_not_a_font_is_refused(int length)
    {
        // Twelve bytes are as long as a TrueType header, so that case gets past a bare length
        // check and must fail on its content.
        Assert.Throws<InvalidDataException>(() => TrueTypeReader.Parse("junk", new byte[length]));
    }

    [Fact]
    public void Unknown_font_names_use_the_default_font()
    {
        var fonts = new FontLibrary();

        Assert.Same(fonts.Get(FontLibrary.DefaultFont), fonts.Get("no such font"));
    }
}
