namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>Different bonus games (or machines) played: each listed one, or any with no list, counts once; its name is kept as a progress key.</summary>
public class CollectDifferentStagesDailyMission(BundledPackDailyMissionData plain) : DailyMission(plain)
{
    public long GetAccumulatedValue(string? data) =>
        data != null && (ExtraData.Count == 0 || ExtraData.Contains(data, StringComparer.Ordinal)) && GetProgressData(data) == null ? DEFAULT_ACCUMULATED_VALUE : 0;
}
