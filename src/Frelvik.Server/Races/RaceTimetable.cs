using System.Globalization;

namespace Frelvik.Server.Races;

/// <summary>One race of a timetable: its slot number, id ("frelvik_412"), type and times.</summary>
internal sealed record RaceSlot(RaceSchedule Schedule, long Number, DateTimeOffset StartsAt, DateTimeOffset EndsAt)
{
    public string RaceId => RaceTimetable.IdOf(Schedule.Kind, Number);

    public RaceTypeSettings Type => Schedule.Types[(int)(Number % Schedule.Types.Count)];

    /// <summary>How far the race has run at <paramref name="now"/>, from 0 (its start) to 1 (its end).</summary>
    public double Progress(DateTimeOffset now) =>
        Math.Clamp((now - StartsAt).TotalSeconds / Schedule.RaceSeconds, 0, 1);
}

/// <summary>Where the server clock stands in a timetable: the race under way, or the time to the next one.</summary>
internal sealed record RaceMoment(RaceSlot? Running, double SecondsToNextRace, double SecondsLeft);

/// <summary>The races of a timetable as the server clock reaches them; the slot number names each race.</summary>
internal static class RaceTimetable
{
    public static string IdOf(string kind, long number) => kind + "_" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The slot of <paramref name="raceId"/> in <paramref name="schedule"/>; none for an id of another timetable or no id at all.</summary>
    public static RaceSlot? SlotOf(RaceSchedule schedule, string? raceId)
    {
        var prefix = schedule.Kind + "_";
        if (raceId == null || !raceId.StartsWith(prefix, StringComparison.Ordinal)
            || !long.TryParse(raceId.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || IdOf(schedule.Kind, number) != raceId)
        {
            return null;
        }

        return Slot(schedule, number);
    }

    public static RaceSlot Slot(RaceSchedule schedule, long number)
    {
        var start = schedule.StartAt.AddSeconds((double)number * schedule.SlotSeconds);
        return new RaceSlot(schedule, number, start, start.AddSeconds(schedule.RaceSeconds));
    }

    public static RaceMoment At(RaceSchedule schedule, DateTimeOffset now)
    {
        var elapsed = (now - schedule.StartAt).TotalSeconds;
        if (elapsed < 0)
        {
            return new RaceMoment(null, -elapsed, 0);
        }

        var number = (long)Math.Floor(elapsed / schedule.SlotSeconds);
        var into = elapsed - ((double)number * schedule.SlotSeconds);
        return into < schedule.RaceSeconds
            ? new RaceMoment(Slot(schedule, number), 0, schedule.RaceSeconds - into)
            : new RaceMoment(null, schedule.SlotSeconds - into, 0);
    }
}
