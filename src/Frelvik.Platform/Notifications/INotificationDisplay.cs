namespace Frelvik.Platform.Notifications;

/// <summary>
/// Where the device shows a notification now: the desktop's notification service, or a record
/// where it has none. <see cref="Show"/> never throws; its click action, when given, runs
/// on the loop thread if the player clicks the notification. Loop thread only.
/// </summary>
public interface INotificationDisplay
{
    /// <summary>A short name of the display for the log ("session bus", "recorded").</summary>
    string Name { get; }

    /// <summary>Shows one notification; <paramref name="replacesKey"/> names the one it replaces (a scheduled id; null: none).</summary>
    void Show(string title, string text, string icon, int? replacesKey, Action? onClick);

    /// <summary>Takes every shown notification of the app off the screen.</summary>
    void ClearShown();
}
