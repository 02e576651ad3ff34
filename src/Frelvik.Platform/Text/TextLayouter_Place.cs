/*
 * Turns measured lines into a finished TextLayout and judges whether lines fit the box. Layout
 * calls Fits on the sizes it tries, which only adds up heights and widths, and then Place on the
 * lines it settles on; both go through LineHeight, Width and FitsBox, so they reach the same
 * verdict. Place stacks the lines downwards, y growing down, and takes each x from LineLeft and
 * DisplayPositions. The item lists are only read here, so the caller can recycle them once Place
 * returns.
 */
namespace Frelvik.Platform.Text;

public static partial class TextLayouter
{
    /// <summary>
    /// Slack in local units, so rounding in the summed floats does not reject a text that just
    /// fits: a box 100 wide accepts 100.005.
    /// </summary>
    private const float FitTolerance = 0.01f;

    private static TextLayout Place(List<List<Item>> lines, TextLayoutOptions options, float size, FontFace face)
    {
        // Heights and baselines come from the base face even where items use the bold one, whose
        // metrics only affect advances.
        var metrics = face.Metrics;
        // Heights are summed before anything is placed because the first top depends on the total:
        // two lines of 40 start at -40 and 0.
        var heights = new float[lines.Count];
        var total = 0f;
        var count = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            heights[i] = LineHeight(lines[i], options, size, metrics);
            total += heights[i];
            count += lines[i].Count;
        }

        var glyphs = new List<PlacedGlyph>(count);
        var placed = new List<TextLine>(lines.Count);
        var top = -total / 2f;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = Width(line);
            widest = Math.Max(widest, width);
            var left = LineLeft(options, width);
            var lineSize = LineSize(line, size);
            // Line spacing is left out here, so it changes the room below the baseline and not the
            // distance from top to baseline.
            var baseline = top + (metrics.Ascent * lineSize / metrics.UnitsPerEm);
            var first = glyphs.Count;
            var (xs, levels) = DisplayPositions(line, left, options.RightToLeft);
            for (var k = 0; k < line.Count; k++)
            {
                var item = line[k];
                // Odd levels run right to left, so paired characters such as brackets need their
                // mirrored form there.
                var codepoint = levels is not null && levels[k] % 2 == 1 ? Bidi.Mirror(item.Codepoint) : item.Codepoint;
                // Glyphs are added in reading order while x carries the display order, which keeps
                // each line's glyphs one contiguous range.
                glyphs.Add(new PlacedGlyph(codepoint, xs[k], baseline - item.Raise, item.Size, item.Advance, item.Face.Name, item.Color, item.Italic, item.Strikethrough));
            }

            placed.Add(new TextLine(left, top, width, heights[i], baseline, first, glyphs.Count - first));
            top += heights[i];
        }

        return new TextLayout(glyphs, placed, size, FitsBox(options, widest, total));
    }

    /// <summary>Whether the lines fit the box, as <see cref="Place"/> would find them.</summary>
    private static bool Fits(List<List<Item>> lines, TextLayoutOptions options, float size, FontFace face)
    {
        var metrics = face.Metrics;
        var total = 0f;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            total += LineHeight(lines[i], options, size, metrics);
            widest = Math.Max(widest, Width(lines[i]));
        }

        return FitsBox(options, widest, total);
    }

    /// <summary>
    /// An axis whose box size is zero or less sets no limit.
    /// </summary>
    private static bool FitsBox(TextLayoutOptions options, float widest, float total) =>
        (options.Box.X <= 0f || widest <= options.Box.X + FitTolerance)
        && (options.Box.Y <= 0f || total <= options.Box.Y + FitTolerance);

    /// <summary>
    /// With a font line height of 1200 in 1000 units per em, size 32 and spacing 1.5, a line is
    /// 57.6 high.
    /// </summary>
    private static float LineHeight(List<Item> line, TextLayoutOptions options, float size, FontMetrics metrics) =>
        metrics.LineHeight * LineSize(line, size) / metrics.UnitsPerEm * options.LineSpacing;

    /// <summary>The largest item's line size (NaN ranks below every number), or the text's size for an empty line.</summary>
    private static float LineSize(List<Item> line, float size)
    {
        if (line.Count == 0)
        {
            return size;
        }

        // A NaN start would win every comparison below, so leading NaNs are skipped first: for
        // NaN, 32, 40 this stops at 32 and the next loop finds 40.
        var i = 0;
        var largest = line[0].LineSize;
        while (float.IsNaN(largest) && ++i < line.Count)
        {
            largest = line[i].LineSize;
        }

        for (i++; i < line.Count; i++)
        {
            if (line[i].LineSize > largest)
            {
                largest = line[i].LineSize;
            }
        }

        return largest;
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
        var x = left;
        if (rightToLeft || line.Exists(i => Bidi.IsRightToLeft(i.Codepoint)))
        {
            // Levels cover the trailing spaces too, because Place indexes them for every item;
            // only the visible part is reordered.
            var all = Bidi.Levels(line.ConvertAll(i => i.Codepoint), rightToLeft);
            levels = all;
            foreach (var k in Bidi.VisualOrder(all[..end]))
            {
                // The index is the reading position: three items of advance 10 shown in order 2,
                // 1, 0 from left 0 get 20, 10, 0.
                xs[k] = x;
                x += line[k].Advance;
            }
        }
        else
        {
            for (var k = 0; k < end; k++)
            {
                xs[k] = x;
                x += line[k].Advance;
            }
        }

        // Width leaves these spaces out, so they go after the visible text even in a right-to-left
        // line; placed first, they would push the words off their alignment.
        for (var k = end; k < line.Count; k++)
        {
            xs[k] = x;
            x += line[k].Advance;
        }

        return (xs, levels);
    }

    /// <summary>
    /// For a width of 60 in a box of 200, left gives -100, right 40 and centre -30; without a box
    /// they give 0, -60 and -30.
    /// </summary>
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
