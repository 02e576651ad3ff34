using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// What completing a task takes: its premium-coin cost, its kind, and for a timed task its timer.
/// "finished" and "finishDateBinary" are saved although they are private.
/// </summary>
public sealed partial class CasinoMissionData
{
    public long Cost { get; set; }

    public bool Completed { get; set; }

    [Saved]
    private bool finished { get; set; }

    public eCasinoLobbyMissionType MissionType { get; set; }

    public string ItemToPlace { get; set; } = string.Empty;

    public string Placement { get; set; } = string.Empty;

    public string TimerBubblePlacement { get; set; } = string.Empty;

    public int TimeInSeconds { get; set; }

    /// <summary>The moment the timer ends in the platform's 64-bit binary date form (<see cref="DateTime.ToBinary"/>); 0 when no timer has started.</summary>
    [Saved]
    private long finishDateBinary { get; set; }

    /// <summary>Whether the task is done; setting false does nothing (a done task stays done).</summary>
    public bool Finished
    {
        get => finished;
        set => finished |= value;
    }

    /// <summary>The moment the timer ends; none while no timer has started. Setting none stores 0.</summary>
    public DateTime? FinishDate
    {
        get => finishDateBinary == 0 ? null : DateTime.FromBinary(finishDateBinary);
        set => finishDateBinary = value?.ToBinary() ?? 0;
    }
}
