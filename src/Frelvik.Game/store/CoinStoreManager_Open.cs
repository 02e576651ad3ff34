using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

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

    /// <summary>
    /// Opens the screen of the current store type at once, on the side or tab of the asked currency,
    /// with the images its type prepared; none (logged) when that screen cannot be made.
    /// </summary>
    public ICoinStoreScreen? openCoinStore(string resourceRequestTag, SceneObject? parent, StoreCurrencyType storeCurrentType)
    {
        var screen = CreateScreen(resourceRequestTag, parent, storeCurrentType);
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
    /// The store's open screen rebuilds its view from a fresh catalogue when the player's loyalty tier
    /// changes (its packs' amounts follow the tier); only a bundled store does so.
    /// </summary>
    public void OnLoyaltyTierChanged(LoyaltyTierData newTierData)
    {
        if (!isCoinStoreOpen || coinStore is not { type: CoinStoreType.BUNDLED_STORE })
        {
            return;
        }

        LoadCatalogue(() => (coinStore as IRebuildableStoreScreen)?.RebuildView());
    }

    /// <summary>The store data became ready: a waiting request opens now.</summary>
    public void OnStoreReady()
    {
        if (isFullyOnline && !HasStoreTemplate())
        {
            // A waiting request reloads once for the template; a second miss ends it.
            LogManager.sharedManager.Log("!!! failed download store prefab, reload");
            canStoreBeDsiplayed = false;
            if (!waitingForStoreReady || storeOpenRequest is not { } waiting)
            {
                return;
            }

            if (waiting.reloadedForTemplate)
            {
                OnStoreFailed("store template could not be loaded");
                return;
            }

            waiting.reloadedForTemplate = true;
            LoadCatalogue(null);
            return;
        }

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

    // The screen of the store type, with the images its type prepared.
    private ICoinStoreScreen? CreateScreen(string tag, SceneObject? parent, StoreCurrencyType currency) => storeType switch
    {
        REGULAR_STORE_TYPE_STRING => CoinStoreScreen.Create(tag, parent, currency),
        HORIZONTAL_OFFERS_STORE_TYPE_STRING => HorizontalOffersCoinStoreScreen.Create(tag, parent, Texture(0), Texture(1)),
        ONE_CLICK_STORE_TYPE_STRING => OneClickCoinStoreScreen.Create(tag, parent, Texture(0), null),
        COMBINED_STORE_TYPE_STRING or HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE_STRING => CombinedCoinStore.Create(tag, parent, displayOptionsDictionary, currency),

        // least form: the bundled store's screen comes with the bundled store
        _ => null,
    };

    private Picture? Texture(int index) => index < textures.Length ? textures[index] : null;

    // The bundled store's template, by the build's store name, from its own content bundle.
    private static bool HasStoreTemplate()
    {
        var name = GameConfig.data?.COIN_STORE_CONFIGURATION.coinStorePrefabName ?? CoinStoreConfiguration.DEFAULT_PREFAB_NAME;
        return ResourceManager.sharedManager.LoadPrefab(name, name) != null;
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
