using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// A casino task's mission through its states (open, running, done), its timer on a stepped
/// clock, its events, and the saved finish date, which keeps its moment across time zones.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMissionTests
{
    private static readonly DateTime Start = new(2026, 12, 31, 10, 0, 0, DateTimeKind.Utc);

    // Seconds of the timer; the clock's steps after completing (seconds), and after each step whether the task is then done.
    public static TheoryData<int, int[], bool[]> Timers => new()
    {
        { 0, [0], [true] },
        { 90, [0, 89, 1, 5], [false, false, true, true] },
        { 3600, [1800, 1799, 1], [false, false, true] },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void A_completed_task_is_done_at_once_without_a_timer_and_after_its_timer_with_one(int seconds, int[] steps, bool[] doneAfter)
    {
        var mission = new CasinoMissionData { TimeInSeconds = seconds };
        var finishes = 0;
        var pushed = new List<TimeSpan>();
        mission.OnFinished += () => finishes++;
        mission.OnTimedTaskUpdate += pushed.Add;
        var now = Start;

        mission.Complete(now);

        Assert.True(mission.Completed);
        Assert.Equal(seconds > 0 ? Start.AddSeconds(seconds) : null, mission.FinishDate);
        for (var i = 0; i < steps.Length; i++)
        {
            now = now.AddSeconds(steps[i]);
            mission.FinishAfterTimer(now);
            Assert.Equal(doneAfter[i], mission.Finished);
            Assert.True(mission.Completed);
        }

        Assert.Equal(1, finishes);
        if (seconds > 0)
        {
            var left = Start.AddSeconds(seconds) - now;
            Assert.Equal(left > TimeSpan.Zero ? left : TimeSpan.Zero, pushed[^1]);
        }
    }

    // The time left is not saved and reads zero, so a running task read back looks run out until
    // the time left is pushed: finishing it goes by the clock, not by that zero.
    [Fact]
    public void A_running_task_read_back_from_the_saved_model_is_not_finished_before_its_time()
    {
        var mission = new CasinoMissionData { TimeInSeconds = 600 };
        mission.Complete(Start);
        var read = FieldSerializer.FromJson<CasinoMissionData>(FieldSerializer.ToJson(mission), out _)!;

        Assert.True(read.DidFinishTime);
        Assert.False(read.FinishAfterTimer(Start.AddSeconds(599)));
        Assert.False(read.Finished);
        Assert.Equal(TimeSpan.FromSeconds(1), read.TimeLeft);
        Assert.True(read.FinishAfterTimer(Start.AddSeconds(600)));
        Assert.True(read.Finished);
    }

    [Fact]
    public void Finished_only_rises_and_each_rise_is_announced_and_a_started_timer_keeps_its_date()
    {
        var mission = new CasinoMissionData { TimeInSeconds = 30 };
        var finishes = 0;
        mission.OnFinished += () => finishes++;

        mission.StartTime(Start);
        mission.StartTime(Start.AddHours(5));
        mission.Finished = true;
        mission.Finished = false;
        mission.Finished = true;

        Assert.Equal(Start.AddSeconds(30), mission.FinishDate);
        Assert.True(mission.Finished);
        Assert.Equal(2, finishes);
        Assert.False(new CasinoMissionData().FinishAfterTimer(Start));
        Assert.False(new CasinoMissionData { Completed = true }.DidFinishTime);
    }

    // A device's local time is stored as its UTC ticks with the local flag, which is what the
    // platform's own binary form of a local time holds: read anywhere it is the same moment.
    public static TheoryData<string, long, DateTime?> Stored => new()
    {
        { "none", 0, null },
        { "local flag", unchecked((long)(0x8000_0000_0000_0000UL | (ulong)Start.Ticks)), Start },
        { "platform local form", Start.ToLocalTime().ToBinary(), Start },
        { "utc flag", Start.ToBinary(), Start },
        { "unflagged", Start.Ticks, Start },
        { "no date", unchecked((long)0xBFFF_FFFF_FFFF_FFFFUL), null },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_stored_finish_date_reads_as_the_moment_it_holds(string form, long binary, DateTime? moment)
    {
        using var log = new LogCapture();
        var mission = FieldSerializer.FromJson<CasinoMissionData>("{\"TimeInSeconds\":60,\"finishDateBinary\":" + binary + "}", out _)!;

        Assert.Equal(moment, mission.FinishDate);
        Assert.Equal(form == "no date" ? 1 : 0, log.Errors.Count(e => e.Contains("finish date", StringComparison.Ordinal)));
        if (moment is { } m)
        {
            mission.FinishDate = m.AddMinutes(1);
            Assert.Equal(m.AddMinutes(1), FieldSerializer.FromJson<CasinoMissionData>(FieldSerializer.ToJson(mission), out _)!.FinishDate);
        }
    }
}
