using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

public static partial class TextLayouter
{
    private const float SuperscriptScale = 0.6f;
    private const float SuperscriptRaise = 0.4f;

    /// <summary>The text's characters measured at a size and broken into lines.</summary>
    private static List<List<Item>> Lines(List<StyledChar> chars, TextLayoutOptions options, float size, FontFace face, FontFace bold)
    {
        var maxWidth = options.WordWrap && options.Box.X > 0f ? options.Box.X : float.PositiveInfinity;
        var scale = size / options.FontSize;
        var lines = new List<List<Item>> { new(chars.Count) };
        var lastSpace = -1;
        foreach (var c in chars)
        {
            var line = lines[^1];
            if (c.Codepoint == '\n')
            {
                lines.Add([]);
                lastSpace = -1;
                continue;
            }

            var item = Measure(c, options, size, scale, c.Bold ? bold : face);
            if (line.Count > 0 && line[^1].Face == item.Face && line[^1].Size == item.Size)
            {
                var previous = line[^1];
                line[^1] = previous with { Advance = previous.Advance + (previous.Face.Metrics.Kerning(previous.Codepoint, c.Codepoint) * item.Size / item.Face.Metrics.UnitsPerEm) };
            }

            if (c.Codepoint != ' ' && Width(line) + item.Advance > maxWidth && line.Exists(i => i.Codepoint != ' '))
            {
                var split = lastSpace > 0 ? lastSpace : line.Count;
                lines.Add(line.GetRange(split, line.Count - split));
                line.RemoveRange(split, line.Count - split);
                line = lines[^1];
                lastSpace = -1;
            }

            line.Add(item);
            if (c.Codepoint == ' ')
            {
                lastSpace = line.Count;
            }
        }

        return lines;
    }

    private static Item Measure(StyledChar c, TextLayoutOptions options, float size, float scale, FontFace face)
    {
        var charSize = c.AbsoluteSize is { } absolute ? absolute * scale : size * c.Size;
        var raise = 0f;
        if (c.Superscript)
        {
            raise = charSize * SuperscriptRaise;
            charSize *= SuperscriptScale;
        }

        var metrics = face.Metrics;
        var advance = (metrics.Advance(c.Codepoint) * charSize / metrics.UnitsPerEm) + (options.CharacterSpacing * charSize);
        return new Item(c.Codepoint, charSize, advance, raise, face, c.Color, c.Superscript ? charSize / SuperscriptScale : charSize);
    }

    /// <summary>Width of a line without its trailing spaces.</summary>
    private static float Width(List<Item> line)
    {
        var end = line.Count;
        while (end > 0 && line[end - 1].Codepoint == ' ')
        {
            end--;
        }

        var width = 0f;
        for (var i = 0; i < end; i++)
        {
            width += line[i].Advance;
        }

        return width;
    }

    private readonly record struct Item(int Codepoint, float Size, float Advance, float Raise, FontFace Face, Color? Color, float LineSize);
}
