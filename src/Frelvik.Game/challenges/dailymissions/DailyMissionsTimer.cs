using System.Globalization;
using Frelvik.Game.UI.Packages;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The countdown text of a mission or group: "hh:mm:ss" under a day, "ddd hhh" from a day on.</summary>
public sealed class DailyMissionsTimer : BundledConfigurableIconBase
{
    public const string TIMER_FORMAT_MORE_THAN_DAY = "{0}d {1}h";
    public const string TIMER_FORMAT_LESS_THAN_DAY = "{0}:{1}:{2}";
    public const string TWO_DIGITS_FORMAT = "00";

    private long m_DurationInSeconds;

    /// <summary>Where the text is shown; none leaves only <see cref="Text"/>.</summary>
    public Frelvik.Platform.Rendering.TextLabel? m_Text { get; set; }

    public string Text { get; private set; } = string.Empty;

    public long DurationInSeconds
    {
        get => m_DurationInSeconds;
        set
        {
            m_DurationInSeconds = value;
            Text = Format(value);
            m_Text?.Text = Text;
        }
    }

    public static string Format(long seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return span.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT_MORE_THAN_DAY, Two((long)span.TotalDays), Two(span.Hours))
            : string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT_LESS_THAN_DAY, Two(span.Hours), Two(span.Minutes), Two(span.Seconds));
    }

    private static string Two(long value) => value.ToString(TWO_DIGITS_FORMAT, CultureInfo.InvariantCulture);
}
