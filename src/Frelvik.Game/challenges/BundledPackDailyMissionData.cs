namespace Frelvik.Game.Challenges;

// least form: the mission's target, progress and reward come with daily missions
/// <summary>One daily mission as the missions manager holds it.</summary>
public sealed class BundledPackDailyMissionData
{
    public const string REGULAR_GROUP = "REGULAR";
    public const string SPECIAL_GROUP = "SPECIAL";

    public string id { get; init; } = string.Empty;

    public eDailyMissionType type { get; init; }

    /// <summary>"REGULAR", "SPECIAL" or the lock boxes' own group.</summary>
    public string group { get; init; } = REGULAR_GROUP;

    /// <summary>The machine the mission is played on; empty for any.</summary>
    public string stageName { get; init; } = string.Empty;

    /// <summary>Every task of the mission is done.</summary>
    public bool IsFinallyCompleted { get; set; }

    public bool IsExpired { get; set; }

    /// <summary>The player took the mission's reward.</summary>
    public bool IsCollected { get; set; }
}
