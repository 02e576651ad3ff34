/*
 * Shows game notifications through the desktop's D-Bus service, or records them when that is not
 * possible. Start hands ConnectAsync to a pool thread, which connects, subscribes to clicks,
 * probes the service and only then sets ready. From then on Show builds a Notify message on the
 * loop thread and NotifyAsync awaits the id the service gives it. That id ties the rest together:
 * later replacements, clicks and ClearShown all look it up.
 */
using System.Collections.Concurrent;
using Frelvik.Platform.Core;
using Frelvik.Platform.Notifications;
using Tmds.DBus.Protocol;

namespace Frelvik.Desktop;

/// <summary>
/// The desktop's notification service (org.freedesktop.Notifications on the session bus) as the
/// notification centre's display. The bus is reached in the background at start; until it answers,
/// and for good when there is no session bus or no service on it, notifications are recorded instead
/// (<see cref="Fallback"/>), which the log says once. A notification shown by a scheduled id replaces
/// the one shown before under that id; a click (the service's "default" action) runs the click on the
/// loop thread. <see cref="Show"/> and <see cref="ClearShown"/> never block the loop. Loop thread only,
/// except the bus's own callbacks, which only post to the loop.
/// </summary>
internal sealed class DBusNotificationDisplay : INotificationDisplay, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    private readonly MainThreadQueue loop;
    private readonly EngineLog log;
    private readonly string appName;
    private readonly Func<string, string> iconPath;
    /// <summary>
    /// Maps the caller's key to the service's id for it. Touched on the loop thread only, so it
    /// needs no lock.
    /// </summary>
    private readonly Dictionary<int, uint> shownByKey = [];
    /// <summary>
    /// Ids received since the last ClearShown, with or without a key, so that ClearShown can close
    /// them all.
    /// </summary>
    private readonly HashSet<uint> shown = [];
    /// <summary>
    /// Concurrent because NotifyAsync adds to it and the signal handler removes from it, both away
    /// from the loop thread.
    /// </summary>
    private readonly ConcurrentDictionary<uint, Action> clicks = new();
    private DBusConnection? connection;
    private IDisposable? actionWatch;
    /// <summary>
    /// Volatile, and written after connection, so a thread that reads true also sees the
    /// connection.
    /// </summary>
    private volatile bool ready;
    /// <summary>
    /// Tells "given up" from "still connecting"; ready is false in both.
    /// </summary>
    private volatile bool failed;
    private bool toldFallback;

    private DBusNotificationDisplay(MainThreadQueue loop, EngineLog log, string appName, Func<string, string> iconPath)
    {
        this.loop = loop;
        this.log = log;
        this.appName = appName;
        this.iconPath = iconPath;
    }

    /// <summary>Notifications recorded while the service cannot be reached.</summary>
    public RecordingNotificationDisplay Fallback { get; } = new();

    public string Name => ready ? "session bus" : Fallback.Name;

    /// <summary>Starts reaching the session bus in the background; <paramref name="iconPath"/> turns an icon name into a file (empty: none).</summary>
    public static DBusNotificationDisplay Start(MainThreadQueue loop, EngineLog log, string appName, Func<string, string> iconPath)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(log);
        var display = new DBusNotificationDisplay(loop, log, appName, iconPath);
        var address = DBusAddress.Session;
        if (string.IsNullOrEmpty(address))
        {
            display.failed = true;
            log.Info("Notifications: no session bus; notifications are recorded");
            return display;
        }

        // The task is not awaited: ConnectAsync turns its failures into the failed flag and a log
        // line.
        _ = Task.Run(() => display.ConnectAsync(address));
        return display;
    }

    public void Show(string title, string text, string icon, int? replacesKey, Action? onClick)
    {
        if (!ready || connection is not { } bus)
        {
            TellFallback();
            Fallback.Show(title, text, icon, replacesKey, onClick);
            return;
        }

        // An id of 0 asks the service for a new notification. If key 7 was last shown as id 42,
        // this sends 42; an unknown key or none sends 0.
        var replaces = replacesKey is { } key && shownByKey.TryGetValue(key, out var before) ? before : 0u;
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            // The signature fixes the order and types of the writes below: string, uint, three
            // strings, string array, dictionary, int.
            writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
            writer.WriteString(appName);
            writer.WriteUInt32(replaces);
            writer.WriteString(iconPath(icon ?? string.Empty));
            writer.WriteString(title ?? string.Empty);
            writer.WriteString(text ?? string.Empty);
            // Actions go in pairs of key and label. The key must stay "default", which the signal
            // handler compares against; without a click no action is offered.
            writer.WriteArray(onClick is null ? Array.Empty<string>() : ["default", "Open"]);
            // The hints are empty but still have to be written, as the signature promises a
            // dictionary here.
            var hints = writer.WriteDictionaryStart();
            writer.WriteDictionaryEnd(hints);
            // -1 leaves the display time to the service.
            writer.WriteInt32(-1);
            message = writer.CreateMessage();
        }

        _ = NotifyAsync(bus, message, replacesKey, onClick, title ?? string.Empty, text ?? string.Empty, icon ?? string.Empty);
    }

    public void ClearShown()
    {
        // Done even when the bus is ready, since the fallback may hold notifications from before
        // the connection or ones the service refused.
        Fallback.ClearShown();
        if (!ready || connection is not { } bus)
        {
            return;
        }

        foreach (var id in shown)
        {
            MessageBuffer message;
            using (var writer = bus.GetMessageWriter())
            {
                writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "CloseNotification", signature: "u");
                writer.WriteUInt32(id);
                message = writer.CreateMessage();
            }

            bus.TrySendMessage(message);
        }

        // The three are emptied together: a reused key then starts a new notification, and a late
        // click on an old id finds nothing to run.
        shown.Clear();
        shownByKey.Clear();
        clicks.Clear();
    }

    public void Dispose()
    {
        actionWatch?.Dispose();
        connection?.Dispose();
    }

    private async Task ConnectAsync(string address)
    {
        try
        {
            var bus = new DBusConnection(address);
            await bus.ConnectAsync().ConfigureAwait(false);
            // Subscribed before ready is set, so no notification can be shown while its clicks
            // would go unheard.
            actionWatch = await bus.WatchSignalAsync(
                Service, ObjectPath, Service, "ActionInvoked",
                static (Message m, object? _) =>
                {
                    var reader = m.GetBodyReader();
                    return (Id: reader.ReadUInt32(), Action: reader.ReadString());
                },
                (Notification<(uint Id, string Action)> signal) =>
                {
                    // The signal may name an id that is not ours or another action; both are
                    // ignored. Removing the entry makes a click run at most once.
                    if (signal.HasValue && signal.Value.Action == "default" && clicks.TryRemove(signal.Value.Id, out var click))
                    {
                        loop.Post(click);
                    }
                },
                null, ObserverFlags.None, null).ConfigureAwait(false);

            // The service must answer before notifications are trusted to it.
            var name = await bus.CallMethodAsync(Probe(bus), static (Message m, object? _) => m.GetBodyReader().ReadString(), null).ConfigureAwait(false);
            log.Info("Notifications: shown by the desktop's notification service (" + name + ")");

            // Keep this order: Show uses the bus as soon as it sees ready.
            connection = bus;
            ready = true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // There is no second attempt, so ready stays false and Show keeps recording.
            failed = true;
            log.Info("Notifications: the desktop's notification service cannot be reached (" + ex.GetType().Name + ": " + ex.Message + "); notifications are recorded");
        }
    }

    /// <summary>
    /// Builds a call without arguments; the first string of its reply is the service's name, which
    /// ConnectAsync logs.
    /// </summary>
    private static MessageBuffer Probe(DBusConnection bus)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "GetServerInformation");
        return writer.CreateMessage();
    }

    private async Task NotifyAsync(DBusConnection bus, MessageBuffer message, int? replacesKey, Action? onClick, string title, string text, string icon)
    {
        try
        {
            var id = await bus.CallMethodAsync(message, static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            if (onClick is not null)
            {
                // Stored at once rather than posted, so a click that arrives before the loop's
                // next turn still finds its action.
                clicks[id] = onClick;
            }

            // The loop owns both collections, so the update is posted. A replacement that keeps id
            // 42 leaves a single entry in shown.
            loop.Post(() =>
            {
                shown.Add(id);
                if (replacesKey is { } key)
                {
                    shownByKey[key] = id;
                }
            });
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Covers a failed call as well as a refusal. Only this notification is recorded; ready
            // stays true, so the next one tries the bus again.
            loop.Post(() =>
            {
                log.Warning("Notifications: the desktop's notification service refused one (" + ex.Message + "); it is recorded");
                Fallback.Show(title, text, icon, replacesKey, onClick);
            });
        }
    }

    private void TellFallback()
    {
        // While the connection is still being tried this logs nothing and leaves the flag unset,
        // so the first Show after a failure still reports it.
        if (!toldFallback && failed)
        {
            toldFallback = true;
            log.Info("Notifications: recorded, not shown (no notification service)");
        }
    }
}
