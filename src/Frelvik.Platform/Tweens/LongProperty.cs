namespace Frelvik.Platform.Tweens;

/// <summary>
/// A named 64-bit integer property (balances, scores). It ignores the tween's ease: the value
/// always follows a quadratic ease-out computed in double precision from the elapsed time,
/// rounded to the nearest integer (halves to the even one), and lands exactly on the end value.
/// </summary>
public sealed class LongProperty(string propertyName, long value, bool isRelative = false) : NamedProperty<long>(propertyName, isRelative)
{
    private long start;
    private long change;

    public long Value { get; } = value;

    protected override void Capture(long current, bool isFrom)
    {
        var given = IsRelative ? current + Value : Value;
        start = isFrom ? given : current;
        change = (isFrom ? current : given) - start;
    }

    protected internal override void Tick(object target, in TweenProgress progress)
    {
        var u = progress.Duration > 0f ? Math.Clamp(progress.Elapsed / progress.Duration, 0.0, 1.0) : 1.0;
        var eased = (-change * u * (u - 2.0)) + start;
        Set((long)Math.Round(eased, MidpointRounding.ToEven));
    }
}
