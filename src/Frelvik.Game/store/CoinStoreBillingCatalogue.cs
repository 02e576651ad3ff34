using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;

namespace Frelvik.Game.Store;

/// <summary>The billing manager's view of the coin store: the shown pack of a product as a snapshot, and the purchase report.</summary>
public sealed class CoinStoreBillingCatalogue : IBillingCatalogue
{
    /// <summary>The pack as bought now: its totals (free amounts and discounts included), price, discount and the given sale id.</summary>
    public static PackSnapshot Snapshot(CoinPackData pack, string? saleId)
    {
        ArgumentNullException.ThrowIfNull(pack);
        return new PackSnapshot(pack.coinPackTag, pack.price, pack.totalCoins, pack.totalPremiumCoins, pack.discountId ?? CoinPackData.NO_DISCOUNT, saleId ?? CoinPackData.NO_DISCOUNT);
    }

    /// <summary>A pack carrying exactly the snapshot's totals, for the purchase report.</summary>
    public static CoinPackData ToPack(PackSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        return new CoinPackData(snapshot.ProductId, snapshot.Price, snapshot.TotalCoins, 0, snapshot.TotalPremiumCoins, 0) { discountId = snapshot.DiscountId };
    }

    /// <summary>The pack a screen noted it was buying under the product (in this run or an earlier one), else the first shown coin or premium pack of it.</summary>
    public PackSnapshot? FindCoinPack(string productId)
    {
        if (CoinStoreManager.Slot.ValueOrNull is not { } manager)
        {
            return null;
        }

        if (manager.takePackBeingBought(productId) is { } chosen)
        {
            return chosen;
        }

        var pack = manager.getCoinPacks().Concat(manager.getPremiumCoinPacks())
            .FirstOrDefault(p => string.Equals(p.coinPackTag, productId, StringComparison.Ordinal));
        return pack == null ? null : Snapshot(pack, manager.coinStoreSaleId);
    }

    public void ForgetPackBeingBought(string productId) => CoinStoreManager.Slot.ValueOrNull?.forgetPackBeingBought(productId);

    public void ReportPurchase(IPlayer player, PackSnapshot pack, string receipt, string source, string placement, string saleId)
    {
        if (player is not Player owner)
        {
            LogManager.sharedManager.LogError($"CoinStore: purchase of {pack?.ProductId} credited for a player that cannot be reported");
            return;
        }

        CoinStoreManager.ReportPurchase(owner, ToPack(pack), receipt, source, placement, saleId);
    }
}
