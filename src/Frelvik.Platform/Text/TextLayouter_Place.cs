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
            var x = left;
            foreach (var item in line)
            {
                glyphs.Add(new PlacedGlyph(item.Codepoint, x, baseline - item.Raise, item.Size, item.Advance, item.Face.Name, item.Color));
                x += item.Advance;
            }

            placed.Add(new TextLine(left, top, width, heights[i], baseline, first, glyphs.Count - first));
            top += heights[i];
        }

        var fits = (options.Box.X <= 0f || widest <= options.Box.X + FitTolerance)
            && (options.Box.Y <= 0f || total <= options.Box.Y + FitTolerance);
        return new TextLayout(glyphs, placed, size, fits);
    }

    private static float LineLeft(TextLayoutOptions options, float width)
    {
        var box = options.Box.X;
        return options.Alignment switch
        {
            Rendering.TextAlignment.Left => box > 0f ? -box / 2f : 0f,
            Rendering.TextAlignment.Right => box > 0f ? (box / 2f) - width : -width,
            _ => -width / 2f,
        };
    }
}
