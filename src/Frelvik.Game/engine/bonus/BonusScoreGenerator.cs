using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// The range draw of a bonus score: a whole number of the machine's lowest bonus denomination d,
/// from ceiling(min ÷ d) up to, but not including, max ÷ d. One per machine's win calculator;
/// keeps no state between draws.
/// </summary>
public sealed class BonusScoreGenerator
{
    /// <summary>Upper end of the global bonus score range by which generators and games scale.</summary>
    public const int MAX_SCORE_MULTIPLYIER = 625;

    /// <summary>Lower end of the global bonus score range.</summary>
    public const int MIN_SCORE_MULTIPLYIER = 75;

    private readonly IRandomSource random;

    public BonusScoreGenerator(int LowestBonusDenomination, int minBonusWin, int maxBonusWin, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.LowestBonusDenomination = LowestBonusDenomination;
        this.minBonusWin = minBonusWin;
        this.maxBonusWin = maxBonusWin;
        this.random = random;
    }

    public int LowestBonusDenomination { get; }

    public int minBonusWin { get; }

    public int maxBonusWin { get; }

    /// <summary>
    /// k × d with k drawn in [low, high); equal or crossed bounds give low × d. A denomination of
    /// 0 or less gives 0 rather than dividing by it.
    /// </summary>
    public int GenerateBonusScore()
    {
        var d = LowestBonusDenomination;
        if (d <= 0)
        {
            return 0;
        }

        var low = (int)MathF.Ceiling(minBonusWin / (float)d);
        var high = maxBonusWin / d;
        return random.Next(low, high) * d;
    }
}
