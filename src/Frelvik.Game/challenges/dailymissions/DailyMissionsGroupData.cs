using Frelvik.Platform.Images;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>One mission group of a configuration: its id, sort value, timer type, background and missions.</summary>
public sealed class DailyMissionsGroupData
{
    public string Id { get; set; } = string.Empty;

    public int SortId { get; set; }

    public eDailyMissionsTimerType TimerType { get; set; }

    public string? BackgroundTextureName { get; set; }

    public Picture? BackgroundTexture { get; set; }

    public List<BundledPackDailyMissionData> Missions { get; set; } = [];
}
