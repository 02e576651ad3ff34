using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.Store;

/// <summary>
/// Reads one pack object of an offer reply (a deal, the sliding pack, a no-more-coins pack): "coinPackTag"
/// (a product the store sells), "dollars" (read at single precision, then widened), "coins" and "freeCoins"
/// (truncated) and "premiumCoins" (truncated to 32 bits). Each missing field is logged as an error under the
/// offer's prefix; a pack missing a required field, or naming a product the store does not sell, is no pack.
/// </summary>
public static class PromotionPackReader
{
    /// <summary>The pack, or none (logged). <paramref name="premiumRequired"/> false reads a missing "premiumCoins" as 0 (logged).</summary>
    public static CoinPackData? Read(JsonObject? pack, string prefix, bool premiumRequired)
    {
        var valid = true;
        if (!PromotionJson.String(pack, "coinPackTag", out var tag))
        {
            Missing(prefix, "coinPackTag");
            valid = false;
        }

        var dollars = Number(pack, prefix, "dollars", ref valid);
        var coins = Number(pack, prefix, "coins", ref valid);
        var freeCoins = Number(pack, prefix, "freeCoins", ref valid);
        var premium = 0d;
        if (!PromotionJson.Number(pack, "premiumCoins", out premium))
        {
            Missing(prefix, "premiumCoins");
            valid &= !premiumRequired;
        }

        if (!valid)
        {
            return null;
        }

        if (dollars < 0 || coins < 0 || freeCoins < 0 || premium < 0)
        {
            LogManager.sharedManager.LogError(prefix + "a negative price or amount in the pack of " + tag);
            return null;
        }

        if (!Sells(tag))
        {
            LogManager.sharedManager.LogError(prefix + "the store does not sell " + tag);
            return null;
        }

        // The price is the single-precision figure the offer names, widened.
        return new CoinPackData(tag, (float)dollars, PromotionJson.Int64(coins), PromotionJson.Int64(freeCoins), PromotionJson.Int32(premium), 0);
    }

    /// <summary>
    /// <paramref name="amount"/> times <paramref name="multiplier"/> in single precision, truncated: what a dynamic
    /// deal offers (the server grants the same figure). Negative or not finite: the amount itself.
    /// </summary>
    public static long Multiplied(long amount, float multiplier)
    {
        var product = amount * multiplier;
        if (!float.IsFinite(product) || product < 0f)
        {
            return amount;
        }

        return product >= long.MaxValue ? long.MaxValue : (long)product;
    }

    private static bool Sells(string tag) =>
        tag.Length > 0 && BillingManager.Slot.ValueOrNull is { } billing && billing.hasItem(tag);

    private static double Number(JsonObject? pack, string prefix, string name, ref bool valid)
    {
        if (PromotionJson.Number(pack, name, out var value))
        {
            return value;
        }

        Missing(prefix, name);
        valid = false;
        return 0;
    }

    private static void Missing(string prefix, string name) => LogManager.sharedManager.LogError(prefix + name + " does not exist");
}
