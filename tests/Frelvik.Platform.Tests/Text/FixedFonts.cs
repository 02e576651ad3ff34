using Frelvik.Platform.Text;

namespace Frelvik.Platform.Tests.Text;

/// <summary>
/// A font library whose files are missing, so layout runs on the fixed stand-in metrics: every
/// glyph 0.6 em wide, ascent 0.8 em, descent 0.2 em, line height 1 em. Numbers come out exact.
/// </summary>
internal static class FixedFonts
{
    public static FontLibrary Create()
    {
        var fonts = new FontLibrary();
        fonts.Register("fixed", "/nonexistent/fixed.ttf", "fixed-bold");
        fonts.Register("fixed-bold", "/nonexistent/fixed-bold.ttf");
        return fonts;
    }

    public static TextLayout Layout(string text, float size = 10f, float boxWidth = 0f, float boxHeight = 0f, bool autoSize = false, Frelvik.Platform.Rendering.TextAlignment alignment = Frelvik.Platform.Rendering.TextAlignment.Center) =>
        TextLayouter.Layout(text, new TextLayoutOptions
        {
            Font = "fixed",
            FontSize = size,
            Box = new System.Numerics.Vector2(boxWidth, boxHeight),
            AutoSize = autoSize,
            MinFontSize = 1f,
            Alignment = alignment,
        }, Create());
}
