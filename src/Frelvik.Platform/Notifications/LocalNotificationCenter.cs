using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Platform.Notifications;

/// <summary>
/// The device's notification centre: notifications scheduled by id (a new one replaces the
/// scheduled or shown one of the same id), shown on <see cref="Display"/> when due while the program
/// runs, and pushes shown at once. The schedule is kept in a file (when given) after every change, so
/// it outlives the program; at start what fell due while the program was closed is dropped, never
/// shown late. A file that cannot be read is logged and the schedule starts empty. It checks the
/// schedule once a second of unscaled time (a frame system of the engine's update phase). Loop thread only.
/// </summary>
public sealed class LocalNotificationCenter : IFrameSystem
{
    /// <summary>Most notifications kept scheduled; past it the one due last is dropped first.</summary>
    public const int MaxScheduled = 64;

    private const double CheckSeconds = 1;

    private readonly SortedDictionary<int, LocalNotification> scheduled = [];
    private readonly IWallClock clock;
    private readonly string? schedulePath;
    private readonly EngineLog? log;
    private double nextCheck;

    /// <summary>A centre showing on <paramref name="display"/>, its schedule kept at <paramref name="schedulePath"/> (null: in memory only).</summary>
    public LocalNotificationCenter(INotificationDisplay display, IWallClock clock, string? schedulePath, EngineLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(display);
        ArgumentNullException.ThrowIfNull(clock);
        Display = display;
        this.clock = clock;
        this.schedulePath = schedulePath;
        this.log = log;
        Load();
    }

    /// <summary>Where notifications are shown.</summary>
    public INotificationDisplay Display { get; }

    /// <summary>What is scheduled now, by id.</summary>
    public IReadOnlyCollection<LocalNotification> Scheduled => scheduled.Values;

    /// <summary>Checks the schedule on every frame of <paramref name="engine"/>'s update phase.</summary>
    public void Attach(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.AddSystem(FramePhase.Update, this);
    }

    /// <summary>Schedules <paramref name="notification"/>, replacing the one of its id. A fire time already past shows it at the next check.</summary>
    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        scheduled[notification.Id] = notification;
        if (scheduled.Count > MaxScheduled)
        {
            var last = scheduled.Values.MaxBy(n => n.FireAtUtc)!;
            scheduled.Remove(last.Id);
            log?.Warning($"Notifications: more than {MaxScheduled} scheduled; the one due last ({last.Id}) is dropped");
        }

        Save();
    }

    /// <summary>Cancels the scheduled notification of <paramref name="id"/>; nothing when none is scheduled.</summary>
    public void Cancel(int id)
    {
        if (scheduled.Remove(id))
        {
            Save();
        }
    }

    /// <summary>Shows a notification now (a push that came in the background); <paramref name="onClick"/> runs on a click.</summary>
    public void ShowNow(string title, string text, string icon, Action? onClick) => Display.Show(title, text, icon, null, onClick);

    /// <summary>Takes every shown notification of the app off the screen.</summary>
    public void ClearShown() => Display.ClearShown();

    public void Tick(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var now = engine.Time.UnscaledTime;
        if (now < nextCheck)
        {
            return;
        }

        nextCheck = now + CheckSeconds;
        ShowDue();
    }

    /// <summary>Shows and unschedules every notification whose fire time has come.</summary>
    public void ShowDue()
    {
        var utc = clock.UtcNow;
        var due = scheduled.Values.Where(n => n.FireAtUtc <= utc).OrderBy(n => n.FireAtUtc).ToList();
        if (due.Count == 0)
        {
            return;
        }

        foreach (var notification in due)
        {
            scheduled.Remove(notification.Id);
            Display.Show(notification.Title, notification.Text, notification.SmallIcon, notification.Id, null);
        }

        Save();
    }

    private void Load()
    {
        if (schedulePath is null || !File.Exists(schedulePath))
        {
            return;
        }

        string text;
        try
        {
            text = File.ReadAllText(schedulePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Notifications: the schedule '{schedulePath}' cannot be read ({ex.Message}); it starts empty");
            return;
        }

        if (JsonTree.Parse(text, out var error) is not JsonArray items)
        {
            log?.Error($"Notifications: the schedule '{schedulePath}' is no list ({error ?? "not an array"}); it starts empty");
            return;
        }

        var utc = clock.UtcNow;
        var dropped = 0;
        foreach (var item in items.OfType<JsonObject>())
        {
            if (!item.IsInteger("id") || !item.IsInteger("fire_at_ms"))
            {
                continue;
            }

            var fireAt = DateTime.UnixEpoch.AddMilliseconds(Math.Clamp(item.ReadLong("fire_at_ms"), 0, 253_402_300_799_000));
            if (fireAt <= utc)
            {
                dropped++;
                continue;
            }

            var id = (int)Math.Clamp(item.ReadLong("id"), int.MinValue, int.MaxValue);
            scheduled[id] = new LocalNotification(id, item.ReadString("title"), item.ReadString("text"), item.ReadString("small_icon"), item.ReadString("large_icon"), fireAt);
        }

        if (dropped > 0)
        {
            log?.Info($"Notifications: {dropped.ToString(CultureInfo.InvariantCulture)} fell due while the program was closed and are dropped");
            Save();
        }
    }

    private void Save()
    {
        if (schedulePath is null)
        {
            return;
        }

        var items = new JsonArray();
        foreach (var n in scheduled.Values)
        {
            items.Add(new JsonObject
            {
                ["id"] = n.Id,
                ["title"] = n.Title,
                ["text"] = n.Text,
                ["small_icon"] = n.SmallIcon,
                ["large_icon"] = n.LargeIcon,
                ["fire_at_ms"] = (long)(n.FireAtUtc - DateTime.UnixEpoch).TotalMilliseconds,
            });
        }

        var temporary = schedulePath + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonTree.Write(items));
            File.Move(temporary, schedulePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Notifications: the schedule '{schedulePath}' cannot be written ({ex.Message}); it is kept in memory");
        }
    }
}
