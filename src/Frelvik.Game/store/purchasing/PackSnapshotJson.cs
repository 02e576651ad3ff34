using System.Text.Json.Nodes;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store.Purchasing;

/// <summary>The stored form of a <see cref="PackSnapshot"/>: "product", "price", "coins", "premiumCoins", "discountId" and "saleId".</summary>
public static class PackSnapshotJson
{
    public static JsonObject Write(PackSnapshot pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        return new JsonObject
        {
            ["product"] = pack.ProductId,
            ["price"] = pack.Price,
            ["coins"] = pack.TotalCoins,
            ["premiumCoins"] = pack.TotalPremiumCoins,
            ["discountId"] = pack.DiscountId,
            ["saleId"] = pack.SaleId,
        };
    }

    /// <summary>The pack stored in <paramref name="pack"/>; null when its product, price or amounts are missing or mistyped (the caller logs it).</summary>
    public static PackSnapshot? Read(JsonObject pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        if (!pack.IsString("product") || !pack.IsNumber("price") || !pack.IsInteger("coins") || !pack.IsInteger("premiumCoins"))
        {
            return null;
        }

        return new PackSnapshot(pack.ReadString("product"), pack.ReadDouble("price"), pack.ReadLong("coins"), pack.ReadLong("premiumCoins"),
            pack.ReadString("discountId", CoinPackData.NO_DISCOUNT), pack.ReadString("saleId"));
    }
}
