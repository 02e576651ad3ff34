namespace Frelvik.Platform.Raylib;

/// <summary>The codepoints rasterised into the font atlases: Latin text plus the symbols the game shows.</summary>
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

        foreach (var rune in Symbols.EnumerateRunes())
        {
            set.Add(rune.Value);
        }

        return [.. set];
    }
}
