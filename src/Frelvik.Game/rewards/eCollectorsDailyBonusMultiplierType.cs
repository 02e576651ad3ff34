namespace Frelvik.Game.Rewards;

/// <summary>The multiplier rows of the collectors' daily bonus screen.</summary>
public enum eCollectorsDailyBonusMultiplierType
{
    BET = 0,
    LOYALTY = 1,
    STREAK = 2,
    MAGIC_WAND = 3,
}
