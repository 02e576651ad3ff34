namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>What a daily bonus prize's value means: a factor of the average prize.</summary>
public enum DailyBonusPrizeType
{
    MULTIPLIER_FACTOR = 0,
}
