namespace Frelvik.Game.Players.Data;

/// <summary>The counted progress of one machine task (a task id of the machine task catalogue).</summary>
public sealed class CasinoTaskPlayerProgress
{
    public string CurrentTask { get; set; } = string.Empty;

    /// <summary>The task's counted progress, compared with the task's target.</summary>
    public int Accumulated { get; set; }
}
