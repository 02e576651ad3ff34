using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Record;
using Frelvik.Server.Economy;

namespace Frelvik.Server.Store;

/// <summary>
/// A player's loyalty tier multipliers: the tier is the last one of the economy settings whose
/// "loyalty_pts_required" the player's stored points reach (the first when they reach none), never
/// the tier a request reports; a tier without the multiplier multiplies by 1.
/// </summary>
internal static class TierMultipliers
{
    public const string OfferPurchase = "coin_store_offer_purchase_multiplier";

    public const string Collect = "coin_store_collect_multiplier";

    public static decimal Of(EconomySettings economy, long points, string key)
    {
        ArgumentNullException.ThrowIfNull(economy);
        JsonObject? tier = null;
        foreach (var row in economy.LoyaltyTiers.OfType<JsonObject>())
        {
            var required = long.Parse(row["loyalty_pts_required"]!.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            if (tier == null || points >= required)
            {
                tier = row;
            }
        }

        return tier?[key] is JsonValue value && decimal.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var multiplier) && multiplier > 0
            ? multiplier
            : 1m;
    }

    /// <summary><paramref name="amount"/> times <paramref name="multiplier"/>, whole coins rounded down, within the player's bounds.</summary>
    public static long Apply(long amount, decimal multiplier)
    {
        var product = decimal.Floor(amount * multiplier);
        return product >= PlayerValueRules.MaxAmount ? PlayerValueRules.MaxAmount : PlayerValueRules.ClampAmount((long)product);
    }
}
