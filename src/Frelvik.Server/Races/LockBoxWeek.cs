using System.Globalization;

namespace Frelvik.Server.Races;

/// <summary>One of the week's two lock-box groups: its group id, the mission type of its wands, the id prefix and the coins its box holds.</summary>
internal sealed record LockBoxGroup(string Id, int SortId, string MissionType, string Prefix, long Coins, string Title);

/// <summary>A wand mission of a lock-box week, as named by its id ("gold_2026-03-08_3": the gold group, the week starting 2026-03-08, its third day).</summary>
internal sealed record LockBoxMission(LockBoxGroup Group, DateOnly WeekStart, int DayIndex)
{
    public string Id => LockBoxWeek.MissionId(Group, WeekStart, DayIndex);

    /// <summary>The UTC day on which its wand is earned.</summary>
    public DateOnly Day => WeekStart.AddDays(DayIndex - 1);
}

/// <summary>
/// The lock-box week: Sunday 00:00 to Saturday 24:00 UTC on the server's clock, a gold and a silver
/// group with one wand mission per day. A gold wand of a day is that day's daily-bonus claim; a
/// silver wand that day's grant of the mission that completes all daily missions. The boxes open
/// on the week's last day (Saturday) only.
/// </summary>
internal static class LockBoxWeek
{
    public const int Days = 7;

    public const string GoldMissionType = "COLLECT_GOLD_WAND_FOR_LOCKED_BOX";

    public const string SilverMissionType = "COLLECT_SILVER_WAND_FOR_LOCKED_BOX";

    public static readonly LockBoxGroup Gold = new("GOLD", 1, GoldMissionType, "gold", 5_000_000, "Gold Wand");

    public static readonly LockBoxGroup Silver = new("SILVER", 2, SilverMissionType, "silver", 2_500_000, "Silver Wand");

    public static readonly IReadOnlyList<LockBoxGroup> Groups = [Gold, Silver];

    /// <summary>The Sunday that starts the week of <paramref name="now"/> (its UTC date).</summary>
    public static DateOnly StartOf(DateTimeOffset now)
    {
        var today = DateOnly.FromDateTime(now.UtcDateTime);
        return today.AddDays(-(int)today.DayOfWeek);
    }

    /// <summary>The moment the week of <paramref name="weekStart"/> ends (the next Sunday 00:00 UTC).</summary>
    public static DateTimeOffset EndOf(DateOnly weekStart) => new(weekStart.AddDays(Days).ToDateTime(TimeOnly.MinValue), TimeSpan.Zero);

    public static DateTimeOffset StartOfDay(DateOnly day) => new(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero);

    /// <summary>Whether <paramref name="now"/> falls on the last day of its week.</summary>
    public static bool IsLastDay(DateTimeOffset now) => DateOnly.FromDateTime(now.UtcDateTime).DayOfWeek == DayOfWeek.Saturday;

    public static string MissionId(LockBoxGroup group, DateOnly weekStart, int dayIndex) =>
        string.Create(CultureInfo.InvariantCulture, $"{group.Prefix}_{weekStart:yyyy-MM-dd}_{dayIndex}");

    /// <summary>The mission a wand id names, or none when the text is no lock-box mission id.</summary>
    public static LockBoxMission? Parse(string? missionId)
    {
        if (missionId is not { Length: > 0 and <= 64 })
        {
            return null;
        }

        var parts = missionId.Split('_');
        if (parts.Length != 3 || Groups.FirstOrDefault(g => g.Prefix == parts[0]) is not { } group
            || !DateOnly.TryParseExact(parts[1], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var weekStart)
            || weekStart.DayOfWeek != DayOfWeek.Sunday
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var day) || day is < 1 or > Days)
        {
            return null;
        }

        return new LockBoxMission(group, weekStart, day);
    }
}
