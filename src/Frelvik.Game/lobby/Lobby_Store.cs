using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Store.Screens;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string COIN_STORE_PLACEMENT = "COIN_STORE";
    public const int PURCHASE_SHOT_COINS = 7;
    public const float PURCHASE_SHOT_SECONDS = 1f;

    /// <summary>The lobby GUI's store button: the store on its coins tab.</summary>
    public void onOpenCoinStore() => tryOpenCoinStore(StoreCurrencyType.COINS, null);

    /// <summary>The lobby GUI's premium store button: the store on its premium-coins tab.</summary>
    public void OnOpenPremiumStore() => tryOpenCoinStore(StoreCurrencyType.PREMIUM_COINS, null);

    /// <summary>
    /// Asks the store manager for the store under the lobby; an opened screen's collect button is set
    /// up from the collect extension, the screen is reported ("COIN_STORE_OPEN"), marked in the open
    /// windows until it closes, its purchases go to the receipt check, and it is handed to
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

            setUpStoreCollect(screen);
            AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(Reporter.COIN_STORE_OPEN_EVENT_TAG);
            openWindows.Add(COIN_STORE_OPEN_STRING);
            screen.onStorePurchase = (pack, reciept) => onStorePurchase(screen, pack, reciept);
            screen.onCoinStoreClosed += () => openWindows.Remove(COIN_STORE_OPEN_STRING);
            onGotCoinStore?.Invoke(screen);
        });
    }

    // The store delivered a purchase made on the screen: its receipt is checked on the lobby.
    private void onStorePurchase(ICoinStoreScreen screen, CoinPackData pack, string reciept)
    {
        if (player == null)
        {
            LogManager.sharedManager.LogError("Lobby: a store purchase arrived without a player; the billing manager recovers it");
            return;
        }

        var position = screen.PurchasedItemPosition;
        var source = screen.type.ToString();
        StorePurchaseCheck.Begin(Object, player, pack, reciept, bought => onStorePurchaseCredited(bought, reciept, position, source));
    }

    // Balances, premium balance and history are credited already; this shows and reports it.
    private void onStorePurchaseCredited(PackSnapshot pack, string reciept, Vector3 position, string source)
    {
        RatingPrompt.Slot.ValueOrNull?.LogEvent(eRateUsEvents.PURCHASE);
        if (IsAlive && lobbyGUI is { } gui && player is { } owner)
        {
            if (pack.TotalPremiumCoins > 0)
            {
                gui.shootPremiumCoinsAnimationFromPosition(position, PURCHASE_SHOT_SECONDS, PURCHASE_SHOT_COINS);
                gui.setPremiumBalance(owner.getPremiumBalance());
            }

            if (pack.TotalCoins > 0)
            {
                void Shoot()
                {
                    if (gui.IsAlive)
                    {
                        gui.shootCoinsAnimationFromPosition(position, PURCHASE_SHOT_SECONDS, PURCHASE_SHOT_COINS);
                        gui.setBalance(owner.getBalance());
                    }
                }

                if (GameConfig.data?.HAS_COIN_STORE_PURCHASE_SUCCESSFUL_SCREEN == true)
                {
                    gui.displayPurchaseSuccessfulMessage(pack.TotalCoins, Shoot);
                }
                else
                {
                    Shoot();
                }
            }
        }

        if (player is { } reported)
        {
            CoinStoreManager.ReportPurchase(reported, CoinStoreBillingCatalogue.ToPack(pack), reciept, source, COIN_STORE_PLACEMENT, pack.SaleId);
        }
    }

    // A purchase the billing manager recovered and credited: the lobby shows the new balances.
    private void onPurchaseRecovered(PackSnapshot pack)
    {
        if (!IsAlive || lobbyGUI is not { } gui)
        {
            return;
        }

        if (pack.TotalCoins > 0)
        {
            gui.shootCoinsAnimationFromPosition(Vector3.Zero, PURCHASE_SHOT_SECONDS, PURCHASE_SHOT_COINS);
        }

        setBalances();
    }
}
