using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Purchasing;

namespace Frelvik.Game.Store.Purchasing;

/// <summary>
/// The game's one bridge to the in-app store (<see cref="Platform"/>): registers the coin packs when its
/// object starts, starts purchases by product id and hands deliveries and failures on. A delivery is
/// answered "pending": the store keeps it, and delivers it again at the next start, until the billing
/// manager confirms it (<see cref="ConfirmPurchase"/>) after the receipt check settled it. Lives on the
/// root object "Purchaser" for the whole run. Loop thread only.
/// </summary>
public sealed partial class Purchaser : Component, IPurchaser, IStoreListener
{
    public const string OBJECT_NAME = "Purchaser";

    private const string ProductPrefix = "com.pelmorax.";

    private static readonly string[] AllStores = ["AmazonApps", "GooglePlay", "AppleAppStore"];

    private static readonly string[] AndroidStore = ["GooglePlay"];

    /// <summary>The run's single purchaser.</summary>
    public static readonly ServiceSlot<Purchaser> Slot = new("Purchaser.instance");

    /// <summary>The in-app store the purchaser talks to; installed by the host.</summary>
    public static readonly ServiceSlot<IStorePlatform> Platform = new("Purchaser.Platform");

    private PurchaseComplete? purchaseComplete;
    private IStorePlatform? controller;
    private bool initialising;

    public Action<KVPurchaseFailureReason, string>? onPurchaseFailed { get; set; }

    public PurchaseDelivered? onPurchaseDelivered { get; set; }

    /// <summary>True once the store reported a successful start.</summary>
    public bool IsInitialized => controller != null;

    /// <summary>The single purchaser; the first call creates the root object "Purchaser" with it.</summary>
    public static Purchaser getPurchaser()
    {
        if (Slot.ValueOrNull is { IsAlive: true } existing)
        {
            return existing;
        }

        var created = new SceneObject(OBJECT_NAME).Add<Purchaser>();
        Slot.Install(created);
        return created;
    }

    /// <summary>The products registered for a build: coin packs 1 to <paramref name="numberOfPacks"/> in every store, then the Android-only suffixes.</summary>
    public static IReadOnlyList<StoreProductDefinition> ProductDefinitions(string appId, int numberOfPacks, IEnumerable<string> androidSpecificPacks)
    {
        ArgumentNullException.ThrowIfNull(androidSpecificPacks);
        var prefix = ProductPrefix + appId + ".coinpack";
        var definitions = new List<StoreProductDefinition>();
        for (var n = 1; n <= numberOfPacks; n++)
        {
            definitions.Add(new StoreProductDefinition(prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture), AllStores));
        }

        definitions.AddRange(androidSpecificPacks.Select(s => new StoreProductDefinition(prefix + s, AndroidStore)));
        return definitions;
    }

    /// <summary>Registers the products and starts the store; nothing when started or starting.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized || initialising)
        {
            return;
        }

        if (Platform.ValueOrNull is not { } store)
        {
            LogManager.sharedManager.LogWarnning("IAP: no in-app store is installed; purchases are not possible");
            return;
        }

        var config = GameConfig.Required;
        var products = ProductDefinitions(config.APP_ID, config.numberOfPacks, config.billingConfiguration.AndroidSpecificPacks);
        LogManager.sharedManager.Log("IAP: builder.AddProduct group 1");
        LogManager.sharedManager.Log("IAP: builder.AddProduct group 2");
        initialising = true;
        pendingStore = store;
        store.Initialize(products, this);
    }

    public bool hasItem(string itemID)
    {
        if (!IsInitialized)
        {
            InitializePurchasing();
        }

        return IsInitialized && controller!.Products.Any(p => p.Id == itemID);
    }

    public void BuyConsumable(string item, PurchaseComplete onPurchaseComplete)
    {
        purchaseComplete = onPurchaseComplete;
        BuyProductID(item);
    }

    public void BuyProductID(string productId)
    {
        var log = LogManager.sharedManager;
        log.Log($"IAP: BuyProductID : '{productId}'");
        if (!IsInitialized)
        {
            log.Log("IAP: BuyProductID FAIL. Not initialized.");
            return;
        }

        if (controller!.Products.FirstOrDefault(p => p.Id == productId) is not { AvailableToPurchase: true })
        {
            log.Log("IAP: BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase product id:" + productId);
            return;
        }

        log.Log($"IAP: Purchasing product asychronously: '{productId}'");
        controller.InitiatePurchase(productId);
    }

    public void ConfirmPurchase(string transactionId) => (controller ?? pendingStore)?.ConfirmPendingPurchase(transactionId);

    protected override void OnStart()
    {
        LogManager.sharedManager.Log("IAP: initialising the store services");
        if (controller == null)
        {
            InitializePurchasing();
        }
    }

    protected override void OnDestroyed()
    {
        if (Slot.ValueOrNull == this)
        {
            Slot.Reset();
        }
    }
}
