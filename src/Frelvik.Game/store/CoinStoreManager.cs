using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Store;

/// <summary>
/// The coin store for the whole run: owns the catalogue service (the plain one, or the bundled one of
/// a fully online build), loads the catalogue at start, on resume and for every open request that
/// cannot be served at once, prepares the images the server's store type needs, opens the store
/// screen of that type behind a 30-second loading screen,
/// watches purchases and cancels while the store is open, applies inbox discounts and reports
/// purchases. The built-in catalogue stands until the first reply. Loop thread only.
/// </summary>
public sealed partial class CoinStoreManager
{
    public const string COINSTORE_SOURCE = "COINSTORE";
    public const string DYNAMIC_NO_MORE_COINS_SOURCE = "DYNAMIC_NO_MORE_COINS";
    public const string SINGLE_PACK_SOURCE = "SINGLE_PACK";
    public const string SLIDING_OFFER_SOURCE = "SLIDING_OFFER";
    public const string REGULAR_STORE_TYPE_STRING = "REGULAR_STORE_TYPE";
    public const string HORIZONTAL_OFFERS_STORE_TYPE_STRING = "HORIZONTAL_OFFERS_STORE_TYPE";
    public const string ONE_CLICK_STORE_TYPE_STRING = "ONE_CLICK_STORE_TYPE";
    public const string COMBINED_STORE_TYPE_STRING = "COMBINED_STORE_TYPE";
    public const string HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE_STRING = "HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE";
    public const string BUNDLED_STORE_TYPE_STRING = "BUNDLED_STORE_TYPE";

    private CoinStoreService? service;
    private eCoinStoreServiceType serviceType;
    private string? saleId;

    public delegate void OnSalePromoImageURL(string url);

    /// <summary>A store screen reports a delivered purchase: the pack bought and the receipt.</summary>
    public delegate void OnStorePurchase(CoinPackData pack, string reciept);

    /// <summary>A store screen was closed.</summary>
    public delegate void OnCoinStoreClosed();

    /// <summary>Where the run's coin store manager is kept.</summary>
    public static readonly ServiceSlot<CoinStoreManager> Slot = new("CoinStoreManager.instance");

    /// <summary>The run's coin store manager; installed by the host.</summary>
    public static CoinStoreManager instance => Slot.Value;

    /// <summary>
    /// The catalogue service, made on first use from the build configuration (its application id,
    /// number of packs and store service type).
    /// </summary>
    public CoinStoreService coinStoreService => service ??= CreateService();

    /// <summary>Store type of the last parsed reply; none until one was served.</summary>
    public string? storeType { get; private set; }

    /// <summary>
    /// The prepared images of the store type: the background (0) and selection bar (1) of the
    /// horizontal store; the background of the one-click and bundled stores. Entries stay empty
    /// until their image arrives.
    /// </summary>
    public Picture?[] textures { get; private set; } = [];

    /// <summary>The combined stores' images by name ("backgroundImage", "selector", "premiumbackgroundImage" and each display option).</summary>
    public Dictionary<string, Picture> displayOptionsDictionary { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The server's clock sent with the bundled store's data.</summary>
    public DateTime m_ServerDateTime { get; private set; }

    /// <summary>The store data of the current type is ready to show.</summary>
    public bool canStoreBeDsiplayed { get; set; }

    /// <summary>A store screen is open.</summary>
    public bool isCoinStoreOpen { get; set; }

    /// <summary>An open request waits for the store data.</summary>
    public bool waitingForStoreReady { get; private set; }

    /// <summary>The waiting open request, if any.</summary>
    public StoreOpenRequest? storeOpenRequest { get; private set; }

    /// <summary>The open store screen.</summary>
    public ICoinStoreScreen? coinStore { get; private set; }

    /// <summary>A purchase was delivered while the store was open.</summary>
    public bool boughtInCoinStore { get; private set; }

    /// <summary>The player used for loads and reports; set by the app at start and on every resume.</summary>
    public Player? player { get; set; }

    /// <summary>The sale id last received; a change from one id to another removes every discount.</summary>
    public string? coinStoreSaleId
    {
        get => saleId;
        set
        {
            if (!string.IsNullOrEmpty(saleId) && !string.Equals(saleId, value, StringComparison.Ordinal))
            {
                coinStoreService.RemoveDiscounts();
            }

            saleId = value;
        }
    }

    private bool isFullyOnline
    {
        get
        {
            _ = coinStoreService;
            return serviceType == eCoinStoreServiceType.FullyOnline;
        }
    }

    public void setPlayer(Player player) => this.player = player;

    public List<CoinPackData> getCoinPacks() => coinStoreService.coinPacks;

    public List<CoinPackData> getPremiumCoinPacks() => coinStoreService.premiumCoinPacks;

    public string? getDefaultCoinPack() => coinStoreService.defaultCoinPack;

    /// <summary>Loads the catalogue and hands the sale image address back when the reply gave one; nothing while a bundled store is open.</summary>
    public void getDailySale(OnSalePromoImageURL callback)
    {
        if (isCoinStoreOpen && isFullyOnline)
        {
            return;
        }

        LoadCatalogue(() =>
        {
            if (coinStoreService.salePromoImageURL is { } url)
            {
                callback?.Invoke(url);
            }
        });
    }

    private void LoadCatalogue(CoinStoreService.OnCompletion? onCompletion)
    {
        if (player == null)
        {
            LogManager.sharedManager.LogError("CoinStoreManager: no player to load the store for");
            coinStoreService.doOnFailure();
            return;
        }

        if (!isFullyOnline)
        {
            coinStoreService.LoadDailySale(player, onCompletion);
            return;
        }

        // The server leaves a gift it granted out of its data: a claim whose credit never happened
        // (the game stopped between the grant and the credit) is claimed again once the data loaded.
        var owner = player;
        coinStoreService.LoadDailySale(owner, () =>
        {
            BundledStoreGiftClaim.ClaimUncredited(owner);
            onCompletion?.Invoke();
        });
    }

    private CoinStoreService CreateService()
    {
        var config = GameConfig.data;
        serviceType = config?.COIN_STORE_CONFIGURATION.coinStoreServiceType ?? eCoinStoreServiceType.Regular;
        var appId = config?.APP_ID ?? string.Empty;
        CoinStoreService created = serviceType == eCoinStoreServiceType.FullyOnline
            ? new BundledCoinStoreService(appId, this)
            : new CoinStoreService(appId, config?.numberOfPacks ?? CoinStoreService.BUILT_IN_COIN_PACKS, this);
        created.OnFailure += () => OnStoreFailed("failed getting response from daily sale");
        return created;
    }

    /// <summary>An open request that waits for the store data.</summary>
    public sealed record StoreOpenRequest(Action<ICoinStoreScreen?>? onCoinStoreResponse, StoreCurrencyType storeCurrentType, string resourceRequestTag, SceneObject? parent)
    {
        /// <summary>The catalogue was reloaded once for this request because the store's template could not be loaded.</summary>
        public bool reloadedForTemplate { get; set; }
    }
}
