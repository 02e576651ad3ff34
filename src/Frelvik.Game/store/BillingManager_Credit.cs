using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Store.Purchasing;

namespace Frelvik.Game.Store;

public sealed partial class BillingManager
{
    /// <summary>
    /// A valid verdict on <paramref name="transactionId"/>: in one settings-store transaction checks and
    /// sets its credited mark, adds the coins, premium coins and loyalty points the server granted
    /// (the verdict's, never the pack's own figures: the pack as bought stays the pending record's,
    /// for the check after a restart), counts the purchase in the history and drops it from the
    /// pending ones; after the commit the store is told. A purchase credited before is only confirmed.
    /// </summary>
    public CreditResult Credit(string transactionId, PurchaseVerdict verdict)
    {
        if (!verdict.IsValid)
        {
            LogManager.sharedManager.LogError($"IAP: purchase {transactionId} cannot be credited on the verdict {verdict}");
            return CreditResult.NotCredited;
        }

        if (IsCredited(transactionId))
        {
            LogManager.sharedManager.Log($"IAP: purchase {transactionId} was credited before; only confirming it");
            Forget(transactionId);
            return CreditResult.AlreadyCredited;
        }

        var purchase = pending.Find(p => p.TransactionId == transactionId);
        var pack = purchase?.Pack ?? (purchase == null ? null : Catalogue.FindCoinPack(purchase.ProductId));
        if (purchase == null || pack == null || player is not { } owner)
        {
            LogManager.sharedManager.LogError($"IAP: purchase {transactionId} cannot be credited: {(purchase == null ? "it is not pending" : pack == null ? "no pack is known for it" : "no player")}");
            return CreditResult.NotCredited;
        }

        try
        {
            PlayerCommit.Run(owner, () =>
            {
                if (IsCredited(transactionId))
                {
                    return;
                }

                MarkCredited(transactionId);
                owner.addBalance(verdict.Coins);
                owner.addPremiumBalance(verdict.PremiumCoins);
                AddLoyaltyPoints(owner, verdict.LoyaltyPoints);
                if (owner.PurchasesHistory is { } history)
                {
                    history.NumberOfPurchasesGlobal++;
                    history.PurchasesTotalSpent += pack.Price;
                }

                pending.RemoveAll(p => p.TransactionId == transactionId);
                SavePending();
            });
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError($"IAP: purchase {transactionId} could not be credited ({ex.GetType().Name}: {ex.Message}); it stays pending");
            LoadPending();
            return CreditResult.NotCredited;
        }

        LogManager.sharedManager.Log($"IAP: purchase {transactionId} credited: {verdict.Coins} coins, {verdict.PremiumCoins} premium coins, {verdict.LoyaltyPoints} loyalty points");
        Forget(transactionId);
        RefreshHistory(owner);
        return CreditResult.Credited;
    }

    /// <summary>
    /// A valid verdict on <paramref name="transactionId"/> that the server had validated before this
    /// check. When this store sent an earlier check of it, that check may have had the grant (its
    /// answer lost, or the game stopped before the credit): it is credited as by <see cref="Credit"/>.
    /// Otherwise the grant came before this store knew the purchase: a receipt delivered again after
    /// the settings store that credited it was emptied (its credit on the server's copy, or lost with
    /// the play since the last upload); it is marked credited and confirmed, and nothing is credited.
    /// </summary>
    public CreditResult CreditValidatedBefore(string transactionId, PurchaseVerdict verdict)
    {
        var purchase = pending.Find(p => p.TransactionId == transactionId);
        if (purchase is not { ChecksSent: <= 1 } || IsCredited(transactionId))
        {
            return Credit(transactionId, verdict);
        }

        LogManager.sharedManager.LogWarnning($"IAP: the server validated purchase {transactionId} before this settings store first checked it (credited before the store was emptied); it is confirmed and nothing is credited");
        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            MarkCredited(transactionId);
            pending.RemoveAll(p => p.TransactionId == transactionId);
            SavePending();
        });
        Forget(transactionId);
        return CreditResult.AlreadyCredited;
    }

    /// <summary>The pack as bought, showing what <paramref name="verdict"/> granted: what a stage animates and reports after the credit.</summary>
    public static PackSnapshot AsGranted(PackSnapshot pack, PurchaseVerdict verdict)
    {
        ArgumentNullException.ThrowIfNull(pack);
        return pack with { TotalCoins = verdict.Coins, TotalPremiumCoins = verdict.PremiumCoins };
    }

    // Loyalty points come with the coins, in the same commit: through the loyalty manager (its tier,
    // report and badge follow) when the feature runs, else straight onto the record.
    private static void AddLoyaltyPoints(Player owner, long points)
    {
        if (points <= 0)
        {
            return;
        }

        if (LoyaltyManager.Instance is { } loyalty && loyalty.IsEnabled())
        {
            loyalty.UpdateLoyaltyPoints(points, eUpdateLoyaltyPointsType.Add);
            return;
        }

        var before = owner.getLoyaltyPointsAmount();
        owner.setLoyaltyPointsAmount(before > PlayerValueRules.MaxAmount - points ? PlayerValueRules.MaxAmount : before + points);
    }

    // The server counts each grant in the history, and a grant can come before the history was fetched
    // and the credit after (a run that died between them): the local count may then hold the purchase
    // twice, so the server's counters are asked again and replace it when they arrive.
    private static void RefreshHistory(Player owner)
    {
        if (ServerRequest.Host.ValueOrNull?.HOST is null || owner.PurchasesHistory is null)
        {
            return;
        }

        Tools.getPurchasesHistory(owner, history => owner.PurchasesHistory = history,
            error => LogManager.sharedManager.LogWarnning($"IAP: the purchase history was not fetched again after a credit ({error}); it keeps the local count"));
    }

    /// <summary>An invalid verdict on <paramref name="transactionId"/>: dropped uncredited and confirmed to the store; one credited before is only confirmed.</summary>
    public void Reject(string transactionId)
    {
        if (!IsCredited(transactionId))
        {
            LogManager.sharedManager.LogWarnning($"IAP: the server refused the receipt of purchase {transactionId}; nothing is credited");
        }

        Forget(transactionId);
    }

    // Settled: no check of it runs any more and the store stops delivering it.
    private void Forget(string transactionId)
    {
        holders.Remove(transactionId);
        checks.Remove(transactionId);
        if (pending.RemoveAll(p => p.TransactionId == transactionId) > 0)
        {
            SavePending();
        }

        if (confirmAfterCommit != null)
        {
            confirmAfterCommit.Add(transactionId);
        }
        else
        {
            ConfirmWhenStored(transactionId);
        }
    }

    // The store forgets a confirmed purchase for good, so it is told only once the credit (or the
    // credited mark) is on disk: the settings store writes a commit on its own thread moments after
    // it returns, and a full disk may refuse it. Unconfirmed, the purchase is delivered again at the
    // next start, where the stored mark (or its absence) decides.
    private void ConfirmWhenStored(string transactionId)
    {
        if (!PlayerCommit.WaitUntilStored())
        {
            LogManager.sharedManager.LogWarnning($"IAP: purchase {transactionId} is not confirmed to the store: the settings store cannot write just now; it is delivered again at the next start");
            return;
        }

        purchaser.ConfirmPurchase(transactionId);
    }
}
