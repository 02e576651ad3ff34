using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

/// <summary>
/// The receipt check of one store purchase, run on the stage that opened the store. Started inside
/// the delivery (so it joins the delivery's settings-store transaction), it holds the purchase in
/// the billing manager with the pack as bought, shows the loading screen for 60 seconds and asks the
/// server. A valid verdict, even one after the loading screen closed, credits through the billing
/// manager (one the server had validated before credits only as the billing manager's
/// <see cref="BillingManager.CreditValidatedBefore"/> allows); the stage's crediting runs only when
/// that credit is new. An invalid verdict drops the
/// purchase; no verdict lets the billing manager check it from then on. When the stage goes the hold
/// ends with it. Loop thread only.
/// </summary>
public sealed class StorePurchaseCheck : Component
{
    public const float VALIDATION_TIMEOUT_SECONDS = 60f;

    private BillingManager? billing;
    private Player? player;
    private PackSnapshot? pack;
    private string receipt = string.Empty;
    private Action<PackSnapshot>? onCredited;
    private bool routineEnded;
    private PurchaseVerdict verdict;

    /// <summary>True while the check (and its loading screen) runs.</summary>
    public bool checkingPurchase { get; private set; }

    /// <summary>True once the server answered the receipt valid.</summary>
    public bool isValid { get; private set; }

    /// <summary>True while the request waits for its reply.</summary>
    public bool waitingResponse { get; private set; }

    /// <summary>The transaction checked.</summary>
    public string TransactionId { get; private set; } = string.Empty;

    /// <summary>
    /// Starts the check of the purchase being delivered now, under <paramref name="stage"/>;
    /// <paramref name="onCredited"/> gets the pack as bought, with what the server granted, once it is credited. None (logged) when no
    /// delivery of <paramref name="reciept"/> is under way or it is no longer pending.
    /// </summary>
    public static StorePurchaseCheck? Begin(SceneObject stage, Player player, CoinPackData purchased, string reciept, Action<PackSnapshot> onCredited)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(purchased);
        ArgumentNullException.ThrowIfNull(onCredited);
        if (BillingManager.Slot.ValueOrNull is not { } billing || billing.CurrentDelivery is not { } delivery
            || !string.Equals(delivery.receipt, reciept, StringComparison.Ordinal))
        {
            LogManager.sharedManager.LogError($"Store: a purchase of {purchased.coinPackTag} came outside a store delivery; nothing is checked or credited");
            return null;
        }

        var snapshot = CoinStoreBillingCatalogue.Snapshot(purchased, CoinStoreManager.Slot.ValueOrNull?.coinStoreSaleId);
        var check = new SceneObject("PurchaseCheck " + delivery.TransactionId, stage).Add<StorePurchaseCheck>();
        if (!billing.Hold(delivery.TransactionId, snapshot, check))
        {
            LogManager.sharedManager.Log($"Store: purchase {delivery.TransactionId} is no longer pending; nothing to check");
            check.Object.Destroy();
            return null;
        }

        check.billing = billing;
        check.player = player;
        check.pack = snapshot;
        check.receipt = reciept;
        check.onCredited = onCredited;
        check.TransactionId = delivery.TransactionId;
        check.StartRoutine(check.PurchaseValidationRoutine());
        return check;
    }

    private IEnumerator PurchaseValidationRoutine()
    {
        checkingPurchase = true;
        isValid = false;
        CoinStoreLoading.Slot.ValueOrNull?.startLoading(VALIDATION_TIMEOUT_SECONDS, string.Empty, () => checkingPurchase = false);
        waitingResponse = true;
        billing!.CheckReceipt(TransactionId, player!, pack!, receipt, OnVerdict);
        yield return Wait.Until(() => !checkingPurchase);

        CoinStoreLoading.Slot.ValueOrNull?.stopLoading();
        routineEnded = true;
        if (isValid)
        {
            Settle();
        }
        else if (!waitingResponse)
        {
            Object.Destroy();
        }

        // Still waiting: a late answer settles it (a valid one still credits).
    }

    private void OnVerdict(PurchaseVerdict answer)
    {
        if (!IsAlive)
        {
            // The stage went: the billing manager checks the purchase itself.
            return;
        }

        waitingResponse = false;
        switch (answer.Kind)
        {
            case PurchaseVerdictKind.Valid or PurchaseVerdictKind.ValidatedBefore:
                isValid = true;
                verdict = answer;
                checkingPurchase = false;
                if (routineEnded)
                {
                    Settle();
                }

                break;
            case PurchaseVerdictKind.Invalid:
                billing!.Reject(TransactionId);
                checkingPurchase = false;
                if (routineEnded)
                {
                    Object.Destroy();
                }

                break;
            default:
                LogManager.sharedManager.LogWarnning($"Store: no verdict on purchase {TransactionId}; the billing manager checks it again");
                billing!.Release(TransactionId);
                if (routineEnded)
                {
                    Object.Destroy();
                }

                break;
        }
    }

    private void Settle()
    {
        var result = verdict.Kind == PurchaseVerdictKind.ValidatedBefore ? billing!.CreditValidatedBefore(TransactionId, verdict) : billing!.Credit(TransactionId, verdict);
        Object.Destroy();
        if (result == CreditResult.Credited)
        {
            onCredited!(BillingManager.AsGranted(pack!, verdict));
        }
    }
}
