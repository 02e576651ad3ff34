using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

public sealed partial class BillingManager
{
    private readonly Dictionary<string, Component> holders = new(StringComparer.Ordinal);

    // Store confirmations asked for while a delivery's transaction is open; sent once it committed.
    private List<string>? confirmAfterCommit;

    /// <summary>
    /// A screen's purchase handler takes the delivery of <paramref name="transactionId"/>, with the pack as
    /// bought, for the receipt check it runs on <paramref name="owner"/>: this manager leaves the purchase
    /// alone while <paramref name="owner"/> lives or until <see cref="Release"/>. False when the purchase is
    /// not pending (credited, settled or unknown).
    /// </summary>
    public bool Hold(string transactionId, PackSnapshot pack, Component owner)
    {
        ArgumentNullException.ThrowIfNull(pack);
        ArgumentNullException.ThrowIfNull(owner);
        var index = pending.FindIndex(p => p.TransactionId == transactionId);
        if (index < 0)
        {
            return false;
        }

        SetPack(transactionId, pack);
        holders[transactionId] = owner;
        return true;
    }

    /// <summary>
    /// Sends the receipt check of the pending purchase <paramref name="transactionId"/> through
    /// <see cref="ReceiptCheck"/>, counting it on the purchase's stored record first (inside a
    /// delivery, in the delivery's transaction): a later "validated before" answer is credited only
    /// when an earlier check of this store may have had the grant.
    /// </summary>
    public void CheckReceipt(string transactionId, IPlayer owner, PackSnapshot pack, string receipt, Action<PurchaseVerdict> onVerdict)
    {
        var index = pending.FindIndex(p => p.TransactionId == transactionId);
        if (index >= 0)
        {
            pending[index] = pending[index] with { ChecksSent = pending[index].ChecksSent + 1 };
            SavePending();
        }

        ReceiptCheck.Check(owner, pack, receipt, onVerdict);
    }

    private void SetPack(string transactionId, PackSnapshot pack)
    {
        var index = pending.FindIndex(p => p.TransactionId == transactionId);
        if (index >= 0)
        {
            pending[index] = pending[index] with { Pack = pack };
            SavePending();
        }
    }

    /// <summary>The screen's check of <paramref name="transactionId"/> ended without a verdict: this manager checks it from now on, starting at once.</summary>
    public void Release(string transactionId)
    {
        holders.Remove(transactionId);
        checks.Remove(transactionId);
    }

    /// <summary>The purchase being delivered while the buyer's callback runs (the store screen's handler reads its transaction); null otherwise.</summary>
    public IPurchasableItem? CurrentDelivery { get; private set; }

    /// <summary>The pending purchases, oldest first.</summary>
    public IReadOnlyList<PendingPurchase> PendingPurchases => pending;

    private bool IsHeld(string transactionId) => holders.TryGetValue(transactionId, out var owner) && owner.IsAlive;

    private void OnDelivered(IPurchasableItem item, PurchaseComplete? buyerCallback)
    {
        if (IsCredited(item.TransactionId))
        {
            LogManager.sharedManager.Log($"IAP: purchase {item.TransactionId} of '{item.Id}' was credited before; confirming it");
            Forget(item.TransactionId);
            return;
        }

        if (pending.Any(p => p.TransactionId == item.TransactionId))
        {
            // Delivered again (a new start): the record made at its first delivery stands.
            LogManager.sharedManager.Log($"IAP: purchase {item.TransactionId} of '{item.Id}' is delivered again; it stays pending");
            return;
        }

        AdManager.instance.showPromotion(PURCHASE_SUCCESS_PLACEMENT);
        confirmAfterCommit = [];
        try
        {
            PlayerCommit.Run(player, () => Record(item, buyerCallback));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The store keeps the purchase pending and delivers it again at the next start.
            LogManager.sharedManager.LogError($"IAP: purchase {item.TransactionId} could not be recorded ({ex.GetType().Name}: {ex.Message}); the store delivers it again at the next start");
            confirmAfterCommit = null;
            holders.Remove(item.TransactionId);
            LoadPending();
            return;
        }

        var committed = confirmAfterCommit;
        confirmAfterCommit = null;
        committed.ForEach(ConfirmWhenStored);
        OnPurchaseOccured?.Invoke();
    }

    private void Record(IPurchasableItem item, PurchaseComplete? buyerCallback)
    {
        pending.Add(new PendingPurchase(item.TransactionId, item.Id, item.receipt, null));
        SavePending();
        CurrentDelivery = item;
        try
        {
            buyerCallback?.Invoke(item, item.receipt);
        }
        finally
        {
            CurrentDelivery = null;
        }

        var index = pending.FindIndex(p => p.TransactionId == item.TransactionId);
        if (index < 0 || IsHeld(item.TransactionId))
        {
            // Taken by the buyer's road with its pack, or already settled by it.
            Catalogue.ForgetPackBeingBought(item.Id);
            return;
        }

        if (pending[index].Pack != null)
        {
            Catalogue.ForgetPackBeingBought(item.Id);
            LogManager.sharedManager.Log($"IAP: no open screen holds purchase {item.TransactionId} of '{item.Id}'; it is recovered with the pack its screen recorded");
            return;
        }

        var pack = Catalogue.FindCoinPack(item.Id);
        pending[index] = pending[index] with { Pack = pack };
        SavePending();
        LogManager.sharedManager.Log(pack != null
            ? $"IAP: no open screen took purchase {item.TransactionId} of '{item.Id}'; it is recovered with the catalogue's coin pack"
            : $"IAP: no open screen took purchase {item.TransactionId} of '{item.Id}' and the catalogue has no coin pack of it; it stays pending");
    }
}
