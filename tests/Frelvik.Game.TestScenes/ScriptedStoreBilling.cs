using Frelvik.Game.Players.Record;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Billing for scenes and tests: records every purchase asked for and delivers it when told
/// (<see cref="Deliver"/>).
/// Cancels and receipt checks are told too. Loop thread only.
/// </summary>
public sealed class ScriptedStoreBilling : ICoinStoreBilling
{
    private readonly List<(string PackId, Action<string, string> OnBuyComplete)> pending = [];

    public event Action? OnPurchasedCancelled;

    public event Action? OnPurchaseOccured;

    /// <summary>Every product id asked for, in order.</summary>
    public List<string> Bought { get; } = [];

    /// <summary>Every receipt check asked for: the pack's product id and the receipt.</summary>
    public List<(string PackId, string Receipt, Action OnValid, Action OnInvalid)> Checks { get; } = [];

    public int PendingCount => pending.Count;

    public void Buy(string packID, Action<string, string> onBuyComplete)
    {
        Bought.Add(packID);
        pending.Add((packID, onBuyComplete));
    }

    /// <summary>Delivers the oldest pending purchase with a receipt naming it; false when none waits.</summary>
    public bool Deliver(string? productId = null)
    {
        if (pending.Count == 0)
        {
            return false;
        }

        var (packId, onBuyComplete) = pending[0];
        pending.RemoveAt(0);
        onBuyComplete(productId ?? packId, "receipt-" + packId);
        OnPurchaseOccured?.Invoke();
        return true;
    }

    /// <summary>The player cancels the oldest pending purchase.</summary>
    public void Cancel()
    {
        if (pending.Count > 0)
        {
            pending.RemoveAt(0);
        }

        OnPurchasedCancelled?.Invoke();
    }

    public void validatePurchase(Player player, CoinPackData pack, string reciept, Action onValidPurchase, Action onInvalidPurchase) =>
        Checks.Add((pack.coinPackTag, reciept, onValidPurchase, onInvalidPurchase));
}
