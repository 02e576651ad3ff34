/*
 * Decides what earns a mission progress: mission classes switch on it in each spin phase, and
 * lobby events name the kind they advance.
 */
namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The kinds of daily mission; the values are fixed, the configuration names them.</summary>
public enum eDailyMissionType
{
    COLLECT_SYMBOLS = 0,
    COLLECT_SYMBOLS_IN_WIN = 1,
    COLLECT_SPINS = 2,
    GET_FREE_SPINS = 3,
    COLLECT_HOURLY_BONUS = 4,
    COLLECT_DAILY_BONUS = 5,
    SPIN_LUCKY_WHEEL = 6,
    CATCH_FLYING_SACK = 7,
    PLAY_DIFFERENT_BONUS_GAMES = 8,
    FILL_MACHINE_BAR = 9,
    SPIN_WITH_MAX_BET = 10,
    PLAY_DIFFERENT_MACHINES = 11,
    COLLECT_GIFT_IN_STORE = 12,
    GET_BIG_WIN = 13,
    GET_MEGA_WIN = 14,
    GET_ULTRA_WIN = 15,
    /// <summary>
    /// Skipped when its group is checked for completion, or it would wait for itself.
    /// </summary>
    COMPLETE_DAILY_MISSIONS = 16,
    GET_WIN_SPINS = 17,
    /// <summary>
    /// The gain is the total bet, so a 500 bet yields 500.
    /// </summary>
    COLLECT_BET = 18,
    COLLECT_FREE_SPINS = 19,
    REACH_LEVELS_AMOUNT = 20,
    COLLECT_GOLD_WAND_FOR_LOCKED_BOX = 21,
    COLLECT_SILVER_WAND_FOR_LOCKED_BOX = 22,
}
