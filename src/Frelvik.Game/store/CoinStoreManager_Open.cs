using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

public sealed partial class CoinStoreManager
{
    public const float STORE_LOADING_TIMEOUT = 30f;
    public const string STORE_LOADING_TEXT = "Please Wait";
    public const string CONNECT_ALERT_NAME = "connect to internet";
    public const string CONNECT_ALERT_TEXT = "Please Connect To Internet\nAnd Try Again";
    public const string OPENED_COIN_STORE_EVENT = "Opened Coin Store";
    public const string STORE_RELATED_ERROR_EVENT = "STORE_RELATED_ERROR";
    public const string PURCHASE_CANCELLED_PLACEMENT = "Purchase Cancelled";
    public const string STORE_CLOSED_WITHOUT_BUYING_PLACEMENT = "Store Closed Without Buying";
    public const string STORE_CLOSED_PLACEMENT = "Store Closed";

    /// <summary>
    /// Asks for the store: the callback gets the opened screen, or none when a store is already open.
    /// With the store data ready (and not a bundled store) it opens at once; otherwise the request
    /// waits behind "Please Wait" for 30 seconds while the catalogue loads.
    /// </summary>
    public void getCoinStore(string resourceRequestTag, SceneObject? parent, StoreCurrencyType storeCurrentType, Action<ICoinStoreScreen?>? onCoinStoreResponse)
    {
        LogManager.sharedManager.Log("!!! Request open shop");
        if (isCoinStoreOpen)
        {
            LogManager.sharedManager.LogError("Coin Store Is Already Open");
            onCoinStoreResponse?.Invoke(null);
            return;
        }

        if (canStoreBeDsiplayed && !isFullyOnline)
        {
            onCoinStoreResponse?.Invoke(openCoinStore(resourceRequestTag, parent, storeCurrentType));
            return;
        }

        waitingForStoreReady = true;
        storeOpenRequest = new StoreOpenRequest(onCoinStoreResponse, storeCurrentType, resourceRequestTag, parent);
        if (CoinStoreLoading.Slot.ValueOrNull is not { } loading)
        {
            LogManager.sharedManager.LogError("CoinStoreManager: no loading screen to wait behind");
        }
        else if (GameConfig.data?.HAS_COIN_STORE_CONNECTING_SCREEN == true)
        {
            loading.startCoinStoreLoading(STORE_LOADING_TIMEOUT, STORE_LOADING_TEXT, OnOpenTimedOut);
        }
        else
        {
            loading.startLoading(STORE_LOADING_TIMEOUT, STORE_LOADING_TEXT, OnOpenTimedOut);
        }

        LoadCatalogue(null);
    }

    /// <summary>Opens the screen of the current store type at once, on the side of the asked currency; none (logged) when this build cannot show that type.</summary>
    public ICoinStoreScreen? openCoinStore(string resourceRequestTag, SceneObject? parent, StoreCurrencyType storeCurrentType)
    {
        ICoinStoreScreen? screen = storeType == REGULAR_STORE_TYPE_STRING ? CoinStoreScreen.Create(resourceRequestTag, parent, storeCurrentType) : null;
        if (screen == null)
        {
            LogManager.sharedManager.LogError("CoinStoreManager: could not open a store of type " + (storeType ?? "none"));
            return null;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_COIN_STORE_EVENT, null);
        if (CoinStoreBilling.Slot.ValueOrNull is { } billing)
        {
            billing.OnPurchasedCancelled += OnPurchaseCancelledWhileOpen;
            billing.OnPurchaseOccured += OnPurchaseWhileOpen;
        }

        boughtInCoinStore = false;
        screen.onCoinStoreClosed += OnStoreClosed;
        coinStore = screen;
        isCoinStoreOpen = true;
        return screen;
    }

    /// <summary>
    /// Takes the store type and store data of a reply. Once the store data is ready the first type
    /// holds for the run. This build serves the regular store; any other type is logged and fails.
    /// </summary>
    public void parse(string type, JsonObject? storeData)
    {
        if (canStoreBeDsiplayed)
        {
            LogManager.sharedManager.Log("No need to parse the Store ready to displaying");
            OnStoreReady();
            return;
        }

        if (type == REGULAR_STORE_TYPE_STRING)
        {
            storeType = type;
            OnStoreReady();
            return;
        }

        LogManager.sharedManager.LogError("getcoinstore store type not served by this build: " + type);
        OnStoreFailed("store type not supported: " + type);
    }

    /// <summary>The store data became ready: a waiting request opens now.</summary>
    public void OnStoreReady()
    {
        canStoreBeDsiplayed = true;
        if (!waitingForStoreReady || storeOpenRequest is not { } request)
        {
            return;
        }

        waitingForStoreReady = false;
        var screen = openCoinStore(request.resourceRequestTag, request.parent, request.storeCurrentType);
        request.onCoinStoreResponse?.Invoke(screen);
        CoinStoreLoading.Slot.ValueOrNull?.stopLoading();
        storeOpenRequest = null;
    }

    /// <summary>An attempt failed: reported while the store data is not ready; a waiting request ends with the connection alert.</summary>
    public void OnStoreFailed(string message)
    {
        if (!canStoreBeDsiplayed && AnalyticsManager.Slot.ValueOrNull is { } analytics)
        {
            var parameters = new Dictionary<string, string?>(StringComparer.Ordinal) { ["Message"] = message };
            if (player != null)
            {
                analytics.reportEvent(STORE_RELATED_ERROR_EVENT, Reporter.makeStandardReportWithParameters(player, parameters));
            }
            else
            {
                analytics.reportEventWithStandardParameters(STORE_RELATED_ERROR_EVENT, parameters);
            }
        }

        if (!waitingForStoreReady)
        {
            return;
        }

        waitingForStoreReady = false;
        var tag = storeOpenRequest?.resourceRequestTag ?? string.Empty;
        DialogManager.Slot.ValueOrNull?.displayAlert(CONNECT_ALERT_NAME, CONNECT_ALERT_TEXT, "OK", tag, AlertType.GENERAL, null);
        CoinStoreLoading.Slot.ValueOrNull?.stopLoading();
        storeOpenRequest = null;
    }

    private void OnOpenTimedOut()
    {
        LogManager.sharedManager.LogError("!!! Failed open shop - timeout");
        OnStoreFailed("store loading timed out");
    }

    private void OnPurchaseCancelledWhileOpen() => AdManager.Slot.ValueOrNull?.showPromotion(PURCHASE_CANCELLED_PLACEMENT);

    private void OnPurchaseWhileOpen() => boughtInCoinStore = true;

    // Runs before the close handlers the opener added after opening.
    private void OnStoreClosed()
    {
        isCoinStoreOpen = false;
        if (isFullyOnline)
        {
            canStoreBeDsiplayed = false;
            waitingForStoreReady = false;
            storeOpenRequest = null;
        }

        if (CoinStoreBilling.Slot.ValueOrNull is { } billing)
        {
            billing.OnPurchasedCancelled -= OnPurchaseCancelledWhileOpen;
            billing.OnPurchaseOccured -= OnPurchaseWhileOpen;
        }

        if (!boughtInCoinStore)
        {
            AdManager.Slot.ValueOrNull?.showPromotion(STORE_CLOSED_WITHOUT_BUYING_PLACEMENT);
        }

        AdManager.Slot.ValueOrNull?.showPromotion(STORE_CLOSED_PLACEMENT);
        if (coinStore != null)
        {
            coinStore.onCoinStoreClosed = null;
            coinStore.onStorePurchase = null;
        }

        storeOpenRequest = null;
        coinStore = null;
    }
}
