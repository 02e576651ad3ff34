using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

/// <summary>
/// The purchase of a pack that a promotion sells: the store's billing buys it by its id, the
/// delivery is checked by a <see cref="StorePurchaseCheck"/> on the stage, and only a credited
/// purchase reaches the stage's crediting and is reported with the promotion's source and placement.
/// </summary>
public static class PromotionPackPurchase
{
    /// <summary>Starts the purchase; false (logged) when the pack is not in the store or there is no billing.</summary>
    public static bool Buy(SceneObject stage, Player player, string packId, string source, string placement, string saleId, Action<PackSnapshot> onCredited)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(onCredited);
        if (Find(packId) is not { } pack)
        {
            LogManager.sharedManager.LogError("Store: the promotion's pack " + packId + " is not in the store; nothing is bought");
            return false;
        }

        if (CoinStoreBilling.Slot.ValueOrNull is not { } billing)
        {
            LogManager.sharedManager.LogError("Store: no billing to buy the promotion's pack " + packId);
            return false;
        }

        // A coin pack and a premium pack may be one product: the note makes a late delivery recover as this one.
        CoinStoreManager.Slot.ValueOrNull?.noteBuying(pack, saleId);
        billing.Buy(pack.coinPackTag, (_, reciept) => StorePurchaseCheck.Begin(stage, player, pack, reciept, bought =>
        {
            onCredited(bought);
            CoinStoreManager.ReportPurchase(player, CoinStoreBillingCatalogue.ToPack(bought), reciept, source, placement, saleId);
        }));
        return true;
    }

    // The pack by its short id (as the server names it) or by its full product id.
    private static CoinPackData? Find(string packId)
    {
        if (CoinStoreManager.Slot.ValueOrNull?.coinStoreService is not { } store)
        {
            return null;
        }

        return store.getAvailableCoinPackById(packId) ?? store.getAvailablePremiumPackById(packId)
            ?? store.availablePacks.Concat(store.availablePremiumPacks).FirstOrDefault(p => string.Equals(p.coinPackTag, packId, StringComparison.Ordinal));
    }
}
