/*
 * Lets code holding an IWin tell its kind through getWinType, without casting.
 */
namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>What a win record celebrates.</summary>
public enum WIN_TYPE
{
    LINE = 0,
    BONUS = 1,
    SCATTER = 2,
    JACKPOT = 3,
    BIG_WIN = 4,
    LEVEL_UP = 5,
    FLYING_SACK = 6,
    SIDE_EXPERIENCE = 7,
    MYSTERY_BOX = 8,
}
