namespace Frelvik.Game.Store.Screens;

/// <summary>The kind of store screen; its value names are the purchase source of a store purchase.</summary>
public enum CoinStoreType
{
    REGULAR_COIN_STORE = 0,
    HORIZONTAL_OFFERS_COIN_STORE = 1,
    ONE_CLICK_COIN_STORE = 2,
    COMBINED_STORE = 3,
    BUNDLED_STORE = 4,
}
