using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    /// <summary>The lobby GUI's store button: the store on its coins tab.</summary>
    public void onOpenCoinStore() => tryOpenCoinStore(StoreCurrencyType.COINS, null);

    /// <summary>The lobby GUI's premium store button: the store on its premium-coins tab.</summary>
    public void OnOpenPremiumStore() => tryOpenCoinStore(StoreCurrencyType.PREMIUM_COINS, null);

    /// <summary>
    /// Asks the store manager for the store under the lobby; an opened screen is reported
    /// ("COIN_STORE_OPEN"), marked in the open windows until it closes, and handed to
    /// <paramref name="onGotCoinStore"/>. No screen (a store already open): nothing happens.
    /// </summary>
    public void tryOpenCoinStore(StoreCurrencyType currencyType, Action<ICoinStoreScreen>? onGotCoinStore)
    {
        CoinStoreManager.instance.getCoinStore(lobbyTag, Object, currencyType, screen =>
        {
            if (screen == null)
            {
                return;
            }

            AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(Reporter.COIN_STORE_OPEN_EVENT_TAG);
            openWindows.Add(COIN_STORE_OPEN_STRING);
            screen.onCoinStoreClosed += () => openWindows.Remove(COIN_STORE_OPEN_STRING);
            onGotCoinStore?.Invoke(screen);
        });
    }
}
