using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>The roulette bonus's fixed options: a drawn base value times a drawn factor.</summary>
public sealed class RoulletteScoreGenerator : AbstractFixedOptionScoreGenerator
{
    private static readonly int[] Values = [10, 25, 50, 75, 100, 125, 150, 175];
    private static readonly int[] Factors = [1, 2, 3, 4];

    private readonly IRandomSource random;

    public RoulletteScoreGenerator(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    /// <summary>The base value is drawn first, then the factor, each uniformly.</summary>
    public override int GenerateBonusScore()
    {
        var value = Values[random.Next(0, Values.Length)];
        return value * Factors[random.Next(0, Factors.Length)];
    }
}
