using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// Turns a bet label to <see cref="color"/> (all four gradient corners and the outline) while the
/// bet is not allowed, and back to the gradient the label had when this was created and
/// <see cref="originalOutlineColor"/>.
/// </summary>
public sealed class RedGradTMPLabelFontChanger : Component, ILabelFontChanger
{
    private TextLabel? label;

    public Color color { get; set; } = Color.Red;

    /// <summary>The label's gradient when this was created (white corners when it had none).</summary>
    public TextGradient originalGrad { get; private set; } = TextGradient.Uniform(Color.White);

    public Color originalOutlineColor { get; set; } = Color.White;

    public void ChangeColorToDisabledBet()
    {
        if (label != null)
        {
            label.Gradient = TextGradient.Uniform(color);
            label.OutlineColor = color;
        }
    }

    public void RevertColorToEnabledBet()
    {
        if (label != null)
        {
            label.Gradient = originalGrad;
            label.OutlineColor = originalOutlineColor;
        }
    }

    protected override void OnCreated()
    {
        label = Object.Get<TextLabel>();
        originalGrad = label?.Gradient ?? TextGradient.Uniform(Color.White);
    }
}
