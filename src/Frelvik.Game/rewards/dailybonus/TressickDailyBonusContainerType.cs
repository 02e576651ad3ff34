namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>How a Tressick day box shows: collected before, today, or still to come.</summary>
public enum TressickDailyBonusContainerType
{
    ALREADY_CLAIMED = 0,
    CURRENT_DAY = 1,
    FUTURE_DAY = 2,
}
