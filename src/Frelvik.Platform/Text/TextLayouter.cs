using Frelvik.Platform.Core;

namespace Frelvik.Platform.Text;

/// <summary>
/// Lays text out from font metrics, in managed code, so every host computes the same numbers.
/// Lines break at '\n', at <c>&lt;br&gt;</c> and, with word wrap and a box, at the last space that
/// keeps the line inside the box width (a word longer than the line is broken where it overflows).
/// The block is centred vertically on the origin; lines are placed by the alignment, inside the
/// box when there is one and around the origin otherwise. Arabic letters are joined and every
/// line is shown in display order (<see cref="Bidi"/>); glyphs stay in reading order in the layout.
/// </summary>
public static partial class TextLayouter
{
    private const float AutoSizeStep = 0.5f;

    public static TextLayout Layout(string text, TextLayoutOptions options, FontLibrary? fonts = null, EngineLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        fonts ??= FontLibrary.Shared;
        var chars = ArabicShaping.Shape(RichText.Parse(text ?? string.Empty, options.RichText));
        var face = fonts.Get(options.Font, log);
        var bold = fonts.Get(face.BoldName, log);
        var hasBox = options.Box.X > 0f || options.Box.Y > 0f;
        var largest = Lines(chars, options, options.FontSize, face, bold);
        if (!options.AutoSize || !hasBox || Fits(largest, options, options.FontSize, face))
        {
            return PlaceAndRecycle(largest, options, options.FontSize, face);
        }

        // The sizes tried are only measured; the glyphs are placed once, at the size chosen.
        Recycle(largest);
        var smallest = Math.Min(options.MinFontSize, options.FontSize);
        var smallestLines = Lines(chars, options, smallest, face, bold);
        if (!Fits(smallestLines, options, smallest, face))
        {
            return PlaceAndRecycle(smallestLines, options, smallest, face);
        }

        // Largest step above the minimum that fits: fitting shrinks monotonically with the size.
        var low = 0;
        var high = (int)MathF.Floor((options.FontSize - smallest) / AutoSizeStep);
        var best = smallestLines;
        var bestSize = smallest;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            var size = smallest + (mid * AutoSizeStep);
            var attempt = Lines(chars, options, size, face, bold);
            if (Fits(attempt, options, size, face))
            {
                low = mid;
                Recycle(best);
                best = attempt;
                bestSize = size;
            }
            else
            {
                high = mid - 1;
                Recycle(attempt);
            }
        }

        return PlaceAndRecycle(best, options, bestSize, face);
    }

    private static TextLayout PlaceAndRecycle(List<List<Item>> lines, TextLayoutOptions options, float size, FontFace face)
    {
        var layout = Place(lines, options, size, face);
        Recycle(lines);
        return layout;
    }
}
