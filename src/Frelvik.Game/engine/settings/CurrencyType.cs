namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>The balance a spin stakes.</summary>
public enum CurrencyType
{
    COINS = 0,
    PREMIUM_COINS = 1,
    TIME_REFRESH_COINS = 2,
}
