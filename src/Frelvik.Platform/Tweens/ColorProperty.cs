using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// The main colour of a renderable: <see cref="TextLabel.Color"/> of a text,
/// <see cref="ShapeView.Color"/> of a shape, <see cref="Renderable.Tint"/> of a sprite or any
/// other renderable.
/// </summary>
public sealed class ColorProperty : ColorTweenProperty
{
    public ColorProperty(Color value, bool isRelative = false)
        : base(value, alphaOnly: false, isRelative)
    {
    }

    private ColorProperty(float alpha, bool isRelative)
        : base(new Color(0f, 0f, 0f, alpha), alphaOnly: true, isRelative)
    {
    }

    /// <summary>Moves only the alpha to <paramref name="alpha"/>.</summary>
    public static ColorProperty Fade(float alpha, bool isRelative = false) => new(alpha, isRelative);

    public override bool CanTween(object target) => target is Renderable;

    protected override Color Read(object target) => target switch
    {
        TextLabel text => text.Color,
        ShapeView shape => shape.Color,
        _ => ((Renderable)target).Tint,
    };

    protected override void Write(object target, Color value)
    {
        switch (target)
        {
            case TextLabel text:
                text.Color = value;
                break;
            case ShapeView shape:
                shape.Color = value;
                break;
            default:
                ((Renderable)target).Tint = value;
                break;
        }
    }
}
