using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>Shows a volume slider's value: its fill grows from the track's left end and its label reads the percentage. Follows the value each frame, whoever set it.</summary>
public sealed class SliderFill : Component
{
    private float shown = float.NaN;

    public UiSlider? slider { get; set; }

    public ShapeView? fill { get; set; }

    public TextLabel? percent { get; set; }

    /// <summary>Height of the fill bar.</summary>
    public float thickness { get; set; } = 18f;

    protected override void OnUpdate()
    {
        if (slider == null || slider.Value == shown)
        {
            return;
        }

        shown = slider.Value;
        if (fill != null)
        {
            var width = MathF.Max(thickness, shown * slider.TrackLength);
            fill.Size = new Vector2(width, thickness);
            fill.Object.LocalPosition = new Vector3((-slider.TrackLength / 2f) + (width / 2f), 0f, 0f);
        }

        if (percent != null)
        {
            percent.Text = MathF.Round(shown * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
