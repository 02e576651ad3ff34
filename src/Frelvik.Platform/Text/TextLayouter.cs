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
        var largest = Build(chars, options, options.FontSize, face, bold);
        if (!options.AutoSize || !hasBox || largest.Fits)
        {
            return largest;
        }

        var smallest = Math.Min(options.MinFontSize, options.FontSize);
        var smallestLayout = Build(chars, options, smallest, face, bold);
        if (!smallestLayout.Fits)
        {
            return smallestLayout;
        }

        // Largest step above the minimum that fits: fitting shrinks monotonically with the size.
        var low = 0;
        var high = (int)MathF.Floor((options.FontSize - smallest) / AutoSizeStep);
        var best = smallestLayout;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            var attempt = Build(chars, options, smallest + (mid * AutoSizeStep), face, bold);
            if (attempt.Fits)
            {
                low = mid;
                best = attempt;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }
}
