namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The missions the server configured at its clock's moment, in groups sorted by their sort value.</summary>
public sealed class DailyMissionsConfiguration
{
    /// <summary>Live missions take their durations from this configuration at the next merge.</summary>
    public bool IsUpdateDurations { get; set; } = true;

    public DateTime ServerDateTime { get; set; }

    /// <summary>Live missions take over <see cref="RewardMultipliers"/> at the next merge.</summary>
    public bool IsUpdateRewards { get; set; }

    public Dictionary<string, float> RewardMultipliers { get; set; } = new(StringComparer.Ordinal);

    public List<DailyMissionsGroupData> Groups { get; set; } = [];
}
