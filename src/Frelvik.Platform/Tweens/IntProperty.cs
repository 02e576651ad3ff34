namespace Frelvik.Platform.Tweens;

/// <summary>A named int property: the eased value rounded to the nearest integer, halves to the even one.</summary>
public sealed class IntProperty(string propertyName, int value, bool isRelative = false) : NamedProperty<int>(propertyName, isRelative)
{
    private double start;
    private double end;

    public int Value { get; } = value;

    protected override void Capture(int current, bool isFrom)
    {
        var given = IsRelative ? (double)current + Value : Value;
        start = isFrom ? given : current;
        end = isFrom ? current : given;
    }

    protected internal override void Tick(object target, in TweenProgress progress) =>
        Set((int)Math.Round(start + ((end - start) * progress.Eased), MidpointRounding.ToEven));
}
