namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// How a mission group's countdown is shown: one for the group, one per tile, or (the lock-box
/// groups) a single period whose last day the manager signals.
/// </summary>
public enum eDailyMissionsTimerType
{
    NONE = 0,
    GLOBAL = 1,
    PER_MISSION = 2,
    SINGLE = 3,
}
