using System.Globalization;

namespace Frelvik.Game.UI.Rating;

/// <summary>The launches the prompt counts and the use, day, week and version limits it asks within.</summary>
public sealed partial class RatingPrompt
{
    /// <summary>The span the weekly launches are counted over.</summary>
    public static readonly TimeSpan Week = TimeSpan.FromDays(7);

    // Far more than any weekly minimum: the list of launch times never grows without bound.
    private const int MaxWeekUsesKept = 512;

    /// <summary>Launches counted on this device.</summary>
    public int uses => Math.Max(0, store.GetInt(USES_KEY));

    /// <summary>The wall-clock moment of the first launch counted on this device, or null before one.</summary>
    public DateTime? firstUse => ReadMoment(store.GetString(FIRST_USE_KEY));

    /// <summary>How many launches fell within the last seven days on the wall clock.</summary>
    public int usesThisWeek => WeekUses().Count;

    /// <summary>
    /// One launch of the app running <paramref name="version"/>, counted once per start: the uses, the
    /// first launch's date, this week's launches and the newest version launched are stored. With
    /// <see cref="promptAtLaunch"/> the prompt then asks at once when a rule's count was reached
    /// earlier and nothing else holds it back.
    /// </summary>
    public void appLaunched(string? version)
    {
        var now = clock.UtcNow;
        appVersion = version ?? string.Empty;
        Write(() =>
        {
            store.SetInt(USES_KEY, uses + 1);
            if (firstUse == null)
            {
                store.SetLong(FIRST_USE_KEY, now.Ticks);
            }

            var week = WeekUses();
            week.Add(now);
            store.SetString(WEEK_USES_KEY, string.Join(",", week.TakeLast(MaxWeekUsesKept).Select(t => t.Ticks.ToString(CultureInfo.InvariantCulture))));
            var newest = store.GetString(NEWEST_VERSION_KEY);
            if (appVersion.Length > 0 && (newest.Length == 0 || CompareVersions(appVersion, newest) > 0))
            {
                store.SetString(NEWEST_VERSION_KEY, appVersion);
            }
        });

        if (!promptAtLaunch || isFinished || (remindAfter is { } after && now < after) || !LimitsAllow())
        {
            return;
        }

        if (Events.FirstOrDefault(rule => GetEventCount(rule.EventKey) >= rule.EventsUntilPrompt) is { } met)
        {
            lastTriggeredEvent = met.EventKey.ToString();
            onPromptedForRating?.Invoke();
        }
    }

    /// <summary>True when the use, day, week and version limits all let the prompt ask now.</summary>
    public bool LimitsAllow()
    {
        if (usesUntilPrompt > 0 && uses < usesUntilPrompt)
        {
            return false;
        }

        if (daysUntilPrompt > 0 && (firstUse is not { } first || clock.UtcNow - first < TimeSpan.FromDays(daysUntilPrompt)))
        {
            return false;
        }

        if (usesPerWeekForPrompt > 0 && usesThisWeek < usesPerWeekForPrompt)
        {
            return false;
        }

        return !onlyPromptIfLatestVersion || IsLatestVersion();
    }

    /// <summary>
    /// Orders two versions: by their numbered parts ("1.926" before "1.1000") when both read as
    /// versions, else by their text. Negative when <paramref name="a"/> is older.
    /// </summary>
    public static int CompareVersions(string a, string b) =>
        Version.TryParse(a, out var left) && Version.TryParse(b, out var right)
            ? left.CompareTo(right)
            : string.CompareOrdinal(a, b);

    // An unknown running or latest version never counts as the latest: the prompt stays quiet.
    private bool IsLatestVersion()
    {
        var latest = latestVersion;
        return appVersion.Length > 0 && latest.Length > 0 && CompareVersions(appVersion, latest) >= 0;
    }

    // The stored launches within the last week; unreadable entries are logged and dropped.
    private List<DateTime> WeekUses()
    {
        var now = clock.UtcNow;
        var kept = new List<DateTime>();
        foreach (var text in store.GetString(WEEK_USES_KEY).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ReadMoment(text) is not { } at)
            {
                continue;
            }

            if (at <= now && now - at < Week)
            {
                kept.Add(at);
            }
        }

        return kept;
    }

    private DateTime? ReadMoment(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
        {
            return new DateTime(ticks, DateTimeKind.Utc);
        }

        log?.Error("the rating prompt's stored date \"" + text + "\" is unreadable; it is dropped");
        return null;
    }
}
