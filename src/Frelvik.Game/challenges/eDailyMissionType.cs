namespace Frelvik.Game.Challenges;

/// <summary>The kinds of daily mission the lobby and the bonuses count for.</summary>
public enum eDailyMissionType
{
    SPIN = 0,
    COLLECT_HOURLY_BONUS = 4,
    COLLECT_DAILY_BONUS = 5,
    SPIN_LUCKY_WHEEL = 6,
    COMPLETE_DAILY_MISSIONS = 16,
    COLLECT_GOLD_WAND_FOR_LOCKED_BOX = 21,
    COLLECT_SILVER_WAND_FOR_LOCKED_BOX = 22,
}
