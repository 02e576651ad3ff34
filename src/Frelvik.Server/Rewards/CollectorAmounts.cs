using Frelvik.Game.Players.Record;

namespace Frelvik.Server.Rewards;

/// <summary>
/// What a claim of a collector pays, in the game's own arithmetic: each multiplier is applied in
/// single precision and its ceiling taken (⌈m × amount⌉, the amount as a float), first the ladder
/// step, then the loyalty tier. The daily bonus adds its streak bonus (a video, where allowed,
/// doubles both parts); the hourly cycle's last collect pays what its slot showed, at most six
/// times the hourly amount before the multipliers.
/// </summary>
internal static class CollectorAmounts
{
    /// <summary>Most a final collect's slot may show before multipliers, in hourly amounts: three reels of up to the whole amount, and the same again for three of a kind.</summary>
    public const int SlotMaxFactor = 6;

    /// <summary>⌈<paramref name="multiplier"/> × <paramref name="amount"/>⌉ in single precision, within the player's bounds.</summary>
    public static long Multiply(long amount, float multiplier)
    {
        var product = MathF.Ceiling(multiplier * (float)amount);
        return product >= PlayerValueRules.MaxAmount ? PlayerValueRules.MaxAmount : PlayerValueRules.ClampAmount((long)product);
    }

    /// <summary>The wheel amount <paramref name="wheel"/> raised by the ladder step and tier, plus the streak bonus; doubled parts with <paramref name="doubled"/>.</summary>
    public static long DailyBonus(long wheel, int betStep, float loyalty, long streakBonus, bool doubled)
    {
        var reward = Multiply(Multiply(wheel, betStep), loyalty);
        var streak = streakBonus;
        if (doubled)
        {
            reward = Multiply(reward, 2f);
            streak = Multiply(streak, 2f);
        }

        return PlayerValueRules.ClampAmount(reward + streak);
    }

    /// <summary>An hourly collect or instant gift of <paramref name="amount"/>.</summary>
    public static long Gift(long amount, int betStep, float loyalty) => Multiply(Multiply(amount, betStep), loyalty);

    /// <summary>
    /// The hourly cycle's last collect: the <paramref name="reported"/> amount the slot showed after
    /// its multipliers, at most what six hourly amounts make after them; none when the report is no
    /// amount (below 0).
    /// </summary>
    public static long? FinalCollect(long hourly, int betStep, float loyalty, long reported) =>
        reported < 0 ? null : Math.Min(reported, Gift(hourly * SlotMaxFactor, betStep, loyalty));
}
