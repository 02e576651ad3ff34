using System.Globalization;

namespace Frelvik.Game.Rewards;

/// <summary>The timed collect's arithmetic as plain functions: when it is ready, its label, its next date and its amounts.</summary>
public static class CollectRules
{
    /// <summary>The label of a collect that can be taken.</summary>
    public const string COLLECT_LABEL = "Collect";

    public const float DEFAULT_INTERVAL_HOURS = 3f;
    public const float DEFAULT_COIN_STORE_INTERVAL_HOURS = 6f;

    /// <summary>
    /// Ready when the span to the next date is 0 or less, and also when it is more than one
    /// interval: a next date further away than one interval was made by a clock that stood ahead.
    /// </summary>
    public static bool CanCollect(TimeSpan span, float intervalHours) =>
        span <= TimeSpan.Zero || span > TimeSpan.FromHours(intervalHours);

    /// <summary>The countdown as a time of day, "H:mm:ss": hours without a leading zero, whole days dropped, parts of a second cut.</summary>
    public static string Label(TimeSpan span) =>
        span.Hours.ToString(CultureInfo.InvariantCulture) + ":" + span.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + span.Seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>How far ahead the next collect is: the interval in minutes (single precision), rounded to a whole minute, halves to the even one.</summary>
    public static TimeSpan NextCollectOffset(float intervalHours) =>
        TimeSpan.FromMinutes(MathF.Round(intervalHours * 60f, MidpointRounding.ToEven));

    /// <summary>
    /// The Durmast collect of <paramref name="level"/>: (50 below level 90, 100 below 210, 150 below
    /// 240, 200 below 300, else 300) × ⌊level / 5⌋ × 10 + 1,400.
    /// </summary>
    public static long DurmastAmount(int level)
    {
        long step = level < 90 ? 50 : level < 210 ? 100 : level < 240 ? 150 : level < 300 ? 200 : 300;
        return (step * (level / 5) * 10) + 1400;
    }

    /// <summary>The linear collect: base + rise × (level − 1).</summary>
    public static long LinearAmount(int level, long baseAmount, long rise) => baseAmount + (rise * (level - 1L));

    /// <summary>The older economy's progressive bonus: multiplier × value in single precision, down to a multiple of 50, truncated.</summary>
    public static long ProgressiveValueBonus(float multiplier, int value)
    {
        var v = multiplier * value;
        v -= v % 50f;
        return (long)v;
    }

    /// <summary>The base times the bonus multiplier, in single precision, truncated.</summary>
    public static long MultipliedBonus(long baseAmount, float multiplier) => (long)(baseAmount * multiplier);

    /// <summary>True for an interval the settings may give: a positive, finite number of hours.</summary>
    public static bool IsInterval(float hours) => float.IsFinite(hours) && hours > 0f;
}
