using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Store.Purchasing;

/// <summary>What the billing manager needs of the coin store: the catalogue's coin pack of a product (the pack a screen noted buying first), and the purchase report.</summary>
public interface IBillingCatalogue
{
    /// <summary>The catalogue's coin pack sold as <paramref name="productId"/>, or null.</summary>
    PackSnapshot? FindCoinPack(string productId);

    /// <summary>A purchase of <paramref name="productId"/> was recorded with its pack, or failed: what the catalogue noted for buying it is no longer needed.</summary>
    void ForgetPackBeingBought(string productId);

    /// <summary>Reports a credited purchase.</summary>
    void ReportPurchase(IPlayer player, PackSnapshot pack, string receipt, string source, string placement, string saleId);
}
