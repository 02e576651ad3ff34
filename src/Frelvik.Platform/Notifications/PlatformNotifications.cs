namespace Frelvik.Platform.Notifications;

/// <summary>The notification services a host hands to the game at start: the push SDK and the device's notification centre.</summary>
public sealed record PlatformNotifications(IPushSdk Push, LocalNotificationCenter Local);
