namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>
/// The live flying-sack odds of one odds table: the twelve values the roll reads and the machine's
/// defaults they fall back to. The odds service fills it from the odds reply and keeps its copies
/// in step with <see cref="Copy"/>. Main thread only.
/// </summary>
public sealed partial class FlyingSackData
{
    public const int DEFAULT_FLYING_SACK_MIN_WIN = 4;
    public const int DEFAULT_FLYING_SACK_MAX_WIN = 8;
    public const int DEFAULT_DIAMOND_MIN_WIN = 30;
    public const int DEFAULT_DIAMOND_MAX_WIN = 60;
    public const int DEFAULT_PREMIUM_MIN_WIN = 30;
    public const int DEFAULT_PREMIUM_MAX_WIN = 60;

    /// <summary>Odds over a fresh record of the built-in defaults.</summary>
    public FlyingSackData()
        : this(new FlyingSackOdds())
    {
    }

    public FlyingSackData(IFlyingSackOdds flyingSackOdds)
    {
        this.flyingSackOdds = flyingSackOdds;
        LoadDefaults();
    }

    /// <summary>A value copy of <paramref name="other"/> that falls back to the same defaults.</summary>
    public FlyingSackData(FlyingSackData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        flyingSackOdds = other.flyingSackOdds;
        Copy(other);
    }

    public IFlyingSackOdds flyingSackOdds { get; }

    public int probability { get; set; }

    public int minIntervalBetweenSacks { get; set; }

    public int minWinAmount { get; set; }

    public int maxWinAmount { get; set; }

    public int diamond_probability { get; set; }

    public int diamond_minIntervalBetweenSacks { get; set; }

    public int diamond_minWinAmount { get; set; }

    public int diamond_maxWinAmount { get; set; }

    public int premium_probability { get; set; }

    public int premium_minIntervalBetweenSacks { get; set; }

    public int premium_minWinAmount { get; set; }

    public int premium_maxWinAmount { get; set; }

    public void LoadDefaults()
    {
        probability = flyingSackOdds.DEFAULT_ODDS_FLYING_SACK;
        minIntervalBetweenSacks = flyingSackOdds.DEFAULT_SPINS_BETWEEEN_FLYING_SACK;
        minWinAmount = flyingSackOdds.DEFAULT_FLYING_SACK_MIN_WIN;
        maxWinAmount = flyingSackOdds.DEFAULT_FLYING_SACK_MAX_WIN;
        diamond_probability = flyingSackOdds.DEFAULT_ODDS_DIAMOND;
        diamond_minIntervalBetweenSacks = flyingSackOdds.DEFAULT_SPINS_BETWEEEN_DIAMOND;
        diamond_minWinAmount = flyingSackOdds.DEFAULT_DIAMOND_MIN_WIN;
        diamond_maxWinAmount = flyingSackOdds.DEFAULT_DIAMOND_MAX_WIN;
        premium_probability = flyingSackOdds.DEFAULT_PREMIUM_ODDS;
        premium_minIntervalBetweenSacks = flyingSackOdds.DEFAULT_PREMIUM_SPINS_BETWEEN;
        premium_minWinAmount = flyingSackOdds.DEFAULT_PREMIUM_MIN_WIN;
        premium_maxWinAmount = flyingSackOdds.DEFAULT_PREMIUM_MAX_WIN;
    }

    public void Copy(FlyingSackData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        probability = other.probability;
        minIntervalBetweenSacks = other.minIntervalBetweenSacks;
        minWinAmount = other.minWinAmount;
        maxWinAmount = other.maxWinAmount;
        diamond_probability = other.diamond_probability;
        diamond_minIntervalBetweenSacks = other.diamond_minIntervalBetweenSacks;
        diamond_minWinAmount = other.diamond_minWinAmount;
        diamond_maxWinAmount = other.diamond_maxWinAmount;
        premium_probability = other.premium_probability;
        premium_minIntervalBetweenSacks = other.premium_minIntervalBetweenSacks;
        premium_minWinAmount = other.premium_minWinAmount;
        premium_maxWinAmount = other.premium_maxWinAmount;
    }
}
