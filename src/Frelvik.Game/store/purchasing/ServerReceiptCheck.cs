/*
 * Adapts the static PurchaseValidator to IReceiptCheck, unpacking the pack into the values the
 * request posts.
 */
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Store.Purchasing;

/// <summary>The receipt check of the game server (<see cref="PurchaseValidator"/>).</summary>
public sealed class ServerReceiptCheck : IReceiptCheck
{
    public void Check(IPlayer player, PackSnapshot pack, string receipt, Action<PurchaseVerdict> onVerdict)
    {
        // Checked here because the pack's properties are read before the validator's own checks
        // run.
        ArgumentNullException.ThrowIfNull(pack);
        PurchaseValidator.validatePurchase(player, pack.ProductId, pack.TotalCoins, pack.Price, receipt, onVerdict);
    }
}
