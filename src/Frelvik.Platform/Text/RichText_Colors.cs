/*
 * Resolves the value of a color tag, as hex after '#' or else by name, and a false result makes
 * TryApply leave the tag in the text.
 */
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

public static partial class RichText
{
    /// <summary>
    /// TryApply lowercases the tag only for its switch, so this comparer is what lets "Red" match.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["orange"] = Color.FromBytes(255, 128, 0),
        ["purple"] = Color.FromBytes(160, 32, 240),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
    };

    /// <summary>A colour name (white, red, orange, …) or a hex value with '#'.</summary>
    public static bool TryParseColor(string value, out Color color)
    {
        // Nothing is trimmed here; TryApply unquotes the value first.
        if (value.StartsWith('#'))
        {
            return Color.TryParseHex(value, out color);
        }

        return NamedColors.TryGetValue(value, out color);
    }
}
