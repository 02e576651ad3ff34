using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store;

public sealed partial class CoinStoreManager
{
    /// <summary>
    /// The settings key of the packs the store screens started buying: a JSON object from each product
    /// id to its pack as chosen (<see cref="PackSnapshotJson"/>). Builds before it stored none.
    /// </summary>
    public const string PACKS_BEING_BOUGHT_KEY = "PacksBeingBought";

    // Kept here only while no settings store is installed; with one, the store is the only copy.
    private readonly Dictionary<string, PackSnapshot> packsBeingBought = new(StringComparer.Ordinal);

    /// <summary>
    /// A store screen starts buying <paramref name="pack"/>: it is noted, with its totals, price,
    /// discount and the current sale id, among the player's stored data before the purchase starts. A
    /// coin pack and a premium pack may be the same product, so a delivery no screen takes (the store
    /// closed first, or the run ended and the store delivers it at the next start) is recovered as the
    /// pack the player chose, not as the coin pack of that product.
    /// </summary>
    public void noteBuying(CoinPackData pack) => noteBuying(pack, coinStoreSaleId);

    /// <summary>
    /// An offer outside the catalogue (a deal, a no-more-coins pack, the sliding pack) starts buying
    /// <paramref name="pack"/> of its sale <paramref name="saleId"/>: noted as <see cref="noteBuying(CoinPackData)"/>
    /// does, so a delivery recovered without the offer's screen is credited and reported as that pack.
    /// </summary>
    public void noteBuying(CoinPackData pack, string? saleId)
    {
        ArgumentNullException.ThrowIfNull(pack);
        var packs = ReadPacksBeingBought(out _);
        packs[pack.coinPackTag] = CoinStoreBillingCatalogue.Snapshot(pack, saleId);
        WritePacksBeingBought(packs);
    }

    /// <summary>
    /// The pack a screen last started buying under <paramref name="productId"/>, forgotten once asked (the
    /// billing's recovery asks inside the delivery's transaction); none when no buy of it was noted. Stored
    /// notes that cannot be read are logged and dropped here.
    /// </summary>
    public PackSnapshot? takePackBeingBought(string productId)
    {
        var packs = ReadPacksBeingBought(out var damaged);
        var taken = packs.Remove(productId ?? string.Empty, out var pack);
        if (taken || damaged)
        {
            WritePacksBeingBought(packs);
        }

        return pack;
    }

    /// <summary>The purchase of <paramref name="productId"/> ended (recorded with its pack, or failed): the pack noted for it is forgotten.</summary>
    public void forgetPackBeingBought(string productId) => _ = takePackBeingBought(productId);

    private Dictionary<string, PackSnapshot> ReadPacksBeingBought(out bool damaged)
    {
        damaged = false;
        if (!PlayerPreferencesWriter.HasStore)
        {
            return new Dictionary<string, PackSnapshot>(packsBeingBought, StringComparer.Ordinal);
        }

        var packs = new Dictionary<string, PackSnapshot>(StringComparer.Ordinal);
        var text = PlayerPreferencesWriter.GetString(PACKS_BEING_BOUGHT_KEY);
        if (text.Length == 0)
        {
            return packs;
        }

        if (JsonTree.Parse(text, out var error) is not JsonObject stored)
        {
            LogManager.sharedManager.LogError($"CoinStore: the packs being bought are unreadable ({error ?? "not an object"}); a delivery of them is recovered as the catalogue's pack");
            damaged = true;
            return packs;
        }

        foreach (var (productId, entry) in stored)
        {
            if (entry is JsonObject json && PackSnapshotJson.Read(json) is { } pack && string.Equals(pack.ProductId, productId, StringComparison.Ordinal))
            {
                packs[productId] = pack;
            }
            else
            {
                LogManager.sharedManager.LogError($"CoinStore: the pack being bought as '{productId}' is unreadable; a delivery of it is recovered as the catalogue's pack");
                damaged = true;
            }
        }

        return packs;
    }

    private void WritePacksBeingBought(Dictionary<string, PackSnapshot> packs)
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            packsBeingBought.Clear();
            foreach (var (productId, pack) in packs)
            {
                packsBeingBought[productId] = pack;
            }

            return;
        }

        if (packs.Count == 0)
        {
            PlayerPreferencesWriter.DeleteKey(PACKS_BEING_BOUGHT_KEY);
            return;
        }

        var stored = new JsonObject();
        foreach (var (productId, pack) in packs)
        {
            stored[productId] = PackSnapshotJson.Write(pack);
        }

        PlayerPreferencesWriter.SetString(PACKS_BEING_BOUGHT_KEY, JsonTree.Write(stored));
    }
}
