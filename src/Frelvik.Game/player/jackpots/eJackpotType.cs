namespace Frelvik.Game.Players.Jackpots;

/// <summary>The jackpot pots. The 3-symbol quick-hit pot is −1, below <see cref="REGULAR"/>; comparisons of kinds rely on these values.</summary>
public enum eJackpotType
{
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
