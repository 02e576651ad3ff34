namespace Frelvik.Game.Players.Data;

/// <summary>The texts of the reminder notification shown while a casino task is the next one.</summary>
public sealed class TaskNotificationConfiguration
{
    public string notificationHeader { get; set; } = string.Empty;

    public string notificationBody { get; set; } = string.Empty;

    /// <summary>A copy with the same texts.</summary>
    public TaskNotificationConfiguration Copy() => new() { notificationHeader = notificationHeader, notificationBody = notificationBody };
}
