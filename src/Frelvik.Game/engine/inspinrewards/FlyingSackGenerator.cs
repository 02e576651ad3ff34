using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>
/// The flying-sack roll of one machine, made by its spin service from the machine's three sack
/// switches. Rolled once per drawn grid: premium first, then big, then small, at most one sack;
/// a kind that is off, or whose spacing since its last sack is not met, makes no draw.
/// </summary>
public sealed partial class FlyingSackGenerator
{
    private readonly bool hasFlyingSack;
    private readonly bool hasBigSack;
    private readonly bool hasPremiumSack;
    private readonly IRandomSource random;

    // The same source when it is the seeded one, called directly (the same numbers, no interface call).
    private readonly SeededRandom? seeded;

    // The three chances' kept bounds for the seeded source (formed again when a chance changes).
    private SeededRandom.ZeroTest premiumChance;
    private SeededRandom.ZeroTest bigChance;
    private SeededRandom.ZeroTest smallChance;

    public FlyingSackGenerator(bool hasFlyingSack, bool hasBigSack, bool hasPremiumSack, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.hasFlyingSack = hasFlyingSack;
        this.hasBigSack = hasBigSack;
        this.hasPremiumSack = hasPremiumSack;
        this.random = random;
        seeded = random as SeededRandom;
    }

    /// <summary>A new record with the roll's outcome; NONE with multiplier 0 when no sack comes.</summary>
    public SackWin GenerateSackWin(FlyingSackData odds, int numberOfSpinsFromLastSack, int numberOfSpinsFromLastDiamond, int numberOfSpinsFromLastPremium) =>
        GenerateSackWin(odds, numberOfSpinsFromLastSack, numberOfSpinsFromLastDiamond, numberOfSpinsFromLastPremium, new SackWin(0, SackWinType.NONE));

    /// <summary>The same roll written into <paramref name="into"/>, which is returned; for services that reuse one record per grid.</summary>
    public SackWin GenerateSackWin(FlyingSackData odds, int numberOfSpinsFromLastSack, int numberOfSpinsFromLastDiamond, int numberOfSpinsFromLastPremium, SackWin into)
    {
        ArgumentNullException.ThrowIfNull(odds);
        ArgumentNullException.ThrowIfNull(into);
        if (Rolls(hasPremiumSack, numberOfSpinsFromLastPremium, odds.premium_minIntervalBetweenSacks, odds.premium_probability, ref premiumChance))
        {
            return Set(into, odds.premium_minWinAmount, odds.premium_maxWinAmount, SackWinType.PREMIUM);
        }

        if (Rolls(hasBigSack, numberOfSpinsFromLastDiamond, odds.diamond_minIntervalBetweenSacks, odds.diamond_probability, ref bigChance))
        {
            return Set(into, odds.diamond_minWinAmount, odds.diamond_maxWinAmount, SackWinType.BIG);
        }

        if (Rolls(hasFlyingSack, numberOfSpinsFromLastSack, odds.minIntervalBetweenSacks, odds.probability, ref smallChance))
        {
            return Set(into, odds.minWinAmount, odds.maxWinAmount, SackWinType.SMALL);
        }

        into.winAmount = 0;
        into.sackType = SackWinType.NONE;
        return into;
    }

    // Short-circuits left to right: no draw for a kind that is off or whose spacing is not met. A
    // kind rolls when Next(0, probability + 1) gives 0; from the seeded source that is asked
    // without its remainder (the same numbers drawn, the same answer).
    private bool Rolls(bool enabled, int spinsSinceLast, int minInterval, int probability, ref SeededRandom.ZeroTest chance) =>
        enabled && spinsSinceLast >= minInterval && (seeded != null ? seeded.NextIsZero(ref chance, Chance(probability)) : random.Next(0, Chance(probability)) == 0);

    // One in probability + 1. The largest probability is one in int.MaxValue: one more would wrap
    // to an empty range, which gives 0, a sack on every spin.
    private static int Chance(int probability) => probability == int.MaxValue ? int.MaxValue : probability + 1;

    private SackWin Set(SackWin into, int minWin, int maxWin, SackWinType type)
    {
        into.winAmount = random.Next(minWin, maxWin + 1);
        into.sackType = type;
        return into;
    }
}
