namespace Frelvik.Platform.Notifications;

/// <summary>One notification scheduled on the device: its id (a new one replaces the old one of the same id), texts, icons and when it is due (UTC).</summary>
public sealed record LocalNotification(int Id, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireAtUtc);
