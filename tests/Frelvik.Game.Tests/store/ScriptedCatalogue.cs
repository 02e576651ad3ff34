/*
 * Looks packs up in a dictionary the test fills, by exact, case-sensitive product id and with null
 * for an id not in it, and keeps purchase reports as lines of text that leave out the player and
 * the receipt.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Purchasing;

namespace Frelvik.Game.Tests.Store;

/// <summary>A catalogue of the given packs that writes down each purchase report.</summary>
internal sealed class ScriptedCatalogue : IBillingCatalogue
{
    public Dictionary<string, PackSnapshot> Packs { get; } = new(StringComparer.Ordinal);

    public List<string> Reports { get; } = [];

    public PackSnapshot? FindCoinPack(string productId) => Packs.GetValueOrDefault(productId);

    public void ForgetPackBeingBought(string productId)
    {
    }

    public void ReportPurchase(IPlayer player, PackSnapshot pack, string receipt, string source, string placement, string saleId) =>
        Reports.Add($"{pack.ProductId} {source} {placement} {saleId}");
}
