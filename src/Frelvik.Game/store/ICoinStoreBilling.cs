using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.Store;

/// <summary>
/// What the store's catalogue and screens ask of in-app billing: start a purchase, hear deliveries
/// and cancels, and check a receipt again before revenue is reported. The run's billing installs
/// itself in <see cref="CoinStoreBilling.Slot"/>.
/// </summary>
public interface ICoinStoreBilling
{
    /// <summary>The player cancelled a purchase.</summary>
    event Action? OnPurchasedCancelled;

    /// <summary>The store delivered a purchase (after the buyer's own callback).</summary>
    event Action? OnPurchaseOccured;

    /// <summary>Buys the product; <paramref name="onBuyComplete"/> gets the delivered product id and the receipt.</summary>
    void Buy(string packID, Action<string, string> onBuyComplete);

    /// <summary>Sends the receipt to the game server; exactly one of the callbacks runs on a verdict, none without one.</summary>
    void validatePurchase(Player player, CoinPackData pack, string reciept, Action onValidPurchase, Action onInvalidPurchase);
}
