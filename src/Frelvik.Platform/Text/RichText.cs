using System.Globalization;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

/// <summary>
/// Parses label text with its style tags: <c>&lt;color=NAME|#hex&gt;</c> and <c>&lt;#rrggbb&gt;</c>
/// (closed by <c>&lt;/color&gt;</c> or <c>&lt;/#&gt;</c>), <c>&lt;size=PX|N%&gt;</c> … <c>&lt;/size&gt;</c>,
/// <c>&lt;b&gt;</c> … <c>&lt;/b&gt;</c>, <c>&lt;i&gt;</c> … <c>&lt;/i&gt;</c> (slanted),
/// <c>&lt;s&gt;</c> … <c>&lt;/s&gt;</c> (struck through), <c>&lt;sup&gt;</c> … <c>&lt;/sup&gt;</c>,
/// <c>&lt;space=N&gt;</c> (an empty advance of N units, the units of <c>&lt;size=PX&gt;</c>) and
/// <c>&lt;br&gt;</c>. A tag it does not know is kept as text; closing tags that were never opened
/// are ignored.
/// </summary>
public static partial class RichText
{
    /// <summary>The codepoint of a <c>&lt;space=N&gt;</c>: it draws nothing (a zero-width space) and is left out of <see cref="StripTags"/>.</summary>
    public const int SpacerCodepoint = 0x200B;

    /// <summary>The widest <c>&lt;space=N&gt;</c> taken; a larger value is kept as text.</summary>
    public const float MaxSpace = 10_000f;

    /// <summary>Splits text into styled characters; with <paramref name="parseTags"/> false every character is plain.</summary>
    public static List<StyledChar> Parse(string text, bool parseTags = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        var chars = new List<StyledChar>(text.Length);
        var colors = new Stack<Color>();
        var sizes = new Stack<(float Relative, float? Absolute)>();
        var style = new Style();
        for (var i = 0; i < text.Length; i++)
        {
            if (parseTags && text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryApply(text[(i + 1)..close], colors, sizes, ref style, chars))
                {
                    i = close;
                    continue;
                }
            }

            var codepoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? char.ConvertToUtf32(text[i], text[++i])
                : text[i];
            if (codepoint == '\r')
            {
                continue;
            }

            var size = sizes.Count > 0 ? sizes.Peek() : (1f, (float?)null);
            chars.Add(new StyledChar(codepoint, colors.Count > 0 ? colors.Peek() : null, size.Item1, size.Item2, style.Bold > 0, style.Sup > 0, style.Italic > 0, style.Strike > 0));
        }

        return chars;
    }

    /// <summary>The text with every recognised tag removed and each <c>&lt;br&gt;</c> as a newline.</summary>
    public static string StripTags(string text)
    {
        var chars = Parse(text);
        var builder = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars)
        {
            if (c.Codepoint == SpacerCodepoint)
            {
                continue;
            }

            builder.Append(char.ConvertFromUtf32(c.Codepoint));
        }

        return builder.ToString();
    }

    private static bool TryApply(string tag, Stack<Color> colors, Stack<(float, float?)> sizes, ref Style style, List<StyledChar> chars)
    {
        switch (tag.ToLowerInvariant())
        {
            case "b":
                style.Bold++;
                return true;
            case "/b":
                style.Bold = Math.Max(0, style.Bold - 1);
                return true;
            case "i":
                style.Italic++;
                return true;
            case "/i":
                style.Italic = Math.Max(0, style.Italic - 1);
                return true;
            case "s":
                style.Strike++;
                return true;
            case "/s":
                style.Strike = Math.Max(0, style.Strike - 1);
                return true;
            case "sup":
                style.Sup++;
                return true;
            case "/sup":
                style.Sup = Math.Max(0, style.Sup - 1);
                return true;
            case "br":
            case "br/":
            case "br /":
                chars.Add(new StyledChar('\n', null, 1f, null, false, false));
                return true;
            case "/color":
            case "/#":
                colors.TryPop(out _);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
        }

        if (tag.StartsWith('#') && Color.TryParseHex(tag, out var hex))
        {
            colors.Push(hex);
            return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(Unquote(tag[6..]), out var color))
        {
            colors.Push(color);
            return true;
        }

        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && TryParseSize(Unquote(tag[5..]), out var size))
        {
            sizes.Push(size);
            return true;
        }

        if (tag.StartsWith("space=", StringComparison.OrdinalIgnoreCase) && TryParseSpace(Unquote(tag[6..]), out var space))
        {
            // Struck through with its neighbours, so a line across "$<space=3>4" has no gap.
            chars.Add(new StyledChar(SpacerCodepoint, null, 1f, null, false, false, false, style.Strike > 0, space));
            return true;
        }

        return false;
    }

    private static bool TryParseSpace(string value, out float space)
    {
        var number = value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out space) && space is >= 0f and <= MaxSpace;
    }

    /// <summary>How many of each nesting tag are open.</summary>
    private struct Style
    {
        public int Bold;
        public int Sup;
        public int Italic;
        public int Strike;
    }

    private static string Unquote(string value) => value.Trim().Trim('"', '\'');

    private static bool TryParseSize(string value, out (float, float?) size)
    {
        size = (1f, null);
        var percent = value.EndsWith('%');
        var number = percent ? value[..^1] : value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || parsed <= 0f)
        {
            return false;
        }

        size = percent ? (parsed / 100f, null) : (1f, parsed);
        return true;
    }
}
