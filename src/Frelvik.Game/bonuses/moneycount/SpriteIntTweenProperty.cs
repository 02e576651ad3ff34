using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.MoneyCount;

/// <summary>
/// An int tween that also writes its value's digits on a row of digit sprites: the eased value is
/// rounded to the nearest integer (halves to the even one), and the digits go from the last sprite
/// backward, each the value modulo the base. Digits beyond the row are not shown; leading places show 0.
/// </summary>
public sealed class SpriteIntTweenProperty(string propertyName, int endValue, int numOfDigits, bool isRelative) : NamedProperty<int>(propertyName, isRelative)
{
    private double start;
    private double end;

    public int EndValue { get; } = endValue;

    public int NumOfDigits { get; } = numOfDigits > 1 ? numOfDigits : 10;

    public IReadOnlyList<SpriteIdView> m_digitSprites { get; private set; } = [];

    public void setSpriteRendererArray(IReadOnlyList<SpriteIdView> sprites) => m_digitSprites = sprites ?? [];

    /// <summary>Writes <paramref name="value"/> on <paramref name="sprites"/>, least significant digit last.</summary>
    public static void WriteDigits(IReadOnlyList<SpriteIdView> sprites, long value, int numOfDigits)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var left = Math.Abs(value);
        var b = numOfDigits > 1 ? numOfDigits : 10;
        for (var i = sprites.Count - 1; i >= 0; i--)
        {
            sprites[i].SpriteId = (int)(left % b);
            left /= b;
        }
    }

    protected override void Capture(int current, bool isFrom)
    {
        var given = IsRelative ? (double)current + EndValue : EndValue;
        start = isFrom ? given : current;
        end = isFrom ? current : given;
    }

    protected override void Tick(object target, in TweenProgress progress)
    {
        var value = (int)Math.Round(start + ((end - start) * progress.Eased), MidpointRounding.ToEven);
        Set(value);
        WriteDigits(m_digitSprites, value, NumOfDigits);
    }
}
