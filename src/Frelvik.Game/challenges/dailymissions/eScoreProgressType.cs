namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>Whether a progress update adds its score to the stored one or replaces it.</summary>
public enum eScoreProgressType
{
    ACCUMULATE = 0,
    OVERRIDE = 1,
}
