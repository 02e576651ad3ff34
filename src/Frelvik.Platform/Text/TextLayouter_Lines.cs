using System.Runtime.InteropServices;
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
        var lines = NewLines();
        lines.Add(NewLine(chars.Count));
        var lastSpace = -1;
        foreach (var c in chars)
        {
            var line = lines[^1];
            if (c.Codepoint == '\n')
            {
                lines.Add(NewLine(0));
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
                var next = NewLine(line.Count - split);
                next.AddRange(CollectionsMarshal.AsSpan(line)[split..]);
                lines.Add(next);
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
        if (c.Codepoint == RichText.SpacerCodepoint)
        {
            // An empty advance in the units of an absolute size, scaled with the text; it is as tall as a plain character.
            return new Item(c.Codepoint, charSize, c.Space * scale, 0f, face, null, charSize, false, c.Strikethrough);
        }

        var advance = (metrics.Advance(c.Codepoint) * charSize / metrics.UnitsPerEm) + (options.CharacterSpacing * charSize);
        return new Item(c.Codepoint, charSize, advance, raise, face, c.Color, c.Superscript ? charSize / SuperscriptScale : charSize, c.Italic, c.Strikethrough);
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

    // A layout's lines are scratch: placed glyphs copy what they need, so the lists go back to a
    // pool of the thread and the next layout fills them again. A label whose text changes every
    // frame (a jackpot counting up) lays out several sizes each time under auto-size. Only short
    // lines are kept, and a few of them, so a long paragraph laid out once is not held.
    private const int SpareLineCapacity = 256;
    private const int SpareLineCount = 32;
    private const int SpareSetCount = 8;

    [ThreadStatic]
    private static Stack<List<Item>>? spareLines;

    [ThreadStatic]
    private static Stack<List<List<Item>>>? spareSets;

    private static List<List<Item>> NewLines() => spareSets is { Count: > 0 } sets ? sets.Pop() : new List<List<Item>>(1);

    private static List<Item> NewLine(int capacity) => spareLines is { Count: > 0 } lines ? lines.Pop() : new List<Item>(capacity);

    private static void Recycle(List<List<Item>> lines)
    {
        var spare = spareLines ??= new Stack<List<Item>>();
        foreach (var line in lines)
        {
            if (line.Capacity <= SpareLineCapacity && spare.Count < SpareLineCount)
            {
                line.Clear();
                spare.Push(line);
            }
        }

        lines.Clear();
        var sets = spareSets ??= new Stack<List<List<Item>>>();
        if (lines.Capacity <= SpareLineCount && sets.Count < SpareSetCount)
        {
            sets.Push(lines);
        }
    }

    private readonly record struct Item(int Codepoint, float Size, float Advance, float Raise, FontFace Face, Color? Color, float LineSize, bool Italic, bool Strikethrough);
}
