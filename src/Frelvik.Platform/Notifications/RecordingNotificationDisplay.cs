namespace Frelvik.Platform.Notifications;

/// <summary>
/// A display that shows nothing and keeps what it was asked to show, newest last (at most
/// <see cref="MaxKept"/>): the headless host's, and the desktop's when no notification service
/// answers. <see cref="Click"/> plays the player's click on a kept one. Loop thread only.
/// </summary>
public sealed class RecordingNotificationDisplay : INotificationDisplay
{
    public const int MaxKept = 200;

    private readonly List<ShownNotification> shown = [];

    public string Name => "recorded";

    /// <summary>What was shown, oldest first; cleared ones are marked.</summary>
    public IReadOnlyList<ShownNotification> Shown => shown;

    public void Show(string title, string text, string icon, int? replacesKey, Action? onClick)
    {
        shown.Add(new ShownNotification(title ?? string.Empty, text ?? string.Empty, icon ?? string.Empty, replacesKey, onClick));
        if (shown.Count > MaxKept)
        {
            shown.RemoveAt(0);
        }
    }

    public void ClearShown()
    {
        foreach (var notification in shown)
        {
            notification.Cleared = true;
        }
    }

    /// <summary>Clicks the kept notification (its click runs once); false when it has none or was cleared.</summary>
    public static bool Click(ShownNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.Cleared || notification.OnClick is not { } click)
        {
            return false;
        }

        notification.Cleared = true;
        click();
        return true;
    }
}

/// <summary>One notification a <see cref="RecordingNotificationDisplay"/> was asked to show.</summary>
public sealed class ShownNotification(string title, string text, string icon, int? replacesKey, Action? onClick)
{
    public string Title { get; } = title;

    public string Text { get; } = text;

    public string Icon { get; } = icon;

    public int? ReplacesKey { get; } = replacesKey;

    public Action? OnClick { get; } = onClick;

    /// <summary>Taken off the screen (cleared, or clicked).</summary>
    public bool Cleared { get; set; }
}
