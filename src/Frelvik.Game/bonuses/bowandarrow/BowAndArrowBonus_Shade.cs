using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.BowAndArrow;

/// <summary>
/// The shoot button's grey: "_GrayScale" greys a sprite's material; a button drawn from shapes and
/// labels has none, so their colours are blended towards their own grey by the same amount.
/// </summary>
public sealed partial class BowAndArrowBonus
{
    /// <summary>How bright the grey of a fully greyed colour is, against its luminance.</summary>
    public const float GREY_BRIGHTNESS = 0.8f;

    private readonly List<(ShapeView View, Color Color, Color? Bottom)> buttonShapes = [];
    private readonly List<(TextLabel Label, Color Color, Color Outline)> buttonLabels = [];

    /// <summary><paramref name="colour"/> blended towards its grey by <paramref name="amount"/> (0 leaves it, 1 is grey), alpha kept.</summary>
    public static Color Greyed(Color colour, float amount)
    {
        var luminance = ((0.3f * colour.R) + (0.59f * colour.G) + (0.11f * colour.B)) * GREY_BRIGHTNESS;
        return Color.Lerp(colour, new Color(luminance, luminance, luminance, colour.A), Math.Clamp(amount, 0f, 1f));
    }

    private void KeepButtonColours()
    {
        buttonShapes.Clear();
        buttonLabels.Clear();
        if (shootButton is not { } button || sprite != null)
        {
            return;
        }

        foreach (var view in button.Object.GetAllInChildren<ShapeView>(includeInactive: true))
        {
            buttonShapes.Add((view, view.Color, view.GradientBottom));
        }

        foreach (var label in button.Object.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            buttonLabels.Add((label, label.Color, label.OutlineColor));
        }
    }

    private void ShadeButton(float amount)
    {
        foreach (var (view, colour, bottom) in buttonShapes)
        {
            view.Color = Greyed(colour, amount);
            view.GradientBottom = bottom is { } low ? Greyed(low, amount) : null;
        }

        foreach (var (label, colour, outline) in buttonLabels)
        {
            label.Color = Greyed(colour, amount);
            label.OutlineColor = Greyed(outline, amount);
        }
    }
}
