using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.UI.Rating;

namespace Frelvik.Game.Store;

public sealed partial class BillingManager
{
    /// <summary>Seconds before the second check of a purchase; each unanswered check doubles it up to <see cref="MAX_RETRY_SECONDS"/>.</summary>
    public const double FIRST_RETRY_SECONDS = 30;

    public const double MAX_RETRY_SECONDS = 600;

    /// <summary>A check with no reply after this long no longer blocks the others (its late reply still counts).</summary>
    public const double CHECK_TIMEOUT_SECONDS = 120;

    private readonly Dictionary<string, (double Due, double Delay)> checks = new(StringComparer.Ordinal);
    private bool settled;
    private bool ready;
    private string? checking;
    private double clock;
    private double checkingSince;

    /// <summary>
    /// The start's saved-state download ended (either way): once the server token is known, this
    /// manager starts checking. Later calls change nothing.
    /// </summary>
    public void OnSavedStateSettled()
    {
        if (settled)
        {
            return;
        }

        settled = true;
        if (ServerRequest.Host.ValueOrNull?.HOST is { } host && ServerConnection.Instance is { } connection)
        {
            // A failed handshake still starts the checks: they retry on their schedule.
            connection.Identity.WhenKnown(host, (_, _) => ready = true);
        }
        else
        {
            ready = true;
        }
    }

    /// <summary>True while one of this manager's receipt checks waits for its reply.</summary>
    public bool IsChecking => checking != null;

    private void Tick(double now)
    {
        clock = now;
        if (checking != null && now - checkingSince > CHECK_TIMEOUT_SECONDS)
        {
            LogManager.sharedManager.LogWarnning($"IAP: the check of pending purchase {checking} got no reply; checked again later");
            Postpone(checking);
            checking = null;
        }

        if (!ready || checking != null || player is not { } owner)
        {
            return;
        }

        foreach (var purchase in pending.ToList())
        {
            if (IsHeld(purchase.TransactionId))
            {
                continue;
            }

            holders.Remove(purchase.TransactionId);
            if (!checks.TryGetValue(purchase.TransactionId, out var schedule))
            {
                schedule = (now, FIRST_RETRY_SECONDS);
                checks[purchase.TransactionId] = schedule;
            }

            if (schedule.Due > now)
            {
                continue;
            }

            if (IsCredited(purchase.TransactionId))
            {
                // Recorded before the saved-state download brought back its credited mark.
                LogManager.sharedManager.Log($"IAP: pending purchase {purchase.TransactionId} was credited before; only confirming it");
                Forget(purchase.TransactionId);
                continue;
            }

            var pack = purchase.Pack ?? Catalogue.FindCoinPack(purchase.ProductId);
            if (pack == null)
            {
                LogManager.sharedManager.LogWarnning($"IAP: no pack is known for pending purchase {purchase.TransactionId} of '{purchase.ProductId}'; checked again later");
                Postpone(purchase.TransactionId);
                continue;
            }

            if (purchase.Pack == null)
            {
                // Kept with the purchase, so the credit is the pack this check posts.
                SetPack(purchase.TransactionId, pack);
            }

            checks[purchase.TransactionId] = (double.MaxValue, schedule.Delay);
            checking = purchase.TransactionId;
            checkingSince = now;
            CheckReceipt(purchase.TransactionId, owner, pack, purchase.Receipt, verdict => OnVerdict(purchase, pack, verdict));
            return;
        }
    }

    private void OnVerdict(PendingPurchase purchase, PackSnapshot pack, PurchaseVerdict verdict)
    {
        if (checking == purchase.TransactionId)
        {
            checking = null;
        }

        switch (verdict.Kind)
        {
            case PurchaseVerdictKind.Valid or PurchaseVerdictKind.ValidatedBefore:
                var credit = verdict.Kind == PurchaseVerdictKind.Valid ? Credit(purchase.TransactionId, verdict) : CreditValidatedBefore(purchase.TransactionId, verdict);
                if (credit == CreditResult.Credited && player is { } owner)
                {
                    var granted = AsGranted(pack, verdict);
                    Catalogue.ReportPurchase(owner, granted, purchase.Receipt, RECOVERED_SOURCE, RECOVERED_PLACEMENT, pack.SaleId);
                    // No stage road credited it, so no stage counted it for the rating prompt either.
                    RatingPrompt.Slot.ValueOrNull?.LogEvent(eRateUsEvents.PURCHASE);
                    OnPurchaseRecovered?.Invoke(granted);
                }

                break;
            case PurchaseVerdictKind.Invalid:
                Reject(purchase.TransactionId);
                break;
            default:
                LogManager.sharedManager.Log($"IAP: no verdict on pending purchase {purchase.TransactionId}; checked again later");
                Postpone(purchase.TransactionId);
                break;
        }
    }

    // The next check waits the current delay from now; each wait doubles the next, up to the cap.
    private void Postpone(string transactionId)
    {
        if (checks.TryGetValue(transactionId, out var schedule))
        {
            checks[transactionId] = (clock + schedule.Delay, Math.Min(schedule.Delay * 2, MAX_RETRY_SECONDS));
        }
    }
}
