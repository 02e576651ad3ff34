using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// The Yaltor daily bonus's arithmetic for one showing, in single precision as the wheel's amounts
/// are: the average prize (the level's regular collect bonus times the multiplier), each prize's
/// amount (its share of the spin bonus, rounded up), the days and friends bonuses (capped, truncated)
/// and the weighted draw of the prize.
/// </summary>
public sealed class YaltorDailyBonusCalculationComponent
{
    private readonly YaltorDailyBonusSettings settings;

    public YaltorDailyBonusCalculationComponent(YaltorDailyBonusSettings settings, int level, long regularCollectBonus)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        m_Level = level;
        RegularCollectBonus = regularCollectBonus;
    }

    public int m_Level { get; }

    /// <summary>The regular collect bonus of the player's level.</summary>
    public long RegularCollectBonus { get; }

    /// <summary>The regular collect bonus times the multiplier, truncated.</summary>
    public long calculateAvgPrizeAmount() => Truncate((float)RegularCollectBonus * settings.AVG_PRIZE_MULTIPLIER);

    /// <summary>Numbers the prizes in list order and gives each ⌈spin share × (factor × average prize)⌉; the amounts in the same order.</summary>
    public List<long> buildPrizesRewardsArray(IList<DailyBonusItem> prizes)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        var average = (float)calculateAvgPrizeAmount();
        var amounts = new List<long>(prizes.Count);
        for (var i = 0; i < prizes.Count; i++)
        {
            var prize = prizes[i];
            prize.PrizeIndex = i;
            var share = (float)(prize.Value * average);
            prize.PrizeAmount = Ceiling((float)(settings.SPIN_BONUS_PERCENTAGE_FROM_TOTAL_REWARD * share));
            amounts.Add(prize.PrizeAmount);
        }

        return amounts;
    }

    /// <summary>
    /// One prize by weight: r uniform in [0, total weight), the first prize whose running weight
    /// exceeds r; the first prize when the weights add up to 0 or less.
    /// </summary>
    public static DailyBonusItem getRandomDailyBonusItem(IList<DailyBonusItem> prizes, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        ArgumentNullException.ThrowIfNull(random);
        if (prizes.Count == 0)
        {
            throw new ArgumentException("there is no prize to draw", nameof(prizes));
        }

        var total = prizes.Sum(p => (long)Math.Max(0, p.weight));
        if (total <= 0)
        {
            return prizes[0];
        }

        var r = (long)(random.NextDouble() * total);
        var running = 0L;
        foreach (var prize in prizes)
        {
            running += Math.Max(0, prize.weight);
            if (running > r)
            {
                return prize;
            }
        }

        return prizes[^1];
    }

    /// <summary>The days share × (min(cap, days) ÷ cap × average prize), truncated; 0 for no days or no cap.</summary>
    public long calculateDaysBonus(int daysPlayed) =>
        Share(settings.DAYS_BONUS_PERCENTAGE_FROM_TOTAL_REWARD, daysPlayed, settings.MAX_DAYS_PLAYED);

    /// <summary>The friends share × (min(cap, friends) ÷ cap × average prize), truncated; 0 for no friends or no cap.</summary>
    public long calculateFBFriendsBonus(int friends) =>
        Share(settings.FRIENDS_BONUS_PERCENTAGE_FROM_TOTAL_REWARD, friends, settings.MAX_FB_FRIENDS);

    private long Share(float percentage, int count, int cap)
    {
        if (cap <= 0 || count <= 0)
        {
            return 0;
        }

        var part = (float)Math.Min(cap, count) / cap;
        var amount = (float)(part * (float)calculateAvgPrizeAmount());
        return Truncate((float)(percentage * amount));
    }

    private static long Truncate(float value) => float.IsFinite(value) ? (long)Math.Clamp(MathF.Truncate(value), 0f, 9.2e18f) : 0;

    private static long Ceiling(float value) => float.IsFinite(value) ? (long)Math.Clamp(MathF.Ceiling(value), 0f, 9.2e18f) : 0;
}
