using Frelvik.Platform.Hosting;
using Frelvik.Platform.Notifications;

namespace Frelvik.Platform.Tests.Notifications;

/// <summary>
/// The device's notification centre: a notification shows once when due and a new one of its id
/// replaces it; the schedule outlives the program in its file, and what fell due while the program
/// was closed is dropped at start; a damaged file starts an empty schedule.
/// </summary>
public sealed class LocalNotificationCenterTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        host.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void A_due_notification_shows_once_and_a_new_one_of_its_id_replaces_the_old()
    {
        var display = new RecordingNotificationDisplay();
        var center = new LocalNotificationCenter(display, host.WallClock, null);
        center.Attach(host.Engine);
        center.Schedule(Notification(1, "first", 10));
        center.Schedule(Notification(1, "second", 20));
        center.Schedule(Notification(2, "other", 40));
        center.Cancel(2);

        host.RunFrames(60 * 15);
        Assert.Empty(display.Shown);
        host.RunFrames(60 * 30);

        Assert.Equal(["second"], display.Shown.Select(n => n.Title));
        Assert.Equal(1, display.Shown[0].ReplacesKey);
        Assert.Empty(center.Scheduled);
    }

    // seconds each notification is due after the first run's start, seconds the program stays closed → the ids still scheduled at the next start
    [Theory]
    [InlineData(new[] { 60, 600, 7200 }, 0, new[] { 1, 2, 3 })]
    [InlineData(new[] { 60, 600, 7200 }, 300, new[] { 2, 3 })]
    [InlineData(new[] { 60, 600, 7200 }, 86_400, new int[0])]
    public void The_schedule_outlives_the_program_and_what_fell_due_while_it_was_closed_is_dropped(int[] dueAfter, int closedSeconds, int[] kept)
    {
        var file = Path.Combine(temp.Path, "notifications.json");
        var first = new LocalNotificationCenter(new RecordingNotificationDisplay(), host.WallClock, file);
        for (var i = 0; i < dueAfter.Length; i++)
        {
            first.Schedule(Notification(i + 1, "n" + (i + 1), dueAfter[i]));
        }

        host.WallClock.Advance(TimeSpan.FromSeconds(closedSeconds));
        var display = new RecordingNotificationDisplay();
        var next = new LocalNotificationCenter(display, host.WallClock, file);
        next.ShowDue();

        Assert.Equal(kept, next.Scheduled.Select(n => n.Id));
        Assert.Empty(display.Shown);
        Assert.Equal(kept, new LocalNotificationCenter(new RecordingNotificationDisplay(), host.WallClock, file).Scheduled.Select(n => n.Id));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"id\":1}")]
    [InlineData("[{\"id\":\"one\",\"fire_at_ms\":1}]")]
    public void A_damaged_schedule_file_starts_an_empty_schedule_and_is_logged(string text)
    {
        var file = Path.Combine(temp.Path, "notifications.json");
        File.WriteAllText(file, text);
        var errors = new List<string>();
        host.Engine.Log.LineLogged += line => errors.Add(line.Text);

        var center = new LocalNotificationCenter(new RecordingNotificationDisplay(), host.WallClock, file, host.Engine.Log);

        Assert.Empty(center.Scheduled);
        Assert.Equal(text.StartsWith('[') ? 0 : 1, errors.Count(e => e.Contains("it starts empty", StringComparison.Ordinal)));
        center.Schedule(Notification(4, "after", 60));
        Assert.Equal([4], new LocalNotificationCenter(new RecordingNotificationDisplay(), host.WallClock, file).Scheduled.Select(n => n.Id));
    }

    private LocalNotification Notification(int id, string title, int seconds) =>
        new(id, title, title + " text", "notification_small", "notification_big", host.WallClock.UtcNow.AddSeconds(seconds));
}
