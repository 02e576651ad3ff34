namespace Frelvik.Game.Kernel.Config;

/// <summary>Events counted towards the rating prompt.</summary>
public enum eRateUsEvents
{
    BIG_WIN = 0,
    BONUS_WIN = 1,
    JACKPOT_WIN = 2,
    PURCHASE = 3,
    GENERAL = 4,
}
