using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

/// <summary>
/// In-app purchasing of coin packs, paid exactly once. <see cref="Buy"/> starts a purchase through the
/// purchaser. Each delivery is recorded, in one settings-store transaction that the buyer's callback
/// joins, among the pending purchases with the pack as bought (the screen's <see cref="Hold"/>, else the
/// pack recorded before, else the catalogue's: the pack a store screen noted buying, in this run or an
/// earlier one, else the coin pack of the product); the store keeps it pending. A
/// purchase is settled only by a verdict on its receipt: valid credits it (<see cref="Credit"/>: one
/// transaction checks and sets its credited mark, credits the pack's totals and counts the history,
/// then the store is told), invalid drops it uncredited. No reply, a refusal or a 5xx settle nothing.
/// Pending purchases no live routine holds are checked here, one request at a time: at once, then
/// after 30 seconds doubling to 10 minutes; at a start only after the saved-state download settled and
/// the server token is known. Loop thread only.
/// </summary>
public sealed partial class BillingManager
{
    public const string STORE_SETTINGS_ERROR_MESSAGE = "Please check store settings";
    public const string INTERNET_CONNECTION_ERROR = "Please check your \ninternet connection";
    public const string BILLER_NOT_READY_MESSAGE = "Store is not ready please wait";
    public const string STORE_RELATED_ERROR = "STORE_RELATED_ERROR";
    public const string PURCHASE_SUCCESS_PLACEMENT = "Purchase Success";

    /// <summary>The "Message" of the report of a failed purchase.</summary>
    public const string BILLER_FAILED_MESSAGE = "biller failed purchase with an uknown error";

    /// <summary>Source and placement of the purchases this manager recovers and credits itself.</summary>
    public const string RECOVERED_SOURCE = "COINSTORE";
    public const string RECOVERED_PLACEMENT = "COIN_STORE";

    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<BillingManager> Slot = new("BillingManager.sharedManager");

    private readonly IPurchaser purchaser;

    /// <summary>Takes the purchaser (<see cref="Purchaser.getPurchaser"/> when none is given) and listens to its failures and deliveries.</summary>
    public BillingManager(IPurchaser? purchaser = null)
    {
        this.purchaser = purchaser ?? Purchaser.getPurchaser();
        this.purchaser.onPurchaseFailed += OnPurchaseFailed;
        this.purchaser.onPurchaseDelivered = OnDelivered;
        new SceneObject("BillingManager").Add<BillingChecks>().Tick = Tick;
    }

    /// <summary>The single instance; installed by the start-up.</summary>
    public static BillingManager sharedManager => Slot.Value;

    /// <summary>The player purchases are credited to; set by <see cref="Start"/>.</summary>
    public Player? player { get; private set; }

    /// <summary>The coin store's catalogue and purchase report.</summary>
    public IBillingCatalogue Catalogue { get; set; } = new UnwiredBillingCatalogue();

    /// <summary>Where receipts are checked.</summary>
    public IReceiptCheck ReceiptCheck { get; set; } = new ServerReceiptCheck();

    public event Action? OnPurchasedCancelled;

    public event Action? OnPurchaseOccured;

    /// <summary>A purchase this manager recovered was credited (the open stage shows it).</summary>
    public event Action<PackSnapshot>? OnPurchaseRecovered;

    /// <summary>Reads the pending purchases of <paramref name="owner"/>; checks wait for <see cref="OnSavedStateSettled"/>.</summary>
    public void Start(Player owner)
    {
        player = owner ?? throw new ArgumentNullException(nameof(owner));
        LoadPending();
    }

    /// <summary>Starts the purchase of the store product <paramref name="packID"/>; a delivery reaches <paramref name="onBuyComplete"/> inside the delivery's transaction.</summary>
    public void Buy(string packID, PurchaseComplete onBuyComplete)
    {
        LogManager.sharedManager.Log($"IAP: Buy : '{packID}'");
        purchaser.BuyConsumable(packID, onBuyComplete);
    }

    public bool hasItem(string itemTag)
    {
        LogManager.sharedManager.Log($"IAP: hasItem : '{itemTag}'");
        return purchaser.hasItem(itemTag);
    }

    private void OnPurchaseFailed(KVPurchaseFailureReason reason, string productId)
    {
        // The attempt ended without a delivery: its note must not decide a later delivery of the product.
        Catalogue.ForgetPackBeingBought(productId);
        if (reason == KVPurchaseFailureReason.UserCancelled)
        {
            LogManager.sharedManager.Log("Purchase cancelled: " + productId);
            OnPurchasedCancelled?.Invoke();
            return;
        }

        AnalyticsManager.sharedManager.reportEventWithStandardParameters(STORE_RELATED_ERROR, [new("Message", BILLER_FAILED_MESSAGE)]);
        var text = reason is KVPurchaseFailureReason.PaymentDeclined or KVPurchaseFailureReason.ProductUnavailable
            or KVPurchaseFailureReason.PurchasingUnavailable or KVPurchaseFailureReason.SignatureInvalid
            ? STORE_SETTINGS_ERROR_MESSAGE
            : INTERNET_CONNECTION_ERROR;
        DialogManager.sharedManager.displayAlert(DialogManager.PURCHASE_ALERT, text, "OK", GameConfig.Required.FIRST_STAGE, AlertType.GENERAL, null);
    }
}
