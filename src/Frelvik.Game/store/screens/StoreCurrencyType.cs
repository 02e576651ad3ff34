namespace Frelvik.Game.Store.Screens;

/// <summary>The tab a combined store opens on.</summary>
public enum StoreCurrencyType
{
    COINS = 0,
    PREMIUM_COINS = 1,
}
