using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Store.Purchasing;

// stand-in until the coin store's catalogue answers: knows no pack and records the reports
/// <summary>A catalogue that knows no pack; reports are recorded.</summary>
public sealed class UnwiredBillingCatalogue : IBillingCatalogue
{
    public PackSnapshot? FindCoinPack(string productId) => null;

    public void ForgetPackBeingBought(string productId)
    {
    }

    public void ReportPurchase(IPlayer player, PackSnapshot pack, string receipt, string source, string placement, string saleId) =>
        StubCalls.Record($"CoinStoreManager.ReportPurchase({pack?.ProductId},{source},{placement},{saleId})");
}
