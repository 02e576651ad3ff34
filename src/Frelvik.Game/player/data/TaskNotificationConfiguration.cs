namespace Frelvik.Game.Players.Data;

/// <summary>The texts of a task's reminder notification while it is the next task.</summary>
public partial struct TaskNotificationConfiguration
{
    public string notificationHeader { get; set; }

    public string notificationBody { get; set; }
}
