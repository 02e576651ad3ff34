namespace Frelvik.Platform.Text;

/// <summary>
/// The horizontal metrics of one font in font units: what text layout needs to place glyphs
/// (advance widths, kerning, ascent, descent, line gap). Read from a TrueType file by
/// <see cref="TrueTypeReader"/>, or made with fixed proportions when no font file is present.
/// Immutable and safe to share between threads.
/// </summary>
public sealed class FontMetrics
{
    private readonly Dictionary<int, int> glyphOfCodepoint;
    private readonly ushort[] advances;
    private readonly Dictionary<uint, short> kerning;

    internal FontMetrics(string name, int unitsPerEm, int ascent, int descent, int lineGap, Dictionary<int, int> glyphOfCodepoint, ushort[] advances, Dictionary<uint, short> kerning, bool isFallback)
    {
        Name = name;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        this.glyphOfCodepoint = glyphOfCodepoint;
        this.advances = advances;
        this.kerning = kerning;
        IsFallback = isFallback;
    }

    public string Name { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, font units (positive).</summary>
    public int Ascent { get; }

    /// <summary>Depth below the baseline, font units (negative, as stored).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>True for the fixed-proportion stand-in used when the font file is missing.</summary>
    public bool IsFallback { get; }

    /// <summary>Distance between baselines, in font units.</summary>
    public int LineHeight => Ascent - Descent + LineGap;

    public bool HasGlyph(int codepoint) => glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Advance width of a codepoint in font units (the missing-glyph advance when absent).</summary>
    public int Advance(int codepoint)
    {
        var glyph = glyphOfCodepoint.GetValueOrDefault(codepoint);
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    /// <summary>Kerning adjustment between two codepoints in font units (0 when the font has none).</summary>
    public int Kerning(int left, int right)
    {
        if (kerning.Count == 0 || !glyphOfCodepoint.TryGetValue(left, out var a) || !glyphOfCodepoint.TryGetValue(right, out var b))
        {
            return 0;
        }

        return kerning.GetValueOrDefault(((uint)a << 16) | (uint)b);
    }

    /// <summary>
    /// A stand-in with fixed proportions (every glyph 0.6 em wide, ascent 0.8 em, descent 0.2 em),
    /// for hosts that cannot find the font file.
    /// </summary>
    public static FontMetrics Fixed(string name)
    {
        const int Em = 1000;
        return new FontMetrics(name, Em, 800, -200, 0, [], [600], [], true);
    }
}
