namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>What a mission's tile offers: nothing, or a play button that opens the mission's machine.</summary>
public enum eDailyMissionActionType
{
    None = 0,
    Play = 1,
}
