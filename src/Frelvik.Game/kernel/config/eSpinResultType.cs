namespace Frelvik.Game.Kernel.Config;

/// <summary>Result kinds the outcome control may bring about within a player's first spins.</summary>
public enum eSpinResultType
{
    BIG_WIN = 0,
    MEGA_WIN = 1,
    BONUS = 2,
    SCATTER = 3,
    FLYING_SACK = 4,
    MONEY_TRAIN = 5,
}
