using System.Globalization;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

/// <summary>
/// Parses label text with its style tags: <c>&lt;color=NAME|#hex&gt;</c> and <c>&lt;#rrggbb&gt;</c>
/// (closed by <c>&lt;/color&gt;</c> or <c>&lt;/#&gt;</c>), <c>&lt;size=PX|N%&gt;</c> … <c>&lt;/size&gt;</c>,
/// <c>&lt;b&gt;</c> … <c>&lt;/b&gt;</c>, <c>&lt;sup&gt;</c> … <c>&lt;/sup&gt;</c> and <c>&lt;br&gt;</c>.
/// A tag it does not know is kept as text; closing tags that were never opened are ignored.
/// </summary>
public static partial class RichText
{
    /// <summary>Splits text into styled characters; with <paramref name="parseTags"/> false every character is plain.</summary>
    public static List<StyledChar> Parse(string text, bool parseTags = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        var chars = new List<StyledChar>(text.Length);
        var colors = new Stack<Color>();
        var sizes = new Stack<(float Relative, float? Absolute)>();
        var bold = 0;
        var sup = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (parseTags && text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryApply(text[(i + 1)..close], colors, sizes, ref bold, ref sup, chars))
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
            chars.Add(new StyledChar(codepoint, colors.Count > 0 ? colors.Peek() : null, size.Item1, size.Item2, bold > 0, sup > 0));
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
            builder.Append(char.ConvertFromUtf32(c.Codepoint));
        }

        return builder.ToString();
    }

    private static bool TryApply(string tag, Stack<Color> colors, Stack<(float, float?)> sizes, ref int bold, ref int sup, List<StyledChar> chars)
    {
        switch (tag.ToLowerInvariant())
        {
            case "b":
                bold++;
                return true;
            case "/b":
                bold = Math.Max(0, bold - 1);
                return true;
            case "sup":
                sup++;
                return true;
            case "/sup":
                sup = Math.Max(0, sup - 1);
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

        return false;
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
