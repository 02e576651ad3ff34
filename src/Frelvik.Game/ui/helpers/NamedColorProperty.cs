using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// A public colour property of the target found by name (such as
/// <see cref="MaterialColorPropertyTweener.TintColor"/>), blended to the end colour by the eased
/// progress clamped to [0, 1].
/// </summary>
public sealed class NamedColorProperty(string propertyName, Color value) : NamedProperty<Color>(propertyName, isRelative: false)
{
    private Color start;
    private Color end;

    public Color Value { get; } = value;

    protected override void Capture(Color current, bool isFrom)
    {
        start = isFrom ? Value : current;
        end = isFrom ? current : Value;
    }

    protected override void Tick(object target, in TweenProgress progress) =>
        Set(progress.Eased >= 1f ? end : Color.Lerp(start, end, Math.Clamp(progress.Eased, 0f, 1f)));
}
