namespace Frelvik.Platform.Text;

public static partial class TextLayouter
{
    private const float FitTolerance = 0.01f;

    private static TextLayout Place(List<List<Item>> lines, TextLayoutOptions options, float size, FontFace face)
    {
        var metrics = face.Metrics;
        var heights = new float[lines.Count];
        var total = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var lineSize = lines[i].Count == 0 ? size : lines[i].Max(item => item.LineSize);
            heights[i] = metrics.LineHeight * lineSize / metrics.UnitsPerEm * options.LineSpacing;
            total += heights[i];
        }

        var glyphs = new List<PlacedGlyph>();
        var placed = new List<TextLine>(lines.Count);
        var top = -total / 2f;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = Width(line);
            widest = Math.Max(widest, width);
            var left = LineLeft(options, width);
            var lineSize = line.Count == 0 ? size : line.Max(item => item.LineSize);
            var baseline = top + (metrics.Ascent * lineSize / metrics.UnitsPerEm);
            var first = glyphs.Count;
            var (xs, levels) = DisplayPositions(line, left, options.RightToLeft);
            for (var k = 0; k < line.Count; k++)
            {
                var item = line[k];
                var codepoint = levels is not null && levels[k] % 2 == 1 ? Bidi.Mirror(item.Codepoint) : item.Codepoint;
                glyphs.Add(new PlacedGlyph(codepoint, xs[k], baseline - item.Raise, item.Size, item.Advance, item.Face.Name, item.Color));
            }

            placed.Add(new TextLine(left, top, width, heights[i], baseline, first, glyphs.Count - first));
            top += heights[i];
        }

        var fits = (options.Box.X <= 0f || widest <= options.Box.X + FitTolerance)
            && (options.Box.Y <= 0f || total <= options.Box.Y + FitTolerance);
        return new TextLayout(glyphs, placed, size, fits);
    }

    /// <summary>
    /// Pen positions of a line's items (reading order) placed in display order from
    /// <paramref name="left"/>; trailing spaces stay at the end. Levels are null when every item is left-to-right.
    /// </summary>
    private static (float[] Xs, int[]? Levels) DisplayPositions(List<Item> line, float left, bool rightToLeft)
    {
        var xs = new float[line.Count];
        var end = line.Count;
        while (end > 0 && line[end - 1].Codepoint == ' ')
        {
            end--;
        }

        int[]? levels = null;
        var order = Enumerable.Range(0, end).ToArray();
        if (rightToLeft || line.Exists(i => Bidi.IsRightToLeft(i.Codepoint)))
        {
            var all = Bidi.Levels(line.ConvertAll(i => i.Codepoint), rightToLeft);
            levels = all;
            order = Bidi.VisualOrder(all[..end]);
        }

        var x = left;
        foreach (var k in order)
        {
            xs[k] = x;
            x += line[k].Advance;
        }

        for (var k = end; k < line.Count; k++)
        {
            xs[k] = x;
            x += line[k].Advance;
        }

        return (xs, levels);
    }

    private static float LineLeft(TextLayoutOptions options, float width)
    {
        var box = options.Box.X;
        var alignment = options.Alignment;
        if (options.RightToLeft)
        {
            alignment = alignment switch
            {
                Rendering.TextAlignment.Left => Rendering.TextAlignment.Right,
                Rendering.TextAlignment.Right => Rendering.TextAlignment.Left,
                _ => alignment,
            };
        }

        return alignment switch
        {
            Rendering.TextAlignment.Left => box > 0f ? -box / 2f : 0f,
            Rendering.TextAlignment.Right => box > 0f ? (box / 2f) - width : -width,
            _ => -width / 2f,
        };
    }
}
