/*
 * Gives each jackpot kind a fixed number, with REGULAR at 0, the value an unset field holds.
 */
namespace Frelvik.Game.Engine;

/// <summary>Which jackpot a spin won.</summary>
public enum eJackpotType
{
    /// <summary>
    /// Below zero, outside the n + 1 numbering of quick hits 4 to 9; 3 + 1 would collide with
    /// PROGRESSSIVE_JACKPOT.
    /// </summary>
    QUICK_HIT_JACKPOT_3 = -1,
    REGULAR = 0,
    BRONZE = 1,
    SILVER = 2,
    GOLD = 3,
    PROGRESSSIVE_JACKPOT = 4,
    QUICK_HIT_JACKPOT_4 = 5,
    QUICK_HIT_JACKPOT_5 = 6,
    QUICK_HIT_JACKPOT_6 = 7,
    QUICK_HIT_JACKPOT_7 = 8,
    QUICK_HIT_JACKPOT_8 = 9,
    QUICK_HIT_JACKPOT_9 = 10,
}
