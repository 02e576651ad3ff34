namespace Frelvik.Platform.Tests.Tweens;

/// <summary>A plain object with number properties for named-property tweens.</summary>
internal sealed class Counter
{
    public int Whole { get; set; }

    public float Fraction { get; set; }

    public long Coins { get; set; }

    public long ReadOnlyCoins => Coins;

    public int Hidden { private get; set; }
}
