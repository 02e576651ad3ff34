/*
 * Captures both ends once at begin, then each tick blends between them and writes through the
 * bound setter.
 */
namespace Frelvik.Platform.Tweens;

/// <summary>A named float property, moved by the eased progress.</summary>
public sealed class FloatProperty(string propertyName, float value, bool isRelative = false) : NamedProperty<float>(propertyName, isRelative)
{
    private float start;
    private float end;

    public float Value { get; } = value;

    protected override void Capture(float current, bool isFrom)
    {
        var given = IsRelative ? current + Value : Value;
        start = isFrom ? given : current;
        end = isFrom ? current : given;
    }

    /// <summary>
    /// Eased progress of exactly 1 writes end itself, since start + (end - start) can miss it by
    /// rounding.
    /// </summary>
    protected internal override void Tick(object target, in TweenProgress progress) => Set(progress.Eased == 1f ? end : start + ((end - start) * progress.Eased));
}
