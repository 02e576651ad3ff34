namespace Frelvik.Platform.Raylib;

/// <summary>
/// The codepoints rasterised into the font atlases: Latin text, Hebrew, Arabic with its joined
/// forms, the symbols the game shows, and what the font library was asked to add. The atlas of a
/// face is made in pages by script (<see cref="PageOf"/>): the first, made when the face is first
/// used, holds Basic Latin, Latin-1, the symbols and the added characters; Latin Extended-A,
/// Hebrew and Arabic each have a page made the first time a text shows one of their glyphs.
/// </summary>
internal static class GlyphSet
{
    /// <summary>The pages of a face's atlas: the first and one for each script made on need.</summary>
    public const int PageCount = 4;

    /// <summary>The page with Latin Extended-A.</summary>
    public const int LatinExtendedPage = 1;

    /// <summary>The page with Hebrew.</summary>
    public const int HebrewPage = 2;

    /// <summary>The page with Arabic and its presentation forms.</summary>
    public const int ArabicPage = 3;

    private const string Symbols = "★☆♥♦♣♠♡♢♧♤€£¥¢©®™•·…–—‘’“”«»×÷±°✓✔✗✘→←↑↓▶◀▲▼●○◆◇■□♪♫⚡✦✧❤";

    public static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            set.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            set.Add(c);
        }

        foreach (var (first, last) in new[] { (0x0590, 0x05FF), (0x0600, 0x0670), (0xFE70, 0xFEFC) })
        {
            for (var c = first; c <= last; c++)
            {
                set.Add(c);
            }
        }

        foreach (var rune in Symbols.EnumerateRunes())
        {
            set.Add(rune.Value);
        }

        set.UnionWith(Text.FontLibrary.Shared.ExtraGlyphs());

        return [.. set];
    }

    /// <summary>The page of the atlas that holds <paramref name="codepoint"/> (0 for any codepoint outside the three scripts).</summary>
    public static int PageOf(int codepoint) => codepoint switch
    {
        >= 0x0100 and <= 0x017F => LatinExtendedPage,
        >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F => HebrewPage,
        >= 0x0600 and <= 0x06FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => ArabicPage,
        _ => 0,
    };
}
