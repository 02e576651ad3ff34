namespace Frelvik.Platform.Text;

/// <summary>
/// Display order of one line of mixed-direction text: a reduced form of the Unicode bidirectional
/// algorithm without explicit embeddings. Hebrew and Arabic letters are right-to-left, other
/// letters left-to-right; digits (with a separator between two of them, and a currency or percent
/// sign next to them) keep left-to-right order inside right-to-left text; spaces and punctuation
/// take the direction of the text on both sides when it agrees, else the paragraph's. Characters
/// shown right-to-left that have a mirror image (brackets) are drawn mirrored.
/// </summary>
public static class Bidi
{
    private enum Kind
    {
        L,
        R,
        Number,
        Separator,
        Terminator,
        Neutral,
    }

    /// <summary>True for a codepoint of a right-to-left script (Hebrew, Arabic and their presentation forms).</summary>
    public static bool IsRightToLeft(int codepoint) =>
        codepoint is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF)
        && !IsDigit(codepoint);

    /// <summary>True when any codepoint is of a right-to-left script.</summary>
    public static bool HasRightToLeft(IEnumerable<int> codepoints) => codepoints.Any(IsRightToLeft);

    /// <summary>
    /// The embedding level of each codepoint (even: left-to-right, odd: right-to-left) in a
    /// paragraph of the given direction.
    /// </summary>
    public static int[] Levels(IReadOnlyList<int> codepoints, bool rightToLeft)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        var n = codepoints.Count;
        var kinds = new Kind[n];
        for (var i = 0; i < n; i++)
        {
            kinds[i] = Classify(codepoints[i]);
        }

        // A separator between two digits, and a terminator next to digits, belong to the number.
        for (var i = 1; i < n - 1; i++)
        {
            if (kinds[i] == Kind.Separator && kinds[i - 1] == Kind.Number && kinds[i + 1] == Kind.Number)
            {
                kinds[i] = Kind.Number;
            }
        }

        for (var i = 0; i < n; i++)
        {
            if (kinds[i] == Kind.Terminator && ((i > 0 && kinds[i - 1] == Kind.Number) || NextNonTerminatorIsNumber(kinds, i)))
            {
                kinds[i] = Kind.Number;
            }
        }

        var paragraph = rightToLeft ? Kind.R : Kind.L;

        // Digits after left-to-right text (or at the start of a left-to-right paragraph) are plain left-to-right text.
        var lastStrong = paragraph;
        for (var i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.L or Kind.R)
            {
                lastStrong = kinds[i];
            }
            else if (kinds[i] == Kind.Number && lastStrong == Kind.L)
            {
                kinds[i] = Kind.L;
            }
        }

        // Neutrals: the direction on both sides when it agrees (numbers count as right-to-left), else the paragraph's.
        for (var i = 0; i < n;)
        {
            if (kinds[i] is not (Kind.Separator or Kind.Terminator or Kind.Neutral))
            {
                i++;
                continue;
            }

            var end = i;
            while (end < n && kinds[end] is Kind.Separator or Kind.Terminator or Kind.Neutral)
            {
                end++;
            }

            var before = i == 0 ? paragraph : Strong(kinds[i - 1]);
            var after = end == n ? paragraph : Strong(kinds[end]);
            var resolved = before == after ? before : paragraph;
            for (var k = i; k < end; k++)
            {
                kinds[k] = resolved;
            }

            i = end;
        }

        var levels = new int[n];
        var baseLevel = rightToLeft ? 1 : 0;
        for (var i = 0; i < n; i++)
        {
            levels[i] = kinds[i] switch
            {
                Kind.R => 1,
                Kind.Number => 2,
                _ => baseLevel == 0 ? 0 : 2,
            };
        }

        return levels;
    }

    /// <summary>The indexes of the codepoints from left to right on screen.</summary>
    public static int[] VisualOrder(IReadOnlyList<int> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var order = Enumerable.Range(0, levels.Count).ToArray();
        if (levels.Count == 0)
        {
            return order;
        }

        var highest = levels.Max();
        var lowestOdd = levels.Where(l => l % 2 == 1).DefaultIfEmpty(highest + 1).Min();
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }

                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                {
                    end++;
                }

                Array.Reverse(order, i, end - i);
                i = end;
            }
        }

        return order;
    }

    /// <summary>The mirror image of a bracket-like codepoint, else the codepoint itself.</summary>
    public static int Mirror(int codepoint) => codepoint switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => codepoint,
    };

    private static bool NextNonTerminatorIsNumber(Kind[] kinds, int i)
    {
        var k = i;
        while (k < kinds.Length && kinds[k] == Kind.Terminator)
        {
            k++;
        }

        return k < kinds.Length && kinds[k] == Kind.Number;
    }

    private static Kind Strong(Kind kind) => kind == Kind.Number ? Kind.R : kind;

    private static bool IsDigit(int codepoint) => codepoint is (>= '0' and <= '9') or (>= 0x0660 and <= 0x0669) or (>= 0x06F0 and <= 0x06F9);

    private static Kind Classify(int codepoint)
    {
        if (IsDigit(codepoint))
        {
            return Kind.Number;
        }

        if (IsRightToLeft(codepoint))
        {
            // Arabic punctuation (comma, semicolon, question mark) is neutral like its Latin counterpart.
            return codepoint is 0x060C or 0x061B or 0x061F or 0x066A or 0x066B or 0x066C ? Kind.Neutral : Kind.R;
        }

        if (codepoint is ',' or '.' or ':' or '/' or 0xA0)
        {
            return Kind.Separator;
        }

        if (codepoint is '$' or '%' or '#' or '+' or '-' or 0xB0 or 0xA2 or 0xA3 or 0xA5 or 0x20AC)
        {
            return Kind.Terminator;
        }

        return System.Text.Rune.IsValid(codepoint) && System.Text.Rune.IsLetter(new System.Text.Rune(codepoint))
            ? Kind.L
            : Kind.Neutral;
    }
}
