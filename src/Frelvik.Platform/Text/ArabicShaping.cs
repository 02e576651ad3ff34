namespace Frelvik.Platform.Text;

/// <summary>
/// Joins Arabic letters: each letter takes its isolated, final, initial or medial presentation
/// form by whether its neighbours join it (vowel marks are passed over), and lam before alef
/// becomes the required lam-alef ligature. Works on logical order, before lines are reordered.
/// </summary>
public static class ArabicShaping
{
    private const int Lam = 0x0644;

    // Letter → (first presentation form (isolated), number of forms: 1 none, 2 isolated/final, 4 also initial/medial).
    private static readonly Dictionary<int, (int First, int Forms)> Letters = new()
    {
        [0x0621] = (0xFE80, 1), [0x0622] = (0xFE81, 2), [0x0623] = (0xFE83, 2), [0x0624] = (0xFE85, 2),
        [0x0625] = (0xFE87, 2), [0x0626] = (0xFE89, 4), [0x0627] = (0xFE8D, 2), [0x0628] = (0xFE8F, 4),
        [0x0629] = (0xFE93, 2), [0x062A] = (0xFE95, 4), [0x062B] = (0xFE99, 4), [0x062C] = (0xFE9D, 4),
        [0x062D] = (0xFEA1, 4), [0x062E] = (0xFEA5, 4), [0x062F] = (0xFEA9, 2), [0x0630] = (0xFEAB, 2),
        [0x0631] = (0xFEAD, 2), [0x0632] = (0xFEAF, 2), [0x0633] = (0xFEB1, 4), [0x0634] = (0xFEB5, 4),
        [0x0635] = (0xFEB9, 4), [0x0636] = (0xFEBD, 4), [0x0637] = (0xFEC1, 4), [0x0638] = (0xFEC5, 4),
        [0x0639] = (0xFEC9, 4), [0x063A] = (0xFECD, 4), [0x0641] = (0xFED1, 4), [0x0642] = (0xFED5, 4),
        [0x0643] = (0xFED9, 4), [0x0644] = (0xFEDD, 4), [0x0645] = (0xFEE1, 4), [0x0646] = (0xFEE5, 4),
        [0x0647] = (0xFEE9, 4), [0x0648] = (0xFEED, 2), [0x0649] = (0xFEEF, 2), [0x064A] = (0xFEF1, 4),
    };

    // Alef after lam → isolated lam-alef ligature (its final form follows it).
    private static readonly Dictionary<int, int> LamAlef = new()
    {
        [0x0622] = 0xFEF5, [0x0623] = 0xFEF7, [0x0625] = 0xFEF9, [0x0627] = 0xFEFB,
    };

    /// <summary>True when the text holds a letter this shaper changes.</summary>
    public static bool NeedsShaping(IEnumerable<StyledChar> chars) => chars.Any(c => Letters.ContainsKey(c.Codepoint));

    /// <summary>The characters with every Arabic letter in its joined form (lam-alef pairs become one character).</summary>
    public static List<StyledChar> Shape(List<StyledChar> chars)
    {
        ArgumentNullException.ThrowIfNull(chars);
        if (!NeedsShaping(chars))
        {
            return chars;
        }

        var shaped = new List<StyledChar>(chars.Count);
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (!Letters.TryGetValue(c.Codepoint, out var letter))
            {
                shaped.Add(c);
                continue;
            }

            var joinsBefore = JoinsForward(Previous(chars, i));
            var nextIndex = Next(chars, i);
            if (c.Codepoint == Lam && nextIndex >= 0 && LamAlef.TryGetValue(chars[nextIndex].Codepoint, out var ligature))
            {
                shaped.Add(c with { Codepoint = ligature + (joinsBefore ? 1 : 0) });
                for (var k = i + 1; k < nextIndex; k++)
                {
                    shaped.Add(chars[k]);
                }

                i = nextIndex;
                continue;
            }

            var joinsAfter = letter.Forms == 4 && nextIndex >= 0 && Letters.ContainsKey(chars[nextIndex].Codepoint) && Letters[chars[nextIndex].Codepoint].Forms > 1
                || (letter.Forms == 4 && nextIndex >= 0 && chars[nextIndex].Codepoint == 0x0640);
            joinsBefore &= letter.Forms > 1;
            var form = (joinsBefore, joinsAfter) switch
            {
                (true, true) => 3,
                (false, true) => 2,
                (true, false) => 1,
                _ => 0,
            };
            shaped.Add(c with { Codepoint = letter.First + form });
        }

        return shaped;
    }

    private static bool IsTransparent(int codepoint) => codepoint is (>= 0x064B and <= 0x065F) or 0x0670;

    private static int Previous(List<StyledChar> chars, int i)
    {
        var k = i - 1;
        while (k >= 0 && IsTransparent(chars[k].Codepoint))
        {
            k--;
        }

        return k < 0 ? -1 : chars[k].Codepoint;
    }

    private static int Next(List<StyledChar> chars, int i)
    {
        var k = i + 1;
        while (k < chars.Count && IsTransparent(chars[k].Codepoint))
        {
            k++;
        }

        return k < chars.Count ? k : -1;
    }

    /// <summary>True when a letter connects to the one after it (dual-joining letters and the tatweel).</summary>
    private static bool JoinsForward(int codepoint) => codepoint == 0x0640 || (Letters.TryGetValue(codepoint, out var l) && l.Forms == 4);
}
