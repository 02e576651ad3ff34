using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>Marks a spin in which mission <see cref="DailyMissionId"/> reported a gain.</summary>
public sealed class DailyMissionsSideExperienceResultData(string dailyMissionId) : ISideExperienceResultData
{
    public string DailyMissionId { get; } = dailyMissionId;

    public SideExperienceDataType type => SideExperienceDataType.DAILY_MISSIONS_SIDE_EXPERIENCE;
}
