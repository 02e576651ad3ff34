namespace Frelvik.Platform.Raylib;

/// <summary>
/// The codepoints rasterised into the font atlases: Latin text, Hebrew, Arabic with its joined
/// forms, the symbols the game shows, and what the font library was asked to add.
/// </summary>
internal static class GlyphSet
{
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
}
